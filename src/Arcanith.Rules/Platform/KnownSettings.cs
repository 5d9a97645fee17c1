namespace Arcanith.Game;

/// <summary>
/// Every key that the optional settings file may hold, with its default. Each subsystem adds its own keys here, in
/// one readable list, so that a player or developer sees in one place what can be set.
/// </summary>
public static class KnownSettings
{
    public static readonly IReadOnlyList<Setting> All =
    [
        Setting.Flag("sound", true, "Opens the audio device; false keeps the game silent."),
        Setting.Flag(
            "frameLog",
            false,
            "Writes to the log, every ten seconds, how many frames the window drew and steps the game took."
        ),
        Setting.Flag(
            "wholeFrames",
            false,
            "Paints every frame of the window whole, not only what changed: to measure what that saves."
        ),
        Setting.Flag(
            "checkFrames",
            false,
            "Paints every frame a second time, whole, and compares the two; with frameLog, the log tells how many differed."
        ),
        Setting.CipherKey(
            CoreSettings.CipherKey,
            CipherDefaults.AesKey,
            16,
            "The key of the save file, backup and tables."
        ),
        Setting.CipherKey(CoreSettings.Cipher256Key, CipherDefaults.Aes256Key, 32, "The key of the second cipher."),
        Setting.CipherKey(
            CoreSettings.Cipher256Iv,
            CipherDefaults.Aes256Iv,
            16,
            "The initial vector of the second cipher."
        ),
        Setting.Flag(CoreSettings.DevMode, false, "Developer mode: developer switches and logs."),
        Setting.Flag(
            StoreControl.FailSetting,
            false,
            "The stand-in store refuses every purchase, as a store whose payment fails would."
        ),
        Setting.Flag(CoreSettings.ShowLog, false, "Writes the developer log lines."),
        Setting.Number(ServerSettings.RequestTimeout, 15, 2, 120, "Seconds a server request may take."),
        Setting.Text(
            ServerSettings.LoginKey,
            ServerSettings.DefaultLoginKey,
            "The build key the server knows this game by."
        ),
        LocalProfile.KnownSetting,
        .. GameControl.KnownSettings,
        .. SettingsLinks.KnownSettings,
        .. SocketController.KnownSettings,
    ];

    /// <summary>Every known key with its default: what the game sees when there is no settings file.</summary>
    public static IReadOnlyDictionary<string, string> Defaults => All.ToDictionary(s => s.Key, s => s.Default);

    /// <summary>The value of a flag setting, as the host passed it in.</summary>
    public static bool Flag(this IReadOnlyDictionary<string, string> settings, string key) =>
        settings.TryGetValue(key, out var value) ? value == "true" : All.Single(s => s.Key == key).Default == "true";
}

/// <summary>One key of the settings file: its default and the values it accepts.</summary>
public sealed record Setting(string Key, string Default, string About, Func<string, bool> Accepts, string Expected)
{
    public static Setting Flag(string key, bool initial, string about) =>
        new(key, initial ? "true" : "false", about, value => value is "true" or "false", "true or false");

    public static Setting Number(string key, double initial, double min, double max, string about) =>
        new(
            key,
            initial.ToString(System.Globalization.CultureInfo.InvariantCulture),
            about,
            value =>
                double.TryParse(
                    value,
                    System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var number
                )
                && number >= min
                && number <= max,
            $"a number from {min} to {max}"
        );

    public static Setting Text(string key, string initial, string about) =>
        new(key, initial, about, value => value.Length > 0, "a text that is not empty");

    /// <summary>A cipher key: exactly this many lower-case letters and digits.</summary>
    public static Setting CipherKey(string key, string initial, int length, string about) =>
        new(
            key,
            initial,
            about,
            value => value.Length == length && value.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9'),
            $"{length} lower-case letters and digits"
        );

    public static Setting Choice(string key, string initial, string about, params string[] choices) =>
        new(key, initial, about, choices.Contains, "one of " + string.Join(", ", choices));
}
