/*
 * Checks that item pictures exist, differ from one another and are chosen by the right key. The
 * first case compares the shipped drawings themselves, the second tests the pure key function, and
 * the last feeds chat links with impossible keys or indexes to the lookup, which must answer null.
 */
namespace Arcanith.Tests;

public sealed class ItemPictureTests
{
    [Fact]
    public void Every_item_has_a_picture_and_no_two_items_look_alike()
    {
        using var game = TestGame.Launch();
        var pictures = ItemImageContainer.AllPictures.ToList();
        Assert.All(pictures, key => Assert.True(Art.Has("icons/" + key), key));
        Assert.Equal(pictures.Count, pictures.Distinct().Count());

        // Two icons of one glyph and one material are the same drawing.
        var alike = pictures
            .GroupBy(key => ContentPack.Shipped.Text($"art/icons/{key}.svg"))
            .Where(group => group.Count() > 1);
        // Joining the keys of a group makes the failure message name the pictures that share one
        // drawing.
        Assert.Empty(alike.Select(group => string.Join(" = ", group)));
    }

    /// <summary>
    /// The two ring rows carry the same index 3: the rare one becomes "ring-3", while the set one
    /// ignores the index and becomes "set-abyssalSight". Grade is therefore decided before the
    /// accessory index.
    /// </summary>
    [Theory]
    [InlineData(Items.Grade.rare, Items.Category.ring, "ring", 3, "ring-3")]
    [InlineData(Items.Grade.set, Items.Category.ring, "abyssalSight", 3, "set-abyssalSight")]
    [InlineData(Items.Grade.rare, Items.Category.swordMastery, "swordMastery", 0, "item-swordMastery")]
    [InlineData(Items.Grade.rare, Items.Category.gem, "gem_multOption", 0, "item-gem_multOption")]
    [InlineData(Items.Grade.myth, Items.Category.dagger, "kingOfSand", 0, "myth-kingOfSand")]
    public void A_picture_is_chosen_by_grade_then_accessory_index_then_key(
        Items.Grade grade,
        Items.Category category,
        string key,
        int accImage,
        string picture
    ) => Assert.Equal(picture, ItemImageContainer.PictureKey(grade, category, key, accImage));

    /// <summary>
    /// "76" and "-3" are texts that a plain enum parse would accept as numbers, whereas "notAnItem"
    /// fails any parse; all three must end in null.
    /// </summary>
    [Theory]
    [InlineData(Items.Grade.legend, "76")]
    [InlineData(Items.Grade.set, "notAnItem")]
    [InlineData(Items.Grade.nomal, "-3")]
    public void A_forged_chat_link_shows_no_picture_and_throws_nothing(Items.Grade grade, string key)
    {
        using var game = TestGame.Launch();
        var forged = new LinkedItem
        {
            grade = grade,
            category = Items.Category.sword,
            itemKey = key,
        };
        Assert.Null(ItemImageContainer.current.getItemImageChat(forged));
        var ring = new LinkedItem
        {
            grade = Items.Grade.rare,
            category = Items.Category.ring,
            itemKey = "ring",
            accImage = 999,
        };
        // Here grade, category and key are valid and only the accessory index lies far outside the
        // pictures, so the index needs its own range check.
        Assert.Null(ItemImageContainer.current.getItemImageChat(ring));
    }
}
