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
)
{
    /// <summary>Banned, and not let through by the owner: what a ban refuses is refused to it.</summary>
    public bool Barred => Banned && !BanIgnore;
}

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
        return Read(connection, $"SELECT {Columns} FROM accounts WHERE name_key = $value", Names.Key(name));
    }

    /// <summary>
    /// Brings a database of an older server up to this one: the key that makes names unique, filled in for the
    /// names it already holds (the first of two that now read alike keeps its key; the other can still be renamed).
    /// </summary>
    internal static void Upgrade(SqliteConnection connection)
    {
        if (
            Database.Scalar<long>(
                connection,
                "SELECT count(*) FROM pragma_table_info('accounts') WHERE name = 'name_key'"
            ) == 0
        )
            Database.Execute(connection, "ALTER TABLE accounts ADD COLUMN name_key TEXT");
        Database.Execute(connection, "CREATE UNIQUE INDEX IF NOT EXISTS accounts_name_key ON accounts (name_key)");
        var unkeyed = new List<(string Id, string Name)>();
        using (
            var command = Database.Command(
                connection,
                "SELECT id, name FROM accounts WHERE name IS NOT NULL AND name_key IS NULL",
                []
            )
        )
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                unkeyed.Add((reader.GetString(0), reader.GetString(1)));
        foreach (var (id, name) in unkeyed)
            Database.Execute(
                connection,
                "UPDATE OR IGNORE accounts SET name_key = $key WHERE id = $id",
                ("$key", Names.Key(name)),
                ("$id", id)
            );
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

    /// <summary>Gives the account a name; false when another account holds it or one that reads alike.</summary>
    public static bool Rename(this Database database, string id, string name)
    {
        try
        {
            return database.Execute(
                    "UPDATE accounts SET name = $name, name_key = $key WHERE id = $id",
                    ("$name", name),
                    ("$key", Names.Key(name)),
                    ("$id", id)
                ) == 1;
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

    /// <summary>
    /// Counts a restore of the account's save at <paramref name="now"/>, in one statement: false when the account has
    /// no save or restored less than <paramref name="cooldown"/> seconds ago, so of requests that arrive together only
    /// one restores.
    /// </summary>
    public static bool TryStampRestore(this Database database, string id, long now, long cooldown) =>
        database.Execute(
            """
            UPDATE accounts SET last_restore = $now
            WHERE id = $id AND $now - last_restore >= $cooldown AND EXISTS (SELECT 1 FROM saves WHERE user_id = $id)
            """,
            ("$now", now),
            ("$cooldown", cooldown),
            ("$id", id)
        ) == 1;

    /// <summary>Takes back a restore that never reached the player, unless a later one has been counted since.</summary>
    public static void UnstampRestore(this Database database, string id, long stamped, long before) =>
        database.Execute(
            "UPDATE accounts SET last_restore = $before WHERE id = $id AND last_restore = $stamped",
            ("$before", before),
            ("$stamped", stamped),
            ("$id", id)
        );

    /// <summary>Whether the id belonged to an account that was deleted: a user id or a linked platform id.</summary>
    public static bool IsRetired(this Database database, string id) =>
        database.Scalar<long>("SELECT count(*) FROM retired WHERE fingerprint = $mark", ("$mark", Ids.Fingerprint(id)))
        > 0;

    public static bool SetBan(this Database database, string id, bool banned, bool chatBan = false) =>
        database.Execute(
            "UPDATE accounts SET banned = $banned, chat_ban = $chat WHERE id = $id",
            ("$banned", banned ? 1 : 0),
            ("$chat", chatBan ? 1 : 0),
            ("$id", id)
        ) == 1;

    /// <summary>
    /// Removes the account with its save, its mails, its claims and its suggestions; its name is free again. Its id
    /// and its linked ids are kept only as fingerprints, so that none of them is ever given to an account again: a
    /// device that still holds one is refused, not handed another player's account.
    /// </summary>
    public static bool Delete(this Database database, string id)
    {
        using var connection = database.Connect();
        using var transaction = connection.BeginTransaction();
        if (Find(connection, id) is not { } account)
            return false;
        string?[] ids = [account.Id, account.PlayGamesId, account.GameCenterId, account.AppleId, account.FacebookId];
        foreach (var retired in ids)
            if (retired is not null)
                Database.Execute(
                    connection,
                    "INSERT OR IGNORE INTO retired (fingerprint) VALUES ($mark)",
                    ("$mark", Ids.Fingerprint(retired))
                );
        Database.Execute(connection, "DELETE FROM suggestions WHERE user_id = $id", ("$id", id));
        var deleted = Database.Execute(connection, "DELETE FROM accounts WHERE id = $id", ("$id", id)) == 1;
        transaction.Commit();
        // The log of changes still holds the pages as they were until it is written back into the file.
        Database.Scalar<long>(connection, "PRAGMA wal_checkpoint(TRUNCATE)");
        return deleted;
    }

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
