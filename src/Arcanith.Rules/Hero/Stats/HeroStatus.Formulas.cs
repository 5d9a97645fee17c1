/*
 * Computes the derived stats from base values, increases and masteries. The formulas share one
 * shape: a product is squared and then damped by 0.2 raised to the log10 of its factors, so a
 * tenfold factor raises that part about 20 times and not 100. calcAtp has to come before calcDps,
 * since it yields both the attack and the weapon's dpsConstant. calcElementAtp runs ElementAtp
 * once per element. Results come back through out and ref arguments or records, and no hero field
 * is read.
 */
namespace Arcanith.Game;

// The formulas of attack, damage per second, defence, hit points and element attack. They touch only their
// arguments, and every step runs in the order and precision that all clients share: the arena compares heroes
// computed on different devices.
public partial class HeroStatus
{
    /// <summary>
    /// The rows are picked by casting the weapon category to an index, so their order must match
    /// the enum.
    /// </summary>
    private static readonly (double dpsConstant, double critRate, double critDam, double flat)[] WeaponRules =
    [
        (1, 7, 50, 1.0), // sword
        (2, 10, 35, 0.865), // dagger
        (0.6667, 5, 70, 1.09), // hammer
    ];

    /// <summary>
    /// Both columns keep the ratio 1 : 0.5 : 1.5, so a dagger's single element hit is half a
    /// sword's.
    /// </summary>
    private static readonly (double baseShare, double factor)[] ElementRules =
    [
        (1, 0.0015), // sword
        (0.5, 0.00075), // dagger
        (1.5, 0.00225), // hammer
    ];

    public static void calcAtp(
        Items.Category weaponCategory,
        long weaponAtp,
        double increaseATP,
        out BigInteger atp,
        ref double dpsConstant,
        long swordMastery,
        long daggerMastery,
        long hammerMastery,
        ref double criticalRate,
        ref double criticalDam,
        long strength,
        long dex
    )
    {
        long mastery = 0;
        double flat = 0;
        // Without a weapon the ref arguments stay untouched and mastery and flat are zero. With
        // one, the critical values are added to, so a second call on the same variables would add
        // the weapon's share twice.
        if (IsWeapon(weaponCategory))
        {
            var rule = WeaponRules[(int)weaponCategory];
            dpsConstant = rule.dpsConstant;
            criticalRate += rule.critRate;
            criticalDam += rule.critDam;
            flat = rule.flat;
            mastery = weaponCategory switch
            {
                Items.Category.sword => swordMastery,
                Items.Category.dagger => daggerMastery,
                _ => hammerMastery,
            };
        }
        double w = weaponAtp;
        var b = w * increaseATP * 0.01 + w;
        var a = new BigInteger(Math.Ceiling(b));
        var s = strength + mastery;
        // With weapon attack 100, no increase, and strength plus mastery 100, t is 100,000,000 and
        // k is 0.04 * 0.04 * 0.0015, so the product is about 240; a sword's flat part of 100
        // brings the attack to about 340.
        var t = BigInteger.Pow(a * s, 2);
        // The logarithm takes b before rounding, while the square uses the rounded-up a.
        var k = Math.Pow(0.2, Math.Log10(s)) * (Math.Pow(0.2, Math.Log10(b)) * 0.0015);
        atp = bigmul(t, k) + new BigInteger((long)(flat * w));
    }

    public static void calcDps(out BigInteger dps, double dpsConstant, BigInteger atp, double atpSpeed)
    {
        // Attack speed 37 counts as 30, so an attack of 1000 with a dagger's constant of 2 gives
        // about 2600.
        var g = WholeTens(atpSpeed) * 0.01;
        dps = bigmul(atp + bigmul(atp, g), dpsConstant);
    }

    public static void calcDefence(
        Items.Category weaponCategory,
        long swordMastery,
        long daggerMastery,
        long hammerMastery,
        Items.Category armorCategory,
        long heavyArmorMastery,
        long lightArmorMastery,
        out BigInteger defence,
        double increaseDEF,
        long equipDefence,
        long strength,
        long dex
    )
    {
        var mastery = armorCategory switch
        {
            Items.Category.heavyArmor => heavyArmorMastery,
            Items.Category.lightArmor => lightArmorMastery,
            _ => 0,
        };
        // The increase applies inside the squared part only; the bare equipment defence is added
        // at the end. An armour category other than heavy or light brings no mastery, which leaves
        // dex alone in s.
        double e = equipDefence;
        var d = e * increaseDEF * 0.01 + e;
        double s = dex + mastery;
        defence = new BigInteger(
            Math.Pow(d * s, 2) * Math.Pow(0.2, Math.Log10(s)) * Math.Pow(0.2, Math.Log10(d)) * 0.0015 + e
        );
    }

    public static void calcHp(ref BigInteger hp, long stamina, double increaseHP)
    {
        // hp comes in as the base and leaves as the final value, so calling this again on its own
        // result would compound it. The damping uses the base h, so the increase percentage itself
        // is not damped.
        var h = hp;
        var t = (bigmul(h, increaseHP * 0.01) + h) * stamina;
        var u = BigInteger.Pow(bigmul(t, 1.5), 2);
        u = bigmul(u, Math.Pow(0.2, Math.Log10(stamina * 1.5)));
        u = bigmul(u, Math.Pow(0.2, Math.Log10((double)h)));
        hp = bigmul(u, 0.0015) + h;
    }

    /// <summary>The four element attacks and damages per second, each from its own power.</summary>
    public static ElementAttacks calcElementAtp(
        Items.Category weaponCategory,
        long intelligent,
        ElementPowers powers,
        double atpSpeed,
        double elementIncrease
    )
    {
        ElementStrike Of(long power)
        {
            var (atp, dps) = ElementAtp(weaponCategory, intelligent, power, atpSpeed, elementIncrease);
            return new ElementStrike(atp, dps);
        }
        return new ElementAttacks(Of(powers.Fire), Of(powers.Water), Of(powers.Earth), Of(powers.Wind));
    }

    private static (BigInteger atp, BigInteger dps) ElementAtp(
        Items.Category weaponCategory,
        long intelligent,
        long power,
        double atpSpeed,
        double elementIncrease
    )
    {
        // Without this return the logarithm of zero would be negative infinity, and the product
        // below would no longer be a number.
        if (power == 0)
            return (BigInteger.Zero, BigInteger.Zero);
        double i = intelligent;
        double p = power;
        var x = p * elementIncrease + p;
        var a = x * i * 1.5;
        var q = Math.Pow(a, 2) * Math.Pow(0.2, Math.Log10(i * 1.5)) * Math.Pow(0.2, Math.Log10(x));
        // The weapon weighs only on the single hit. Without a weapon the attack is zero, yet the
        // damage per second is still computed from r.
        var (baseShare, factor) = IsWeapon(weaponCategory) ? ElementRules[(int)weaponCategory] : (0, 0);
        var attack = new BigInteger(p * baseShare + factor * q);
        var r = q * 0.0015 + p;
        // Speed adds its whole tens as percent: r 1000 at speed 25 gives 1200.
        var perSecond = new BigInteger(r + WholeTens(atpSpeed) * r * 0.01);
        return (attack, perSecond);
    }

    /// <summary>Only whole tens of the attack-speed stat count.</summary>
    private static double WholeTens(double atpSpeed) => atpSpeed - atpSpeed % 10;

    /// <summary>
    /// Both bounds matter, because the category then serves as an index into the three-row tables.
    /// </summary>
    private static bool IsWeapon(Items.Category category) => category <= Items.Category.hammer && category >= 0;

    private static BigInteger bigmul(BigInteger value, double factor) =>
        FormulaData.BigMultyplyDoublePoint(value, factor);
}

/// <summary>The four elements' powers, as the hero's options and bonuses sum them.</summary>
public readonly record struct ElementPowers(long Fire, long Water, long Earth, long Wind);

/// <summary>One element's attack and damage per second.</summary>
public readonly record struct ElementStrike(BigInteger Atp, BigInteger Dps);

/// <summary>The four elements' attacks and damages per second.</summary>
public readonly record struct ElementAttacks(
    ElementStrike Fire,
    ElementStrike Water,
    ElementStrike Earth,
    ElementStrike Wind
);
