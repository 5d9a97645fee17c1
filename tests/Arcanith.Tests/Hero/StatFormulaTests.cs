/*
 * Calls the static formulas of `HeroStatus` directly, without launching a game, and compares them
 * with numbers worked out by hand. Several take `ref` or `out` arguments, so a test starts them
 * from a known value and reads the result from the same variable. A change in rounding or in a
 * weapon's constants shows here first, before it reaches the tests of the whole pass.
 */
namespace Arcanith.Tests.Hero;

/// <summary>The pure formulas, on the figures of a new hero: the starting sword, armour, gloves, boots and helm.</summary>
public sealed class StatFormulaTests
{
    /// <summary>
    /// Uses one mastery value for all three weapon kinds, so the same helper fits whichever weapon
    /// is asked for, and drops the critical values that `calcAtp` also fills.
    /// </summary>
    private static BigInteger Attack(Items.Category weapon, long weaponAtp, long strength, long mastery = 1)
    {
        double dpsConstant = 0,
            criticalRate = 0,
            criticalDam = 0;
        HeroStatus.calcAtp(
            weapon,
            weaponAtp,
            0,
            out var atp,
            ref dpsConstant,
            mastery,
            mastery,
            mastery,
            ref criticalRate,
            ref criticalDam,
            strength,
            1
        );
        return atp;
    }

    [Theory]
    [InlineData(1, 99)] // a new hero
    [InlineData(2, 100)] // strength level 2
    [InlineData(19, 126)] // strength level 12 gives 19 points
    public void The_starting_sword_hits_as_the_stat_levels_say(long strength, int expected)
    {
        Assert.Equal(expected, Attack(Items.Category.sword, 98, strength));
    }

    [Fact]
    public void Each_weapon_brings_its_own_critical_values_and_rhythm()
    {
        // The columns are the damage-per-second factor, the critical rate and the critical damage.
        // They start from zero below, so what is read afterwards comes from the weapon alone.
        foreach (
            var (weapon, constant, rate, damage) in new[]
            {
                (Items.Category.sword, 1.0, 7.0, 50.0),
                (Items.Category.dagger, 2.0, 10.0, 35.0),
                (Items.Category.hammer, 0.6667, 5.0, 70.0),
            }
        )
        {
            double dpsConstant = 0,
                criticalRate = 0,
                criticalDam = 0;
            HeroStatus.calcAtp(weapon, 98, 0, out _, ref dpsConstant, 1, 1, 1, ref criticalRate, ref criticalDam, 1, 1);
            Assert.Equal((constant, rate, damage), (dpsConstant, criticalRate, criticalDam));
        }
    }

    [Fact]
    public void The_starting_armour_gives_87_defence_and_1503_hit_points()
    {
        // The armour's 35 and three pieces of 17 make 86, and the stat and mastery levels of 1
        // bring it to 87.
        HeroStatus.calcDefence(
            Items.Category.sword,
            1,
            1,
            1,
            Items.Category.heavyArmor,
            1,
            1,
            out var defence,
            0,
            35 + 17 * 3,
            1,
            1
        );
        Assert.Equal(87, defence);

        // The pieces give 750 + 720 = 1470 before the formula. `calcHp` works on the variable in
        // place, so it must hold this sum before the call.
        BigInteger hp = 750 + 240 * 3;
        HeroStatus.calcHp(ref hp, 1, 0);
        Assert.Equal(1503, hp);
    }

    [Theory]
    [InlineData(37, 1.0, 1300)] // only whole tens of the speed count
    [InlineData(9, 1.0, 1000)]
    [InlineData(0, 0.6667, 666)] // a hammer's third is cut off
    public void Damage_per_second_counts_whole_tens_of_speed(double atpSpeed, double dpsConstant, int expected)
    {
        // A speed of 37 counts as 30 percent and makes 1300 of 1000, a speed of 9 counts as
        // nothing, and 1000 x 0.6667 = 666.7 is cut to 666.
        HeroStatus.calcDps(out var dps, dpsConstant, 1000, atpSpeed);
        Assert.Equal(expected, dps);
    }

    [Fact]
    public void An_element_without_power_stays_zero_and_the_others_follow_the_weapon()
    {
        // Only fire has power, so the zero case and the working case are checked in one call. The
        // hammer supplies the factor 1.5 used below.
        var attacks = HeroStatus.calcElementAtp(Items.Category.hammer, 10, new ElementPowers(100, 0, 0, 0), 0, 0);
        var (fire, fireDps) = attacks.Fire;
        var (water, waterDps) = attacks.Water;
        Assert.Equal((BigInteger.Zero, BigInteger.Zero), (water, waterDps));
        // Q = (100 x 10 x 1.5)^2 x 0.2^log10(15) x 0.2^log10(100)
        var q = Math.Pow(1500, 2) * Math.Pow(0.2, Math.Log10(15)) * Math.Pow(0.2, Math.Log10(100));
        // Q is about 13,558, so the hit is 150 + 30.5, cut to 180, and the damage per second 20.3
        // + 100, cut to 120. The `BigInteger` constructor drops the fraction.
        Assert.Equal(new BigInteger(150 + 0.00225 * q), fire);
        Assert.Equal(new BigInteger(q * 0.0015 + 100), fireDps);
    }

    [Theory]
    [InlineData(Items.Gem.gem_set_3_b, Items.Gem.gem_set_3_a, true)]
    [InlineData(Items.Gem.gem_set_5_a, Items.Gem.gem_set_5_b, true)]
    [InlineData(Items.Gem.gem_set_1_b, Items.Gem.gem_set_2_a, false)] // neighbours, but of two sets
    [InlineData(Items.Gem.gem_set_4_a, Items.Gem.gem_set_4_a, false)]
    [InlineData(Items.Gem.gem_ruby, Items.Gem.gem_set_1_a, false)]
    public void Two_gems_pair_only_as_the_two_halves_of_one_set(Items.Gem a, Items.Gem b, bool pair)
    {
        // The same rule exists twice, once on enum values and once on names, and the two must
        // agree for each pair.
        Assert.Equal(pair, HeroStatus.CheckSetGem(a, b));
        Assert.Equal(pair, SetGemData.CheckIsSet([a.ToString(), b.ToString()]));
    }
}
