namespace Arcanith.Game;

/// <summary>Where the settings screen's links go: settings of the build, with the shipped addresses as defaults.</summary>
public static class SettingsLinks
{
    public const string TermsHostKey = "termsHost";
    public const string SupportMailKey = "supportMail";

    public static IEnumerable<Setting> Declared =>
        [
            new(
                TermsHostKey,
                "",
                "Where the terms and privacy pages are; empty for the game server's own pages.",
                value => value.Length == 0 || IsWebAddress(value),
                "an http or https address, or empty"
            ),
            Setting.Text(SupportMailKey, "support@quorvanegames.com", "The address the contact mail goes to."),
        ];

    /// <summary>The folder of the terms pages, ending in "/": the setting's, or the game server's own.</summary>
    public static string TermsHost
    {
        get
        {
            var configured = Value(TermsHostKey);
            if (configured.Length == 0)
                return WebAccess.current.termsHost;
            return configured.EndsWith('/') ? configured : configured + "/";
        }
    }

    public static string SupportMail => Value(SupportMailKey);

    private static bool IsWebAddress(string value) =>
        Uri.TryCreate(value, UriKind.Absolute, out var address) && address.Scheme is "http" or "https";

    private static string Value(string key) =>
        GameOptions.current.Settings.TryGetValue(key, out var value)
            ? value
            : Declared.First(setting => setting.Key == key).Default;
}
