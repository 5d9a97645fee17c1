namespace Arcanith.Game;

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

    public SummonDataObject GetCurrentObject() => new(1, 1_000_000, 2000, 1500, 1200);
}

/// <summary>The summoner battle's tuning.</summary>
public sealed class SummonDataTest : Component
{
    public static SummonDataTest current => Scene.Active.Get<SummonDataTest>();

    public double HeroReduceElement { get; } = 0.15;
    public float enemyRegiReduce { get; } = 0.5f;
    public double enemyElementHigh { get; } = 90;
    public double enemyElementMiddle { get; } = 55;
    public double enemyElementLow { get; } = 30;
}

public sealed class SummonerBattleUIControl : Component
{
    public static SummonerBattleUIControl current => Scene.Active.Get<SummonerBattleUIControl>();

    public float Gauge { get; private set; } = 1;

    public void SetGauge(float value) => Gauge = value;
}

/// <summary>The summoner on the field.</summary>
public sealed class SummonerControl : Component
{
    public int Attacks { get; private set; }

    public void AttackStart() => Attacks++;

    public void HitEffect() { }

    public void Die() => SummonerUIControl.current.BattleEnd(false);
}

public sealed class SummonerTotalControl : Component
{
    public static SummonerTotalControl current => Scene.Active.Get<SummonerTotalControl>();

    public SummonerControl Summoner { get; private set; } = null!;

    protected override void Awake() => Summoner = Node.Attach(new SummonerControl());

    public void SetSummoner() => EnemyControl.current.currentSummoner = Summoner;

    public void EndBattle() => EnemyControl.current.currentSummoner = null;

    public void Shake() => EnemyControl.current.shakeTween.ShakeObject(Node, 0.2f, 0.1f * BattleField.Unit);
}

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

public sealed class BattleHeroTotalControl : Component
{
    public static BattleHeroTotalControl current => Scene.Active.Get<BattleHeroTotalControl>();

    public void CalcElementDam() { }
}
