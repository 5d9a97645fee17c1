using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>The ranking boss of one day: its kind, its element and the two states it inflicts, by their names.</summary>
public sealed record RankingBossOfDay(string Boss, string Element, string State1, string State2);

/// <summary>A player's standing in the ranking season.</summary>
public sealed record RankingStanding(
    int DayCount,
    IReadOnlyList<long> TodayScores,
    int RemainCount,
    long YesterdayTotal,
    long Total,
    int Rank
);

/// <summary>A row of the ranking board: the player's name, never its account.</summary>
public sealed record RankingRow(string Name, int Rank, long TotalDamage);

/// <summary>
/// The daily ranking boss. Each day of the server's clock names its boss, element and two states; a player has a few
/// attempts a day, each one's damage kept. A day counts with its best attempt, and the season's total is the sum of
/// the days' bests. The season runs from the first day anyone asked, which the database keeps.
/// </summary>
public static class Rankings
{
    public const int AttemptsPerDay = 3;
    public const int BoardRows = 100;
    private const int ADay = 86400;
    private const string SeasonStart = "rankingSeasonStart";

    private static readonly string[] Bosses = ["mage", "smash", "accuracy", "weakPoint"];
    private static readonly string[] Elements = ["wind", "fire", "earth", "water"];
    private static readonly string[] States = ["blind", "paralysis", "frozen", "bleed"];

    public static void Create(SqliteConnection connection) =>
        Database.Execute(
            connection,
            """
            CREATE TABLE IF NOT EXISTS ranking_scores (
                id INTEGER PRIMARY KEY AUTOINCREMENT,
                user_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
                day INTEGER NOT NULL,
                damage INTEGER NOT NULL
            );
            CREATE INDEX IF NOT EXISTS ranking_scores_user_day ON ranking_scores (user_id, day);
            """
        );

    public static long DayOf(long now) => Math.DivRem(now, ADay, out var rest) - (rest < 0 ? 1 : 0);

    /// <summary>
    /// The day's boss: the kind turns every day, the element every four, and the two states are never the same nor
    /// <c>normal</c>.
    /// </summary>
    public static RankingBossOfDay BossOf(long day)
    {
        var d = (int)(((day % 64) + 64) % 64);
        var first = d % States.Length;
        var second = (first + 1 + d / 16 % (States.Length - 1)) % States.Length;
        return new RankingBossOfDay(Bosses[d % 4], Elements[d / 4 % 4], States[first], States[second]);
    }

    /// <summary>The season's first day, fixed at the first question asked of it.</summary>
    private static long FirstDay(SqliteConnection connection, long today)
    {
        Database.Execute(
            connection,
            "INSERT OR IGNORE INTO settings (key, value) VALUES ($key, $value)",
            ("$key", SeasonStart),
            ("$value", today.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
        var kept = Database.Scalar<string>(
            connection,
            "SELECT value FROM settings WHERE key = $key",
            ("$key", SeasonStart)
        );
        return long.TryParse(kept, System.Globalization.CultureInfo.InvariantCulture, out var first)
            ? Math.Min(first, today)
            : today;
    }

    public static RankingStanding RankingStandingOf(this Database database, string userId, long now)
    {
        using var connection = database.Connect();
        return Standing(connection, userId, DayOf(now));
    }

    private static RankingStanding Standing(SqliteConnection connection, string userId, long today)
    {
        var first = FirstDay(connection, today);
        var scores = new List<long>();
        using (
            var command = Database.Command(
                connection,
                "SELECT damage FROM ranking_scores WHERE user_id = $user AND day = $day ORDER BY id",
                [("$user", userId), ("$day", today)]
            )
        )
        using (var reader = command.ExecuteReader())
            while (reader.Read())
                scores.Add(reader.GetInt64(0));
        var yesterday = Database.Scalar<long>(
            connection,
            """
            SELECT coalesce(sum(best), 0) FROM (
                SELECT max(damage) AS best FROM ranking_scores
                WHERE user_id = $user AND day >= $first AND day < $day GROUP BY day)
            """,
            ("$user", userId),
            ("$first", first),
            ("$day", today)
        );
        var total = yesterday + (scores.Count > 0 ? scores.Max() : 0);
        var rank = -1;
        if (scores.Count > 0 || yesterday > 0)
            rank = (int)
                Database.Scalar<long>(
                    connection,
                    $"SELECT count(*) FROM ({Totals}) WHERE total > $total",
                    ("$first", first),
                    ("$day", today),
                    ("$total", total)
                );
        return new RankingStanding(
            (int)(today - first) + 1,
            scores,
            Math.Max(0, AttemptsPerDay - scores.Count),
            yesterday,
            total,
            rank
        );
    }

    /// <summary>Every player's season total: the sum of each day's best, today's included.</summary>
    private const string Totals = """
        SELECT user_id, sum(best) AS total FROM (
            SELECT user_id, max(damage) AS best FROM ranking_scores
            WHERE day >= $first AND day <= $day GROUP BY user_id, day)
        GROUP BY user_id
        """;

    /// <summary>Keeps an attempt's damage, while the day has attempts left; the standing after it, or null when none.</summary>
    public static RankingStanding? Score(this Database database, string userId, long damage, long now)
    {
        var today = DayOf(now);
        using var connection = database.Connect();
        using var transaction = connection.BeginTransaction(deferred: false);
        var used = Database.Scalar<long>(
            connection,
            "SELECT count(*) FROM ranking_scores WHERE user_id = $user AND day = $day",
            ("$user", userId),
            ("$day", today)
        );
        if (used >= AttemptsPerDay)
            return null;
        Database.Execute(
            connection,
            "INSERT INTO ranking_scores (user_id, day, damage) VALUES ($user, $day, $damage)",
            ("$user", userId),
            ("$day", today),
            ("$damage", damage)
        );
        var standing = Standing(connection, userId, today);
        transaction.Commit();
        return standing;
    }

    /// <summary>The season's best players, by their names; accounts without a name are not shown.</summary>
    public static List<RankingRow> RankingBoard(this Database database, long now)
    {
        var today = DayOf(now);
        using var connection = database.Connect();
        var first = FirstDay(connection, today);
        using var command = Database.Command(
            connection,
            $"""
            SELECT a.name, t.total FROM ({Totals}) t JOIN accounts a ON a.id = t.user_id
            WHERE a.name IS NOT NULL AND a.name <> '' ORDER BY t.total DESC, a.name LIMIT $rows
            """,
            [("$first", first), ("$day", today), ("$rows", BoardRows)]
        );
        using var reader = command.ExecuteReader();
        var rows = new List<RankingRow>();
        long lastTotal = -1;
        var rank = 0;
        while (reader.Read())
        {
            var total = reader.GetInt64(1);
            // Equal totals share a rank, as a player's own rank counts only those above.
            if (total != lastTotal)
                rank = rows.Count;
            lastTotal = total;
            rows.Add(new RankingRow(reader.GetString(0), rank, total));
        }
        return rows;
    }
}
