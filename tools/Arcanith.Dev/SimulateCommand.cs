using System.CommandLine;
using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev simulate --hours N --seed S</c>: a plain player plays the real game headless from a new save (or plays on
/// from a kept one with <c>--from FILE</c>), as fast as the hand-driven clock goes, and the pacing, the floors climbed
/// each game day, the faults, the heap and the final state are printed.
/// </summary>
internal static class SimulateCommand
{
    private const int StepsPerLook = Clock.StepsPerSecond * 5;
    private const double BytesPerMegabyte = 1024 * 1024;
    private const long DaySteps = 24L * 3600 * Clock.StepsPerSecond;

    /// <summary>How often the plot takes the floor: every ten game minutes.</summary>
    private const long StepsPerPlotPoint = 600L * Clock.StepsPerSecond;

    public static Command Create()
    {
        var hours = Options.Valued("--hours", "Game hours to play.", 24.0);
        var seed = Options.Valued("--seed", "The seed of the game's chance.", 1UL);
        var state = new Option<string?>("--state") { Description = "A file to write the final save's content to." };
        var fps = Options.Valued("--fps", "Frames a second to paint, as a window would: 30, 60, or 0 for none.", 0);
        var plot = new Option<string?>("--plot") { Description = "A PNG file to draw the floor against the time in." };
        var from = new Option<string?>("--from")
        {
            Description = "A save's text (as --state writes it) to play on from, instead of a new save.",
        };
        var leave = new Option<PainLoadMove[]>("--leave")
        {
            Description = "Pain-load moves the player leaves alone, to measure what each gives.",
            AllowMultipleArgumentsPerToken = true,
        };
        var command = new Command("simulate", "A plain player plays the real game headless and its pacing is printed.")
        {
            hours,
            seed,
            state,
            fps,
            plot,
            from,
            leave,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(hours),
                result.GetValue(seed),
                result.GetValue(state),
                result.GetValue(fps),
                result.GetValue(plot),
                result.GetValue(from),
                [.. result.GetValue(leave) ?? []]
            )
        );
        return command;
    }

    private static int Run(
        double hours,
        ulong seed,
        string? stateFile,
        int fps,
        string? plotFile,
        string? fromFile,
        HashSet<PainLoadMove> leave
    )
    {
        if (fps < 0 || fps > Clock.StepsPerSecond || fps > 0 && Clock.StepsPerSecond % fps != 0)
        {
            Console.Error.WriteLine($"--fps must be 0 or divide {Clock.StepsPerSecond}.");
            return 2;
        }
        string? fromText;
        try
        {
            fromText = fromFile is null ? null : File.ReadAllText(fromFile);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--from: {fault.Message}");
            return 2;
        }
        // Played on from a save, the server's clock goes on from the moment the save was last stopped, so that the
        // save's days, tickets and timers neither run backwards nor jump ahead.
        var serverTime = new PlayedTime(fromText is null ? null : SavedMoment(fromText));
        // The server's own draws (the built-in fighter a match meets) follow the seed too.
        var serverChance = new Random(unchecked((int)seed));
        using var server = TestServer.Start(serverTime, below =>
        {
            lock (serverChance)
                return serverChance.Next(below);
        });
        using var game = fromText is null
            ? TestGame.Launch(seed, server: server)
            : TestGame.Launch(Saves.FromText(fromText), seed, server: server);
        game.DailyLoginReward = true;
        game.StartPlaying();
        var run = new Tally(BasicData.maxDificulty, BasicData.CurrentStageVal());
        BasicData.stageCompleted += (level, difficulty) => run.StageCompleted(level, difficulty, game.App);
        var player = new PlainPlayer { Leaves = leave };
        var total = (long)Math.Round(hours * 3600 * Clock.StepsPerSecond);
        var hourSteps = 3600L * Clock.StepsPerSecond;
        long? heapAfterFirstHour = null;
        long? heapSettled = null;
        long heapSettledHour = 1;
        var systemsSeen = 0;
        DateTime? countedDate = null;
        using var window = fps > 0 ? new WindowPixels(game.App.Display) : null;
        var stepsPerFrame = fps > 0 ? Clock.StepsPerSecond / fps : 0;
        var watch = Stopwatch.StartNew();
        for (long step = 1; step <= total && !game.App.HasShutDown; step++)
        {
            serverTime.Steps = step;
            run.Guard(game.Step, step);
            // A window steps at the game's own pace and paints after every step or every second one.
            if (window is not null && step % stepsPerFrame == 0)
                run.Guard(window.Paint, step);
            if (step % StepsPerLook == 0)
            {
                // Each day's uses are counted to the game's own day, closed before the look that meets the new
                // day's reward and tickets.
                if (GameDate() is { } date && (countedDate is null || date > countedDate))
                {
                    if (countedDate is not null)
                        Console.Write(Missed(run.Days.DayOver(player.Uses, player.ShutAllDay), player, step));
                    player.DayBegins();
                    countedDate = date;
                }
                run.Guard(() => player.Act(game), step);
                run.Look(game, step);
            }
            if (step % DaySteps == 0)
                Console.WriteLine(run.DayOver(step / DaySteps) + PainLoadDay(player));
            if (step % hourSteps != 0)
                continue;
            var heap = CollectedHeap();
            Console.WriteLine(
                run.Progress(step / hourSteps) + FormattableString.Invariant($", heap {heap / BytesPerMegabyte:0.0} MB")
            );
            if (step == hourSteps)
                heapAfterFirstHour = heap;
            // A system's first use loads its screens once: growth is also measured from the hour after the last.
            if (player.Uses.Count != systemsSeen)
            {
                systemsSeen = player.Uses.Count;
                heapSettledHour = step / hourSteps + 1;
                heapSettled = null;
            }
            else if (step / hourSteps == heapSettledHour)
                heapSettled = heap;
        }
        var played = watch.Elapsed.TotalSeconds;
        var heapAtEnd = CollectedHeap();
        var heapGrowth = heapAfterFirstHour is { } first ? (heapAtEnd - first) / BytesPerMegabyte : 0;
        var settledGrowth = heapSettled is { } settled ? (heapAtEnd - settled) / BytesPerMegabyte : (double?)null;
        var stateText = SaveData.DataToStringNow();
        var stateHash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(WithoutIdentity(stateText))));
        if (stateFile is not null)
            File.WriteAllText(stateFile, stateText);

        Print("frames_per_second", fps);
        Print("first_boss_minutes", run.FirstBossMinutes);
        for (var difficulty = 1; difficulty <= FormulaData.MaxDificulty; difficulty++)
            Print(FormattableString.Invariant($"difficulty{difficulty}_hours"), run.DifficultyHours(difficulty));
        Print("longest_stall_minutes", run.LongestStallMinutes(total));
        Print("longest_stall_share", run.LongestStallShare(total));
        Print("longest_stall_share_hours", run.LongestShareStallHours(total));
        Print("days_played", Math.Round(total / (double)DaySteps, 2));
        Print("floors_climbed", run.FloorsClimbed);
        Print("floors_per_day", Math.Round(run.FloorsClimbed / (total / (double)DaySteps), 1));
        foreach (var (system, count) in player.Uses.OrderBy(use => use.Key, StringComparer.Ordinal))
        {
            Print("uses_" + system, count);
            Print("days_missed_" + system, run.Days.DaysMissed(system));
            if (run.Days.DaysMissed(system) > 0)
                Print("days_missed_" + system + "_on", string.Join(' ', run.Days.DaysMissedOn(system)));
            if (run.Days.DaysShut(system) > 0)
                Print("days_shut_" + system, run.Days.DaysShut(system));
        }
        foreach (var move in Enum.GetValues<PainLoadMove>())
            Print("pain_load_" + move, player.PainLoadMoves.GetValueOrDefault(move));
        Print("errors", run.Errors);
        Print("negative_balances", run.NegativeBalances);
        Print("heap_growth_mb", Math.Round(heapGrowth, 2));
        Print("heap_settled_hour", heapSettled is null ? null : heapSettledHour);
        Print("heap_growth_since_settled_mb", settledGrowth is { } grown ? Math.Round(grown, 2) : null);
        Print("speed", Math.Round(total / (double)Clock.StepsPerSecond / played));
        Print("state_hash", stateHash);
        if (plotFile is not null)
        {
            FloorPlot.Write(
                plotFile,
                run.Floors,
                run.Difficulties,
                fps > 0
                    ? FormattableString.Invariant($"best floor, seed {seed}, {fps} frames a second")
                    : FormattableString.Invariant($"best floor, seed {seed}, not painted")
            );
            Print("plot", plotFile);
        }
        foreach (var fault in run.Faults.Take(10))
            Console.Error.WriteLine(fault);
        if (run.Errors == 0 && run.NegativeBalances == 0)
            return 0;
        Console.Error.WriteLine($"the game failed: repeat with --seed {seed}");
        return 1;
    }

    /// <summary>
    /// The save without the account's identity, which the server and the local profile draw at random, apart from
    /// the game's chance: the rest must follow from the seed alone.
    /// </summary>
    private static string WithoutIdentity(string saveText)
    {
        var lines = saveText.Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            if (!lines[i].StartsWith(GameData.category + "$", StringComparison.Ordinal))
                continue;
            var members = JSON.Parse(lines[i][(GameData.category.Length + 1)..]);
            foreach (var key in IdentityKeys)
                members.Remove(key);
            lines[i] = GameData.category + "$" + members;
        }
        return string.Join('\n', lines);
    }

    private static readonly string[] IdentityKeys = ["gamecenterID", "userIdentifier", "socialGameId__"];

    /// <summary>The server second at which the game that wrote the save last stopped, when the save tells it.</summary>
    internal static long? SavedMoment(string saveText)
    {
        var prefix = TimeStamp.category + "$";
        foreach (var line in saveText.Split('\n'))
            if (line.StartsWith(prefix, StringComparison.Ordinal))
                return JSON.Parse(line[prefix.Length..])["pauseTime"].AsLong is var at and > 0 ? at : null;
        return null;
    }

    /// <summary>
    /// The game's own date, once it knows the server's time: its daily reward, tickets and boxes turn over by it. The
    /// steps the player's moves play (waiting for a screen) pass the server's clock by, so between two asks the game's
    /// clock runs a minute or so ahead of the server's, and at the ask that meets the new date it is set back a little
    /// and may show the old date again for that minute; a day, once over, stays over.
    /// </summary>
    private static DateTime? GameDate() =>
        TimeStamp.value < 0 ? null : DateTimeCheck.convert((int)TimeStamp.value).Date;

    /// <summary>
    /// A line for a game day on which systems went unused while open, and for the boss dungeon what it met; nothing
    /// for a day on which every open system was used.
    /// </summary>
    private static string Missed(IReadOnlyList<string> missed, PlainPlayer player, long step)
    {
        if (missed.Count == 0)
            return "";
        var hour = step / (3600.0 * Clock.StepsPerSecond);
        var text = FormattableString.Invariant($"game day to hour {hour:0.00}: missed {string.Join(", ", missed)}");
        var (open, noTicket, refused) = player.BossDungeonToday;
        if (missed.Contains(PlainPlayer.BossDungeon))
            text += FormattableString.Invariant(
                $" (boss dungeon open at {open} free looks: {noTicket} without a ticket, {refused} turned away)"
            );
        return text + Environment.NewLine;
    }

    /// <summary>
    /// In the pain load, the day's line goes on with the worn pain-load items' grades and levels, the infinity gems
    /// and the pain-load moves made so far.
    /// </summary>
    private static string PainLoadDay(PlainPlayer player)
    {
        var worn = ItemSavedData
            .current.savedItemObjects.Where(item => item.equiped != 0 && item.getPainLoad.val)
            .OrderBy(item => FormulaData.itemCatToEquip(item.category, out _))
            .Select(item => FormattableString.Invariant($"{item.category} {item.grade} {item.enhancedLv.val}"))
            .ToList();
        if (worn.Count == 0)
            return "";
        var moves = string.Join(
            ", ",
            player
                .PainLoadMoves.OrderBy(move => move.Key)
                .Select(move => FormattableString.Invariant($"{move.Key} {move.Value}"))
        );
        return FormattableString.Invariant(
            $"; worn {string.Join(", ", worn)}; cap {BasicData.MaxEnhanceLv}, infinity gems {CurrencyData.current.enhance_gem_infinity}, fairystones {CurrencyData.current.fairystone}; moves {(moves.Length == 0 ? "none" : moves)}"
        );
    }

    private static void Print(string name, object? value) =>
        Console.WriteLine(FormattableString.Invariant($"{name} {value ?? "none"}"));

    private static long CollectedHeap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>
    /// The server's clock: a fixed moment plus the game time played, so that every reply, and every item id made from
    /// the server's time, is the same in each run of a seed however fast the machine is.
    /// </summary>
    internal sealed class PlayedTime(long? startSecond) : TimeProvider
    {
        private readonly DateTimeOffset Start = startSecond is { } second
            ? DateTimeOffset.FromUnixTimeSeconds(second)
            : new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);
        private long steps;

        public long Steps
        {
            set => Interlocked.Exchange(ref steps, value);
        }

        public override DateTimeOffset GetUtcNow() =>
            Start + TimeSpan.FromSeconds(Interlocked.Read(ref steps) / (double)Clock.StepsPerSecond);
    }

    /// <summary>
    /// What the run has seen so far, from the difficulty already reached and the floor already stood on when it began
    /// (nothing and the first floor for a new save).
    /// </summary>
    private sealed class Tally(int reachedDifficulty, int startFloor)
    {
        private long lastBestAtStep;
        private long longestStallSteps;
        private double longestStallShare;
        private (long from, long to) longestShareStall;
        private readonly long?[] difficultySteps = new long?[FormulaData.MaxDificulty + 1];
        private long? difficulty1Step => reachedDifficulty >= 1 ? 0 : difficultySteps[1];
        private readonly int firstFloor = startFloor;
        private int floorAtDayStart = startFloor;
        private long? firstBossStep;
        private long currentStep;

        public int BestFloor { get; private set; } = startFloor;

        public int FloorsClimbed => BestFloor - firstFloor;
        public int Errors { get; private set; }
        public int NegativeBalances { get; private set; }
        public List<string> Faults { get; } = [];
        public List<FloorPlot.Point> Floors { get; } = [];

        public IReadOnlyList<(int Difficulty, double Hours)> Difficulties =>
            [
                .. Enumerable
                    .Range(1, FormulaData.MaxDificulty)
                    .Where(difficulty => difficultySteps[difficulty] is not null)
                    .Select(difficulty => (difficulty, DifficultyHours(difficulty)!.Value)),
            ];

        public double? FirstBossMinutes => Minutes(firstBossStep);

        /// <summary>The hours to reach a difficulty; none for one the save had already reached.</summary>
        public double? DifficultyHours(int difficulty) => Hours(difficultySteps[difficulty]);

        /// <summary>The line of a game day's end: the floors climbed that day.</summary>
        public string DayOver(long day)
        {
            var climbed = BestFloor - floorAtDayStart;
            floorAtDayStart = BestFloor;
            return FormattableString.Invariant($"day {day}: climbed {climbed} floors, best {BestFloor}");
        }

        /// <summary>The longest wait for a new best floor before the first difficulty, the first boss's climb.</summary>
        public double LongestStallMinutes(long lastStep)
        {
            var open = difficulty1Step is null ? lastStep - lastBestAtStep : 0;
            return Math.Round(Math.Max(longestStallSteps, open) / (double)Clock.StepsPerSecond / 60, 1);
        }

        /// <summary>
        /// From the first difficulty on, the longest wait for a new best floor as a share of the time played when it
        /// ended (or now, for a wait still open).
        /// </summary>
        public double LongestStallShare(long lastStep) =>
            Math.Round(Math.Max(longestStallShare, OpenShare(lastStep)), 3);

        /// <summary>The wait still open, as a share of the time played; nothing before the first difficulty.</summary>
        private double OpenShare(long lastStep) =>
            difficulty1Step is not null ? (lastStep - lastBestAtStep) / (double)lastStep : 0;

        /// <summary>
        /// Where the wait of the longest share lay, in game hours from the start: its beginning and its end (now, for
        /// a wait still open that is the longest).
        /// </summary>
        public string LongestShareStallHours(long lastStep)
        {
            var (from, to) = OpenShare(lastStep) > longestStallShare ? (lastBestAtStep, lastStep) : longestShareStall;
            return FormattableString.Invariant($"{Hours(from):0.00}-{Hours(to):0.00}");
        }

        /// <summary>Each system's days without a use, since the day it was first used.</summary>
        public DailyUse Days { get; } = new();

        public void Guard(Action action, long step)
        {
            currentStep = step;
            try
            {
                action();
            }
            catch (Exception fault)
            {
                Errors++;
                Faults.Add($"at game second {step / Clock.StepsPerSecond}: {fault}");
            }
        }

        public void StageCompleted(int level, int difficulty, Application app)
        {
            if (firstBossStep is null && difficulty == 0 && level >= 10)
                firstBossStep = currentStep;
        }

        /// <summary>Every few seconds: the best floor, the difficulty, the logged errors and every balance.</summary>
        public void Look(TestGame game, long step)
        {
            var floor = BasicData.CurrentStageVal();
            if (floor > BestFloor)
            {
                if (difficulty1Step is null)
                    longestStallSteps = Math.Max(longestStallSteps, step - lastBestAtStep);
                else if ((step - lastBestAtStep) / (double)step > longestStallShare)
                {
                    longestStallShare = (step - lastBestAtStep) / (double)step;
                    longestShareStall = (lastBestAtStep, step);
                }
                BestFloor = floor;
                lastBestAtStep = step;
            }
            for (
                var difficulty = reachedDifficulty + 1;
                difficulty <= Math.Min(BasicData.maxDificulty, FormulaData.MaxDificulty);
                difficulty++
            )
                difficultySteps[difficulty] ??= step;
            if (step % StepsPerPlotPoint == 0)
                Floors.Add(new(step / (double)Clock.StepsPerSecond / 3600, BestFloor));
            foreach (var (level, line) in game.LogLines)
                if (level == LogLevel.Error)
                {
                    Errors++;
                    Faults.Add($"at game second {step / Clock.StepsPerSecond}: logged {line}");
                }
            // The log is the harness's, not the game's: kept, it would count as the game's heap growth.
            game.LogLines.Clear();
            foreach (var (name, balance) in Balances())
                if (balance < 0)
                {
                    NegativeBalances++;
                    Faults.Add($"at game second {step / Clock.StepsPerSecond}: {name} is {balance}");
                }
        }

        public string Progress(long hour) =>
            FormattableString.Invariant(
                $"hour {hour}: difficulty {BasicData.currentDificulty} floor {BasicData.currentStage}-{HeroControl.current.smallStage} best {BestFloor}, hero {HeroControl.current.currentAnimKey}, levels {HeroSaveData.current.StrenthLv}/{HeroSaveData.current.DexLv}/{HeroSaveData.current.StaminaLv}, bag {ItemSavedData.current.ItemCount()}/{InventoryData.current.getInventorySize()}{(ItemSavedData.current.InventoryFull ? " full" : "")}, essence {CurrencyData.current.EssenceCount}, fairystones {CurrencyData.current.fairystone}, mode {DungeonControl.current.currentDungeon}, panels {string.Join('/', UIPanelControl.current.panels.Where(panel => panel.NowThisPanelShow).Select(panel => panel.GetType().Name))}{(PopUp.current.NowThisPanelShow ? $" dialog \"{PopUp.current.Showing?.context}\"" : "")}{(ChestControl.current.Showing ? " chest" : "")}, errors {Errors}"
            );

        private static IEnumerable<(string Name, long Balance)> Balances()
        {
            var currency = CurrencyData.current;
            foreach (var (name, read) in BalanceReaders)
                yield return (name, read(currency));
        }

        /// <summary>Every whole-number balance of the currencies, found once: the look asks for them every few seconds.</summary>
        private static readonly (string Name, Func<CurrencyData, long> Read)[] BalanceReaders =
        [
            .. typeof(CurrencyData)
                .GetProperties()
                .Where(property =>
                    property.GetIndexParameters().Length == 0
                    && (property.PropertyType == typeof(int) || property.PropertyType == typeof(long))
                )
                .Select(property => (property.Name, Reader(property))),
        ];

        private static Func<CurrencyData, long> Reader(System.Reflection.PropertyInfo property)
        {
            var owner = System.Linq.Expressions.Expression.Parameter(typeof(CurrencyData));
            var value = System.Linq.Expressions.Expression.Convert(
                System.Linq.Expressions.Expression.Property(property.GetMethod!.IsStatic ? null : owner, property),
                typeof(long)
            );
            return System.Linq.Expressions.Expression.Lambda<Func<CurrencyData, long>>(value, owner).Compile();
        }

        private static double? Hours(long? step) =>
            step is { } at ? Math.Round(at / (double)Clock.StepsPerSecond / 3600, 2) : null;

        private static double? Minutes(long? step) =>
            step is { } at ? Math.Round(at / (double)Clock.StepsPerSecond / 60, 1) : null;
    }
}
