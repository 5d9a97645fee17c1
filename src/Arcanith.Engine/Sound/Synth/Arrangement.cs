using System.Numerics;

namespace Arcanith.Engine;

/// <summary>
/// Where every note of a piece sounds. Each different note is made once and copied to every place it sounds: a score
/// repeats itself far more often than it changes, so this makes a piece in a fraction of the time. A note of one tone
/// is made at a gain of one and multiplied by its strength where it sounds, which is the very product the tone makes
/// at that strength, so one making serves all its strengths. The piece loops, so a note that rings past its end rings
/// on into its start.
/// </summary>
internal sealed class Arrangement(int frames, uint seed)
{
    /// <summary>Strengths are told apart in this many levels, finer than the ear can.</summary>
    private const int Levels = 12;

    /// <summary>The different notes by what makes them: a note of one tone has no level here, its strength being its gain.</summary>
    private readonly Dictionary<(string Part, string Pitch, int Steps, int? Level), int> made = [];

    /// <summary>Each different note: how many frames it lasts, and how it is made.</summary>
    private readonly List<(int Frames, Action<StereoBuffer> Render)> notes = [];

    /// <summary>
    /// Every note in the order it was written, which is the order its samples are added in, with the gain its samples
    /// are multiplied by (1 for a note made at its strength).
    /// </summary>
    private readonly List<(int Start, int Note, float Gain)> played = [];

    /// <summary>The notes by where they start; one that rings past the end is here a second time, a loop earlier.</summary>
    private (int Start, int Index)[] byStart = [];

    /// <summary>Where each different note starts, in order.</summary>
    private int[][] uses = [];

    private int longest;

    public int Frames => frames;
    public uint Seed => seed;

    public static int Level(float velocity) => (int)MathF.Round(Math.Clamp(velocity, 0, 1) * Levels);

    public static float Velocity(int level) => level / (float)Levels;

    /// <summary>
    /// A note that sounds at a frame of the loop; <paramref name="gain"/> multiplies each of its samples as they are
    /// added, for a note of one tone made at a gain of one (and a key without its level).
    /// </summary>
    public void Add(
        (string Part, string Pitch, int Steps, int? Level) key,
        float seconds,
        int start,
        Action<StereoBuffer> render,
        float gain = 1
    )
    {
        if (!made.TryGetValue(key, out var note))
        {
            made[key] = note = notes.Count;
            notes.Add(((int)(seconds * Synthesizer.Rate) + 1, render));
        }
        played.Add((start, note, gain));
    }

    public Arrangement Done()
    {
        var starts = new List<(int Start, int Index)>();
        for (var i = 0; i < played.Count; i++)
        {
            var (start, note, _) = played[i];
            var length = notes[note].Frames;
            starts.Add((start, i));
            if (start + length > frames)
                starts.Add((start - frames, i));
            longest = Math.Max(longest, length);
        }
        byStart = [.. starts.OrderBy(entry => entry.Start).ThenBy(entry => entry.Index)];
        uses =
        [
            .. played
                .Select((play, index) => (play, index))
                .GroupBy(p => p.play.Note)
                .OrderBy(g => g.Key)
                .Select(g => g.Select(p => p.play.Start).Order().ToArray()),
        ];
        return this;
    }

    /// <summary>Adds every note to a buffer of the whole loop, each different note made once and all held meanwhile.</summary>
    public void MixInto(StereoBuffer into)
    {
        var store = new NoteStore(this, long.MaxValue);
        foreach (var (start, note, gain) in played)
        {
            var sound = store.Get(note);
            if (sound.Pan is { } pan)
                for (var i = 0; i < sound.Frames; i++)
                {
                    var sample = sound.Left[i] * gain;
                    into.Add(start + i, sample * pan.Left, sample * pan.Right);
                }
            else
                for (var i = 0; i < sound.Frames; i++)
                    into.Add(start + i, sound.Left[i] * gain, sound.Right[i] * gain);
        }
    }

    /// <summary>
    /// Adds the notes that sound in a stretch of the loop from <paramref name="from"/>, to the same sums, added in the
    /// same order, as <see cref="MixInto(StereoBuffer)"/> gives those frames.
    /// </summary>
    public void MixInto(Span<float> left, Span<float> right, int from, NoteStore store)
    {
        var to = from + left.Length;
        var sounding = store.Sounding;
        sounding.Clear();
        for (var i = FirstStartAfter(from - longest); i < byStart.Length && byStart[i].Start < to; i++)
        {
            var (start, index) = byStart[i];
            if (start + notes[played[index].Note].Frames > from)
                sounding.Add((index, start));
        }
        sounding.Sort();
        store.Tick(from);
        foreach (var (index, start) in sounding)
        {
            var (_, which, gain) = played[index];
            var note = store.Get(which);
            var (first, end) = (Math.Max(from, start), Math.Min(to, start + note.Frames));
            var (into, count) = (first - from, end - first);
            if (count <= 0)
                continue;
            var sound = note.Left.AsSpan(first - start, count);
            if (note.Pan is { } pan)
            {
                Add(sound, gain, pan.Left, left.Slice(into, count));
                Add(sound, gain, pan.Right, right.Slice(into, count));
            }
            else
            {
                Add(sound, gain, 1, left.Slice(into, count));
                Add(note.Right.AsSpan(first - start, count), gain, 1, right.Slice(into, count));
            }
        }
    }

    /// <summary>
    /// Adds each sample times a gain, then times a second gain, several samples at once where the processor can: the
    /// very products and sums of one at a time, each in its own lane. A second gain of one changes nothing of a product.
    /// </summary>
    private static void Add(ReadOnlySpan<float> samples, float gain, float by, Span<float> into)
    {
        var i = 0;
        if (Vector.IsHardwareAccelerated)
        {
            var (g, b) = (new Vector<float>(gain), new Vector<float>(by));
            for (; i <= samples.Length - Vector<float>.Count; i += Vector<float>.Count)
                (new Vector<float>(into[i..]) + new Vector<float>(samples[i..]) * g * b).CopyTo(into[i..]);
        }
        for (; i < samples.Length; i++)
            into[i] += samples[i] * gain * by;
    }

    private int FirstStartAfter(int start)
    {
        var (low, high) = (0, byStart.Length);
        while (low < high)
        {
            var middle = (low + high) / 2;
            if (byStart[middle].Start <= start)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    /// <summary>
    /// The notes made so far for one playing, up to a number of bytes: past it, those that sound again last are let go,
    /// to be made again, the very same, when they next sound. A note to be made takes the memory of one let go for it
    /// where their lengths are the same, so that playing on asks for little new memory.
    /// </summary>
    internal sealed class NoteStore(Arrangement arrangement, long budget)
    {
        private readonly Dictionary<int, (StereoBuffer Sound, long Used)> held = [];
        private long bytes;
        private long now;
        private int at;

        public List<(int Index, int Start)> Sounding { get; } = [];

        /// <summary>How many notes were made, and how many of them into the memory of one let go: for tests.</summary>
        internal (int Made, int IntoLetGo) Counts { get; private set; }

        /// <summary>A new block begins at a frame of the loop.</summary>
        public void Tick(int frame)
        {
            now++;
            at = frame;
        }

        public StereoBuffer Get(int note)
        {
            if (held.TryGetValue(note, out var known))
            {
                held[note] = (known.Sound, now);
                return known.Sound;
            }
            var (frames, render) = arrangement.notes[note];
            var reused = (Left: (float[]?)null, Right: (float[]?)null);
            while (bytes + (long)frames * sizeof(float) > budget && NextHeardLast(frames) is { } old)
            {
                var gone = held[old].Sound;
                bytes -= gone.Bytes;
                held.Remove(old);
                if (gone.Frames == frames)
                {
                    reused = (gone.Left, gone.Right);
                    break;
                }
            }
            var sound = StereoBuffer.ForNote(frames, reused.Left, reused.Right);
            render(sound);
            Counts = (Counts.Made + 1, Counts.IntoLetGo + (reused.Left is null ? 0 : 1));
            bytes += sound.Bytes;
            held[note] = (sound, now);
            return sound;
        }

        /// <summary>
        /// Of the notes that do not sound in this block, the one that starts again furthest ahead; or the furthest of
        /// those as long as <paramref name="frames"/>, if it starts again at least half as far ahead, so that its
        /// memory serves the note to be made.
        /// </summary>
        private int? NextHeardLast(int frames)
        {
            int? last = null,
                alike = null;
            var (furthest, furthestAlike) = (-1, -1);
            foreach (var (note, (sound, used)) in held)
            {
                if (used == now)
                    continue;
                var starts = arrangement.uses[note];
                var next = Array.BinarySearch(starts, at);
                next = next < 0 ? ~next : next;
                var ahead = next < starts.Length ? starts[next] - at : starts[0] + arrangement.Frames - at;
                if (ahead > furthest)
                    (last, furthest) = (note, ahead);
                if (sound.Frames == frames && ahead > furthestAlike)
                    (alike, furthestAlike) = (note, ahead);
            }
            return alike is not null && furthestAlike >= furthest / 2 ? alike : last;
        }
    }
}
