using System.Globalization;

namespace Arcanith.Game;

/// <summary>The text tables, each the plain resource "Strings_" + its name.</summary>
public enum StringFileName
{
    defaults,
    itemFix1,
    itemFix2,
    itemFix3,
    normalItemName,
    setItemName,
    legendItemName,
    bossName,
    itemOption,
    itemOptionValue,
    itemCategoryName,
    petName,
    skinName,
    postPosition,
    missionName,
    missionExplain,
    timeMissionName,
    timeMissionExplain,
    epicItemName,
    tutorial,
    tipTech,
    rankingBoss,
    buffName,
    chairmanTalk,
    mythItemName,
    charmName,
}

/// <summary>
/// A text the player reads, by table and key, in the current language; and, as an object, a deferred reference to
/// one that a label resolves again when the language changes.
/// </summary>
public sealed partial class TextUnit
{
    public const string itemGradeColor_legend = "#EB52F6";
    public const string itemGradeColor_set = "#52F686";
    public const string itemGradeColor_rare = "#F3DC6A";
    public const string itemGradeColor_magic = "#408AF1";
    public const string itemGradeColor_normal = "#C2C2C2";
    public const string itemGradeColor_epic = "#FF1645";
    public const string itemGradeColor_myth = "#3B00FF";
    public const string itemTag = "<color={0}><Item={1}>[{2}]</color>";
    public const string colorTag = "<color={0}>{1}</color>";

    public StringFileName fileName;
    public string key = "";
    public object[]? parameters;

    public static string Yes => GetText(StringFileName.defaults, defaults.yes);
    public static string No => GetText(StringFileName.defaults, defaults.no);
    public static string OK => GetText(StringFileName.defaults, defaults.ok);
    public static string Warning => GetText(StringFileName.defaults, defaults.warning);
    public static string result => GetText(StringFileName.defaults, defaults.result);

    /// <summary>The key's text in the current language; "" when the table lacks the key or the language.</summary>
    public static string GetText(StringFileName file, object key) => TextParser.GetStr(file, KeyText(key));

    /// <summary>The text with its placeholders {0}, {1} ... filled from <paramref name="prams"/>.</summary>
    public static string GetText(StringFileName file, object key, params object?[] prams)
    {
        var text = GetText(file, key);
        return text.Length == 0 || prams.Length == 0 ? text : string.Format(CultureInfo.InvariantCulture, text, prams);
    }

    public static TextUnit GetTextUnit(StringFileName file, object key) =>
        new() { fileName = file, key = KeyText(key) };

    public static TextUnit GetTextUnit(StringFileName file, object key, params object?[] prams) =>
        new()
        {
            fileName = file,
            key = KeyText(key),
            parameters = [.. prams.Select(p => p ?? "")],
        };

    /// <summary>Resolves the reference in the current language.</summary>
    public string Resolve() => parameters is null ? GetText(fileName, key) : GetText(fileName, key, parameters);

    public override string ToString() => Resolve();

    /// <summary>An enumeration value gives its name, a number its digits, anything else its text.</summary>
    public static string KeyText(object key) =>
        key switch
        {
            Enum value => value.ToString(),
            IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
            _ => key.ToString() ?? "",
        };
}

/// <summary>
/// The 26 text tables of the pack, parsed once and shared: text key, then locale key, then the text. The language
/// is that of the running game, read at every lookup.
/// </summary>
public sealed class TextParser : Component
{
    /// <summary>The locale keys, in the order of the languages.</summary>
    public static readonly IReadOnlyList<string> LocaleKeys =
    [
        "kr",
        "en",
        "jp",
        "ch2",
        "ch1",
        "es",
        "th",
        "pt",
        "ru",
        "vi",
    ];

    public static TextParser current => Scene.Active.Get<TextParser>();

    public static JSONArray jsonDatas => Tables(Application.Current.Content);

    /// <summary>The locale key of the running game's language; the localisation sets it.</summary>
    public static string LocaleKey
    {
        get => Application.Current.State<Language>().Key;
        set => Application.Current.State<Language>().Key = value;
    }

    protected override void Awake() => SetStringJsonDatas();

    public static void SetStringJsonDatas() => _ = jsonDatas;

    public static string GetStr(StringFileName fileName, string key) => getStringData(fileName)[key][LocaleKey].Value;

    public static JSONNode getStringData(StringFileName filename) => jsonDatas[(int)filename];

    public static JSONNode GetJSONData(StringFileName name) =>
        JSON.Parse(FileSystem.ReadResourceTextFile(getStringFileName(name)));

    public static string getStringFileName(StringFileName name) => "Strings_" + name;

    /// <summary>A plain list resource ("String - " + its name), or "" when the pack has none.</summary>
    public static string getCSVData(string fileName)
    {
        var name = "String - " + fileName;
        return Application.Current.Content.Has(name) ? FileSystem.ReadResourceTextFile(name) : "";
    }

    internal static JSONArray Tables(ContentPack pack) => pack.Shared("texts", static (content, _) =>
        {
            var tables = new JSONArray();
            foreach (var name in Enum.GetValues<StringFileName>())
                tables.Add(
                    JSON.Parse(content.Text(getStringFileName(name)).Replace("\r", "", StringComparison.Ordinal).Trim())
                );
            return tables;
        });

    private sealed class Language
    {
        public string Key = "en";
    }
}
