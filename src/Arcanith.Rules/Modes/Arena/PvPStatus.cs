/*
 * Turns an arena record into a fighter and computes its defence, blows and element damage against
 * a linked opponent. From builds each side alone; AgainstHeroStat must then be set on both before
 * CalculateAllValues or any damage method runs, since these read the opponent without a null
 * check. Base values are kept beside the working ones, so reductions and low-hit-point boosts are
 * recomputed from the base and do not pile up. Setting currentHp can switch the low-hit-point
 * mode, which rewrites critical damage and defence in the middle of a fight.
 */
using System.Numerics;

namespace Arcanith.Game;

/// <summary>
/// One arena fighter's values, built from a checked record. Big values stay big integers; every product with a
/// fraction truncates toward zero.
/// </summary>
public sealed class PvPStatus
{
    /// <summary>The sudden-death steps: the share added to every attack at levels 1 to 5.</summary>
    public static readonly double[] SuddenDeathDam = [1.5, 2, 3, 5, 10];

    /// <summary>
    /// The original attack and defence are the bases AtpDefenceModify reduces from; originalHp is
    /// the record's value before the hit-point factor.
    /// </summary>
    public BigInteger atp,
        dps,
        defence,
        hp,
        originalHp,
        originalAtp,
        originalDefence;
    public BigInteger fireElementAtp,
        waterElementAtp,
        earthElementAtp,
        windElementAtp;
    /// <summary>
    /// Results stored by CalcElementDam. They keep the sudden-death level of that call until it
    /// runs again, whereas normalDam reads the level at each blow.
    /// </summary>
    public BigInteger fireElementDam,
        waterElementDam,
        earthElementDam,
        windElementDam;
    public double avoid,
        atpSpeed,
        criticalRate,
        criticalDam,
        hpDrain;
    public double reduceEnemyFire,
        reduceEnemyWater,
        reduceEnemyEarth,
        reduceEnemyWind;
    public double fireResistance,
        waterResistance,
        earthResistance,
        windResistance;
    public double blindAttack,
        paralysisAttack,
        frozenAttack,
        bleedAttack;
    /// <summary>
    /// The two enemyReduce values are percentages that the opponent reads from here to lower its
    /// own attack and defence.
    /// </summary>
    public double enemyReduceAtp,
        enemyReduceDef,
        avoidHeal,
        increaseDEF,
        hpDrainResistance,
        berserk,
        defender;
    /// <summary>
    /// Values outside the low-hit-point mode: the mode adds its bonus to these and restores them
    /// when it ends.
    /// </summary>
    public double increaseDEF_temp,
        criticalDam_temp;
    public bool blindResistance,
        paralysisResistance,
        frozenResistance,
        bleedResistance,
        hasPet,
        die;
    public long swordMastery,
        daggerMastery,
        hammerMastery,
        heavyArmorMastery,
        lightArmorMastery,
        armorDefence,
        dex;
    public Items.Category weaponCategory,
        armorCategory;
    public string skin = "",
        pet = "",
        weapon = "",
        attackType = "sword";
    public int petGrade;

    public CharacterStateData.state state;

    /// <summary>The other fighter; set once both are built.</summary>
    public PvPStatus AgainstHeroStat = null!;

    /// <summary>The sudden-death level of the duel, 0 to 5, which every attack reads.</summary>
    public Func<int> SuddenDeathLevel = static () => 0;

    private BigInteger hpNow;
    private bool lowHp;

    /// <summary>
    /// Assigning clamps to the range 0 to hp. The low-hit-point mode holds above 0 and up to 30% of
    /// hp, the limit included: with hp 1000 it is on at 300 and off at 301.
    /// </summary>
    public BigInteger currentHp
    {
        get => hpNow;
        set
        {
            if (value > hp)
            {
                hpNow = hp;
                return;
            }
            if (value < 0)
            {
                hpNow = 0;
                state = CharacterStateData.state.normal;
                nowDefender = false;
                return;
            }
            hpNow = value;
            nowDefender = value > 0 && value <= FormulaData.BigMultyplyDoublePoint(hp, 0.3);
        }
    }

    /// <summary>The low-hit-point mode: berserk raises the critical damage, defender the defence, while it holds.</summary>
    public bool nowDefender
    {
        get => lowHp;
        private set
        {
            // Only a real change goes on, so repeated hits below the limit do not recompute
            // anything.
            if (lowHp == value)
                return;
            lowHp = value;
            if (value)
            {
                if (berserk > 0)
                    criticalDam = Math.Truncate(berserk) + criticalDam_temp;
                // Without a defender bonus the defence is unchanged on entry, so the recalculation
                // below is not needed.
                if (defender <= 0)
                    return;
                increaseDEF = Math.Truncate(defender) + increaseDEF_temp;
            }
            else
            {
                criticalDam = criticalDam_temp;
                increaseDEF = increaseDEF_temp;
            }
            // calcDefence overwrites the defence with its unreduced value, so the opponent's
            // reduction has to be applied again afterwards. Before the fighters are linked there
            // is no reduction to apply.
            calcDefence();
            if (AgainstHeroStat is not null)
                AtpDefenceModify();
        }
    }

    /// <summary>The values of a checked record. <paramref name="hpFactor"/> multiplies the hit points of both fighters alike.</summary>
    public static PvPStatus From(HeroStat stat, int hpFactor)
    {
        var s = new PvPStatus
        {
            atp = ArenaRecord.Big(stat.atp),
            dps = ArenaRecord.Big(stat.dps),
            avoid = stat.avoid,
            atpSpeed = stat.atpSpeed,
            criticalRate = stat.criticalRate,
            criticalDam = stat.criticalDam * 0.5,
            hpDrain = stat.hpDrain,
            fireElementAtp = ArenaRecord.Big(stat.fireElementAtp),
            waterElementAtp = ArenaRecord.Big(stat.waterElementAtp),
            earthElementAtp = ArenaRecord.Big(stat.earthElementAtp),
            windElementAtp = ArenaRecord.Big(stat.windElementAtp),
            reduceEnemyFire = stat.reduceEnemyFire,
            reduceEnemyWater = stat.reduceEnemyWater,
            reduceEnemyEarth = stat.reduceEnemyEarth,
            reduceEnemyWind = stat.reduceEnemyWind,
            fireResistance = stat.fireResistance,
            waterResistance = stat.waterResistance,
            earthResistance = stat.earthResistance,
            windResistance = stat.windResistance,
            blindResistance = stat.blindResistance,
            paralysisResistance = stat.paralysisResistance,
            frozenResistance = stat.frozenResistance,
            bleedResistance = stat.bleedResistance,
            blindAttack = stat.blindAttack,
            paralysisAttack = stat.paralysisAttack,
            frozenAttack = stat.frozenAttack,
            bleedAttack = stat.bleedAttack,
            enemyReduceAtp = stat.enemyReduceAtp,
            enemyReduceDef = stat.enemyReduceDef,
            avoidHeal = stat.avoidHeal,
            increaseDEF = stat.increaseDEF,
            hpDrainResistance = stat.hpDrainResistance,
            berserk = stat.berserk,
            defender = stat.defender,
            swordMastery = stat.swordMastery,
            daggerMastery = stat.daggerMastery,
            hammerMastery = stat.hammerMastery,
            heavyArmorMastery = stat.heavyArmorMastery,
            lightArmorMastery = stat.lightArmorMastery,
            armorDefence = stat.armorDefence,
            dex = stat.dex,
            hasPet = stat.hasPet,
            skin = stat.skin ?? "",
            pet = stat.pet ?? "",
            weapon = stat.weapon ?? "",
            petGrade = stat.petGrade,
            attackType = (stat.attackType ?? "sword").ToLowerInvariant(),
            armorCategory = Items.Parse<Items.Category>(stat.armorCategory),
        };
        // Read after the initializer because it needs the lower-cased attackType.
        s.weaponCategory = Items.Parse(s.attackType, Items.Category.sword);
        s.originalAtp = s.atp;
        s.originalHp = ArenaRecord.Big(stat.hp);
        s.hp = s.originalHp * hpFactor;
        // Written to the backing field, so the setter's clamp and mode switch do not run while the
        // fighter is half built.
        s.hpNow = s.hp;
        // Taken after the record's critical damage was halved, so leaving the low-hit-point mode
        // restores the halved value.
        s.criticalDam_temp = s.criticalDam;
        s.increaseDEF_temp = s.increaseDEF;
        s.calcDefence();
        return s;
    }

    /// <summary>
    /// The defence from the armour, its raise, dexterity and the armour's mastery; the uploaded defence is never read.
    /// Where the formula has no value (no dexterity and mastery, or no armour) the armour's own defence stands.
    /// </summary>
    public void calcDefence()
    {
        long m = armorCategory switch
        {
            Items.Category.heavyArmor => heavyArmorMastery,
            Items.Category.lightArmor => lightArmorMastery,
            _ => 0,
        };
        // increaseDEF is a percentage: armour 200 with a raise of 10 gives 220.
        var d = armorDefence + armorDefence * increaseDEF * 0.01;
        var dm = (double)(dex + m);
        // Each tenfold rise of d or dm multiplies the first term by 100 * 0.2 = 20. With armour
        // 100, no raise and dm 100 it is 1e8 * 0.04 * 0.04 * 0.0015 = 240, so the defence is about
        // 340.
        var value =
            Math.Pow(d * dm, 2) * Math.Pow(0.2, Math.Log10(dm)) * Math.Pow(0.2, Math.Log10(d)) * 0.0015 + armorDefence;
        // A zero d or dm makes the product NaN, and the BigInteger constructor throws on NaN or
        // infinity, so the check must come before the conversion.
        defence = double.IsFinite(value) && dm > 0 && d > 0 ? new BigInteger(value) : new BigInteger(armorDefence);
        originalDefence = defence;
    }

    /// <summary>The opponent's reductions of this fighter's attack and defence.</summary>
    public void AtpDefenceModify()
    {
        // Starts from the original, so repeated calls give the same result: 1000 with a reduction
        // of 20 gives 800 each time.
        atp = originalAtp - FormulaData.BigMultyplyDoublePoint(originalAtp, AgainstHeroStat.enemyReduceAtp * 0.01);
        defence =
            originalDefence
            - FormulaData.BigMultyplyDoublePoint(originalDefence, AgainstHeroStat.enemyReduceDef * 0.01);
    }

    /// <summary>
    /// Adds the level's share to x itself: 100 becomes 250 at level 1 and 1100 at level 5. Levels
    /// above 5 use the last step.
    /// </summary>
    public BigInteger SuddenDeathDamage(BigInteger x)
    {
        var level = SuddenDeathLevel();
        return level <= 0 ? x : x + FormulaData.BigMultyplyDoublePoint(x, SuddenDeathDam[Math.Min(level, 5) - 1]);
    }

    /// <summary>
    /// Starts at 1 and stays in use for weapon categories that have no roll in normalDam.
    /// </summary>
    private BigInteger lastNormal = BigInteger.One;

    /// <summary>A fresh normal blow against the opponent's present defence, never below 1.</summary>
    public BigInteger normalDam(RandomSource rng)
    {
        var a = SuddenDeathDamage(atp);
        // The roll scales the defence taken off, not the damage, so a higher roll hits weaker.
        // About 15% of the defence counts against a dagger, 30% against a sword and 45% against a
        // hammer.
        float? f = weaponCategory switch
        {
            Items.Category.sword => rng.Range(0.95f, 1.05f),
            Items.Category.dagger => rng.Range(0.475f, 0.525f),
            Items.Category.hammer => rng.Range(1.426f, 1.574f),
            _ => null,
        };
        // Zero attack is kept out because the formula divides by it; the roll has been drawn by
        // then all the same.
        if (f is { } factor && !a.IsZero)
        {
            var r = a - FormulaData.BigMultyplyDoublePoint(AgainstHeroStat.defence, factor * 0.3);
            // Without this floor, squaring would turn a negative remainder into positive damage.
            if (r < 0)
                r = 0;
            // Works out as 2 * r * r / a. Attack 1000 against defence 1000 at factor 1 leaves r =
            // 700, so the blow is 980.
            lastNormal = FormulaData.BigMultyplyDoublePoint(r * r, FormulaData.BigIntDivide(100, a) * 0.02);
        }
        else if (f is not null)
            lastNormal = 0;
        if (lastNormal < 1)
            lastNormal = 1;
        return lastNormal;
    }

    /// <summary>A critical blow: a fresh normal one raised by the critical damage, at single precision's hundredth.</summary>
    public BigInteger totalCriticalDam(RandomSource rng)
    {
        var n = normalDam(rng);
        // Widened to double, 0.01f is slightly below 0.01, so after truncation the result can be
        // one lower than with an exact hundredth.
        return n + FormulaData.BigMultyplyDoublePoint(n, criticalDam * (double)0.01f);
    }

    public BigInteger elementDam => fireElementDam + waterElementDam + earthElementDam + windElementDam;

    /// <summary>Each element's damage against the opponent's resistance less this fighter's reduction of it.</summary>
    public void CalcElementDam()
    {
        var o = AgainstHeroStat;
        fireElementDam = Element(fireElementAtp, o.fireResistance - reduceEnemyFire, fireElementDam);
        waterElementDam = Element(waterElementAtp, o.waterResistance - reduceEnemyWater, waterElementDam);
        earthElementDam = Element(earthElementAtp, o.earthResistance - reduceEnemyEarth, earthElementDam);
        windElementDam = Element(windElementAtp, o.windResistance - reduceEnemyWind, windElementDam);
    }

    /// <summary>
    /// The same curve as a normal blow, without a roll or a minimum of 1. Attack 1000 against a net
    /// resistance of 30 loses 21%, leaving r = 790 and damage 1248. A negative net resistance
    /// raises r above e.
    /// </summary>
    private BigInteger Element(BigInteger elementAtp, double resist, BigInteger previous)
    {
        if (elementAtp.IsZero)
            return previous;
        var e = SuddenDeathDamage(elementAtp);
        // Also keeps zero out of the division below.
        if (e <= 0)
            return 0;
        var r = e - FormulaData.BigMultyplyDoublePoint(e, resist * 0.007);
        if (r < 0)
            r = 0;
        return FormulaData.BigMultyplyDoublePoint(r * r, FormulaData.BigIntDivide(100, e) * 0.02);
    }

    /// <summary>
    /// Run once both fighters are linked. The two calls are independent, since element damage reads
    /// neither attack nor defence.
    /// </summary>
    public void CalculateAllValues()
    {
        CalcElementDam();
        AtpDefenceModify();
    }
}
