namespace Arcanith.Game;

/// <summary>The settings keys of the server access, each with its default.</summary>
public static class ServerSettings
{
    public const string RequestTimeout = "requestTimeout";

    /// <summary>The build key sent at login, which the server must know.</summary>
    public const string LoginKey = "loginKey";

    public const string DefaultLoginKey = "ArcanithDesktop";

    public static IEnumerable<Setting> Declared =>
        [
            Setting.Number(RequestTimeout, 15, 2, 120, "Seconds a server request may take."),
            Setting.Text(LoginKey, DefaultLoginKey, "The build key the server knows this game by."),
        ];
}

public static class ServerSettingValues
{
    /// <summary>A number setting as the host passed it in, or its default.</summary>
    public static double Number(this IReadOnlyDictionary<string, string> settings, string key) =>
        double.Parse(
            settings.TryGetValue(key, out var value)
                ? value
                : ServerSettings.Declared.Single(s => s.Key == key).Default,
            System.Globalization.CultureInfo.InvariantCulture
        );

    public static string Text(this IReadOnlyDictionary<string, string> settings, string key) =>
        settings.TryGetValue(key, out var value) ? value : ServerSettings.Declared.Single(s => s.Key == key).Default;
}
