using Arcanith.LocalServer.Data;

namespace Arcanith.LocalServer;

/// <summary>What every endpoint works with: the database, the clock and the options.</summary>
internal sealed class Server(Database database, ServerClock clock, LocalServerOptions options)
{
    public Database Database { get; } = database;
    public ServerClock Clock { get; } = clock;
    public LocalServerOptions Options { get; } = options;

    public long Now => Clock.Now;

    public void Log(string line) => Options.Log?.Invoke(line);
}
