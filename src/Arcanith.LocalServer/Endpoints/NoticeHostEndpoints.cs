/*
 * Answers the game's notice host and terms host under two path prefixes of this server. The posts
 * return fixed JSON and touch no database, while the pages go through Terms, which picks a title
 * and a body from TermsTexts by page name and language, and then Page, which wraps them in one
 * HTML shell.
 */
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>What a phone's game reads from its notice and terms hosts: here the same server, under its own paths.</summary>
internal static class NoticeHostEndpoints
{
    /// <summary>
    /// Both prefixes end in "/" and start without one, because Routes.Post puts the leading slash
    /// before its path itself.
    /// </summary>
    public const string NoticeHost = "noticehost/";
    public const string TermsHost = "terms/";

    public static void Map(IEndpointRouteBuilder routes)
    {
        // The promotional videos of other games: this server knows none.
        routes.Post(NoticeHost.TrimEnd('/'), (form, _) =>
            form.Text("command") == "getList"
                ? Reply.Json(new JsonObject { ["Items"] = new JsonArray() })
                : Reply.BadForm()
        );
        // Every ad is the game's own stand-in, whichever network the weights pick.
        routes.Post(NoticeHost + "adRoll", (_, _) => Reply.Json(
                new JsonObject
                {
                    ["google"] = 100,
                    ["facebook"] = 0,
                    ["velund"] = 0,
                }
            ));
        // Routes.Page adds no leading slash, so the pattern brings its own. The second argument
        // must equal the name in braces, as the route value is looked up by it.
        routes.Page("/" + TermsHost + "{page}", "page", page => Terms(page, english: false));
        routes.Page("/" + TermsHost + "{page}/en", "page", page => Terms(page, english: true));
    }

    /// <summary>
    /// Page names match by exact case, and a name not listed here gets a 404.
    /// </summary>
    private static IResult Terms(string page, bool english) =>
        (page, english) switch
        {
            ("userAgreement", false) => Page("이용약관", TermsTexts.UserAgreementKorean),
            ("userAgreement", true) => Page("Terms of Use", TermsTexts.UserAgreementEnglish),
            ("privacyAgreement", false) => Page("개인정보 처리방침", TermsTexts.PrivacyKorean),
            ("privacyAgreement", true) => Page("Privacy Policy", TermsTexts.PrivacyEnglish),
            _ => Results.NotFound(),
        };

    /// <summary>
    /// Title and body go in without HTML encoding, so the body must already be markup. The two
    /// dollar signs make only double braces interpolate, which leaves the single braces of the CSS
    /// as text.
    /// </summary>
    private static IResult Page(string title, string body) =>
        Results.Content(
            $$"""
            <!DOCTYPE html>
            <html><head><meta charset="utf-8"><title>{{title}}</title>
            <style>body{font-family:sans-serif;max-width:40em;margin:2em auto;line-height:1.5;color:#1d1733}</style>
            </head><body><h1>{{title}}</h1>{{body}}</body></html>
            """,
            "text/html; charset=utf-8"
        );
}
