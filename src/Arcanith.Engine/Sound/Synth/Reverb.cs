namespace Arcanith.Engine;

/// <summary>
/// A small room around the music: parallel damped echoes, then diffusers, each side tuned apart for width. The loop
/// is played through it twice and the second round kept, so that the room rings across the seam as in a real repeat.
/// </summary>
internal sealed class Reverb
{
    /// <summary>The echoes' lengths, an even number of them: they are run two at a time.</summary>
    private static readonly int[] Combs = [1116, 1188, 1277, 1356];
    private static readonly int[] Diffusers = [556, 441];
    private const int Spread = 23;
    private const float Feedback = 0.82f;
    private const float Damping = 0.3f;
    private const float Input = 0.03f;

    /// <summary>Frames fed through the room at a time, each pair of echo lines along the whole stretch before the next.</summary>
    private const int Stretch = 1024;

    private readonly Room left;
    private readonly Room right;
    private readonly float wet;
    private readonly float dry;

    // Scratch for a stretch: what enters the room, and what each side gives back.
    private readonly float[] input = new float[Stretch];
    private readonly float[] echoLeft = new float[Stretch];
    private readonly float[] echoRight = new float[Stretch];

    /// <summary>An empty room, its echoes silent.</summary>
    public Reverb(float wet)
    {
        (left, right) = (new Room(0), new Room(Spread));
        (this.wet, dry) = (wet, 1 - wet * 0.5f);
    }

    private Reverb(Reverb other)
    {
        (left, right) = (other.left.Copy(), other.right.Copy());
        (wet, dry) = (other.wet, other.dry);
    }

    /// <summary>The room as it rings now, to go on from here again later.</summary>
    public Reverb Copy() => new(this);

    public static void Apply(StereoBuffer buffer, float wet)
    {
        if (wet <= 0)
            return;
        var room = new Reverb(wet);
        for (var round = 0; round < 2; round++)
            room.Run(buffer.Left, buffer.Right, mix: round == 1);
    }

    /// <summary>
    /// Feeds sound through the room; with <paramref name="mix"/> each frame takes its echo in place, as soon as its own
    /// dry sound has been read: a piece is some tens of megabytes, and so is every scratch copy of it. The sound goes
    /// through a stretch at a time, each pair of echo lines once along it: every frame meets the very sums it would meet
    /// a frame at a time, in the same order, at a fraction of the cost.
    /// </summary>
    public void Run(Span<float> l, Span<float> r, bool mix)
    {
        if (wet <= 0)
            return;
        for (var from = 0; from < l.Length; from += Stretch)
        {
            var count = Math.Min(Stretch, l.Length - from);
            var dryLeft = l.Slice(from, count);
            var dryRight = r.Slice(from, count);
            var into = input.AsSpan(0, count);
            for (var i = 0; i < count; i++)
                into[i] = (dryLeft[i] + dryRight[i]) * Input;
            left.Run(into, echoLeft.AsSpan(0, count));
            right.Run(into, echoRight.AsSpan(0, count));
            if (!mix)
                continue;
            for (var i = 0; i < count; i++)
            {
                dryLeft[i] = dryLeft[i] * dry + echoLeft[i] * wet;
                dryRight[i] = dryRight[i] * dry + echoRight[i] * wet;
            }
        }
    }

    private sealed class Room(int spread)
    {
        private float[][] combs = [.. Combs.Select(length => new float[Scaled(length + spread)])];
        private float[] filtered = new float[Combs.Length];
        private float[][] diffusers = [.. Diffusers.Select(length => new float[Scaled(length + spread)])];
        private int[] combAt = new int[Combs.Length];
        private int[] diffuserAt = new int[Diffusers.Length];

        public Room Copy() =>
            new(spread)
            {
                combs = [.. combs.Select(line => line.ToArray())],
                filtered = [.. filtered],
                diffusers = [.. diffusers.Select(line => line.ToArray())],
                combAt = [.. combAt],
                diffuserAt = [.. diffuserAt],
            };

        /// <summary>
        /// The room's answer to a stretch of input: the echoes summed in their order, then through each diffuser.
        /// </summary>
        public void Run(ReadOnlySpan<float> input, Span<float> output)
        {
            output.Clear();
            // Two echoes at a time, each waiting on its own last value only, so that the processor runs both at once.
            for (var c = 0; c < combs.Length; c += 2)
            {
                var (line, other) = (combs[c], combs[c + 1]);
                var (at, kept, otherAt, otherKept) = (combAt[c], filtered[c], combAt[c + 1], filtered[c + 1]);
                for (var i = 0; i < input.Length; i++)
                {
                    var delayed = line[at];
                    var otherDelayed = other[otherAt];
                    kept = delayed * (1 - Damping) + kept * Damping;
                    otherKept = otherDelayed * (1 - Damping) + otherKept * Damping;
                    line[at] = input[i] + kept * Feedback;
                    other[otherAt] = input[i] + otherKept * Feedback;
                    at = Next(at, line.Length);
                    otherAt = Next(otherAt, other.Length);
                    output[i] = output[i] + delayed + otherDelayed;
                }
                (combAt[c], filtered[c], combAt[c + 1], filtered[c + 1]) = (at, kept, otherAt, otherKept);
            }
            for (var d = 0; d < diffusers.Length; d++)
            {
                var line = diffusers[d];
                var at = diffuserAt[d];
                for (var i = 0; i < output.Length; i++)
                {
                    var delayed = line[at];
                    line[at] = output[i] + delayed * 0.5f;
                    output[i] = delayed - output[i];
                    at = Next(at, line.Length);
                }
                diffuserAt[d] = at;
            }
        }

        /// <summary>The place after one in a line, round to its start: a comparison, where a division would cost more than the echo.</summary>
        private static int Next(int at, int length) => at + 1 == length ? 0 : at + 1;

        // The classic lengths were chosen for 44.1 kHz.
        private static int Scaled(int length) => length * Synthesizer.Rate / 44100;
    }
}
