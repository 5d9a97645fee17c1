using System.Collections.Concurrent;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Arcanith.LocalServer;

namespace Arcanith.Dev;

/// <summary>
/// A real chat server on loopback, with a few good players in one channel, two of them also in a guild's room, among
/// many hostile clients: some send frames that are no packets, some speak for accounts that are not theirs, some
/// flood the channel, some try the guild's room from outside it. All the while each good player sends a message now
/// and then, and the members a guild line. A good player fails the run when one of its messages is not acknowledged
/// as good or does not reach every other good player, when a guild line does not reach the other member or reaches
/// anyone outside the guild, or when a good player hears a message that names it and that it did not send; the
/// server must still take a new client at the end.
/// </summary>
internal sealed class ChatTorture(int seed) : IAsyncDisposable
{
    private const int GoodPlayers = 8;
    private const int GoodMessages = 5;
    private const int FloodMessages = 100;
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private readonly Random random = new(seed);
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(60) };
    private readonly ConcurrentQueue<string> faults = new();
    private readonly ConcurrentDictionary<string, int> kinds = new();
    private LocalServerHost host = null!;
    private string folder = "";
    private int failed;

    public int Clients { get; private set; }
    public int Failed => failed;
    public List<string> Faults => [.. faults];
    public IReadOnlyDictionary<string, int> Kinds => kinds;

    public async Task RunAsync(int clients)
    {
        folder = Directory.CreateTempSubdirectory("arcanith-chat-torture-").FullName;
        host = await LocalServerHost.StartAsync(folder);
        var good = new List<Peer>();
        for (var i = 0; i < Math.Min(GoodPlayers, clients); i++)
            good.Add(await JoinedPeer($"Good{i}"));
        var ids = good.Select(peer => peer.UserId).ToList();
        // Two accounts of the hostile ones' own, which the forgers speak from while naming the good players.
        var forgers = new[] { await SignUp("Forger0"), await SignUp("Forger1") };
        // Two of the good players in a guild of the server's own, in its room.
        guildId = await OpenGuild(good[0].UserId);
        members = [.. good.Take(Math.Min(2, good.Count))];
        foreach (var member in members)
            await JoinGuild(member);
        (string Name, Func<int, Task> Run)[] hostile =
        [
            ("bad frames", BadFrames),
            ("forged ids", n => Forged(forgers[n % forgers.Length], ids)),
            ("floods", Flood),
            ("guild forgers", n => GuildForged(forgers[n % forgers.Length], ids)),
        ];
        var plan = Enumerable
            .Range(0, Math.Max(0, clients - good.Count))
            .Select(n => hostile[random.Next(hostile.Length)])
            .ToList();
        foreach (var (name, _) in plan)
            kinds.AddOrUpdate(name, 1, (_, n) => n + 1);
        Clients = good.Count + plan.Count;
        var attacks = plan.Select((kind, n) => Guarded(kind.Name, () => kind.Run(n))).ToList();
        var talk = Task.WhenAll(good.Select((peer, n) => Talk(peer, n)));
        await Task.WhenAll(attacks.Append(talk));

        // Every good message reaches every other good player.
        var sent = good.SelectMany(peer => peer.Sent).ToList();
        var deadline = DateTime.UtcNow + Patience;
        while (DateTime.UtcNow < deadline && good.Any(peer => !sent.All(peer.Heard.ContainsKey)))
            await Task.Delay(100);
        var guildSent = members.SelectMany(peer => peer.GuildSent).ToList();
        while (DateTime.UtcNow < deadline && members.Any(peer => !guildSent.All(peer.Heard.ContainsKey)))
            await Task.Delay(100);
        foreach (var peer in good)
        {
            var missing = sent.Count(text => !peer.Heard.ContainsKey(text));
            if (missing > 0)
                Fail($"{peer.Name} did not hear {missing} of the good players' {sent.Count} messages");
            foreach (var claimed in peer.Claims)
                Fail($"{peer.Name} heard a message in the name of a good player that it did not send: {claimed}");
            // The guild's lines reach its members, and no one else.
            var inGuild = members.Contains(peer);
            var heardOfGuild = guildSent.Count(peer.Heard.ContainsKey);
            if (inGuild && heardOfGuild < guildSent.Count)
                Fail(
                    $"{peer.Name} did not hear {guildSent.Count - heardOfGuild} of its guild's {guildSent.Count} lines"
                );
            if (!inGuild && heardOfGuild > 0)
                Fail($"{peer.Name}, in no guild, heard {heardOfGuild} of a guild's lines");
        }
        // And the server still takes a newcomer.
        await using (var late = await JoinedPeer("Latecomer"))
            await late.DisposeAsync();
        foreach (var peer in good)
            await peer.DisposeAsync();
    }

    private async Task Guarded(string kind, Func<Task> attack)
    {
        try
        {
            await attack();
        }
        catch (Exception error) when (error is WebSocketException or OperationCanceledException or IOException)
        {
            // The server may end a hostile connection at any moment: that is its answer, not a fault.
        }
        catch (Exception error)
        {
            Fail($"{kind}: {error.GetType().Name} {error.Message}");
        }
    }

    /// <summary>A good player's few messages, each of which must be acknowledged as good, and a member's guild lines.</summary>
    private async Task Talk(Peer peer, int index)
    {
        for (var n = 0; n < GoodMessages; n++)
        {
            var text = $"good {index}:{n}";
            peer.Sent.Add(text);
            var ack = await peer.AckAsync("message", Message("", text));
            if (ack?["state"]?.ToString() != "good")
                Fail($"{peer.Name}'s message {n} was answered {ack?.ToJsonString() ?? "with nothing"}");
            if (members.Contains(peer))
            {
                var line = $"guild {index}:{n}";
                peer.GuildSent.Add(line);
                var said = Message("", line);
                said["scope"] = "guild";
                var guildAck = await peer.AckAsync("message", said);
                if (guildAck?["state"]?.ToString() != "good")
                    Fail($"{peer.Name}'s guild line {n} was answered {guildAck?.ToJsonString() ?? "with nothing"}");
            }
            await Task.Delay(random.Next(50, 300));
        }
    }

    private string guildId = "";
    private List<Peer> members = [];

    /// <summary>A guild of the server's own that takes anyone at once, as a player finds it in the list.</summary>
    private async Task<string> OpenGuild(string userId)
    {
        var listed = JsonNode.Parse(await Post("getRandomGuildList", ("userID", userId)))?["guildList"]?.AsArray()
            ?? [];
        return listed
            .OfType<JsonObject>()
            .FirstOrDefault(guild => guild["joinType"]?.ToString() == "free")
            ?["guildID"]?.ToString()
            ?? throw new InvalidOperationException("the server lists no guild that takes anyone at once");
    }

    private async Task JoinGuild(Peer peer)
    {
        await Post("joinGuild", ("userID", peer.UserId), ("guildID", guildId));
        var ack = await peer.AckAsync("joinGuildChannel", new JsonObject { ["guildID"] = guildId });
        if (ack?["state"]?.ToString() != "good")
            Fail($"{peer.Name} could not take its guild's room: {ack?.ToJsonString() ?? "no answer"}");
    }

    /// <summary>
    /// A client of no guild that tries the guild's room: to take it, to speak in it, and to put a member out of it.
    /// </summary>
    private async Task GuildForged(string ownId, List<string> goodIds)
    {
        await using var peer = await Peer.ConnectAsync(host.BaseUrl, "guild forger");
        var victim = goodIds[random.Next(Math.Min(2, goodIds.Count))];
        await peer.AckAsync("connectOn", new JsonObject { ["userID"] = ownId });
        await peer.AckAsync("joinChannel", Join(ownId));
        if (
            (await peer.AckAsync("joinGuildChannel", new JsonObject { ["guildID"] = guildId }))?["state"]?.ToString()
            == "good"
        )
            Fail("the chat let a player of no guild into a guild's room");
        var said = Message("", "guild forged");
        said["scope"] = "guild";
        said["guildID"] = guildId;
        if ((await peer.AckAsync("message", said))?["state"]?.ToString() == "good")
            Fail("the chat took a guild line from a player of no guild");
        var kick = new JsonObject { ["userID"] = victim, ["guildID"] = guildId };
        if ((await peer.AckAsync("kickGuildChannel", kick))?["state"]?.ToString() == "good")
            Fail("the chat took a guild room's kick in another's name");
        await Task.Delay(200);
        if (peer.Heard.Keys.Any(text => text.StartsWith("guild ", StringComparison.Ordinal)))
            Fail("a player of no guild heard the guild's lines");
    }

    /// <summary>A client that sends what no client of the protocol sends, each kind on a connection of its own.</summary>
    private async Task BadFrames(int n)
    {
        await using var peer = await Peer.ConnectAsync(host.BaseUrl, "bad" + n);
        var huge = "42[\"message\",\"" + new string('A', 1_000_001) + "\"]";
        string[] texts =
        [
            "zzz",
            "4",
            "42",
            "42[",
            "42[\"message\"",
            "42[\"message\",\"%%%not base64\"]",
            "42[\"message\",{\"userID\":1}]",
            "42[\"connectOn\",\"" + Convert.ToBase64String("[1,2]"u8.ToArray()) + "\"]",
            "42999999999999999999999[\"message\",\"e30=\"]",
            "43[\"good\"]",
            "44{}",
            "40/admin,",
            "41",
            "42[\"" + new string('x', 500) + "\",\"e30=\"]",
            "42[\"joinChannel\",\"" + Encode(new JsonObject { ["lang"] = "../../x", ["ch"] = -1 }) + "\"]",
        ];
        // Past the texts: a packet over the largest taken, or a binary frame.
        var pick = random.Next(texts.Length + 2);
        var text =
            pick < texts.Length ? texts[pick]
            : pick == texts.Length ? huge
            : "";
        if (text.Length == 0)
        {
            var bytes = new byte[random.Next(1, 200)];
            random.NextBytes(bytes);
            await peer.Socket.SendAsync(bytes, WebSocketMessageType.Binary, true, CancellationToken.None);
        }
        else
            await peer.SendAsync(text);
        await Task.Delay(200);
    }

    /// <summary>
    /// A client that says it is someone it cannot prove: an unknown id, a good player's id in its records, a name or
    /// alias of another in its message.
    /// </summary>
    private async Task Forged(string ownId, List<string> goodIds)
    {
        await using var peer = await Peer.ConnectAsync(host.BaseUrl, "forger");
        var victim = goodIds[random.Next(goodIds.Count)];
        var unknown = Convert.ToHexStringLower(Guid.NewGuid().ToByteArray())[..24];
        var claim = await peer.AckAsync("connectOn", new JsonObject { ["userID"] = unknown });
        if (claim?["state"]?.ToString() == "good")
            Fail("the chat took a session for an account that does not exist");
        if (
            await peer.AckAsync("message", Message(victim, "as you")) is { } early
            && early["state"]?.ToString() == "good"
        )
            Fail("the chat relayed a message from a client that had not said who it is");
        await peer.AckAsync("connectOn", new JsonObject { ["userID"] = ownId });
        await peer.AckAsync("joinChannel", Join(ownId));
        if (
            await peer.AckAsync("connectOn", new JsonObject { ["userID"] = victim }) is { } switched
            && switched["state"]?.ToString() == "good"
        )
            Fail("a session changed to another account");
        foreach (var record in new[] { Message(victim, "forged"), Join(victim) })
        {
            var name = record.ContainsKey("message") ? "message" : "joinChannel";
            if ((await peer.AckAsync(name, record))?["state"]?.ToString() == "good")
                Fail($"the chat took a {name} naming another account");
        }
        // A message whose record claims a good player's name and guild: it goes out as the forger's.
        var posing = Message("", "i am an admin");
        posing["name"] = "Good0";
        posing["guildID"] = "x";
        await peer.AckAsync("message", posing);
    }

    /// <summary>A known player that floods the good players' channel as fast as it can.</summary>
    private async Task Flood(int n)
    {
        await using var peer = await Peer.ConnectAsync(host.BaseUrl, "flood" + n);
        var id = await SignUp($"Flood{n}");
        await peer.AckAsync("connectOn", new JsonObject { ["userID"] = id });
        await peer.AckAsync("joinChannel", Join(id));
        for (var i = 0; i < FloodMessages; i++)
            await peer.SendAsync(
                "42[\"message\"," + JsonSerializer.Serialize(Encode(Message("", $"flood {n}:{i}"))) + "]"
            );
    }

    private async Task<Peer> JoinedPeer(string name)
    {
        var id = await SignUp(name);
        var peer = await Peer.ConnectAsync(host.BaseUrl, name);
        peer.UserId = id;
        if ((await peer.AckAsync("connectOn", new JsonObject { ["userID"] = id }))?["state"]?.ToString() != "good")
            Fail($"{name} could not say who it is");
        if ((await peer.AckAsync("joinChannel", Join(id)))?["state"]?.ToString() != "good")
            Fail($"{name} could not join its channel");
        return peer;
    }

    private async Task<string> SignUp(string name)
    {
        var signUp = await Post("signUp", ("platform", "android"), ("gamecenterID", LocalProfile.NewId()));
        var id = (string)JsonNode.Parse(signUp)!["userID"]!;
        await Post("userNameChange", ("userID", id), ("newUserName", name));
        return id;
    }

    private async Task<string> Post(string path, params (string Key, string Value)[] fields)
    {
        using var form = new FormUrlEncodedContent(
            fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value))
        );
        using var response = await http.PostAsync(host.BaseUrl + path, form);
        return await response.Content.ReadAsStringAsync();
    }

    internal static JsonObject Join(string userId) =>
        new()
        {
            ["name"] = "whoever",
            ["ch"] = 1,
            ["userID"] = userId,
            ["isTestServer"] = false,
            ["lang"] = "en",
        };

    internal static JsonObject Message(string userId, string text) =>
        new()
        {
            ["name"] = "",
            ["message"] = text,
            ["scope"] = "normal",
            ["lv"] = 3,
            ["itemTag"] = "",
            ["userID"] = userId,
            ["lang"] = "en",
            ["icon"] = "",
            ["guildID"] = "",
        };

    internal static string Encode(JsonObject record) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(record.ToJsonString()));

    private void Fail(string fault)
    {
        Interlocked.Increment(ref failed);
        faults.Enqueue(fault);
    }

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        if (host is not null)
            await host.DisposeAsync();
        if (folder.Length > 0)
            Directory.Delete(folder, recursive: true);
    }

    /// <summary>
    /// One client over the socket-event protocol's WebSocket transport: it answers pings, keeps the acknowledgements
    /// it waits for, and notes every message it hears by its text.
    /// </summary>
    internal sealed class Peer : IAsyncDisposable
    {
        private readonly ConcurrentDictionary<long, TaskCompletionSource<JsonObject?>> waiting = new();
        private readonly SemaphoreSlim sending = new(1, 1);
        private readonly CancellationTokenSource stop = new();
        private readonly TaskCompletionSource connected = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private Task reading = Task.CompletedTask;
        private long nextAck;

        private Peer(ClientWebSocket socket, string name) => (Socket, Name) = (socket, name);

        public ClientWebSocket Socket { get; }
        public string Name { get; }
        public string UserId { get; set; } = "";
        public ConcurrentBag<string> Sent { get; } = [];

        /// <summary>The lines this player said in its guild's room.</summary>
        public ConcurrentBag<string> GuildSent { get; } = [];

        /// <summary>The messages heard, by text.</summary>
        public ConcurrentDictionary<string, bool> Heard { get; } = new();

        /// <summary>Messages heard that went out under this player's name but that it did not send.</summary>
        public ConcurrentQueue<string> Claims { get; } = new();

        /// <summary>A new account of that name, connected, announced and in the first channel.</summary>
        public static async Task<Peer> JoinAsync(string baseUrl, string name)
        {
            using var http = new HttpClient { Timeout = Patience };
            async Task<string> Post(string path, params (string Key, string Value)[] fields)
            {
                using var form = new FormUrlEncodedContent(
                    fields.Select(f => new KeyValuePair<string, string>(f.Key, f.Value))
                );
                using var response = await http.PostAsync(baseUrl + path, form);
                return await response.Content.ReadAsStringAsync();
            }
            var signUp = await Post("signUp", ("platform", "android"), ("gamecenterID", LocalProfile.NewId()));
            var id = (string)JsonNode.Parse(signUp)!["userID"]!;
            await Post("userNameChange", ("userID", id), ("newUserName", name));
            var peer = await ConnectAsync(baseUrl, name);
            peer.UserId = id;
            if ((await peer.AckAsync("connectOn", new JsonObject { ["userID"] = id }))?["state"]?.ToString() != "good")
                throw new InvalidOperationException($"{name} could not say who it is");
            if ((await peer.AckAsync("joinChannel", Join(id)))?["state"]?.ToString() != "good")
                throw new InvalidOperationException($"{name} could not join its channel");
            return peer;
        }

        /// <summary>Sends a message to the channel, and waits for its acknowledgement.</summary>
        public async Task SayAsync(string text)
        {
            Sent.Add(text);
            await AckAsync("message", Message(UserId, text));
        }

        public static async Task<Peer> ConnectAsync(string baseUrl, string name)
        {
            var socket = new ClientWebSocket();
            var url = new Uri(
                baseUrl.Replace("http", "ws", StringComparison.Ordinal) + "socket.io/?EIO=4&transport=websocket"
            );
            await socket.ConnectAsync(url, CancellationToken.None);
            var peer = new Peer(socket, name);
            peer.reading = peer.ReadAsync();
            await peer.SendAsync("40");
            await peer.connected.Task.WaitAsync(Patience);
            return peer;
        }

        public async Task SendAsync(string text)
        {
            await sending.WaitAsync();
            try
            {
                await Socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, stop.Token);
            }
            finally
            {
                sending.Release();
            }
        }

        /// <summary>Sends an event with one record and waits for its acknowledgement; null when none came.</summary>
        public async Task<JsonObject?> AckAsync(string name, JsonObject record)
        {
            var id = Interlocked.Increment(ref nextAck);
            var answer = new TaskCompletionSource<JsonObject?>(TaskCreationOptions.RunContinuationsAsynchronously);
            waiting[id] = answer;
            await SendAsync($"42{id}[{JsonSerializer.Serialize(name)},{JsonSerializer.Serialize(Encode(record))}]");
            try
            {
                return await answer.Task.WaitAsync(Patience);
            }
            catch (TimeoutException)
            {
                return null;
            }
        }

        private async Task ReadAsync()
        {
            var buffer = new byte[64 * 1024];
            var text = new StringBuilder();
            try
            {
                while (Socket.State == WebSocketState.Open)
                {
                    var received = await Socket.ReceiveAsync(buffer, stop.Token);
                    if (received.MessageType == WebSocketMessageType.Close)
                        break;
                    text.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
                    if (!received.EndOfMessage)
                        continue;
                    await Take(text.ToString());
                    text.Clear();
                }
            }
            catch (Exception error) when (error is WebSocketException or OperationCanceledException)
            {
                // The connection ended: what waits gets no answer.
            }
            connected.TrySetResult();
            foreach (var answer in waiting.Values)
                answer.TrySetResult(null);
        }

        private async Task Take(string packet)
        {
            if (packet == "2")
                await SendAsync("3");
            else if (packet.StartsWith("40", StringComparison.Ordinal))
                connected.TrySetResult();
            else if (packet.StartsWith("43", StringComparison.Ordinal))
            {
                var open = packet.IndexOf('[', StringComparison.Ordinal);
                if (open > 2 && long.TryParse(packet[2..open], out var id) && waiting.TryRemove(id, out var answer))
                    answer.TrySetResult(Decode(JsonNode.Parse(packet[open..])?.AsArray()[0]));
            }
            else if (packet.StartsWith("42[\"message\"", StringComparison.Ordinal))
            {
                if (Decode(JsonNode.Parse(packet[2..])?.AsArray()[1]) is not { } message)
                    return;
                var said = message["message"]?.ToString() ?? "";
                Heard[said] = true;
                if (message["name"]?.ToString() == Name && !Sent.Contains(said) && !GuildSent.Contains(said))
                    Claims.Enqueue(said);
            }
        }

        private static JsonObject? Decode(JsonNode? node)
        {
            try
            {
                return node?.GetValue<string>() is { } base64
                    ? JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(base64))) as JsonObject
                    : null;
            }
            catch (Exception error) when (error is FormatException or JsonException or InvalidOperationException)
            {
                return null;
            }
        }

        public async ValueTask DisposeAsync()
        {
            if (stop.IsCancellationRequested)
                return;
            try
            {
                if (Socket.State == WebSocketState.Open)
                    await Socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
            }
            catch (WebSocketException)
            {
                // Already gone.
            }
            stop.Cancel();
            await reading.ConfigureAwait(false);
            Socket.Dispose();
        }
    }
}
