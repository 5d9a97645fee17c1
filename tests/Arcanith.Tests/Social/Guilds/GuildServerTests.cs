/*
 * Exercises guild play against a local server started anew in each test, over HTTP requests and
 * over socket events. HTTP replies are JSON objects whose "result" names the outcome, while
 * malformed requests are checked by status code. Socket payloads travel as base64 of UTF-8 JSON,
 * so the helpers at the end encode and decode them, and Connected turns callbacks into awaitable
 * pushes and acknowledgements. Players must be signed up before they act, and a socket must be
 * open before the event whose push a test awaits. Two tests also keep what each player received
 * and search it for the other players' real ids.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Text;
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.Tests.LocalServer;

namespace Arcanith.Tests.Social.Guilds;

/// <summary>The guild service of a local server: its rules and refusals, and that nobody learns another's id.</summary>
public sealed class GuildServerTests
{
    /// <summary>
    /// Upper limit for each single wait on a socket, not for a whole test: a push that does not
    /// come fails the test after 20 seconds instead of hanging it.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    /// <summary>
    /// Read anew at each use, because the current context belongs to the running test; a value
    /// stored once in a static field would tie later tests to the first one's token.
    /// </summary>
    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>
    /// Walks one guild through its whole life with three players, so the order of steps matters:
    /// each refusal depends on the state left by the calls before it. The clock stands still unless
    /// shifted, which lets the end of the waiting time be compared to the exact second.
    /// </summary>
    [Fact]
    public async Task A_guild_is_founded_applied_to_approved_left_and_broken_up_by_its_rules()
    {
        await using var server = await ServerRig.StartAsync(new StandingClock());
        // Keeps each reply made through Ask beside the player who asked, for the search at the end
        // of the test. Requests sent directly through the server are not recorded, so a new step
        // belongs in Ask if its reply should be searched too.
        var replies = new List<(string Asker, string Reply)>();
        var a = await PlayerAsync(server, "Alpha");
        var b = await PlayerAsync(server, "Bravo");
        var c = await PlayerAsync(server, "Charlie");
        async Task<JsonObject> Ask(string path, string user, params (string, string)[] fields)
        {
            var reply = await server.JsonAsync(path, [("userID", user), .. fields]);
            replies.Add((user, reply.ToJsonString()));
            return reply;
        }
        static string Result(JsonObject reply) => reply["result"]!.ToString();

        var founded = await Ask(
            "createGuild",
            a,
            ("guildName", "MyGuild"),
            ("description", "hi"),
            ("type", "approval")
        );
        Assert.Equal("complete", Result(founded));
        var guildId = founded["guildID"]!.ToString();
        Assert.Equal(
            "joined",
            Result(await Ask("createGuild", a, ("guildName", "Other"), ("description", "x"), ("type", "free")))
        );
        // Names collide regardless of case: "myguild" is refused while "MyGuild" stands. Charlie
        // is in no guild, so the refusal can come only from the name, not from membership as in
        // Alpha's second attempt.
        Assert.Equal(
            "exist",
            Result(await Ask("createGuild", c, ("guildName", "myguild"), ("description", "x"), ("type", "free")))
        );
        // A name with a space and an exclamation mark is refused by HTTP status, not by a "result"
        // in a reply, hence the direct post that exposes the status.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (
                await server.PostAsync(
                    "createGuild",
                    ("userID", c),
                    ("guildName", "My Guild!"),
                    ("description", "x"),
                    ("type", "free")
                )
            ).Status
        );

        // "yGui" lies in the middle of "MyGuild", so this proves a substring match. Single also
        // fails if the refused creations had left guilds that match.
        var found = (await Ask("searchGuild", b, ("guildName", "yGui")))["list"]!.AsArray().Single()!;
        Assert.Equal(
            (guildId, 1, "approval", "Alpha"),
            (
                found["guildID"]!.ToString(),
                (int)found["memberCount"]!,
                found["joinType"]!.ToString(),
                found["masterName"]!.ToString()
            )
        );
        // A percent sign must be taken as a plain character. Were it to act as a database
        // wildcard, it would match the existing guild and the list would not be empty.
        Assert.Empty((await Ask("searchGuild", b, ("guildName", "%")))["list"]!.AsArray());

        // Here "complete" means only that the application was accepted: the type says "approval",
        // and myGuild still answers "notExist" for the applicant until the master approves.
        var applied = await Ask("joinGuild", b, ("guildID", guildId));
        Assert.Equal(("complete", "approval"), (Result(applied), applied["type"]!.ToString()));
        Assert.Equal("notExist", Result(await Ask("myGuild", b)));
        var waiting = (await Ask("joinGuildWaitingList", a, ("guildID", guildId)))["list"]!.AsArray().Single()!;
        // The waiting list shows the applicant under an alias, and that alias is the handle the
        // master must send back to approve.
        var bAlias = waiting["userID"]!.ToString();
        Assert.Equal(("Bravo", server.Owner.AliasOf(b)), (waiting["userName"]!.ToString(), bAlias));

        // Only the master approves, and only by the alias it was shown: a real id names nobody.
        Assert.Equal(
            "notGuildMember",
            Result(await Ask("joinGuildApproval", c, ("guildID", guildId), ("approvalUserID", bAlias)))
        );
        Assert.Equal("fail", Result(await Ask("joinGuildApproval", a, ("guildID", guildId), ("approvalUserID", b))));
        Assert.Equal(
            "complete",
            Result(await Ask("joinGuildApproval", a, ("guildID", guildId), ("approvalUserID", bAlias)))
        );

        // The same guild is read by both members because ids depend on the reader: each sees the
        // real id for itself and an alias for the other. For Bravo the member list is therefore
        // Alpha's alias, then Bravo's own id, with the master first.
        var mine = await Ask("myGuild", a);
        var theirs = await Ask("myGuild", b);
        Assert.Equal((a, 2), (mine["masterID"]!.ToString(), mine["guildMembers"]!.AsArray().Count));
        Assert.Equal(server.Owner.AliasOf(a), theirs["masterID"]!.ToString());
        Assert.Equal(
            new[] { server.Owner.AliasOf(a), b },
            theirs["guildMembers"]!.AsArray().Select(m => m!["userID"]!.ToString())
        );

        // Edits are the master's; the master cannot leave, and a guild with members is not broken up.
        Assert.Equal(
            "notGuildMaster",
            Result(await Ask("setGuildNotice", b, ("guildID", guildId), ("notice", "mine now")))
        );
        Assert.Equal("complete", Result(await Ask("setGuildNotice", a, ("guildID", guildId), ("notice", "<b>hello"))));
        // The notice comes back with its markup exactly as sent, neither stripped nor escaped, and
        // is read through the other member to show that the edit reached the guild.
        Assert.Equal("<b>hello", (await Ask("myGuild", b))["noti"]!.ToString());
        Assert.Equal("thereAreMembers", Result(await Ask("breakupGuild", a, ("guildID", guildId))));
        Assert.Equal("guildMaster", Result(await Ask("leaveGuild", a)));

        // Leaving starts a day's wait for joining and for founding.
        Assert.Equal("complete", Result(await Ask("leaveGuild", b)));
        var wait = await Ask("joinGuild", b, ("guildID", guildId));
        // The "time" field is the moment the wait ends, not the seconds left: if the clock stands
        // at 1,000, the reply carries 87,400.
        Assert.Equal(("cooldown", server.Owner.Now + 86_400), (Result(wait), (long)wait["time"]!));
        Assert.Equal(
            "cooldown",
            Result(await Ask("createGuild", b, ("guildName", "Fresh"), ("description", "x"), ("type", "free")))
        );
        // One second more than the 86,400 of the wait, so the founding just refused now succeeds
        // with the same fields.
        server.Owner.ShiftClock(86_401);
        Assert.Equal(
            "complete",
            Result(await Ask("createGuild", b, ("guildName", "Fresh"), ("description", "x"), ("type", "free")))
        );

        // This succeeds only because Bravo has left; the same call was refused earlier with
        // "thereAreMembers". Breaking up also starts the wait for the former master, as the
        // refused founding below shows.
        Assert.Equal("complete", Result(await Ask("breakupGuild", a, ("guildID", guildId))));
        Assert.Equal("notExist", Result(await Ask("myGuild", a)));
        Assert.Equal(
            "cooldown",
            Result(await Ask("createGuild", a, ("guildName", "Again"), ("description", "x"), ("type", "free")))
        );

        // A player's own id appears in its own replies only.
        foreach (var (asker, reply) in replies)
        foreach (var id in new[] { a, b, c }.Where(id => id != asker))
            Assert.DoesNotContain(id, reply);
    }

    /// <summary>
    /// Covers the two counted limits of a guild, its places and its mission experience. The clock
    /// is held still so that all claims before the shift fall on the same day.
    /// </summary>
    [Fact]
    public async Task A_guild_takes_thirty_members_and_a_mission_level_pays_its_experience_once_a_day()
    {
        await using var server = await ServerRig.StartAsync(new StandingClock());
        var master = await PlayerAsync(server, "Master");
        var guildId = (
            await server.JsonAsync(
                "createGuild",
                ("userID", master),
                ("guildName", "Crowd"),
                ("description", "x"),
                ("type", "free")
            )
        )["guildID"]!.ToString();
        // The master fills the first place, so counting from 1 to 29 adds 29 guests and reaches
        // 30. The guest after the loop would be the 31st and is refused.
        for (var i = 1; i < 30; i++)
            Assert.Equal(
                "complete",
                (
                    await server.JsonAsync(
                        "joinGuild",
                        ("userID", await server.SignUpGuestAsync()),
                        ("guildID", guildId)
                    )
                )["result"]!.ToString()
            );
        var late = await server.JsonAsync(
            "joinGuild",
            ("userID", await server.SignUpGuestAsync()),
            ("guildID", guildId)
        );
        Assert.Equal(("fail", "guildFull"), (late["result"]!.ToString(), late["resultCode"]!.ToString()));

        // Returns the whole reply, since a successful claim is read through "data" and a refused
        // one through "result".
        async Task<JsonObject> Claim(string user, string mission, int lv, string guild) =>
            await server.JsonAsync(
                "guildMissionUpdate",
                ("userID", user),
                ("guildID", guild),
                ("missionName", mission),
                ("missionLv", lv.ToString(System.Globalization.CultureInfo.InvariantCulture))
            );
        var first = (await Claim(master, "mission1", 1, guildId))["data"]!;
        // The second claim of the same level on the same day still answers with data, but the
        // totals must not move: comparing the full JSON text catches a change in any field, not
        // just in the experience.
        var again = (await Claim(master, "mission1", 1, guildId))["data"]!;
        Assert.Equal(first.ToJsonString(), again.ToJsonString());
        Assert.Equal((20, 20), ((int)first["memberExp"]!, (int)first["guildExp"]!));
        for (var lv = 2; lv <= 5; lv++)
            await Claim(master, "mission1", lv, guildId);
        foreach (var mission in new[] { "mission2", "mission3" })
            for (var lv = 1; lv <= 5; lv++)
                await Claim(master, mission, lv, guildId);
        // Mission 3 level 5 was already claimed in the loop, so this repeat pays nothing and
        // serves to read the totals after all fifteen levels.
        var full = (await Claim(master, "mission3", 5, guildId))["data"]!;
        // 230 + 230 + 150 experience: past the 250 of level 2, short of the 850 of level 3.
        Assert.Equal((610, 2), ((int)full["guildExp"]!, (int)full["lv"]!));
        Assert.Equal(50, (int)full["buffCoin"]!);
        // A full day forward makes mission 1 level 1 payable again: 610 plus its 20 gives 630,
        // which also shows that the earlier total is kept.
        server.Owner.ShiftClock(86_400);
        Assert.Equal(630, (int)(await Claim(master, "mission1", 1, guildId))["data"]!["guildExp"]!);

        var outsider = await PlayerAsync(server, "Outsider");
        Assert.Equal("notGuildMember", (await Claim(outsider, "mission1", 1, guildId))["result"]!.ToString());
        // Missions past the third and levels past the fifth are refused by status. The caller is a
        // member, so the refusal cannot stem from membership.
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (
                await server.PostAsync(
                    "guildMissionUpdate",
                    ("userID", master),
                    ("guildID", guildId),
                    ("missionName", "mission4"),
                    ("missionLv", "1")
                )
            ).Status
        );
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (
                await server.PostAsync(
                    "guildMissionUpdate",
                    ("userID", master),
                    ("guildID", guildId),
                    ("missionName", "mission1"),
                    ("missionLv", "6")
                )
            ).Status
        );
        Assert.Equal(
            HttpStatusCode.BadRequest,
            (await server.PostAsync("myGuild", ("userID", "0123456789abcdef01234567"))).Status
        );
    }

    /// <summary>
    /// Shows that a lone player has guilds to join without anyone else online, that an approval
    /// guild with a built-in master admits at once, and that the guild list survives a restart.
    /// </summary>
    [Fact]
    public async Task A_player_alone_finds_seeded_guilds_and_the_one_by_approval_lets_it_in()
    {
        await using var server = await ServerRig.StartAsync();
        var alone = await PlayerAsync(server, "Alone");
        var list = (await server.JsonAsync("getRandomGuildList", ("userID", alone)))["guildList"]!.AsArray();
        Assert.Equal(3, list.Count(g => (bool)g!["seeded"]!));
        Assert.Contains(list, g => g!["joinType"]!.ToString() == "free");
        var byApproval = list.First(g => g!["joinType"]!.ToString() == "approval")!;
        Assert.Equal(
            "complete",
            (await server.JsonAsync("joinGuild", ("userID", alone), ("guildID", byApproval["guildID"]!.ToString())))[
                "result"
            ]!.ToString()
        );
        // The "complete" above would also be the answer to an application still waiting, so
        // membership is proved here: the count of 2 is the built-in master and the player.
        var mine = await server.JsonAsync("myGuild", ("userID", alone));
        Assert.Equal(
            (byApproval["guildName"]!.ToString(), 2),
            (mine["guildName"]!.ToString(), mine["guildMembers"]!.AsArray().Count)
        );

        // Its chat answers: the built-in master speaks after each message in the guild.
        await using (var chat = await Connected.OpenAsync(server, alone))
        {
            var guildId = byApproval["guildID"]!.ToString();
            Assert.Equal(
                "good",
                (await chat.AckAsync("joinGuildChannel", new() { ["guildID"] = guildId }))["state"]!.ToString()
            );
            Assert.Equal("good", (await chat.AckAsync("message", Message("hello?")))["state"]!.ToString());
            // The sender receives its own message back first. Both pushes share the name "message"
            // and leave their queue in order of arrival, so the next one taken is the built-in
            // master's answer.
            Assert.Equal("hello?", Decode(await chat.NextAsync("message"))["message"]!.ToString());
            var answer = Decode(await chat.NextAsync("message"));
            Assert.Equal(
                (byApproval["masterName"]!.ToString(), "guild"),
                (answer["name"]!.ToString(), answer["scope"]!.ToString())
            );
        }

        await server.RestartAsync();
        // Counts the whole list, not just the seeded entries: the restart must neither lose guilds
        // nor add a second set.
        Assert.Equal(
            3,
            (await server.JsonAsync("getRandomGuildList", ("userID", alone)))["guildList"]!.AsArray().Count
        );
    }

    /// <summary>
    /// Both sockets open before the guild exists, because the "guildJoin" pushes sent on founding
    /// and on approval are awaited on them. Each later step relies on the membership reached so
    /// far.
    /// </summary>
    [Fact]
    public async Task Only_members_join_the_guild_room_and_hear_its_pushes()
    {
        await using var server = await ServerRig.StartAsync();
        var a = await PlayerAsync(server, "Alpha");
        var b = await PlayerAsync(server, "Bravo");
        await using var ca = await Connected.OpenAsync(server, a);
        await using var cb = await Connected.OpenAsync(server, b);
        var guildId = (
            await server.JsonAsync(
                "createGuild",
                ("userID", a),
                ("guildName", "Room"),
                ("description", "x"),
                ("type", "approval")
            )
        )["guildID"]!.ToString();
        Assert.Equal(guildId, Decode(await ca.NextAsync("guildJoin"))["guildID"]!.ToString());

        Assert.Equal(
            "notGuildMember",
            (await cb.AckAsync("joinGuildChannel", new() { ["userID"] = "", ["guildID"] = guildId }))[
                "result"
            ]!.ToString()
        );
        // A blank or absent userID is accepted and the connection's own player counts; naming
        // another player is refused, even when the sender is a member.
        Assert.Equal(
            "wrongUser",
            (await ca.AckAsync("joinGuildChannel", new() { ["userID"] = b, ["guildID"] = guildId }))[
                "result"
            ]!.ToString()
        );
        Assert.Equal(
            "good",
            (await ca.AckAsync("joinGuildChannel", new() { ["userID"] = "", ["guildID"] = guildId }))[
                "state"
            ]!.ToString()
        );
        // This push is a bare JSON array, so it is compared as text; Decode would throw on it
        // because it expects an object.
        Assert.Equal($"[\"{a}\"]", Text(await ca.NextAsync("guildMembers")));

        await server.JsonAsync("joinGuild", ("userID", b), ("guildID", guildId));
        var alias = (await server.JsonAsync("joinGuildWaitingList", ("userID", a), ("guildID", guildId)))["list"]![0]![
            "userID"
        ]!.ToString();
        await server.JsonAsync("joinGuildApproval", ("userID", a), ("guildID", guildId), ("approvalUserID", alias));
        Assert.Equal(guildId, Decode(await cb.NextAsync("guildJoin"))["guildID"]!.ToString());
        Assert.Equal(
            "good",
            (await cb.AckAsync("joinGuildChannel", new() { ["guildID"] = guildId }))["state"]!.ToString()
        );
        Assert.Equal($"[\"{server.Owner.AliasOf(a)}\",\"{b}\"]", Text(await cb.NextAsync("guildMembers")));

        // The guild scope reaches the guild's room; after the kick the kicked one is out of it and told.
        Assert.Equal("good", (await cb.AckAsync("message", Message("in the guild")))["state"]!.ToString());
        Assert.Equal("in the guild", Decode(await ca.NextAsync("message"))["message"]!.ToString());
        await server.JsonAsync("kickGuildMember", ("userID", a), ("guildID", guildId), ("memberID", alias));
        // Awaiting this push before sending again both proves that the kicked player is told and
        // makes sure the next message comes after the removal.
        await cb.NextAsync("kickGuildChannel");
        Assert.Equal("notGuildMember", (await cb.AckAsync("message", Message("still here?")))["result"]!.ToString());

        // Covers decoded pushes and acknowledgements on each socket, but not the HTTP replies,
        // which this test does not collect.
        foreach (var text in ca.Everything)
            Assert.DoesNotContain(b, text);
        foreach (var text in cb.Everything)
            Assert.DoesNotContain(a, text);
    }

    /// <summary>
    /// Builds a guild-scope chat record with name, userID and guildID left blank. The tests still
    /// expect it to reach the guild, so the sender and the room cannot be drawn from these fields.
    /// </summary>
    private static JsonObject Message(string text) =>
        new()
        {
            ["name"] = "",
            ["message"] = text,
            ["scope"] = "guild",
            ["lv"] = 3,
            ["itemTag"] = "",
            ["userID"] = "",
            ["lang"] = "en",
            ["icon"] = "",
            ["guildID"] = "",
        };

    /// <summary>
    /// Returns the real id, which the player uses to act for itself. The rename matters because
    /// tests compare names such as the master's in a search result.
    /// </summary>
    private static async Task<string> PlayerAsync(ServerRig server, string name)
    {
        var id = await server.SignUpGuestAsync();
        await server.JsonAsync("userNameChange", ("userID", id), ("newUserName", name));
        return id;
    }

    private static string Text(string base64) => Encoding.UTF8.GetString(Convert.FromBase64String(base64));

    /// <summary>
    /// Only for payloads that hold a JSON object; an array payload has to go through Text.
    /// </summary>
    private static JsonObject Decode(string base64) => JsonNode.Parse(Text(base64))!.AsObject();

    private static string Encode(JsonObject record) =>
        Convert.ToBase64String(Encoding.UTF8.GetBytes(record.ToJsonString()));

    /// <summary>A socket client that has said who it is, keeping every push by name.</summary>
    private sealed class Connected : IAsyncDisposable
    {
        private readonly SocketEventClient client;
        /// <summary>
        /// One slot per event name. The semaphore's count follows the number of queued texts, so a
        /// push that arrives before anyone waits for it is not lost.
        /// </summary>
        private readonly ConcurrentDictionary<string, (ConcurrentQueue<string> Queue, SemaphoreSlim Arrived)> pushes =
            new();

        private Connected(SocketEventClient client) => this.client = client;

        /// <summary>
        /// Holds decoded texts even after NextAsync has taken them from their queue, so a search at
        /// the end sees them all. Socket callbacks and the test both add to it, hence a concurrent
        /// collection; its order means nothing.
        /// </summary>
        public ConcurrentBag<string> Everything { get; } = [];

        /// <summary>
        /// Returns only after the server has acknowledged "connectOn" for the given player, so
        /// callers can use the connection at once.
        /// </summary>
        public static async Task<Connected> OpenAsync(ServerRig server, string userId)
        {
            var client = new SocketEventClient(new Uri(server.Host.BaseUrl + "socket.io/"));
            var connected = new Connected(client);
            var up = new SemaphoreSlim(0);
            client.Connected += () => up.Release();
            // Handlers are attached before Open so that no early push slips by. Only these four
            // names are listened for: awaiting another would time out until it is added here.
            foreach (var name in new[] { "guildJoin", "guildMembers", "kickGuildChannel", "message" })
            {
                var slot = connected.Slot(name);
                client.On(name, argument =>
                {
                    var text = argument!.Value.GetString()!;
                    // Stored decoded, since a player's id inside base64 text would escape a plain
                    // substring search.
                    connected.Everything.Add(Text(text));
                    // Enqueued before the release: a waiter woken by the semaphore must find the
                    // text already there, or its TryDequeue would fail.
                    slot.Queue.Enqueue(text);
                    slot.Arrived.Release();
                });
            }
            client.Open();
            Assert.True(await up.WaitAsync(Patience, Stop));
            Assert.Equal(
                "good",
                (await connected.AckAsync("connectOn", new() { ["userID"] = userId }))["state"]!.ToString()
            );
            return connected;
        }

        private (ConcurrentQueue<string> Queue, SemaphoreSlim Arrived) Slot(string name) =>
            pushes.GetOrAdd(name, _ => (new ConcurrentQueue<string>(), new SemaphoreSlim(0)));

        /// <summary>
        /// Takes the oldest push of that name not yet taken, waiting if there is none. Each call
        /// consumes one, so a test that expects two must call twice.
        /// </summary>
        public async Task<string> NextAsync(string name)
        {
            var (queue, arrived) = Slot(name);
            Assert.True(await arrived.WaitAsync(Patience, Stop), "no " + name);
            Assert.True(queue.TryDequeue(out var text));
            return text;
        }

        /// <summary>
        /// Sends one event and waits for its acknowledgement, which arrives through a callback and
        /// is handed over by the completion source. A failed Emit ends the test at once rather than
        /// after the timeout.
        /// </summary>
        public async Task<JsonObject> AckAsync(string name, JsonObject record)
        {
            var answer = new TaskCompletionSource<string>();
            Assert.True(client.Emit(name, Encode(record), payload => answer.TrySetResult(payload)));
            var payload = await answer.Task.WaitAsync(Patience, Stop);
            // The acknowledgement is a JSON array whose first element is the base64 record, so it
            // is unwrapped once more than a push.
            var ack = Decode(JsonNode.Parse(payload)!.AsArray()[0]!.ToString());
            Everything.Add(ack.ToJsonString());
            return ack;
        }

        public async ValueTask DisposeAsync() => await client.DisposeAsync();
    }
}
