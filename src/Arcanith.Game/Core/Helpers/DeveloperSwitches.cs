namespace Arcanith.Game;

/// <summary>
/// The two developer switches that core reads: those of the switchboard when the scene has one, otherwise the
/// settings file's "devMode" and "showLog".
/// </summary>
public static class DeveloperSwitches
{
    public static bool IsDevMode => Scene.Active.Find<GameControl>()?.isDevMode ?? Setting(CoreSettings.DevMode);

    public static bool ShowLog => Scene.Active.Find<GameControl>()?.showLog ?? Setting(CoreSettings.ShowLog);

    /// <summary>The switchboard's save-file reset: the preference copy of the save is then not read.</summary>
    public static bool DeleteSaveFile => Scene.Active.Find<GameControl>()?.deleteSaveFile ?? false;

    private static bool Setting(string key) =>
        CoreSettings.Text(key, "false").Trim().ToLowerInvariant() is "true" or "1" or "on" or "yes";
}
