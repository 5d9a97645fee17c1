namespace Arcanith.Game;

/// <summary>
/// The developer switches that rules read. The switchboard keeps one set, fills it from the settings file and
/// hands it to the running game as it wakes; it shows them under the same names.
/// </summary>
public sealed class DeveloperSwitchValues
{
    /// <summary>Developer mode: without it, no other switch here applies.</summary>
    public bool isDevMode;

    /// <summary>The log shows the developer's own lines too.</summary>
    public bool showLog;

    /// <summary>With developer mode: the device preferences are wiped at start and the save ignores its copy there.</summary>
    public bool _deleteSaveFile;

    /// <summary>With developer mode: the account's bar is <see cref="isBan"/>, not what the server said.</summary>
    public bool SetBan;

    public bool isBan;
}

/// <summary>
/// The developer switches that core reads: those of the switchboard when the game has one, otherwise the settings
/// file's "devMode" and "showLog".
/// </summary>
public static class DeveloperSwitches
{
    private static Board State => Application.Current.State<Board>();

    /// <summary>The switchboard's set, or none.</summary>
    public static DeveloperSwitchValues? Values => State.Values;

    public static bool IsDevMode => Values?.isDevMode ?? SettingOn(CoreSettings.DevMode);

    public static bool ShowLog => Values?.showLog ?? SettingOn(CoreSettings.ShowLog);

    /// <summary>The switchboard's save-file reset: the preference copy of the save is then not read.</summary>
    public static bool DeleteSaveFile => Values is { isDevMode: true, _deleteSaveFile: true };

    /// <summary>The bar that the switchboard sets in developer mode, or null when the server's applies.</summary>
    public static bool? Ban => Values is { isDevMode: true, SetBan: true } values ? values.isBan : null;

    /// <summary>Hands the game the switchboard's set; none hands it back to the settings file.</summary>
    public static void Use(DeveloperSwitchValues? values) => State.Values = values;

    private static bool SettingOn(string key) =>
        CoreSettings.Text(key, "false").Trim().ToLowerInvariant() is "true" or "1" or "on" or "yes";

    private sealed class Board
    {
        public DeveloperSwitchValues? Values;
    }
}
