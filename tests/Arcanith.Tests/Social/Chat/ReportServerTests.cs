/*
 * Runs reports and owner commands against a real local server, with chat clients connected to hear
 * the outcome. The first test files reports over HTTP up to the threshold in Reports.BanReports,
 * then checks the ban in four places: the account, the chat push, the login answer and the
 * history. The second sends one command to a single player and a notice to both, and checks who
 * heard what.
 */
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.LocalServer.Data;
using Arcanith.Tests.LocalServer;
using static Arcanith.Tests.Social.ChatServerTests;

namespace Arcanith.Tests.Social.Chat;

/// <summary>Reports of chat messages, the ban they lead to, and what the owner's command line pushes to the chat.</summary>
public sealed class ReportServerTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>
    /// Sends one report by form post and returns the server's JSON; its "result" is "complete",
    /// "exist" or "ERROR" in the cases below.
    /// </summary>
    private static Task<JsonObject> Report(ServerRig server, string by, string alias, string message = "bad words") =>
        server.JsonAsync(
            "banReport",
            ("userID", by),
            ("reportedID", alias),
            ("reportedName", "Alpha"),
            ("message", message),
            ("reason", "badwords")
        );

    [Fact]
    public async Task A_report_names_the_alias_counts_once_a_reporter_and_enough_of_them_bar_the_chat()
    {
        await using var server = await ServerRig.StartAsync();
        var (a, aId) = await PlayerAsync(server, "Alpha");
        await using var _a = a;
        // Keeps the first command only, and is hooked up before any report is sent, so the push
        // cannot slip by unheard.
        var told = new TaskCompletionSource<string>();
        a.Client.On("command", argument => told.TrySetResult(argument!.Value.GetString()!));
        var alias = server.Owner.AliasOf(aId);
        var reporters = new List<string>();
        // One account for each report needed, because a second report from the same reporter is
        // not counted.
        for (var i = 0; i < Reports.BanReports; i++)
            reporters.Add(await server.SignUpGuestAsync());

        // The real id is no name for a report: only the alias the chat showed is.
        Assert.Equal("ERROR", (await Report(server, reporters[0], aId))["result"]!.ToString());
        // A player cannot report himself, even under the right alias.
        Assert.Equal("ERROR", (await Report(server, aId, alias))["result"]!.ToString());
        Assert.Equal("complete", (await Report(server, reporters[0], alias, "first"))["result"]!.ToString());
        Assert.Equal("exist", (await Report(server, reporters[0], alias, "again"))["result"]!.ToString());
        // A reason outside the known ones is turned down with status 400, before it can count: the
        // same reporter's later report is still "complete" and not "exist".
        var refused = await server.PostAsync(
            "banReport",
            ("userID", reporters[1]),
            ("reportedID", alias),
            ("message", "x"),
            ("reason", "'; DROP TABLE chat_reports; --")
        );
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, refused.Status);
        // One report has counted so far, so this needs BanReports to be above 1.
        Assert.False(server.Owner.FindAccount(aId)!.ChatBan);

        // Starts at 1 since reporter 0 has already counted; the last round brings the total to
        // exactly BanReports.
        for (var i = 1; i < Reports.BanReports; i++)
            Assert.Equal("complete", (await Report(server, reporters[i], alias, "line " + i))["result"]!.ToString());
        Assert.True(server.Owner.FindAccount(aId)!.ChatBan);
        // The barred player's game hears it at once, and the login says so from now on.
        var command = JsonNode.Parse(ChatCodec.base64ToString(await told.Task.WaitAsync(Patience, Stop))!)!;
        Assert.Equal("chatBanImmediately", command["command"]!.ToString());
        var login = await server.JsonAsync(
            "login",
            ("userID", aId),
            ("loider", Arcanith.LocalServer.LocalServerOptions.DefaultLoginKey)
        );
        // The flag comes as the text "1", not as a JSON boolean.
        Assert.Equal("1", login["chatBan"]?.ToString());

        // The history is the reported player's own: reason and message, oldest first, and never who sent them.
        var history = await server.JsonAsync("getBanReportHistory", ("userID", aId));
        var lines = history["history"]!.AsArray();
        // One line for each counted report: the repeated, mistaken and refused ones have left
        // nothing in the history.
        Assert.Equal(Reports.BanReports, lines.Count);
        Assert.Equal(("badwords", "first"), (lines[0]!["reason"]!.ToString(), lines[0]!["message"]!.ToString()));
        foreach (var reporter in reporters)
            Assert.DoesNotContain(reporter, history.ToJsonString());
        // Asking as a reporter gives an empty list, so the history is looked up by who was
        // reported and not by who reported.
        Assert.Empty((await server.JsonAsync("getBanReportHistory", ("userID", reporters[0])))["history"]!.AsArray());
    }

    [Fact]
    public async Task The_owners_command_and_notice_reach_the_games_in_the_chat()
    {
        await using var server = await ServerRig.StartAsync();
        var (a, aId) = await PlayerAsync(server, "Alpha");
        var (b, _) = await PlayerAsync(server, "Bravo");
        await using var _a = a;
        await using var _b = b;
        var aHeard = new TaskCompletionSource<string>();
        var bHeard = new System.Collections.Concurrent.ConcurrentQueue<string>();
        var notices = new System.Collections.Concurrent.ConcurrentBag<string>();
        a.Client.On("command", argument => aHeard.TrySetResult(argument!.Value.GetString()!));
        // Queued and not awaited, because nothing is expected to arrive here.
        b.Client.On("command", argument => bHeard.Enqueue(argument!.Value.GetString()!));
        a.Client.On("noticeImmediately", _ => notices.Add("a"));
        b.Client.On("noticeImmediately", _ => notices.Add("b"));

        server.Owner.SendChatCommand("sessionDisconnect", aId);
        server.Owner.NoticeNow();
        var command = JsonNode.Parse(ChatCodec.base64ToString(await aHeard.Task.WaitAsync(Patience, Stop))!)!;
        Assert.Equal("sessionDisconnect", command["command"]!.ToString());
        // Waits for both notices, at most 200 * 100 ms = 20 s. A shortfall is left to the next
        // assertion.
        for (var waited = 0; notices.Count < 2 && waited < 200; waited++)
            await Task.Delay(100, Stop);
        // The bag keeps no order, so the names are sorted first; a notice heard twice by one
        // player would show as an extra entry.
        Assert.Equal(["a", "b"], notices.Order());
        // The command was for one player alone.
        Assert.Empty(bHeard);
    }
}
