namespace Arcanith.Game;

/// <summary>
/// The one rule for links that leave the game: web pages and mail only, written plainly. Anything else could make the
/// system's opener start a program or read a file, so it is never passed on.
/// </summary>
public static class Link
{
    private static readonly string[] Schemes = ["http", "https", "mailto"];

    /// <summary>The link as it should be handed to the system, or null when it must not be opened.</summary>
    public static Uri? Openable(string link)
    {
        if (link.Length is 0 or > 2048 || link.Any(c => char.IsControl(c) || char.IsWhiteSpace(c)))
            return null;
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri) || !Schemes.Contains(uri.Scheme))
            return null;
        if (uri.Scheme != "mailto" && (string.IsNullOrEmpty(uri.Host) || !string.IsNullOrEmpty(uri.UserInfo)))
            return null;
        return uri;
    }
}
