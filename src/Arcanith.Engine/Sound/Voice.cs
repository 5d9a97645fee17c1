namespace Arcanith.Engine;

/// <summary>
/// One sound at a time, with its volume. A sound that is cut off, or a volume that jumps, is ramped over a few
/// milliseconds instead, which keeps every change free of clicks.
/// </summary>
internal sealed class Voice
{
    private readonly float fadeIn;
    private readonly float fadeOut;
    private readonly float glide;
    private Playing current;
    private Playing leaving;

    /// <param name="startSeconds">How long a new sound takes to come up; music may start in the middle of a note.</param>
    public Voice(float startSeconds, float cutSeconds = 0.006f)
    {
        fadeIn = 1 / (startSeconds * AudioOut.SampleRate);
        fadeOut = 1 / (cutSeconds * AudioOut.SampleRate);
        glide = 1 - MathF.Exp(-1f / (0.012f * AudioOut.SampleRate));
    }

    /// <summary>The volume the voice moves to.</summary>
    public float Volume { get; set; } = 1;

    public short[]? Sound => current.Samples;
    public bool IsPlaying => current.Samples is not null;

    /// <summary>A sound that was cut off is still fading out, and so still held.</summary>
    public bool IsLeaving => leaving.Samples is not null;

    public void Start(short[] samples, bool loops, float volume)
    {
        if (current.Samples is not null)
            leaving = current;
        current = new Playing(samples, loops) { Ramp = 0, Level = volume };
        Volume = volume;
    }

    public void Stop()
    {
        if (current.Samples is not null)
            leaving = current;
        current = default;
    }

    /// <summary>Adds this voice's sound, scaled by the master volume, to interleaved stereo.</summary>
    public void MixInto(Span<float> stereo, float master)
    {
        const float Scale = 1f / short.MaxValue;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (leaving.Samples is { } gone)
            {
                var g = leaving.Level * leaving.Ramp * master * Scale;
                stereo[i] += gone[leaving.Position] * g;
                stereo[i + 1] += gone[leaving.Position + 1] * g;
                leaving.Ramp -= fadeOut;
                if (leaving.Ramp <= 0 || !leaving.Advance())
                    leaving = default;
            }
            if (current.Samples is { } samples)
            {
                current.Level += (Volume - current.Level) * glide;
                current.Ramp = MathF.Min(1, current.Ramp + fadeIn);
                var g = current.Level * current.Ramp * master * Scale;
                stereo[i] += samples[current.Position] * g;
                stereo[i + 1] += samples[current.Position + 1] * g;
                if (!current.Advance())
                    current = default;
            }
            else if (leaving.Samples is null)
                return;
        }
    }

    private struct Playing(short[] samples, bool loops)
    {
        public readonly short[]? Samples = samples;
        public int Position;
        public float Level;
        public float Ramp = 1;

        /// <summary>To the next frame; false at the end of a sound that does not loop.</summary>
        public bool Advance()
        {
            Position += 2;
            if (Position + 1 < Samples!.Length)
                return true;
            Position = 0;
            return loops;
        }
    }
}
