/*
 * Turns a system language tag into the name of a CustomLangPack member. The ToCustomLangCode
 * without arguments takes the tag from GameOptions and hands it to the other overload, which cuts
 * it to its language part and looks that up in ByCode. Region and script are dropped, so "zh-CN"
 * and "zh-TW" both give "Chinese".
 */
namespace Arcanith.Game;

/// <summary>The system's language in a code list of its own, by a language tag such as "fr-FR".</summary>
public static class SystemLanguageConverter
{
    /// <summary>
    /// The member names are themselves the result, since ToString returns them as spelled: Japanese
    /// gives "jp", Korean "kr", English "en". Renaming a member changes the text that callers
    /// receive.
    /// </summary>
    public enum CustomLangPack
    {
        Afrikaans,
        Arabic,
        Basque,
        Belarusian,
        Bulgarian,
        Catalan,
        Chinese,
        Czech,
        Danish,
        Dutch,
        en,
        Estonian,
        Faroese,
        Finnish,
        French,
        German,
        Greek,
        Hebrew,
        Hungarian,
        Icelandic,
        Indonesian,
        Italian,
        jp,
        kr,
        Latvian,
        Lithuanian,
        Norwegian,
        Polish,
        Portuguese,
        Romanian,
        Russian,
        SerboCroatian,
        Slovak,
        Slovenian,
        Spanish,
        Swedish,
        Thai,
        Turkish,
        Ukrainian,
        Vietnamese,
        Unknown,
    }

    /// <summary>
    /// Keys are lower-case because the lookup lowers the tag first and the dictionary compares case
    /// exactly. Several keys may share a member, as "nb" and "no" do; a key entered twice would
    /// silently keep the later value.
    /// </summary>
    private static readonly Dictionary<string, CustomLangPack> ByCode = new()
    {
        ["af"] = CustomLangPack.Afrikaans,
        ["ar"] = CustomLangPack.Arabic,
        ["eu"] = CustomLangPack.Basque,
        ["be"] = CustomLangPack.Belarusian,
        ["bg"] = CustomLangPack.Bulgarian,
        ["ca"] = CustomLangPack.Catalan,
        ["zh"] = CustomLangPack.Chinese,
        ["cs"] = CustomLangPack.Czech,
        ["da"] = CustomLangPack.Danish,
        ["nl"] = CustomLangPack.Dutch,
        ["en"] = CustomLangPack.en,
        ["et"] = CustomLangPack.Estonian,
        ["fo"] = CustomLangPack.Faroese,
        ["fi"] = CustomLangPack.Finnish,
        ["fr"] = CustomLangPack.French,
        ["de"] = CustomLangPack.German,
        ["el"] = CustomLangPack.Greek,
        ["he"] = CustomLangPack.Hebrew,
        ["hu"] = CustomLangPack.Hungarian,
        ["is"] = CustomLangPack.Icelandic,
        ["id"] = CustomLangPack.Indonesian,
        ["it"] = CustomLangPack.Italian,
        ["ja"] = CustomLangPack.jp,
        ["ko"] = CustomLangPack.kr,
        ["lv"] = CustomLangPack.Latvian,
        ["lt"] = CustomLangPack.Lithuanian,
        ["nb"] = CustomLangPack.Norwegian,
        ["no"] = CustomLangPack.Norwegian,
        ["pl"] = CustomLangPack.Polish,
        ["pt"] = CustomLangPack.Portuguese,
        ["ro"] = CustomLangPack.Romanian,
        ["ru"] = CustomLangPack.Russian,
        ["sh"] = CustomLangPack.SerboCroatian,
        ["sr"] = CustomLangPack.SerboCroatian,
        ["hr"] = CustomLangPack.SerboCroatian,
        ["sk"] = CustomLangPack.Slovak,
        ["sl"] = CustomLangPack.Slovenian,
        ["es"] = CustomLangPack.Spanish,
        ["sv"] = CustomLangPack.Swedish,
        ["th"] = CustomLangPack.Thai,
        ["tr"] = CustomLangPack.Turkish,
        ["uk"] = CustomLangPack.Ukrainian,
        ["vi"] = CustomLangPack.Vietnamese,
    };

    /// <summary>The running game's system language.</summary>
    public static string ToCustomLangCode() => ToCustomLangCode(GameOptions.current.SystemLanguage);

    /// <summary>
    /// "pt_BR" splits to "pt" and gives "Portuguese"; "nn-NO" has no entry and gives "Unknown", as
    /// does an empty tag. Invariant lowering turns "ID" into "id" under a Turkish culture too. A
    /// null tag throws.
    /// </summary>
    public static string ToCustomLangCode(string tag) =>
        (
            ByCode.TryGetValue(tag.Split('-', '_')[0].ToLowerInvariant(), out var code) ? code : CustomLangPack.Unknown
        ).ToString();
}
