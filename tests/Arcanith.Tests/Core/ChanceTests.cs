/*
 * Pins down how ChanceCalculate turns a random draw into a result. Rng.Rules.Script fixes the next
 * draw, so a test can go through every possible roll and count the outcomes instead of sampling.
 * The script has to be set after the game is launched and directly before the call that uses it.
 */
namespace Arcanith.Tests.Core;

public sealed class ChanceTests
{
    /// <summary>
    /// Picks from the weighted entries with the given draw. Draws run from 1 to the sum of the
    /// weights.
    /// </summary>
    private static string PickWith(int draw, params (int Weight, string Name)[] entries)
    {
        Rng.Rules.Script(draw);
        return ChanceCalculate.Chance(entries.Select(e => new ChanceItem(e.Weight, e.Name)).ToList());
    }

    [Fact]
    public void Every_entry_is_drawn_on_exactly_as_many_rolls_as_its_weight()
    {
        using var game = TestGame.Launch();
        var entries = new[] { (3, "a"), (1, "b") };
        // Weights 3 and 1 give four possible draws. The names are sorted before the comparison, so
        // the test fixes how many draws each entry gets, not which ones.
        Assert.Equal(["a", "a", "a", "b"], Enumerable.Range(1, 4).Select(r => PickWith(r, entries)).Order());
        var uneven = new[] { (15, "300"), (83, "x"), (2, "5000") };
        var counts = Enumerable.Range(1, 100).Select(r => PickWith(r, uneven)).CountBy(name => name).ToDictionary();
        Assert.Equal(15, counts["300"]);
        Assert.Equal(2, counts["5000"]);
        // With no entries there is nothing to pick, and the result is an empty string.
        Assert.Equal("", ChanceCalculate.Chance(new List<ChanceItem>()));
    }

    [Fact]
    public void The_named_weights_pick_the_same_way()
    {
        using var game = TestGame.Launch();
        var table = new Dictionary<string, int> { ["a"] = 1, ["b"] = 3 };
        var picks = Enumerable
            .Range(1, 4)
            .Select(r =>
            {
                Rng.Rules.Script(r);
                return ChanceCalculate.Chance(table);
            });
        Assert.Equal(3, picks.Count(p => p == "b"));
    }

    /// <summary>
    /// The percentage times 1000 must be strictly greater than the draw: 40 gives 40,000, which
    /// passes at 39,999 and fails at 40,000. Hence 0 fails even at draw 0, and 100 or more passes
    /// even at 100,000.
    /// </summary>
    [Theory]
    [InlineData(100f, 100_000, true)]
    [InlineData(250f, 100_000, true)]
    [InlineData(0f, 0, false)]
    [InlineData(0.001f, 0, true)]
    [InlineData(0.001f, 1, false)]
    [InlineData(40f, 39_999, true)]
    [InlineData(40f, 40_000, false)]
    public void A_percentage_passes_when_its_thousandfold_is_above_the_draw(float percent, int draw, bool passes)
    {
        using var game = TestGame.Launch();
        Rng.Rules.Script(draw);
        Assert.Equal(passes, ChanceCalculate.Chance(percent));
    }

    [Fact]
    public void A_table_row_draw_skips_rows_above_the_level()
    {
        using var game = TestGame.Launch();
        var rows = JSON.Parse(
            "[{\"lv\":1,\"rate\":2,\"id\":\"a\"},{\"lv\":9,\"rate\":5,\"id\":\"b\"},{\"lv\":1,\"rate\":1,\"id\":\"c\"}]"
        );
        var picks = Enumerable
            .Range(1, 3)
            .Select(r =>
            {
                Rng.Rules.Script(r);
                // At level 5 the row b, which needs 9, drops out. The total of 3 is the weight 2
                // of a plus the weight 1 of c, so draws 1 to 3 cover both.
                return ChanceCalculate.ChanceData(rows, "rate", 3, "lv", 5)!["id"].Value;
            });
        Assert.Equal(["a", "a", "c"], picks.Order());
    }

    [Fact]
    public void A_chance_column_splits_positive_and_negative_weights()
    {
        // Negative weights go to the second table with their sign kept; an empty cell and a 0
        // appear in neither. The space before the 5 does no harm.
        var (chances, absolutes) = ChanceTables.Parse("name,col\nw, 5\nx,-3\ny,\nz,0");
        Assert.Equal([(5, "w")], chances.ChanceDic["col"].Select(i => (i.chance, i.itemName)));
        Assert.Equal([(-3, "x")], absolutes.ChanceDic["col"].Select(i => (i.chance, i.itemName)));
    }

    [Fact]
    public void A_guest_name_is_Guest_and_four_digits()
    {
        using var game = TestGame.Launch();
        Assert.Matches("^Guest[0-9]{4}$", ChanceCalculate.generateGuestName());
    }
}
