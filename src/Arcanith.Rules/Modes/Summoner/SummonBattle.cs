using System.Numerics;

namespace Arcanith.Game;

/// <summary>The summon battle's bosses, by element.</summary>
public enum SummonBoss
{
    fire,
    water,
    wind,
    earth,
}

/// <summary>What happened in a summon battle, for the screen to show; the fight never waits on it.</summary>
public enum SummonMoment
{
    /// <summary>A member swings.</summary>
    attack,
    hit,
    critical,
    element,
    miss,
    dodge,

    /// <summary>A member is thrown back by the boss's blow and runs back to its place.</summary>
    knockBack,
    death,
    bossAttack,
    bossDeath,
}

/// <summary>A moment of the fight: <see cref="Member"/> is the party place it concerns, or -1 for the boss.</summary>
public readonly record struct SummonEvent(SummonMoment Moment, int Member, BigInteger Amount);

/// <summary>How a summon battle's fight is over: the boss fell, or the party did.</summary>
public enum SummonBattleEnd
{
    bossDown,
    partyDown,
}

/// <summary>
/// The summon battle, decided in game time: the party's members land one after another, run to their places and
/// strike the boss on their weapons' rhythm, each blow landing on the hit frame of its swing; the boss strikes every
/// living member every ten seconds, throwing back those it does not kill. Nothing happens once the boss falls (the
/// party stands idle) or the party is down (the boss strikes no more); the screen only shows it.
/// </summary>
public sealed class SummonBattle
{
    public const float BossAttackEvery = 10;

    /// <summary>The first member lands this long after the start, each next one a little later.</summary>
    public const float FirstLanding = 1.5f;
    public const float LandingStep = 0.15f;

    /// <summary>A thrown-back member flies and runs back for this long before it swings again.</summary>
    public const float KnockBackSeconds = 1.3f;

    /// <summary>The blow lands at this share of the swing's frames.</summary>
    public const float HitFrameShare = 0.6f;

    private sealed class Member(int place, HeroStatus status)
    {
        public readonly int Place = place;
        public readonly HeroStatus Status = status;
        public float NextAttack;
        public float? HitAt;
        public bool Dead;
    }

    private readonly List<Member> members = [];
    private readonly EnemyStatus boss;
    private readonly Func<HeroStatus, float> frameTime;
    private readonly List<SummonEvent> moments = [];
    private float nextBossAttack = BossAttackEvery;

    /// <param name="party">One status per place; null where the place holds no skin.</param>
    /// <param name="boss">The boss, already set up.</param>
    /// <param name="frameTime">The frame time of a member's swing, by its weapon and attack speed.</param>
    public SummonBattle(IReadOnlyList<HeroStatus?> party, EnemyStatus boss, Func<HeroStatus, float> frameTime)
    {
        this.boss = boss;
        this.frameTime = frameTime;
        StartHp = boss.currentHp;
        for (var i = 0; i < party.Count; i++)
            if (party[i] is { } status)
                members.Add(
                    new Member(i, status) { NextAttack = FirstLanding + LandingStep * members.Count, Dead = false }
                );
        if (members.Count == 0)
            End = SummonBattleEnd.partyDown;
    }

    public float Time { get; private set; }

    /// <summary>The boss's hit points when the fight began.</summary>
    public BigInteger StartHp { get; }

    /// <summary>All the damage the party dealt, held to the boss's hit points.</summary>
    public BigInteger Dealt => BigInteger.Min(BigInteger.Max(StartHp - BigInteger.Max(boss.currentHp, 0), 0), StartHp);

    /// <summary>The share of the boss's hit points taken, 0 to 1.</summary>
    public double DealtShare => StartHp <= 0 ? 0 : (double)(Dealt * 10000 / StartHp) / 10000;

    public SummonBattleEnd? End { get; private set; }

    /// <summary>The places of the members still standing.</summary>
    public IEnumerable<int> Standing => members.Where(m => !m.Dead).Select(m => m.Place);

    /// <summary>The places that hold a member.</summary>
    public IEnumerable<int> Places => members.Select(m => m.Place);

    public List<SummonEvent> TakeMoments()
    {
        var taken = new List<SummonEvent>(moments);
        moments.Clear();
        return taken;
    }

    /// <summary>Runs the fight on by a span of game time; once it is over, time stands still.</summary>
    public void Advance(float seconds)
    {
        var until = Time + seconds;
        while (End is null)
        {
            var next = NextEvent();
            if (next > until)
                break;
            Time = next;
            Fire();
        }
        if (End is null)
            Time = until;
    }

    /// <summary>Runs the fight on until the boss or the party is down, for the headless paths and the tests.</summary>
    public SummonBattleEnd? RunFor(float seconds)
    {
        for (var run = 0f; run < seconds && End is null; run += 1)
            Advance(Math.Min(1, seconds - run));
        return End;
    }

    private float NextEvent()
    {
        var next = nextBossAttack;
        foreach (var m in members)
        {
            if (m.Dead)
                continue;
            next = Math.Min(next, m.HitAt ?? m.NextAttack);
        }
        return next;
    }

    private void Fire()
    {
        if (Time >= nextBossAttack)
        {
            nextBossAttack += BossAttackEvery;
            BossAttack();
            return;
        }
        foreach (var m in members)
        {
            if (m.Dead)
                continue;
            if (m.HitAt is { } hit && Time >= hit)
            {
                m.HitAt = null;
                Blow(m);
                return;
            }
            if (m.HitAt is null && Time >= m.NextAttack)
            {
                Swing(m);
                return;
            }
        }
    }

    /// <summary>The wait between swings: 5 frames, 7 with a hammer, both drawn out while paralysed.</summary>
    public static float SwingSeconds(HeroStatus s, float frame)
    {
        var k = s.state == CharacterStateData.state.paralysis ? 1.5f : 1f;
        var frames = s.weaponCategory == Items.Category.hammer ? 7 : 5;
        return k * (k * frame * frames);
    }

    private void Swing(Member m)
    {
        var frame = frameTime(m.Status);
        m.NextAttack = Time + SwingSeconds(m.Status, frame);
        if (m.Status.state == CharacterStateData.state.frozen)
            return;
        m.HitAt = Time + SwingSeconds(m.Status, frame) * HitFrameShare;
        moments.Add(new SummonEvent(SummonMoment.attack, m.Place, 0));
    }

    private void Blow(Member m)
    {
        var s = m.Status;
        if (!ChanceCalculate.Chance(s.state == CharacterStateData.state.blind ? 60 : 100))
        {
            moments.Add(new SummonEvent(SummonMoment.miss, m.Place, 0));
            return;
        }
        if (ChanceCalculate.Chance((float)boss.avoid))
        {
            moments.Add(new SummonEvent(SummonMoment.dodge, -1, 0));
            return;
        }
        var critical = ChanceCalculate.Chance((float)s.criticalRate);
        var total = critical ? s.totalCriticalDam(out var normal) : s.totalDam(out normal);
        var element = total - normal;
        boss.currentHp -= total;
        moments.Add(new SummonEvent(critical ? SummonMoment.critical : SummonMoment.hit, -1, normal));
        if (element > 0)
            moments.Add(new SummonEvent(SummonMoment.element, -1, element));
        if (boss.currentHp > 0)
            return;
        boss.die = true;
        moments.Add(new SummonEvent(SummonMoment.bossDeath, -1, 0));
        End = SummonBattleEnd.bossDown;
    }

    /// <summary>The boss's blow on every member standing: each may dodge; the others take it, and fall or fly back.</summary>
    private void BossAttack()
    {
        moments.Add(new SummonEvent(SummonMoment.bossAttack, -1, 0));
        foreach (var m in members)
        {
            if (m.Dead)
                continue;
            var s = m.Status;
            if (ChanceCalculate.Chance((float)s.avoid))
            {
                moments.Add(new SummonEvent(SummonMoment.dodge, m.Place, 0));
                continue;
            }
            var critical = ChanceCalculate.Chance((float)boss.criticalRate);
            var dam = critical ? boss.criticalDamage(s) : boss.normalDamage(s);
            var element = boss.elementDamage(s);
            s.currentHp -= dam + element;
            moments.Add(new SummonEvent(critical ? SummonMoment.critical : SummonMoment.hit, m.Place, dam));
            if (element > 0)
                moments.Add(new SummonEvent(SummonMoment.element, m.Place, element));
            if (s.currentHp <= 0)
            {
                m.Dead = true;
                m.HitAt = null;
                s.die = true;
                moments.Add(new SummonEvent(SummonMoment.death, m.Place, 0));
                continue;
            }
            // Thrown back: the swing in hand is lost, and the next waits until the member is back in its place.
            m.HitAt = null;
            m.NextAttack = Math.Max(m.NextAttack, Time + KnockBackSeconds);
            moments.Add(new SummonEvent(SummonMoment.knockBack, m.Place, 0));
        }
        if (members.All(m => m.Dead))
            End = SummonBattleEnd.partyDown;
    }
}
