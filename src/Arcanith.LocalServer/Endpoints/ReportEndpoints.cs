/*
 * Takes reports of chat messages and returns the reports kept under a user id. Report checks the
 * form, then the reporter, then the reported alias, and hands the rest to the database, whose
 * outcome decides the reply and whether the reported player is told of a chat ban. History reads
 * through the same database call that backs LocalServerOwner.ReportsAgainst.
 */
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>
/// Reports of chat messages and a player's own history of them. The reported player is named by the alias the chat
/// showed, which the server maps back; a report never tells anyone who sent it.
/// </summary>
internal static class ReportEndpoints
{
    public const string ReportPath = "banReport";
    public const string HistoryPath = "getBanReportHistory";

    /// <summary>The reasons a report may give, as the game names them.</summary>
    public static readonly string[] Reasons = ["sexual", "badwords", "fightTalk", "hacking", "advertise", "wallPaper"];

    public const int MaxCommentLength = 500;
    /// <summary>
    /// Built on the chat's own limit, so raising that limit raises this one by as much.
    /// </summary>
    public const int MaxMessageLength = ChatEndpoints.MaxMessageLength + 200;

    /// <summary>
    /// Refusals after the form check carry this word, where the other endpoints here use
    /// Words.Fail.
    /// </summary>
    private const string Error = "ERROR";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post(ReportPath, Report);
        routes.Post(HistoryPath, History);
    }

    private static IResult Report(Form form, Server server)
    {
        var userId = form.Text("userID");
        var reason = form.Text("reason");
        var message = form.Text("message", MaxMessageLength);
        var comment = form.Text("reasonComment", MaxCommentLength);
        var name = form.Text("reportedName");
        // The reason must match an entry of Reasons by exact case. A missing comment does not
        // refuse the report, since it is optional.
        if (!Ids.IsUserId(userId) || !Reasons.Contains(reason) || message is null)
            return Reply.BadForm();
        if (server.Database.Find(userId!) is not { } reporter)
            return Reply.Result(Error, Words.UnknownUser);
        if (reporter.Barred)
            return Reply.Result(Error, Words.BadRequestCode);
        // The form carries an alias, the one LocalServerOwner.AliasOf gives out, and only the
        // server turns it into a user id.
        var reported = server.Database.UserOf(form.Text("reportedID"));
        // An unknown alias and the reporter's own get the same answer.
        if (reported is null || reported == userId)
            return Reply.Result(Error, Words.UnknownUser);
        // An empty comment is stored as null, and History turns null back into an empty string.
        var outcome = server.Database.Add(
            userId!,
            reported,
            reason!,
            string.IsNullOrEmpty(comment) ? null : comment,
            name,
            message,
            server.Now
        );
        // A repeated report ends here, with no log line and no message to the reported player.
        if (outcome == Reports.Outcome.Repeated)
            return Reply.Result(Words.Exist);
        // The reporter gets the same "complete" whether the report was only kept or led to a bar,
        // so the reply does not reveal the other player's state. The log lines name nobody.
        if (outcome == Reports.Outcome.Barred)
        {
            server.Log("chat: a player is barred from the chat by reports");
            ChatEndpoints.TellUser(server, reported, "command", new JsonObject { ["command"] = "chatBanImmediately" });
        }
        else
            server.Log("chat: a report was kept");
        return Reply.Result(Words.Complete);
    }

    private static IResult History(Form form, Server server)
    {
        var userId = form.Text("userID");
        if (!Ids.IsUserId(userId))
            return Reply.BadForm();
        // The account only has to exist: unlike Report, this does not test Barred.
        if (server.Database.Find(userId!) is null)
            return Reply.Result(Error, Words.UnknownUser);
        var history = new JsonArray();
        foreach (var (reason, comment, message) in server.Database.ReportHistory(userId!))
            history.Add(
                new JsonObject
                {
                    ["reason"] = reason,
                    ["reasonComment"] = comment ?? "",
                    ["message"] = message,
                }
            );
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["history"] = history });
    }
}
