using System.Net;
using System.Net.Http;
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Arcanith.Testing;

/// <summary>What the network does to one reply.</summary>
public enum ReplyFault
{
    /// <summary>Bytes that are no reply at all: noise, or an error page of some proxy on the way.</summary>
    Garbage,

    /// <summary>The connection breaks part way through the reply's body.</summary>
    CutShort,

    /// <summary>The reply's fields hold values of another type; a plain reply becomes something else.</summary>
    WrongTypes,

    /// <summary>Fields of the reply are left out; a plain reply comes back empty.</summary>
    MissingFields,

    /// <summary>The server answers, but only after the game has given up waiting.</summary>
    Late,

    /// <summary>The server did the work, and its reply never arrives: a broken connection or an error status.</summary>
    Missing,
}

/// <summary>
/// A proxy on loopback between a game and its server that lets every request through, and does one thing wrong to
/// the replies it is told to: mangles, delays or drops them. It records each request as its path and the how-many-th
/// of that path it is, which stays the same from run to run while the order between paths may not.
/// </summary>
public sealed class FaultyNetwork : IDisposable
{
    private readonly WebApplication app;
    private readonly HttpClient forward = new() { Timeout = TimeSpan.FromSeconds(30) };
    private readonly string target;
    private readonly Dictionary<string, int> seen = [];
    private readonly List<Request> requests = [];

    private FaultyNetwork(WebApplication app, string target)
    {
        this.app = app;
        this.target = target;
    }

    /// <summary>The address to give the game in place of the server's.</summary>
    public string BaseUrl { get; private set; } = "";

    /// <summary>The request to do wrong, and what to do to it; or none.</summary>
    public (Request Request, ReplyFault Fault, bool ReachesServer)? Plan { get; set; }

    /// <summary>A mangling of one's own in place of the fault's, from the good reply's text to the bad one's.</summary>
    public Func<string, string>? Rewrite { get; set; }

    /// <summary>The seed of the mangling's own chance.</summary>
    public int Seed { get; set; }

    private int unanswered;
    private readonly List<double> holdsUntil = [];

    /// <summary>The game's real time, by which a late reply is held: past the game's own time-out.</summary>
    public Func<double> GameClock { get; set; } = () => 0;

    /// <summary>The longest a late reply is held in real time, should the game stop playing.</summary>
    public TimeSpan LongestHold { get; set; } = TimeSpan.FromSeconds(30);

    /// <summary>How many seconds of the game's time a late reply is held.</summary>
    public double HoldSeconds { get; set; } = 5;

    /// <summary>
    /// Whether every request that has come and is not answered yet is held back on purpose: then a test that waits
    /// for replies has nothing more to wait for. Read on the game's thread, by the game's time.
    /// </summary>
    public bool OnlyHeldWaiting(int openTransfers)
    {
        var now = GameClock();
        int holding;
        lock (holdsUntil)
            holding = holdsUntil.Count(until => until > now);
        return holding > 0 && openTransfers == holding && Volatile.Read(ref unanswered) == holding;
    }

    /// <summary>Every request so far, in the order they came.</summary>
    public List<Request> Requests
    {
        get
        {
            lock (requests)
                return [.. requests];
        }
    }

    /// <summary>Whether the planned fault was done: a run that never sent that request tested nothing.</summary>
    public bool Struck { get; private set; }

    /// <summary>A request: the path it went to (the base address left off) and the how-many-th of that path, from 1.</summary>
    public readonly record struct Request(string Path, int Occurrence)
    {
        public override string ToString() => $"{Path}#{Occurrence}";
    }

    /// <summary>Starts a proxy in front of the server at <paramref name="serverUrl"/>.</summary>
    public static FaultyNetwork Start(string serverUrl)
    {
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, 0);
            kestrel.Limits.MaxRequestBodySize = null;
            kestrel.AddServerHeader = false;
        });
        var app = builder.Build();
        var network = new FaultyNetwork(app, serverUrl.TrimEnd('/'));
        app.Run(network.HandleAsync);
        app.StartAsync().GetAwaiter().GetResult();
        var address = app
            .Services.GetRequiredService<IServer>()
            .Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First();
        network.BaseUrl = address.TrimEnd('/') + "/";
        return network;
    }

    private async Task HandleAsync(HttpContext context)
    {
        Interlocked.Increment(ref unanswered);
        try
        {
            await AnswerAsync(context);
        }
        finally
        {
            Interlocked.Decrement(ref unanswered);
        }
    }

    private async Task AnswerAsync(HttpContext context)
    {
        var path = context.Request.Path.Value?.TrimStart('/') ?? "";
        var body = await ReadAllAsync(context.Request.Body, context.RequestAborted);
        Request request;
        lock (requests)
        {
            seen[path] = seen.GetValueOrDefault(path) + 1;
            request = new Request(path, seen[path]);
            requests.Add(request);
        }
        if (Plan is not ({ } planned, var fault, var reachesServer) || planned != request)
        {
            await PassAsync(context, await ForwardAsync(context, body));
            return;
        }
        Struck = true;
        var chance = new Random(Seed);
        var reply = reachesServer ? await ForwardAsync(context, body) : null;
        await StrikeAsync(context, fault, reply, chance);
    }

    private async Task StrikeAsync(HttpContext context, ReplyFault fault, Reply? reply, Random chance)
    {
        switch (fault)
        {
            case ReplyFault.Late:
                await HoldAsync(context);
                if (reply is { } late)
                    await PassAsync(context, late);
                else
                    context.Abort();
                return;
            case ReplyFault.Missing:
                if (reply is null || chance.Next(2) == 0)
                    context.Abort();
                else
                    await WriteAsync(context, ErrorStatuses[chance.Next(ErrorStatuses.Length)], "text/html", ErrorPage);
                return;
            case ReplyFault.CutShort:
                var whole = reply?.Body ?? [];
                context.Response.StatusCode = reply?.Status ?? 200;
                context.Response.ContentType = reply?.ContentType;
                context.Response.ContentLength = Math.Max(whole.Length, 1);
                await context.Response.Body.WriteAsync(whole.AsMemory(0, chance.Next(whole.Length + 1) / 2));
                await context.Response.Body.FlushAsync();
                context.Abort();
                return;
            default:
                var text = reply is { } r ? Encoding.UTF8.GetString(r.Body) : "";
                var mangled = Rewrite?.Invoke(text) ?? Mangle(fault, text, chance);
                await WriteAsync(context, 200, "text/plain; charset=utf-8", mangled);
                return;
        }
    }

    /// <summary>Holds the reply until the game's time is past its time-out, or the game gives up on it first.</summary>
    private async Task HoldAsync(HttpContext context)
    {
        var until = GameClock() + HoldSeconds;
        lock (holdsUntil)
            holdsUntil.Add(until);
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (GameClock() < until && !context.RequestAborted.IsCancellationRequested && patience.Elapsed < LongestHold)
            await Task.Delay(2);
        lock (holdsUntil)
            holdsUntil.Remove(until);
    }

    private static readonly int[] ErrorStatuses = [500, 502, 503, 504, 404];

    private const string ErrorPage = "<html><body><h1>502 Bad Gateway</h1></body></html>";

    /// <summary>The reply's text, mangled: what a broken server, proxy or line might hand back with a success status.</summary>
    public static string Mangle(ReplyFault fault, string text, Random chance)
    {
        var json = ParseObject(text);
        switch (fault)
        {
            case ReplyFault.Garbage:
                return chance.Next(3) switch
                {
                    0 => ErrorPage,
                    1 => Noise(chance),
                    // Backwards, unless that still reads as a number, as a reply of the clock would.
                    _ => text.Length > 0 && !long.TryParse(text, out _)
                        ? new string(text.Reverse().ToArray())
                        : Noise(chance),
                };
            case ReplyFault.WrongTypes when json is not null && json.Count > 0:
                var keys = json.Select(member => member.Key).ToList();
                // One field at a time, or all of them at once.
                foreach (var key in chance.Next(2) == 0 ? [keys[chance.Next(keys.Count)]] : keys)
                    json[key] = OtherType(json[key], chance);
                return json.ToJsonString();
            case ReplyFault.WrongTypes:
                string[] others = ["true", "null", "[]", "{}", "\"" + text + "\"", "{\"result\":" + text + "}", "NaN"];
                return others[chance.Next(others.Length)];
            case ReplyFault.MissingFields when json is not null && json.Count > 0:
                var members = json.Select(member => member.Key).ToList();
                var kept = chance.Next(members.Count);
                foreach (var key in members.OrderBy(_ => chance.Next()).Skip(kept))
                    json.Remove(key);
                return json.ToJsonString();
            default:
                return chance.Next(2) == 0 ? "" : "{}";
        }
    }

    private static JsonNode? OtherType(JsonNode? value, Random chance)
    {
        JsonNode?[] choices = value switch
        {
            JsonValue v when v.TryGetValue<string>(out var s) =>
            [
                s.Length,
                JsonValue.Create(s == ""),
                null,
                new JsonArray(),
            ],
            JsonValue v when v.TryGetValue<bool>(out _) => ["yes", 2, null],
            // Never a number of another size: the protocol reads any number that is not zero as a flag that is on,
            // so a huge one would be a reply that a good server could give, not one of another type.
            JsonValue => ["twelve", JsonValue.Create(true), new JsonObject(), null],
            JsonArray => ["[]", JsonValue.Create(3), new JsonObject()],
            JsonObject => ["{}", JsonValue.Create(7), new JsonArray(JsonValue.Create(1))],
            _ => ["", JsonValue.Create(0), new JsonObject()],
        };
        return choices[chance.Next(choices.Length)];
    }

    private static string Noise(Random chance)
    {
        var bytes = new byte[chance.Next(1, 64)];
        chance.NextBytes(bytes);
        return Encoding.Latin1.GetString(bytes);
    }

    private static JsonObject? ParseObject(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private sealed record Reply(int Status, string? ContentType, byte[] Body);

    private async Task<Reply> ForwardAsync(HttpContext context, byte[] body)
    {
        var incoming = context.Request;
        using var request = new HttpRequestMessage(
            new HttpMethod(incoming.Method),
            target + incoming.Path + incoming.QueryString
        );
        if (body.Length > 0 || HttpMethods.IsPost(incoming.Method))
        {
            request.Content = new ByteArrayContent(body);
            if (incoming.ContentType is { } type)
                request.Content.Headers.TryAddWithoutValidation("Content-Type", type);
        }
        using var response = await forward.SendAsync(request);
        return new Reply(
            (int)response.StatusCode,
            response.Content.Headers.ContentType?.ToString(),
            await response.Content.ReadAsByteArrayAsync()
        );
    }

    private static async Task PassAsync(HttpContext context, Reply reply)
    {
        context.Response.StatusCode = reply.Status;
        context.Response.ContentType = reply.ContentType;
        context.Response.ContentLength = reply.Body.Length;
        try
        {
            await context.Response.Body.WriteAsync(reply.Body, context.RequestAborted);
        }
        catch (OperationCanceledException) { }
    }

    private static Task WriteAsync(HttpContext context, int status, string type, string text) =>
        PassAsync(context, new Reply(status, type, Encoding.UTF8.GetBytes(text)));

    private static async Task<byte[]> ReadAllAsync(Stream body, CancellationToken cancel)
    {
        using var buffer = new MemoryStream();
        await body.CopyToAsync(buffer, cancel);
        return buffer.ToArray();
    }

    public void Dispose()
    {
        app.StopAsync().GetAwaiter().GetResult();
        app.DisposeAsync().AsTask().GetAwaiter().GetResult();
        forward.Dispose();
    }
}
