/*
 * Builds items with chosen options and puts them into the save, so that tests can equip gear whose
 * effect they can work out by hand. `Sword` and `Item` only make a container; `Give` stores it and
 * returns the record that the equip calls take.
 */
namespace Arcanith.Tests.Hero;

/// <summary>Items made to measure for the hero's tests, and a hand to give them.</summary>
internal static class HeroItems
{
    public static ItemContainer Sword(double atp, params ItemOptionContainer[] extra) =>
        Item(Items.Category.sword, nameof(Items.Sword.longSword), [Option(Items.Option.atp, atp), .. extra]);

    public static ItemContainer Item(
        Items.Category category,
        string key,
        ItemOptionContainer[] options,
        Items.Grade grade = Items.Grade.rare,
        string? setKey = null
    ) =>
        new()
        {
            grade = grade,
            category = category,
            uiCategory = FormulaData.itemCatToUICat(category),
            itemKey = key,
            itemOptions = [.. options],
            setKey = setKey,
        };

    public static ItemOptionContainer Option(Items.Option option, double value) =>
        new(option, Items.OptionGrade.row, absolute: true, value);

    /// <summary>Stores the item as a pick-up would and hands back its record.</summary>
    public static SavedItemObject Give(ItemContainer item)
    {
        // The count must grow by one before the last record can be taken as the new item. The
        // caller gets a copy, so changes to it have to be written back with `ItemDataChange`.
        var store = ItemSavedData.current;
        var before = store.savedItemObjects.Count;
        store.addNewItem(item);
        Assert.Equal(before + 1, store.savedItemObjects.Count);
        return store.savedItemObjects[^1].Copy();
    }

    /// <summary>
    /// Looked up on each use, so it still gives the live hero after a relaunch.
    /// </summary>
    public static HeroStatus Stats => HeroControl.current.heroStatus;
}
