/*
 * Copies the hero's finished stats into a flat HeroStat record for the arena and condenses them
 * into one long score for pairing. GetHeroPvPStat reads the stat fields and asks EquippedPet for
 * the pet, while GetMatchingPoint weighs the same fields and passes its intermediate results
 * through the two Saturate overloads. Neither method recalculates a stat, so the fields must be up
 * to date before either is called. The hero itself is not changed.
 */
namespace Arcanith.Game;

// The arena record of this hero and the matching point by which the server pairs players.
public partial class HeroStatus
{
    /// <summary>
    /// The BigInteger stats travel as invariant-culture text, so the digits and sign do not depend
    /// on the device's language. The weapon key falls back to an empty text when the equipment
    /// array is too short to have a weapon slot.
    /// </summary>
    public HeroStat GetHeroPvPStat()
    {
        var (pet, petGrade) = EquippedPet();
        return new HeroStat
        {
            atp = atp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            dps = dps.ToString(System.Globalization.CultureInfo.InvariantCulture),
            defence = defence.ToString(System.Globalization.CultureInfo.InvariantCulture),
            hp = hp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            avoid = avoid,
            atpSpeed = atpSpeed,
            criticalRate = criticalRate,
            criticalDam = criticalDam,
            hpDrain = hpDrain,
            fireElementAtp = fireElementAtp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            waterElementAtp = waterElementAtp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            earthElementAtp = earthElementAtp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            windElementAtp = windElementAtp.ToString(System.Globalization.CultureInfo.InvariantCulture),
            fireElementDps = fireElementDps.ToString(System.Globalization.CultureInfo.InvariantCulture),
            waterElementDps = waterElementDps.ToString(System.Globalization.CultureInfo.InvariantCulture),
            earthElementDps = earthElementDps.ToString(System.Globalization.CultureInfo.InvariantCulture),
            windElementDps = windElementDps.ToString(System.Globalization.CultureInfo.InvariantCulture),
            reduceEnemyFire = reduceEnemyFire,
            reduceEnemyWater = reduceEnemyWater,
            reduceEnemyEarth = reduceEnemyEarth,
            reduceEnemyWind = reduceEnemyWind,
            fireResistance = fireResistance,
            waterResistance = waterResistance,
            earthResistance = earthResistance,
            windResistance = windResistance,
            blindResistance = blindResistance,
            paralysisResistance = paralysisResistance,
            frozenResistance = frozenResistance,
            bleedResistance = bleedResistance,
            blindAttack = blindAttack,
            paralysisAttack = paralysisAttack,
            frozenAttack = frozenAttack,
            bleedAttack = bleedAttack,
            enemyReduceAtp = enemyReduceAtp,
            enemyReduceDef = enemyReduceDef,
            skin = HeroSaveData.current.currentSkin.ToString(),
            pet = pet,
            petGrade = petGrade,
            weapon = equipment.Length > (int)Items.Equip.weapon ? equipment[(int)Items.Equip.weapon].itemKey : "",
            attackType = BattleNeighbours.Hooks.HeroAttackType(),
        };
    }

    /// <summary>
    /// The equipped pet's name and stage. A pet taken off leaves a text that names no pet; such a text is no pet at
    /// all, or the opponent's device would fail to read the record.
    /// </summary>
    public static (string name, int grade) EquippedPet()
    {
        // The pet object is read only after the name has parsed as a Pet, so a name that fails
        // gives an empty text and grade 0 without touching EquipedPetObject.
        var pets = PetData.current;
        return Items.TryParse<Pet>(pets.EquipedPet, out var pet)
            ? (pet.ToString(), pets.EquipedPetObject.evolution)
            : ("", 0);
    }

    /// <summary>
    /// The score the server pairs players by. Late heroes pass the range of 64 bits; every conversion then holds at
    /// the largest value instead of wrapping, while every score that fits is computed exactly as before.
    /// </summary>
    public long GetMatchingPoint()
    {
        double cr = criticalRate,
            cd = criticalDam;
        var l = new BigInteger((100 - Math.Min(cr, 100)) / 100) * dps;
        // Critical damage counts in whole points, because the inner division drops the fraction:
        // with dps 1000 and cd 50.5, 5050 / 100 gives 50, and c becomes 1500.
        var c = dps * (new BigInteger(cd * 100) / 100) / 100 + dps;
        // BigInteger has no fractions, so the rate is scaled to hundredths first and divided out
        // last. With c 1500 and cr 25.5 the second term is 1500 * 2550 / 100 / 100 = 382.
        var e = l + c * new BigInteger((int)(cr * 100)) / 100 / 100;
        var el = Saturate(earthElementDps + fireElementDps + waterElementDps + windElementDps);
        var de = Saturate(defence);
        var h = Saturate(hp) / 37;
        var dr = e * new BigInteger(hpDrain * 0.017 * 1000) / 1000;
        // The two divisions undo the scaling by 100 and take a thousandth: e 10000 with
        // enemyReduceAtp 20 gives 200.
        var ra = Saturate(e * new BigInteger((int)(enemyReduceAtp * 100)) / 1000 / 100);
        // Floating-point addition depends on its order, so regrouping these sums could shift a
        // score by a point after truncation.
        var sumRed = ((reduceEnemyEarth + reduceEnemyFire) + reduceEnemyWater) + reduceEnemyWind;
        var sumRes = ((earthResistance + fireResistance) + waterResistance) + windResistance;

        // The total is a BigInteger, so adding several terms already held at the long limit cannot
        // wrap; the return brings it back into range.
        BigInteger total = Saturate(e / 100);
        total += Saturate(el * 0.01);
        total += Saturate(de * 0.01);
        total += Saturate(h * 0.01);
        total += Saturate(dr / 100);
        // Both steps truncate to a whole number: avoid 10 and h 1000 give 200, then 2. Merging the
        // two factors could change the result.
        total += Saturate(Saturate(avoid * h * 0.02) * 0.01);
        total += Saturate(Saturate(sumRed * el * 0.005) * 0.01);
        total += Saturate(Saturate(sumRes * 0.25 * h * 0.01 * 0.5) * 0.01);
        total += Saturate(Saturate(enemyReduceDef * de * 0.01) * 0.01);
        total += Saturate(ra * 0.01);
        return Saturate(total);
    }

    /// <summary>
    /// The explicit cast from BigInteger to long throws when the value does not fit, so the bounds
    /// are tested first.
    /// </summary>
    private static long Saturate(BigInteger value) =>
        value > long.MaxValue ? long.MaxValue
        : value < long.MinValue ? long.MinValue
        : (long)value;

    /// <summary>
    /// As a double, long.MaxValue rounds up to 2^63, which a long cannot hold, hence &gt;= and not
    /// &gt;. NaN fails both comparisons and is therefore caught before the cast.
    /// </summary>
    private static long Saturate(double value) =>
        double.IsNaN(value) ? 0
        : value >= long.MaxValue ? long.MaxValue
        : value <= long.MinValue ? long.MinValue
        : (long)value;
}
