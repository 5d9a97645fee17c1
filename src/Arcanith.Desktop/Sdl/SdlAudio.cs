using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using SDL;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>
/// The sound device, pulling the game's mix on SDL's audio thread. A machine with no sound device gets none of this,
/// and the game plays on silently.
/// </summary>
internal sealed unsafe class SdlAudio : IDisposable
{
    private readonly Application app;
    private readonly GCHandle self;
    private SDL_AudioStream* stream;
    private float[] buffer = new float[4096];

    private SdlAudio(Application app)
    {
        this.app = app;
        self = GCHandle.Alloc(this);
    }

    /// <summary>Opens the default device, or returns null (and says why in the log) when there is none.</summary>
    public static SdlAudio? Open(Application app)
    {
        if (!SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO))
        {
            app.Post(() => Log.Warning($"No sound: {SDL_GetError()}"));
            return null;
        }
        var audio = new SdlAudio(app);
        var spec = new SDL_AudioSpec
        {
            format = SDL_AudioFormat.SDL_AUDIO_F32LE,
            channels = 2,
            freq = AudioOut.SampleRate,
        };
        audio.stream = SDL_OpenAudioDeviceStream(
            SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK,
            &spec,
            &Pull,
            GCHandle.ToIntPtr(audio.self)
        );
        if (audio.stream is null)
        {
            var reason = SDL_GetError();
            app.Post(() => Log.Warning($"No sound device: {reason}"));
            audio.Dispose();
            return null;
        }
        SDL_ResumeAudioStreamDevice(audio.stream);
        // Effects are short and many: all are made at once, in the background, so that none waits for its first play.
        var content = app.Content;
        Task.Run(() => SoundBank.Of(content).PrepareEffects());
        return audio;
    }

    public void Dispose()
    {
        if (stream is not null)
            SDL_DestroyAudioStream(stream);
        stream = null;
        if (self.IsAllocated)
            self.Free();
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Pull(nint user, SDL_AudioStream* stream, int wanted, int total)
    {
        if (GCHandle.FromIntPtr(user).Target is SdlAudio audio && wanted > 0)
            audio.Fill(stream, wanted);
    }

    private void Fill(SDL_AudioStream* into, int bytes)
    {
        var count = bytes / sizeof(float) & ~1;
        if (buffer.Length < count)
            buffer = new float[count];
        var samples = buffer.AsSpan(0, count);
        try
        {
            app.Audio.Fill(samples);
        }
        catch (Exception error)
        {
            samples.Clear();
            app.Post(() => app.Report(error));
        }
        fixed (float* data = samples)
            SDL_PutAudioStreamData(into, (nint)data, count * sizeof(float));
    }
}
