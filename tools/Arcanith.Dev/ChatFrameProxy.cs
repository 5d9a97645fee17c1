using System.Net;
using System.Net.WebSockets;
using System.Text;
using System.Text.RegularExpressions;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Arcanith.Dev;

/// <summary>
/// Stands between the game's chat socket and the chat server, and passes every frame on, but for the one frame from
/// the server that a run strikes: that one is cut, flipped, replaced, retyped, dropped or doubled. Frames are named by
/// kind (the open, a ping, the connection, each event by its name, each acknowledgement by the event it answers) and
/// counted, so that a run without a strike tells what there is to strike.
/// </summary>
internal sealed partial class ChatFrameProxy : IAsyncDisposable
{
    private readonly WebApplication app;
    private readonly string upstream;
    private readonly Lock gate = new();
    private readonly Dictionary<string, int> counted = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> askedBy = new(StringComparer.Ordinal);

    private ChatFrameProxy(WebApplication app, string upstream) => (this.app, this.upstream) = (app, upstream);

    /// <summary>The address the game's chat setting names, with the protocol's path.</summary>
    public string ChatUrl { get; private set; } = "";

    /// <summary>The frame to strike, by kind and count from 0, and how.</summary>
    public (string Kind, int Occurrence, FrameFault Fault)? Plan { get; set; }

    public int Seed { get; set; }

    /// <summary>The kinds of the server's frames that went by, each with its count from 0, in order.</summary>
    public List<(string Kind, int Occurrence)> Frames { get; } = [];

    /// <summary>The struck frame has gone to the game (or was dropped on its way).</summary>
    public bool Struck { get; private set; }

    public static async Task<ChatFrameProxy> StartAsync(string serverBaseUrl)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var built = builder.Build();
        var upstream = serverBaseUrl.Replace("http", "ws", StringComparison.Ordinal) + "socket.io/";
        var proxy = new ChatFrameProxy(built, upstream);
        built.UseWebSockets();
        built.Map("/socket.io", proxy.Relay);
        await built.StartAsync();
        var address = built
            .Services.GetRequiredService<IServer>()
            .Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First();
        proxy.ChatUrl = address.TrimEnd('/') + "/socket.io/";
        return proxy;
    }

    private async Task Relay(HttpContext context)
    {
        if (!context.WebSockets.IsWebSocketRequest)
        {
            context.Response.StatusCode = 400;
            return;
        }
        using var game = await context.WebSockets.AcceptWebSocketAsync();
        using var server = new ClientWebSocket();
        try
        {
            await server.ConnectAsync(new Uri(upstream + context.Request.QueryString), context.RequestAborted);
        }
        catch (WebSocketException)
        {
            return;
        }
        using var done = CancellationTokenSource.CreateLinkedTokenSource(context.RequestAborted);
        var up = Pump(game, server, Noted, done);
        var down = Pump(server, game, Struck1, done);
        await Task.WhenAny(up, down);
        await done.CancelAsync();
        await Task.WhenAll(Quietly(up), Quietly(down));
    }

    /// <summary>A frame from the game: an event that asks for an acknowledgement names what the answer is for.</summary>
    private IEnumerable<string> Noted(string frame)
    {
        if (AskedFor().Match(frame) is { Success: true } asked)
            lock (gate)
                askedBy[asked.Groups[1].Value] = asked.Groups[2].Value;
        yield return frame;
    }

    /// <summary>A frame from the server: counted by kind, and struck when it is the planned one.</summary>
    private IEnumerable<string> Struck1(string frame)
    {
        string kind;
        int occurrence;
        lock (gate)
        {
            kind = Kind(frame);
            occurrence = counted.GetValueOrDefault(kind);
            counted[kind] = occurrence + 1;
            Frames.Add((kind, occurrence));
        }
        if (Plan is not { } plan || plan.Kind != kind || plan.Occurrence != occurrence)
            return [frame];
        Struck = true;
        return Strike(frame, plan.Fault, new Random(Seed));
    }

    private string Kind(string frame)
    {
        if (frame == "2")
            return "ping";
        if (frame.StartsWith('0'))
            return "open";
        if (frame.StartsWith("40", StringComparison.Ordinal))
            return "connect";
        if (EventName().Match(frame) is { Success: true } named)
            return "event " + named.Groups[1].Value;
        if (AckId().Match(frame) is { Success: true } ack)
            return "ack " + askedBy.GetValueOrDefault(ack.Groups[1].Value, "unasked");
        return "other";
    }

    private static IEnumerable<string> Strike(string frame, FrameFault fault, Random chance)
    {
        switch (fault)
        {
            case FrameFault.Cut:
                return [frame[..chance.Next(frame.Length)]];
            case FrameFault.Flip:
                var letters = frame.ToCharArray();
                letters[chance.Next(letters.Length)] = "[]{}\",:0123456789aZ=/+ "[chance.Next(24)];
                return [new string(letters)];
            case FrameFault.Garbage:
                return [frame[..Math.Min(3, frame.Length)] + "\u0000\ufffd<html>not a packet"];
            case FrameFault.Retyped:
                return [Retype(frame, chance)];
            case FrameFault.Dropped:
                return [];
            default:
                return [frame, frame];
        }
    }

    /// <summary>The frame's arguments replaced by values of the wrong shape, or records whose fields are.</summary>
    private static string Retype(string frame, Random chance)
    {
        var open = frame.IndexOf('[', StringComparison.Ordinal);
        var head = open < 0 ? frame : frame[..open];
        var name = EventName().Match(frame) is { Success: true } named ? $"\"{named.Groups[1].Value}\"," : "";
        string Base64(string json) => "\"" + Convert.ToBase64String(Encoding.UTF8.GetBytes(json)) + "\"";
        string[] shapes =
        [
            "123",
            "null",
            "{\"a\":[]}",
            "[[]]",
            Base64("null"),
            Base64("[1,2]"),
            Base64("{\"userID\":null,\"name\":null,\"message\":null,\"scope\":null,\"state\":null,\"result\":null}"),
            Base64("{\"userID\":7,\"message\":{},\"lv\":\"x\",\"state\":[],\"command\":5}"),
            Base64("{\"userID\":\"u\",\"message\":\"m\",\"lv\":99999999999999999999}"),
        ];
        var shape = shapes[chance.Next(shapes.Length)];
        return name.Length == 0 && open < 0 ? head + shape : $"{head}[{name}{shape}]";
    }

    private static async Task Pump(
        WebSocket from,
        WebSocket to,
        Func<string, IEnumerable<string>> pass,
        CancellationTokenSource done
    )
    {
        var buffer = new byte[64 * 1024];
        var text = new StringBuilder();
        while (!done.IsCancellationRequested)
        {
            var received = await from.ReceiveAsync(buffer, done.Token);
            if (received.MessageType == WebSocketMessageType.Close)
            {
                await to.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, "", CancellationToken.None);
                return;
            }
            text.Append(Encoding.UTF8.GetString(buffer, 0, received.Count));
            if (!received.EndOfMessage)
                continue;
            foreach (var frame in pass(text.ToString()))
                await to.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, done.Token);
            text.Clear();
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

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }

    [GeneratedRegex("^42(\\d+)\\[\"([^\"]*)\"")]
    private static partial Regex AskedFor();

    [GeneratedRegex("^42\\d*\\[\"([^\"]*)\"")]
    private static partial Regex EventName();

    [GeneratedRegex("^43(\\d+)")]
    private static partial Regex AckId();
}

/// <summary>What is done to the struck frame.</summary>
internal enum FrameFault
{
    Cut,
    Flip,
    Garbage,
    Retyped,
    Dropped,
    Doubled,
}
