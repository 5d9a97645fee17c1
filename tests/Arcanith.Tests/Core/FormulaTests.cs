/*
 * Pins the numbers of the game's formulas, the arithmetic on integers too large for a double, and
 * the expression evaluator. Most tests call FormulaData or DataFormula directly and need no game;
 * only the developer bench launches one, since it goes through GameTestData.current. Many expected
 * values include rounding, so a change of numeric type or of the order of operations can break
 * them.
 */
using System.Numerics;

namespace Arcanith.Tests.Core;

public sealed class FormulaTests
{
    /// <summary>
    /// The third row spells out level² * 4 / 100 + 5. In whole numbers that gives 9 for level 10,
    /// yet the cost is 8, so tidier arithmetic would change prices.
    /// </summary>
    [Theory]
    [InlineData(2, 5)]
    [InlineData(10, 8)]
    [InlineData(25_000, 25_000L * 25_000 * 4 / 100 + 5)]
    [InlineData(50_000, 7_250_000_000)]
    public void The_essence_cost_of_a_level_keeps_its_single_precision(int lv, long cost) =>
        Assert.Equal(cost, FormulaData.needEssenceCount(lv));

    [Theory]
    [InlineData(5, 5)]
    [InlineData(6, 6)]
    [InlineData(10, 13)]
    public void The_hero_stat_of_a_level_keeps_its_single_precision(int lv, int stat) =>
        Assert.Equal(stat, FormulaData.getHeroStat(lv));

    [Fact]
    public void Simple_formulas_and_tables_give_their_values()
    {
        Assert.Equal(100L * 100 * 6 * 10, FormulaData.enemyHp(100, 5));
        Assert.Equal([1000, 1000, 400], new[] { 2, 6, 4 }.Select(FormulaData.SlotBuyFairystone));
        Assert.Equal([0, 2, 8], new[] { 0, 11, 100 }.Select(FormulaData.petSkinCoinCountLv));
        Assert.Equal(10000, FormulaData.mythItemOpChangeAmount(30));
        Assert.Equal(20000, FormulaData.RandStoreCurrency(40));
        Assert.Equal(57, FormulaData._petPieceCount.Count);
        Assert.Equal(57, FormulaData._petStoneCount.Count);
        Assert.Equal(57, FormulaData.petSkinCoinPerLv.Count);
        Assert.Equal(258, FormulaData.petSkinCoinPerLv[^1]);
        // The listed entries fit 10 + 2 * index up to 50 at index 20, and index 21 stays at 50.
        Assert.Equal([10, 12, 48, 50, 50], new[] { 0, 1, 19, 20, 21 }.Select(i => FormulaData.painLoadEnhanceLv[i]));
        Assert.Equal(0.333f, FormulaData.HpGaugeCalculate(1, 3));
    }

    [Fact]
    public void A_big_integer_times_a_double_is_exact_in_its_fifteen_digits()
    {
        var big = BigInteger.Pow(10, 30);
        Assert.Equal(BigInteger.Parse("1500000000000000000000000000000"), FormulaData.BigMultyplyDoublePoint(big, 1.5));
        // A third is first cut to fifteen digits and then multiplied as an integer, which gives
        // fifteen threes followed by fifteen zeros.
        Assert.Equal(
            BigInteger.Parse("333333333333333000000000000000"),
            FormulaData.BigMultyplyDoublePoint(big, 1 / 3.0)
        );
        Assert.Equal(BigInteger.Zero, FormulaData.BigMultyplyDoublePoint(big, 0));
        // 10 * -0.75 is -7.5, and the fraction is dropped toward zero, not rounded down to -8.
        Assert.Equal(-7, FormulaData.BigMultyplyDoublePoint(10, -0.75));
        // Both operands exceed the range of a double, so converting them before dividing would
        // give infinity over infinity, which is NaN.
        Assert.Equal(2.5, FormulaData.BigIntDivide(BigInteger.Pow(10, 400) * 5, BigInteger.Pow(10, 400) * 2), 9);
    }

    /// <summary>
    /// Subtraction and division group from the left, so 8/2*2 is 8 and not 2. Powers group from the
    /// right, so 2^3^2 is 2^9 and not 8^2.
    /// </summary>
    [Theory]
    [InlineData("8-3+2", 7)]
    [InlineData("8/2*2", 8)]
    [InlineData("2^3^2", 512)]
    [InlineData("2*(3+4)", 14)]
    [InlineData("1 + 2 * 3", 7)]
    [InlineData("10/4", 2.5)]
    public void An_expression_follows_the_usual_precedence(string expression, double value) =>
        Assert.Equal(value, new DataFormula().Evaluate(expression));

    /// <summary>
    /// For the small pair, 12,000 - 900 is 11,100, and 2 * 11,100² / 12,000 is 20,535; the range
    /// also admits a result that truncates to one less.
    /// </summary>
    [Fact]
    public void The_developer_bench_runs_the_heros_damage_within_doubles_and_far_beyond()
    {
        using var game = TestGame.Launch();
        var (small, large) = GameTestData.current.TestCalculate();
        // About 2 (atp - 0.3 def)² / atp, for 12,000 against 3,000 and for 7e320 against 4e319 (far past a double).
        Assert.InRange((int)small, 20_534, 20_535);
        // atp - 0.3 def is 688e318 here, so twice its square over 7e320 is 2 * 688² / 7 * 10^316.
        // The ratio is scaled by 10,000 before the integer division, which makes the allowed error
        // 0.1 percent.
        var expected = BigInteger.Pow(10, 316) * 2 * 688 * 688 / 7;
        // There 100 / atp is a subnormal double, good to about four digits.
        Assert.InRange((double)(large * 10_000 / expected), 9_990, 10_010);
    }

    [Theory]
    [InlineData("(1+2")]
    [InlineData("1+2)")]
    public void Unmatched_parentheses_fail(string expression)
    {
        var problem = Assert.Throws<FormatException>(() => new DataFormula().Evaluate(expression));
        Assert.Equal("Mis-matched parentheses in expression", problem.Message);
    }
}

public sealed class AttackRhythmTests
{
    /// <summary>
    /// Speeds beyond the table take its nearest end: 100,000 gives the dagger the same frame time
    /// as 149, and -30 is held to the start.
    /// </summary>
    [Theory]
    [InlineData(HeroControl.attackType.sword, 0, 0.2f)]
    [InlineData(HeroControl.attackType.dagger, 149, 0.208f / 5)]
    [InlineData(HeroControl.attackType.hammer, 25, 1.25f / 7)]
    [InlineData(HeroControl.attackType.sword, 150, 0.416f / 5)]
    [InlineData(HeroControl.attackType.dagger, 100_000, 0.208f / 5)]
    [InlineData(HeroControl.attackType.hammer, -30, 1.5f / 7)]
    public void The_attack_rhythm_holds_its_index_to_the_table(
        HeroControl.attackType weapon,
        int atpSpeed,
        float frame
    ) => Assert.Equal(frame, FormulaData.attackFrameRate(weapon, atpSpeed));
}
