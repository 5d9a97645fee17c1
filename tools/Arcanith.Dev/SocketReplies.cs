using System.Collections.Concurrent;
using System.Text.Json.Nodes;

namespace Arcanith.Dev;

/// <summary>
/// The chat server's frames mangled on their way to the game's own socket client, one a run, spread over every kind
/// that a player's chat session brings: the open, the pings, the connection, each event and each acknowledgement.
/// The game talks, hears another player and a notice, joins a guild's room and talks there, moves to another channel
/// and back, takes a new name and leaves the guild; after the strike the chat must still work both ways; it
/// must not crash or end, and a message of the player's whose acknowledgement never came or did not read must be told
/// as a message that did not go.
/// </summary>
internal sealed class SocketReplies(int seed)
{
    /// <summary>Real seconds the game and its peer get to hear each other once the strike is over.</summary>
    private const int RecoverySeconds = 60;

    private readonly ConcurrentQueue<string> faults = new();
    private readonly ConcurrentDictionary<string, int> struckKinds = new();
    private int tried;
    private int failed;

    public int Tried => tried;
    public int Failed => failed;
    public List<string> Faults => [.. faults];

    /// <summary>The frame kinds that were struck, with how often.</summary>
    public IReadOnlyDictionary<string, int> Kinds => struckKinds;

    public void Run(int count)
    {
        var good = Play(null, 0);
        if (good.Problem is { } problem)
            Fail($"every frame good: {problem}");
        var targets = good.Frames.Where(frame => frame.Kind != "other").Distinct().ToList();
        var kinds = Enum.GetValues<FrameFault>();
        Enumerable
            .Range(0, count)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .ForAll(trial =>
            {
                var chance = new Random(unchecked(seed * 1_000_003 + trial));
                var (kind, occurrence) = targets[chance.Next(targets.Count)];
                var fault = kinds[chance.Next(kinds.Length)];
                Interlocked.Increment(ref tried);
                struckKinds.AddOrUpdate(kind, 1, (_, n) => n + 1);
                var outcome = Play((kind, occurrence, fault), unchecked(seed * 7919 + trial));
                if (outcome.Problem is { } wrong)
                    Fail($"trial {trial}: {kind} #{occurrence} {fault}: {wrong}");
            });
    }

    private sealed record Outcome(List<(string Kind, int Occurrence)> Frames, string? Problem);

    private static Outcome Play((string Kind, int Occurrence, FrameFault Fault)? plan, int mangling)
    {
        using var server = TestServer.Start();
        var proxy = ChatFrameProxy.StartAsync(server.BaseUrl).GetAwaiter().GetResult();
        proxy.Plan = plan;
        proxy.Seed = mangling;
        ChatTorture.Peer? peer = null;
        try
        {
            using var game = TestGame.Launch(
                server: server,
                settings: new Dictionary<string, string>
                {
                    [SocketController.ConnectSetting] = "true",
                    [SocketController.UrlSetting] = proxy.ChatUrl,
                }
            );
            var crashes = new List<Exception>();
            game.App.Faulted += crashes.Add;
            var player = new ServerPlayer(game, () => proxy.Struck);
            string? problem;
            try
            {
                peer = Talk(game, player, server);
                problem = Judge(game, player, peer, plan);
            }
            catch (Exception crash) when (crash is not TimeoutException || crashes.Count > 0)
            {
                problem = "the game crashed: " + crash;
            }
            catch (TimeoutException stuck)
            {
                problem = stuck.Message;
            }
            if (problem is not null)
                problem += $" (log: {string.Join(" / ", game.LogLines.TakeLast(8).Select(line => line.Line))})";
            return new Outcome([.. proxy.Frames], problem);
        }
        finally
        {
            peer?.DisposeAsync().AsTask().GetAwaiter().GetResult();
            proxy.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    /// <summary>The chat session before and during the strike: a join, a message each way, a notice.</summary>
    private static ChatTorture.Peer Talk(TestGame game, ServerPlayer player, TestServer server)
    {
        player.StartNamed("Talker" + game.App.GetHashCode() % 10000);
        // A strike on the way in may keep the game out a while: whether it comes in at all is judged later.
        Eventually(game, () => ChattingManager.current.InChannel, 20);
        var peer = ChatTorture.Peer.JoinAsync(server.BaseUrl, "Peer" + game.App.GetHashCode() % 10000).Result;
        peer.SayAsync("peer one").Wait();
        game.App.MakeCurrent();
        InputManager.current.Done("hello from the game");
        server.Owner.NoticeNow();
        player.Settle(2);
        peer.SayAsync("peer two").Wait();
        player.Settle(2);
        Guilded(game, player);
        return peer;
    }

    /// <summary>
    /// The rest of what a session brings: a seeded guild joined and its room taken, a line in it, a move to another
    /// channel and back, a new nickname told to the chat, and the guild left, which the server pushes back.
    /// </summary>
    private static void Guilded(TestGame game, ServerPlayer player)
    {
        game.App.MakeCurrent();
        IReadOnlyList<SearchGuildObject> listed = [];
        Guild.current.GetRandomGuildList(guilds => listed = guilds);
        player.Settle(2);
        if (listed.FirstOrDefault(guild => guild.Seeded && guild.FreeJoin) is not { } open)
            throw new TimeoutException("no seeded guild to join was listed");
        Guild.current.JoinGuild(open.GuildId, null, null);
        player.Settle(2);
        var joinedLine = game.LogLines.Count;
        Eventually(game, () => game.LogLines.Skip(joinedLine).Any(line => line.Line.Contains("guild channel")), 5);
        game.App.MakeCurrent();
        InputManager.current.scope = SocketCommand.GuildScope;
        InputManager.current.Done("hello, guild");
        InputManager.current.scope = SocketCommand.NormalScope;
        Eventually(game, () => false, 1);
        game.App.MakeCurrent();
        ChattingManager.current.ChangeChannel(2);
        Eventually(game, () => ChattingManager.current.Channel == 2, 3);
        game.App.MakeCurrent();
        ChattingManager.current.ChangeChannel(1);
        Eventually(game, () => ChattingManager.current.Channel == 1, 3);
        game.App.MakeCurrent();
        NicknameInputControl.current.Show(null);
        NicknameInputControl.current.CheckSlang("Renamed" + game.App.GetHashCode() % 10000);
        NicknameInputControl.current.EnterBtnClicked();
        player.Settle(2);
        Eventually(game, () => false, 1);
        game.App.MakeCurrent();
        Guild.current.LeaveGuild(null);
        player.Settle(2);
        Eventually(game, () => false, 2);
    }

    /// <summary>What is wrong once the strike is over, or null.</summary>
    private static string? Judge(
        TestGame game,
        ServerPlayer player,
        ChatTorture.Peer peer,
        (string Kind, int Occurrence, FrameFault Fault)? plan
    )
    {
        if (game.App.HasShutDown)
            return "the game ended";
        game.App.MakeCurrent();
        var notGood = TextUnit.GetText(StringFileName.defaults, "chattingServerNotGood");
        bool Told() => ChattingManager.current.Messages.Any(line => line.IsSystem && line.message == notGood);
        // The chat works both ways again: the game hears the peer, and the peer hears the game.
        var heard = false;
        for (var round = 0; round < RecoverySeconds / 2 && !heard; round++)
        {
            peer.SayAsync($"after {round}").Wait();
            heard = Eventually(
                game,
                () =>
                    ChattingManager.current.Messages.Any(line =>
                        line.message.StartsWith("after ", StringComparison.Ordinal)
                    ),
                2
            );
        }
        if (!heard)
            return $"the chat did not recover: no message reached the game in {RecoverySeconds} s";
        for (var round = 0; round < 5 && !peer.Heard.ContainsKey("back from the game"); round++)
        {
            game.App.MakeCurrent();
            InputManager.current.Done("back from the game");
            Eventually(game, () => peer.Heard.ContainsKey("back from the game"), 4);
        }
        if (!peer.Heard.ContainsKey("back from the game"))
            return "the chat did not recover: the game's messages no longer reach the channel";
        // A message whose answer never came, or came unreadable, did not go as far as the player can tell.
        if (
            plan is { Kind: "ack message", Fault: FrameFault.Dropped or FrameFault.Garbage or FrameFault.Retyped }
            && !Eventually(game, Told, 20)
        )
            return "the player's message went unanswered, and the player was not told";
        player.Settle(1);
        return game.App.HasShutDown ? "the game ended" : null;
    }

    /// <summary>
    /// Plays, a step each sixtieth of a real second as the window does, until <paramref name="reached"/> or the real
    /// seconds are over: the chat's client keeps its times in real time.
    /// </summary>
    private static bool Eventually(TestGame game, Func<bool> reached, double seconds)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        for (var step = 0; clock.Elapsed.TotalSeconds < seconds && !game.App.HasShutDown; step++)
        {
            game.App.MakeCurrent();
            if (reached())
                return true;
            game.Step();
            var due = TimeSpan.FromSeconds((step + 1) / (double)Clock.StepsPerSecond) - clock.Elapsed;
            if (due > TimeSpan.Zero)
                Thread.Sleep(due);
        }
        game.App.MakeCurrent();
        return !game.App.HasShutDown && reached();
    }

    private void Fail(string problem)
    {
        Interlocked.Increment(ref failed);
        faults.Enqueue(problem);
    }
}
