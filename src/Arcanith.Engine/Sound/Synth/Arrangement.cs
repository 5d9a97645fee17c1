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
            if (note.Pan is { } pan)
                for (var frame = first; frame < end; frame++)
                {
                    var sample = note.Left[frame - start] * gain;
                    left[frame - from] += sample * pan.Left;
                    right[frame - from] += sample * pan.Right;
                }
            else
                for (var frame = first; frame < end; frame++)
                {
                    left[frame - from] += note.Left[frame - start] * gain;
                    right[frame - from] += note.Right[frame - start] * gain;
                }
        }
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
    /// to be made again, the very same, when they next sound.
    /// </summary>
    internal sealed class NoteStore(Arrangement arrangement, long budget)
    {
        private readonly Dictionary<int, (StereoBuffer Sound, long Used)> held = [];
        private long bytes;
        private long now;
        private int at;

        public List<(int Index, int Start)> Sounding { get; } = [];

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
            var sound = StereoBuffer.ForNote(frames);
            render(sound);
            bytes += sound.Bytes;
            while (bytes > budget && NextHeardLast() is { } old)
            {
                bytes -= held[old].Sound.Bytes;
                held.Remove(old);
            }
            held[note] = (sound, now);
            return sound;
        }

        /// <summary>Of the notes that do not sound in this block, the one that starts again furthest ahead.</summary>
        private int? NextHeardLast()
        {
            int? last = null;
            var furthest = -1;
            foreach (var (note, (_, used)) in held)
            {
                if (used == now)
                    continue;
                var starts = arrangement.uses[note];
                var next = Array.BinarySearch(starts, at);
                next = next < 0 ? ~next : next;
                var ahead = next < starts.Length ? starts[next] - at : starts[0] + arrangement.Frames - at;
                if (ahead > furthest)
                    (last, furthest) = (note, ahead);
            }
            return last;
        }
    }
}
