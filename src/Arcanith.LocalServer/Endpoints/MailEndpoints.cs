using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>The mail box: listing, and claims that pay once.</summary>
internal static class MailEndpoints
{
    /// <summary>The claim-all list of a box that holds more would be no box a player has.</summary>
    private const int MaxClaimAll = 500;

    private static readonly UTF8Encoding StrictUtf8 = new(false, throwOnInvalidBytes: true);

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("postBox", List);
        routes.Post("getPost", (_, _) => Reply.Result(Words.Complete));
        routes.Post("receiveGift", ClaimOne);
        routes.Post("receiveGiftAll", ClaimAll);
    }

    private static IResult List(Form form, Server server)
    {
        var userId = form.Text("userID");
        var mails = Ids.IsUserId(userId) ? server.Database.Open(userId!, server.Now) : [];
        return Reply.Json(new JsonObject { ["resultCode"] = Words.MailboxOk, ["post"] = Records(mails) });
    }

    private static IResult ClaimOne(Form form, Server server)
    {
        var userId = form.Text("userID");
        var postId = form.NonEmpty("postID");
        if (!Ids.IsUserId(userId) || postId is null)
            return Reply.BadForm();
        if (Refusal(server, userId!) is { } refused)
            return refused;
        var claimed = server.Database.Claim(userId!, [postId], server.Now);
        return Reply.Result(claimed.Count == 1 ? Words.Complete : Words.Fail);
    }

    private static IResult ClaimAll(Form form, Server server)
    {
        var userId = form.Text("userID");
        var ids = ReadIds(form.Text("postID", 64 * MaxClaimAll));
        if (!Ids.IsUserId(userId) || ids is null)
            return Reply.BadForm();
        if (Refusal(server, userId!) is { } refused)
            return refused;
        var claimed = server.Database.Claim(userId!, ids, server.Now);
        if (claimed.Count > 0)
            server.Log($"claimed {claimed.Count} mails at once");
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["post"] = Records(claimed) });
    }

    /// <summary>An account that is not there, or is banned, claims nothing.</summary>
    private static IResult? Refusal(Server server, string userId) =>
        server.Database.Find(userId) switch
        {
            null => Reply.Result(Words.Fail, Words.UnknownUser),
            { Barred: true } => Reply.Result(Words.Fail),
            _ => null,
        };

    /// <summary>The ids of Base64 {"post": [ids]}; "{}" holds none. Null for anything else.</summary>
    private static List<string>? ReadIds(string? base64)
    {
        if (base64 is null)
            return null;
        try
        {
            // A key given twice is refused, as any other JSON whose reading could be taken two ways.
            var node = JsonNode.Parse(
                StrictUtf8.GetString(Convert.FromBase64String(base64)),
                documentOptions: new JsonDocumentOptions { AllowDuplicateProperties = false, MaxDepth = 8 }
            );
            if (node is not JsonObject body)
                return null;
            if (!body.TryGetPropertyValue("post", out var post))
                return [];
            if (post is not JsonArray array || array.Count > MaxClaimAll)
                return null;
            var ids = new List<string>();
            foreach (var item in array)
            {
                if (item is not JsonValue value || !value.TryGetValue<string>(out var id))
                    return null;
                ids.Add(id);
            }
            return ids;
        }
        catch (Exception exception) when (exception is FormatException or JsonException or ArgumentException)
        {
            return null;
        }
    }

    private static JsonArray Records(IEnumerable<Mail> mails)
    {
        var records = new JsonArray();
        foreach (var mail in mails)
        {
            var record = new JsonObject
            {
                ["postID"] = mail.Id,
                ["rewardItem"] = mail.Reward,
                ["rewardAmount"] = mail.Amount,
                ["expireDate"] = mail.Expires,
            };
            foreach (var (key, text) in mail.Texts)
                record[key] = text;
            if (!mail.Texts.ContainsKey(Languages.MailFallback) && mail.Texts.TryGetValue("en", out var english))
                record[Languages.MailFallback] = english;
            records.Add(record);
        }
        return records;
    }
}
