/*
 * Puts the chat server under load from real clients in one process and checks delivery and order.
 * The players sign up and join one after another, each with a handler that queues what it hears;
 * then all send concurrently, counting acknowledged messages per room in a shared dictionary. Once
 * the senders are done, the test waits for the queues to fill up to those counts and compares them
 * within each room. Message texts carry sender, number and send time, so the checks need no other
 * record.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;
using System.Text.Json.Nodes;
using Arcanith.Game;
using Arcanith.Tests.LocalServer;
using static Arcanith.Tests.Social.ChatServerTests;

namespace Arcanith.Tests.Social.Chat;

/// <summary>
/// Many players at once on one server: 200 clients in 20 channels, each sending about once a second for a minute.
/// Every message must reach every member of its channel, and every member must hear its channel in one order. The
/// rate and the slowest delivery are written to the test's output, for the record, not held to a figure.
/// </summary>
public sealed class ChatLoadTests
{
    private const int Clients = 200;
    private const int Rooms = 20;
    private static readonly TimeSpan Sending = TimeSpan.FromSeconds(60);
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    private static CancellationToken Stop => TestContext.Current.CancellationToken;

    /// <summary>
    /// Both times are ticks of the one Stopwatch shared by senders and handlers, so their
    /// difference is a delivery time.
    /// </summary>
    private sealed record Heard(string Text, long SentTicks, long HeardTicks);

    [Fact]
    public async Task Two_hundred_clients_in_twenty_channels_lose_nothing_and_hear_each_channel_in_one_order()
    {
        await using var server = await ServerRig.StartAsync();
        var clock = Stopwatch.StartNew();
        var players = new List<(ChatClient Client, int Room, ConcurrentQueue<Heard> Heard)>();
        try
        {
            for (var i = 0; i < Clients; i++)
            {
                var (client, id) = await PlayerAsync(server, $"Load{i:000}");
                // 200 clients over 20 rooms gives ten members to a room; client 33, for example,
                // lands in room 13.
                var room = i % Rooms;
                var heard = new ConcurrentQueue<Heard>();
                client.Client.On("message", argument =>
                {
                    var record = JsonNode.Parse(ChatCodec.base64ToString(argument!.Value.GetString())!)!;
                    var text = record["message"]!.ToString();
                    // The send time is what follows the last space: "7:3 123456" gives 123456.
                    var sent = long.Parse(
                        text[(text.LastIndexOf(' ') + 1)..],
                        System.Globalization.CultureInfo.InvariantCulture
                    );
                    heard.Enqueue(new Heard(text, sent, clock.ElapsedTicks));
                });
                // A room is a language and a channel number. With ten languages, room 13 takes
                // index 3, "ch2", and channel 13 / 10 + 1 = 2, while room 3 is channel 1 of the
                // same language, so no two rooms share a channel.
                var lang = Languages[room % Languages.Length];
                var joined = await client.AckAsync("joinChannel", Join(id, lang, room / Languages.Length + 1));
                Assert.Equal("good", joined["state"]!.ToString());
                players.Add((client, room, heard));
            }

            // Each client sends about once a second, starting at its own moment, until the minute is over.
            var sent = new ConcurrentDictionary<int, int>();
            var refused = 0;
            // Select is lazy: no sender starts until WhenAll enumerates the sequence, and a second
            // enumeration would start them all again.
            var senders = players.Select(
                async (player, index) =>
                {
                    // Spreads the starts evenly over the first second, 5 ms apart, so client 199
                    // begins at 995 ms and the load does not come in bursts.
                    await Task.Delay(TimeSpan.FromMilliseconds(index * 1000.0 / Clients), Stop);
                    var end = clock.Elapsed + Sending;
                    for (var n = 0; clock.Elapsed < end; n++)
                    {
                        var acked = new TaskCompletionSource<bool>();
                        // The form is "sender:number ticks". The handler and the order check below
                        // both cut the text at these separators, so they must change together.
                        var text = $"{index}:{n} {clock.ElapsedTicks}";
                        var record = Message("", text);
                        // An Emit that returns false and an answer other than "good" both count as
                        // refused. An answer that does not come within Patience throws from
                        // WaitAsync and ends the test.
                        if (
                            !player.Client.Client.Emit("message", Encode(record), payload =>
                                acked.TrySetResult(Good(payload))
                            )
                        )
                            Interlocked.Increment(ref refused);
                        else if (await acked.Task.WaitAsync(Patience, Stop))
                            sent.AddOrUpdate(player.Room, 1, (_, count) => count + 1);
                        else
                            Interlocked.Increment(ref refused);
                        await Task.Delay(TimeSpan.FromSeconds(1), Stop);
                    }
                }
            );
            await Task.WhenAll(senders);
            Assert.Equal(0, refused);

            // Everything sent reaches every member of its room, the sender's own echo included.
            var deadline = clock.Elapsed + Patience;
            // Running out of time does not fail here; the count check that follows then reports
            // which room fell short.
            while (players.Any(p => p.Heard.Count < sent[p.Room]) && clock.Elapsed < deadline)
                await Task.Delay(100, Stop);
            foreach (var group in players.GroupBy(p => p.Room))
            {
                var orders = group.Select(p => p.Heard.Select(h => h.Text).ToList()).ToList();
                Assert.All(orders, order => Assert.Equal(sent[group.Key], order.Count));
                // One order for all: every member heard the room's messages in the same sequence.
                Assert.All(orders, order => Assert.Equal(orders[0], order));
                // And each sender's messages in the order sent.
                foreach (var bySender in orders[0].GroupBy(text => text[..text.IndexOf(':')]))
                {
                    var numbers = bySender
                        .Select(text => int.Parse(text[(text.IndexOf(':') + 1)..text.IndexOf(' ')]))
                        .ToList();
                    // Numbers must run 0, 1, 2 and so on without a gap, which rules out a lost,
                    // doubled or swapped message. This holds because n rises by one with each send
                    // and no send was refused.
                    Assert.Equal(Enumerable.Range(0, numbers.Count), numbers);
                }
            }

            var deliveries = players.Sum(p => p.Heard.Count);
            // Still in Stopwatch ticks; the output line turns them into milliseconds by way of
            // Stopwatch.Frequency.
            var slowest = players.SelectMany(p => p.Heard).Max(h => h.HeardTicks - h.SentTicks);
            var seconds = Sending.TotalSeconds;
            TestContext.Current.TestOutputHelper?.WriteLine(
                $"chat load: {sent.Values.Sum()} messages sent, {deliveries} delivered in {seconds:0} s: "
                    + $"{sent.Values.Sum() / seconds:0} sent and {deliveries / seconds:0} delivered a second; "
                    + $"slowest delivery {slowest * 1000.0 / Stopwatch.Frequency:0.0} ms"
            );
        }
        finally
        {
            // Runs after a failure too, and closes the clients before the server, which is
            // disposed when the method ends.
            foreach (var (client, _, _) in players)
                await client.DisposeAsync();
        }
    }

    private static readonly string[] Languages = ["kr", "en", "jp", "ch2", "ch1", "es", "th", "pt", "ru", "vi"];

    /// <summary>
    /// Unwraps an acknowledgement: a JSON array whose first element is base64 of a UTF-8 JSON
    /// object, whose "state" tells whether the message was taken.
    /// </summary>
    private static bool Good(string payload)
    {
        var base64 = JsonNode.Parse(payload)!.AsArray()[0]!.ToString();
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(base64)))!["state"]!.ToString()
            == "good";
    }
}
