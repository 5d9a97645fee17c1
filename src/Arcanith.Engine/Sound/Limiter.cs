namespace Arcanith.Engine;

/// <summary>
/// Keeps the mix under full scale, gently: it turns the whole mix down while it is loud and lets it back up slowly,
/// and rounds off whatever still rises above its ceiling, so that nothing ever clips.
/// </summary>
internal sealed class Limiter
{
    /// <summary>Above this level the mix is turned down.</summary>
    public const float Threshold = 0.7f;

    /// <summary>Where the rounding off begins.</summary>
    private const float Knee = 0.8f;

    /// <summary>What the rounding off approaches and never reaches.</summary>
    public const float Ceiling = 0.98f;

    private static readonly float Attack = 1 - MathF.Exp(-1f / (0.002f * AudioOut.SampleRate));
    private static readonly float Release = 1 - MathF.Exp(-1f / (0.25f * AudioOut.SampleRate));

    private float envelope;

    public void Run(Span<float> stereo)
    {
        for (var i = 0; i + 1 < stereo.Length; i += 2)
        {
            var peak = MathF.Max(MathF.Abs(stereo[i]), MathF.Abs(stereo[i + 1]));
            envelope += (peak - envelope) * (peak > envelope ? Attack : Release);
            var gain = envelope > Threshold ? Threshold / envelope : 1;
            stereo[i] = Round(stereo[i] * gain);
            stereo[i + 1] = Round(stereo[i + 1] * gain);
        }
    }

    private static float Round(float x)
    {
        var size = MathF.Abs(x);
        if (size <= Knee)
            return x;
        return MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh((size - Knee) / (Ceiling - Knee)), x);
    }
}
