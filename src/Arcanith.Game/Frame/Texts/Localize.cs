namespace Arcanith.Game;

/// <summary>
/// The chosen language: taken from the system's language on the first run, then kept as a device preference. Text
/// lookups read it every time, so a change reaches every later text at once.
/// </summary>
public sealed partial class Localize : Component
{
    /// <summary>The preference that holds the chosen language's name.</summary>
    public const string currentLanKey = "currentLan";

    private Action? localChanged;

    /// <summary>The text tables' names of the languages, in the order of <see cref="Local"/>.</summary>
    public enum LocaleKey
    {
        kr,
        en,
        jp,
        ch2,
        ch1,
        es,
        th,
        pt,
        ru,
        vi,
    }

    public static Localize current => Scene.Active.Get<Localize>();

    /// <summary>Raised after the language has changed.</summary>
    public static event Action LocalChangeEvent
    {
        add => current.localChanged += value;
        remove => current.localChanged -= value;
    }

    public static Local currentLocal => current.Chosen;

    public static string getLocaleKey => ((LocaleKey)currentLocal).ToString();

    /// <summary>The chat channel's language follows the system, not the chosen language.</summary>
    public static string getLocalChatKey => current.ChatKey;

    public Local Chosen
    {
        get
        {
            var stored = DevicePreferences.GetString(currentLanKey);
            if (!string.IsNullOrEmpty(stored) && Enum.TryParse<Local>(stored, ignoreCase: true, out var local))
                return local;
            // Also what a damaged preference falls back to: the system's language, kept from now on.
            var chosen = FromSystem(SystemLanguage) ?? Local.English;
            DevicePreferences.SetString(currentLanKey, chosen.ToString());
            DevicePreferences.Save();
            return chosen;
        }
    }

    private string ChatKey
    {
        get
        {
            var control = Scene.Active.Find<GameControl>();
            var language = control is { isDevMode: true, SetChatingServer: true } ? control.ChatServer : SystemLanguage;
            return FromSystem(language) is { } local ? ((LocaleKey)local).ToString()
                : IsEnglish(language) ? "en"
                : "etc";
        }
    }

    private static string SystemLanguage => GameOptions.current.SystemLanguage;

    public static void LocalChange(Local selected) => current.Choose(selected);

    public static void SetKorean() => LocalChange(Local.Korean);

    public static void SetEnglish() => LocalChange(Local.English);

    public static void SetJapanese() => LocalChange(Local.Japanese);

    public static void SetChineseSimplified() => LocalChange(Local.ChineseSimplified);

    public static void SetChineseTraditional() => LocalChange(Local.ChineseTraditional);

    /// <summary>The language of a system language tag such as "ko-KR", "zh-Hant-TW" or "pt"; null for any other.</summary>
    public static Local? FromSystem(string tag)
    {
        var parts = tag.Replace('_', '-').Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0)
            return null;
        return parts[0].ToLowerInvariant() switch
        {
            "ja" => Local.Japanese,
            "ko" => Local.Korean,
            "pt" => Local.Portuguese,
            "ru" => Local.Russian,
            "es" => Local.Spanish,
            "th" => Local.Thai,
            "vi" => Local.Vietnamese,
            "zh" => ChineseScript(parts.Skip(1)),
            _ => null,
        };
    }

    public void Choose(Local selected)
    {
        DevicePreferences.SetString(currentLanKey, selected.ToString());
        DevicePreferences.Save();
        localChanged?.Invoke();
    }

    private static bool IsEnglish(string tag) =>
        tag.Split('-', '_')[0].Equals("en", StringComparison.OrdinalIgnoreCase);

    // Plain "zh" names neither script, and counts as some other language.
    private static Local? ChineseScript(IEnumerable<string> subtags)
    {
        foreach (var subtag in subtags.Select(static s => s.ToUpperInvariant()))
        {
            if (subtag is "HANS" or "CN" or "SG" or "CHS")
                return Local.ChineseSimplified;
            if (subtag is "HANT" or "TW" or "HK" or "MO" or "CHT")
                return Local.ChineseTraditional;
        }
        return null;
    }
}
