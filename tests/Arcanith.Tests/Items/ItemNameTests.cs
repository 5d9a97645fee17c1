/*
 * Checks how an item's displayed name is put together from localized texts. Magic items combine a
 * prefix, a base name and a suffix, while normal items, gems and the set and legend grades use one
 * text of their own. The cases build items through Named, launch a game so that the text tables
 * and the current name control exist, and compare the result with the tables or with fixed English
 * wording. One case walks the languages and collects the keys that have no text.
 */
namespace Arcanith.Tests;

public sealed class ItemNameTests
{
    /// <summary>
    /// Order matters: the first entry supplies the prefix and the second the suffix in the names
    /// expected below.
    /// </summary>
    private static readonly ItemNameOption[] Names =
    [
        new(Items.Option.criticalRate, Items.OptionGrade.middle),
        new(Items.Option.hpDrain, Items.OptionGrade.high),
    ];

    [Fact]
    public void A_magic_item_reads_prefix_base_of_suffix_and_in_Korean_the_words_come_first()
    {
        using var game = TestGame.Launch();
        var sword = Named(Items.Grade.magic, Items.Category.sword, "gladius");
        var prefix = TextUnit.GetText(StringFileName.itemFix2, "criticalRate");
        var suffix = TextUnit.GetText(StringFileName.itemFix3, "hpDrain");
        var of = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.of);
        // No space is written between the joining word and the suffix because the texts bring it
        // themselves; adding one here would double it in "Gladius of Vampire Lord".
        Assert.Equal($"{prefix} Gladius {of}{suffix}", ItemNameControl.current.getItemName(sword));
        Assert.Equal("Precision Gladius of Vampire Lord", ItemNameControl.current.getItemName(sword));

        // The second launch changes what the static accessors return, so the name control and the
        // texts are fetched again afterwards instead of being kept from the English game.
        using var korean = TestGame.Launch(systemLanguage: "ko-KR");
        var name = ItemNameControl.current.getItemName(Named(Items.Grade.magic, Items.Category.sword, "gladius"));
        Assert.StartsWith(TextUnit.GetText(StringFileName.itemFix2, "criticalRate"), name);
        Assert.EndsWith(" " + TextUnit.GetText(StringFileName.normalItemName, "gladius"), name);
    }

    [Fact]
    public void Normal_items_gems_and_named_grades_are_named_by_their_own_text_alone()
    {
        using var game = TestGame.Launch();
        var names = ItemNameControl.current;
        Assert.Equal("Gladius", names.getItemName(Named(Items.Grade.nomal, Items.Category.sword, "gladius")));
        // A rare gem gets the same name options from Named as a rare sword, yet its name must
        // ignore them.
        Assert.Equal("Ruby", names.getItemName(Named(Items.Grade.rare, Items.Category.gem, "gem_ruby")));
        Assert.Equal("Abyssal Gaze", names.getItemName(Named(Items.Grade.set, Items.Category.helm, "abyssalSight")));
        Assert.Equal("Hellplague", names.getItemName(Named(Items.Grade.legend, Items.Category.sword, "hellPlague")));
    }

    [Fact]
    public void A_base_name_missing_in_this_language_falls_back_to_the_key_and_the_item_stays()
    {
        using var game = ItemRig.EmptyBag();
        var store = ItemSavedData.current;
        var item = ItemRig.Gain(Named(Items.Grade.rare, Items.Category.sword, "gladius"));
        // The key is spoiled only after the item has entered the store, so the failure arises in
        // the name lookup and not while the item is added.
        item.itemKey = "unheardOfBlade";
        item.isLock = true;
        var name = ItemNameControl.current.getItemName(item);
        Assert.Contains("unheardOfBlade", name);
        // Asking for a name must not remove the item, even when its key has no text; the key
        // itself appears in the name and in an error line.
        Assert.Single(store.savedItemObjects);
        Assert.Contains(game.LogLines, line => line.Level == LogLevel.Error && line.Line.Contains("unheardOfBlade"));
    }

    [Fact]
    public void Every_name_word_and_option_text_exists_in_every_language()
    {
        using var game = TestGame.Launch();
        // Gaps are gathered and asserted once at the end, so a single failure lists each missing
        // text with its language.
        var missing = new List<string>();
        foreach (var language in ItemRig.Languages)
        {
            // The language is global state that GetText and getLocaleKey both read, so it has to
            // change before the checks of that round.
            Localize.LocalChange(language);
            foreach (var option in Enum.GetValues<Items.Option>())
            {
                Check(StringFileName.itemOption, option.ToString());
                Check(StringFileName.itemOptionValue, option.ToString());
            }
            foreach (var (file, keys) in NamedTexts())
            foreach (var key in keys)
                Check(file, key);
        }
        Assert.Empty(missing);

        void Check(StringFileName file, string key)
        {
            // An absent text reads as an empty string here, so a key whose translation is present
            // but blank is reported too.
            if (TextUnit.GetText(file, key) == "")
                missing.Add($"{file} {key} {Localize.getLocaleKey}");
        }
    }

    private static IEnumerable<(StringFileName, IEnumerable<string>)> NamedTexts()
    {
        yield return (StringFileName.setItemName, Enum.GetNames<Items.Set>());
        yield return (StringFileName.legendItemName, Enum.GetNames<Items.Legend>());
        yield return (StringFileName.epicItemName, Enum.GetNames<Items.Epic>());
        yield return (StringFileName.mythItemName, Enum.GetNames<Items.Myth>());
        // The three accessory names are checked in addition to the Key members because accessories
        // use their kind as item key, as "ring" does.
        yield return (StringFileName.normalItemName, Enum.GetNames<Items.Key>().Concat(["ring", "bangle", "amulet"]));
    }

    /// <summary>
    /// Only magic and rare items receive name options; other grades get null. The spread makes a
    /// new list for each item, so a change to one item's options cannot reach the shared array.
    /// </summary>
    private static ItemContainer Named(Items.Grade grade, Items.Category category, string key) =>
        new()
        {
            grade = grade,
            category = category,
            uiCategory = FormulaData.itemCatToUICat(category),
            itemKey = key,
            ItemNameOption = grade is Items.Grade.magic or Items.Grade.rare ? [.. Names] : null,
        };
}
