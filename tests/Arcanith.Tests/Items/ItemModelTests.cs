/*
 * Checks the item enums and the helpers around them: the mapping from category to type, the choice
 * of options that enhancement raises, id generation, name parsing and the conversion between epic
 * and myth keys. Most cases call static functions straight away, and only id generation starts a
 * game first. The parsing and conversion cases walk whole enums, so a member added to one of those
 * enums is tested without a change here.
 */
namespace Arcanith.Tests;

public sealed class ItemModelTests
{
    [Theory]
    [InlineData(Items.Category.sword, Items.Type.weapon)]
    [InlineData(Items.Category.hammer, Items.Type.weapon)]
    [InlineData(Items.Category.glove, Items.Type.armor)]
    [InlineData(Items.Category.amulet, Items.Type.accessory)]
    [InlineData(Items.Category.dex_posion, Items.Type.gem)]
    [InlineData(Items.Category.heavyArmorMastery, Items.Type.gem)]
    [InlineData(Items.Category.gem, Items.Type.gem)]
    public void Every_category_has_its_type(Items.Category category, Items.Type type) =>
        Assert.Equal(type, Items.getCategoryType(category));

    [Fact]
    public void Enhancement_raises_attack_defence_hit_points_and_the_four_element_attacks_only()
    {
        // GetValues yields members in order of their numeric value, so the expected list must
        // follow the enum's order as well as its content.
        var raised = Enum.GetValues<Items.Option>().Where(Items.chekcEnhanceableOption);
        Assert.Equal(
            [
                Items.Option.atp,
                Items.Option.defence,
                Items.Option.hp,
                Items.Option.fireElement,
                Items.Option.waterElement,
                Items.Option.earthElement,
                Items.Option.windElement,
            ],
            raised
        );
    }

    [Fact]
    public void Item_ids_are_lower_case_letters_and_digits_after_the_seconds_and_differ_in_their_tail()
    {
        using var game = TestGame.Launch();
        // ToList draws the 200 ids once; without it each assertion would enumerate the query again
        // and compare different ids.
        var ids = Enumerable.Range(0, 200).Select(_ => Items.generateNewItemID()).ToList();
        Assert.All(ids, id => Assert.Matches("^item[0-9]+[a-z0-9]{8}$", id));
        Assert.Equal(ids.Count, ids.Distinct().Count());
        // Cutting the eight-character tail leaves one common head for the whole batch, so the
        // uniqueness checked above rests on the tail alone.
        Assert.Single(ids.Select(id => id[..^8]).Distinct());
    }

    [Fact]
    public void Stored_names_read_back_whatever_their_case_but_numbers_are_no_names()
    {
        foreach (var grade in Enum.GetValues<Items.Grade>())
            Assert.Equal(grade, Items.Parse<Items.Grade>(grade.ToString().ToUpperInvariant()));
        Assert.True(Items.TryParse<Items.Gem>("GEM_SET_2_B", out var gem));
        Assert.Equal(Items.Gem.gem_set_2_b, gem);
        // Enum.TryParse of .NET accepts numeric text such as "3" or "-1", so the helper has to
        // refuse it for a stored number not to pass as a name.
        Assert.False(Items.TryParse<Items.Legend>("3", out _));
        Assert.False(Items.TryParse<Items.Legend>("-1", out _));
        Assert.False(Items.TryParse<Items.Legend>("", out _));
    }

    [Theory]
    [InlineData("honor", "sisterOfBlood")]
    [InlineData("silence", "kingOfSand")]
    [InlineData("patience", "weddingRingOfCursed")]
    [InlineData("kingOfSand", "kingOfSand")]
    public void An_epic_key_becomes_the_key_of_its_myth_item(string epic, string myth) =>
        Assert.Equal(myth, SavedItemKey.ConvertEpicToMyth(epic));

    [Fact]
    public void Every_myth_item_leads_back_to_its_epic_and_an_unknown_one_to_patience()
    {
        foreach (var myth in Enum.GetValues<Items.Myth>())
            Assert.Equal(
                myth.ToString(),
                SavedItemKey.ConvertEpicToMyth(SavedItemKey.ConvertMythToEpic(myth).ToString())
            );
        // The cast makes a value without a name, which the round trip above cannot reach because
        // it visits defined members only.
        Assert.Equal(Items.Epic.patience, SavedItemKey.ConvertMythToEpic((Items.Myth)11));
    }
}
