using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Sockets;

namespace Arcanith.LocalServer;

/// <summary>What every endpoint works with: the database, the clock, the options and the sockets.</summary>
internal sealed class Server(Database database, ServerClock clock, LocalServerOptions options)
{
    public Database Database { get; } = database;
    public ServerClock Clock { get; } = clock;
    public LocalServerOptions Options { get; } = options;

    /// <summary>The socket-event server of the chat and the guilds' pushes, on the same host.</summary>
    public SocketHub Sockets { get; } = new(new SocketOptions(), options.Log);

    /// <summary>The chat's latest session of each announced user, by user id.</summary>
    public System.Collections.Concurrent.ConcurrentDictionary<string, SocketSession> ChatUsers { get; } =
        new(StringComparer.Ordinal);

    /// <summary>A chat message went out to a room, from the session of this chat.</summary>
    public Action<Endpoints.ChatEndpoints.ChatSession, string>? MessageRelayed { get; set; }

    public long Now => Clock.Now;

    public void Log(string line) => Options.Log?.Invoke(line);
}
