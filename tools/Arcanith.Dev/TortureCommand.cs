using System.CommandLine;
using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev torture --seed S</c>: the real program killed at random moments, and saves with one copy damaged. Prints
/// each figure as <c>name value</c>, and the seed that repeats a failure.
/// </summary>
internal static class TortureCommand
{
    private const string Program = "artifacts/bin/Arcanith.Desktop/release/arcanith.dll";

    public static Command Create()
    {
        var seed = Options.Valued("--seed", "The seed of the moments and the damage.", 1);
        var kills = Options.Valued("--kills", "How often to kill the real program.", 200);
        var saves = Options.Valued("--saves", "How many damaged saves to start.", 2000);
        var replies = Options.Valued("--replies", "How many server replies to mangle, delay or drop.", 2000);
        var inputs = Options.Valued("--inputs", "How many random inputs to send.", 200_000);
        var server = Options.Valued(
            "--server",
            "How many hostile requests to fire at a real server: malformed, oversized, duplicate, parallel, for another's account.",
            2000
        );
        var chat = Options.Valued(
            "--chat",
            "How many clients to set on a real chat server: bad frames, forged ids and floods, among good players.",
            200
        );
        var socket = Options.Valued(
            "--socket",
            "How many chat frames to mangle, drop or double on their way to the game's own socket client.",
            40
        );
        var trial = new Option<int?>("--trial")
        {
            Description = "Runs only this trial of the replies, and tells its story.",
        };
        var command = new Command(
            "torture",
            "Kills the real program while it saves, starts damaged saves, mangles server replies, sends random inputs and fires hostile requests at the server."
        )
        {
            seed,
            kills,
            saves,
            replies,
            inputs,
            server,
            chat,
            socket,
            trial,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(seed),
                result.GetValue(kills),
                result.GetValue(saves),
                result.GetValue(replies),
                result.GetValue(inputs),
                result.GetValue(server),
                result.GetValue(chat),
                result.GetValue(socket),
                result.GetValue(trial)
            )
        );
        return command;
    }

    private static int Run(
        int seed,
        int kills,
        int saves,
        int replies,
        int inputs,
        int server,
        int chat,
        int socket,
        int? trial
    )
    {
        var faults = new List<string>();
        var lost = 0;
        void Report(List<string> partFaults, params (string Name, int Value)[] figures)
        {
            foreach (var (name, value) in figures)
                Console.WriteLine($"{name} {value}");
            faults.AddRange(partFaults);
            lost += figures[1].Value;
        }
        if (kills > 0)
        {
            if (!File.Exists(Program))
            {
                Console.Error.WriteLine($"Build the game first: {Program} is missing.");
                return 2;
            }
            using var display = VirtualDisplay.Start();
            using var torture = new KillTorture(new Random(seed), Program, display.Name);
            torture.Run(kills);
            Report(
                torture.Faults,
                ("kills", torture.Tried),
                ("kills_lost", torture.Lost),
                ("kills_on_a_save", torture.Saved),
                ("kills_ended_early", torture.EndedEarly),
                ("kills_most_played_seconds", torture.MostPlayed)
            );
        }
        if (saves > 0)
        {
            var damage = new SaveDamage(new Random(seed));
            damage.Run(saves);
            Report(
                damage.Faults,
                ("damaged_saves", damage.Tried),
                ("damaged_saves_lost", damage.Lost),
                ("damaged_saves_undetectable", damage.Undetectable),
                ("damaged_saves_refused", damage.Refused)
            );
        }
        if (replies > 0)
        {
            var bad = new BadReplies(seed) { Only = trial };
            bad.Run(replies);
            Report(
                bad.Faults,
                ("bad_replies", bad.Tried),
                ("bad_replies_failed", bad.Failed),
                ("bad_replies_kinds", bad.Kinds.Count),
                ("bad_replies_requests", bad.Requested.Count)
            );
            Tally("requests done wrong", bad.Kinds);
            Console.Error.WriteLine(
                "requests made and never done wrong: "
                    + string.Join(", ", bad.Requested.Where(p => !bad.Kinds.ContainsKey(p)))
            );
        }
        if (inputs > 0)
        {
            var monkey = new MonkeyInputs(seed);
            monkey.Run(inputs);
            Report(
                monkey.Faults,
                ("monkey_inputs", monkey.Sent),
                ("monkey_failed", monkey.Failed),
                ("monkey_panels_seen", monkey.PanelsSeen.Count),
                ("monkey_panels_reached", monkey.Reached.Count(panel => panel.Value > 0)),
                ("monkey_panels_sent_to", monkey.Reached.Count)
            );
            Tally("panels the inputs opened", monkey.PanelsSeen);
            Tally("inputs on each panel the monkey was sent to", monkey.Reached);
        }
        if (server > 0)
        {
            var hostile = new ServerTorture(seed);
            try
            {
                hostile.RunAsync(server).GetAwaiter().GetResult();
            }
            finally
            {
                hostile.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            Report(hostile.Faults, ("server_requests", hostile.Sent), ("server_failed", hostile.Failed));
            Tally("hostile requests by kind", hostile.Kinds);
        }
        if (chat > 0)
        {
            var clients = new ChatTorture(seed);
            try
            {
                clients.RunAsync(chat).GetAwaiter().GetResult();
            }
            finally
            {
                clients.DisposeAsync().AsTask().GetAwaiter().GetResult();
            }
            Report(clients.Faults, ("chat_clients", clients.Clients), ("chat_failed", clients.Failed));
            Tally("chat clients by kind", clients.Kinds);
        }
        if (socket > 0)
        {
            var frames = new SocketReplies(seed);
            frames.Run(socket);
            Report(
                frames.Faults,
                ("bad_chat_frames", frames.Tried),
                ("bad_chat_frames_failed", frames.Failed),
                ("bad_chat_frames_kinds", frames.Kinds.Count)
            );
            Tally("chat frames done wrong", frames.Kinds);
        }
        foreach (var fault in faults.Take(20))
            Console.Error.WriteLine(fault);
        if (lost == 0)
            return 0;
        Console.Error.WriteLine($"torture failed: repeat with --seed {seed}");
        return 1;
    }

    /// <summary>What a part reached, by name, on one line of the error stream: read by people, not by scripts.</summary>
    private static void Tally(string heading, IReadOnlyDictionary<string, int> counts) =>
        Console.Error.WriteLine(
            $"{heading}: " + string.Join(", ", counts.OrderBy(c => c.Key).Select(c => $"{c.Key} {c.Value}"))
        );

    /// <summary>A virtual X display of this run's own, on the first free number.</summary>
    private sealed class VirtualDisplay(Process server, string name) : IDisposable
    {
        public string Name => name;

        public static VirtualDisplay Start()
        {
            var number = 90;
            while (File.Exists($"/tmp/.X{number}-lock") || File.Exists($"/tmp/.X11-unix/X{number}"))
                number++;
            var start = new ProcessStartInfo("Xvfb") { RedirectStandardOutput = true, RedirectStandardError = true };
            foreach (var argument in new[] { $":{number}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
                start.ArgumentList.Add(argument);
            var server = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start.");
            server.BeginOutputReadLine();
            server.BeginErrorReadLine();
            for (var wait = 0; wait < 100 && !File.Exists($"/tmp/.X11-unix/X{number}"); wait++)
                Thread.Sleep(100);
            return new VirtualDisplay(server, $":{number}");
        }

        public void Dispose()
        {
            server.Kill();
            server.WaitForExit();
            server.Dispose();
        }
    }
}
