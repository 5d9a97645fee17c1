namespace Arcanith.Game;

/// <summary>The arena's screen, as the battle leads into it.</summary>
public sealed class PvPUIControl : Component
{
    public static PvPUIControl current => Scene.Active.Get<PvPUIControl>();

    public int Prepared { get; private set; }

    public void PreparePVP() => Prepared++;
}

/// <summary>The summon battle's screen, as the battle leads into it.</summary>
public sealed class SummonUIControl : Component
{
    public static SummonUIControl current => Scene.Active.Get<SummonUIControl>();

    public int Prepared { get; private set; }

    public void BattlePrepare() => Prepared++;
}
