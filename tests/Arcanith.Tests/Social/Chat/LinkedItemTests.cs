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
        Assert.Null(LinkedItemReader.Read(json));
        ChatItemInfoControl.current.Show(json, "Mallory");
        game.Play(0.5);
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
        Assert.Equal(["empty", "rubyGem"], written.Sockets);
        var (first, second) = (written.Item.itemOptions[0], written.Item.itemOptions[1]);
        Assert.Equal(
            (Items.Option.atp, true, 12.5, 10.0),
            (first._option, first.isAbsolute, first.optionVal, first.baseVal)
        );
        Assert.Equal((default(Items.Option), false, 0.0), (second._option, second.isAbsolute, second.optionVal));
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
        Assert.NotNull(game.Hands.Find("Mallory<\u2060b>"));
    }
}
