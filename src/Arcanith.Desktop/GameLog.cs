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

    public void Fault(Exception error) => Write(LogLevel.Error, error.ToString());

    public void Dispose()
    {
        lock (gate)
            writer.Dispose();
    }
}
