namespace Arcanith.Game;

/// <summary>One of the pooled effect sources: a new effect cuts off the one it still plays.</summary>
public sealed class EffectSource(int index)
{
    public int Index { get; } = index;
    public SfxEffect? Clip { get; private set; }
    public float Volume { get; private set; }

    /// <summary>How many effects this source has started, for telling a cut-off from a silence.</summary>
    public int Plays { get; private set; }

    internal void Play(SfxEffect clip, float volume)
    {
        (Clip, Volume) = (clip, volume);
        Plays++;
        Sound.PlayEffect(clip.ToString(), volume, Index);
    }
}

/// <summary>The one music source.</summary>
public sealed class MusicSource
{
    public music Piece { get; private set; } = music.none;
    public bool IsPlaying { get; private set; }

    /// <summary>The level of the piece, for fading it out and in.</summary>
    public float Volume
    {
        get;
        set
        {
            field = value;
            if (IsPlaying)
                Sound.SetMusicLevel(value);
        }
    }

    internal void Start(music piece, float volume = 1)
    {
        // Anything outside the pieces plays the field music.
        Piece = Enum.IsDefined(piece) && piece != music.none ? piece : music.field;
        IsPlaying = true;
        Volume = volume;
        Sound.PlayMusic(Piece.ToString(), volume);
    }

    internal void Stop()
    {
        IsPlaying = false;
        Volume = 0;
        Sound.StopMusic();
    }
}
