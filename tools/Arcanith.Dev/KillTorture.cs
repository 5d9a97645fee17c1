using System.Diagnostics;
using Arcanith.LocalServer;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Kills the real program at random moments while it runs and saves, again and again, by turns on two data folders:
/// one that starts as a new game, and one that starts from a late save, which holds every category and the account
/// on the game's own server in that folder. After each kill the folder must load, once a save was made it must never
/// load as a new game again, and the late one must still hold all that was put in it.
/// </summary>
internal sealed class KillTorture(Random chance, string program, string display) : IDisposable
{
    /// <summary>How long the program runs before it is killed: from its start-up to past its second periodic save.</summary>
    private const int ShortestMilliseconds = 300;

    private const int LongestMilliseconds = 25_000;

    /// <summary>A data folder the kills take turns on, and what its loads have shown so far.</summary>
    private sealed class Folder(bool late)
    {
        public string Path { get; } = Directory.CreateTempSubdirectory("arcanith-torture-").FullName;
        public bool Late { get; } = late;
        public bool Saved { get; set; } = late;
        public int PlayedBefore { get; set; }
    }

    private readonly Folder[] folders = [new(late: false), new(late: true)];
    private bool laid;

    public int Tried { get; private set; }
    public int Lost { get; private set; }

    /// <summary>Kills after which the folder held a save, rather than nothing yet.</summary>
    public int Saved { get; private set; }

    /// <summary>The most seconds of play that a loaded save held.</summary>
    public int MostPlayed => folders.Max(folder => folder.PlayedBefore);
    public List<string> Faults { get; } = [];

    /// <summary>Starts that ended by themselves before their kill.</summary>
    public int EndedEarly { get; private set; }

    public void Run(int count)
    {
        for (var kill = 0; kill < count; kill++)
        {
            var folder = folders[kill % folders.Length];
            if (folder.Late && !laid)
            {
                LayLateSave(folder.Path);
                laid = true;
            }
            Tried++;
            var after = chance.Next(ShortestMilliseconds, LongestMilliseconds);
            // A program that ended before the kill lost nothing by it: it is told apart, and its folder checked alike.
            if (!KillAfter(folder.Path, after, out var ending))
            {
                EndedEarly++;
                Faults.Add($"kill {kill}, after {after} ms: {ending}");
            }
            if (!Loads(folder, out var problem))
            {
                Lost++;
                Faults.Add($"kill {kill}, after {after} ms: {problem}");
            }
        }
    }

    /// <summary>
    /// The late save made on the game's own server of the folder, as the program starts it, so that the account the
    /// save names is the server's own.
    /// </summary>
    private static void LayLateSave(string folder)
    {
        var host = LocalServerHost.StartAsync(folder).GetAwaiter().GetResult();
        try
        {
            SaveDamage.Lay(folder, FullSave.Make(host.BaseUrl));
        }
        finally
        {
            host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        }
    }

    private bool KillAfter(string folder, int milliseconds, out string problem)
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
            var log = System.IO.Path.Combine(folder, "arcanith.log");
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
    private bool Loads(Folder folder, out string problem)
    {
        var files = SaveDamage.ReadCopies(folder.Path);
        try
        {
            // The late save's account is on the folder's own server, as the program finds it.
            var host = folder.Late ? LocalServerHost.StartAsync(folder.Path).GetAwaiter().GetResult() : null;
            using var stop = new Stop(host);
            using var game = TestGame.Launch(new Save(into => SaveDamage.Lay(into, files)), serverUrl: host?.BaseUrl);
            var played = SaveData.data.TryGetValue(GameData.category, out var data) ? data["playTime"].AsInt : 0;
            game.Play(1);
            problem =
                SaveData.current.damagedSaveHeld ? "no copy of the save loads"
                : folder.Saved && GameData.userIdentifier == "" ? "a save was made, and the folder starts as a new game"
                : played < folder.PlayedBefore
                    ? $"the save went back from {folder.PlayedBefore} s of play to {played} s"
                : folder.Late && FullSave.Lost() is [_, ..] lost ? $"the late save lost {string.Join(", ", lost)}"
                : "";
            folder.Saved |= GameData.userIdentifier != "";
            Saved += files.Count > 0 ? 1 : 0;
            folder.PlayedBefore = Math.Max(played, folder.PlayedBefore);
            return problem == "";
        }
        catch (Exception fault)
        {
            problem = fault.ToString();
            return false;
        }
    }

    private sealed class Stop(LocalServerHost? host) : IDisposable
    {
        public void Dispose() => host?.DisposeAsync().AsTask().GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        foreach (var folder in folders)
            Directory.Delete(folder.Path, recursive: true);
    }
}
