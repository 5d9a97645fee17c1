/*
 * Takes a suggestion over one POST route and stores it as a row of the suggestions table. The form
 * is checked before the account, and a row is written only for a known account that is not barred.
 */
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>The players' suggestions, kept for the owner to read.</summary>
internal static class CommunityEndpoints
{
    public const string SuggestionPath = "suggestion";
    public const int MaxContentLength = 2000;

    public static void Map(IEndpointRouteBuilder routes) => routes.Post(SuggestionPath, Suggest);

    private static IResult Suggest(Form form, Server server)
    {
        var userId = form.Text("userID");
        var content = form.NonEmpty("content", MaxContentLength);
        if (!Ids.IsUserId(userId) || content is null)
            return Reply.BadForm();
        if (server.Database.Find(userId!) is not { } account)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        if (account.Barred)
            return Reply.Result(Words.Fail);
        // Values are bound as parameters, so a player's text never becomes part of the SQL. The
        // name is the one the client sent, not the account's, and neither it nor the info is
        // required.
        server.Database.Execute(
            """
            INSERT INTO suggestions (user_id, user_name, info, content, written)
            VALUES ($user, $name, $info, $content, $now)
            """,
            ("$user", userId),
            ("$name", form.Text("userName")),
            ("$info", form.Text("etcInfo")),
            ("$content", content),
            ("$now", server.Now)
        );
        // The log line leaves out both the writer and the text.
        server.Log("received a suggestion");
        return Reply.Result(Words.Complete);
    }
}
