/*
 * Runs one or two full games against a local server and plays chat through taps and typed lines.
 * The controllers are reached through static "current" properties that belong to whichever game
 * was last made current, so a test with two games calls MakeCurrent before it reads or taps in the
 * other one. PlayBoth advances both games until a condition holds, which lets a line travel from
 * one player through the server to the other. The later tests use a single game and bring about a
 * chat ban, a stopped server or a rival session from outside it.
 */
using Arcanith.Game;
using Arcanith.Testing;
using static Arcanith.Tests.Social.LiveChatTests;

namespace Arcanith.Tests.Journeys;

/// <summary>Two players on one server in the full chat: talking, reporting, blocking and unblocking by taps.</summary>
public sealed class ChatJourneys
{
    /// <summary>
    /// Turns the socket connection on; the tests that need live chat pass this at launch.
    /// </summary>
    private static readonly Dictionary<string, string> ChatOn = new() { [SocketController.ConnectSetting] = "true" };

    private static string Defaults(string key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>
    /// Returns the rows as the player reads them: markup is dropped, and so is the invisible word
    /// joiner U+2060, which would otherwise break comparisons with typed text.
    /// </summary>
    private static List<string> Rows(TestGame game)
    {
        game.App.MakeCurrent();
        return [.. ChatAreaControl.current.Rows.Select(row => row.Text.Plain.Replace("\u2060", ""))];
    }

    /// <summary>
    /// Goes through the nickname panel: the name is checked first, then entered, then confirmed in
    /// the dialog.
    /// </summary>
    private static void Rename(TestGame game, string name)
    {
        game.App.MakeCurrent();
        var count = GameData.nicknameChangeCount;
        NicknameInputControl.current.Show(null);
        NicknameInputControl.current.CheckSlang(name);
        NicknameInputControl.current.EnterBtnClicked();
        game.WaitForDialog();
        game.Confirm();
        // Waits for the change counter to rise by one and for the web request to end, so that the
        // next step does not start while the server is still answering.
        game.PlayUntil(() => GameData.nicknameChangeCount == count + 1 && !WebAccess.current.nowWebAccess);
    }

    private static void Say(TestGame game, string text)
    {
        game.App.MakeCurrent();
        // Each line after the flood guard's window, however little the game has played since the last.
        game.Play(ChatPrevent.WindowSeconds);
        game.Tap("chatAreaInput");
        game.Type(text);
        game.Press(Key.Enter);
    }

    /// <summary>
    /// Picks the newest row that ends with the text, since a row begins with the sender's title and
    /// name. Row widgets are named by their index in the list.
    /// </summary>
    private static void TapRowOf(TestGame game, string text)
    {
        var at = Rows(game).FindLastIndex(row => row.EndsWith(text, StringComparison.Ordinal));
        Assert.True(at >= 0, $"no row ends with '{text}'");
        game.Tap("chatRow" + at);
    }

    [Fact]
    public void Two_players_talk_in_the_full_chat_one_reports_and_blocks_the_other_and_the_block_outlasts_a_relaunch()
    {
        using var server = TestServer.Start();
        using var a = TestGame.Launch(seed: 1, server: server, settings: ChatOn);
        a.StartPlaying();
        using var b = TestGame.Launch(seed: 2, server: server, settings: ChatOn);
        b.StartPlaying();
        var (alpha, bravo) = ("Alpha" + a.App.GetHashCode() % 10000, "Bravo" + b.App.GetHashCode() % 10000);
        Rename(a, alpha);
        Rename(b, bravo);
        var greeting = Defaults("mannerChattingPlease");
        // The greeting arriving in both games shows that both are connected; a line sent earlier
        // could be lost.
        PlayBoth(a, b, () => Greeted(a) && Greeted(b), 20);
        bool Greeted(TestGame game) => game.App.Scene.Get<ChattingManager>().Messages.Any(m => m.message == greeting);

        foreach (var game in new[] { a, b })
        {
            game.App.MakeCurrent();
            game.Tap("chatOpen");
            game.Play(0.5);
            Assert.True(ChatAreaControl.current.NowThisPanelShow);
            // Without a guild the player sees and sends the channel alone.
            Assert.Equal(SocketCommand.NormalScope, ChatAreaControl.current.Scope);
        }
        // The text contains a tag on purpose: it has to reach both players as typed characters,
        // not as bold type.
        Say(a, "hi <b>");
        PlayBoth(a, b, () => Rows(a).Any(r => r.EndsWith("hi <b>")) && Rows(b).Any(r => r.EndsWith("hi <b>")), 1);
        var title = ChatNames.GetUserPostPosition(0);
        Assert.Equal(title + alpha + ": hi <b>", Rows(b)[^1]);
        Assert.Equal(title + alpha + ": hi <b>", Rows(a)[^1]);
        // The player's own row is in its own colour, and neither game reads the tag.
        a.App.MakeCurrent();
        Assert.Contains(ChatNames.OwnColor, ChatAreaControl.current.Rows[^1].Text.Text);
        // Parses the row's raw markup the way the label does; no run may be bold, though the row
        // does carry a colour tag.
        Assert.DoesNotContain(RichText.Parse(ChatAreaControl.current.Rows[^1].Text.Text), run => run.Bold);

        // A moves to the next channel: from then on B's words do not reach A, and A's own do.
        a.App.MakeCurrent();
        a.Tap("chatChannelUp");
        PlayBoth(a, b, () => a.App.Scene.Get<ChattingManager>().Channel == 2, 2);
        Assert.NotNull(a.Hands.Find(TextUnit.GetText(StringFileName.defaults, "chatChannel", 2)));
        Say(b, "left behind");
        // B's line is awaited in B's own chat first, then A speaks and waits for its own line.
        // Once A's later line has arrived, B's earlier one would have too, so its absence below
        // means something.
        PlayBoth(a, b, () => Rows(b).Any(r => r.EndsWith("left behind")), 1);
        Say(a, "over here");
        PlayBoth(a, b, () => Rows(a).Any(r => r.EndsWith("over here")), 1);
        Assert.DoesNotContain(Rows(a), r => r.EndsWith("left behind"));
        a.App.MakeCurrent();
        // Back to channel 1, so that both players share a channel again for the rest of the test.
        a.Tap("chatChannelDown");
        PlayBoth(a, b, () => a.App.Scene.Get<ChattingManager>().Channel == 1, 2);

        // B reports A's message: sent, then refused as a repeat.
        foreach (var answer in new[] { "chatYellowcardComplete", "alreadyReport" })
        {
            b.App.MakeCurrent();
            // The button only switches to report mode; the next tap on a row chooses the message
            // and opens the report card.
            b.Tap("chatReport");
            Assert.True(ChatAreaControl.current.nowYellowCard);
            TapRowOf(b, "hi <b>");
            b.Play(0.5);
            Assert.True(ChatYellowCardControl.current.NowThisPanelShow);
            Assert.Equal(alpha, ChatYellowCardControl.current.Report.reportedName);
            b.Tap("reason-badwords");
            b.Tap("reportSend");
            // Two dialogs follow each other: the question whether to send, then the server's
            // answer.
            b.WaitForDialog();
            b.Confirm();
            Assert.Equal(Defaults(answer), b.WaitForDialog());
            b.Confirm();
            b.Play(0.5);
            Assert.False(ChatYellowCardControl.current.NowThisPanelShow);
            Assert.False(ChatAreaControl.current.nowYellowCard);
        }
        // The user identifier is static data of the current game, so A has to be current before it
        // is read.
        a.App.MakeCurrent();
        var alphaId = GameData.userIdentifier;
        // Exactly one entry although B sent two, with the sender's name and the text joined by a
        // colon.
        Assert.Equal([("badwords", alpha + ":hi <b>")], server.Owner.ReportsAgainst(alphaId));

        // B blocks A, and after a relaunch still hears nothing of A.
        b.App.MakeCurrent();
        // Works like reporting: the button first, then the row whose sender is meant, then a
        // question that names that player.
        b.Tap("chatBlock");
        TapRowOf(b, "hi <b>");
        Assert.Equal(TextUnit.GetText(StringFileName.defaults, "ignoreConfirm", alpha), b.WaitForDialog());
        b.Confirm();
        b.Play(11);
        b.Relaunch();
        b.StartPlaying();
        PlayBoth(a, b, () => Greeted(b), 20);
        b.App.MakeCurrent();
        b.Tap("chatOpen");
        Say(a, "anyone there?");
        // A seeing its own line shows that the server has passed it on. B then gets one more
        // second, so that a line merely late is not mistaken for a blocked one.
        PlayBoth(a, b, () => Rows(a).Any(r => r.EndsWith("anyone there?")), 1);
        b.Play(1);
        // Checks the stored messages rather than the rows, so a blocked line may not even be kept.
        Assert.DoesNotContain(b.App.Scene.Get<ChattingManager>().Messages, m => m.message == "anyone there?");

        // Unblocked from the list, A is heard again.
        b.App.MakeCurrent();
        b.Tap("chatBlockList");
        b.Play(0.5);
        b.Tap(Defaults("ignoreChatDelete"));
        b.WaitForDialog();
        b.Confirm();
        b.Play(0.5);
        Assert.Empty(ChatIgnoreData.current.Items);
        b.Tap(Caption.close.ToString());
        b.Play(0.5);
        Say(a, "back again");
        PlayBoth(a, b, () => Rows(b).Any(r => r.EndsWith("back again")), 1);
    }

    [Fact]
    public void A_linked_item_opens_for_the_other_player_by_a_tap_on_the_link_and_only_there()
    {
        using var server = TestServer.Start();
        using var a = TestGame.Launch(seed: 3, server: server, settings: ChatOn);
        a.StartPlaying();
        using var b = TestGame.Launch(seed: 4, server: server, settings: ChatOn);
        b.StartPlaying();
        var alpha = "Alpha" + a.App.GetHashCode() % 10000;
        Rename(a, alpha);
        Rename(b, "Bravo" + b.App.GetHashCode() % 10000);
        PlayBoth(a, b, () => Greeted(a) && Greeted(b), 20);
        // Any message will do here as a sign of being connected.
        bool Greeted(TestGame game) => game.App.Scene.Get<ChattingManager>().Messages.Count > 0;

        a.App.MakeCurrent();
        var item = ItemRig.Gain(ItemRig.Find(drop => drop.grade == Items.Grade.legend));
        var name = ItemNameControl.current.getItemName(item);
        ItemInfoControl.current.Show(item);
        a.Play(0.5);
        // Opens the chat with the item attached; the link is sent along with the next line the
        // player says.
        a.Tap("chat link");
        a.Play(0.5);
        Assert.True(ChatAreaControl.current.NowThisPanelShow);
        Assert.Contains(name, ChatAreaControl.current.LinkedItemName);
        Say(a, "look");
        b.App.MakeCurrent();
        b.Tap("chatOpen");
        PlayBoth(a, b, () => Rows(b).Any(r => r.EndsWith("look")), 1);
        // The link comes before the typed words, with the item's name in brackets.
        Assert.Equal(ChatNames.GetUserPostPosition(0) + alpha + ": [" + name + "] look", Rows(b)[^1]);

        // Beside the link the row opens nothing; on it, the item as its owner has it.
        b.App.MakeCurrent();
        var label = ChatAreaControl.current.Rows[^1].Text;
        // Walks along the middle of the row one unit at a time to the first point that carries the
        // row's first item link, so the test does not depend on font widths or the length of the
        // name.
        var onLink = Enumerable
            .Range(0, (int)label.Size.X)
            .Select(x => new Vector2(x, label.Size.Y / 2))
            .First(point => label.LinkAt(point) == ChatText.ItemLink + "0");
        // Two units from the left edge lies in the sender's part of the row, which the next line
        // confirms has no link.
        var beside = new Vector2(2, label.Size.Y / 2);
        Assert.Null(label.LinkAt(beside));
        b.Hands.Tap(label.LocalToScreen(beside));
        b.Play(0.5);
        Assert.False(ChatItemInfoControl.current.NowThisPanelShow);
        b.Hands.Tap(label.LocalToScreen(onLink));
        b.Play(0.5);
        Assert.True(ChatItemInfoControl.current.NowThisPanelShow);
        var shown = ChatItemInfoControl.current.Shown!;
        // The item reached B through the server, so its key, grade, name and number of options are
        // compared with A's own.
        Assert.Equal((item.itemKey, item.grade), (shown.Item.itemKey, shown.Item.grade));
        Assert.Equal(name, ItemNameControl.current.getItemNameChat(shown.Item));
        Assert.Equal(item.itemOptions.Count, shown.Item.itemOptions.Count);
        Assert.NotNull(b.Hands.Find(alpha));
    }

    [Fact]
    public async Task A_player_barred_by_reports_reads_them_and_appeals_by_mail()
    {
        await using var server = await Arcanith.Tests.LocalServer.ServerRig.StartAsync();
        using var game = TestGame.Launch(seed: 5, serverUrl: server.Host.BaseUrl);
        game.StartPlaying();
        // Reports name the player by alias, not by the user identifier.
        var alias = server.Owner.AliasOf(GameData.userIdentifier);
        var reasons = new[] { "badwords", "advertise", "badwords", "wallPaper", "fightTalk" };
        // Five reports, each from a newly signed-up guest, so none is a repeat by the same
        // reporter. The numbered lines make their order checkable.
        for (var i = 0; i < reasons.Length; i++)
        {
            var reporter = await server.SignUpGuestAsync();
            var reply = await server.JsonAsync(
                "banReport",
                ("userID", reporter),
                ("reportedID", alias),
                ("message", "line " + i),
                ("reason", reasons[i])
            );
            Assert.Equal("complete", reply["result"]!.ToString());
        }
        // The reports were made behind the running game's back; after the relaunch it knows of the
        // ban.
        game.Relaunch();
        game.StartPlaying();
        Assert.True(GameData.chatBan);

        game.Tap("chatOpen");
        Assert.Equal(Defaults("chatBanAlert"), game.WaitForDialog());
        game.Tap(Defaults("chatBanReport"));
        game.PlayUntil(() => ChatBanReportControl.current.NowThisPanelShow, 10);
        // The barred player gets the history in place of the chat, not on top of it.
        Assert.False(ChatAreaControl.current.NowThisPanelShow);
        Assert.Equal(
            string.Concat(reasons.Select((reason, i) => "\n(" + Defaults(reason) + ")line " + i)),
            ChatBanReportControl.current.History
        );
        game.Tap("chatBanAppeal");
        var mail = game.Links.Opened[^1];
        Assert.StartsWith("mailto:" + SettingsLinks.SupportMail + "?subject=", mail);
        // In a mailto link a space must be written as %20; a plus sign would be shown to the
        // reader as a plus.
        Assert.Contains("%20", mail);
        Assert.DoesNotContain("+", mail);
        // The second report, index 1, has to be in the mail with its brackets and spaces escaped.
        Assert.Contains(Uri.EscapeDataString("(" + Defaults("advertise") + ")line 1"), mail);
    }

    [Fact]
    public void When_the_server_stops_the_game_stands_still_and_its_session_dialog_saves_and_quits()
    {
        // Not a using declaration, because the test itself stops the server halfway through.
        var server = TestServer.Start();
        using var game = TestGame.Launch(seed: 6, server: server, settings: ChatOn);
        game.StartPlaying();
        game.PlayUntil(() => SocketController.current.IsConnected, 20, paced: true);
        server.Dispose();

        // The first failed check tells the player; the game plays on behind its dialog until the second.
        var first = game.WaitForDialog(30);
        Assert.NotEqual(Defaults("sessionDisconnect"), first);
        game.PlayUntil(() => ChattingManager.current.SessionOver, 45);
        // The game is halted only StopDelay seconds after the session ends; the extra half second
        // steps past that moment before the time scale is read.
        game.Play(ChattingManager.StopDelay + 0.5);
        Assert.Equal(0, Clock.Current.TimeScale);
        // Closes the first failure's dialog, which still covers the screen; only then can the
        // session dialog come up, and confirming that one shuts the game down.
        game.Confirm();
        game.PlayUntil(() => game.Dialog == Defaults("sessionDisconnect"), 5);
        game.Confirm();
        game.Play(1);
        Assert.True(game.App.HasShutDown);
    }

    [Fact]
    public async Task A_second_session_of_the_same_player_ends_the_first_with_its_dialog()
    {
        await using var server = await Arcanith.Tests.LocalServer.ServerRig.StartAsync();
        using var game = TestGame.Launch(seed: 7, serverUrl: server.Host.BaseUrl, settings: ChatOn);
        game.StartPlaying();
        // The first message shows that the game's own session is established, so the rival below
        // is the second one.
        game.PlayUntil(() => ChattingManager.current.Messages.Count > 0, 20, paced: true);
        var id = GameData.userIdentifier;

        await using var other = await Arcanith.Tests.Social.ChatServerTests.ChatClient.OpenAsync(server);
        var record = new System.Text.Json.Nodes.JsonObject { ["userID"] = id };
        // A bare socket client signs on with the same user identifier. The newcomer is accepted
        // with "good", and the session already running is the one that ends.
        Assert.Equal("good", (await other.AckAsync("connectOn", record))["state"]!.ToString());
        game.PlayUntil(() => ChattingManager.current.SessionOver, 10, paced: true);
        Assert.Equal(Defaults("sessionDisconnect"), game.WaitForDialog(5));
        game.Confirm();
        game.Play(1);
        Assert.True(game.App.HasShutDown);
    }
}
