/*
 * Keeps a saved completion flag for each achievement key and turns a progress value into a
 * one-time completion. setValue checks the flag in AchievementData, tells the listeners and, at
 * the target, saves the flag and passes the key's number to SocialController.
 * makeAchievementComplete must have filled the flag list first, because the checks index into it.
 */
namespace Arcanith.Game;

/// <summary>The achievement keys: none yet, so no progress is reported.</summary>
public enum Achievementkey { }

/// <summary>Which achievements are complete, one flag per key in "AchievementData".</summary>
public sealed class AchievementData
{
    public const string category = "AchievementData";
    public const string complete_key = "complete";

    private static AchievementData State => Application.Current.State<AchievementData>();

    public static List<bool> AchievementComplete => State.flags;

    private readonly List<bool> flags = [];

    public static void makeAchievementComplete()
    {
        // The list outlives a load, so without clearing, a second load would append duplicate
        // flags.
        AchievementComplete.Clear();
        foreach (var key in Enum.GetValues<Achievementkey>())
            AchievementComplete.Add(SaveData.getBool(category, complete_key + key));
    }

    /// <summary>
    /// The key's number is the list position, so keys must count up from 0 without gaps.
    /// </summary>
    public static bool completeCheck(Achievementkey key) => AchievementComplete[(int)key];

    public static void CompleteAchievement(Achievementkey key)
    {
        AchievementComplete[(int)key] = true;
        SaveData.setBool(true, category, complete_key + key);
    }
}

public delegate void AchievementValueChangeDelegate(Achievementkey key, double value, double target);

/// <summary>Progress toward the achievements, and their report to the platform once reached.</summary>
public sealed class AchievementControl : Component
{
    public const double DefaultTarget = 210000000;

    public static AchievementControl current => Scene.Active.Get<AchievementControl>();

    /// <summary>
    /// Holds targets, not progress; a key without an entry gets DefaultTarget.
    /// </summary>
    public Dictionary<Achievementkey, double> achievementValue { get; } = [];

    public event AchievementValueChangeDelegate? valueChangeEvent;

    public void setValue(Achievementkey key, double value)
    {
        if (AchievementData.completeCheck(key))
            return;
        var target = getAchievementCompleteValue(key);
        // Listeners run before the flag is set, so completeCheck still gives them false even for
        // the value that completes the key.
        valueChangeEvent?.Invoke(key, value, target);
        // Reaching the target exactly completes: by default 210000000 does, 209999999 does not.
        if (value < target)
            return;
        AchievementData.CompleteAchievement(key);
        SocialController.current.SetAchivement((int)key);
    }

    public double getAchievementCompleteValue(Achievementkey key) =>
        achievementValue.TryGetValue(key, out var target) ? target : DefaultTarget;

    public double currentAchievementValue(Achievementkey key) => 0;

    /// <summary>The achievements button, shown only where a platform keeps achievements.</summary>
    public static bool AchievementBtnShown => SocialController.HasAchievementService;

    public void AchievementBtnClicked() => SocialController.current.ShowAchievementUI();
}
