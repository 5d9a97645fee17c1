namespace Arcanith.LocalServer.Data;

/// <summary>The locale keys that the game sends and reads, in the game's order of languages.</summary>
public static class Languages
{
    public static readonly string[] Keys = ["kr", "en", "jp", "ch2", "ch1", "es", "th", "pt", "ru", "vi"];

    /// <summary>The key under which a mail also carries its English text, for a game whose language it lacks.</summary>
    public const string MailFallback = "English";

    public static bool IsKey(string? key) => key is not null && Array.IndexOf(Keys, key) >= 0;

    /// <summary>The same text for every language, for owners who write in one.</summary>
    public static Dictionary<string, string> Everywhere(string text) => Keys.ToDictionary(key => key, _ => text);
}
