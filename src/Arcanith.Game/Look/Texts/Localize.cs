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

    /// <summary>Read from the preferences once: every damage number asks, and they are shared with the writer.</summary>
    public Local Chosen => chosen ??= ReadChosen();

    private Local? chosen;

    private static Local ReadChosen()
    {
        var stored = PlayerPrefs.GetString(currentLanKey);
        if (Parse(stored) is { } local)
            return local;
        // The first run takes the system's language and keeps it; the preferences are flushed with the save.
        var chosen = FromSystem(SystemLanguage) ?? Local.English;
        if (stored.Length == 0)
            PlayerPrefs.SetString(currentLanKey, chosen.ToString());
        return chosen;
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
        PlayerPrefs.SetString(currentLanKey, selected.ToString());
        chosen = selected;
        PlayerPrefs.Save();
        Apply();
        Refresh();
        localChanged?.Invoke();
    }

    /// <summary>Labels that were let go drop out of the list; the others look their texts up again.</summary>
    private static void Refresh()
    {
        var followers = Application.Current.State<Followers>().Labels;
        followers.RemoveAll(static follower => !follower.TryGetTarget(out _));
        foreach (var follower in followers.ToArray())
        {
            if (follower.TryGetTarget(out var label))
                label.ResetText();
        }
    }

    /// <summary>
    /// A label that keeps a text reference follows every language change from now on, even one made while the scene
    /// is being built.
    /// </summary>
    public static void Follow(QVLabel label)
    {
        var followers = Application.Current.State<Followers>();
        if (followers.Known.TryGetValue(label, out _))
            return;
        followers.Known.Add(label, followers);
        var list = followers.Labels;
        // Labels that were let go leave the list as it grows, so that a long session keeps it short.
        if (list.Count >= 2 * followers.AliveAtLastSweep)
        {
            list.RemoveAll(static follower => !follower.TryGetTarget(out _));
            followers.AliveAtLastSweep = Math.Max(list.Count, 64);
        }
        list.Add(new WeakReference<QVLabel>(label));
    }

    private sealed class Followers
    {
        public List<WeakReference<QVLabel>> Labels { get; } = [];

        public System.Runtime.CompilerServices.ConditionalWeakTable<QVLabel, Followers> Known { get; } = [];

        public int AliveAtLastSweep { get; set; } = 64;
    }

    /// <summary>The text tables and the text shaping follow the chosen language.</summary>
    private void Apply()
    {
        var local = Chosen;
        TextParser.LocaleKey = ((LocaleKey)local).ToString();
        Application.Current.Display.Language = LanguageTag(local);
    }

    /// <summary>The language is applied at start; labels made before it (as a screen's parts) look theirs up again.</summary>
    protected override void Awake()
    {
        Apply();
        Refresh();
    }

    /// <summary>The language as the text engine names it, which picks fonts and line breaks.</summary>
    public static string LanguageTag(Local local) =>
        local switch
        {
            Local.Korean => "ko",
            Local.Japanese => "ja",
            Local.ChineseSimplified => "zh-Hans",
            Local.ChineseTraditional => "zh-Hant",
            Local.Spanish => "es",
            Local.Thai => "th",
            Local.Portuguese => "pt",
            Local.Russian => "ru",
            Local.Vietnamese => "vi",
            _ => "en",
        };

    /// <summary>The face of ordinary text; the language picks the font behind it.</summary>
    public static Face uFont => Face.Text;

    /// <summary>The bold face; Thai has no bold font and keeps the regular one.</summary>
    public static Face uFontBold => currentLocal == Local.Thai ? Face.Text : Face.Heavy;

    /// <summary>A language's name, or its locale key ("kr"), which some older preferences hold.</summary>
    private static Local? Parse(string stored)
    {
        if (stored.Length == 0)
            return null;
        if (Enum.TryParse<Local>(stored, ignoreCase: true, out var local) && Enum.IsDefined(local))
            return local;
        return Enum.TryParse<LocaleKey>(stored, ignoreCase: false, out var key) && Enum.IsDefined(key)
            ? (Local)key
            : null;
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
