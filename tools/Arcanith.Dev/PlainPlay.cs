using System.CommandLine;
using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>
/// The checks' play: the plain player on a new save, or on from a kept one, step by step, with a look every 5 game
/// seconds.
/// </summary>
internal static class PlainPlay
{
    public const int StepsPerLook = Clock.StepsPerSecond * 5;
    public const long HourSteps = 3600L * Clock.StepsPerSecond;

    /// <summary>The option that names a kept save to play on from.</summary>
    public static Option<string?> FromOption() =>
        new("--from")
        {
            Description =
                "A save's text (as simulate --state writes it) to play on from, instead of a new save: its levels or"
                + " positions already passed are not fought.",
        };

    /// <summary>
    /// Plays for the hours given. After each look, and at the last step, <paramref name="looked"/> is given the step
    /// and whether it is the last, and says whether to play on; each game hour the line of <paramref name="hourly"/>
    /// (given the wall seconds so far) goes to the error stream. False when the game failed.
    /// </summary>
    public static bool Play(Played played, double hours, Func<double, string> hourly, Func<long, bool, bool> looked)
    {
        var game = played.Game;
        var player = new PlainPlayer();
        var total = (long)Math.Round(hours * 3600 * Clock.StepsPerSecond);
        var watch = Stopwatch.StartNew();
        for (long step = 1; step <= total && !game.App.HasShutDown; step++)
        {
            played.Time.Steps = step;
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

    /// <summary>
    /// The plain player's game and its server, whose clock is the game time played. On a new save it starts where
    /// the simulate's does; on from a kept save it goes on from the save's last moment with the day's login reward
    /// offered, as the simulate that wrote the save played, so that the save's days and tickets neither run backwards
    /// nor jump ahead. Null, told on the error stream, when the save cannot be read.
    /// </summary>
    public static Played? Start(ulong seed, string? fromFile)
    {
        string? fromText;
        try
        {
            fromText = fromFile is null ? null : File.ReadAllText(fromFile);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"--from: {fault.Message}");
            return null;
        }
        var time = new SimulateCommand.PlayedTime(fromText is null ? null : SimulateCommand.SavedMoment(fromText));
        var server = TestServer.Start(time, below => Random.Shared.Next(below));
        var game = fromText is null
            ? TestGame.Launch(seed, server: server)
            : TestGame.Launch(Saves.FromText(fromText), seed, server: server);
        game.DailyLoginReward = fromText is not null;
        game.StartPlaying();
        return new Played(server, game, time);
    }

    /// <summary>A game played by <see cref="Play"/>, with its server and the server's clock.</summary>
    internal sealed class Played(TestServer server, TestGame game, SimulateCommand.PlayedTime time) : IDisposable
    {
        public TestGame Game => game;
        public SimulateCommand.PlayedTime Time => time;

        public void Dispose()
        {
            game.Dispose();
            server.Dispose();
        }
    }

    /// <summary>
    /// A server of its own for a scratch game of a save, its clock standing at the save's last stop: the game finds
    /// the day its timers were written in, and no time away to be paid for.
    /// </summary>
    public static TestServer ServerFor(string save, Func<int, int>? draw = null) =>
        TestServer.Start(new SimulateCommand.PlayedTime(SimulateCommand.SavedMoment(save)), draw);

    /// <summary>A folder for the saves of a run, with its index emptied; nothing when no folder is given.</summary>
    public static void Keep(string? folder, string index)
    {
        if (folder is null)
            return;
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, index), "");
    }
}
