using System.CommandLine;
using System.Globalization;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev bench</c>: the game's frames measured against a reference frame that this machine paints in plain Skia.
/// Each figure is printed as <c>name value</c>; the command fails when one is over its bound.
/// </summary>
internal static class BenchCommand
{
    /// <summary>The figures and the most that each may be.</summary>
    private static readonly (string Name, double Bound)[] Bounds =
    [
        ("battle_frame_ratio", 2.5),
        ("ranking_frame_ratio", 2.5),
        ("chest_frame_ratio", 2.5),
        ("duel_frame_ratio", 2.5),
        ("chat_frame_ratio", 2.5),
        ("companions_frame_ratio", 2.5),
        ("scroll_frame_ratio", 4),
        ("worst_frame_ratio", 20),
        ("save_stall_ratio", 4),
        ("frame_alloc_bytes", 2048),
    ];

    public static Command Create()
    {
        var frames = Options.Valued("--frames", "Frames to measure in each steady scene.", 1200);
        var minutes = Options.Valued("--minutes", "Minutes of play in which the slowest frame is looked for.", 10.0);
        var slowest = Options.Valued(
            "--slowest",
            "Lists this many of the slowest frames of play, and what they did.",
            0
        );
        var command = new Command("bench", "Times the game's frames against a reference frame of plain Skia.")
        {
            frames,
            minutes,
            slowest,
        };
        command.SetAction(result => Run(result.GetValue(frames), result.GetValue(minutes), result.GetValue(slowest)));
        return command;
    }

    private static int Run(int frames, double minutes, int slowest)
    {
        var (reference, referenceProcessor) = ReferenceFrame.Time(frames);
        Print("reference_frame_ms", Math.Round(reference, 3));
        if (ThreadClock.Available)
            Print("reference_frame_cpu_ms", Math.Round(referenceProcessor, 3));

        var figures = new Dictionary<string, double>();
        using (var bench = BenchGame.Start(settled: true))
        {
            var battle = bench.Frames(frames);
            figures["battle_frame_ratio"] = battle.MeanMs / reference;
            figures["frame_alloc_bytes"] = battle.BytesPerFrame;
            bench.FillBag(BenchGame.ScrolledItems);
            figures["scroll_frame_ratio"] = bench.Frames(frames, scroll: true).MeanMs / reference;
            figures["save_stall_ratio"] = bench.SaveStallMs() / reference;
        }
        // The ranking fight, in a game of its own whose bag has room for the round to change.
        using (var ranking = BenchGame.Start(settled: true))
        {
            ranking.EnterRankingFight();
            figures["ranking_frame_ratio"] = ranking.Frames(frames).MeanMs / reference;
        }
        // The chest's show, in a game of its own, as the ranking fight.
        using (var chest = BenchGame.Start(settled: true))
            figures["chest_frame_ratio"] = chest.ChestFrames(frames) / reference;
        // The duel, the chat and the companions, each in a settled game of its own.
        using (var duel = BenchGame.Start(settled: true))
            figures["duel_frame_ratio"] = duel.DuelFrameMs(frames) / reference;
        using (var chat = BenchGame.Start(settled: true))
            figures["chat_frame_ratio"] = chat.ChatFrameMs(frames) / reference;
        using (var companions = BenchGame.Start(settled: true))
            figures["companions_frame_ratio"] = companions.CompanionsFrameMs(frames) / reference;
        // The new game starts on a collected heap, as in a process of its own, without the last game's leavings.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using (var fresh = BenchGame.Start(settled: false))
        {
            var (wall, processor) = fresh.WorstFrameMs(minutes, slowest);
            figures["worst_frame_ratio"] = wall / reference;
            // Beside the bound, not under it: the frame that took the game's thread the most processor time, against the
            // reference frame's own, neither of which a busy machine lengthens, to tell the game's cost from the machine's.
            if (ThreadClock.Available)
                figures["worst_frame_cpu_ratio"] = processor / referenceProcessor;
        }

        var failed = false;
        foreach (var (name, bound) in Bounds)
        {
            var value = figures[name];
            Print(name, Math.Round(value, name == "frame_alloc_bytes" ? 0 : 2));
            if (value > bound)
            {
                Console.Error.WriteLine(FormattableString.Invariant($"{name} is over its bound of {bound}"));
                failed = true;
            }
        }
        if (figures.TryGetValue("worst_frame_cpu_ratio", out var cpu))
            Print("worst_frame_cpu_ratio", Math.Round(cpu, 2));
        return failed ? 1 : 0;
    }

    private static void Print(string name, double value) =>
        Console.WriteLine(name + " " + value.ToString(CultureInfo.InvariantCulture));
}
