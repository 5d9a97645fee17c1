/*
 * Exercises the client side of chat moderation without a chat connection. Incoming messages are
 * simulated by handing serialized MessageData straight to ChattingManager, so the ignore list's
 * effect shows in its Messages. The report test calls ChatReport's form builder and history reader
 * directly, and the last test follows the disconnect dialog through the popup queue to the game's
 * shutdown.
 */
using System.Text.Json;
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Tests.Social.Chat;

/// <summary>The ignore list, the report's form and the end of a session, in a game whose socket is never connected.</summary>
public sealed class ChatModerationTests
{
    /// <summary>
    /// The sender's name is "Mallory" whatever the alias, so a message from "p-trent" can only be
    /// dropped by its userID and not by its name.
    /// </summary>
    private static string Received(string alias, string text) =>
        JsonSerializer.Serialize(
            new MessageData
            {
                name = "Mallory",
                message = text,
                scope = "normal",
                lv = 3,
                userID = alias,
            }
        );

    [Fact]
    public void An_ignored_player_stays_unheard_after_a_relaunch_until_every_entry_is_removed()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        ChatIgnoreData.current.AddUser("Mallory", "p-mallory");
        ChatIgnoreData.current.AddUser("Mallory", "p-mallory");
        ChatIgnoreData.current.AddUser("Trent", "p-trent");
        game.Play(11); // the save loop writes it

        game.Relaunch();
        game.StartPlaying();
        var chat = ChattingManager.current;
        var ignored = ChatIgnoreData.current;
        // Adding the same user twice keeps two entries, and both come back from the save in the
        // order added.
        Assert.Equal(["p-mallory", "p-mallory", "p-trent"], ignored.Items.Select(item => item.userId));
        // Taken after StartPlaying, since the list may already hold messages; an ignored message
        // must leave this count as it is.
        var before = chat.Messages.Count;
        chat.Received(Received("p-mallory", "still here"));
        chat.Received(Received("p-trent", "me too"));
        Assert.Equal(before, chat.Messages.Count);

        // Ignored twice, removed once: still ignored. The name plays no part in the removal.
        ignored.RemoveUser("whoever", "p-mallory");
        chat.Received(Received("p-mallory", "and now?"));
        Assert.Equal(before, chat.Messages.Count);
        // The second removal takes the last "p-mallory" entry, and the very next message gets
        // through without a relaunch.
        ignored.RemoveUser("Mallory", "p-mallory");
        chat.Received(Received("p-mallory", "heard"));
        Assert.Equal("heard", chat.Messages[^1].message);
        Assert.Equal(["p-trent"], ignored.Items.Select(item => item.userId));
    }

    [Fact]
    public void A_report_goes_with_the_first_reason_when_none_is_chosen_and_a_coloured_name_loses_its_colour()
    {
        using var game = TestGame.Launch();
        var form = ChatReport.Form("p-mallory", "Recruit<color=#fffe54>Mallory</color>", "Mallory:hi", null, "");
        // An empty comment leaves "reasonComment" out of the form altogether, and the keys come in
        // this order.
        Assert.Equal(["userID", "reportedID", "reportedName", "message", "reason"], form.Keys);
        // The coloured span goes together with the text inside it, so only "Recruit" is left of
        // the name.
        Assert.Equal(("Recruit", "sexual", "Mallory:hi"), (form["reportedName"], form["reason"], form["message"]));
        var full = ChatReport.Form("", "Mallory", "x", ChatReportReason.hacking, "cheats");
        // With no alias to report, the key is absent and not sent empty.
        Assert.False(full.ContainsKey("reportedID"));
        Assert.Equal(("hacking", "cheats"), (full["reason"], full["reasonComment"]));

        Assert.Equal(
            [new ChatReport.HistoryLine("badwords", "a"), new ChatReport.HistoryLine("advertise", "b")],
            ChatReport.ReadHistory(
                """{"history":[{"reason":"badwords","reasonComment":"","message":"a"},{"reason":"advertise","message":"b"}]}"""
            )
        );
        // An answer that is no JSON, or whose history is no array, reads as an empty history and
        // does not throw.
        Assert.Empty(ChatReport.ReadHistory("<html>"));
        Assert.Empty(ChatReport.ReadHistory("""{"history":"none"}"""));
    }

    [Fact]
    public void The_session_dialog_comes_behind_another_and_answers_while_the_game_stands_still()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Occupies the screen first, so the session dialog has to wait its turn.
        PopUp.Show("", "an earlier dialog", TextUnit.OK);
        game.Play(0.5);
        ChattingManager.current.SessionDisconnect();
        ChattingManager.current.SessionDisconnect(); // asked for once
        game.Play(3);
        // Game time is halted while a dialog stands, yet the session dialog must still come up
        // once this one is confirmed.
        Assert.Equal(0, Clock.Current.TimeScale);
        Assert.Equal("an earlier dialog", game.Dialog);

        game.Confirm();
        game.Play(1);
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.sessionDisconnect), game.Dialog);
        game.Confirm();
        game.Play(1);
        // Confirming the session dialog ends the game; it is no mere notice.
        Assert.True(game.App.HasShutDown);
    }
}
