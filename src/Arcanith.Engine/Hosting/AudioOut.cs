namespace Arcanith.Engine;

/// <summary>The game's mixed sound, pulled by the host's audio device. Without a device nobody pulls and all is silent.</summary>
public sealed class AudioOut
{
    public const int SampleRate = 48000;

    public Mixer Mixer { get; } = new();

    /// <summary>Fills interleaved stereo samples of -1 to 1. Called on the audio thread.</summary>
    public void Fill(Span<float> stereo) => Mixer.Fill(stereo);
}
