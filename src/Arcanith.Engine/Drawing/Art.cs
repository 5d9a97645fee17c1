namespace Arcanith.Engine;

/// <summary>The drawings of <c>content/art</c>, by their path without the ending: "ui/logo", "icons/bag".</summary>
public static class Art
{
    public static bool Has(string key) => Application.Current.Content.Has(ResourceName(key));

    public static Sprite Get(string key) => Get(Application.Current.Content, key);

    /// <summary>A drawing of a pack, for a host that needs one before any game runs.</summary>
    public static Sprite Get(ContentPack pack, string key) =>
        pack.Shared<Sprite>(key, static (content, key) =>
            content.Has(ResourceName(key))
                ? new SvgSprite(key, () => content.Text(ResourceName(key)))
                : throw new FileNotFoundException($"There is no drawing called '{key}'.")
        );

    public static Sprite Icon(string key) => Get("icons/" + key);

    /// <summary>
    /// Reads drawings on a pool thread, one after another, ahead of the frames that first show them: reading a drawing
    /// builds its whole document and costs a frame some milliseconds and a few hundred kilobytes, where baking what
    /// has been read costs little. The drawings are read once for every game that shares the content.
    /// </summary>
    public static Task ReadAhead(IEnumerable<Sprite> drawings)
    {
        SvgSprite[] unread = [.. drawings.OfType<SvgSprite>().Where(sprite => !sprite.IsRead)];
        return unread.Length == 0
            ? Task.CompletedTask
            : Task.Run(() =>
            {
                foreach (var sprite in unread)
                    sprite.ReadAhead();
            });
    }

    private static string ResourceName(string key) => $"art/{key}.svg";
}
