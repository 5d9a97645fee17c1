using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>A mail: a reward, its expiry in server seconds, and its text by locale key (first line the title).</summary>
public sealed record Mail(
    string Id,
    string Reward,
    int Amount,
    long Expires,
    IReadOnlyDictionary<string, string> Texts
);

/// <summary>
/// Mails for one account or for all. A claim is a row keyed by mail and account, so a mail pays each account once
/// whatever arrives at the same moment.
/// </summary>
public static class Mailbox
{
    private const string Visible = """
        (m.user_id IS NULL OR m.user_id = $user) AND m.expires >= $now
        AND NOT EXISTS (SELECT 1 FROM claims c WHERE c.mail_id = m.id AND c.user_id = $user)
        """;

    public static string Insert(
        SqliteConnection connection,
        string? userId,
        string reward,
        int amount,
        long expires,
        IReadOnlyDictionary<string, string> texts,
        long now
    )
    {
        var id = Ids.NewMailId();
        Database.Execute(
            connection,
            """
            INSERT INTO mails (id, user_id, reward, amount, expires, texts, created)
            VALUES ($id, $user, $reward, $amount, $expires, $texts, $now)
            """,
            ("$id", id),
            ("$user", userId),
            ("$reward", reward),
            ("$amount", amount),
            ("$expires", expires),
            ("$texts", Seed.TextsJson(texts)),
            ("$now", now)
        );
        return id;
    }

    /// <summary>The mails the account can still claim, oldest first.</summary>
    public static List<Mail> Open(this Database database, string userId, long now)
    {
        using var connection = database.Connect();
        return Read(
            connection,
            $"SELECT m.id, m.reward, m.amount, m.expires, m.texts FROM mails m WHERE {Visible} ORDER BY m.created, m.rowid",
            ("$user", userId),
            ("$now", now)
        );
    }

    /// <summary>Claims those of the mails that the account can still claim, at once; returns what it claimed.</summary>
    public static List<Mail> Claim(this Database database, string userId, IReadOnlyCollection<string> mailIds, long now)
    {
        using var connection = database.Connect();
        using var transaction = connection.BeginTransaction();
        var claimed = new List<Mail>();
        foreach (var mailId in mailIds.Distinct())
        {
            var mail = Read(
                connection,
                $"SELECT m.id, m.reward, m.amount, m.expires, m.texts FROM mails m WHERE m.id = $mail AND {Visible}",
                ("$mail", mailId),
                ("$user", userId),
                ("$now", now)
            );
            if (mail is not [var found])
                continue;
            var inserted = Database.Execute(
                connection,
                "INSERT OR IGNORE INTO claims (mail_id, user_id, claimed) VALUES ($mail, $user, $now)",
                ("$mail", mailId),
                ("$user", userId),
                ("$now", now)
            );
            if (inserted == 1)
                claimed.Add(found);
        }
        transaction.Commit();
        return claimed;
    }

    private static List<Mail> Read(SqliteConnection connection, string sql, params (string, object?)[] values)
    {
        using var command = Database.Command(connection, sql, values);
        using var reader = command.ExecuteReader();
        var mails = new List<Mail>();
        while (reader.Read())
            mails.Add(
                new Mail(
                    reader.GetString(0),
                    reader.GetString(1),
                    reader.GetInt32(2),
                    reader.GetInt64(3),
                    JsonSerializer.Deserialize<Dictionary<string, string>>(reader.GetString(4)) ?? []
                )
            );
        return mails;
    }
}
