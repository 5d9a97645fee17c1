namespace Arcanith.Engine;

/// <summary>
/// A piece of music made ready to be played a block at a time, so that only its notes and a few seconds of its sound
/// are ever held, never the whole loop. The whole loop is rendered in blocks three times over first, and nothing of it
/// kept but the state it leaves: once round to fill the room with what the loop's end rings into its start, once for
/// the softening filters to settle likewise, and once to measure the loudness. Every round of play then starts from
/// that state, so the blocks come out the very samples of <see cref="ScoreRender.Render"/>, and the seam is as smooth.
/// </summary>
internal sealed class Piece
{
    /// <summary>Frames rendered at a time.</summary>
    public const int Block = 4096;

    private readonly Arrangement arrangement;
    private readonly Reverb room;
    private readonly Softener left;
    private readonly Softener right;
    private readonly float? gain;

    /// <summary>
    /// What the notes made for one playing may take, before those that sound again last are let go: some 10 to 17 MB
    /// would hold every note of a piece (28 MB the pain load's), so some are made again each time they come round: the
    /// field music 75 a round, the pain load's 183.
    /// </summary>
    public const long NoteBytes = 8 << 20;

    private readonly long noteBytes;

    /// <summary>
    /// The notes made while the piece was made ready, for its first playing: they are those its start needs, and making
    /// them all again at once would cost as much as they did. Held weakly, so that a piece readied and then not played
    /// (the music changed again first) keeps none of them.
    /// </summary>
    private WeakReference<Arrangement.NoteStore>? made;

    public Piece(Score score, long noteBytes = NoteBytes)
    {
        this.noteBytes = noteBytes;
        arrangement = score.Arrange();
        var notes = new Arrangement.NoteStore(arrangement, noteBytes);
        var fill = new Cursor(this, notes, new Reverb(score.Room), mix: false);
        fill.Round();
        room = fill.Room;
        var settle = new Cursor(this, notes, room.Copy(), mix: true);
        settle.Round();
        (left, right) = settle.Filters;
        var measure = new Cursor(this, notes, room.Copy(), mix: true, left, right);
        var (highest, energy) = (0f, 0.0);
        measure.Round(
            (l, r) =>
            {
                for (var i = 0; i < l.Length; i++)
                {
                    highest = MathF.Max(highest, MathF.Max(MathF.Abs(l[i]), MathF.Abs(r[i])));
                    energy += StereoBuffer.Energy(l[i], r[i]);
                }
            }
        );
        var level = (float)Math.Sqrt(Math.Max(energy, 0) / (2.0 * arrangement.Frames));
        gain = Recipe.Gain(level, highest, ScoreRender.Loudness, ScoreRender.Peak);
        made = new(notes);
    }

    public int Frames => arrangement.Frames;

    /// <summary>The piece from its start, for one voice to play.</summary>
    public MusicStream Play() => new(Start());

    private Cursor Start() =>
        new(
            this,
            Interlocked.Exchange(ref made, null) is { } weak && weak.TryGetTarget(out var notes)
                ? notes
                : new Arrangement.NoteStore(arrangement, noteBytes),
            room.Copy(),
            mix: true,
            left,
            right,
            repeats: true
        );

    /// <summary>The whole loop once, as one array of samples: for tools that write it to a file.</summary>
    public short[] Whole()
    {
        var samples = new short[Frames * 2];
        var cursor = Start();
        var at = 0;
        cursor.Round(
            (l, _) =>
            {
                cursor.Write(0, l.Length, samples.AsSpan(at, l.Length * 2));
                at += l.Length * 2;
            }
        );
        return samples;
    }

    /// <summary>A place in the piece, with the room and filters as they ring there.</summary>
    internal sealed class Cursor(
        Piece piece,
        Arrangement.NoteStore notes,
        Reverb room,
        bool mix,
        Softener? left = null,
        Softener? right = null,
        bool repeats = false
    )
    {
        private readonly float[] blockLeft = new float[Block];
        private readonly float[] blockRight = new float[Block];
        private Softener softLeft = left ?? new(Recipe.Soft);
        private Softener softRight = right ?? new(Recipe.Soft);
        private int at;

        public Reverb Room => room;
        public Arrangement.NoteStore Notes => notes;
        public (Softener Left, Softener Right) Filters => (softLeft, softRight);

        /// <summary>The next block, up to the loop's end, in sound before it is brought to the piece's level.</summary>
        public int Next()
        {
            var count = Math.Min(Block, piece.Frames - at);
            var l = blockLeft.AsSpan(0, count);
            var r = blockRight.AsSpan(0, count);
            l.Clear();
            r.Clear();
            piece.arrangement.MixInto(l, r, at, notes);
            room.Run(l, r, mix);
            if (mix)
                for (var i = 0; i < count; i++)
                {
                    l[i] = softLeft.Run(l[i]);
                    r[i] = softRight.Run(r[i]);
                }
            at += count;
            if (at == piece.Frames)
            {
                // Every round starts from the state the first round ended in, as the whole loop does.
                at = 0;
                if (repeats)
                    (room, softLeft, softRight) = (piece.room.Copy(), piece.left, piece.right);
            }
            return count;
        }

        public delegate void Each(Span<float> left, Span<float> right);

        /// <summary>Once round the loop, from its start.</summary>
        public void Round(Each? each = null)
        {
            do
            {
                var count = Next();
                each?.Invoke(blockLeft.AsSpan(0, count), blockRight.AsSpan(0, count));
            } while (at != 0);
        }

        /// <summary>Frames of the last block, from the first given, at the piece's level, as interleaved samples.</summary>
        public void Write(int first, int count, Span<short> into)
        {
            var by = piece.gain ?? 1;
            for (var i = 0; i < count; i++)
            {
                var (l, r) = (blockLeft[first + i], blockRight[first + i]);
                into[2 * i] = StereoBuffer.Sample(piece.gain is null ? l : l * by);
                into[2 * i + 1] = StereoBuffer.Sample(piece.gain is null ? r : r * by);
            }
        }
    }
}
