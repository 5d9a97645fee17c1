using System.Buffers;
using System.Globalization;
using System.Net.WebSockets;
using System.Text;
using System.Text.Json;
using System.Threading.Channels;

namespace Arcanith.Game;

/// <summary>
/// A client of the socket-event protocol over the WebSocket transport: it connects to the default namespace, sends
/// named events with one text argument and an optional acknowledgement, receives the server's named events, answers
/// its pings, and connects again after a lost connection until it is closed. Its callbacks run on its own thread;
/// whoever needs them elsewhere posts them on.
/// </summary>
public sealed class SocketEventClient : IAsyncDisposable
{
    private readonly Uri endpoint;
    private readonly Dictionary<string, Action<JsonElement?>> handlers = new(StringComparer.Ordinal);
    private readonly Dictionary<long, Pending> acks = [];
    private readonly Lock gate = new();
    private readonly CancellationTokenSource closing = new();
    private Channel<string>? outgoing;
    private Task? running;
    private long nextAck;

    /// <param name="url">The server's address with the protocol's path, such as "http://127.0.0.1:5123/socket.io/".</param>
    public SocketEventClient(Uri url)
    {
        var builder = new UriBuilder(url) { Scheme = url.Scheme == "https" ? "wss" : "ws" };
        if (!builder.Path.EndsWith('/'))
            builder.Path += "/";
        builder.Query = "EIO=4&transport=websocket";
        endpoint = builder.Uri;
    }

    /// <summary>The waits between tries to connect again, the last repeated.</summary>
    public IReadOnlyList<TimeSpan> RetryDelays { get; init; } =
    [TimeSpan.FromSeconds(0.5), TimeSpan.FromSeconds(1), TimeSpan.FromSeconds(2), TimeSpan.FromSeconds(5)];

    /// <summary>How long an acknowledgement may take; then it counts as lost.</summary>
    public TimeSpan AckPatience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>How long the default namespace may take to answer once the transport is open; then it is given up.</summary>
    public TimeSpan ConnectPatience { get; init; } = TimeSpan.FromSeconds(10);

    /// <summary>Connected to the default namespace: events go out.</summary>
    public bool IsConnected { get; private set; }

    /// <summary>How many times it has connected, the first time included.</summary>
    public int Connections { get; private set; }

    /// <summary>Each connection, the first and every one after a loss.</summary>
    public event Action? Connected;

    /// <summary>A connection lost, with the reason.</summary>
    public event Action<string>? Disconnected;

    /// <summary>Handles the server's event <paramref name="name"/>: its first argument, or null when it has none.</summary>
    public void On(string name, Action<JsonElement?> handler)
    {
        lock (gate)
            handlers[name] = handler;
    }

    public bool HasHandler(string name)
    {
        lock (gate)
            return handlers.ContainsKey(name);
    }

    /// <summary>Starts connecting, and keeps connected until closed.</summary>
    public void Open() => running ??= Task.Run(() => RunAsync(closing.Token));

    /// <summary>
    /// Sends event <paramref name="name"/> with one text argument (or none); <paramref name="ack"/> gets the JSON
    /// array of the acknowledgement's arguments. False, and nothing sent, when not connected. An acknowledgement
    /// that has not come within <see cref="AckPatience"/> (a lost connection takes its acknowledgements with it)
    /// calls <paramref name="lost"/> instead; one of the two is called, once.
    /// </summary>
    public bool Emit(string name, string? argument, Action<string>? ack = null, Action? lost = null)
    {
        lock (gate)
        {
            if (!IsConnected || outgoing is null)
                return false;
            var text = new StringBuilder("42");
            if (ack is not null)
            {
                var id = nextAck++;
                var pending = new Pending(ack, lost);
                acks[id] = pending;
                pending.Expire(AckPatience);
                text.Append(id.ToString(CultureInfo.InvariantCulture));
            }
            text.Append('[').Append(JsonSerializer.Serialize(name));
            if (argument is not null)
                text.Append(',').Append(JsonSerializer.Serialize(argument));
            return outgoing.Writer.TryWrite(text.Append(']').ToString());
        }
    }

    /// <summary>Drops the present connection as if it were lost; the client connects again.</summary>
    public void DropConnection()
    {
        lock (gate)
            outgoing?.Writer.TryComplete();
    }

    public async ValueTask DisposeAsync()
    {
        await closing.CancelAsync();
        if (running is not null)
            await running;
        closing.Dispose();
    }

    private async Task RunAsync(CancellationToken token)
    {
        var failures = 0;
        while (!token.IsCancellationRequested)
        {
            var reason = await ConnectOnceAsync(token);
            lock (gate)
            {
                var was = IsConnected;
                IsConnected = false;
                acks.Clear();
                outgoing = null;
                if (was)
                    failures = 0;
                else
                    failures++;
                if (!was)
                    reason = null;
            }
            if (reason is not null)
                Disconnected?.Invoke(reason);
            if (token.IsCancellationRequested)
                return;
            try
            {
                await Task.Delay(RetryDelays[Math.Min(failures, RetryDelays.Count - 1)], token);
            }
            catch (OperationCanceledException)
            {
                return;
            }
        }
    }

    /// <summary>One connection from start to end; the reason it ended.</summary>
    private async Task<string> ConnectOnceAsync(CancellationToken token)
    {
        using var socket = new ClientWebSocket();
        using var connection = CancellationTokenSource.CreateLinkedTokenSource(token);
        using var namespacePatience = new CancellationTokenSource();
        var lines = Channel.CreateUnbounded<string>(new UnboundedChannelOptions { SingleReader = true });
        Task? writer = null;
        try
        {
            using (var patience = CancellationTokenSource.CreateLinkedTokenSource(token))
            {
                patience.CancelAfter(TimeSpan.FromSeconds(10));
                await socket.ConnectAsync(endpoint, patience.Token);
            }
            var timeout = TimeSpan.FromSeconds(45);
            var buffer = new ArrayBufferWriter<byte>(4096);
            while (true)
            {
                var text = await ReceiveAsync(socket, buffer, timeout, connection.Token);
                if (text is null)
                    return "transport close";
                if (text.Length == 0)
                    continue;
                switch (text[0])
                {
                    case '0':
                        timeout = PingWindow(text[1..]);
                        // A namespace that does not answer in time ends the connection, to be made again.
                        namespacePatience.CancelAfter(ConnectPatience);
                        namespacePatience.Token.Register(() =>
                        {
                            try
                            {
                                if (!IsConnected)
                                    connection.Cancel();
                            }
                            catch (ObjectDisposedException)
                            {
                                // The connection had ended already.
                            }
                        });
                        writer = WriteAsync(socket, lines.Reader, connection);
                        lines.Writer.TryWrite("40");
                        break;
                    case '2':
                        lines.Writer.TryWrite("3" + text[1..]);
                        break;
                    case '1':
                        return "transport close";
                    case '4':
                        if (!Handle(text, lines))
                            return "io server disconnect";
                        break;
                }
            }
        }
        catch (OperationCanceledException)
        {
            return token.IsCancellationRequested ? "io client disconnect"
                : namespacePatience.IsCancellationRequested && !IsConnected ? "connect timeout"
                : "ping timeout";
        }
        catch (Exception error) when (error is WebSocketException or IOException or JsonException or FormatException)
        {
            return "transport error";
        }
        finally
        {
            lines.Writer.TryComplete();
            await connection.CancelAsync();
            if (writer is not null)
                await Quietly(writer);
            socket.Abort();
        }
    }

    /// <summary>
    /// The server's ping interval and timeout: how long the client waits for the next packet. An open that is no
    /// object, or whose figures are no whole numbers, is no open: the connection is lost.
    /// </summary>
    private static TimeSpan PingWindow(string open)
    {
        using var document = JsonDocument.Parse(open);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
            throw new FormatException("The open packet is no object.");
        return TimeSpan.FromMilliseconds(Figure(root, "pingInterval", 25000) + Figure(root, "pingTimeout", 20000));
    }

    private static long Figure(JsonElement open, string name, int otherwise)
    {
        if (!open.TryGetProperty(name, out var figure))
            return otherwise;
        if (figure.ValueKind != JsonValueKind.Number || !figure.TryGetInt32(out var value) || value < 0)
            throw new FormatException($"The open packet's {name} is no whole number.");
        return value;
    }

    /// <summary>An event packet; false when the server ends the socket.</summary>
    private bool Handle(string text, Channel<string> lines)
    {
        if (text.Length < 2)
            return true;
        var at = 2;
        switch (text[1])
        {
            case '0':
                lock (gate)
                {
                    outgoing = lines;
                    IsConnected = true;
                    Connections++;
                }
                Connected?.Invoke();
                return true;
            case '1':
            case '4':
                return false;
            case '2':
            {
                while (at < text.Length && char.IsAsciiDigit(text[at]))
                    at++;
                using var document = JsonDocument.Parse(text.AsMemory(at));
                var root = document.RootElement;
                if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() == 0)
                    return true;
                if (root[0].ValueKind != JsonValueKind.String || root[0].GetString() is not { } name)
                    return true;
                Action<JsonElement?>? handler;
                lock (gate)
                    handlers.TryGetValue(name, out handler);
                handler?.Invoke(root.GetArrayLength() > 1 ? root[1].Clone() : null);
                return true;
            }
            case '3':
            {
                while (at < text.Length && char.IsAsciiDigit(text[at]))
                    at++;
                if (!long.TryParse(text.AsSpan(2, at - 2), NumberStyles.None, CultureInfo.InvariantCulture, out var id))
                    return true;
                Pending? ack;
                lock (gate)
                {
                    if (acks.Remove(id, out ack) is false)
                        return true;
                }
                ack.Answer(text[at..]);
                return true;
            }
            default:
                return true;
        }
    }

    private static async Task<string?> ReceiveAsync(
        ClientWebSocket socket,
        ArrayBufferWriter<byte> buffer,
        TimeSpan timeout,
        CancellationToken token
    )
    {
        buffer.Clear();
        using var patience = CancellationTokenSource.CreateLinkedTokenSource(token);
        patience.CancelAfter(timeout);
        ValueWebSocketReceiveResult received;
        do
        {
            received = await socket.ReceiveAsync(buffer.GetMemory(4096), patience.Token);
            if (received.MessageType == WebSocketMessageType.Close)
                return null;
            buffer.Advance(received.Count);
        } while (!received.EndOfMessage);
        return received.MessageType == WebSocketMessageType.Text && buffer.WrittenCount > 0
            ? Encoding.UTF8.GetString(buffer.WrittenSpan)
            : "";
    }

    private static async Task WriteAsync(
        ClientWebSocket socket,
        ChannelReader<string> lines,
        CancellationTokenSource connection
    )
    {
        try
        {
            await foreach (var line in lines.ReadAllAsync(connection.Token))
                await socket.SendAsync(Encoding.UTF8.GetBytes(line), WebSocketMessageType.Text, true, connection.Token);
        }
        finally
        {
            // The writer ends with the connection: a dropped one ends the reading too.
            await connection.CancelAsync();
        }
    }

    /// <summary>An acknowledgement waited for: answered or lost, whichever comes first, and only that one.</summary>
    private sealed class Pending(Action<string> ack, Action? lost)
    {
        private int settled;
        private Timer? patience;

        public void Expire(TimeSpan after) =>
            patience = new Timer(_ => Settle(lost), null, after, Timeout.InfiniteTimeSpan);

        public void Answer(string arguments) => Settle(() => ack(arguments));

        private void Settle(Action? action)
        {
            if (Interlocked.Exchange(ref settled, 1) != 0)
                return;
            patience?.Dispose();
            action?.Invoke();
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
}
