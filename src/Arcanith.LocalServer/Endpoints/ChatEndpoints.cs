using System.Collections.Concurrent;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Arcanith.LocalServer.Sockets;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.Hosting;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>
/// The chat over the socket-event server. Every event's one argument is the Base64 text of a JSON record, and every
/// acknowledgement is the Base64 text of an <c>AckData</c> record. A client first says who it is ("connectOn"); from
/// then on the session, not what the client writes, says whose words it sends: a relayed message's user, name and
/// guild are the session's, and the user appears to the others only as that account's alias.
/// </summary>
internal static class ChatEndpoints
{
    /// <summary>The longest event argument taken, in Base64 characters: a message with a linked item fits well.</summary>
    public const int MaxArgumentLength = 16 * 1024;

    /// <summary>The longest message text, item link included, and the longest item link.</summary>
    public const int MaxMessageLength = 4000;

    public const int MaxChannel = 99;

    /// <summary>The room key of the players whose device speaks none of the game's languages.</summary>
    public const string OtherLanguages = "etc";
    public const int MaxPosition = 24;

    private const string Good = "good";
    private const string Refused = "fail";

    private static readonly string[] Icons =
    [
        "",
        "None",
        "RankingBattle1st",
        "RankingBattle2nd",
        "RankingBattle3rd",
        .. Enumerable.Range(1, 8).Select(n => "Chairman" + n),
    ];

    /// <summary>What the chat knows of one connected client.</summary>
    internal sealed class ChatSession
    {
        public required string UserId { get; init; }
        public required string Alias { get; init; }
        public string Name { get; set; } = "";
        public string Lang { get; set; } = "";
        public int Channel { get; set; }
        public bool IsTest { get; set; }
        public string? ChannelRoom { get; set; }
        public string GuildId { get; set; } = "";
    }

    public static void Map(IEndpointRouteBuilder routes, Server server)
    {
        routes.Post("dbConnectionCheck", (_, _) => Reply.Result(Words.Complete));
        var hub = server.Sockets;
        var latest = server.ChatUsers;
        DeliverOwnersPushes(routes, server);
        hub.Disconnected += (session, _) =>
        {
            if (session.State is ChatSession chat)
                latest.TryRemove(new KeyValuePair<string, SocketSession>(chat.UserId, session));
        };

        hub.On("connectOn", (session, argument) =>
        {
            if (Record(argument) is not { } record || Text(record, "userID") is not { } userId)
                return Ack(Refused, "badRequest");
            if (session.State is ChatSession known)
                return known.UserId == userId ? Ack(Good) : Ack(Refused, "wrongUser");
            if (!Ids.IsUserId(userId) || server.Database.Find(userId) is not { } account)
                return Ack(Refused, "unknownUser");
            session.State = new ChatSession
            {
                UserId = userId,
                Alias = server.Database.Of(userId),
                Name = account.Name ?? "",
            };
            // One session a user: the older one is told, and its pushes end with it.
            if (latest.TryGetValue(userId, out var older) && older != session)
                older.Emit("sessionOut", Encode(new JsonObject()));
            latest[userId] = session;
            return Ack(Good);
        });
        hub.On("joinChannel", (session, argument) => JoinChannel(server, session, argument));
        hub.On("changeChannel", (session, argument) => JoinChannel(server, session, argument));
        hub.On("message", (session, argument) => Relay(server, session, argument));
        hub.On("userNameChange", (session, argument) =>
        {
            if (Refusal(session, argument, out var chat, out _) is { } refusal)
                return Ack(Refused, refusal);
            // The name is the account's, as the server keeps it; the client only says that it changed.
            chat.Name = server.Database.Find(chat.UserId)?.Name ?? chat.Name;
            return Ack(Good);
        });
        // "joinGuildChannel" is the guilds' own: only a member joins its guild's room.
        hub.On("kickGuildChannel", (session, argument) =>
        {
            if (Refusal(session, argument, out var chat, out _) is { } refusal)
                return Ack(Refused, refusal);
            if (chat.GuildId.Length > 0)
                session.Leave(GuildRoom(chat.GuildId));
            chat.GuildId = "";
            return Ack(Good);
        });
    }

    /// <summary>Pushes an event to the user's session in the chat, if it has one; false when it has none.</summary>
    public static bool TellUser(Server server, string userId, string name, JsonObject record)
    {
        if (!server.ChatUsers.TryGetValue(userId, out var session))
            return false;
        session.Emit(name, Encode(record));
        return true;
    }

    /// <summary>How often the owner's pushes are looked for.</summary>
    public static readonly TimeSpan PushPeriod = TimeSpan.FromSeconds(1);

    /// <summary>
    /// Sends on what the owner's command line asked to push ("command", "noticeImmediately"): the owner writes it to
    /// the database, since it runs in a process of its own, and each running server sends what came after its start.
    /// </summary>
    private static void DeliverOwnersPushes(IEndpointRouteBuilder routes, Server server)
    {
        var stopping = routes.ServiceProvider.GetService(typeof(IHostApplicationLifetime))
            is IHostApplicationLifetime lifetime
            ? lifetime.ApplicationStopping
            : CancellationToken.None;
        var seen = server.Database.LastPush();
        _ = Task.Run(
            async () =>
            {
                using var timer = new PeriodicTimer(PushPeriod);
                try
                {
                    while (await timer.WaitForNextTickAsync(stopping))
                        seen = DeliverPushes(server, seen);
                }
                catch (OperationCanceledException) { }
            },
            CancellationToken.None
        );
    }

    private static long DeliverPushes(Server server, long seen)
    {
        try
        {
            foreach (var (id, name, argument, userId) in server.Database.PushesAfter(seen))
            {
                seen = id;
                var sessions =
                    userId is null ? server.ChatUsers.Values
                    : server.ChatUsers.TryGetValue(userId, out var one) ? [one]
                    : (ICollection<SocketSession>)[];
                foreach (var session in sessions)
                    session.Emit(name, argument);
                server.Log($"chat: the owner's {name} pushed to {sessions.Count}");
            }
        }
        catch (Microsoft.Data.Sqlite.SqliteException error)
        {
            server.Log($"chat: the owner's pushes could not be read: {error.SqliteErrorCode}");
        }
        return seen;
    }

    /// <summary>The room of a language's channel; test clients talk among themselves.</summary>
    public static string ChannelRoom(string lang, int channel, bool isTest) =>
        $"chat/{lang}/{channel}" + (isTest ? "/test" : "");

    public static string GuildRoom(string guildId) => "guild/" + guildId;

    private static ValueTask<string?> JoinChannel(Server server, SocketSession session, JsonElement? argument)
    {
        if (Refusal(session, argument, out var chat, out var record) is { } refusal)
            return Ack(Refused, refusal);
        var lang = Text(record, "lang");
        var channel = Number(record, "ch");
        if (!(Languages.IsKey(lang) || lang == OtherLanguages) || channel is not (>= 1 and <= MaxChannel))
            return Ack(Refused, "badRequest");
        var isTest = record["isTestServer"]?.GetValueKind() == JsonValueKind.True;
        var room = ChannelRoom(lang!, channel.Value, isTest);
        if (chat.ChannelRoom is { } old && old != room)
            session.Leave(old);
        session.Join(room);
        chat.ChannelRoom = room;
        chat.Lang = lang!;
        chat.Channel = channel.Value;
        chat.IsTest = isTest;
        server.Log($"chat: joined a channel of {lang}");
        return Ack(Good, "", lang!, channel.Value, isTest);
    }

    private static ValueTask<string?> Relay(Server server, SocketSession session, JsonElement? argument)
    {
        if (Refusal(session, argument, out var chat, out var record) is { } refusal)
            return Ack(Refused, refusal);
        var message = Text(record, "message");
        var itemTag = Text(record, "itemTag") ?? "";
        var scope = Text(record, "scope");
        if (message is null || message.Length > MaxMessageLength || itemTag.Length > MaxMessageLength)
            return Ack(Refused, "badRequest");
        if (scope is not ("all" or "normal" or "guild"))
            return Ack(Refused, "badRequest");
        var account = server.Database.Find(chat.UserId);
        if (account is null)
            return Ack(Refused, "unknownUser");
        if (account.ChatBan && !account.BanIgnore)
            return Ack(Refused, "chatBaned");
        string room;
        if (scope == "guild")
        {
            if (chat.GuildId.Length == 0)
                return Ack(Refused, Words.NotGuildMember);
            room = GuildRoom(chat.GuildId);
        }
        else if (chat.ChannelRoom is { } joined)
            room = joined;
        else
            return Ack(Refused, "notJoinedChannel");
        var icon = Text(record, "icon") ?? "";
        var relayed = new JsonObject
        {
            ["name"] = account.Name ?? chat.Name,
            ["message"] = message,
            ["scope"] = scope,
            ["lv"] = Math.Clamp(Number(record, "lv") ?? 0, 0, MaxPosition),
            ["itemTag"] = itemTag,
            ["userID"] = chat.Alias,
            ["lang"] = chat.Lang,
            ["icon"] = Icons.Contains(icon) ? icon : "",
            ["guildID"] = chat.GuildId,
        };
        server.Sockets.EmitTo(room, "message", Encode(relayed));
        server.MessageRelayed?.Invoke(chat, room);
        return Ack(Good);
    }

    /// <summary>
    /// Why the event cannot be taken, or null with the session's chat and the record sent: the session must have said
    /// who it is, the argument must be a record, and a record that names a user must name the session's own (one that
    /// leaves it empty speaks for the session).
    /// </summary>
    private static string? Refusal(
        SocketSession session,
        JsonElement? argument,
        out ChatSession chat,
        out JsonObject record
    )
    {
        chat = null!;
        record = null!;
        if (Record(argument) is not { } sent)
            return "badRequest";
        if (session.State is not ChatSession known)
            return "wrongUser";
        var userId = Text(sent, "userID");
        if (!string.IsNullOrEmpty(userId) && userId != known.UserId)
            return "wrongUser";
        (chat, record) = (known, sent);
        return null;
    }

    /// <summary>An event's argument as the JSON object it carries in Base64, or null when it is anything else.</summary>
    internal static JsonObject? Record(JsonElement? argument)
    {
        if (argument is not { ValueKind: JsonValueKind.String } text)
            return null;
        var base64 = text.GetString()!;
        if (base64.Length > MaxArgumentLength)
            return null;
        var bytes = new byte[base64.Length];
        if (!Convert.TryFromBase64String(base64, bytes, out var count))
            return null;
        try
        {
            var json = new UTF8Encoding(false, true).GetString(bytes, 0, count);
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (Exception error) when (error is JsonException or DecoderFallbackException or ArgumentException)
        {
            return null;
        }
    }

    private static string? Text(JsonObject record, string key) =>
        record[key] is JsonValue value && value.TryGetValue<string>(out var text) ? text : null;

    private static int? Number(JsonObject record, string key) =>
        record[key] is JsonValue value && value.TryGetValue<int>(out var number) ? number : null;

    internal static string Encode(JsonObject record) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(record.ToJsonString()));

    private static ValueTask<string?> Ack(
        string state,
        string result = "",
        string lang = "",
        int ch = 0,
        bool isTest = false
    ) =>
        ValueTask.FromResult<string?>(
            Encode(
                new JsonObject
                {
                    ["state"] = state,
                    ["result"] = result,
                    ["lang"] = lang,
                    ["ch"] = ch,
                    ["isTest"] = isTest,
                }
            )
        );
}
