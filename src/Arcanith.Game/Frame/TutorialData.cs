namespace Arcanith.Game;

/// <summary>The first-run tutorial's state, as the drops see it. There is no tutorial yet, so it counts as done.</summary>
public static class TutorialData
{
    private const string category = "tutorial";

    public static bool Complete => true;

    public static bool ReviewRequest => SaveData.getBool(category, "reviewRequest");

    public static int ReviewStage => SaveData.getInt(category, "reviewStage");

    /// <summary>The one boss epic of the first difficulty has been given.</summary>
    public static bool ReviewEpicChk
    {
        get => SaveData.getBool(category, "reviewEpicChk");
        set => SaveData.setBool(value, category, "reviewEpicChk");
    }

    /// <summary>The drops of the tutorial's enemies.</summary>
    public static List<ItemContainer> MakeTutorialItem() => [];
}

/// <summary>The tutorial's steps; the first pick-up starts one.</summary>
public sealed class TutorialControl : Component
{
    public static TutorialControl current => Scene.Active.Get<TutorialControl>();

    public void ItemGetStart() { }

    /// <summary>A first epic worn is a good moment to ask for a review.</summary>
    public void AskReviewWithEpicItem() { }
}
