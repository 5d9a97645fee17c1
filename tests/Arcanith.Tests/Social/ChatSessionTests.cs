/*
 * Checks the chat's rules inside a launched game: which received messages are kept, which language
 * room the device asks for, how fast a player may send, and when failed server checks end the
 * session. The tests feed the managers directly, for instance through Received, Done or
 * DBCheckCallback, and let game time pass with Play. Results are read back from the message list,
 * the toasts, the dialog or the log.
 */
using System.Text.Json;
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Tests.Social;

/// <summary>The chat's session and input rules, in a game whose socket is never connected.</summary>
public sealed class ChatSessionTests
{
    private static string Defaults(string key) => TextUnit.GetText(StringFileName.defaults, key);

    private static bool Toasted(string text) =>
        UIToastMessage.current.toastObjects.Any(toast => toast.Active && toast.message == text);

    [Fact]
    public void A_received_message_that_does_not_read_is_dropped_and_a_position_is_held_to_the_titles()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var chat = ChattingManager.current;
        // Counted rather than taken as zero, since starting to play may already have put lines in
        // the chat.
        var before = chat.Messages.Count;

        chat.Received(ChatCodec.base64ToString("%% not base64 %%"));
        chat.Received(ChatCodec.base64ToString(Convert.ToBase64String([0xff, 0xfe, 0x00])));
        chat.Received("[1, 2]");
        chat.Received("""{"name":"Mallory","message":"x","scope":"normal","lv":"many","userID":"u1"}""");
        // A field of text sent as null, the sender's among them.
        chat.Received("""{"name":"Mallory","message":"x","scope":"normal","lv":3,"userID":null}""");
        chat.Received("""{"name":null,"message":null,"scope":"normal","lv":3,"userID":"u1"}""");
        Assert.Equal(before, chat.Messages.Count);

        // Levels are held between 0 and MaxUserPosition: 99 becomes the maximum, -1 and -50 become
        // 0, and 7 stays. The text "12" further down is kept as well, so the maximum is at least
        // 12.
        foreach (var (sent, kept) in new[] { (99, BasicData.MaxUserPosition), (-1, 0), (-50, 0), (7, 7) })
        {
            var record = new MessageData
            {
                name = "Mallory",
                message = "hello",
                scope = "normal",
                lv = sent,
                userID = "alias1",
            };
            chat.Received(JsonSerializer.Serialize(record));
            Assert.Equal(kept, chat.Messages[^1].lv);
        }
        // Numbers written as texts read too.
        chat.Received("""{"name":"Mallory","message":"hey","scope":"normal","lv":"12","userID":"alias1"}""");
        Assert.Equal(12, chat.Messages[^1].lv);
        Assert.EndsWith("Mallory: hey", ChattingUIControl.current.LastLine);
    }

    [Theory]
    [InlineData("ko-KR", "kr")]
    [InlineData("zh-Hant-TW", "ch1")]
    [InlineData("fr-FR", "etc")]
    public void The_channel_join_takes_the_devices_language_whatever_the_game_speaks(string system, string key)
    {
        using var game = TestGame.Launch(systemLanguage: system);
        game.StartPlaying();
        // The game's language is changed after the launch, so a key taken from it instead of from
        // the device would be the same in all three cases.
        Localize.LocalChange(Local.English);
        Assert.Equal(key, ChatHooks.Hooks.DeviceChatKey());
    }

    [Fact]
    public void Three_messages_within_three_seconds_go_out_the_fourth_is_held_and_sending_returns_after_ten()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var input = InputManager.current;
        var prevent = Defaults("preventChatExplain");

        // Sent at 0, 1 and 2 seconds, three messages fall into one window and the third starts the
        // block. The fourth, at 2.5, is refused with a toast; the fifth goes at 12.5, more than
        // ten seconds after the third.
        Assert.True(input.Done("one"));
        game.Play(1);
        Assert.True(input.Done("two"));
        game.Play(1);
        Assert.True(input.Done("three")); // the one that sets off the block still goes
        game.Play(0.5);
        Assert.False(input.Done("four"));
        Assert.True(Toasted(prevent));
        game.Play(10);
        Assert.True(input.Done("five"));

        // Spaced two seconds apart, no window reaches three.
        game.Play(12);
        // Sent at 0, 2, 4 and 6 seconds, three neighbours span 4 seconds, wider than the window of
        // 3.
        foreach (var word in new[] { "a", "b", "c", "d" })
        {
            // True means that the input was accepted, not that it was delivered: there is no
            // connection here.
            Assert.True(input.Done(word));
            game.Play(2);
        }
        // Not connected, each one tells the player so in the chat.
        Assert.Equal(Defaults("chattingServerNotGood"), ChattingManager.current.Messages[^1].message);
    }

    /// <summary>
    /// Plain maintenance is not counted as a failure, or the last row would end the session. An
    /// answer of complete breaks the run, so the two failures around it do not add up.
    /// </summary>
    [Theory]
    [InlineData(new[] { "fail", "fail" }, true)]
    [InlineData(new[] { "fail", "maintenance", "maintenance_exit" }, true)]
    [InlineData(new[] { "", "fail" }, true)] // no answer at all counts as a failure
    [InlineData(new[] { "fail", "complete", "fail" }, false)]
    [InlineData(new[] { "maintenance", "fail", "maintenance" }, false)]
    public void Two_failed_checks_in_a_row_end_the_session(string[] replies, bool ends)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var chat = ChattingManager.current;
        // An empty reply becomes a timeout result; the others become a successful web answer whose
        // result word is then judged.
        foreach (var reply in replies)
            chat.DBCheckCallback(
                reply.Length == 0
                    ? new WebResult(WebAccess.TimeoutKey, WebStatus.timeout)
                    : new WebResult($$"""{"result":"{{reply}}"}""", WebStatus.success)
            );
        game.Play(1);
        Assert.Equal(ends, chat.SessionOver);
        Assert.Equal(ends ? Defaults("sessionDisconnect") : null, game.Dialog);
    }

    [Fact]
    public void Starting_the_chat_twice_runs_one_server_check()
    {
        var settings = new Dictionary<string, string>
        {
            [SocketController.ConnectSetting] = "true",
            [SocketController.UrlSetting] = TestServer.Unreachable + "socket.io/",
        };
        using var game = TestGame.Launch(settings: settings);
        game.StartPlaying();
        // StartPlaying has already started the chat, so this is the second start. The address
        // cannot be reached, and the checks keep their schedule all the same.
        ChattingManager.current.ChatConnect();
        game.Play(45);
        // Checks at 2, 22 and 42 seconds; a second routine would double them.
        Assert.Equal(3, game.LogLines.Count(line => line.Line.Contains("dbConnectionCheck", StringComparison.Ordinal)));
    }
}
