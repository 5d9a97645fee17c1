/*
 * Checks the buying of special items and the question asked before it, in a freshly launched game.
 * Row takes the first shop row of a currency kind, so prices and amounts come from the game's own
 * table. The buying test drives SpecialItemShop.Buy on both sides of the price; the other compares
 * the cell's question with the localised texts it should be made of.
 */
namespace Arcanith.Tests.Shop;

/// <summary>The special items, sold for fairystones.</summary>
public sealed class SpecialItemTests
{
    private static SpecialItemRow Row(CurrencyType kind) => SpecialItemShop.Items.First(item => item.currency == kind);

    [Fact]
    public void A_special_item_pays_its_kind_for_its_price_and_too_few_fairystones_change_nothing()
    {
        using var game = TestGame.Launch();
        var currency = CurrencyData.current;
        var boxes = Row(CurrencyType.petBoxRare);
        // One fairystone short is the highest balance that must still be refused, so a price check
        // that is off by one fails here.
        currency.fairystone = boxes.fairystone - 1;
        // Both counts are read first because the later check is on the change: rare grows by the
        // row's amount and normal stays put, which catches boxes paid to the wrong kind.
        var (rare, normal) = (ChestData.current.PetBoxRareCount, ChestData.current.PetBoxNormalCount);
        Assert.False(SpecialItemShop.Buy(boxes));
        Assert.Equal(boxes.fairystone - 1, currency.fairystone);
        Assert.Equal(rare, ChestData.current.PetBoxRareCount);

        // A row of rare boxes gives rare boxes, and is named as such.
        currency.fairystone = boxes.fairystone;
        Assert.True(SpecialItemShop.Buy(boxes));
        Assert.Equal(0, currency.fairystone);
        Assert.Equal(
            (rare + boxes.amount, normal),
            (ChestData.current.PetBoxRareCount, ChestData.current.PetBoxNormalCount)
        );
        Assert.Equal(
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.petBoxRare),
            new ShopSpecialItemCell(boxes).ItemName
        );
    }

    [Theory]
    [InlineData(CurrencyType.ad_skip_ticket, "ad_skip_ticket_explain")]
    [InlineData(CurrencyType.unbroken_shield, "unbrokenExplain")]
    [InlineData(CurrencyType.bossChallenge_ticket, null)]
    public void The_question_tells_what_how_many_and_for_how_much_and_what_it_is_for(CurrencyType kind, string? explain)
    {
        using var game = TestGame.Launch();
        var item = Row(kind);
        var question = new ShopSpecialItemCell(item).Question();
        Assert.StartsWith(
            string.Format(
                System.Globalization.CultureInfo.InvariantCulture,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.purchaseItemExplain),
                CurrencyData.CurrencyName(kind),
                item.amount,
                item.fairystone
            ),
            question
        );
        // A kind without an explanation must leave no empty brackets behind, hence the search for
        // a lone "(" anywhere in the question.
        if (explain is null)
            Assert.DoesNotContain("(", question);
        else
            Assert.EndsWith("(" + TextUnit.GetText(StringFileName.defaults, explain) + ")", question);
    }
}
