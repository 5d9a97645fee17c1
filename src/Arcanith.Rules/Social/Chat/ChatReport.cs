namespace Arcanith.Game;

/// <summary>Why a chat message is reported; the name goes on the wire and is the key of its text.</summary>
public enum ChatReportReason
{
    sexual,
    badwords,
    fightTalk,
    hacking,
    advertise,
    wallPaper,
}

/// <summary>What the server answered to a report.</summary>
public enum ChatReportOutcome
{
    /// <summary>Kept.</summary>
    Complete,

    /// <summary>This player had already reported that one.</summary>
    AlreadyReported,

    /// <summary>Refused with the server's code.</summary>
    Error,

    /// <summary>No answer that reads: the server-error dialog has told the player.</summary>
    None,
}

/// <summary>
/// Reports of chat messages and the history of reports against this player. The reported player is named by the id
/// the chat showed; the server knows whom it stands for.
/// </summary>
public static class ChatReport
{
    /// <summary>From the first "&lt;color" to the last "/color&gt;": a coloured name loses its coloured part.</summary>
    private static readonly System.Text.RegularExpressions.Regex Colored = new(
        @"(\<color)[\w\W]+(/color\>)",
        System.Text.RegularExpressions.RegexOptions.CultureInvariant
    );

    /// <summary>The form of a report, in the order the server reads it.</summary>
    public static Dictionary<string, string> Form(
        string reportedId,
        string reportedName,
        string chatText,
        ChatReportReason? reason,
        string comment
    )
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        if (reportedId.Length > 0)
            form["reportedID"] = reportedId;
        if (comment.Length > 0)
            form["reasonComment"] = comment;
        form["reportedName"] = Colored.Replace(reportedName, "");
        form["message"] = chatText;
        // No reason chosen goes as the first.
        form["reason"] = (reason ?? ChatReportReason.sexual).ToString();
        return form;
    }

    public static void Send(
        string reportedId,
        string reportedName,
        string chatText,
        ChatReportReason? reason,
        string comment,
        Action<ChatReportOutcome, string> answered
    ) => WebAccess.POST(WebKeys.banReportURL, Form(reportedId, reportedName, chatText, reason, comment), result =>
        {
            var outcome = Outcome(result, out var code);
            // An answer that does not read is told as a lost request is; a lost one the request tells itself.
            if (outcome == ChatReportOutcome.None && result.IsSuccess)
                WebAccess.ServerError(Unread(result.results));
            answered(outcome, code);
        });

    /// <summary>What the dialog names for an answer that is not one of a report's: its word, or why it has none.</summary>
    private static string Unread(string reply) =>
        ServerReply.Parse(reply) is not { } read ? "DataProcessingError"
        : read.Text(WebKeys._result) is { Length: > 0 } word ? word
        : "resultData Null";

    public static ChatReportOutcome Outcome(WebResult result, out string code)
    {
        code = "";
        if (!result.IsSuccess || ServerReply.Parse(result.results) is not { } reply)
            return ChatReportOutcome.None;
        code = reply.Text("resultCode");
        return reply.Text(WebKeys._result) switch
        {
            "complete" => ChatReportOutcome.Complete,
            "exist" => ChatReportOutcome.AlreadyReported,
            "ERROR" => ChatReportOutcome.Error,
            _ => ChatReportOutcome.None,
        };
    }

    /// <summary>One report against this player: its reason and the message reported.</summary>
    public sealed record HistoryLine(string reason, string message);

    /// <summary>The reports against this player, oldest first; null when the request failed.</summary>
    public static void History(Action<IReadOnlyList<HistoryLine>?> answered) =>
        WebAccess.POST(
            WebKeys.chatBanReprotURL,
            new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier },
            result => answered(result.IsSuccess ? ReadHistory(result.results) : null),
            true
        );

    public static IReadOnlyList<HistoryLine> ReadHistory(string? reply)
    {
        var lines = new List<HistoryLine>();
        if (
            string.IsNullOrEmpty(reply)
            || ServerReply.Parse(reply)?["history"] is not System.Text.Json.Nodes.JsonArray history
        )
            return lines;
        foreach (var element in history.OfType<System.Text.Json.Nodes.JsonObject>())
            lines.Add(new HistoryLine(element.Text("reason"), element.Text("message")));
        return lines;
    }
}
