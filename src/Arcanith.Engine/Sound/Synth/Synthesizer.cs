namespace Arcanith.Engine;

/// <summary>
/// Plays one tone into a buffer: oscillators, filters and an envelope that starts and ends at silence, so that no
/// sound of ours ever clicks.
/// </summary>
internal static class Synthesizer
{
    public const int Rate = AudioOut.SampleRate;

    /// <summary>Filters follow their sweep in steps this many samples apart, which no ear can tell from a glide.</summary>
    private const int FilterStep = 32;

    /// <summary>A struck sound: it rises over its attack and dies away over its length.</summary>
    public static void Strike(Tone tone, Sweep pitch, float velocity, StereoBuffer into, int start, uint seed) =>
        Play(tone, pitch, tone.Length, 0, Gain(tone, velocity), into, start, seed);

    /// <summary>
    /// A struck sound at a gain of one: each of its samples times <see cref="Gain"/> is the very sample that
    /// <see cref="Strike"/> makes at that velocity, so one rendering serves every strength it is played at.
    /// </summary>
    public static void StrikeAtOne(Tone tone, StereoBuffer into, uint seed) =>
        Play(tone, tone.Pitch, tone.Length, 0, 1, into, 0, seed);

    /// <summary>A held note: attack, decay to the sustained level, held for <paramref name="seconds"/>, then released.</summary>
    public static void Hold(
        Tone tone,
        float hertz,
        float seconds,
        float velocity,
        StereoBuffer into,
        int start,
        uint seed
    ) => Play(tone, new Sweep(hertz, hertz), seconds, tone.Release, Gain(tone, velocity), into, start, seed);

    /// <summary>A held note at a gain of one, as <see cref="StrikeAtOne"/> is a struck sound.</summary>
    public static void HoldAtOne(Tone tone, float hertz, float seconds, StereoBuffer into, uint seed) =>
        Play(tone, new Sweep(hertz, hertz), seconds, tone.Release, 1, into, 0, seed);

    /// <summary>
    /// What a tone's samples are multiplied by last, at a velocity: its level, and a share for each of its voices.
    /// Nothing else of the sound depends on the velocity.
    /// </summary>
    public static float Gain(Tone tone, float velocity) => tone.Gain * velocity / MathF.Sqrt(Math.Max(1, tone.Voices));

    private static void Play(
        Tone tone,
        Sweep pitch,
        float length,
        float release,
        float gain,
        StereoBuffer into,
        int start,
        uint seed
    )
    {
        var struck = release == 0;
        var frames = (int)((length + release) * Rate);
        var releaseFrom = struck ? 0 : HeldLevel(tone, length);
        var voices = Math.Max(1, tone.Voices);
        var phases = new double[voices];
        var detunes = new float[voices];
        for (var v = 0; v < voices; v++)
        {
            var spread = voices == 1 ? 0 : v / (voices - 1f) * 2 - 1;
            detunes[v] = MathF.Pow(2, spread * tone.Detune / 1200);
            phases[v] = voices == 1 ? 0 : Hash(seed + (uint)v) / (double)uint.MaxValue;
        }
        var (leftGain, rightGain) = (MathF.Sqrt((1 - tone.Pan) / 2), MathF.Sqrt((1 + tone.Pan) / 2));
        var noise = seed | 1;
        var dark = 0f;
        double modPhase = 0;
        Filter lowpass = default,
            highpass = default,
            bandpass = default;
        into.BeginTone(leftGain, rightGain);

        for (var n = 0; n < frames; n++)
        {
            var t = n / (float)Rate;
            var progress = length > 0 ? t / length : 1;
            float envelope;
            if (struck)
                envelope = MathF.Min(1, t / tone.Attack) * MathF.Pow(MathF.Max(0, 1 - progress), tone.Curve);
            else if (t < length)
                envelope = HeldLevel(tone, t);
            else
            {
                var gone = 1 - (t - length) / release;
                envelope = releaseFrom * gone * gone;
            }
            if (n % FilterStep == 0)
            {
                if (tone.Lowpass is { } lp)
                    lowpass.Tune(lp.At(progress), tone.Q);
                if (tone.Highpass is { } hp)
                    highpass.Tune(hp.At(progress), tone.Q);
                if (tone.Bandpass is { } bp)
                    bandpass.Tune(bp.At(progress), tone.Q);
            }

            var hertz = pitch.At(progress);
            if (tone.Vibrato is var (rate, depth))
                hertz *= MathF.Pow(2, depth / 12 * MathF.Sin(2 * MathF.PI * rate * t) * MathF.Min(1, t * 4));
            var fmOffset = 0.0;
            if (tone.Fm is var (ratio, index))
            {
                modPhase += hertz * ratio / Rate;
                fmOffset = index * envelope * Math.Sin(2 * Math.PI * modPhase) / (2 * Math.PI);
            }

            float sample = 0;
            if (tone.Wave == Wave.Noise)
            {
                noise ^= noise << 13;
                noise ^= noise >> 17;
                noise ^= noise << 5;
                // A little darker than white, which hisses.
                dark += (noise / (float)uint.MaxValue * 2 - 1 - dark) * 0.6f;
                sample = dark * 1.3f;
            }
            else
            {
                for (var v = 0; v < voices; v++)
                {
                    var step = hertz * detunes[v] / Rate;
                    var phase = phases[v] + fmOffset;
                    sample += Oscillate(tone.Wave, phase - Math.Floor(phase), step);
                    phases[v] += step;
                    if (phases[v] >= 1)
                        phases[v] -= 1;
                }
            }
            if (tone.Lowpass is not null)
                sample = lowpass.Low(sample);
            if (tone.Highpass is not null)
                sample = highpass.High(sample);
            if (tone.Bandpass is not null)
                sample = bandpass.Band(sample);

            var value = sample * envelope * gain;
            into.AddTone(start + n, value);
        }
    }

    /// <summary>A held instrument's level, a time after its note began.</summary>
    private static float HeldLevel(Tone tone, float t) =>
        t < tone.Attack ? t / tone.Attack
        : t < tone.Attack + tone.Decay ? 1 - (1 - tone.Sustain) * (t - tone.Attack) / tone.Decay
        : tone.Sustain;

    private static float Oscillate(Wave wave, double phase, double step)
    {
        var p = (float)phase;
        return wave switch
        {
            Wave.Sine => MathF.Sin(2 * MathF.PI * p),
            Wave.Triangle => 1 - 4 * MathF.Abs(p - 0.5f),
            Wave.Saw => 2 * p - 1 - Blep(phase, step),
            _ => (p < 0.5f ? 1 : -1) + Blep(phase, step) - Blep((phase + 0.5) % 1, step),
        };
    }

    /// <summary>Smooths the jump of a saw or square wave, which would otherwise ring with harsh overtones.</summary>
    private static float Blep(double phase, double step)
    {
        if (phase < step)
        {
            var x = phase / step;
            return (float)(x + x - x * x - 1);
        }
        if (phase > 1 - step)
        {
            var x = (phase - 1) / step;
            return (float)(x * x + x + x + 1);
        }
        return 0;
    }

    public static uint Hash(uint value)
    {
        value ^= value >> 16;
        value *= 0x7feb352d;
        value ^= value >> 15;
        value *= 0x846ca68b;
        value ^= value >> 16;
        return value;
    }

    public static uint Hash(string text) => text.Aggregate(2166136261u, (hash, c) => (hash ^ c) * 16777619u);

    /// <summary>A state-variable filter, which stays stable while its frequency moves.</summary>
    private struct Filter
    {
        private float g,
            k,
            low,
            band;

        public void Tune(float hertz, float q)
        {
            g = MathF.Tan(MathF.PI * Math.Clamp(hertz, 10, Rate * 0.45f) / Rate);
            k = 1 / q;
        }

        private (float Low, float Band, float High) Run(float input)
        {
            var high = (input - (k + g) * band - low) / (1 + g * (g + k));
            var v1 = g * high;
            var bandOut = band + v1;
            band = bandOut + v1;
            var v2 = g * bandOut;
            var lowOut = low + v2;
            low = lowOut + v2;
            return (lowOut, bandOut, high);
        }

        public float Low(float input) => Run(input).Low;

        public float High(float input) => Run(input).High;

        public float Band(float input) => Run(input).Band;
    }
}
