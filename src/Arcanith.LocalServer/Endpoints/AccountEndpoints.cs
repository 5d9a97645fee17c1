using System.Globalization;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>Login, sign-up, linking platform accounts, nicknames and deletion.</summary>
internal static partial class AccountEndpoints
{
    public const int MaxNameLength = 16;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("login", Login);
        routes.Post("signUp", SignUp);
        routes.Post("gamecenterCheck", GameCenterCheck);
        routes.Post("facebookIDSet", LinkAccount);
        routes.Post("updateUser", UpdateUser);
        routes.Post("userNameChange", ChangeName);
        routes.Post("withdrawal", Withdraw);
    }

    private static IResult Login(Form form, Server server)
    {
        var id = form.Text("userID");
        if (!Ids.IsUserId(id))
            return Reply.Result(Words.Fail, Words.UnknownUser);
        if (form.Text("loider") != server.Options.LoginKey)
            return Reply.Result(Words.Fail, Words.WrongClient);

        // A device whose account this database has never seen (the database was removed) keeps its id and plays on.
        var account = server.Database.Find(id!);
        if (account is null)
        {
            server.Database.Create(id!, server.Now);
            server.Log("login made a missing account again");
            account = server.Database.Find(id!);
            if (account is null)
                return Reply.Result(Words.Fail, Words.UnknownUser);
        }

        var database = server.Database;
        var season = database.Get(Settings.SeasonalEvent) == "1";
        return Reply.Json(
            new JsonObject
            {
                ["resultCode"] = Words.LoginOk,
                ["result"] = Words.Complete,
                ["version"] = database.Get(Settings.RequiredVersion) ?? "0",
                ["versiona"] = database.Get(Settings.RequiredVersionAndroid)
                    ?? database.Get(Settings.RequiredVersion)
                    ?? "0",
                ["userName"] = account.Name ?? "",
                ["banIgnore"] = account.BanIgnore ? 1 : 0,
                ["isXmas"] = season ? 1 : 0,
                ["xmasEndDate"] = database.Get(Settings.SeasonalEventEnd) ?? "",
                ["chatBan"] = account.ChatBan ? 1 : 0,
                ["registTime"] = account.Registered,
                ["gamecenterID"] = account.GameCenterId ?? "",
                ["appleID"] = account.AppleId ?? "",
                ["facebookUserID"] = account.FacebookId ?? "",
                ["playgamesID"] = account.PlayGamesId ?? "",
                ["lastRestoreTime"] = account.LastRestore,
                ["ban"] = account.Banned && !account.BanIgnore ? 1 : 0,
            }
        );
    }

    private static IResult SignUp(Form form, Server server)
    {
        var platform = form.Text("platform");
        var links = new List<(LinkKind, string)>();
        if (platform != "guest")
        {
            // The platform word names the kind of "gamecenterID", except beside a Facebook id, where it is the
            // device's own sign-in.
            var kind = Accounts.KindOfPlatform(platform);
            if (kind is null)
                return Reply.BadForm();
            if (form.NonEmpty("gamecenterID") is { } platformId)
                links.Add((kind == LinkKind.Facebook ? LinkKind.PlayGames : kind.Value, platformId));
            if (form.NonEmpty("facebookUserID") is { } facebookId)
                links.Add((LinkKind.Facebook, facebookId));
            if (links.Count == 0)
                return Reply.BadForm();
            foreach (var (linkKind, linkId) in links)
                if (server.Database.FindByLink(linkKind, linkId) is { } existing)
                    return Reply.Json(
                        new JsonObject
                        {
                            ["result"] = Words.Exist,
                            ["userID"] = existing.Id,
                            ["userName"] = existing.Name ?? "",
                            ["facebookUserID"] = existing.FacebookId ?? "",
                        }
                    );
        }

        var id = Ids.NewUserId();
        if (!server.Database.Create(id, server.Now, [.. links]))
            return Reply.Result(Words.Fail);
        server.Log(platform == "guest" ? "signed up a guest" : "signed up with a platform account");
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["userID"] = id,
                ["userName"] = "",
                ["facebookUserID"] = "",
            }
        );
    }

    /// <summary>Whether a platform account already has a game account with a save; if so, that save.</summary>
    private static IResult GameCenterCheck(Form form, Server server)
    {
        var linkId = form.NonEmpty("gamecenterID");
        var kind = Accounts.KindOfPlatform(form.Text("platform"));
        if (linkId is null || kind is null)
            return Reply.BadForm();
        if (server.Database.FindByLink(kind.Value, linkId) is not { } account)
            return Reply.Result(Words.NotExist);
        return BackupEndpoints.RestoreReply(server, account, Words.Exist) ?? Reply.Result(Words.NotExist);
    }

    private static IResult LinkAccount(Form form, Server server)
    {
        var linkId = form.NonEmpty("gamecenterID");
        var kind = Accounts.KindOfPlatform(form.Text("platform"));
        if (linkId is null || kind is null)
            return Reply.BadForm();
        return Link(server, form.Text("userID"), kind.Value, linkId, Words.NotExist);
    }

    private static IResult UpdateUser(Form form, Server server) =>
        form.NonEmpty("facebookUserID") is { } facebookId
            ? Link(server, form.Text("userID"), LinkKind.Facebook, facebookId, Words.Complete)
            : Reply.BadForm();

    private static IResult Link(Server server, string? userId, LinkKind kind, string linkId, string linked)
    {
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is null)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        if (server.Database.FindByLink(kind, linkId) is { } holder && holder.Id != userId)
            return Reply.Json(new JsonObject { ["result"] = Words.Exist, ["userID"] = holder.Id });
        if (!server.Database.Link(userId!, kind, linkId))
            return Reply.Result(Words.Exist);
        server.Log("linked a platform account");
        return Reply.Json(new JsonObject { ["result"] = linked, ["isNewUser"] = 0 });
    }

    private static IResult ChangeName(Form form, Server server)
    {
        var userId = form.Text("userID");
        var name = form.Text("newUserName", MaxNameLength * 4);
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is null)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        if (name is null || !IsGoodName(name))
            return Reply.Result(Words.NotSupportedUserName);
        if (!server.Database.Rename(userId!, name))
            return Reply.Result(Words.Exist);
        server.Log("changed a nickname");
        return Reply.Json(new JsonObject { ["result"] = Words.NotExist, ["userName"] = name });
    }

    /// <summary>Letters and digits of any script, underscores and dots: what the game lets a player type.</summary>
    public static bool IsGoodName(string name) =>
        name.Length > 0 && new StringInfo(name).LengthInTextElements <= MaxNameLength && NamePattern().IsMatch(name);

    private static IResult Withdraw(Form form, Server server)
    {
        var userId = form.Text("userID");
        if (!Ids.IsUserId(userId) || !server.Database.Delete(userId!))
            return Reply.Result(Words.Fail, Words.UnknownUser);
        server.Log("deleted an account");
        return Reply.Result(Words.Complete);
    }

    [GeneratedRegex(@"^[\w.]+\z")]
    private static partial Regex NamePattern();
}
