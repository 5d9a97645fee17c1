using System.Numerics;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>An arena player's standing as the game shows it.</summary>
public sealed record ArenaStanding(
    int Win,
    int Lose,
    int Draw,
    int Points,
    int Tier,
    int Rank,
    int Tickets,
    long FullChargeTime
);

/// <summary>One past match, as its player's history lists it; the opponent only by name and alias.</summary>
public sealed record ArenaMatch(string UserAlias, string AgainstAlias, int Result, int Points, string Name);

/// <summary>The opponent of a match just made: its wire id (an alias or a built-in fighter's id), name, tier and upload.</summary>
public sealed record ArenaOpponent(string Id, string Name, int Tier, string Upload);

public enum ArenaOutcome
{
    Complete,
    NoTicket,

    /// <summary>No match was made against that opponent, or its result was already taken.</summary>
    NotMatched,
}

/// <summary>
/// The arena on the server: each player's upload and matching point, results, points, tier and rank, tickets that
/// refill, a history, and seasons whose daily and final rewards go by mail. A result is taken only for the match the
/// server just made, and spends a ticket.
/// </summary>
public static class Arena
{
    public const int MaxTickets = 10;
    public const long TicketInterval = 3600;
    public const long SeasonLength = 14 * 86400;
    public const int HistoryKept = 10;
    public const int BoardSize = 100;

    /// <summary>The longest upload taken: a record is a few kilobytes.</summary>
    public const int MaxUpload = 32 * 1024;

    public const int WinPoints = 20;
    public const int LosePoints = -12;
    public const int DrawPoints = 3;

    public const string SeasonEndKey = "arenaSeasonEnd";
    public const string RewardDayKey = "arenaRewardDay";

    /// <summary>The built-in fighters' ids begin so; no alias does.</summary>
    public const string FighterPrefix = "fighter-";

    /// <summary>The fighters that a player alone on a server meets: a name that says what they are, and a strength.</summary>
    internal static readonly (string Name, int Percent)[] Fighters =
    [
        ("Sparring Rook [bot]", 85),
        ("Sparring Knight [bot]", 100),
        ("Sparring Queen [bot]", 115),
    ];

    /// <summary>The fields of a record that are strengths, scaled for a built-in fighter.</summary>
    private static readonly string[] Strengths =
    [
        "atp",
        "dps",
        "defence",
        "hp",
        "fireElementAtp",
        "waterElementAtp",
        "earthElementAtp",
        "windElementAtp",
        "fireElementDps",
        "waterElementDps",
        "earthElementDps",
        "windElementDps",
        "armorDefence",
    ];

    internal const string Schema = """
        CREATE TABLE IF NOT EXISTS arena (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id) ON DELETE CASCADE,
            upload TEXT NOT NULL,
            matching_point INTEGER NOT NULL,
            win INTEGER NOT NULL DEFAULT 0,
            lose INTEGER NOT NULL DEFAULT 0,
            draw INTEGER NOT NULL DEFAULT 0,
            points INTEGER NOT NULL DEFAULT 0,
            reached INTEGER NOT NULL DEFAULT 0,
            tickets INTEGER NOT NULL,
            ticket_mark INTEGER NOT NULL,
            opponent TEXT,
            opponent_name TEXT
        );
        CREATE TABLE IF NOT EXISTS arena_history (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            against TEXT NOT NULL,
            result INTEGER NOT NULL,
            points INTEGER NOT NULL,
            name TEXT NOT NULL
        );
        """;

    /// <summary>
    /// Whether a text is an upload the arena can keep: the Base64 of a UTF-8 JSON object. What another player's game
    /// will read is checked there again.
    /// </summary>
    public static bool IsUpload(string? text) => ReadUpload(text) is not null;

    private static JsonObject? ReadUpload(string? text)
    {
        if (text is null || text.Length is 0 or > MaxUpload)
            return null;
        try
        {
            var json = new UTF8Encoding(false, true).GetString(Convert.FromBase64String(text));
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (Exception exception)
            when (exception is FormatException or ArgumentException or System.Text.Json.JsonException)
        {
            return null;
        }
    }

    /// <summary>Keeps the player's upload and matching point, and returns the player's standing.</summary>
    public static ArenaStanding Upload(
        this Database database,
        string userId,
        string upload,
        long matchingPoint,
        long now
    )
    {
        using var connection = database.Connect();
        using (var transaction = connection.BeginTransaction())
        {
            Sweep(connection, now);
            Database.Execute(
                connection,
                """
                INSERT INTO arena (user_id, upload, matching_point, tickets, ticket_mark)
                VALUES ($id, $upload, $point, $max, $now)
                ON CONFLICT (user_id) DO UPDATE SET upload = $upload, matching_point = $point
                """,
                ("$id", userId),
                ("$upload", upload),
                ("$point", matchingPoint),
                ("$max", MaxTickets),
                ("$now", now)
            );
            transaction.Commit();
        }
        return Standing(connection, userId, now)!;
    }

    /// <summary>The player's standing, or null before a first upload.</summary>
    public static ArenaStanding? ArenaStandingOf(this Database database, string userId, long now)
    {
        using var connection = database.Connect();
        return Standing(connection, userId, now);
    }

    private static ArenaStanding? Standing(SqliteConnection connection, string userId, long now)
    {
        using var command = Database.Command(
            connection,
            "SELECT win, lose, draw, points, tickets, ticket_mark FROM arena WHERE user_id = $id",
            [("$id", userId)]
        );
        using var reader = command.ExecuteReader();
        if (!reader.Read())
            return null;
        int win = reader.GetInt32(0),
            lose = reader.GetInt32(1),
            draw = reader.GetInt32(2),
            points = reader.GetInt32(3);
        var (tickets, mark) = Refill(reader.GetInt32(4), reader.GetInt64(5), now);
        reader.Close();
        var rank = win + lose + draw > 0 ? RankOf(connection, userId) : 0;
        var full = tickets >= MaxTickets ? now : mark + (MaxTickets - tickets) * TicketInterval;
        return new ArenaStanding(win, lose, draw, points, ArenaRewards.TierOf(points, rank), rank, tickets, full);
    }

    /// <summary>The tickets at a moment: one for each whole interval since the mark, up to the most.</summary>
    public static (int Tickets, long Mark) Refill(int tickets, long mark, long now)
    {
        if (tickets >= MaxTickets)
            return (MaxTickets, now);
        var intervals = Math.Max(0, (now - mark) / TicketInterval);
        var credited = (int)Math.Min(intervals, MaxTickets - tickets);
        tickets += credited;
        return tickets >= MaxTickets ? (MaxTickets, now) : (tickets, mark + credited * TicketInterval);
    }

    /// <summary>1 for the best: points first, then whoever reached them earlier. Only players who have fought count.</summary>
    private static int RankOf(SqliteConnection connection, string userId) =>
        1
        + (int)
            Database.Scalar<long>(
                connection,
                """
                SELECT count(*) FROM arena o, arena m WHERE m.user_id = $id AND o.user_id <> m.user_id
                AND o.win + o.lose + o.draw > 0
                AND (o.points > m.points OR (o.points = m.points AND (o.reached < m.reached
                     OR (o.reached = m.reached AND o.user_id < m.user_id))))
                """,
                ("$id", userId)
            );

    /// <summary>The past matches, newest first.</summary>
    public static List<ArenaMatch> ArenaHistory(this Database database, string userId)
    {
        using var connection = database.Connect();
        using var command = Database.Command(
            connection,
            "SELECT against, result, points, name FROM arena_history WHERE user_id = $id ORDER BY id DESC LIMIT $n",
            [("$id", userId), ("$n", HistoryKept)]
        );
        using var reader = command.ExecuteReader();
        var own = database.Of(userId);
        var matches = new List<ArenaMatch>();
        while (reader.Read())
            matches.Add(
                new ArenaMatch(own, reader.GetString(0), reader.GetInt32(1), reader.GetInt32(2), reader.GetString(3))
            );
        return matches;
    }

    /// <summary>
    /// Makes a match: the other player whose matching point is nearest, or a built-in fighter made from the player's
    /// own upload when nobody else has one. Null before a first upload.
    /// </summary>
    public static ArenaOpponent? Match(this Database database, string userId, long now, Func<int, int>? draw = null)
    {
        using var connection = database.Connect();
        var own = Database.Scalar<string>(connection, "SELECT upload FROM arena WHERE user_id = $id", ("$id", userId));
        if (own is null)
            return null;
        var point = Database.Scalar<long>(
            connection,
            "SELECT matching_point FROM arena WHERE user_id = $id",
            ("$id", userId)
        );
        string? other = null,
            upload = null,
            name = null;
        using (
            var command = Database.Command(
                connection,
                """
                SELECT a.user_id, a.upload, coalesce(c.name, '') FROM arena a JOIN accounts c ON c.id = a.user_id
                WHERE a.user_id <> $id AND NOT (c.banned = 1 AND c.ban_ignore = 0)
                ORDER BY abs(a.matching_point - $point), random() LIMIT 1
                """,
                [("$id", userId), ("$point", point)]
            )
        )
        using (var reader = command.ExecuteReader())
            if (reader.Read())
                (other, upload, name) = (reader.GetString(0), reader.GetString(1), reader.GetString(2));
        ArenaOpponent opponent;
        if (other is not null)
            opponent = new ArenaOpponent(database.Of(other), name!, Standing(connection, other, now)!.Tier, upload!);
        else
        {
            var which = (draw ?? RandomNumberGenerator.GetInt32)(Fighters.Length);
            var (fighter, percent) = Fighters[which];
            var tier = Standing(connection, userId, now)!.Tier;
            opponent = new ArenaOpponent(FighterPrefix + (which + 1), fighter, tier, Scaled(own, percent));
        }
        Database.Execute(
            connection,
            "UPDATE arena SET opponent = $opponent, opponent_name = $name WHERE user_id = $id",
            ("$opponent", other ?? opponent.Id),
            ("$name", opponent.Name),
            ("$id", userId)
        );
        return opponent;
    }

    /// <summary>A built-in fighter's upload: the player's own record with its strengths scaled.</summary>
    internal static string Scaled(string upload, int percent)
    {
        if (ReadUpload(upload) is not { } record)
            return upload;
        foreach (var field in Strengths)
        {
            if (record[field] is not JsonValue value)
                continue;
            var text = value.ToString();
            if (!BigInteger.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, null, out var number))
                continue;
            var scaled = (number * percent / 100).ToString(System.Globalization.CultureInfo.InvariantCulture);
            record[field] =
                value.GetValueKind() == System.Text.Json.JsonValueKind.String
                    ? JsonValue.Create(scaled)
                    : JsonValue.Create(long.Parse(scaled, System.Globalization.CultureInfo.InvariantCulture));
        }
        return Convert.ToBase64String(Encoding.UTF8.GetBytes(record.ToJsonString()));
    }

    /// <summary>
    /// Takes the result of the match just made against <paramref name="against"/> (an alias or a fighter's id): a
    /// ticket is spent, points move, the history grows. The match is then over, so a second result is refused.
    /// </summary>
    public static (ArenaOutcome Outcome, ArenaStanding? Standing) Result(
        this Database database,
        string userId,
        string against,
        int result,
        long now
    )
    {
        using var connection = database.Connect();
        var matched = Database.Scalar<string>(
            connection,
            "SELECT opponent FROM arena WHERE user_id = $id",
            ("$id", userId)
        );
        // An alias is made outside the transaction: making one writes on a connection of its own.
        var expected =
            matched is null ? null
            : matched.StartsWith(FighterPrefix, StringComparison.Ordinal) ? matched
            : database.Of(matched);
        using var transaction = connection.BeginTransaction();
        Sweep(connection, now);
        string? opponent,
            opponentName;
        int tickets;
        long mark;
        using (
            var command = Database.Command(
                connection,
                "SELECT opponent, opponent_name, tickets, ticket_mark FROM arena WHERE user_id = $id",
                [("$id", userId)]
            )
        )
        using (var reader = command.ExecuteReader())
        {
            if (!reader.Read())
                return (ArenaOutcome.NotMatched, null);
            opponent = reader.IsDBNull(0) ? null : reader.GetString(0);
            opponentName = reader.IsDBNull(1) ? "" : reader.GetString(1);
            (tickets, mark) = Refill(reader.GetInt32(2), reader.GetInt64(3), now);
        }
        if (opponent is null || opponent != matched || expected != against)
            return (ArenaOutcome.NotMatched, null);
        if (tickets <= 0)
            return (ArenaOutcome.NoTicket, null);
        if (tickets >= MaxTickets)
            mark = now;
        var change = result switch
        {
            1 => WinPoints,
            2 => DrawPoints,
            _ => LosePoints,
        };
        var column = result switch
        {
            1 => "win",
            2 => "draw",
            _ => "lose",
        };
        var before = Database.Scalar<long>(connection, "SELECT points FROM arena WHERE user_id = $id", ("$id", userId));
        var after = Math.Max(0, before + change);
        Database.Execute(
            connection,
            $"""
            UPDATE arena SET {column} = {column} + 1, points = $points, reached = CASE WHEN $points <> points THEN $now ELSE reached END,
            tickets = $tickets, ticket_mark = $mark, opponent = NULL, opponent_name = NULL WHERE user_id = $id
            """,
            ("$points", after),
            ("$now", now),
            ("$tickets", tickets - 1),
            ("$mark", mark),
            ("$id", userId)
        );
        Database.Execute(
            connection,
            "INSERT INTO arena_history (user_id, against, result, points, name) VALUES ($id, $against, $result, $points, $name)",
            ("$id", userId),
            ("$against", against),
            ("$result", result is 1 or 2 ? result : 0),
            ("$points", after - before),
            ("$name", opponentName)
        );
        Database.Execute(
            connection,
            """
            DELETE FROM arena_history WHERE user_id = $id AND id NOT IN
            (SELECT id FROM arena_history WHERE user_id = $id ORDER BY id DESC LIMIT $n)
            """,
            ("$id", userId),
            ("$n", HistoryKept)
        );
        transaction.Commit();
        return (ArenaOutcome.Complete, Standing(connection, userId, now));
    }

    /// <summary>The board: the best players who have fought, rank counted from 0, by name only.</summary>
    public static List<(string Name, int Rank, int Points)> ArenaBoard(this Database database, long now)
    {
        using var connection = database.Connect();
        using (var transaction = connection.BeginTransaction())
        {
            Sweep(connection, now);
            transaction.Commit();
        }
        var board = new List<(string, int, int)>();
        foreach (var (_, name, points) in Ranked(connection, BoardSize))
            board.Add((name, board.Count, points));
        return board;
    }

    private static List<(string UserId, string Name, int Points)> Ranked(SqliteConnection connection, int limit)
    {
        using var command = Database.Command(
            connection,
            """
            SELECT a.user_id, coalesce(c.name, ''), a.points FROM arena a JOIN accounts c ON c.id = a.user_id
            WHERE a.win + a.lose + a.draw > 0 ORDER BY a.points DESC, a.reached, a.user_id LIMIT $n
            """,
            [("$n", limit)]
        );
        using var reader = command.ExecuteReader();
        var ranked = new List<(string, string, int)>();
        while (reader.Read())
            ranked.Add((reader.GetString(0), reader.GetString(1), reader.GetInt32(2)));
        return ranked;
    }

    /// <summary>The end of the running season, in server seconds.</summary>
    public static long SeasonEnd(this Database database, long now)
    {
        using var connection = database.Connect();
        using var transaction = connection.BeginTransaction();
        Sweep(connection, now);
        transaction.Commit();
        return long.Parse(Setting(connection, SeasonEndKey)!, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Pays what the days and the season that ended owe, once: each day's tier reward to every player who has fought,
    /// and at a season's end its reward, after which points, results and histories start anew. Runs inside the
    /// caller's transaction, so two requests at the same moment pay once.
    /// </summary>
    private static void Sweep(SqliteConnection connection, long now)
    {
        var today = now / 86400;
        if (Setting(connection, RewardDayKey) is not { } day)
            SetSetting(connection, RewardDayKey, today);
        else if (long.Parse(day, System.Globalization.CultureInfo.InvariantCulture) < today)
        {
            Pay(connection, now, daily: true);
            SetSetting(connection, RewardDayKey, today);
        }
        if (Setting(connection, SeasonEndKey) is not { } end)
        {
            SetSetting(connection, SeasonEndKey, (today + 1) * 86400 + SeasonLength - 86400);
            return;
        }
        var seasonEnd = long.Parse(end, System.Globalization.CultureInfo.InvariantCulture);
        if (now < seasonEnd)
            return;
        Pay(connection, now, daily: false);
        Database.Execute(connection, "UPDATE arena SET win = 0, lose = 0, draw = 0, points = 0, reached = 0");
        Database.Execute(connection, "DELETE FROM arena_history");
        while (seasonEnd <= now)
            seasonEnd += SeasonLength;
        SetSetting(connection, SeasonEndKey, seasonEnd);
    }

    private static void Pay(SqliteConnection connection, long now, bool daily)
    {
        var ranked = Ranked(connection, int.MaxValue);
        for (var i = 0; i < ranked.Count; i++)
        {
            if (ArenaRewards.Row(ArenaRewards.TierOf(ranked[i].Points, i + 1)) is not { } row)
                continue;
            var texts = daily ? ArenaTexts.DailyReward : ArenaTexts.SeasonReward;
            var lifetime = daily ? 7 * 86400 : 30 * 86400;
            var fairystones = daily ? row.DailyFairystone : row.SeasonFairystone;
            if (fairystones > 0)
                Mailbox.Insert(connection, ranked[i].UserId, "fairystone", fairystones, now + lifetime, texts, now);
            if (daily && row.EnhanceStone > 0)
                Mailbox.Insert(
                    connection,
                    ranked[i].UserId,
                    "gem_enhance_weapon",
                    row.EnhanceStone,
                    now + lifetime,
                    texts,
                    now
                );
        }
    }

    private static string? Setting(SqliteConnection connection, string key) =>
        Database.Scalar<string>(connection, "SELECT value FROM settings WHERE key = $key", ("$key", key));

    private static void SetSetting(SqliteConnection connection, string key, long value) =>
        Database.Execute(
            connection,
            "INSERT INTO settings (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = $value",
            ("$key", key),
            ("$value", value.ToString(System.Globalization.CultureInfo.InvariantCulture))
        );
}
