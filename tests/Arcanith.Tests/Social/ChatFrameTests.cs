/*
 * Plays scripted servers against SocketEventClient to see how it takes frames a proper server
 * would not send. Each test hands ScriptedChat a script, which runs once for every connection the
 * client makes and speaks through Frames. A good start is always the same: the server says Open,
 * hears the client's namespace request and answers "40". The tests then bend one step of it and
 * watch the client's events, its connection count or its acknowledgement callbacks. Scripts that
 * behave differently on a retry count their runs in a captured variable.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.WebSockets;
using System.Text;
using Arcanith.Game;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Arcanith.Tests.Social;

/// <summary>
/// The game's chat client against a server that says what it is told to, frame by frame: frames of the wrong shape,
/// a connection that never completes, an acknowledgement that never comes.
/// </summary>
public sealed class ChatFrameTests
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>
    /// The transport's opening frame, type 0 with its settings. The ping interval is 25 s, longer
    /// than the 20 s of Patience, so no test here has to script a ping.
    /// </summary>
    private const string Open = "0{\"sid\":\"s\",\"upgrades\":[],\"pingInterval\":25000,\"pingTimeout\":20000}";

    [Theory]
    [InlineData("42[7,\"x\"]")]
    [InlineData("42[null]")]
    [InlineData("42[{\"a\":1}]")]
    public async Task An_event_whose_name_is_no_text_is_passed_over_and_the_next_one_is_heard(string odd)
    {
        await using var server = await ScriptedChat.StartAsync(
            async (socket, _) =>
            {
                await socket.Say(Open);
                // Takes in the client's request to join the namespace, which has to come before
                // the "40" that grants it.
                await socket.Heard();
                await socket.Say("40");
                await socket.Say(odd);
                await socket.Say("42[\"hello\",\"there\"]");
                // Keeps the connection open until the client leaves. Without it the script would
                // return, the socket would be disposed, and the client could see a lost
                // connection.
                await socket.Heard();
            }
        );
        await using var client = new SocketEventClient(server.Url);
        var heard = new TaskCompletionSource<string?>();
        client.On("hello", argument => heard.TrySetResult(argument?.GetString()));
        client.Open();
        Assert.Equal("there", await heard.Task.WaitAsync(Patience, Stop));
        // Still the first connection: the odd frame was skipped and did not cost a reconnect.
        Assert.Equal(1, client.Connections);
    }

    [Theory]
    [InlineData("0[]")]
    [InlineData("0{\"pingInterval\":\"soon\",\"pingTimeout\":null}")]
    [InlineData("0\"open\"")]
    public async Task An_open_of_the_wrong_shape_is_a_connection_lost_and_the_client_tries_again(string odd)
    {
        var tries = 0;
        await using var server = await ScriptedChat.StartAsync(
            async (socket, _) =>
            {
                // The counter outlives the connection, so only the first one gets the odd frame
                // and the retry gets a proper opening.
                var first = Interlocked.Increment(ref tries) == 1;
                await socket.Say(first ? odd : Open);
                // On the first connection this ends when the client hangs up; on the second it
                // takes in the namespace request.
                await socket.Heard();
                await socket.Say("40");
                await socket.Heard();
            }
        );
        // A short delay, so that the retry falls well within Patience.
        await using var client = new SocketEventClient(server.Url) { RetryDelays = [TimeSpan.FromMilliseconds(50)] };
        var connected = new TaskCompletionSource();
        client.Connected += () => connected.TrySetResult();
        client.Open();
        await connected.Task.WaitAsync(Patience, Stop);
        // One connection lost and one good: a client that kept retrying after success, or gave up
        // more than once, would show another number.
        Assert.Equal(2, tries);
    }

    [Fact]
    public async Task A_connection_whose_namespace_never_answers_is_given_up_and_made_again()
    {
        var tries = 0;
        await using var server = await ScriptedChat.StartAsync(
            async (socket, _) =>
            {
                var first = Interlocked.Increment(ref tries) == 1;
                await socket.Say(Open);
                await socket.Heard();
                // Only the second connection is granted its namespace. The first had a valid
                // opening, so nothing but the client's own timeout can end it.
                if (!first)
                    await socket.Say("40");
                // The first stays open, answering nothing, as a server that lost its way would.
                await socket.Heard();
            }
        );
        // ConnectPatience limits the wait for the "40"; at 300 ms, plus a 50 ms retry delay, the
        // second attempt comes long before the test's 20 s run out.
        await using var client = new SocketEventClient(server.Url)
        {
            RetryDelays = [TimeSpan.FromMilliseconds(50)],
            ConnectPatience = TimeSpan.FromMilliseconds(300),
        };
        var connected = new TaskCompletionSource();
        client.Connected += () => connected.TrySetResult();
        client.Open();
        await connected.Task.WaitAsync(Patience, Stop);
        Assert.Equal(2, tries);
    }

    [Fact]
    public async Task An_acknowledgement_that_never_comes_is_lost_once_and_one_that_comes_is_not()
    {
        await using var server = await ScriptedChat.StartAsync(
            async (socket, _) =>
            {
                await socket.Say(Open);
                await socket.Heard();
                await socket.Say("40");
                // The first event is taken and not answered; the second is answered at once.
                await socket.Heard();
                var second = await socket.Heard() ?? "";
                // The acknowledgement id stands between "42" and the first "[", and the answer
                // must repeat it: an event starting 421[ is answered with 431["fine"].
                await socket.Say("43" + second[2..second.IndexOf('[', StringComparison.Ordinal)] + "[\"fine\"]");
                await socket.Heard();
            }
        );
        // A patience of seconds, so that a busy machine's late answer is not taken for none; each event is
        // awaited until it is settled either way.
        var patience = TimeSpan.FromSeconds(2);
        await using var client = new SocketEventClient(server.Url) { AckPatience = patience };
        var connected = new TaskCompletionSource();
        client.Connected += () => connected.TrySetResult();
        client.Open();
        await connected.Task.WaitAsync(Patience, Stop);
        var (unanswered, answered) = (new ConcurrentQueue<string>(), new ConcurrentQueue<string>());
        // Awaited before "two" is sent, so the script's two Heard calls surely meet the events in
        // this order, and "one" is the event left without an answer.
        await Settled(unanswered, "one");
        await Settled(answered, "two");
        // Past the patience once more: an answered event is not lost as well, nor a lost one lost twice.
        await Task.Delay(patience + TimeSpan.FromMilliseconds(300), Stop);
        Assert.Equal(["lost"], unanswered);
        // The reply callback gets the acknowledgement's arguments as raw JSON array text.
        Assert.Equal(["[\"fine\"]"], answered);

        // Sends one event and returns once either callback has run. Both write to the same queue,
        // so the caller sees which came and how often.
        async Task Settled(ConcurrentQueue<string> outcomes, string text)
        {
            var settled = new TaskCompletionSource();
            // True means that the client took the event; otherwise there would be nothing to wait
            // for.
            Assert.True(
                client.Emit(
                    "message",
                    text,
                    reply =>
                    {
                        outcomes.Enqueue(reply);
                        settled.TrySetResult();
                    },
                    () =>
                    {
                        outcomes.Enqueue("lost");
                        settled.TrySetResult();
                    }
                )
            );
            // The 20 s here are far above the 2 s of AckPatience, so the lost callback has time to
            // come first.
            await settled.Task.WaitAsync(Patience, Stop);
        }
    }

    /// <summary>A chat server on loopback that plays each connection by its script.</summary>
    private sealed class ScriptedChat : IAsyncDisposable
    {
        private readonly WebApplication app;

        private ScriptedChat(WebApplication app, Uri url) => (this.app, Url) = (app, url);

        public Uri Url { get; }

        /// <summary>
        /// Starts a web server whose "/socket.io" route accepts a socket and runs the script on it,
        /// once per connection and possibly for several at a time. It returns only when the server
        /// is listening, so a client may open at once.
        /// </summary>
        public static async Task<ScriptedChat> StartAsync(Func<Frames, CancellationToken, Task> script)
        {
            var builder = WebApplication.CreateSlimBuilder();
            builder.Logging.ClearProviders();
            // Port 0 lets the system choose a free port, so servers running side by side do not
            // collide.
            builder.WebHost.ConfigureKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
            var app = builder.Build();
            app.UseWebSockets();
            app.Map("/socket.io", async context =>
            {
                using var socket = await context.WebSockets.AcceptWebSocketAsync();
                // A client that leaves in the middle of a script is an ordinary end here: closing
                // sockets and aborted requests are swallowed, while other exceptions are not
                // caught.
                try
                {
                    await script(new Frames(socket, context.RequestAborted), context.RequestAborted);
                }
                catch (Exception gone) when (gone is WebSocketException or OperationCanceledException) { }
            });
            await app.StartAsync(Stop);
            // Read after StartAsync, because the chosen port is known only once the server is
            // bound.
            var address = app
                .Services.GetRequiredService<IServer>()
                .Features.GetRequiredFeature<IServerAddressesFeature>()
                .Addresses.First();
            return new ScriptedChat(app, new Uri(address.TrimEnd('/') + "/socket.io/"));
        }

        public async ValueTask DisposeAsync()
        {
            // Stopping waits for open connections, and a script may still be sitting in Heard;
            // five seconds cap that wait.
            using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
            await app.StopAsync(patience.Token);
            await app.DisposeAsync();
        }
    }

    /// <summary>One connection's frames: said to the client, and heard from it.</summary>
    private sealed class Frames(WebSocket socket, CancellationToken token)
    {
        /// <summary>
        /// Each frame goes out as one complete text message, the "true" marking its end.
        /// </summary>
        public Task Say(string frame) =>
            socket.SendAsync(Encoding.UTF8.GetBytes(frame), WebSocketMessageType.Text, true, token);

        /// <summary>The next frame from the client, or null once it has gone.</summary>
        public async Task<string?> Heard()
        {
            // Heard makes a single receive, so a client frame has to fit into these 64 KiB, far
            // more than the short events sent here.
            var buffer = new byte[64 * 1024];
            var received = await socket.ReceiveAsync(buffer, token);
            return received.MessageType == WebSocketMessageType.Close
                ? null
                : Encoding.UTF8.GetString(buffer, 0, received.Count);
        }
    }
}
