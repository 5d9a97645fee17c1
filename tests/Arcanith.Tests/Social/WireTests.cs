/*
 * Runs the socket protocol between real processes and connections. One test starts an EchoApp here
 * and hands its address to a Node script, whose exit status and printed lines are the verdict.
 * Another starts the Node server as a child process, reads its port and connects two
 * SocketEventClients to it. The last keeps client and server in this process and adds raw sockets
 * and HTTP requests that must be turned away. Callbacks become awaitable through completion
 * sources and a semaphore, so a handler has to be attached before the action that triggers it.
 */
using System.Diagnostics;
using System.Text.Json;
using Arcanith.Game;
using Arcanith.LocalServer.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Arcanith.Tests.Social;

/// <summary>
/// The chat's protocol tried against its reference on both sides: the reference client against our server, and our
/// client against the reference server. Each covers a connection, an event with its acknowledgement, a push to a
/// room and a connection lost and made again.
/// </summary>
public sealed class WireTests
{
    /// <summary>
    /// Limits one wait, not a whole test: a test with several waits may take longer in total.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    [Fact]
    public async Task The_reference_client_talks_to_our_server()
    {
        await using var app = await EchoServerAsync();
        var (status, output) = await NodeAsync("client-check.mjs", app.Url);
        // The output doubles as the failure message, so a failed script shows the error it
        // printed.
        Assert.True(status == 0, output);
        Assert.Equal(
            ["connect true", "ack héllo", "room hi all", "reconnect again"],
            output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
        );
        // Three connections come from two clients: a, b, and a once more after its drop.
        Assert.Equal(3, app.Connections);
    }

    [Fact]
    public async Task Our_client_talks_to_the_reference_server()
    {
        using var node = StartNode("server-check.mjs");
        // The script prints this line only once it is listening, so reading it both waits for
        // readiness and yields the port: "port 5123" cut at 5 gives "5123".
        var first = await node.StandardOutput.ReadLineAsync(Stop).AsTask().WaitAsync(Patience, Stop);
        Assert.StartsWith("port ", first);
        var url = new Uri($"http://127.0.0.1:{first![5..]}/socket.io/");
        // Only a is dropped later, so only a needs the short retry delay.
        await using var a = new SocketEventClient(url) { RetryDelays = [TimeSpan.FromMilliseconds(100)] };
        await using var b = new SocketEventClient(url);
        var connects = 0;
        // Gains one permit for each connection made by either client. Two are taken for the first
        // connections and a third for a's return.
        var connected = new SemaphoreSlim(0);
        a.Connected += () =>
        {
            // Counted before the permit is released, so whoever takes the permit reads a count
            // that includes this connection.
            Interlocked.Increment(ref connects);
            connected.Release();
        };
        b.Connected += () => connected.Release();
        a.Open();
        b.Open();
        Assert.True(await connected.WaitAsync(Patience, Stop));
        Assert.True(await connected.WaitAsync(Patience, Stop));
        Assert.True(a.IsConnected && b.IsConnected);

        // An acknowledgement arrives as the text of a JSON array, hence the brackets and quotes in
        // the expected value.
        Assert.Equal("[\"héllo\"]", await AckAsync(a, "echo", "héllo"));
        // Waiting for this answer makes sure b is in the room before a shouts to it.
        Assert.Equal("[\"joined room1\"]", await AckAsync(b, "join", "room1"));
        var heard = new TaskCompletionSource<string?>();
        b.On("shouted", argument => heard.TrySetResult(argument?.GetString()));
        Assert.True(a.Emit("shout", "room1:hi all"));
        Assert.Equal("hi all", await heard.Task.WaitAsync(Patience, Stop));
        var unheard = new TaskCompletionSource<string?>();
        // Completes if a hears a push. a has not joined room1, so it must still be open at the
        // end.
        a.On("shouted", argument => unheard.TrySetResult(argument?.GetString()));

        var lost = new TaskCompletionSource<string>();
        a.Disconnected += reason => lost.TrySetResult(reason);
        Assert.True(a.Emit("drop", ""));
        Assert.Equal("transport close", await lost.Task.WaitAsync(Patience, Stop));
        Assert.True(await connected.WaitAsync(Patience, Stop));
        Assert.Equal(2, connects);
        Assert.Equal("[\"again\"]", await AckAsync(a, "echo", "again"));
        // The new connection is in no room: a push to the old one reaches only b.
        Assert.True(b.Emit("shout", "room1:only b"));
        // b sends this echo after its shout on the same connection, so the answer shows that the
        // server has already handled the shout when unheard is checked.
        Assert.Equal("[\"x\"]", await AckAsync(b, "echo", "x"));
        Assert.False(unheard.Task.IsCompleted);
        // The script exits when its input ends, so closing the stream is what lets the wait below
        // finish.
        node.StandardInput.Close();
        await node.WaitForExitAsync(Stop).WaitAsync(Patience, Stop);
    }

    [Fact]
    public async Task Our_client_and_our_server_agree_and_refuse_what_is_no_packet()
    {
        await using var app = await EchoServerAsync();
        await using var client = new SocketEventClient(new Uri(app.Url));
        var connected = new TaskCompletionSource();
        client.Connected += () => connected.TrySetResult();
        // Before Open, Emit returns false instead of keeping the event for later.
        Assert.False(client.Emit("echo", "too soon"));
        client.Open();
        await connected.Task.WaitAsync(Patience, Stop);
        Assert.Equal("[\"ok\"]", await AckAsync(client, "echo", "ok"));

        // A raw socket that sends what no client of the protocol sends is let go, and the server goes on.
        foreach (var garbage in new[] { "4", "42[", "427x[\"echo\"]", "45-[]", "9", "42{\"echo\":1}" })
        {
            using var raw = new System.Net.WebSockets.ClientWebSocket();
            // Turns the http address into a ws one and asks for the protocol version and transport
            // that the server accepts.
            await raw.ConnectAsync(new Uri(app.Url.Replace("http", "ws") + "?EIO=4&transport=websocket"), Stop);
            var buffer = new byte[4096];
            var open = await raw.ReceiveAsync(buffer, Stop);
            Assert.StartsWith("0{", System.Text.Encoding.UTF8.GetString(buffer, 0, open.Count));
            // Joins the default namespace. The reply is read and dropped, so that the next frame
            // received is the server's reaction to the garbage.
            await raw.SendAsync("40"u8.ToArray(), System.Net.WebSockets.WebSocketMessageType.Text, true, Stop);
            await raw.ReceiveAsync(buffer, Stop);
            await raw.SendAsync(
                System.Text.Encoding.UTF8.GetBytes(garbage),
                System.Net.WebSockets.WebSocketMessageType.Text,
                true,
                Stop
            );
            var end = await raw.ReceiveAsync(buffer, Stop);
            Assert.True(end.MessageType == System.Net.WebSockets.WebSocketMessageType.Close, garbage);
        }
        // The client connected before the bad sockets came must still get its answers.
        Assert.Equal("[\"still\"]", await AckAsync(client, "echo", "still"));

        using var http = new HttpClient();
        // Only the websocket transport is served: polling is answered with status 400.
        var polling = await http.GetAsync(app.Url + "?EIO=4&transport=polling", Stop);
        Assert.Equal(System.Net.HttpStatusCode.BadRequest, polling.StatusCode);
        var old = await http.GetAsync(app.Url + "?EIO=3&transport=websocket", Stop);
        Assert.Contains("Unsupported protocol version", await old.Content.ReadAsStringAsync(Stop));
    }

    /// <summary>
    /// Sends an event and waits for the payload of its acknowledgement. It fails at once if Emit
    /// refuses the event, and with a timeout if no answer comes.
    /// </summary>
    private static async Task<string> AckAsync(SocketEventClient client, string name, string argument)
    {
        var answer = new TaskCompletionSource<string>();
        Assert.True(client.Emit(name, argument, payload => answer.TrySetResult(payload)));
        return await answer.Task.WaitAsync(Patience, Stop);
    }

    /// <summary>Our server with the services of the reference server of server-check.mjs.</summary>
    private static async Task<EchoApp> EchoServerAsync()
    {
        var hub = new SocketHub(
            new SocketOptions { PingInterval = TimeSpan.FromSeconds(2), PingTimeout = TimeSpan.FromSeconds(1.5) }
        );
        // The string a handler returns is what the caller gets as acknowledgement: "ok" comes back
        // as ["ok"].
        hub.On("echo", (_, argument) => ValueTask.FromResult(argument?.GetString()));
        hub.On("join", (session, argument) =>
        {
            // The session joins before the handler returns, so a client that has its
            // acknowledgement is already in the room.
            session.Join(argument!.Value.GetString()!);
            return ValueTask.FromResult<string?>("joined");
        });
        hub.On("shout", (_, argument) =>
        {
            // "room1:hi all" gives the room "room1" and the message "hi all". The text needs a
            // colon, and anything after a second one is left out.
            var parts = argument!.Value.GetString()!.Split(':');
            hub.EmitTo(parts[0], "shouted", parts[1]);
            return ValueTask.FromResult<string?>(null);
        });
        hub.On("drop", (session, _) =>
        {
            session.Drop();
            return ValueTask.FromResult<string?>(null);
        });
        var builder = WebApplication.CreateSlimBuilder();
        builder.Logging.ClearProviders();
        // Port 0 lets the system pick a free port, so the real address can be read only after
        // StartAsync.
        builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(System.Net.IPAddress.Loopback, 0));
        var app = builder.Build();
        app.UseSocketEvents(hub);
        await app.StartAsync(Stop);
        var address = app
            .Services.GetRequiredService<IServer>()
            .Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First();
        var echo = new EchoApp(app, address.TrimEnd('/') + SocketRouting.Path);
        // Attached before the address is handed to the caller, so the caller's first connection is
        // counted too.
        hub.Connected += _ => Interlocked.Increment(ref echo.connections);
        return echo;
    }

    private sealed class EchoApp(WebApplication app, string url) : IAsyncDisposable
    {
        /// <summary>
        /// A field rather than a property, because Interlocked.Increment needs a reference to it.
        /// </summary>
        internal int connections;
        public string Url { get; } = url;
        public int Connections => Volatile.Read(ref connections);

        public async ValueTask DisposeAsync() => await app.DisposeAsync();
    }

    /// <summary>
    /// Climbs from the test binaries to the folder holding Arcanith.slnx, so the tests must run
    /// from somewhere below the repository root; past the top of the drive there is no parent and
    /// the loop throws.
    /// </summary>
    internal static string WireFolder()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "Arcanith.slnx")))
            folder = folder.Parent!;
        return Path.Combine(folder.FullName, "tests", "Arcanith.Tests", "Social", "Wire");
    }

    /// <summary>
    /// Needs node on the search path. The working directory lets callers name a script by its file
    /// name alone.
    /// </summary>
    private static Process StartNode(string script, params string[] arguments)
    {
        var start = new ProcessStartInfo("node")
        {
            WorkingDirectory = WireFolder(),
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        start.ArgumentList.Add(script);
        foreach (var argument in arguments)
            start.ArgumentList.Add(argument);
        return Process.Start(start)!;
    }

    private static async Task<(int Status, string Output)> NodeAsync(string script, params string[] arguments)
    {
        using var node = StartNode(script, arguments);
        node.StandardInput.Close();
        // Both streams are read while the script runs; a script blocked on a full pipe would never
        // exit.
        var output = node.StandardOutput.ReadToEndAsync(Stop);
        var errors = node.StandardError.ReadToEndAsync(Stop);
        try
        {
            await node.WaitForExitAsync(Stop).WaitAsync(Patience, Stop);
        }
        catch (TimeoutException)
        {
            // Disposing a Process does not end it, so a script that hangs has to be killed here.
            node.Kill();
            throw;
        }
        // Errors are appended to the output, so a caller comparing lines also notices anything
        // written to the error stream.
        return (node.ExitCode, await output + await errors);
    }
}
