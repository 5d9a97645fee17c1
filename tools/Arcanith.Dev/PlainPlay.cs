using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>The checks' play: the plain player on a new save, step by step, with a look every 5 game seconds.</summary>
internal static class PlainPlay
{
    public const int StepsPerLook = Clock.StepsPerSecond * 5;
    public const long HourSteps = 3600L * Clock.StepsPerSecond;

    /// <summary>
    /// Plays for the hours given. After each look, and at the last step, <paramref name="looked"/> is given the step
    /// and whether it is the last, and says whether to play on; each game hour the line of <paramref name="hourly"/>
    /// (given the wall seconds so far) goes to the error stream. False when the game failed.
    /// </summary>
    public static bool Play(TestGame game, double hours, Func<double, string> hourly, Func<long, bool, bool> looked)
    {
        var player = new PlainPlayer();
        var total = (long)Math.Round(hours * 3600 * Clock.StepsPerSecond);
        var watch = Stopwatch.StartNew();
        for (long step = 1; step <= total && !game.App.HasShutDown; step++)
        {
            try
            {
                game.Step();
                if (step % StepsPerLook == 0)
                    player.Act(game);
            }
            catch (Exception fault)
            {
                Console.Error.WriteLine($"the plain player's game failed at step {step}: {fault.Message}");
                return false;
            }
            if (step % HourSteps == 0)
                Console.Error.WriteLine(
                    FormattableString.Invariant($"hour {step / HourSteps}: {hourly(watch.Elapsed.TotalSeconds)}")
                );
            if ((step % StepsPerLook == 0 || step == total) && !looked(step, step == total))
                break;
        }
        return true;
    }

    /// <summary>A folder for the saves of a run, with its index emptied; nothing when no folder is given.</summary>
    public static void Keep(string? folder, string index)
    {
        if (folder is null)
            return;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, index), "");
    }
}
