namespace Arcanith.Engine;

/// <summary>The sound of the game that runs on this thread: effects and music by their keys in the content.</summary>
public static class Sound
{
    public static Mixer Mixer => Application.Current.Audio.Mixer;
    public static SoundBank Bank => SoundBank.Of(Application.Current.Content);

    /// <summary>Plays an effect of <c>sound/effects.txt</c>, on the given voice or the next in turn.</summary>
    public static void PlayEffect(string key, float volume = 1, int? voice = null) =>
        Mixer.PlayEffect(Bank.Effect(key), volume, voice);

    /// <summary>Plays a piece of <c>sound/music/</c>, looping, in place of the one that plays.</summary>
    public static void PlayMusic(string key, float volume = 1) => Mixer.PlayMusic(Bank.Music(key), volume);

    /// <summary>The level of the piece that plays, for fading it out and in; the music volume still applies.</summary>
    public static void SetMusicLevel(float level) => Mixer.SetMusicLevel(level);

    public static void StopMusic() => Mixer.StopMusic();

    public static float EffectVolume
    {
        get => Mixer.EffectVolume;
        set => Mixer.EffectVolume = value;
    }

    public static float MusicVolume
    {
        get => Mixer.MusicVolume;
        set => Mixer.MusicVolume = value;
    }
}
