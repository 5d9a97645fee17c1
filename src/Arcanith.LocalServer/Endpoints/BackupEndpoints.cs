using System.Text;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>
/// The server's copy of each player's save. A restore is counted when its save is given out, at most once an hour
/// whichever path asks (a restore, or a platform sign-in that finds the save), however many ask together.
/// </summary>
internal static class BackupEndpoints
{
    /// <summary>
    /// A save is the enciphered text of the whole store. The largest the game makes, with a full bag of 550 items
    /// and every companion, collection and mission at its end, is about half a megabyte; this leaves room for many
    /// times that, and keeps a request and its reply within what the server holds for several players at once.
    /// </summary>
    public const int MaxSaveLength = 8 * 1024 * 1024;

    public const long RestoreCooldown = 3600;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("saveBackup", Backup);
        routes.Post("saveRestore", Restore);
    }

    private static IResult Backup(Form form, Server server)
    {
        var userId = form.Text("userID");
        var data = form.Text("dataFile", MaxSaveLength);
        var kind = form.Text("backup");
        if (kind is not ("manual" or "auto"))
            return Reply.BadForm();
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is not { } account)
            return Reply.Result(Words.InvalidLoginKey, Words.BackupRefused);
        if (account.Barred || string.IsNullOrEmpty(data))
            return Reply.Result(Words.Fail, Words.BackupRefused);
        var bytes = Encoding.UTF8.GetBytes(data);
        server.Database.Store(userId!, bytes, kind, server.Now);
        server.Log($"stored a {kind} backup of {bytes.Length} bytes");
        return Reply.Result(Words.Complete, "RC0000");
    }

    private static IResult Restore(Form form, Server server)
    {
        // "isDev" is read by nobody: a developer build gets no other account than anybody else.
        var account = FindForRestore(form, server.Database);
        if (account is null)
            return Reply.Result(Words.NotExist, Words.RestoreRefused);
        return Restore(server, account, Words.Complete);
    }

    private static Account? FindForRestore(Form form, Database database)
    {
        if (form.NonEmpty("userID") is { } userId)
            return Ids.IsUserId(userId) ? database.Find(userId) : null;
        if (form.NonEmpty("gameID") is { } gameId)
            return !Ids.IsPlatformSecret(gameId) ? null
                : form.Text("platform") == "apple"
                    ? database.FindByLink(LinkKind.Apple, gameId) ?? database.FindByLink(LinkKind.GameCenter, gameId)
                : database.FindByLink(LinkKind.PlayGames, gameId);
        if (form.NonEmpty("facebookUserID") is { } facebookId)
            return Ids.IsPlatformSecret(facebookId) ? database.FindByLink(LinkKind.Facebook, facebookId) : null;
        return null;
    }

    /// <summary>Whether the account has a save that it may not have back yet.</summary>
    public static bool RestoreWaits(Server server, Account account) =>
        server.Now - account.LastRestore < RestoreCooldown && server.Database.Load(account.Id) is not null;

    /// <summary>
    /// The account's save as the game reads it, counted as its restore; the wait when it restored within the hour,
    /// "notExist" when it has no save. A ban, a wait or a missing save counts nothing, and neither does a reply that
    /// breaks off before the whole save was sent.
    /// </summary>
    public static IResult Restore(Server server, Account account, string result)
    {
        if (account.Barred)
            return Reply.Result(Words.Fail, Words.RestoreRefused);
        var before = account.LastRestore;
        var now = server.Now;
        if (!server.Database.TryStampRestore(account.Id, now, RestoreCooldown))
        {
            if (server.Database.Find(account.Id) is not { } current || server.Database.Load(account.Id) is null)
                return Reply.Result(Words.NotExist, Words.RestoreRefused);
            return Reply.Streamed(writer =>
            {
                writer.WriteStartObject();
                writer.WriteString("result", Words.Cooldown);
                writer.WriteString("resultCode", Words.RestoreRefused);
                writer.WriteNumber("lastRestoreTime", current.LastRestore * 1000);
                writer.WriteEndObject();
            });
        }
        if (server.Database.Load(account.Id) is not { } save)
        {
            server.Database.UnstampRestore(account.Id, now, before);
            return Reply.Result(Words.NotExist, Words.RestoreRefused);
        }
        server.Log($"restoring a save of {save.Length} bytes");
        return Reply.Streamed(
            async writer =>
            {
                writer.WriteStartObject();
                writer.WriteString("result", result);
                writer.WriteString("resultCode", "RC0000");
                writer.WriteNumber("lastRestoreTime", now * 1000);
                writer.WriteStartObject("content");
                writer.WriteString("type", "save");
                await Reply.WriteBytesAsync(writer, "data", save);
                writer.WriteEndObject();
                writer.WriteEndObject();
            },
            failed: () =>
            {
                server.Database.UnstampRestore(account.Id, now, before);
                server.Log("a restore broke off; it is not counted");
            }
        );
    }
}
