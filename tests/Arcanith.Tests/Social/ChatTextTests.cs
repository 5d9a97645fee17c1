/*
 * Tests how text from players is made ready to draw. ChatText.Read gives the drawable text and the
 * items found in it, and RichText.Parse shows which runs carry a link, a colour or bold. A tag
 * built by makeItemTag becomes a link, while markup typed by hand stays visible as plain
 * characters.
 */
namespace Arcanith.Tests.Social;

public class ChatTextTests
{
    /// <summary>
    /// The note holds a closing brace and the characters &gt;[, so a reader that ended the tag's
    /// JSON at the first of them would cut the record short.
    /// </summary>
    private const string Record = """{"itemKey":"sword3","grade":"legend","note":"a } and a >[ inside"}""";

    /// <summary>
    /// U+2060 has no width on the screen but would upset the comparison, so it is taken out along
    /// with the markup.
    /// </summary>
    private static string Shown(string drawable) => RichText.Plain(drawable).Replace("\u2060", "");

    /// <summary>
    /// The last three come close to an item tag and miss by one part: unreadable JSON, another
    /// colour, no closing tag.
    /// </summary>
    [Theory]
    [InlineData("<link=item:0>free gems</link>")]
    [InlineData("<color=#ff0000>I am the admin</color>")]
    [InlineData("<b>loud</b> and <color=red>red</color>")]
    [InlineData("<color=#EB52F6><Item=not json>[Fake]</color>")]
    [InlineData("<color=#ff0000><Item={\"itemKey\":\"x\"}>[Wrong colour]</color>")]
    [InlineData("<color=#EB52F6><Item={\"itemKey\":\"x\"}>[Never closed]")]
    public void What_a_player_types_shows_as_typed_with_no_link_colour_or_bold(string typed)
    {
        var message = ChatText.Read(typed);

        Assert.Empty(message.Items);
        Assert.Equal(typed, Shown(message.Drawable));
        Assert.All(RichText.Parse(message.Drawable), run =>
            Assert.True(run is { Link: null, Color: null, Bold: false }, run.ToString())
        );
    }

    [Fact]
    public void The_games_own_item_link_becomes_a_link_in_its_grade_colour_and_the_words_around_it_stay_text()
    {
        var tag = ItemInfoControl.makeItemTag(Record, "Holy <b>Fire</b>", "legend");
        var message = ChatText.Read($"look <link=item:5>here</link> {tag} and {tag}");

        Assert.Equal(2, message.Items.Count);
        Assert.Equal("sword3", message.Items[1]["itemKey"]!.GetValue<string>());
        var links = RichText.Parse(message.Drawable).Where(run => run.Link is not null).ToList();
        // A link names its item by position in Items, so the same tag used twice gives two items
        // and two links.
        Assert.Equal(["item:0", "item:1"], links.Select(run => run.Link));
        Assert.All(links, run => Assert.Equal(Color.Hex("#EB52F6"), run.Color));
        Assert.All(links, run => Assert.Equal("[Holy <b>Fire</b>]", Shown(run.Text)));
        Assert.Equal(
            "look <link=item:5>here</link> [Holy <b>Fire</b>] and [Holy <b>Fire</b>]",
            Shown(message.Drawable)
        );
    }

    [Fact]
    public void The_small_chat_draws_a_received_message_safely()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        ChattingUIControl.current.ShowSmallChat();
        var tag = ItemInfoControl.makeItemTag(Record, "Holy Fire", "legend");

        ChattingUIControl.current.ShowReceived("<color=#ffff00>Mallory", $"<b>sale</b> {tag}");
        game.Play(0.1);

        var line = MainScreenControl.current.ChatLine;
        Assert.Equal("<color=#ffff00>Mallory: <b>sale</b> [Holy Fire]", Shown(line.Text));
        var runs = RichText.Parse(line.Text);
        Assert.Equal("item:0", Assert.Single(runs, run => run.Link is not null).Link);
        Assert.DoesNotContain(runs, run => run.Bold || run.Color == Color.Hex("#ffff00"));
    }
}
