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

    /// <summary>The settings that core reads, as the settings file may give them.</summary>
    public static IEnumerable<Setting> Declared =>
        [
            Setting.CipherKey(CipherKey, CipherDefaults.AesKey, 16, "The key of the save file, backup and tables."),
            Setting.CipherKey(Cipher256Key, CipherDefaults.Aes256Key, 32, "The key of the second cipher."),
            Setting.CipherKey(Cipher256Iv, CipherDefaults.Aes256Iv, 16, "The initial vector of the second cipher."),
            Setting.Flag(DevMode, false, "Developer mode: developer switches and logs."),
            Setting.Flag(ShowLog, false, "Writes the developer log lines."),
        ];

    public static string Text(string key, string fallback) =>
        Application.Current.FindService<GameOptions>()?.Settings.TryGetValue(key, out var text) == true
            ? text
            : fallback;
}
