using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>
/// Login, sign-up, linking platform accounts, nicknames and deletion. A platform id is taken only when it can be
/// a secret (<see cref="Ids.IsPlatformSecret"/>): a request that knows one is its owner's, so a reply that names the
/// account it belongs to tells its owner nothing new, and a stranger cannot guess one.
/// </summary>
internal static class AccountEndpoints
{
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

        // A device whose account this database has never seen (the database was removed) keeps its id and plays on;
        // the id of a deleted account stays deleted.
        var account = server.Database.Find(id!);
        if (account is null)
        {
            if (server.Database.IsRetired(id!))
                return Reply.Result(Words.Fail, Words.UnknownUser);
            server.Database.Create(id!, server.Now);
            server.Log("login made a missing account again");
            account = server.Database.Find(id!);
            if (account is null)
                return Reply.Result(Words.Fail, Words.UnknownUser);
        }

        var database = server.Database;
        var season = database.Get(Settings.SeasonalEvent) == "1";
        // A link to an id too weak to be a secret is taken nowhere any more: the game sees it unlinked and offers
        // to link its profile again.
        static string Linked(string? linkId) => Ids.IsPlatformSecret(linkId) ? linkId! : "";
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
                ["gamecenterID"] = Linked(account.GameCenterId),
                ["appleID"] = Linked(account.AppleId),
                ["facebookUserID"] = Linked(account.FacebookId),
                ["playgamesID"] = Linked(account.PlayGamesId),
                ["lastRestoreTime"] = account.LastRestore,
                ["ban"] = account.Barred ? 1 : 0,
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
            if (links.Count == 0 || links.Any(link => !Ids.IsPlatformSecret(link.Item2)))
                return Reply.BadForm();
            if (links.Any(link => server.Database.IsRetired(link.Item2)))
                return Reply.Result(Words.Fail, Words.UnknownUser);
            foreach (var (linkKind, linkId) in links)
                if (server.Database.FindByLink(linkKind, linkId) is { } existing)
                {
                    // The game takes such an account as it is, without its save: within the hour after a restore
                    // that would be a way around the wait, and the empty game's next backup would replace the save.
                    if (BackupEndpoints.RestoreWaits(server, existing))
                        return Reply.Result(Words.Cooldown, Words.RestoreRefused);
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

    /// <summary>Whether a platform account already has a game account with a save; if so, that save, as a restore.</summary>
    private static IResult GameCenterCheck(Form form, Server server)
    {
        var linkId = form.NonEmpty("gamecenterID");
        var kind = Accounts.KindOfPlatform(form.Text("platform"));
        if (!Ids.IsPlatformSecret(linkId) || kind is null)
            return Reply.BadForm();
        if (server.Database.FindByLink(kind.Value, linkId!) is not { } account)
            return Reply.Result(Words.NotExist);
        return BackupEndpoints.Restore(server, account, Words.Exist);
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
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is not { } account)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        if (!Ids.IsPlatformSecret(linkId))
            return Reply.BadForm();
        if (account.Barred || server.Database.IsRetired(linkId))
            return Reply.Result(Words.Fail);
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
        var name = form.Text("newUserName", Names.MaxLength * 4);
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is not { } account)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        if (account.Barred)
            return Reply.Result(Words.Fail);
        var kept = name is null ? null : Names.Normalise(name);
        if (kept is null || !Names.IsAllowed(kept))
            return Reply.Result(Words.NotSupportedUserName);
        if (!server.Database.Rename(userId!, kept))
            return Reply.Result(Words.Exist);
        server.Log("changed a nickname");
        return Reply.Json(new JsonObject { ["result"] = Words.NotExist, ["userName"] = kept });
    }

    private static IResult Withdraw(Form form, Server server)
    {
        var userId = form.Text("userID");
        if (!Ids.IsUserId(userId) || !server.Database.Delete(userId!))
            return Reply.Result(Words.Fail, Words.UnknownUser);
        server.Log("deleted an account");
        return Reply.Result(Words.Complete);
    }
}
