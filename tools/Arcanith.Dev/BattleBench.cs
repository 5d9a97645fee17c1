using System.CommandLine;
using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev bench-battle</c>: the cost of the real battle, headless. After the start button it plays a number of
/// minutes, painting every second step as a window at 30 frames a second would, and prints the time a step of the
/// game takes, the time a frame takes to paint, the bytes allocated a second and how far the hero got.
/// </summary>
internal static class BattleBench
{
    public static Command Create()
    {
        var minutes = new Option<int>("--minutes")
        {
            Description = "Minutes of battle to play.",
            DefaultValueFactory = _ => 3,
        };
        var command = new Command("bench-battle", "Measures the real battle: game steps and painted frames.")
        {
            minutes,
        };
        command.SetAction(result => Run(result.GetValue(minutes)));
        return command;
    }

    private static int Run(int minutes)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.App.Display.Resize(540, 960);
        game.Play(5);
        var (steps, frames) = (new List<double>(), new List<double>());
        var allocated = GC.GetTotalAllocatedBytes(precise: true);
        var total = minutes * 60 * Clock.StepsPerSecond;
        for (var step = 0; step < total; step++)
        {
            var watch = Stopwatch.StartNew();
            game.Step();
            steps.Add(watch.Elapsed.TotalMilliseconds);
            if (step % 2 != 0)
                continue;
            watch.Restart();
            game.App.Display.Snapshot().Dispose();
            frames.Add(watch.Elapsed.TotalMilliseconds);
        }
        var bytesPerSecond = (GC.GetTotalAllocatedBytes(precise: true) - allocated) / (minutes * 60);
        Console.WriteLine($"{"", -10} {"mean ms", 8} {"p99 ms", 8} {"worst ms", 9}");
        Report("step", steps);
        Report("frame", frames);
        Console.WriteLine($"allocated {bytesPerSecond / 1024} KB a second");
        Console.WriteLine(
            $"reached floor {BasicData.currentStage}, round {HeroControl.current.smallStage} in {minutes} min"
        );
        return 0;
    }

    private static void Report(string name, List<double> times)
    {
        var sorted = times.Order().ToList();
        var p99 = sorted[(int)(sorted.Count * 0.99)];
        Console.WriteLine($"{name, -10} {times.Average(), 8:0.000} {p99, 8:0.000} {sorted[^1], 9:0.00}");
    }
}
