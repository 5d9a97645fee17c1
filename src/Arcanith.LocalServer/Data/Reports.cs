using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>
/// Players' reports of chat messages, one a reporter and reported account, and the rule that bars a player from the
/// chat once enough different players have reported them within a week.
/// </summary>
public static class Reports
{
    /// <summary>Reports from this many different players within <see cref="BanWindowSeconds"/> bar the chat.</summary>
    public const int BanReports = 5;

    public const long BanWindowSeconds = 7 * 86_400;

    /// <summary>The most lines of history a player is shown, newest last.</summary>
    public const int HistoryLines = 50;

    public const string Schema = """
        CREATE TABLE IF NOT EXISTS chat_reports (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            reporter TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            reported TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            reason TEXT NOT NULL,
            comment TEXT,
            reported_name TEXT,
            message TEXT NOT NULL,
            written INTEGER NOT NULL,
            UNIQUE (reporter, reported)
        );
        CREATE INDEX IF NOT EXISTS chat_reports_reported ON chat_reports (reported, written);
        CREATE TABLE IF NOT EXISTS chat_pushes (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            event TEXT NOT NULL,
            argument TEXT NOT NULL,
            user_id TEXT REFERENCES accounts(id) ON DELETE CASCADE,
            written INTEGER NOT NULL
        );
        """;

    public enum Outcome
    {
        Kept,
        Repeated,
        Barred,
    }

    /// <summary>
    /// Keeps a report; a second one of the same player by the same reporter keeps nothing. <see cref="Outcome.Barred"/>
    /// when this report bars the reported player from the chat.
    /// </summary>
    public static Outcome Add(
        this Database database,
        string reporter,
        string reported,
        string reason,
        string? comment,
        string? reportedName,
        string message,
        long now
    )
    {
        using var connection = database.Connect();
        using var transaction = connection.BeginTransaction();
        var added = Database.Execute(
            connection,
            """
            INSERT OR IGNORE INTO chat_reports (reporter, reported, reason, comment, reported_name, message, written)
            VALUES ($reporter, $reported, $reason, $comment, $name, $message, $now)
            """,
            ("$reporter", reporter),
            ("$reported", reported),
            ("$reason", reason),
            ("$comment", comment),
            ("$name", reportedName),
            ("$message", message),
            ("$now", now)
        );
        if (added == 0)
            return Outcome.Repeated;
        var recent = Database.Scalar<long>(
            connection,
            "SELECT count(DISTINCT reporter) FROM chat_reports WHERE reported = $reported AND written > $since",
            ("$reported", reported),
            ("$since", now - BanWindowSeconds)
        );
        var barred =
            recent >= BanReports
            && Database.Execute(
                connection,
                "UPDATE accounts SET chat_ban = 1 WHERE id = $id AND chat_ban = 0 AND ban_ignore = 0",
                ("$id", reported)
            ) > 0;
        transaction.Commit();
        return barred ? Outcome.Barred : Outcome.Kept;
    }

    /// <summary>The reports against a player, oldest first: reason, comment and message, never who sent them.</summary>
    public static List<(string Reason, string? Comment, string Message)> ReportHistory(
        this Database database,
        string reported
    )
    {
        using var connection = database.Connect();
        using var command = Database.Command(
            connection,
            """
            SELECT reason, comment, message FROM (
                SELECT id, reason, comment, message FROM chat_reports WHERE reported = $reported
                ORDER BY id DESC LIMIT $limit
            ) ORDER BY id
            """,
            [("$reported", reported), ("$limit", HistoryLines)]
        );
        using var reader = command.ExecuteReader();
        var list = new List<(string, string?, string)>();
        while (reader.Read())
            list.Add((reader.GetString(0), reader.IsDBNull(1) ? null : reader.GetString(1), reader.GetString(2)));
        return list;
    }

    /// <summary>
    /// An event the owner asks the chat to push: to one account, or to everyone in the chat when
    /// <paramref name="userId"/> is null. A running server sends it within a second or two.
    /// </summary>
    public static long AddPush(this Database database, string name, string argument, string? userId, long now)
    {
        using var connection = database.Connect();
        Database.Execute(
            connection,
            "INSERT INTO chat_pushes (event, argument, user_id, written) VALUES ($event, $argument, $user, $now)",
            ("$event", name),
            ("$argument", argument),
            ("$user", userId),
            ("$now", now)
        );
        return Database.Scalar<long>(connection, "SELECT last_insert_rowid()");
    }

    public static long LastPush(this Database database) =>
        database.Scalar<long>("SELECT coalesce(max(id), 0) FROM chat_pushes");

    /// <summary>The pushes written after <paramref name="after"/>, in order.</summary>
    public static List<(long Id, string Event, string Argument, string? UserId)> PushesAfter(
        this Database database,
        long after
    )
    {
        using var connection = database.Connect();
        using var command = Database.Command(
            connection,
            "SELECT id, event, argument, user_id FROM chat_pushes WHERE id > $after ORDER BY id",
            [("$after", after)]
        );
        using SqliteDataReader reader = command.ExecuteReader();
        var list = new List<(long, string, string, string?)>();
        while (reader.Read())
            list.Add(
                (
                    reader.GetInt64(0),
                    reader.GetString(1),
                    reader.GetString(2),
                    reader.IsDBNull(3) ? null : reader.GetString(3)
                )
            );
        return list;
    }
}
