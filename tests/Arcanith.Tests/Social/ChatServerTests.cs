/*
 * Drives the chat service through real socket connections against a server started for each test.
 * PlayerAsync signs up a guest, renames it over HTTP and opens a ChatClient; the session then
 * announces its user with connectOn, enters a room with joinChannel, and may send messages.
 * AckAsync sends a record as Base64 of JSON and waits for the acknowledgement, while pushed
 * messages land in the client's queue, where NextMessageAsync takes them in order. Because the
 * queue keeps the order of arrival, finding the expected text next also proves that nothing
 * unwanted came before it.
 */
using System.Collections.Concurrent;
using System.Text;
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.Tests.LocalServer;

namespace Arcanith.Tests.Social;

/// <summary>The chat service over real connections to a local server: who may say what, where, and under whose name.</summary>
public sealed class ChatServerTests
{
    /// <summary>
    /// Upper bound on the waits for connections, acknowledgements and pushes. It runs out just when
    /// something fails to arrive, so a passing test does not spend it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Read anew at each use, since TestContext.Current belongs to the test that is running.
    /// </summary>
    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    [Fact]
    public async Task A_message_reaches_its_channel_and_its_sender_under_the_sessions_name_and_alias()
    {
        await using var server = await ServerRig.StartAsync();
        var (a, aId) = await PlayerAsync(server, "Alpha");
        var (b, bId) = await PlayerAsync(server, "Bravo");
        var (c, _) = await PlayerAsync(server, "Charlie");
        // A deconstructed tuple cannot be declared with await using, so each client gets a second
        // variable for its disposal. Locals are disposed in reverse order, which closes the
        // clients before the server.
        await using var _a = a;
        await using var _b = b;
        await using var _c = c;
        foreach (var (player, id) in new[] { (a, aId), (b, bId) })
            Assert.Equal("good", (await player.AckAsync("joinChannel", Join(id, "en", 1)))["state"]!.ToString());
        var joined = await c.AckAsync("joinChannel", Join("", "kr", 1));
        Assert.Equal(("good", "kr", 1), (joined["state"]!.ToString(), joined["lang"]!.ToString(), (int)joined["ch"]!));

        // Whatever the sender writes of who it is, the message goes out as the session's.
        var sent = Message(aId, "hi <b>");
        sent["name"] = "[GM] Bravo";
        sent["lv"] = -1;
        sent["icon"] = "Chairman9";
        sent["guildID"] = "someGuild";
        Assert.Equal("good", (await a.AckAsync("message", sent))["state"]!.ToString());
        // The sender gets its own message back as a push besides the acknowledgement, and both
        // copies must be the same JSON text.
        var heard = await b.NextMessageAsync();
        var echoed = await a.NextMessageAsync();
        Assert.Equal(heard.ToJsonString(), echoed.ToJsonString());
        Assert.Equal("Alpha", heard["name"]!.ToString());
        Assert.Equal("hi <b>", heard["message"]!.ToString());
        Assert.Equal(0, (int)heard["lv"]!);
        Assert.Equal("", heard["icon"]!.ToString());
        Assert.Equal("", heard["guildID"]!.ToString());
        Assert.Equal("en", heard["lang"]!.ToString());
        Assert.Equal(server.Owner.AliasOf(aId), heard["userID"]!.ToString());
        Assert.Equal(heard["userID"]!.ToString(), server.Owner.AliasOf(aId));

        // The alias stays the account's, and a channel of another language hears nothing.
        Assert.Equal("good", (await b.AckAsync("message", Message(bId, "and hello")))["state"]!.ToString());
        Assert.Equal(server.Owner.AliasOf(bId), (await a.NextMessageAsync())["userID"]!.ToString());
        // Message writes the language en for c too, yet the text comes back to c, which joined kr:
        // the room follows the join and not the message. It is also the first push c reads, so
        // neither of the two earlier messages reached it.
        Assert.Equal("good", (await c.AckAsync("message", Message("", "only kr")))["state"]!.ToString());
        Assert.Equal("only kr", (await c.NextMessageAsync())["message"]!.ToString());

        // Moving to the other channel: from then on a hears c's channel and not b's.
        Assert.Equal("good", (await a.AckAsync("changeChannel", Join(aId, "kr", 1)))["state"]!.ToString());
        await b.AckAsync("message", Message(bId, "left behind"));
        await c.AckAsync("message", Message("", "welcome"));
        // a has already taken its two earlier pushes, so if b's message had still reached it, that
        // text would come out here first.
        Assert.Equal("welcome", (await a.NextMessageAsync())["message"]!.ToString());

        // Nothing any client was told names another player's real id.
        foreach (var (player, others) in new[] { (a, new[] { bId }), (b, new[] { aId }) })
        foreach (var text in player.Everything)
        foreach (var other in others)
            Assert.DoesNotContain(other, text);
    }

    [Fact]
    public async Task What_cannot_be_right_is_refused_and_nobody_hears_it()
    {
        await using var server = await ServerRig.StartAsync();
        // Left unannounced, so the connection is open while no user is bound to it. That is why
        // the message below fails with wrongUser although the id in it is a's own.
        var (a, aId) = await PlayerAsync(server, "Alpha", announce: false);
        var (b, bId) = await PlayerAsync(server, "Bravo");
        await using var _a = a;
        await using var _b = b;
        await b.AckAsync("joinChannel", Join(bId, "en", 1));

        Assert.Equal("wrongUser", (await a.AckAsync("message", Message(aId, "too soon")))["result"]!.ToString());
        Assert.Equal(
            "unknownUser",
            (await a.AckAsync("connectOn", Plain(new() { ["userID"] = "0123456789abcdef01234567" })))[
                "result"
            ]!.ToString()
        );
        Assert.Equal("good", (await a.AckAsync("connectOn", Plain(new() { ["userID"] = aId })))["state"]!.ToString());
        // Once bound to a's id, the session cannot be turned over to another user, even one that
        // exists.
        Assert.Equal(
            "wrongUser",
            (await a.AckAsync("connectOn", Plain(new() { ["userID"] = bId })))["result"]!.ToString()
        );
        Assert.Equal("notJoinedChannel", (await a.AckAsync("message", Message(aId, "nowhere")))["result"]!.ToString());
        Assert.Equal("badRequest", (await a.AckAsync("joinChannel", Join(aId, "xx", 1)))["result"]!.ToString());
        Assert.Equal("badRequest", (await a.AckAsync("joinChannel", Join(aId, "en", 0)))["result"]!.ToString());
        // A device in none of the game's languages talks in a room of its own.
        Assert.Equal("etc", (await a.AckAsync("joinChannel", Join(aId, "etc", 1)))["lang"]!.ToString());
        // This is b's room, so from here on b would hear whatever slipped through the cases below.
        Assert.Equal("good", (await a.AckAsync("joinChannel", Join(aId, "en", 1)))["state"]!.ToString());

        // The arguments go out raw, since several of them cannot be made by Encode. Each still
        // gets an acknowledgement and leaves the connection usable: the bytes ff fe are no UTF-8,
        // and 5000 characters are too long for a message yet small enough for a packet.
        var cases = new (string What, string Argument, string Result)[]
        {
            ("a forged sender", Encode(Message(bId, "I am Bravo")), "wrongUser"),
            ("not Base64", "this is *not* Base64!", "badRequest"),
            ("Base64 of no JSON", Convert.ToBase64String("{\"message\":"u8.ToArray()), "badRequest"),
            ("Base64 of no UTF-8", Convert.ToBase64String([0xff, 0xfe, 0x7b]), "badRequest"),
            ("a JSON array", Convert.ToBase64String("[1,2]"u8.ToArray()), "badRequest"),
            ("an unknown scope", Encode(Message(aId, "x", scope: "world")), "badRequest"),
            ("a guild message without a guild", Encode(Message(aId, "x", scope: "guild")), "notGuildMember"),
            ("a long message", Encode(Message(aId, new string('x', 5000))), "badRequest"),
        };
        foreach (var (what, argument, result) in cases)
        {
            var ack = await a.AckRawAsync("message", argument);
            Assert.True(ack["state"]!.ToString() == "fail" && ack["result"]!.ToString() == result, what + ": " + ack);
        }
        // Set directly on the server's side and lifted again below, as the last message of the
        // test has to go through.
        server.Owner.SetChatBan(aId);
        Assert.Equal("chatBaned", (await a.AckAsync("message", Message(aId, "banned")))["result"]!.ToString());
        server.Owner.SetChatBan(aId, false);

        // A megabyte in one event is more than a packet may hold: the connection ends, and the client comes back.
        var before = a.Client.Connections;
        // No acknowledgement is asked for, because the connection ends instead of answering.
        Assert.True(a.Client.Emit("message", Encode(Message(aId, new string('x', 1_000_000)))));
        await a.ReconnectedAsync(before);
        // The new connection starts without a user or a room, so both steps are made again before
        // a message can pass.
        await a.AckAsync("connectOn", Plain(new() { ["userID"] = aId }));
        await a.AckAsync("joinChannel", Join(aId, "en", 1));
        Assert.Equal("good", (await a.AckAsync("message", Message(aId, "first to arrive")))["state"]!.ToString());
        // b sat in the same room throughout. That this is its first push, and that the queue is
        // empty afterwards, shows that none of the refused messages was delivered.
        var first = await b.NextMessageAsync();
        Assert.Equal("first to arrive", first["message"]!.ToString());
        Assert.True(b.Messages.IsEmpty);
    }

    [Fact]
    public async Task A_second_session_of_one_user_tells_the_first_to_end()
    {
        await using var server = await ServerRig.StartAsync();
        var (first, id) = await PlayerAsync(server, "Alpha");
        await using var _first = first;
        await using var second = await ChatClient.OpenAsync(server);
        var told = new TaskCompletionSource();
        // The handler is in place before the second session announces the same id; otherwise the
        // push could come before anyone listens for it.
        first.Client.On("sessionOut", _ => told.TrySetResult());
        Assert.Equal(
            "good",
            (await second.AckAsync("connectOn", Plain(new() { ["userID"] = id })))["state"]!.ToString()
        );
        await told.Task.WaitAsync(Patience, Stop);
    }

    /// <summary>
    /// Makes an account and an open client for it; the caller disposes the client. The rename goes
    /// first, so the account already bears its name when connectOn starts the session. With
    /// announce false, connectOn is left to the test.
    /// </summary>
    internal static async Task<(ChatClient, string)> PlayerAsync(ServerRig server, string name, bool announce = true)
    {
        var id = await server.SignUpGuestAsync();
        var renamed = await server.JsonAsync("userNameChange", ("userID", id), ("newUserName", name));
        Assert.Equal("notExist", renamed["result"]!.ToString()); // the protocol's word for a name that was free
        var client = await ChatClient.OpenAsync(server);
        if (announce)
            Assert.Equal(
                "good",
                (await client.AckAsync("connectOn", Plain(new() { ["userID"] = id })))["state"]!.ToString()
            );
        return (client, id);
    }

    /// <summary>
    /// The name written here is nobody's, yet a's messages go out as Alpha, so what a client calls
    /// itself at the join does not count.
    /// </summary>
    internal static JsonObject Join(string userId, string lang, int channel) =>
        new()
        {
            ["name"] = "whoever",
            ["ch"] = channel,
            ["userID"] = userId,
            ["isTestServer"] = false,
            ["lang"] = lang,
        };

    /// <summary>
    /// A message with the fixed level 3 and language en, whatever room the sender is in. Tests
    /// overwrite single fields to forge them.
    /// </summary>
    internal static JsonObject Message(string userId, string text, string scope = "normal") =>
        new()
        {
            ["name"] = "",
            ["message"] = text,
            ["scope"] = scope,
            ["lv"] = 3,
            ["itemTag"] = "",
            ["userID"] = userId,
            ["lang"] = "en",
            ["icon"] = "",
            ["guildID"] = "",
        };

    private static JsonObject Plain(JsonObject record) => record;

    /// <summary>
    /// Turns a record into the form the events carry: JSON text, then UTF-8 bytes, then Base64.
    /// Decode runs the steps backwards and throws when the Base64 or the JSON does not read.
    /// </summary>
    internal static string Encode(JsonObject record) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(record.ToJsonString()));

    private static JsonObject Decode(string base64) =>
        JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(base64)))!.AsObject();

    /// <summary>Our client on the local server, with every push and acknowledgement it was given.</summary>
    internal sealed class ChatClient : IAsyncDisposable
    {
        /// <summary>
        /// Gets one permit per established connection. OpenAsync takes the first, so the next
        /// belongs to a reconnect and ReconnectedAsync can wait for it.
        /// </summary>
        private readonly SemaphoreSlim connected = new(0);

        /// <summary>
        /// Registers the handlers before OpenAsync opens the connection, so no early push is
        /// missed. The message handler releases its permit last: whoever wakes on it finds the
        /// record already queued.
        /// </summary>
        private ChatClient(SocketEventClient client)
        {
            Client = client;
            client.Connected += () => connected.Release();
            client.On("message", argument =>
            {
                var text = argument!.Value.GetString()!;
                Everything.Add(Encoding.UTF8.GetString(Convert.FromBase64String(text)));
                Messages.Enqueue(Decode(text));
                arrived.Release();
            });
        }

        /// <summary>
        /// Holds one permit for each record still to be taken from Messages. Field initializers run
        /// before the constructor's body, so it exists by the time the handler is registered.
        /// </summary>
        private readonly SemaphoreSlim arrived = new(0);

        public SocketEventClient Client { get; }
        public ConcurrentQueue<JsonObject> Messages { get; } = new();
        public ConcurrentBag<string> Everything { get; } = [];

        /// <summary>
        /// Returns a client that is already connected. The retry delay of 100 ms keeps the wait
        /// short when a test has its connection dropped.
        /// </summary>
        public static async Task<ChatClient> OpenAsync(ServerRig server)
        {
            var client = new ChatClient(
                new SocketEventClient(new Uri(server.Host.BaseUrl + "socket.io/"))
                {
                    RetryDelays = [TimeSpan.FromMilliseconds(100)],
                }
            );
            client.Client.Open();
            Assert.True(await client.connected.WaitAsync(Patience, Stop));
            return client;
        }

        /// <summary>
        /// The count passed in must be read before the connection is broken, or it may already
        /// include the new connection and the comparison fails.
        /// </summary>
        public async Task ReconnectedAsync(int before)
        {
            Assert.True(await connected.WaitAsync(Patience, Stop));
            Assert.True(Client.Connections > before);
        }

        public Task<JsonObject> AckAsync(string name, JsonObject record) => AckRawAsync(name, Encode(record));

        /// <summary>
        /// Sends the argument unchanged, so a test can pass text that is no record at all. The
        /// acknowledgement arrives as a JSON array whose first element is Base64 of a JSON object;
        /// that object is noted in Everything and returned.
        /// </summary>
        public async Task<JsonObject> AckRawAsync(string name, string argument)
        {
            var answer = new TaskCompletionSource<string>();
            Assert.True(Client.Emit(name, argument, payload => answer.TrySetResult(payload)));
            var payload = await answer.Task.WaitAsync(Patience, Stop);
            var base64 = JsonNode.Parse(payload)!.AsArray()[0]!.ToString();
            var ack = Decode(base64);
            Everything.Add(ack.ToJsonString());
            return ack;
        }

        /// <summary>
        /// Takes the oldest unread push, waiting for one if needed. Taking a permit before the
        /// dequeue keeps semaphore and queue in step, so the queue cannot be empty here as long as
        /// nothing else removes records.
        /// </summary>
        public async Task<JsonObject> NextMessageAsync()
        {
            Assert.True(await arrived.WaitAsync(Patience, Stop));
            Assert.True(Messages.TryDequeue(out var message));
            return message;
        }

        public async ValueTask DisposeAsync() => await Client.DisposeAsync();
    }
}
