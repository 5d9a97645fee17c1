namespace Arcanith.Desktop;

/// <summary>
/// The log file in the data folder: the game's log lines and every callback that failed, with its stack trace. The
/// previous run's log is kept beside it as a second file.
/// </summary>
internal sealed class GameLog : IDisposable
{
    public const string FileName = "arcanith.log";

    private readonly StreamWriter writer;
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> faults = [];

    public GameLog(string dataFolder)
    {
        Path = System.IO.Path.Combine(dataFolder, FileName);
        if (File.Exists(Path))
            File.Move(Path, System.IO.Path.Combine(dataFolder, "arcanith.previous.log"), overwrite: true);
        writer = new StreamWriter(Path, append: false) { AutoFlush = true };
    }

    public string Path { get; }

    public void Write(LogLevel level, string line)
    {
        lock (gate)
            writer.WriteLine(
                $"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} {level.ToString().ToUpperInvariant(), -7} {line}"
            );
    }

    /// <summary>
    /// A failed callback, in full the first time; one that fails again and again (a broken frame, sixty times a
    /// second) is only counted, now and then, so that the log stays readable and small over hours of play.
    /// </summary>
    public void Fault(Exception error)
    {
        var text = error.ToString();
        int times;
        lock (gate)
            times = faults[text] = faults.GetValueOrDefault(text) + 1;
        if (times == 1)
            Write(LogLevel.Error, text);
        else if (int.IsPow2(times))
            Write(
                LogLevel.Error,
                $"The same failure again, {times} times now: {error.GetType().Name}: {error.Message}"
            );
    }

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
