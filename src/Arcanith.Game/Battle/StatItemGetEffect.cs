namespace Arcanith.Game;

/// <summary>The floating gain shown when a stat item is used up at once.</summary>
public sealed class StatItemGetEffect : Component
{
    public static StatItemGetEffect current => Scene.Active.Get<StatItemGetEffect>();

    public void effectShow(string text, Sprite img) { }
}
