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

    private static string ResourceName(string key) => $"art/{key}.svg";
}
