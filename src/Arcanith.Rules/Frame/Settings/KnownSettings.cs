namespace Arcanith.Game;

/// <summary>
/// Every key that the optional settings file may hold, with its default. Each subsystem declares its own keys beside
/// the code that reads them; this list gathers them, with the host's own, so that a player or developer sees in one
/// place what can be set.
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
        .. CoreSettings.Declared,
        .. StoreControl.Declared,
        .. ServerSettings.Declared,
        LocalProfile.KnownSetting,
        .. GameControl.Declared,
        .. SettingsLinks.Declared,
        .. SocketController.Declared,
    ];

    /// <summary>Every known key with its default: what the game sees when there is no settings file.</summary>
    public static IReadOnlyDictionary<string, string> Defaults => All.ToDictionary(s => s.Key, s => s.Default);

    /// <summary>The value of a flag setting, as the host passed it in.</summary>
    public static bool Flag(this IReadOnlyDictionary<string, string> settings, string key) =>
        settings.TryGetValue(key, out var value) ? value == "true" : All.Single(s => s.Key == key).Default == "true";
}
