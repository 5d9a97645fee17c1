namespace Arcanith.Engine;

/// <summary>
/// Two channels of samples being rendered. A looping buffer wraps what sounds past its end round to its start, so
/// that the last notes' tails ring on into the first bar, exactly as they would when the piece repeats.
/// </summary>
internal sealed class StereoBuffer
{
    private readonly int frames;
    private readonly bool loops;

    /// <summary>
    /// While a note's buffer holds a single tone, the gains it is heard at on the left and on the right: only the
    /// tone's own samples are in <see cref="Left"/>, and <see cref="Right"/> is empty. Each channel is the sample times
    /// its gain, the very product a buffer of two channels holds, at half the memory.
    /// </summary>
    private (float Left, float Right)? pan;

    private readonly bool forNote;
    private int tones;
    private (float Left, float Right) gains = (1, 1);

    /// <summary>A note's second channel given back for use again, taken if the note turns out to need one.</summary>
    private float[]? spareRight;

    public StereoBuffer(int frames, bool loops)
    {
        (this.frames, this.loops) = (frames, loops);
        (Left, Right) = (new float[frames], new float[frames]);
    }

    private StereoBuffer(int frames, float[] left, float[]? right)
    {
        (this.frames, forNote) = (frames, true);
        (Left, Right, spareRight) = (left, [], right);
    }

    /// <summary>
    /// A buffer for one note of a piece, which keeps one channel while the note is a single tone. It may be given the
    /// channels of a note let go, of the same length, to be made in again in place of new memory: they are cleared
    /// first, so the note comes out the very same.
    /// </summary>
    public static StereoBuffer ForNote(int frames, float[]? left = null, float[]? right = null)
    {
        if (left is null || left.Length != frames)
            left = new float[frames];
        else
            Array.Clear(left);
        return new(frames, left, right?.Length == frames ? right : null);
    }

    public float[] Left { get; }
    public float[] Right { get; private set; }
    public int Frames => frames;
    public bool Loops => loops;

    /// <summary>The gains of the single tone whose samples alone are held, or null where both channels are.</summary>
    public (float Left, float Right)? Pan => pan;

    /// <summary>The memory of the samples held.</summary>
    public long Bytes => (Left.Length + (long)Right.Length) * sizeof(float);

    /// <summary>A tone begins, heard at these gains: <see cref="AddTone"/> adds its samples.</summary>
    public void BeginTone(float leftGain, float rightGain)
    {
        if (forNote && tones == 0)
        {
            // The first tone of a note: its samples alone, and the right channel let go.
            pan = (leftGain, rightGain);
            Right = [];
        }
        else if (pan is { } first)
        {
            // A second tone: both channels from here on, each the first tone's samples times its gain.
            var right = spareRight ?? new float[frames];
            spareRight = null;
            for (var i = 0; i < frames; i++)
            {
                right[i] = Left[i] * first.Right;
                Left[i] *= first.Left;
            }
            (Right, pan) = (right, null);
        }
        tones++;
        gains = (leftGain, rightGain);
    }

    /// <summary>A sample of the tone begun last, at its gains.</summary>
    public void AddTone(int frame, float value)
    {
        if (pan is null)
            Add(frame, value * gains.Left, value * gains.Right);
        else if (frame < frames)
            Left[frame] += value;
    }

    public void Add(int frame, float left, float right)
    {
        if (frame >= frames)
        {
            if (!loops)
                return;
            frame %= frames;
        }
        Left[frame] += left;
        Right[frame] += right;
    }

    public void Scale(float by)
    {
        for (var i = 0; i < frames; i++)
        {
            Left[i] *= by;
            Right[i] *= by;
        }
    }

    /// <summary>
    /// Rounds off the highest frequencies, twice over, so that nothing the synthesizer makes is shrill. A looping
    /// buffer is run twice round, so that the filters carry across the seam.
    /// </summary>
    public void Soften(float hertz)
    {
        foreach (var channel in new[] { Left, Right })
        {
            var filter = new Softener(hertz);
            for (var round = loops ? 0 : 1; round < 2; round++)
            for (var i = 0; i < frames; i++)
            {
                var soft = filter.Run(channel[i]);
                if (round == 1)
                    channel[i] = soft;
            }
        }
    }

    public float Peak()
    {
        var peak = 0f;
        for (var i = 0; i < frames; i++)
            peak = MathF.Max(peak, MathF.Max(MathF.Abs(Left[i]), MathF.Abs(Right[i])));
        return peak;
    }

    /// <summary>The root-mean-square level of the loudest stretch of the given length, or of the whole.</summary>
    public float Loudness(int window)
    {
        window = Math.Clamp(window, 1, frames);
        double sum = 0,
            loudest = 0;
        for (var i = 0; i < frames; i++)
        {
            sum += Energy(Left[i], Right[i]);
            if (i >= window)
                sum -= Energy(Left[i - window], Right[i - window]);
            if (i >= window - 1)
                loudest = Math.Max(loudest, sum);
        }
        return (float)Math.Sqrt(Math.Max(loudest, 0) / (2.0 * window));
    }

    /// <summary>Sixteen-bit samples, left and right in turn, as the mixer plays them.</summary>
    public short[] ToClip()
    {
        var clip = new short[frames * 2];
        for (var i = 0; i < frames; i++)
        {
            clip[2 * i] = Sample(Left[i]);
            clip[2 * i + 1] = Sample(Right[i]);
        }
        return clip;
    }

    public static short Sample(float value) =>
        (short)Math.Clamp(MathF.Round(value * short.MaxValue), -short.MaxValue, short.MaxValue);

    /// <summary>The sum that <see cref="Loudness"/> keeps, of one frame.</summary>
    public static double Energy(float left, float right) => left * left + right * right;
}

/// <summary>Two gentle low-pass steps in a row, one sample at a time: what <see cref="StereoBuffer.Soften"/> runs.</summary>
internal struct Softener(float hertz)
{
    private readonly float k = 1 - MathF.Exp(-2 * MathF.PI * hertz / AudioOut.SampleRate);
    private float a;
    private float b;

    public float Run(float input)
    {
        a += (input - a) * k;
        b += (a - b) * k;
        return b;
    }
}
