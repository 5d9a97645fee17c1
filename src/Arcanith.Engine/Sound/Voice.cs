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

    public ClipSound? Sound => current.Sound;
    public bool IsPlaying => current.IsSet;

    /// <summary>A sound that was cut off is still fading out, and so still held.</summary>
    public bool IsLeaving => leaving.IsSet;

    public void Start(ClipSound sound, bool loops, float volume) => Start(new Playing(sound, null, loops), volume);

    /// <summary>Music rendered as it plays, which goes round for ever.</summary>
    public void Start(MusicStream stream, float volume) => Start(new Playing(null, stream, loops: true), volume);

    private void Start(Playing playing, float volume)
    {
        if (current.IsSet)
            leaving = current;
        current = playing with { Ramp = 0, Level = volume };
        Volume = volume;
    }

    public void Stop()
    {
        if (current.IsSet)
            leaving = current;
        current = default;
    }

    /// <summary>Adds this voice's sound, scaled by the master volume, to interleaved stereo.</summary>
    public void MixInto(Span<float> stereo, float master)
    {
        const float Scale = 1f / short.MaxValue;
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            if (leaving.IsSet)
            {
                var g = leaving.Level * leaving.Ramp * master * Scale;
                var (left, right) = leaving.Frame;
                stereo[i] += left * g;
                stereo[i + 1] += right * g;
                leaving.Ramp -= fadeOut;
                if (leaving.Ramp <= 0 || !leaving.Advance())
                    leaving = default;
            }
            if (current.IsSet)
            {
                current.Level += (Volume - current.Level) * glide;
                current.Ramp = MathF.Min(1, current.Ramp + fadeIn);
                var g = current.Level * current.Ramp * master * Scale;
                var (left, right) = current.Frame;
                stereo[i] += left * g;
                stereo[i + 1] += right * g;
                if (!current.Advance())
                    current = default;
            }
            else if (!leaving.IsSet)
                return;
        }
    }

    /// <summary>A sound of samples held whole, or a stream of music.</summary>
    private struct Playing(ClipSound? sound, MusicStream? stream, bool loops)
    {
        public readonly ClipSound? Sound = sound;
        private readonly short[]? samples = sound?.Samples;

        /// <summary>How far the right channel's sample is from the left's: 0 where one is heard on both sides.</summary>
        private readonly int right = (sound?.Channels ?? 2) - 1;

        public int Position;
        public float Level;
        public float Ramp = 1;

        public readonly bool IsSet => samples is not null || stream is not null;

        public readonly (short Left, short Right) Frame =>
            stream?.Frame ?? (samples![Position], samples[Position + right]);

        /// <summary>To the next frame; false at the end of a sound that does not loop.</summary>
        public bool Advance()
        {
            if (stream is not null)
            {
                stream.Advance();
                return true;
            }
            Position += right + 1;
            if (Position + right < samples!.Length)
                return true;
            Position = 0;
            return loops;
        }
    }
}
