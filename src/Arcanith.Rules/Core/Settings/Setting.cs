/*
 * Describes one settings key as data: its default as text, a test on a value's text, and a phrase
 * for what that test wants. The factories pair test and phrase by kind of value; none of them runs
 * the test on the default it is given.
 */
namespace Arcanith.Game;

/// <summary>One key of the settings file: its default and the values it accepts.</summary>
public sealed record Setting(string Key, string Default, string About, Func<string, bool> Accepts, string Expected)
{
    /// <summary>
    /// Case matters: "True" is refused, so the default is spelled out in lower case.
    /// </summary>
    public static Setting Flag(string key, bool initial, string about) =>
        new(key, initial ? "true" : "false", about, value => value is "true" or "false", "true or false");

    /// <summary>
    /// Both bounds are included: from 0 to 1, "1" and "1e-1" pass while "1.5" fails. "NaN" parses
    /// but fails both comparisons.
    /// </summary>
    public static Setting Number(string key, double initial, double min, double max, string about) =>
        new(
            key,
            initial.ToString(System.Globalization.CultureInfo.InvariantCulture),
            about,
            value =>
                double.TryParse(
                    value,
                    System.Globalization.NumberStyles.Float,
                    System.Globalization.CultureInfo.InvariantCulture,
                    out var number
                )
                && number >= min
                && number <= max,
            $"a number from {min} to {max}"
        );

    /// <summary>
    /// Only the length counts, so a single space is accepted.
    /// </summary>
    public static Setting Text(string key, string initial, string about) =>
        new(key, initial, about, value => value.Length > 0, "a text that is not empty");

    /// <summary>A cipher key: exactly this many lower-case letters and digits.</summary>
    public static Setting CipherKey(string key, string initial, int length, string about) =>
        new(
            key,
            initial,
            about,
            value => value.Length == length && value.All(c => c is >= 'a' and <= 'z' or >= '0' and <= '9'),
            $"{length} lower-case letters and digits"
        );

    /// <summary>
    /// The match is exact, including case.
    /// </summary>
    public static Setting Choice(string key, string initial, string about, params string[] choices) =>
        new(key, initial, about, choices.Contains, "one of " + string.Join(", ", choices));
}
