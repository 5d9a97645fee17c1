/*
 * Supplies the terms host and the support address to the settings screen, taking a configured
 * value first and the declared default otherwise.
 */
namespace Arcanith.Game;

/// <summary>Where the settings screen's links go: settings of the build, with the shipped addresses as defaults.</summary>
public static class SettingsLinks
{
    public const string TermsHostKey = "termsHost";
    public const string SupportMailKey = "supportMail";

    /// <summary>
    /// Also the source of the fallback values, so a new key needs its entry here.
    /// </summary>
    public static IEnumerable<Setting> KnownSettings =>
        [
            Setting.Text(TermsHostKey, "https://quorvanegames.com/terms/", "Where the terms and privacy pages are."),
            Setting.Text(SupportMailKey, "support@quorvanegames.com", "The address the contact mail goes to."),
        ];

    /// <summary>
    /// The page name is appended directly, so a configured value must end with its slash.
    /// </summary>
    public static string TermsHost => Value(TermsHostKey);

    public static string SupportMail => Value(SupportMailKey);

    /// <summary>
    /// A configured value wins even when empty. A key in neither place makes First throw.
    /// </summary>
    private static string Value(string key) =>
        GameOptions.current.Settings.TryGetValue(key, out var value)
            ? value
            : KnownSettings.First(setting => setting.Key == key).Default;
}
