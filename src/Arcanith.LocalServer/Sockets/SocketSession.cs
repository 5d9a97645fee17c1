using System.Buffers;
using System.Net.WebSockets;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Arcanith.LocalServer.Sockets;

/// <summary>
/// One client's connection: its transport, the packets it waits to be sent (in order, by one writer), the rooms it
/// is in and what the services keep of it while it lasts. Everything a client sends is handled in the order sent.
/// </summary>
internal sealed class SocketSession
{
    private readonly SocketHub hub;
    private readonly WebSocket socket;
    private readonly Channel<string> outgoing = Channel.CreateUnbounded<string>(
        new UnboundedChannelOptions { SingleReader = true }
    );
    private readonly CancellationTokenSource closing = new();
    private volatile bool ponged = true;

    internal SocketSession(SocketHub hub, WebSocket socket)
    {
        this.hub = hub;
        this.socket = socket;
    }

    /// <summary>The transport's id, sent in the opening packet.</summary>
    public string TransportId { get; } = NewId();

    /// <summary>The socket's id in the default namespace, sent when the client connects to it.</summary>
    public string Id { get; } = NewId();

    /// <summary>The client connected to the default namespace: only then are its events handled and pushes sent.</summary>
    public bool Connected { get; private set; }

    /// <summary>What a service keeps of this client while it is connected.</summary>
    public object? State { get; set; }

    /// <summary>The rooms this client is in; changed under the hub's lock.</summary>
    internal HashSet<string> Rooms { get; } = [];

    public void Emit(string name, string? argument)
    {
        if (Connected)
            Send(SocketPacket.EventText(name, argument));
    }

    public void Join(string room) => hub.Join(this, room);

    public void Leave(string room) => hub.Leave(this, room);

    public bool IsIn(string room) => hub.IsIn(this, room);

    /// <summary>Ends the connection from the server's side, as a lost transport: the client may come back.</summary>
    public void Drop() => closing.Cancel();

    internal void Send(string text) => outgoing.Writer.TryWrite(text);

    internal async Task RunAsync(CancellationToken stopping)
    {
        using var linked = CancellationTokenSource.CreateLinkedTokenSource(stopping, closing.Token);
        var token = linked.Token;
        var options = hub.Options;
        Send(
            SocketPacket.Open
                + JsonSerializer.Serialize(
                    new
                    {
                        sid = TransportId,
                        upgrades = Array.Empty<string>(),
                        pingInterval = (int)options.PingInterval.TotalMilliseconds,
                        pingTimeout = (int)options.PingTimeout.TotalMilliseconds,
                        maxPayload = options.MaxPayload,
                    }
                )
        );
        var writer = WriteAsync(token);
        var pinger = PingAsync(token);
        try
        {
            await ReadAsync(token);
        }
        catch (Exception error) when (error is OperationCanceledException or WebSocketException or IOException) { }
        finally
        {
            Connected = false;
            outgoing.Writer.TryComplete();
            await closing.CancelAsync();
            hub.Ended(this);
            await Task.WhenAll(Quietly(writer), Quietly(pinger));
            if (socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
                await Quietly(CloseAsync(patience.Token));
            }
            closing.Dispose();
        }
    }

    private async Task ReadAsync(CancellationToken token)
    {
        var buffer = new ArrayBufferWriter<byte>(4096);
        using var connectLimit = CancellationTokenSource.CreateLinkedTokenSource(token);
        connectLimit.CancelAfter(hub.Options.ConnectTimeout);
        while (true)
        {
            buffer.Clear();
            ValueWebSocketReceiveResult received;
            do
            {
                received = await socket.ReceiveAsync(buffer.GetMemory(4096), Connected ? token : connectLimit.Token);
                buffer.Advance(received.Count);
                if (received.MessageType == WebSocketMessageType.Close)
                    return;
                if (received.MessageType == WebSocketMessageType.Binary || buffer.WrittenCount > hub.Options.MaxPayload)
                {
                    hub.Log(
                        received.MessageType == WebSocketMessageType.Binary
                            ? "socket: binary frame refused"
                            : "socket: frame over the payload limit refused"
                    );
                    return;
                }
            } while (!received.EndOfMessage);
            string text;
            try
            {
                text = new UTF8Encoding(false, true).GetString(buffer.WrittenSpan);
            }
            catch (DecoderFallbackException)
            {
                return;
            }
            if (!await HandleAsync(text))
                return;
        }
    }

    /// <summary>One transport packet; false ends the connection.</summary>
    private async Task<bool> HandleAsync(string text)
    {
        if (text.Length == 0)
            return false;
        switch (text[0])
        {
            case SocketPacket.Pong:
                ponged = true;
                return true;
            case SocketPacket.Ping:
                Send(SocketPacket.Pong + text[1..]);
                return true;
            case SocketPacket.Close:
                return false;
            case SocketPacket.Message:
                break;
            default:
                return false;
        }
        if (SocketPacket.Read(text) is not { } packet)
        {
            hub.Log("socket: unreadable packet");
            return false;
        }
        if (packet.Namespace != "/")
        {
            if (packet.Type == SocketPacket.Connect)
                Send($"44{packet.Namespace},{{\"message\":\"Invalid namespace\"}}");
            return true;
        }
        switch (packet.Type)
        {
            case SocketPacket.Connect when !Connected:
                Connected = true;
                Send("40" + JsonSerializer.Serialize(new { sid = Id }));
                hub.Opened(this);
                return true;
            case SocketPacket.Disconnect:
                return false;
            case SocketPacket.Event when Connected:
                if (SocketPacket.EventOf(packet.Data) is not { } call)
                {
                    hub.Log("socket: unreadable event");
                    return false;
                }
                var answer = await hub.DispatchAsync(this, call.Name, call.Argument);
                if (packet.AckId is { } ackId)
                    Send(SocketPacket.AckText(ackId, answer));
                return true;
            default:
                return true; // A second connect, an acknowledgement of ours (none is asked for) or an early event.
        }
    }

    /// <summary>Says goodbye and waits a moment for the client's own, so that it reads an ended connection, not a reset.</summary>
    private async Task CloseAsync(CancellationToken token)
    {
        await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, token);
        var rest = new byte[256];
        while (socket.State == WebSocketState.CloseSent)
            await socket.ReceiveAsync(rest, token);
    }

    private async Task WriteAsync(CancellationToken token)
    {
        await foreach (var text in outgoing.Reader.ReadAllAsync(token))
            await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, token);
    }

    /// <summary>A ping every interval; a client that has not answered the last one by the next is gone.</summary>
    private async Task PingAsync(CancellationToken token)
    {
        while (true)
        {
            await Task.Delay(hub.Options.PingInterval, token);
            if (!ponged)
            {
                hub.Log("socket: ping timed out");
                await closing.CancelAsync();
                return;
            }
            ponged = false;
            Send(SocketPacket.Ping.ToString());
        }
    }

    private static async Task Quietly(Task task)
    {
        try
        {
            await task;
        }
        catch (Exception error)
            when (error is OperationCanceledException or WebSocketException or IOException or ObjectDisposedException)
        { }
    }

    private static string NewId() =>
        Convert.ToBase64String(RandomNumberGenerator.GetBytes(15)).Replace('+', '-').Replace('/', '_');
}
