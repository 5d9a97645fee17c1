namespace Arcanith.Game;

/// <summary>
/// Every sound of the game: effects through 15 sources taken in turn, and one music that fades from piece to piece.
/// The music asked for while it is off is remembered, and starts when it is switched on.
/// </summary>
public sealed partial class AudioSourcePool : Component
{
    public const int pooledCount = 15;

    private const float FadeStep = 0.1f;

    private readonly bool[] sfxLock = new bool[pooledCount];
    private int audioSourceIndex;
    private music _music = music.none;
    private bool _fadeOut = true;
    private int musicChanges;

    public static AudioSourcePool current => Scene.Active.Get<AudioSourcePool>();

    /// <summary>The volume each effect source is given.</summary>
    public float EffectVolume = 1;

    /// <summary>What each source played last, for the mixer and for tests.</summary>
    public EffectSource[] PooledItems { get; } =
    [.. Enumerable.Range(0, pooledCount).Select(static index => new EffectSource(index))];

    /// <summary>The music source: its piece, whether it plays, and its volume.</summary>
    public MusicSource BGMSource { get; } = new();

    public music chosenMusic => _music;

    public bool _nowMusicChange { get; private set; }

    private static bool sfxOff => GameData.sfxOff;

    private static bool musicOff => GameData.musicOff;

    public static void AudioPlay(SfxEffect effect) => Scene.Active.Find<AudioSourcePool>()?.Play(effect, 0, 0, 1);

    public static void AudioPlaySingle(SfxEffect effect) => AudioPlay(effect);

    public static void AudioPlay(SfxEffect effect, float volume) =>
        Scene.Active.Find<AudioSourcePool>()?.Play(effect, 0, 0, volume);

    public static void AudioPlay(SfxEffect effect, int count, float interval) =>
        Scene.Active.Find<AudioSourcePool>()?.Play(effect, count, interval, 1);

    public static void PlayBGM(music piece) => Scene.Active.Find<AudioSourcePool>()?.Choose(piece);

    public static void MusicOnOff(bool off) => Scene.Active.Find<AudioSourcePool>()?.SwitchMusic(off);

    protected override void Awake() => GameData.musicOffChanged += SwitchMusic;

    protected override void OnDestroy() => GameData.musicOffChanged -= SwitchMusic;

    /// <summary>At start and after the summoner's result: the setting, then the piece of the current difficulty.</summary>
    public void StartMusic()
    {
        SwitchMusic(musicOff);
        _music = music.none;
        Choose(FieldPiece());
    }

    /// <summary>The piece of the current difficulty: the two hardest have their own.</summary>
    private static music FieldPiece() =>
        BasicData.currentDificulty switch
        {
            6 => music.loadOfPain,
            7 => music.loadOfGlory,
            _ => music.field,
        };

    private void Play(SfxEffect effect, int count, float interval, float volume)
    {
        if (count <= 0)
        {
            if (!sfxOff)
                NextSource().Play(effect, volume);
            return;
        }
        StartRoutine(Repeat(effect, count, interval, volume));
    }

    private IEnumerable<Wait> Repeat(SfxEffect effect, int count, float interval, float volume)
    {
        var held = new List<int>();
        for (var i = 0; i < count; i++)
        {
            if (!sfxOff)
            {
                var source = NextSource();
                source.Play(effect, volume);
                sfxLock[source.Index] = true;
                held.Add(source.Index);
            }
            yield return Wait.Seconds(interval);
        }
        foreach (var index in held)
            sfxLock[index] = false;
    }

    /// <summary>The next unlocked source; with all locked, the one reached after a full turn.</summary>
    private EffectSource NextSource()
    {
        for (var step = 0; step < pooledCount; step++)
        {
            audioSourceIndex = (audioSourceIndex + 1) % pooledCount;
            if (!sfxLock[audioSourceIndex])
                break;
        }
        return PooledItems[audioSourceIndex];
    }

    private void Choose(music piece)
    {
        if (musicOff)
        {
            // Remembered, so that switching the music on plays what the game asked for last.
            _music = piece;
            return;
        }
        if (_music == music.none)
        {
            _music = piece;
            BGMSource.Start(piece);
            return;
        }
        if (piece == _music && (BGMSource.Piece == piece || _nowMusicChange))
            return;
        _music = piece;
        MusicChange();
    }

    private void MusicChange()
    {
        _fadeOut = true;
        _nowMusicChange = true;
        var change = ++musicChanges;
        StartRoutine(Fade(change));
    }

    private IEnumerable<Wait> Fade(int change)
    {
        while (change == musicChanges)
        {
            yield return Wait.Seconds(FadeStep);
            if (change != musicChanges)
                yield break;
            if (_fadeOut)
            {
                BGMSource.Volume -= FadeStep;
                if (BGMSource.Volume < FadeStep)
                {
                    _fadeOut = false;
                    BGMSource.Start(_music, BGMSource.Volume);
                }
                continue;
            }
            BGMSource.Volume = Math.Min(BGMSource.Volume + FadeStep, 1);
            if (BGMSource.Volume >= 1)
            {
                _nowMusicChange = false;
                yield break;
            }
        }
    }

    private void SwitchMusic(bool off)
    {
        musicChanges++;
        _nowMusicChange = false;
        if (off)
        {
            BGMSource.Stop();
            return;
        }
        if (_music != music.none)
            BGMSource.Start(_music);
    }
}
