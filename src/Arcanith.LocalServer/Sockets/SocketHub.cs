using System.Collections.Concurrent;
using System.Net;
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Sockets;

/// <summary>How the socket-event server keeps its connections alive and how much one packet may hold.</summary>
internal sealed record SocketOptions
{
    public TimeSpan PingInterval { get; init; } = TimeSpan.FromSeconds(25);
    public TimeSpan PingTimeout { get; init; } = TimeSpan.FromSeconds(20);

    /// <summary>How long a new transport may take to connect to the default namespace.</summary>
    public TimeSpan ConnectTimeout { get; init; } = TimeSpan.FromSeconds(45);

    /// <summary>The largest packet taken, in bytes; a larger one ends the connection.</summary>
    public int MaxPayload { get; init; } = 1_000_000;
}

/// <summary>
/// Handles one named event of a client: its one argument (null when it sent none) in, the one text argument of the
/// acknowledgement out (null for an acknowledgement with none).
/// </summary>
internal delegate ValueTask<string?> SocketEventHandler(SocketSession session, JsonElement? argument);

/// <summary>
/// The socket-event server: the connections over the WebSocket transport, the named events the services handle,
/// and the rooms. A room's pushes reach its members in one order, the same for all of them.
/// </summary>
internal sealed class SocketHub(SocketOptions options, Action<string>? log = null)
{
    private readonly ConcurrentDictionary<string, SocketEventHandler> handlers = new(StringComparer.Ordinal);
    private readonly Dictionary<string, HashSet<SocketSession>> rooms = new(StringComparer.Ordinal);
    private readonly Lock roomLock = new();

    public SocketOptions Options { get; } = options;

    /// <summary>A client connected to the default namespace.</summary>
    public event Action<SocketSession>? Connected;

    /// <summary>A client is gone; it has already left its rooms.</summary>
    public event Action<SocketSession, IReadOnlyCollection<string>>? Disconnected;

    public void On(string name, SocketEventHandler handler) => handlers[name] = handler;

    /// <summary>Sends an event to every member of <paramref name="room"/>; false when nobody is in it.</summary>
    public bool EmitTo(string room, string name, string? argument)
    {
        var text = SocketPacket.EventText(name, argument);
        lock (roomLock)
        {
            if (!rooms.TryGetValue(room, out var members))
                return false;
            foreach (var member in members)
                member.Send(text);
            return true;
        }
    }

    public IReadOnlyList<SocketSession> Members(string room)
    {
        lock (roomLock)
            return rooms.TryGetValue(room, out var members) ? [.. members] : [];
    }

    internal void Join(SocketSession session, string room)
    {
        lock (roomLock)
        {
            if (!rooms.TryGetValue(room, out var members))
                rooms[room] = members = [];
            members.Add(session);
            session.Rooms.Add(room);
        }
    }

    internal void Leave(SocketSession session, string room)
    {
        lock (roomLock)
        {
            session.Rooms.Remove(room);
            if (rooms.TryGetValue(room, out var members) && members.Remove(session) && members.Count == 0)
                rooms.Remove(room);
        }
    }

    internal bool IsIn(SocketSession session, string room)
    {
        lock (roomLock)
            return session.Rooms.Contains(room);
    }

    internal void Opened(SocketSession session) => Connected?.Invoke(session);

    internal void Ended(SocketSession session)
    {
        string[] left;
        lock (roomLock)
        {
            left = [.. session.Rooms];
            foreach (var room in left)
                Leave(session, room);
        }
        Disconnected?.Invoke(session, left);
    }

    internal async ValueTask<string?> DispatchAsync(SocketSession session, string name, JsonElement? argument)
    {
        if (!handlers.TryGetValue(name, out var handler))
            return null;
        try
        {
            return await handler(session, argument);
        }
        catch (Exception error) when (error is not OperationCanceledException)
        {
            Log($"socket: {name} failed: {error.GetType().Name}");
            return null;
        }
    }

    internal void Log(string line) => log?.Invoke(line);

    /// <summary>
    /// Serves the protocol at <paramref name="path"/>: the WebSocket transport of version 4 only; a request for
    /// another transport or version is answered as the protocol refuses it.
    /// </summary>
    public void Map(IEndpointRouteBuilder routes, string path) => routes.Map(path, async (HttpContext context) =>
        {
            var query = context.Request.Query;
            if (query["EIO"] != "4")
            {
                await Refuse(context, 5, "Unsupported protocol version");
                return;
            }
            if (query["transport"] != "websocket" || !context.WebSockets.IsWebSocketRequest)
            {
                await Refuse(context, 0, "Transport unknown");
                return;
            }
            using var socket = await context.WebSockets.AcceptWebSocketAsync();
            await new SocketSession(this, socket).RunAsync(context.RequestAborted);
        });

    private static Task Refuse(HttpContext context, int code, string message)
    {
        context.Response.StatusCode = (int)HttpStatusCode.BadRequest;
        return context.Response.WriteAsJsonAsync(new { code, message });
    }
}

internal static class SocketRouting
{
    /// <summary>The path of the socket-event protocol, which its clients take by default.</summary>
    public const string Path = "/socket.io/";

    public static void UseSocketEvents(this WebApplication app, SocketHub hub)
    {
        app.UseWebSockets();
        hub.Map(app, Path);
    }
}
