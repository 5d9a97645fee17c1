/*
 * Stores notices in SQLite and reads them back, one row each, with the texts of all locales in a
 * single JSON column. Insert writes on a connection the caller already holds, as Seed.Fill does,
 * while Latest opens and disposes its own. Both go through the private Text record, so its
 * property names are part of the stored format.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>A notice: a category (the key of its shown name), a subject and text by locale key, and when it was written.</summary>
public sealed record Notice(
    long Id,
    string Category,
    IReadOnlyDictionary<string, (string Subject, string Content)> Texts,
    long Written
);

public static class Notices
{
    /// <summary>
    /// Replaces the tuple in JSON, because System.Text.Json skips a tuple's fields by default and
    /// would write empty objects.
    /// </summary>
    private sealed record Text(string Subject, string Content);

    public static long Insert(
        SqliteConnection connection,
        string category,
        IReadOnlyDictionary<string, (string Subject, string Content)> texts,
        long now
    )
    {
        var json = JsonSerializer.Serialize(
            texts.ToDictionary(pair => pair.Key, pair => new Text(pair.Value.Subject, pair.Value.Content))
        );
        Database.Execute(
            connection,
            "INSERT INTO notices (category, texts, written) VALUES ($category, $texts, $now)",
            ("$category", category),
            ("$texts", json),
            ("$now", now)
        );
        // SQLite keeps this id per connection, so it must be read on the one that did the insert.
        return Database.Scalar<long>(connection, "SELECT last_insert_rowid()");
    }

    /// <summary>The newest notices first.</summary>
    public static List<Notice> Latest(this Database database, int count)
    {
        using var connection = database.Connect();
        // Notices written in the same second are ordered by id, the later insert first.
        using var command = Database.Command(
            connection,
            "SELECT id, category, texts, written FROM notices ORDER BY written DESC, id DESC LIMIT $count",
            [("$count", count)]
        );
        using var reader = command.ExecuteReader();
        var notices = new List<Notice>();
        while (reader.Read())
        {
            // A stored JSON null becomes an empty set of texts; malformed JSON throws.
            var texts = JsonSerializer.Deserialize<Dictionary<string, Text>>(reader.GetString(2)) ?? [];
            notices.Add(
                new Notice(
                    reader.GetInt64(0),
                    reader.GetString(1),
                    texts.ToDictionary(pair => pair.Key, pair => (pair.Value.Subject, pair.Value.Content)),
                    reader.GetInt64(3)
                )
            );
        }
        return notices;
    }
}
