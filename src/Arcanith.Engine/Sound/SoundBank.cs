namespace Arcanith.Engine;

/// <summary>
/// Every sound of the content: the effects of <c>sound/effects.txt</c> and the pieces of <c>sound/music/</c>, by key.
/// The texts are read and checked at once; the samples are rendered when first wanted.
/// </summary>
public sealed class SoundBank
{
    public const string EffectsFile = "sound/effects.txt";
    public const string MusicFolder = "sound/music/";

    private readonly Dictionary<string, SoundClip> effects;
    private readonly Dictionary<string, SoundClip> music;

    private SoundBank(ContentPack content)
    {
        var recipes = content.Has(EffectsFile)
            ? Recipe.ReadAll(EffectsFile, content.Text(EffectsFile))
            : new Dictionary<string, Recipe>();
        effects = recipes.ToDictionary(pair => pair.Key, pair => new SoundClip(pair.Key, false, pair.Value.Render));
        music = content
            .Names.Where(name =>
                name.StartsWith(MusicFolder, StringComparison.Ordinal)
                && name.EndsWith(".txt", StringComparison.Ordinal)
            )
            .Select(name => Score.Read(name[MusicFolder.Length..^4], name, content.Text(name)))
            .ToDictionary(score => score.Key, score => new SoundClip(score.Key, () => new Piece(score)));
    }

    public static SoundBank Of(ContentPack content) =>
        content.Shared<SoundBank>("sound", static (content, _) => new SoundBank(content));

    public IEnumerable<string> EffectKeys => effects.Keys;
    public IEnumerable<string> MusicKeys => music.Keys;

    public SoundClip Effect(string key) =>
        effects.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"There is no sound effect called '{key}'.");

    public SoundClip Music(string key) =>
        music.GetValueOrDefault(key) ?? throw new KeyNotFoundException($"There is no music called '{key}'.");

    /// <summary>Renders every effect in the background, so that none waits for its first play.</summary>
    public void PrepareEffects()
    {
        foreach (var clip in effects.Values)
            clip.Prepare();
    }
}
