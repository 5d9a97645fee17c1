using System.Collections.Concurrent;

namespace Arcanith.Engine;

/// <summary>
/// The game's sound: fifteen voices for effects and one for music, each with its volume, under two master volumes
/// and a gentle limiter. The game asks on its own thread; the audio device's thread mixes, and the two meet only in
/// a queue of requests. Where no device pulls, the game's thread carries out the requests itself once a few have
/// gathered, so that a game without sound does not keep every effect it ever asked for.
/// </summary>
public sealed class Mixer
{
    public const int EffectVoices = 15;

    /// <summary>A device pulls a hundred times a second: this many requests waiting means that none is pulling.</summary>
    private const int MostWaiting = 256;

    private readonly ConcurrentQueue<Action> requests = new();

    /// <summary>Held while the requests are carried out and the voices mixed, by whichever thread does it.</summary>
    private readonly object mixing = new();

    // The mixing side's own.
    private readonly Voice[] effects = [.. Enumerable.Range(0, EffectVoices).Select(_ => new Voice(0.001f))];
    private readonly Voice music = new(startSeconds: 0.03f, cutSeconds: 0.05f);
    private readonly Limiter limiter = new();
    private SoundClip? musicWanted;
    private SoundClip? musicPlaying;

    /// <summary>A piece was let go or rendered: its memory goes back once the voice no longer holds the old one.</summary>
    private bool musicToGiveBack;

    /// <summary>Music was let go while frames were seen: the whole of its memory goes back once none is.</summary>
    private bool wholeGiveBackOwed;

    private volatile bool seen = true;

    /// <summary>
    /// Hands the memory of music let go back to the system, the whole of it (holding every thread) or only beside the
    /// game; tests see when it is asked for.
    /// </summary>
    internal Action<bool> GiveBackMusic { get; set; } = SoundClip.GiveBackMusic;
    private float effectVolume = 1;
    private float musicVolume = 1;

    // The game thread's own.
    private int lastVoice = EffectVoices - 1;

    /// <summary>
    /// Whether what the game draws is seen: the host says so as it changes. While it is, the memory of music let go is
    /// handed back without holding the game, and the rest once it is not seen, so that no change of music costs a frame
    /// that the player sees.
    /// </summary>
    public bool Seen
    {
        get => seen;
        set => seen = value;
    }

    /// <summary>The music asked for last, or null.</summary>
    public string? Music { get; private set; }

    /// <summary>The master volume of the effects, 0 to 1.</summary>
    public float EffectVolume
    {
        get;
        set => field = Send(value, volume => effectVolume = volume);
    } = 1;

    /// <summary>The master volume of the music, 0 to 1.</summary>
    public float MusicVolume
    {
        get;
        set => field = Send(value, volume => musicVolume = volume);
    } = 1;

    /// <summary>
    /// Plays an effect on a voice: the one given, or the next in turn. A sound still playing there is cut off. An
    /// effect that is not rendered yet is skipped, and rendered for next time.
    /// </summary>
    public void PlayEffect(SoundClip clip, float volume = 1, int? voice = null)
    {
        if (clip.Error is { } error)
            throw new InvalidOperationException($"The sound '{clip.Key}' could not be made.", error);
        clip.Prepare();
        var index = voice ?? (lastVoice + 1) % EffectVoices;
        if (index is < 0 or >= EffectVoices)
            throw new ArgumentOutOfRangeException(nameof(voice), index, $"There are {EffectVoices} effect voices.");
        lastVoice = index;
        var level = Math.Clamp(volume, 0, 1);
        Ask(() =>
        {
            if (clip.Samples is { } samples)
                effects[index].Start(samples, loops: false, level);
        });
    }

    /// <summary>Starts a piece from its beginning once it is rendered. Asking for the piece that plays changes nothing.</summary>
    public void PlayMusic(SoundClip clip, float volume = 1)
    {
        if (clip.Error is { } error)
            throw new InvalidOperationException($"The music '{clip.Key}' could not be made.", error);
        var level = Math.Clamp(volume, 0, 1);
        if (Music == clip.Key)
        {
            Ask(() => music.Volume = level);
            return;
        }
        Music = clip.Key;
        clip.Prepare();
        Ask(() =>
        {
            musicWanted = clip;
            music.Volume = level;
        });
    }

    /// <summary>The volume of the piece itself, for fading it: the master volume still applies.</summary>
    public void SetMusicLevel(float volume)
    {
        var level = Math.Clamp(volume, 0, 1);
        Ask(() => music.Volume = level);
    }

    public void StopMusic()
    {
        Music = null;
        Ask(() =>
        {
            musicWanted = null;
            music.Stop();
            musicToGiveBack |= musicPlaying is not null;
            Let(ref musicPlaying);
        });
    }

    /// <summary>Mixes the next stretch of sound into interleaved stereo. Only the audio thread calls this.</summary>
    public void Fill(Span<float> stereo)
    {
        lock (mixing)
            Mix(stereo);
    }

    /// <summary>The requests not yet carried out, for tests.</summary>
    internal int Waiting => requests.Count;

    private void Ask(Action request)
    {
        requests.Enqueue(request);
        if (requests.Count <= MostWaiting)
            return;
        lock (mixing)
            Carry();
    }

    private void Carry()
    {
        while (requests.TryDequeue(out var request))
            request();
    }

    private void Mix(Span<float> stereo)
    {
        Carry();
        if (musicWanted is { } wanted && (wanted.Samples ?? (object?)wanted.Piece) is { } made)
        {
            if (made is ClipSound samples)
                music.Start(samples, loops: true, music.Volume);
            else
                music.Start(((Piece)made).Play(), music.Volume);
            if (musicPlaying != wanted)
                Let(ref musicPlaying);
            (musicPlaying, musicWanted) = (wanted, null);
            musicToGiveBack = true;
        }

        stereo.Clear();
        foreach (var voice in effects)
            voice.MixInto(stereo, effectVolume);
        music.MixInto(stereo, musicVolume);
        limiter.Run(stereo);
        if (musicToGiveBack && !music.IsLeaving)
        {
            musicToGiveBack = false;
            wholeGiveBackOwed = seen;
            GiveBackMusic(!wholeGiveBackOwed);
        }
        else if (wholeGiveBackOwed && !seen)
        {
            wholeGiveBackOwed = false;
            GiveBackMusic(true);
        }
    }

    /// <summary>What each effect voice plays now, for tests.</summary>
    internal ClipSound? EffectSound(int voice) => effects[voice].Sound;

    /// <summary>Hands a volume to the audio thread.</summary>
    private float Send(float value, Action<float> apply)
    {
        var volume = Math.Clamp(value, 0, 1);
        Ask(() => apply(volume));
        return volume;
    }

    private static void Let(ref SoundClip? clip)
    {
        clip?.Forget();
        clip = null;
    }
}
