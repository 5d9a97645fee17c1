/*
 * Supplies the summon battle with constant figures through components that each `current` looks up
 * in the active scene on every access; nothing here is saved or changes while running.
 */
namespace Arcanith.Game;

/// <summary>
/// Earth is 2 and wind 3 here, but SummonBoss has wind 2 and earth 3, so convert between them by
/// name, not number.
/// </summary>
public enum Summoner
{
    fire,
    water,
    earth,
    wind,
}

/// <summary>A summoner level's record.</summary>
public sealed record SummonDataObject(int lv, long hp, long atp, long defence, long element);

public sealed class SummonData : Component
{
    public static SummonData current => Scene.Active.Get<SummonData>();

    /// <summary>
    /// Builds a new record per call from the same level 1 values, so two results are equal but not
    /// the same instance.
    /// </summary>
    public SummonDataObject GetCurrentObject() => new(1, 1_000_000, 2000, 1500, 1200);
}

/// <summary>The summoner battle's tuning.</summary>
public sealed class SummonDataTest : Component
{
    public static SummonDataTest current => Scene.Active.Get<SummonDataTest>();

    public double enemyElementHigh { get; } = 90;
    public double enemyElementMiddle { get; } = 55;
    public double enemyElementLow { get; } = 30;
}

/// <summary>The heroes of the summon battle, as a whole.</summary>
public sealed class BattleHeroTotalControl : Component
{
    public static BattleHeroTotalControl current => Scene.Active.Get<BattleHeroTotalControl>();

    public void CalcElementDam() { }
}
