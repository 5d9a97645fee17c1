namespace Arcanith.Game;

/// <summary>The values of the settings file that core reads, each with the default it has without one.</summary>
public static class CoreSettings
{
    /// <summary>The key of the save cipher, of the server backup and of the enciphered tables.</summary>
    public const string CipherKey = "aesKey";

    /// <summary>The key and initial vector of the second cipher.</summary>
    public const string Cipher256Key = "aes256Key";
    public const string Cipher256Iv = "aes256Iv";

    public const string DevMode = "devMode";
    public const string ShowLog = "showLog";

    public static string Text(string key, string fallback) =>
        Application.Current.FindService<GameOptions>()?.Settings.TryGetValue(key, out var text) == true
            ? text
            : fallback;
}
