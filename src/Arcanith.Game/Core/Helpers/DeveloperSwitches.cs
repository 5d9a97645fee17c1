namespace Arcanith.Game;

/// <summary>
/// The developer switches that core reads, taken from the settings file ("devMode", "showLog"). The switchboard of
/// the frame may set them at run time too.
/// </summary>
public sealed class DeveloperSwitches
{
    private bool? devMode;
    private bool? showLog;

    private static DeveloperSwitches Current => Application.Current.State<DeveloperSwitches>();

    public static bool IsDevMode
    {
        get => Current.devMode ??= Setting(CoreSettings.DevMode);
        set => Current.devMode = value;
    }

    public static bool ShowLog
    {
        get => Current.showLog ??= Setting(CoreSettings.ShowLog) || IsDevMode;
        set => Current.showLog = value;
    }

    private static bool Setting(string key) =>
        CoreSettings.Text(key, "false").Trim().ToLowerInvariant() is "true" or "1" or "on" or "yes";
}
