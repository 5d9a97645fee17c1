/*
 * Renders sound clips offline to WAV files and prints level measurements that can be compared
 * between runs. Run selects clips from the shipped content pack's SoundBank, renders them, writes
 * one file per clip and measures it; Battle, when asked for, feeds a scripted timeline of effects
 * over music through the real Mixer and checks the mix's peak. Both work on interleaved stereo,
 * left then right, so a frame is two array elements, and both finish in Wav.Write. Run must come
 * first, as it creates the folder.
 */
using System.CommandLine;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev sound DIR [KEY...]</c>: renders effects and music to WAV files, to be heard and measured, and prints each
/// one's peak and loudness and, for music, the jump across its loop's seam beside its largest step elsewhere.
/// </summary>
internal static class SoundCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the WAV files go." };
        var keys = new Argument<string[]>("KEY")
        {
            Description = "Only these sounds.",
            Arity = ArgumentArity.ZeroOrMore,
        };
        var battle = new Option<bool>("--battle")
        {
            Description =
                "Also mixes half a minute of a fight, blows and drops over the field music, as the game would.",
        };
        var command = new Command("sound", "Renders the game's effects and music to WAV files, and measures them.")
        {
            folder,
            keys,
            battle,
        };
        // The operands are evaluated left to right, so the folder exists before Battle writes to
        // it. The sum is the exit code: Run adds 0 and Battle adds 1 if its mix reaches full
        // scale.
        command.SetAction(result =>
            Run(result.GetValue(folder)!, result.GetValue(keys) ?? [])
            + (result.GetValue(battle) ? Battle(result.GetValue(folder)!) : 0)
        );
        return command;
    }

    private static int Run(string folder, string[] keys)
    {
        Directory.CreateDirectory(folder);
        var bank = SoundBank.Of(ContentPack.Shipped);
        var wanted = (string key) => keys.Length == 0 || keys.Contains(key);
        var clips = bank
            .EffectKeys.Where(wanted)
            .Select(bank.Effect)
            .Concat(bank.MusicKeys.Where(wanted).Select(bank.Music))
            .ToList();
        // Rendering is spread over threads here, while the loop below writes and prints one clip
        // at a time, in list order.
        Parallel.ForEach(clips, clip => clip.RenderNow());
        Console.WriteLine($"{"sound", -22} {"seconds", 8} {"peak dB", 8} {"RMS dB", 8} {"seam", 8} {"step", 8}");
        foreach (var clip in clips)
        {
            var samples = clip.RenderNow();
            Wav.Write(Path.Combine(folder, clip.Key + ".wav"), samples);
            // The cast to int matters: Math.Abs on a short of -32768 would throw.
            var peak = samples.Max(s => Math.Abs((int)s)) / (double)short.MaxValue;
            var rms = Math.Sqrt(samples.Average(s => (double)s * s)) / short.MaxValue;
            var (seam, step) = clip.Loops ? Seam(samples) : (0, 0);
            Console.WriteLine(
                $"{clip.Key, -22} {samples.Length / 2.0 / AudioOut.SampleRate, 8:0.00} {Db(peak), 8:0.0} {Db(rms), 8:0.0} "
                    + (clip.Loops ? $"{seam, 8:0.0000} {step, 8:0.0000}" : "")
            );
        }
        return 0;
    }

    /// <summary>
    /// A fight through the real mixer: the field music under a blow every 0.7 s, a critical now and then, a kill
    /// every few seconds with its drops, and the hero struck back. Shows whether the effects sit well over the music
    /// and whether the limiter keeps the whole below full scale.
    /// </summary>
    private static int Battle(string folder)
    {
        var bank = SoundBank.Of(ContentPack.Shipped);
        var mixer = new Mixer();
        var rate = AudioOut.SampleRate;
        var events = new SortedList<int, List<string>>();
        // Events are keyed by frame number, and those landing on the same frame share one list.
        void At(double seconds, string key) =>
            (events.TryGetValue((int)(seconds * rate), out var list) ? list : events[(int)(seconds * rate)] = []).Add(
                key
            );
        // Gives 43 blows, the last at 30.4 s; the final pickup falls at 30.6 s, inside the 32 s
        // mix.
        for (var blow = 0; blow * 0.7 < 30; blow++)
        {
            var time = 1 + blow * 0.7;
            // The critical test comes first, so blows 4, 9, 14 override the alternation of the two
            // plain swings.
            At(
                time,
                blow % 5 == 4 ? "swordHitCri"
                    : blow % 2 == 0 ? "swordAtp1"
                    : "swordAtp2"
            );
            if (blow % 3 == 1)
                At(time + 0.35, "heroHit");
            // Blows 5, 11, 17 kill, one each 4.2 s, and every second kill drops the legend item.
            if (blow % 6 == 5)
            {
                At(time + 0.1, "enemyDie");
                At(time + 0.5, blow % 12 == 11 ? "legendItemDrop" : "rareItemDrop");
                At(time + 0.9, "itemGet");
            }
        }
        foreach (var key in events.Values.SelectMany(keys => keys).Distinct())
            bank.Effect(key).RenderNow();
        mixer.PlayMusic(bank.Music("field"));
        bank.Music("field").RenderNow();

        var mix = new float[32 * rate * 2];
        var chunk = 480;
        // Effects start on chunk boundaries: one due at frame 1000 is handed over before frames
        // 960 to 1439 are filled. The total frame count must be a multiple of the chunk, or the
        // last AsSpan throws.
        for (var frame = 0; frame < mix.Length / 2; frame += chunk)
        {
            foreach (var (at, keys) in events.Where(e => e.Key >= frame && e.Key < frame + chunk))
                keys.ForEach(key => mixer.PlayEffect(bank.Effect(key)));
            mixer.Fill(mix.AsSpan(frame * 2, chunk * 2));
        }
        var samples = mix.Select(x => (short)Math.Round(x * short.MaxValue)).ToArray();
        Wav.Write(Path.Combine(folder, "battle-mix.wav"), samples);
        // Measured on the floats, because a short cannot hold a level above 1.
        var peak = mix.Max(Math.Abs);
        var rms = Math.Sqrt(mix.Average(x => (double)x * x));
        Console.WriteLine($"{"battle-mix", -22} {32, 8:0.00} {Db(peak), 8:0.0} {Db(rms), 8:0.0}");
        return peak < 1 ? 0 : 1;
    }

    /// <summary>The jump from the last frame to the first, and the largest jump between two neighbours elsewhere.</summary>
    private static (double Seam, double Step) Seam(short[] samples)
    {
        // Takes the indices of two left samples and returns the larger channel's difference, from
        // 0 to about 2.
        double Jump(int from, int to) =>
            Math.Max(Math.Abs(samples[from] - samples[to]), Math.Abs(samples[from + 1] - samples[to + 1]))
            / (double)short.MaxValue;
        var step = 0.0;
        // The bound keeps the next frame's right sample, i + 3, inside the array.
        for (var i = 0; i + 3 < samples.Length; i += 2)
            step = Math.Max(step, Jump(i, i + 2));
        return (Jump(samples.Length - 2, 0), step);
    }

    /// <summary>
    /// The floor turns silence into -180 dB instead of minus infinity; a level of 0.5 gives about
    /// -6.
    /// </summary>
    private static double Db(double level) => 20 * Math.Log10(Math.Max(level, 1e-9));
}

/// <summary>Sixteen-bit stereo WAV files.</summary>
internal static class Wav
{
    /// <summary>
    /// Expects interleaved samples and replaces an existing file. BinaryWriter writes
    /// little-endian, as WAV requires, and the u8 literals go out without the length prefix a
    /// string would get.
    /// </summary>
    public static void Write(string path, short[] samples)
    {
        using var file = new BinaryWriter(File.Create(path));
        var bytes = samples.Length * 2;
        file.Write("RIFF"u8);
        // The size after these first 8 bytes: 4 for WAVE, 24 for the format chunk, 8 for the data
        // header, then the samples.
        file.Write(36 + bytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)2);
        file.Write(AudioOut.SampleRate);
        file.Write(AudioOut.SampleRate * 4);
        file.Write((short)4);
        file.Write((short)16);
        file.Write("data"u8);
        file.Write(bytes);
        foreach (var sample in samples)
            file.Write(sample);
    }
}
