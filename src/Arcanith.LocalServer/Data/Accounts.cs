using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>A platform account that can be linked to a game account.</summary>
public enum LinkKind
{
    PlayGames,
    GameCenter,
    Apple,
    Facebook,
}

public sealed record Account(
    string Id,
    string? Name,
    string? PlayGamesId,
    string? GameCenterId,
    string? AppleId,
    string? FacebookId,
    long Registered,
    long LastRestore,
    bool Banned,
    bool BanIgnore,
    bool ChatBan
);

/// <summary>The accounts table. Names are unique without regard to case; a linked id belongs to one account.</summary>
public static class Accounts
{
    private const string Columns =
        "id, name, playgames_id, gamecenter_id, apple_id, facebook_id, registered, last_restore, banned, ban_ignore, chat_ban";

    /// <summary>The platform word of a sign-in or link form, as the game sends it.</summary>
    public static LinkKind? KindOfPlatform(string? platform) =>
        platform switch
        {
            "android" => LinkKind.PlayGames,
            "ios" => LinkKind.GameCenter,
            "apple" => LinkKind.Apple,
            "facebook" => LinkKind.Facebook,
            _ => null,
        };

    private static string Column(LinkKind kind) =>
        kind switch
        {
            LinkKind.PlayGames => "playgames_id",
            LinkKind.GameCenter => "gamecenter_id",
            LinkKind.Apple => "apple_id",
            _ => "facebook_id",
        };

    public static Account? Find(this Database database, string id)
    {
        using var connection = database.Connect();
        return Find(connection, id);
    }

    public static Account? Find(SqliteConnection connection, string id) =>
        Read(connection, $"SELECT {Columns} FROM accounts WHERE id = $value", id);

    public static Account? FindByLink(this Database database, LinkKind kind, string linkId)
    {
        using var connection = database.Connect();
        return Read(connection, $"SELECT {Columns} FROM accounts WHERE {Column(kind)} = $value", linkId);
    }

    public static Account? FindByName(this Database database, string name)
    {
        using var connection = database.Connect();
        return Read(connection, $"SELECT {Columns} FROM accounts WHERE name = $value", name);
    }

    public static long Count(this Database database) => database.Scalar<long>("SELECT count(*) FROM accounts");

    /// <summary>Makes an account with the given id and links; false when the id or a link is already taken.</summary>
    public static bool Create(this Database database, string id, long now, params (LinkKind Kind, string Id)[] links)
    {
        using var connection = database.Connect();
        using var transaction = connection.BeginTransaction();
        try
        {
            Database.Execute(
                connection,
                "INSERT INTO accounts (id, registered) VALUES ($id, $now)",
                ("$id", id),
                ("$now", now)
            );
            foreach (var (kind, linkId) in links)
                Database.Execute(
                    connection,
                    $"UPDATE accounts SET {Column(kind)} = $link WHERE id = $id",
                    ("$link", linkId),
                    ("$id", id)
                );
            transaction.Commit();
            return true;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SQLitePCL.raw.SQLITE_CONSTRAINT)
        {
            return false;
        }
    }

    /// <summary>Gives the account a name; false when another account holds it.</summary>
    public static bool Rename(this Database database, string id, string name)
    {
        try
        {
            return database.Execute("UPDATE accounts SET name = $name WHERE id = $id", ("$name", name), ("$id", id))
                == 1;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SQLitePCL.raw.SQLITE_CONSTRAINT)
        {
            return false;
        }
    }

    /// <summary>Links a platform id to the account; false when another account holds it.</summary>
    public static bool Link(this Database database, string id, LinkKind kind, string linkId)
    {
        try
        {
            return database.Execute(
                    $"UPDATE accounts SET {Column(kind)} = $link WHERE id = $id",
                    ("$link", linkId),
                    ("$id", id)
                ) == 1;
        }
        catch (SqliteException exception) when (exception.SqliteErrorCode == SQLitePCL.raw.SQLITE_CONSTRAINT)
        {
            return false;
        }
    }

    public static void SetLastRestore(this Database database, string id, long now) =>
        database.Execute("UPDATE accounts SET last_restore = $now WHERE id = $id", ("$now", now), ("$id", id));

    public static bool SetBan(this Database database, string id, bool banned, bool chatBan = false) =>
        database.Execute(
            "UPDATE accounts SET banned = $banned, chat_ban = $chat WHERE id = $id",
            ("$banned", banned ? 1 : 0),
            ("$chat", chatBan ? 1 : 0),
            ("$id", id)
        ) == 1;

    /// <summary>Removes the account with its save, its mails and its claims; its name and links are free again.</summary>
    public static bool Delete(this Database database, string id) =>
        database.Execute("DELETE FROM accounts WHERE id = $id", ("$id", id)) == 1;

    private static Account? Read(SqliteConnection connection, string sql, string value)
    {
        using var command = Database.Command(connection, sql, [("$value", value)]);
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        string? Text(int column) => reader.IsDBNull(column) ? null : reader.GetString(column);
        return new Account(
            reader.GetString(0),
            Text(1),
            Text(2),
            Text(3),
            Text(4),
            Text(5),
            reader.GetInt64(6),
            reader.GetInt64(7),
            reader.GetInt64(8) != 0,
            reader.GetInt64(9) != 0,
            reader.GetInt64(10) != 0
        );
    }
}
