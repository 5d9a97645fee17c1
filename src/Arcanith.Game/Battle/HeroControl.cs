namespace Arcanith.Game;

/// <summary>The hero on the battle screen: what the item store and the drops need of it.</summary>
public sealed class HeroControl : Component
{
    public static HeroControl current => Scene.Active.Get<HeroControl>();

    public HeroStatus heroStatus { get; } = new();

    /// <summary>The round of the floor, 1 to 10.</summary>
    public int smallStage { get; set; } = 1;

    /// <summary>The flash on the hero when a drop reaches it.</summary>
    public void PlayItemPickEffect() { }
}
