using System.Text;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>The server's copy of each player's save.</summary>
internal static class BackupEndpoints
{
    /// <summary>A save is the enciphered text of the whole store; a long game's runs to a few megabytes.</summary>
    public const int MaxSaveLength = 32 * 1024 * 1024;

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
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is null)
            return Reply.Result(Words.InvalidLoginKey, Words.BackupRefused);
        if (string.IsNullOrEmpty(data))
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
        if (server.Now - account.LastRestore < RestoreCooldown)
            return Reply.Streamed(writer =>
            {
                writer.WriteStartObject();
                writer.WriteString("result", Words.Cooldown);
                writer.WriteString("resultCode", Words.RestoreRefused);
                writer.WriteNumber("lastRestoreTime", account.LastRestore * 1000);
                writer.WriteEndObject();
            });
        return RestoreReply(server, account, Words.Complete) ?? Reply.Result(Words.Fail, Words.RestoreRefused);
    }

    private static Account? FindForRestore(Form form, Database database)
    {
        if (form.NonEmpty("userID") is { } userId)
            return Ids.IsUserId(userId) ? database.Find(userId) : null;
        if (form.NonEmpty("gameID") is { } gameId)
            return form.Text("platform") == "apple"
                ? database.FindByLink(LinkKind.Apple, gameId) ?? database.FindByLink(LinkKind.GameCenter, gameId)
                : database.FindByLink(LinkKind.PlayGames, gameId);
        if (form.NonEmpty("facebookUserID") is { } facebookId)
            return database.FindByLink(LinkKind.Facebook, facebookId);
        return null;
    }

    /// <summary>The account's save as the game reads it, counted as a restore; null when it has none.</summary>
    public static IResult? RestoreReply(Server server, Account account, string result)
    {
        if (server.Database.Load(account.Id) is not { } save)
            return null;
        var now = server.Now;
        server.Database.SetLastRestore(account.Id, now);
        server.Log($"restored a save of {save.Length} bytes");
        return Reply.Streamed(writer =>
        {
            writer.WriteStartObject();
            writer.WriteString("result", result);
            writer.WriteString("resultCode", "RC0000");
            writer.WriteNumber("lastRestoreTime", now * 1000);
            writer.WriteStartObject("content");
            writer.WriteString("type", "save");
            Reply.WriteBytes(writer, "data", save);
            writer.WriteEndObject();
            writer.WriteEndObject();
        });
    }
}
