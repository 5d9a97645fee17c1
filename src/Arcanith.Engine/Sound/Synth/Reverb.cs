namespace Arcanith.Engine;

/// <summary>
/// A small room around the music: parallel damped echoes, then diffusers, each side tuned apart for width. The loop
/// is played through it twice and the second round kept, so that the room rings across the seam as in a real repeat.
/// </summary>
internal sealed class Reverb
{
    private static readonly int[] Combs = [1116, 1188, 1277, 1356];
    private static readonly int[] Diffusers = [556, 441];
    private const int Spread = 23;
    private const float Feedback = 0.82f;
    private const float Damping = 0.3f;
    private const float Input = 0.03f;

    private readonly Room left;
    private readonly Room right;
    private readonly float wet;
    private readonly float dry;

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
    /// Feeds a stretch of sound through the room; with <paramref name="mix"/> each frame takes its echo in place, as
    /// soon as its own dry sound has been read: a piece is some tens of megabytes, and so is every scratch copy of it.
    /// </summary>
    public void Run(Span<float> l, Span<float> r, bool mix)
    {
        if (wet <= 0)
            return;
        for (var i = 0; i < l.Length; i++)
        {
            var input = (l[i] + r[i]) * Input;
            var (echoLeft, echoRight) = (left.Run(input), right.Run(input));
            if (mix)
                (l[i], r[i]) = (l[i] * dry + echoLeft * wet, r[i] * dry + echoRight * wet);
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

        public float Run(float input)
        {
            float output = 0;
            for (var c = 0; c < combs.Length; c++)
            {
                var line = combs[c];
                var delayed = line[combAt[c]];
                filtered[c] = delayed * (1 - Damping) + filtered[c] * Damping;
                line[combAt[c]] = input + filtered[c] * Feedback;
                combAt[c] = Next(combAt[c], line.Length);
                output += delayed;
            }
            for (var d = 0; d < diffusers.Length; d++)
            {
                var line = diffusers[d];
                var delayed = line[diffuserAt[d]];
                line[diffuserAt[d]] = output + delayed * 0.5f;
                output = delayed - output;
                diffuserAt[d] = Next(diffuserAt[d], line.Length);
            }
            return output;
        }

        /// <summary>The place after one in a line, round to its start: a comparison, where a division would cost more than the echo.</summary>
        private static int Next(int at, int length) => at + 1 == length ? 0 : at + 1;

        // The classic lengths were chosen for 44.1 kHz.
        private static int Scaled(int length) => length * Synthesizer.Rate / 44100;
    }
}
