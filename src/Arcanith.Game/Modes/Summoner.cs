namespace Arcanith.Game;

/// <summary>The summon battle's screen, as the battle leads into it.</summary>
public sealed class SummonUIControl : Component
{
    public static SummonUIControl current => Scene.Active.Get<SummonUIControl>();

    public int Prepared { get; private set; }

    public void BattlePrepare() => Prepared++;
}
