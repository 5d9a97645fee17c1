using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;

namespace Arcanith.LocalServer.Data;

/// <summary>
/// Nicknames: what a player may take, and the key under which two names that read alike are the same name. A name
/// is kept in its compatibility form (a full-width letter is the letter), and its key is that form in lower case.
/// </summary>
public static partial class Names
{
    public const int MaxLength = 16;

    /// <summary>Marks that one letter may carry: a Thai or Vietnamese letter has two at most.</summary>
    private const int MaxMarksPerLetter = 2;

    private enum Script
    {
        Common,
        Latin,
        Greek,
        Cyrillic,
        Armenian,
        Hebrew,
        Arabic,
        Thai,
        Hangul,
        Kana,
        Han,
        Other,
    }

    /// <summary>The form a name is kept in; null when it has none (it does not normalise).</summary>
    public static string? Normalise(string name)
    {
        try
        {
            return name.Normalize(NormalizationForm.FormKC);
        }
        catch (ArgumentException)
        {
            return null;
        }
    }

    /// <summary>The uniqueness key: two names with the same key are one name.</summary>
    public static string Key(string name) => (Normalise(name) ?? name).ToUpperInvariant().ToLowerInvariant();

    /// <summary>
    /// Letters and digits of any script, underscores and dots: what the game lets a player type. A name whose
    /// letters come from scripts that pass for each other (Latin, Greek, Cyrillic), or from two scripts no language
    /// writes together, or that stacks marks on a letter, is refused: it is made to look like another name.
    /// </summary>
    public static bool IsAllowed(string kept)
    {
        if (kept.Length == 0 || new StringInfo(kept).LengthInTextElements > MaxLength || !NamePattern().IsMatch(kept))
            return false;
        var scripts = new HashSet<Script>();
        var marks = 0;
        var otherBlock = -1;
        for (var i = 0; i < kept.Length; i++)
        {
            var code = char.ConvertToUtf32(kept, i);
            if (char.IsSurrogatePair(kept, i))
                i++;
            var category = CharUnicodeInfo.GetUnicodeCategory(code);
            if (
                category
                is UnicodeCategory.NonSpacingMark
                    or UnicodeCategory.EnclosingMark
                    or UnicodeCategory.SpacingCombiningMark
            )
            {
                if (++marks > MaxMarksPerLetter)
                    return false;
                continue;
            }
            marks = 0;
            var script = ScriptOf(code);
            if (script == Script.Other)
            {
                // Scripts this list does not know are told apart by their block of the code space.
                if (otherBlock >= 0 && otherBlock != code >> 7)
                    return false;
                otherBlock = code >> 7;
            }
            if (script != Script.Common)
                scripts.Add(script);
        }
        // Chinese, Japanese and Korean letters sit beside any one other script, and Latin beside Thai: none of
        // these pairs passes for the other. Any other two scripts are refused.
        scripts.ExceptWith([Script.Han, Script.Kana, Script.Hangul]);
        return scripts.Count <= 1 || scripts.SetEquals([Script.Latin, Script.Thai]);
    }

    private static Script ScriptOf(int code) =>
        code switch
        {
            < 0x80 => char.IsAsciiLetter((char)code) ? Script.Latin : Script.Common,
            <= 0x24F or (>= 0x1E00 and <= 0x1EFF) or (>= 0x2C60 and <= 0x2C7F) or (>= 0xA720 and <= 0xA7FF) =>
                Script.Latin,
            (>= 0x370 and <= 0x3FF) or (>= 0x1F00 and <= 0x1FFF) => Script.Greek,
            (>= 0x400 and <= 0x52F)
            or (>= 0x1C80 and <= 0x1C8F)
            or (>= 0x2DE0 and <= 0x2DFF)
            or (>= 0xA640 and <= 0xA69F) => Script.Cyrillic,
            >= 0x530 and <= 0x58F => Script.Armenian,
            >= 0x590 and <= 0x5FF => Script.Hebrew,
            (>= 0x600 and <= 0x6FF) or (>= 0x750 and <= 0x77F) => Script.Arabic,
            >= 0xE00 and <= 0xE7F => Script.Thai,
            (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF) => Script.Hangul,
            (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) => Script.Kana,
            (>= 0x3400 and <= 0x4DBF) or (>= 0x4E00 and <= 0x9FFF) or (>= 0xF900 and <= 0xFAFF) or >= 0x20000 =>
                Script.Han,
            _ => Script.Other,
        };

    [GeneratedRegex(@"^[\w.]+\z")]
    private static partial Regex NamePattern();
}
