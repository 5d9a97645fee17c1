using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Endpoints;

namespace Arcanith.LocalServer;

/// <summary>
/// What only the server's owner may do: from its command line or from a test, straight on the database, never over
/// the network. A running server sees each change at its next request.
/// </summary>
public sealed class LocalServerOwner
{
    private readonly Database database;
    private readonly ServerClock clock;

    public LocalServerOwner(string dataFolder, TimeProvider? time = null)
        : this(Database.Open(dataFolder), time ?? TimeProvider.System) { }

    internal LocalServerOwner(Database database, TimeProvider time)
    {
        this.database = database;
        clock = new ServerClock(database, time);
    }

    /// <summary>The server's time in seconds since 1970.</summary>
    public long Now => clock.Now;

    /// <summary>Moves the server's clock on (or back) by that many seconds.</summary>
    public void ShiftClock(long seconds) =>
        database.Set(Settings.ClockOffset, (database.GetNumber(Settings.ClockOffset) + seconds).ToString());

    /// <summary>
    /// Sends a mail to one account, or to every account (also those made later) when <paramref name="userId"/> is
    /// null. The reward is a currency's name or a store product id. Returns the mail's id.
    /// </summary>
    public string SendMail(
        string? userId,
        string reward,
        int amount,
        IReadOnlyDictionary<string, string>? texts = null,
        TimeSpan? lifetime = null
    )
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(reward);
        if (userId is not null && database.Find(userId) is null)
            throw new ArgumentException("No account has that id.", nameof(userId));
        var now = clock.Now;
        using var connection = database.Connect();
        return Mailbox.Insert(
            connection,
            userId,
            reward,
            amount,
            now + (long)(lifetime ?? TimeSpan.FromDays(30)).TotalSeconds,
            texts ?? OwnerTexts.Gift,
            now
        );
    }

    /// <summary>Posts a notice; <paramref name="category"/> is the key of its shown category name.</summary>
    public long PostNotice(string category, IReadOnlyDictionary<string, (string Subject, string Content)> texts)
    {
        using var connection = database.Connect();
        return Notices.Insert(connection, category, texts, clock.Now);
    }

    public long PostNotice(string subject, string content, string category = OwnerTexts.NoticeCategory) =>
        PostNotice(category, Languages.Keys.ToDictionary(key => key, _ => (subject, content)));

    /// <summary>Schedules a maintenance from <paramref name="start"/> to <paramref name="end"/> (server seconds).</summary>
    public void SetMaintenance(
        long start,
        long end,
        IReadOnlyDictionary<string, (string Subject, string Description)>? texts = null
    )
    {
        if (end <= start)
            throw new ArgumentException("A maintenance ends after it starts.", nameof(end));
        database.Set(Settings.MaintenanceStart, start.ToString());
        database.Set(Settings.MaintenanceEnd, end.ToString());
        database.Set(Settings.MaintenanceTexts, NoticeEndpoints.MaintenanceTexts(texts ?? OwnerTexts.Maintenance));
    }

    public void ClearMaintenance()
    {
        database.Set(Settings.MaintenanceStart, null);
        database.Set(Settings.MaintenanceEnd, null);
    }

    /// <summary>Bans an account from the game (or lifts the ban); false when no account has that id.</summary>
    public bool SetBan(string userId, bool banned = true) => database.SetBan(userId, banned);

    /// <summary>Bars an account from the chat alone (or lets it speak again); false when no account has that id.</summary>
    public bool SetChatBan(string userId, bool banned = true) =>
        database.SetBan(userId, database.Find(userId)?.Banned ?? false, banned);

    /// <summary>
    /// Has the chat tell one account (or everyone in the chat, when <paramref name="userId"/> is null) a command, such
    /// as "sessionDisconnect" or "chatBanImmediately"; a running server sends it within a second or two.
    /// </summary>
    public void SendChatCommand(string command, string? userId = null)
    {
        ArgumentException.ThrowIfNullOrWhiteSpace(command);
        if (userId is not null && database.Find(userId) is null)
            throw new ArgumentException("No account has that id.", nameof(userId));
        var record = new System.Text.Json.Nodes.JsonObject { ["command"] = command };
        database.AddPush("command", ChatEndpoints.Encode(record), userId, clock.Now);
    }

    /// <summary>Has the chat tell everyone in it that a notice is out, so that their games show it at once.</summary>
    public void NoticeNow() =>
        database.AddPush(
            "noticeImmediately",
            ChatEndpoints.Encode(new System.Text.Json.Nodes.JsonObject()),
            null,
            clock.Now
        );

    /// <summary>The reports kept against an account: reason and message, oldest first.</summary>
    public List<(string Reason, string Message)> ReportsAgainst(string userId) =>
        [.. database.ReportHistory(userId).Select(report => (report.Reason, report.Message))];

    /// <summary>What other players know of the account in place of its user id.</summary>
    public string AliasOf(string userId) => database.Of(userId);

    /// <summary>The lowest client version that may play; null lifts the requirement.</summary>
    public void SetRequiredVersion(string? version, string? androidVersion = null)
    {
        foreach (var value in new[] { version, androidVersion })
            if (value is not null && !double.TryParse(value, System.Globalization.CultureInfo.InvariantCulture, out _))
                throw new ArgumentException("A version is a decimal number, such as 1.05.");
        database.Set(Settings.RequiredVersion, version);
        database.Set(Settings.RequiredVersionAndroid, androidVersion ?? version);
    }

    /// <summary>Turns the seasonal event on until <paramref name="endDate"/> ("yyyy-MM-dd"), or off.</summary>
    public void SetSeasonalEvent(bool on, DateOnly? endDate = null)
    {
        database.Set(Settings.SeasonalEvent, on ? "1" : "0");
        database.Set(Settings.SeasonalEventEnd, endDate?.ToString("yyyy-MM-dd"));
    }

    public Account? FindAccount(string userId) => database.Find(userId);

    public Account? FindAccountByName(string name) => database.FindByName(name);

    public long AccountCount => database.Count();

    /// <summary>The size in bytes of the account's backed-up save; null when it has none.</summary>
    public int? SaveSize(string userId) => database.Load(userId)?.Length;

    /// <summary>
    /// A digest of everything the players' requests can change: accounts, saves, claims, suggestions and deleted ids.
    /// Equal digests before and after a request mean that it changed nothing.
    /// </summary>
    public string Digest()
    {
        using var connection = database.Connect();
        using var hash = System.Security.Cryptography.IncrementalHash.CreateHash(
            System.Security.Cryptography.HashAlgorithmName.SHA256
        );
        foreach (var table in new[] { "accounts", "saves", "claims", "suggestions", "retired", "ranking_scores" })
        {
            using var command = Database.Command(connection, $"SELECT * FROM {table} ORDER BY rowid", []);
            using var reader = command.ExecuteReader();
            while (reader.Read())
                for (var column = 0; column < reader.FieldCount; column++)
                {
                    var value = reader.GetValue(column);
                    var bytes = value as byte[] ?? System.Text.Encoding.UTF8.GetBytes($"{value}");
                    hash.AppendData(BitConverter.GetBytes(bytes.Length));
                    hash.AppendData(bytes);
                }
            hash.AppendData("|"u8);
        }
        return Convert.ToHexStringLower(hash.GetHashAndReset());
    }

    /// <summary>The suggestions players sent, newest first.</summary>
    public List<(string? UserName, string Content)> Suggestions()
    {
        using var connection = database.Connect();
        using var command = Database.Command(
            connection,
            "SELECT user_name, content FROM suggestions ORDER BY id DESC",
            []
        );
        using var reader = command.ExecuteReader();
        var list = new List<(string?, string)>();
        while (reader.Read())
            list.Add((reader.IsDBNull(0) ? null : reader.GetString(0), reader.GetString(1)));
        return list;
    }
}
