/*
 * Feeds hand-written item records to the reader and panel that show another player's linked item.
 * LinkedItemReader.Read turns the JSON into an item or null, ChatItemInfoControl shows it, and
 * LinkedItemHooks works out the set, gem and myth lines from the panel's Shown record. The tests
 * go from records that must not open the panel, through odd values that fall back to defaults, to
 * lines that also depend on the viewer's own equipment.
 */
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Tests.Social.Chat;

/// <summary>Another player's linked item, which nothing trusts: read first, shown only when it reads.</summary>
public sealed class LinkedItemTests
{
    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[1,2]")]
    [InlineData("\"a text\"")]
    [InlineData("{\"itemKey\":")]
    public void A_record_that_is_no_json_object_opens_nothing(string json)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Covers empty text, broken JSON and valid JSON of another kind, such as an array: each
        // gives null and no exception.
        Assert.Null(LinkedItemReader.Read(json));
        ChatItemInfoControl.current.Show(json, "Mallory");
        game.Play(0.5);
        // Half a second of play has passed, so a panel that opened late would be caught as well.
        Assert.False(ChatItemInfoControl.current.NowThisPanelShow);
    }

    [Fact]
    public void Numbers_and_flags_read_as_values_or_texts_and_unknown_names_keys_and_indexes_show_nothing_of_theirs()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // As the save writes it: numbers and flags as texts.
        var written = LinkedItemReader.Read(
            """
            {"itemKey":"forged","grade":"legend","category":"sword","uiCategory":"sword","accImage":"999",
             "enhancedLv":"12","enhancedCount":"5","socket":["empty","rubyGem","x"],
             "options":[{"option":"atp","optionGrade":"row","isAbsolute":"True","optionVal":"12.5","baseVal":"10"},
                        {"option":"noSuchOption","optionGrade":"??","isAbsolute":"maybe","optionVal":"NaN"}],
             "socketOption":[{"option":"hp","optionVal":3,"socketNum":"7"}]}
            """
        )!;
        Assert.Equal((Items.Grade.legend, Items.Category.sword), (written.Item.grade, written.Item.category));
        Assert.Equal((12, 5), (written.EnhancedLv, written.EnhancedCount));
        // Of the three sockets sent, "empty" and "rubyGem" are kept and the third, "x", is
        // dropped.
        Assert.Equal(["empty", "rubyGem"], written.Sockets);
        var (first, second) = (written.Item.itemOptions[0], written.Item.itemOptions[1]);
        Assert.Equal(
            (Items.Option.atp, true, 12.5, 10.0),
            (first._option, first.isAbsolute, first.optionVal, first.baseVal)
        );
        // Each unreadable value falls back by itself: an unknown option to the enum's default,
        // "maybe" to false and "NaN" to 0, while the entry stays in the list.
        Assert.Equal((default(Items.Option), false, 0.0), (second._option, second.isAbsolute, second.optionVal));
        // The record said socket 7; it reads as 2, so an out-of-range number from another player
        // never comes through as sent.
        Assert.Equal(2, written.Item.socketItemOptions[0].socketNum);
        // As plain JSON values, the same.
        var plain = LinkedItemReader.Read(
            """{"grade":"epic","enhancedLv":3,"options":[{"option":"defence","isAbsolute":true,"optionVal":4}]}"""
        )!;
        Assert.Equal(
            (3, true, 4.0),
            (plain.EnhancedLv, plain.Item.itemOptions[0].isAbsolute, plain.Item.itemOptions[0].optionVal)
        );

        // An unknown key and an index out of range open the panel without a picture.
        ChatItemInfoControl.current.Show(
            """{"itemKey":"forged","grade":"rare","category":"ring","uiCategory":"ring","accImage":"999"}""",
            "Mallory<b>"
        );
        game.Play(0.5);
        Assert.True(ChatItemInfoControl.current.NowThisPanelShow);
        // A word joiner (U+2060) is put after "<", so the name's "<b>" is shown as text and not
        // taken as a formatting tag.
        Assert.NotNull(game.Hands.Find("Mallory<\u2060b>"));
    }

    [Fact]
    public void Set_and_myth_lines_are_lit_by_the_viewers_own_worn_set_and_the_sockets_show_their_gems()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // The viewer wears two pieces of the set: its first bonus is in force.
        HeroControl.current.heroStatus.equipedSetItem = [new EquipedSetItem { set = "abyssal", count = 1 }];
        var panel = ChatItemInfoControl.current;
        string Lit(int i) =>
            $"<color={(i < 1 ? InventoryLook.SetAvailableColor : InventoryLook.SetNotAvaliableColor)}>";

        panel.Show(
            """
            {"itemKey":"abyssalSight","setKey":"abyssal","grade":"set","category":"helm","uiCategory":"helm",
             "socket":["gem_set_1_a","gem_set_1_b"]}
            """,
            "Alpha"
        );
        game.Play(0.5);
        // Extras works from the record the panel holds, so Show must have accepted the item first;
        // otherwise Shown would still be the earlier one or null.
        var set = LinkedItemHooks.Hooks.Extras(panel.Shown!);
        Assert.Equal(3, set.Bonuses.Count);
        Assert.All(set.Bonuses.Select((line, i) => (line, i)), row => Assert.StartsWith(Lit(row.i), row.line));
        // The two sockets hold matching set gems, a and b, so a pair line appears besides the two
        // single gems.
        Assert.NotNull(set.GemPair);
        Assert.Equal(2, set.Gems.Count(gem => gem is not null));
        Assert.Empty(set.Myth);
        Assert.NotNull(game.Hands.Find("linked socket 2"));

        // A myth item: its two drawn options, then a grey line for each slot still closed.
        panel.Show(
            """
            {"itemKey":"x","grade":"myth","category":"sword","uiCategory":"sword","socket":["empty","noSuchGem"],
             "mythOption":[{"option":"atp","optionVal":"5"},{"option":"hp","optionVal":3}]}
            """,
            "Alpha"
        );
        var myth = LinkedItemHooks.Hooks.Extras(panel.Shown!);
        Assert.Equal(FormulaData.mythItemOptionLv.Count, myth.Myth.Count);
        Assert.DoesNotContain("#808080", myth.Myth[1]);
        Assert.StartsWith("<color=#808080>", myth.Myth[2]);
        Assert.Null(myth.GemPair);
        // Both "empty" and a gem name that is not known give null, and so no pair can form either.
        Assert.All(myth.Gems, Assert.Null);

        // A set grade with a key that names no set piece shows no set lines.
        panel.Show("""{"itemKey":"forged","setKey":"abyssal","grade":"set","category":"helm"}""", "Alpha");
        // The set key is a real one, but "forged" is not a piece of that set; the key alone must
        // not bring up the bonuses.
        Assert.Empty(LinkedItemHooks.Hooks.Extras(panel.Shown!).Bonuses);
        Assert.True(panel.NowThisPanelShow);
    }
}
