/*
 * Supports logging and name checks with three independent static helpers. QVLOG asks
 * DeveloperSwitches on every call and formats a line only when the log is shown, TextCheck tests
 * or strips text with one shared pattern, and LogString builds fixed messages with a number at the
 * end.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Arcanith.Game;

/// <summary>
/// The lower-cased member name goes into the colour tag, so renaming a member changes the output.
/// </summary>
public enum LogColor
{
    defaults = 0,
    Red = 1,
    Blue = 2,
    Yellow = 3,
    White = 4,
}

/// <summary>Developer log lines, written only while the developer switchboard shows the log.</summary>
public static class QVLOG
{
    public static void log(string name, object? val)
    {
        if (DeveloperSwitches.ShowLog)
            Log.Info(Line(name, val));
    }

    public static void log(string name, object? val, LogColor color)
    {
        if (!DeveloperSwitches.ShowLog)
            return;
        // Red gives "<color=red>name : value</color>"; a number outside the enumeration logs an
        // empty line.
        Log.Info(
            color switch
            {
                LogColor.defaults => Line(name, val),
                LogColor.Red or LogColor.Blue or LogColor.Yellow or LogColor.White =>
                    $"<color={color.ToString().ToLowerInvariant()}>{Line(name, val)}</color>",
                _ => "",
            }
        );
    }

    private static string Line(string name, object? val) =>
        string.Format(CultureInfo.InvariantCulture, "{0} : {1}", name, val);
}

/// <summary>Filters a text down to the characters a name may hold.</summary>
public static partial class TextCheck
{
    /// <summary>
    /// Matches whatever is not a Latin letter, digit, complete Hangul syllable or underscore, so
    /// spaces and single Hangul letters count as special.
    /// </summary>
    [GeneratedRegex("[^a-zA-Z0-9가-힣_]", RegexOptions.Singleline)]
    public static partial Regex _nameRegx { get; }

    /// <summary>
    /// May return an empty text, as for "!!".
    /// </summary>
    public static string CheckSpecialString(string str) => _nameRegx.Replace(str, "").Trim();

    public static bool IsSpecialString(string str) => _nameRegx.IsMatch(str);
}

/// <summary>The Korean log texts of pet and skin gains.</summary>
public static class LogString
{
    public const string AntiqueGet = "골동품 획득";

    public static string PetGet(int eggGrade) => "펫 획득 알등급 : " + eggGrade.ToString(CultureInfo.InvariantCulture);

    public static string SkinGet(bool Coin, int count) =>
        (Coin ? "스킨 코인 사용 : " : "스킨 페어리스톤 사용 : ") + count.ToString(CultureInfo.InvariantCulture);
}
