using System.Numerics;

namespace Arcanith.Game;

/// <summary>What a blow did, for the screen to show; the duel's outcome never waits on it.</summary>
public enum DuelMoment
{
    miss,
    dodge,
    hit,
    critical,
    element,
    bleed,
    heal,
    state,
    suddenDeath,
    death,
    attack,
}

public readonly record struct DuelEvent(DuelMoment Moment, bool Opponent, BigInteger Amount);

/// <summary>
/// An arena duel, decided in game time: each fighter attacks on its weapon's rhythm and its blow lands on the hit
/// frame of the attack, with misses, dodges, criticals, elements, drain, status effects and a sudden death that grows
/// from 20 seconds on. The screen advances it each frame and shows its moments, so a duel drawn or not ends alike.
/// Two fighters that cannot bring each other down (a blow of 1 against hundreds of millions of hit points, or drain
/// that heals what the blows take) would fight for ever and hold the player in the arena: a duel with no death by
/// <see cref="DrawAfter"/> seconds is a draw.
/// </summary>
public sealed class PvPDuel
{
    public const int FirstSuddenDeath = 20;
    public const int NextSuddenDeath = 10;
    public const int MaxSuddenDeath = 5;

    /// <summary>A duel with no death by this time, two minutes past the last sudden-death step, is a draw.</summary>
    public const float DrawAfter = 180;

    /// <summary>The result is read this long after the first death, so a second death in it makes a draw.</summary>
    public const float ResultDelay = 1;

    /// <summary>The blow lands at this share of the attack's frames.</summary>
    public const float HitFrameShare = 0.6f;

    public enum Result
    {
        win,
        lose,
        draw,
    }

    private sealed class Fighter(PvPStatus status, bool opponent)
    {
        public readonly PvPStatus Status = status;
        public readonly bool Opponent = opponent;
        public float NextAttack;
        public float? HitAt;
        public float? StateEnds;
    }

    private readonly Fighter player;
    private readonly Fighter enemy;
    private readonly Func<string, double, float> frameTime;
    private readonly RandomSource rng;
    private readonly List<DuelEvent> moments = [];
    private float? firstDeath;

    /// <param name="frameTime">The frame time of an attack by weapon kind and attack speed.</param>
    public PvPDuel(PvPStatus player, PvPStatus enemy, Func<string, double, float> frameTime, RandomSource rng)
    {
        this.player = new Fighter(player, false);
        this.enemy = new Fighter(enemy, true);
        this.frameTime = frameTime;
        this.rng = rng;
        player.AgainstHeroStat = enemy;
        enemy.AgainstHeroStat = player;
        player.SuddenDeathLevel = enemy.SuddenDeathLevel = () => SuddenDeath;
        player.CalculateAllValues();
        enemy.CalculateAllValues();
    }

    public float Time { get; private set; }

    /// <summary>The duel clock's seconds since the last sudden-death step, as the countdown reads them.</summary>
    public int Seconds { get; private set; }

    public int SuddenDeath { get; private set; }

    /// <summary>The countdown: 20 then 10 seconds to the next step; empty once the last step is reached.</summary>
    public string Countdown =>
        SuddenDeath >= MaxSuddenDeath
            ? ""
            : (SuddenDeath == 0 ? FirstSuddenDeath - Seconds : NextSuddenDeath - Seconds).ToString(
                System.Globalization.CultureInfo.InvariantCulture
            );

    public PvPStatus Player => player.Status;
    public PvPStatus Enemy => enemy.Status;

    /// <summary>The outcome, once decided.</summary>
    public Result? Outcome { get; private set; }

    /// <summary>The moments since the last call, in order.</summary>
    public List<DuelEvent> TakeMoments()
    {
        var taken = new List<DuelEvent>(moments);
        moments.Clear();
        return taken;
    }

    /// <summary>Runs the duel on by a span of game time.</summary>
    public void Advance(float seconds)
    {
        var until = Time + seconds;
        while (Outcome is null)
        {
            var next = NextEvent();
            if (next > until)
                break;
            Time = next;
            Fire();
        }
        if (Outcome is null)
            Time = until;
    }

    /// <summary>Runs a whole duel, for the headless paths and the tests; returns its outcome.</summary>
    public Result RunToEnd()
    {
        while (Outcome is null)
            Advance(1);
        return Outcome.Value;
    }

    private float NextEvent()
    {
        var next = firstDeath is { } death ? death + ResultDelay : DrawAfter;
        next = Math.Min(next, Tick());
        foreach (var f in (Fighter[])[player, enemy])
        {
            if (f.Status.die)
                continue;
            next = Math.Min(next, f.NextAttack);
            if (f.HitAt is { } hit)
                next = Math.Min(next, hit);
            if (f.StateEnds is { } ends)
                next = Math.Min(next, ends);
        }
        return next;
    }

    private float clockAt = 1;

    private float Tick() => clockAt;

    private void Fire()
    {
        if (firstDeath is { } death && Time >= death + ResultDelay)
        {
            Outcome =
                !player.Status.die ? Result.win
                : enemy.Status.die ? Result.draw
                : Result.lose;
            return;
        }
        if (firstDeath is null && Time >= DrawAfter)
        {
            Outcome = Result.draw;
            return;
        }
        if (Time >= clockAt)
        {
            clockAt += 1;
            TickClock();
            return;
        }
        foreach (var (f, other) in (ReadOnlySpan<(Fighter, Fighter)>)[(player, enemy), (enemy, player)])
        {
            if (f.Status.die)
                continue;
            if (f.StateEnds is { } ends && Time >= ends)
            {
                f.StateEnds = null;
                f.Status.state = CharacterStateData.state.normal;
                moments.Add(new DuelEvent(DuelMoment.state, f.Opponent, 0));
                return;
            }
            if (f.HitAt is { } hit && Time >= hit)
            {
                f.HitAt = null;
                Blow(f, other);
                return;
            }
            if (Time >= f.NextAttack)
            {
                Attack(f, other);
                return;
            }
        }
    }

    private void TickClock()
    {
        Seconds++;
        if (Seconds < (SuddenDeath == 0 ? FirstSuddenDeath : NextSuddenDeath))
            return;
        Seconds = 0;
        SuddenDeath = Math.Min(SuddenDeath + 1, MaxSuddenDeath);
        player.Status.CalcElementDam();
        enemy.Status.CalcElementDam();
        moments.Add(new DuelEvent(DuelMoment.suddenDeath, false, SuddenDeath));
    }

    private void Attack(Fighter f, Fighter other)
    {
        var s = f.Status;
        var paralysed = s.state == CharacterStateData.state.paralysis;
        var k = paralysed ? 1.5f : 1f;
        var frames = s.attackType == "hammer" ? 7 : 5;
        var t = frameTime(s.attackType, s.atpSpeed);
        f.NextAttack = Time + k * (k * t * frames);
        if (other.Status.die || s.state == CharacterStateData.state.frozen)
            return;
        f.HitAt = Time + k * t * frames * HitFrameShare;
        moments.Add(new DuelEvent(DuelMoment.attack, f.Opponent, 0));
    }

    private void Blow(Fighter a, Fighter t)
    {
        var s = a.Status;
        var target = t.Status;
        if (!ChanceCalculate.Chance(s.state == CharacterStateData.state.blind ? 60 : 100))
        {
            moments.Add(new DuelEvent(DuelMoment.miss, a.Opponent, 0));
            return;
        }
        if (ChanceCalculate.Chance((float)target.avoid))
        {
            moments.Add(new DuelEvent(DuelMoment.dodge, t.Opponent, 0));
            return;
        }
        var critical = ChanceCalculate.Chance((float)s.criticalRate);
        var dam = critical ? s.totalCriticalDam(rng) : s.normalDam(rng);
        Hit(t, s, dam, s.elementDam);
        // The attacker drains and shows its number even when only the target's own test dodged.
        moments.Add(new DuelEvent(critical ? DuelMoment.critical : DuelMoment.hit, t.Opponent, dam));
        if (s.hpDrain > 0)
        {
            var drain = FormulaData.BigMultyplyDoublePoint(dam, s.hpDrain * 0.01);
            if (target.hpDrainResistance > 0)
                drain = FormulaData.BigMultyplyDoublePoint(drain, (100 - target.hpDrainResistance) * 0.01);
            Heal(a, drain);
        }
        if (s.elementDam > 0)
            moments.Add(new DuelEvent(DuelMoment.element, t.Opponent, s.elementDam));
    }

    private void Hit(Fighter t, PvPStatus attacker, BigInteger dam, BigInteger elementDam)
    {
        var s = t.Status;
        if (!ChanceCalculate.Chance(100))
            return;
        if (ChanceCalculate.Chance((float)s.avoid))
        {
            moments.Add(new DuelEvent(DuelMoment.dodge, t.Opponent, 0));
            if (s.avoidHeal > 0)
                Heal(t, FormulaData.BigMultyplyDoublePoint(s.originalHp, s.avoidHeal * 0.01 * 2));
            return;
        }
        s.currentHp -= dam + elementDam;
        CrowdControl(t, attacker);
        if (s.state == CharacterStateData.state.bleed && !s.die)
        {
            var extra = FormulaData.BigMultyplyDoublePoint(dam, 0.5);
            s.currentHp -= extra;
            if (extra > 0)
                moments.Add(new DuelEvent(DuelMoment.bleed, t.Opponent, extra));
        }
        CheckDie(t);
    }

    private void CrowdControl(Fighter t, PvPStatus attacker)
    {
        var s = t.Status;
        if (s.currentHp <= 0)
            return;
        (CharacterStateData.state State, bool Resists, double Chance, int Min, int Max)[] tests =
        [
            (CharacterStateData.state.paralysis, s.paralysisResistance, attacker.paralysisAttack, 4, 8),
            (CharacterStateData.state.frozen, s.frozenResistance, attacker.frozenAttack, 2, 4),
            (CharacterStateData.state.blind, s.blindResistance, attacker.blindAttack, 5, 7),
            (CharacterStateData.state.bleed, s.bleedResistance, attacker.bleedAttack, 10, 14),
        ];
        foreach (var (state, resists, chance, min, max) in tests)
        {
            if (resists || s.state != CharacterStateData.state.normal || !ChanceCalculate.Chance((float)chance))
                continue;
            s.state = state;
            t.StateEnds = Time + rng.Range(min, max + 1);
            moments.Add(new DuelEvent(DuelMoment.state, t.Opponent, (int)state));
        }
    }

    private void Heal(Fighter f, BigInteger value)
    {
        f.Status.currentHp += value;
        if (value > 0)
            moments.Add(new DuelEvent(DuelMoment.heal, f.Opponent, value));
        CheckDie(f);
    }

    private void CheckDie(Fighter f)
    {
        var s = f.Status;
        if (s.currentHp > 0 || s.die)
            return;
        s.die = true;
        s.state = CharacterStateData.state.normal;
        f.StateEnds = null;
        f.HitAt = null;
        moments.Add(new DuelEvent(DuelMoment.death, f.Opponent, 0));
        firstDeath ??= Time;
    }
}
