/*
 * Stores guilds, memberships, join requests, rejoin waits and mission credits in SQLite, and reads
 * the level and mission tables built into the assembly. Prepare must run once on an opened
 * Database before anything else here touches the tables; it creates them and adds the built-in
 * guilds. The other data methods take the caller's connection, so the caller decides which steps
 * share a transaction. They carry out changes without checking the limits or waits, which the
 * caller can ask for through MemberCount and WaitEnd. Times are in seconds, on the same clock as
 * the now that is passed in.
 */
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>A guild as the server keeps it.</summary>
internal sealed record GuildRecord(
    string Id,
    string Name,
    string Description,
    string Notice,
    string JoinType,
    string MasterId,
    int Lv,
    int Exp,
    int BuffCoin,
    bool Seeded
);

/// <summary>One member of a guild: its account (or a built-in member's fixed id), name and contribution.</summary>
internal sealed record GuildMemberRecord(string UserId, string Name, int Exp, long LastLogin);

/// <summary>
/// The guilds' tables: guilds, their members, the players waiting for approval, the wait after leaving, and the
/// guild mission levels already credited. Everything a request needs is here, nothing in a server's memory.
/// </summary>
internal static class Guilds
{
    /// <summary>
    /// AddMember does not compare against this, so a check belongs before that call, in the same
    /// transaction.
    /// </summary>
    public const int MaxMembers = 30;
    /// <summary>
    /// In seconds: 86,400 is 24 hours. StartWait adds it to now.
    /// </summary>
    public const long RejoinWait = 86_400;
    public const int MaxNameLength = 20;
    public const int MaxTextLength = 200;
    /// <summary>
    /// This and Approval are stored as text in join_type, so changing either value would leave
    /// existing rows with the old one.
    /// </summary>
    public const string Free = "free";
    public const string Approval = "approval";

    /// <summary>The built-in members of the seeded guilds: ids no account can have.</summary>
    public const string SeedPrefix = "seed-";

    /// <summary>
    /// The key on guild_members.user_id keeps a player in one guild at a time. That column does not
    /// reference accounts, because built-in members have none; Members deals with rows whose
    /// account is gone. Deleting a guild removes its members and waiting requests, but not
    /// cooldowns, which belong to the player. The key of guild_mission_claims lets a player's
    /// mission level be recorded once per day.
    /// </summary>
    private const string Schema = """
        CREATE TABLE IF NOT EXISTS guilds (
            id TEXT PRIMARY KEY,
            name TEXT NOT NULL UNIQUE COLLATE NOCASE,
            description TEXT NOT NULL,
            notice TEXT NOT NULL DEFAULT '',
            join_type TEXT NOT NULL,
            master_id TEXT NOT NULL,
            lv INTEGER NOT NULL DEFAULT 1,
            exp INTEGER NOT NULL DEFAULT 0,
            buff_coin INTEGER NOT NULL DEFAULT 0,
            seeded INTEGER NOT NULL DEFAULT 0,
            created INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS guild_members (
            user_id TEXT PRIMARY KEY,
            guild_id TEXT NOT NULL REFERENCES guilds(id) ON DELETE CASCADE,
            seed_name TEXT,
            exp INTEGER NOT NULL DEFAULT 0,
            last_login INTEGER NOT NULL,
            joined INTEGER NOT NULL
        );
        CREATE INDEX IF NOT EXISTS guild_members_guild ON guild_members (guild_id, joined);
        CREATE TABLE IF NOT EXISTS guild_waits (
            guild_id TEXT NOT NULL REFERENCES guilds(id) ON DELETE CASCADE,
            user_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            asked INTEGER NOT NULL,
            PRIMARY KEY (guild_id, user_id)
        );
        CREATE TABLE IF NOT EXISTS guild_cooldowns (
            user_id TEXT PRIMARY KEY,
            until INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS guild_mission_claims (
            user_id TEXT NOT NULL,
            day INTEGER NOT NULL,
            mission TEXT NOT NULL,
            lv INTEGER NOT NULL,
            PRIMARY KEY (user_id, day, mission, lv)
        );
        """;

    /// <summary>The levels: the experience at which each begins and the buff coins the guild holds from it.</summary>
    public static readonly IReadOnlyList<(int Lv, int Exp, int CoinCount)> Levels = ReadLevels();

    /// <summary>The experience of a guild mission's level, by mission name and level counted from 0.</summary>
    public static readonly IReadOnlyDictionary<(string Mission, int Num), int> MissionExp = ReadMissions();

    /// <summary>
    /// Can run at every start. Seeding depends on the seeded flag, not on whether the tables are
    /// new, so built-in guilds return only once none of them is left.
    /// </summary>
    public static void Prepare(Database database, long now)
    {
        using var connection = database.Connect();
        Database.Execute(connection, Schema);
        if (Database.Scalar<long>(connection, "SELECT count(*) FROM guilds WHERE seeded = 1") == 0)
            SeedGuilds(connection, now);
    }

    /// <summary>
    /// A player alone on a server still finds guilds: two that take anyone and one whose built-in master accepts
    /// every applicant.
    /// </summary>
    private static void SeedGuilds(SqliteConnection connection, long now)
    {
        (string Name, string Description, string JoinType, string Master)[] seeds =
        [
            ("Wanderers", "Everyone is welcome.", Free, "Rowan"),
            ("LanternKeepers", "Ask, and Iris lets you in.", Approval, "Iris"),
            ("Ironroot", "Slow and steady.", Free, "Bram"),
        ];
        // Master ids follow the position in the list, seed-1 to seed-3, so reordering the seeds
        // would give the ids to other names.
        for (var i = 0; i < seeds.Length; i++)
        {
            var (name, description, joinType, master) = seeds[i];
            var id = Ids.NewMailId();
            var masterId = SeedPrefix + (i + 1);
            // Level, experience, coins and notice are left to the column defaults: 1, 0, 0 and
            // empty text.
            Database.Execute(
                connection,
                "INSERT OR IGNORE INTO guilds (id, name, description, join_type, master_id, seeded, created) "
                    + "VALUES ($id, $name, $description, $type, $master, 1, $now)",
                ("$id", id),
                ("$name", name),
                ("$description", description),
                ("$type", joinType),
                ("$master", masterId),
                ("$now", now)
            );
            // Comes after the guild's row, which its foreign key needs. The name goes into
            // seed_name because there is no account to read it from.
            Database.Execute(
                connection,
                "INSERT OR IGNORE INTO guild_members (user_id, guild_id, seed_name, last_login, joined) "
                    + "VALUES ($user, $guild, $name, $now, $now)",
                ("$user", masterId),
                ("$guild", id),
                ("$name", master),
                ("$now", now)
            );
        }
    }

    /// <summary>
    /// Ids.NewUserId yields only hex digits, so no id it makes can start with this prefix. The
    /// comparison is exact, case included.
    /// </summary>
    public static bool IsSeedMember(string userId) => userId.StartsWith(SeedPrefix, StringComparison.Ordinal);

    public static GuildRecord? Find(SqliteConnection connection, string guildId) =>
        ReadGuilds(connection, "WHERE id = $value", guildId).FirstOrDefault();

    /// <summary>
    /// Null when the player is in no guild; the table's key rules out a second row.
    /// </summary>
    public static string? GuildOf(SqliteConnection connection, string userId) =>
        Database.Scalar<string>(connection, "SELECT guild_id FROM guild_members WHERE user_id = $id", ("$id", userId));

    /// <summary>
    /// The where text is joined to the SQL as it stands, so it must be a fixed clause from code;
    /// anything a player typed goes in value, which is bound as $value.
    /// </summary>
    public static IReadOnlyList<GuildRecord> ReadGuilds(SqliteConnection connection, string where, object? value)
    {
        using var command = Database.Command(
            connection,
            "SELECT id, name, description, notice, join_type, master_id, lv, exp, buff_coin, seeded FROM guilds "
                + where,
            [("$value", value)]
        );
        using var reader = command.ExecuteReader();
        var guilds = new List<GuildRecord>();
        // Columns are read by position, so the SELECT list and these indexes must change together.
        // Seeded is stored as 0 or 1.
        while (reader.Read())
            guilds.Add(
                new GuildRecord(
                    reader.GetString(0),
                    reader.GetString(1),
                    reader.GetString(2),
                    reader.GetString(3),
                    reader.GetString(4),
                    reader.GetString(5),
                    reader.GetInt32(6),
                    reader.GetInt32(7),
                    reader.GetInt32(8),
                    reader.GetInt64(9) != 0
                )
            );
        return guilds;
    }

    /// <summary>
    /// Counts the guild's rows without looking at accounts, so it can be higher than the number
    /// Members returns.
    /// </summary>
    public static int MemberCount(SqliteConnection connection, string guildId) =>
        (int)
            Database.Scalar<long>(
                connection,
                "SELECT count(*) FROM guild_members WHERE guild_id = $id",
                ("$id", guildId)
            );

    /// <summary>The members in the order they joined; a member whose account is gone is left out.</summary>
    public static IReadOnlyList<GuildMemberRecord> Members(SqliteConnection connection, string guildId)
    {
        // The LEFT JOIN keeps built-in members, which have no account, and COALESCE then falls
        // back to their seed_name. The WHERE clause drops rows that have neither. Joined has a
        // resolution of one second, so rowid settles ties.
        using var command = Database.Command(
            connection,
            "SELECT m.user_id, COALESCE(a.name, m.seed_name), m.exp, m.last_login FROM guild_members m "
                + "LEFT JOIN accounts a ON a.id = m.user_id WHERE m.guild_id = $id "
                + "AND (a.id IS NOT NULL OR m.seed_name IS NOT NULL) ORDER BY m.joined, m.rowid",
            [("$id", guildId)]
        );
        using var reader = command.ExecuteReader();
        var members = new List<GuildMemberRecord>();
        // The name is still null for an account that has not got one yet; it is returned as empty
        // text.
        while (reader.Read())
            members.Add(
                new GuildMemberRecord(
                    reader.GetString(0),
                    reader.IsDBNull(1) ? "" : reader.GetString(1),
                    reader.GetInt32(2),
                    reader.GetInt64(3)
                )
            );
        return members;
    }

    /// <summary>
    /// A plain INSERT: a player who is already in a guild breaks the primary key and the call
    /// throws. Leaving seed_name null makes the name come from the account. Run it in a transaction
    /// if the insert and the clean-up of requests must succeed together.
    /// </summary>
    public static void AddMember(SqliteConnection connection, string guildId, string userId, long now)
    {
        Database.Execute(
            connection,
            "INSERT INTO guild_members (user_id, guild_id, last_login, joined) VALUES ($user, $guild, $now, $now)",
            ("$user", userId),
            ("$guild", guildId),
            ("$now", now)
        );
        // A member waits for no other guild.
        Database.Execute(connection, "DELETE FROM guild_waits WHERE user_id = $user", ("$user", userId));
    }

    /// <summary>Takes a member out and starts the wait before it may found or join again.</summary>
    public static void RemoveMember(SqliteConnection connection, string userId, long now, bool wait)
    {
        Database.Execute(connection, "DELETE FROM guild_members WHERE user_id = $user", ("$user", userId));
        // Without wait, a cooldown that is already recorded stays as it was. The guild's own row
        // is not touched, so a departing master's master_id has to be handled by the caller.
        if (wait)
            StartWait(connection, userId, now);
    }

    /// <summary>
    /// One row per player: a later call replaces the end time instead of adding to it. With now =
    /// 1,000,000 the wait ends at 1,086,400.
    /// </summary>
    public static void StartWait(SqliteConnection connection, string userId, long now) =>
        Database.Execute(
            connection,
            "INSERT INTO guild_cooldowns (user_id, until) VALUES ($user, $until) "
                + "ON CONFLICT (user_id) DO UPDATE SET until = $until",
            ("$user", userId),
            ("$until", now + RejoinWait)
        );

    /// <summary>The end of the player's wait, or null when it may found or join now.</summary>
    public static long? WaitEnd(SqliteConnection connection, string userId, long now)
    {
        // A player without a row gets 0 from Scalar, which is never later than a real time and so
        // counts as no wait. At exactly until the wait is over. Expired rows stay in the table and
        // do no harm.
        var until = Database.Scalar<long>(
            connection,
            "SELECT until FROM guild_cooldowns WHERE user_id = $user",
            ("$user", userId)
        );
        return until > now ? until : null;
    }

    /// <summary>The level of an amount of guild experience: the last whose start it has reached.</summary>
    public static (int Lv, int CoinCount) LevelOf(int exp)
    {
        // Starts at the first level, so experience below its threshold still gets a level. The
        // loop runs to the end and the last match wins, which is right only while Levels is in
        // ascending order of Exp. If levels began at 0, 100 and 300, an exp of 250 would match the
        // first two and give the second.
        var level = Levels[0];
        foreach (var row in Levels)
            if (exp >= row.Exp)
                level = row;
        return (level.Lv, level.CoinCount);
    }

    /// <summary>
    /// The name must match the embedded resource's name exactly, or this throws. The caller
    /// disposes the stream.
    /// </summary>
    private static Stream Resource(string name) =>
        typeof(Guilds).Assembly.GetManifestResourceStream(name)
        ?? throw new InvalidOperationException(name + " is not built in");

    /// <summary>
    /// Runs in a static initializer, so a failure here appears as a TypeInitializationException at
    /// the first use of Guilds. Rows keep the order of the JSON, which LevelOf relies on.
    /// </summary>
    private static List<(int, int, int)> ReadLevels()
    {
        using var stream = Resource("guildLvData.json");
        using var document = JsonDocument.Parse(stream);
        // ToList reads every row now, while the document is open; a lazy query would run after it
        // was disposed.
        var rows = document
            .RootElement.EnumerateArray()
            .Select(row =>
                (
                    row.GetProperty("lv").GetInt32(),
                    row.GetProperty("exp").GetInt32(),
                    row.GetProperty("coinCount").GetInt32()
                )
            )
            .ToList();
        // LevelOf reads Levels[0] unchecked, so an empty table is refused here.
        if (rows.Count == 0)
            throw new InvalidOperationException("guildLvData holds no level");
        return rows;
    }

    /// <summary>
    /// A repeated pair of mission and num makes ToDictionary throw, so each level can have only one
    /// experience value. A lookup for a pair that is not in the table has to be guarded by the
    /// reader.
    /// </summary>
    private static Dictionary<(string, int), int> ReadMissions()
    {
        using var stream = Resource("guildMissionData.json");
        using var document = JsonDocument.Parse(stream);
        return document
            .RootElement.EnumerateArray()
            .ToDictionary(
                row => (row.GetProperty("mission").GetString()!, row.GetProperty("num").GetInt32()),
                row => row.GetProperty("exp").GetInt32()
            );
    }
}
