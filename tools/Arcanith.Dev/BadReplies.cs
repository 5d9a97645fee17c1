using System.Collections.Concurrent;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Server replies mangled, late or missing, one a run, spread over every request that the scenarios make the client
/// send. Each run repeats exactly from its seed, so it is judged against two runs of the same scenario: one where
/// every reply is good, and one where that request never reached the server. The game must not crash, must take
/// its cover down, must tell the player where a lost request would have told them, and every saved value must be
/// one of those two runs' values: a bad reply may do what the good one did, or nothing, but nothing else.
/// </summary>
internal sealed class BadReplies(int seed)
{
    /// <summary>Seconds a request may take in these runs: the setting's least, so that late replies are quick.</summary>
    private const string RequestTimeout = "2";

    private readonly ConcurrentDictionary<string, Outcome> references = new();
    private readonly ConcurrentDictionary<string, int> struckKinds = new();
    private readonly ConcurrentQueue<string> faults = new();
    private int tried;
    private int failed;

    public int Tried => tried;

    public int Failed => failed;
    public List<string> Faults => [.. faults];

    /// <summary>The paths of every request that the scenarios make the client send, which the run spreads over.</summary>
    public SortedSet<string> Requested { get; } = new(StringComparer.Ordinal);

    /// <summary>The request kinds that were done wrong, with how often.</summary>
    public IReadOnlyDictionary<string, int> Kinds => struckKinds;

    /// <summary>Runs only this trial of the count, and tells what each of its runs did.</summary>
    public int? Only { get; init; }

    public void Run(int count)
    {
        // The good run of each scenario names the requests it sent: those are what the bad runs spread over.
        var good = ReplyScenarios
            .All.AsParallel()
            .AsOrdered()
            .Select(scenario => (scenario, outcome: Play(scenario, plan: null)))
            .ToList();
        var targets = good.SelectMany(g =>
                g.outcome.Requests.Order(RequestOrder.Instance).Select(request => (g.scenario, request))
            )
            .ToList();
        Requested.UnionWith(targets.Select(target => target.request.Path));
        foreach (var (scenario, outcome) in good)
        {
            references[Key(scenario, null, false)] = outcome;
            if (outcome.Problem is { } problem)
                Fail($"{scenario.Name}, every reply good: {problem}");
        }
        var volatileKeys = VolatileKeys(good.Select(g => g.scenario));
        var faultKinds = Enum.GetValues<ReplyFault>();
        Enumerable
            .Range(0, count)
            .AsParallel()
            .WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .ForAll(trial =>
            {
                if (Only is { } only && trial != only)
                    return;
                var chance = new Random(unchecked(seed * 1_000_003 + trial)); // the same in every process
                var (scenario, request) = targets[chance.Next(targets.Count)];
                var fault = faultKinds[chance.Next(faultKinds.Length)];
                Try(trial, scenario, request, fault, volatileKeys);
            });
    }

    private void Try(
        int trial,
        ReplyScenarios.Scenario scenario,
        FaultyNetwork.Request request,
        ReplyFault fault,
        HashSet<string> volatileKeys
    )
    {
        Interlocked.Increment(ref tried);
        var what = $"trial {trial}: {scenario.Name}, {request} {fault}";
        try
        {
            var bad = Play(scenario, (request, fault, ReachesServer: true), unchecked(seed * 7919 + trial));
            if (Only is not null)
                Console.Error.WriteLine($"{what}\nbad run: {bad.Story}");
            struckKinds.AddOrUpdate(request.Path, 1, (_, n) => n + 1);
            if (bad.Problem is { } problem)
            {
                Fail($"{what}: {problem}");
                return;
            }
            var good = references[Key(scenario, null, false)];
            var late = fault == ReplyFault.Late;
            var lost = references.GetOrAdd(Key(scenario, request, late), _ =>
                Play(scenario, (request, late ? ReplyFault.Late : ReplyFault.Missing, ReachesServer: false))
            );
            var invented = bad
                .Save.Where(entry =>
                    !volatileKeys.Contains(entry.Key)
                    && entry.Value != good.Save.GetValueOrDefault(entry.Key)
                    && entry.Value != lost.Save.GetValueOrDefault(entry.Key)
                )
                .Select(entry =>
                    $"{entry.Key} = {Cut(entry.Value)} (good reply: {Cut(good.Save.GetValueOrDefault(entry.Key))}, lost: {Cut(lost.Save.GetValueOrDefault(entry.Key))})"
                )
                .Concat(
                    good.Save.Keys.Concat(lost.Save.Keys)
                        .Where(key => !volatileKeys.Contains(key) && !bad.Save.ContainsKey(key))
                        .Where(key => good.Save.ContainsKey(key) && lost.Save.ContainsKey(key))
                        .Distinct()
                        .Select(key => $"{key} is gone")
                )
                .ToList();
            if (Only is not null)
                Console.Error.WriteLine($"good run: {good.Story}\nlost run: {lost.Story}");
            if (invented.Count > 0)
            {
                Fail(
                    $"{what}: the save holds what neither a good nor a lost reply gives: {string.Join("; ", invented.Take(4))}"
                );
                return;
            }
            // A reply that was not taken as good must be told as the lost request was told: with a dialog more.
            var takenAsGood = bad.Save.All(entry =>
                volatileKeys.Contains(entry.Key) || good.Save.GetValueOrDefault(entry.Key) == entry.Value
            );
            if (!takenAsGood && lost.DialogsAfterStrike is [var told, ..] && bad.DialogsAfterStrike is [])
                Fail($"{what}: it failed without a word (a lost request says: {told.ReplaceLineEndings(" ")})");
        }
        catch (Exception error)
        {
            Fail($"{what}: {error}");
        }
    }

    /// <summary>Requests by path and then by count: the order between paths varies from run to run.</summary>
    private sealed class RequestOrder : IComparer<FaultyNetwork.Request>
    {
        public static readonly RequestOrder Instance = new();

        public int Compare(FaultyNetwork.Request x, FaultyNetwork.Request y) =>
            string.CompareOrdinal(x.Path, y.Path) is var byPath and not 0
                ? byPath
                : x.Occurrence.CompareTo(y.Occurrence);
    }

    private void Fail(string problem)
    {
        Interlocked.Increment(ref failed);
        faults.Enqueue(problem);
    }

    private static string Key(ReplyScenarios.Scenario scenario, FaultyNetwork.Request? request, bool late) =>
        $"{scenario.Name}|{request}|{late}";

    private static string Cut(string? text) =>
        text is null ? "none"
        : text.Length > 60 ? text[..60] + "…"
        : text;

    /// <summary>
    /// The saved values that differ between two good runs of a scenario: the account's identity, which the server
    /// draws at random, and whatever follows from it. They are left out of every comparison.
    /// </summary>
    private static HashSet<string> VolatileKeys(IEnumerable<ReplyScenarios.Scenario> scenarios)
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        foreach (var scenario in scenarios)
        {
            var first = Play(scenario, null).Save;
            var second = Play(scenario, null).Save;
            keys.UnionWith(
                first
                    .Keys.Union(second.Keys)
                    .Where(key => first.GetValueOrDefault(key) != second.GetValueOrDefault(key))
            );
        }
        return keys;
    }

    /// <summary>What one run left: its requests, its dialogs, its saved values by path, and what went wrong.</summary>
    private sealed record Outcome(
        List<FaultyNetwork.Request> Requests,
        List<string> Dialogs,
        List<string> DialogsAfterStrike,
        Dictionary<string, string> Save,
        string? Problem,
        string Story
    );

    private static Outcome Play(
        ReplyScenarios.Scenario scenario,
        (FaultyNetwork.Request Request, ReplyFault Fault, bool ReachesServer)? plan,
        int mangling = 0
    )
    {
        var time = new GameTime();
        // The server's draws (the arena's opponent) repeat too: a run against another fighter ends its duel elsewhen.
        using var server = TestServer.Start(time, new Random(1).Next);
        using var network = FaultyNetwork.Start(server.BaseUrl);
        network.Plan = plan;
        network.Seed = mangling;
        using var game = TestGame.Launch(
            server: server,
            serverUrl: network.BaseUrl,
            settings: new Dictionary<string, string> { [ServerSettings.RequestTimeout] = RequestTimeout }
        );
        time.Game = game.App;
        game.Network = network;
        network.GameClock = () => game.App.Clock.RealTime;
        // Held to the very step at which the game gives up: a hold that outlived it would keep the test from waiting
        // for the next request, which goes out at that step.
        network.HoldSeconds = double.Parse(RequestTimeout, System.Globalization.CultureInfo.InvariantCulture);
        var crashes = new List<Exception>();
        game.App.Faulted += crashes.Add;
        var player = new ServerPlayer(game, () => network.Struck);
        string? problem = null;
        try
        {
            scenario.Play(player);
        }
        catch (Exception stopped) when (stopped is TimeoutException or InvalidOperationException && crashes.Count == 0)
        {
            // The scenario could not go on: what the game did up to here is what is judged.
        }
        catch (Exception crash)
        {
            problem = "the game crashed: " + crash;
        }
        if (problem is null && !game.App.HasShutDown)
        {
            try
            {
                player.Settle(1);
                game.App.MakeCurrent();
                if (Loading.current.loadingBack || Loading.current.loadingSmall)
                    problem = "the waiting cover stayed up";
                game.Quit();
            }
            catch (Exception crash)
            {
                problem = "the game crashed: " + crash;
            }
        }
        var story =
            $"requests {string.Join(" ", network.Requests)}; dialogs: {string.Join(" | ", player.Dialogs)}; log: "
            + string.Join("\n  ", game.LogLines.TakeLast(15).Select(line => line.Line));
        return new Outcome(
            network.Requests,
            player.Dialogs,
            player.DialogsAfterStrike,
            SavedValues(game.DataFolder),
            problem,
            story
        );
    }

    /// <summary>The save on the device after the quit, as one text per value, by its path.</summary>
    private static Dictionary<string, string> SavedValues(string folder)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var file = Path.Combine(folder, SaveFiles.FileName);
        if (
            !File.Exists(file)
            || !SaveFiles.TryDecipher(File.ReadAllText(file).Trim(), CipherDefaults.AesKey, out var text, out _)
            || !SaveStore.TryRead(text, out var categories, out _)
        )
            return values;
        foreach (var (name, node) in categories)
            Flatten(name, node, values);
        return values;
    }

    private static void Flatten(string path, JSONNode node, Dictionary<string, string> into)
    {
        if (node is JSONObject members)
        {
            foreach (var (key, value) in members)
                Flatten(path + "/" + key, value, into);
        }
        else
            into[path] = node.ToString();
    }

    /// <summary>The server's clock: a fixed moment plus the game's real time, so that each run of a seed repeats.</summary>
    private sealed class GameTime : TimeProvider
    {
        private static readonly DateTimeOffset Start = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public Application? Game { get; set; }

        public override DateTimeOffset GetUtcNow() => Start + TimeSpan.FromSeconds(Game?.Clock.RealTime ?? 0);
    }
}
