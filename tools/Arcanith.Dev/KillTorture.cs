using System.Diagnostics;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Kills the real program at random moments while it runs and saves, on one data folder, again and again. After each
/// kill the folder must load, and once a save was made it must never load as a new game again.
/// </summary>
internal sealed class KillTorture(Random chance, string program, string display) : IDisposable
{
    /// <summary>How long the program runs before it is killed: from its start-up to past its second periodic save.</summary>
    private const int ShortestMilliseconds = 300;

    private const int LongestMilliseconds = 25_000;

    private readonly string folder = Directory.CreateTempSubdirectory("arcanith-torture-").FullName;
    private bool saved;
    private int playedBefore;

    public int Tried { get; private set; }
    public int Lost { get; private set; }

    /// <summary>Kills after which the folder held a save, rather than nothing yet.</summary>
    public int Saved { get; private set; }

    /// <summary>The most seconds of play that a loaded save held.</summary>
    public int MostPlayed => playedBefore;
    public List<string> Faults { get; } = [];

    /// <summary>Starts that ended by themselves before their kill.</summary>
    public int EndedEarly { get; private set; }

    public void Run(int count)
    {
        for (var kill = 0; kill < count; kill++)
        {
            Tried++;
            var after = chance.Next(ShortestMilliseconds, LongestMilliseconds);
            // A program that ended before the kill lost nothing by it: it is told apart, and its folder checked alike.
            if (!KillAfter(after, out var ending))
            {
                EndedEarly++;
                Faults.Add($"kill {kill}, after {after} ms: {ending}");
            }
            if (!Loads(out var problem))
            {
                Lost++;
                Faults.Add($"kill {kill}, after {after} ms: {problem}");
            }
        }
    }

    private bool KillAfter(int milliseconds, out string problem)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var argument in new[] { program, "--data-dir", folder })
            start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        using var process = Process.Start(start)!;
        var output = new System.Text.StringBuilder();
        process.OutputDataReceived += (_, line) => output.AppendLine(line.Data);
        process.ErrorDataReceived += (_, line) => output.AppendLine(line.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        if (process.WaitForExit(milliseconds))
        {
            var log = Path.Combine(folder, "arcanith.log");
            var lastLines = File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(12)) : "";
            problem = $"the program ended by itself with status {process.ExitCode}: {output}\n{lastLines}";
            return false;
        }
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
        problem = "";
        return true;
    }

    /// <summary>Starts the folder's save in a test game, which loads it as the program would.</summary>
    private bool Loads(out string problem)
    {
        var files = SaveDamage.ReadCopies(folder);
        try
        {
            using var game = TestGame.Launch(new Save(into => SaveDamage.Lay(into, files)));
            var played = SaveData.data.TryGetValue(GameData.category, out var data) ? data["playTime"].AsInt : 0;
            problem =
                SaveData.current.damagedSaveHeld ? "no copy of the save loads"
                : saved && GameData.userIdentifier == "" ? "a save was made, and the folder starts as a new game"
                : played < playedBefore ? $"the save went back from {playedBefore} s of play to {played} s"
                : "";
            saved |= GameData.userIdentifier != "";
            Saved += files.Count > 0 ? 1 : 0;
            playedBefore = Math.Max(played, playedBefore);
            return problem == "";
        }
        catch (Exception fault)
        {
            problem = fault.ToString();
            return false;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
