/*
 * Holds the summoner's part of a battle as small components that mostly record what they are told,
 * such as the gauge, the attacks and the preparations. SummonerTotalControl creates the summoner
 * in Awake and lends it to EnemyControl between SetSummoner and EndBattle.
 */
namespace Arcanith.Game;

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

    /// <summary>
    /// The summoner's death ends the battle through SummonerUIControl, with false as the outcome.
    /// </summary>
    public void Die() => SummonerUIControl.current.BattleEnd(false);
}

public sealed class SummonerTotalControl : Component
{
    public static SummonerTotalControl current => Scene.Active.Get<SummonerTotalControl>();

    public SummonerControl Summoner { get; private set; } = null!;

    protected override void Awake() => Summoner = Node.Attach(new SummonerControl());

    public void SetSummoner() => EnemyControl.current.currentSummoner = Summoner;

    /// <summary>
    /// Undoes SetSummoner; the summoner itself stays attached, so the next battle uses the same
    /// one.
    /// </summary>
    public void EndBattle() => EnemyControl.current.currentSummoner = null;

    public void Shake() => EnemyControl.current.shakeTween.ShakeObject(Node, 0.2f, 0.1f * BattleField.Unit);
}

/// <summary>The summon battle's screen, as the battle leads into it.</summary>
public sealed class SummonUIControl : Component
{
    public static SummonUIControl current => Scene.Active.Get<SummonUIControl>();

    public int Prepared { get; private set; }

    public void BattlePrepare() => Prepared++;
}
