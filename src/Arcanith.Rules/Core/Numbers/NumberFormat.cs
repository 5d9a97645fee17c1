using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// Counts, prices, big combat numbers and durations as short texts in the chosen language. Korean, Japanese and
/// Chinese group by four digits with unit words; everyone else reads letter units by thousands.
/// </summary>
public static partial class NumberFormat
{
    public enum Type
    {
        Dot,
        Long,
        Short,
    }

    private const long Myriad = 10_000;

    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    private static readonly string[] KoreanUnits = ["만", "억", "조", "경"];
    private static readonly string[] HanUnits = ["万", "億", "兆", "頃"];
    private static readonly string[] KoreanDamageLetters = ["a", "b", "c", "d"];

    private static Local Language => LanguageNeighbours.Chosen;

    public static string ToNumString(long val, Type type) =>
        type switch
        {
            Type.Dot => Dot(val),
            Type.Long => longString(val),
            Type.Short => shortString(val),
            _ => "",
        };

    /// <summary>Full grouping by language: "1억 2345만 6789" in Korean, "123,456,789" in English.</summary>
    public static string longString(long val) =>
        Language switch
        {
            Local.Korean => FullMyriads(val, KoreanUnits),
            Local.Japanese or Local.ChineseSimplified or Local.ChineseTraditional => FullMyriads(val, HanUnits),
            _ => Dot(val),
        };

    /// <summary>The two highest groups: "1억 2345만" in Korean, "123.46M" in English.</summary>
    public static string shortString(long val) =>
        Language switch
        {
            Local.Korean => val < Myriad ? val.ToString(Invariant) : TwoMyriads(val, KoreanUnits),
            Local.Japanese or Local.ChineseSimplified or Local.ChineseTraditional => val < Myriad
                ? Dot(val)
                : TwoMyriads(val, HanUnits),
            _ => Letters(val),
        };

    /// <summary>A damage number; in Korean with the damage font's letters for the unit signs.</summary>
    public static string ToDamStr(long val) =>
        Language == Local.Korean
            ? val < Myriad
                ? val.ToString(Invariant)
                : TwoMyriads(val, KoreanDamageLetters)
            : Letters(val);

    /// <summary>Letter units in every language: "1.50K", "1.23M".</summary>
    public static string ToMString(long val) => Letters(val);

    private static string Dot(long val) => val.ToString("#,##0", Invariant);

    /// <summary>Every group of four, all but the leading one with its zeros: "1억 0000만 0000".</summary>
    private static string FullMyriads(long val, string[] units)
    {
        if (val < Myriad)
            return Dot(val);
        var groups = Groups(val, Math.Min(GroupCount(val), units.Length + 1));
        var text = new List<string>();
        for (var i = 0; i < groups.Length; i++)
        {
            var unit = groups.Length - 2 - i;
            var group = i == 0 ? groups[i].ToString(Invariant) : groups[i].ToString("0000", Invariant);
            text.Add(unit >= 0 ? group + units[unit] : group);
        }
        return string.Join(' ', text);
    }

    /// <summary>The two highest groups with their units: "1억 2345만", "1만 2345".</summary>
    private static string TwoMyriads(long val, string[] units)
    {
        var top = Math.Min(GroupCount(val), units.Length + 1) - 1;
        var shown = val / Power(top - 1);
        var (high, low) = Math.DivRem(shown, Myriad);
        var lowText = low.ToString("0000", Invariant);
        return $"{high.ToString(Invariant)}{units[top - 1]} {(top >= 2 ? lowText + units[top - 2] : lowText)}";
    }

    private static string Letters(long val)
    {
        if (val < 1000)
            return val.ToString(Invariant);
        var (scale, unit) = val switch
        {
            < 1_000_000 => (0.001, "K"),
            < 1_000_000_000 => (1e-6, "M"),
            < 1_000_000_000_000 => (1e-9, "B"),
            < 1_000_000_000_000_000 => (1e-12, "t"),
            _ => (1e-15, "q"),
        };
        return (val * scale).ToString("N2", Invariant) + unit;
    }

    private static int GroupCount(long val)
    {
        var count = 1;
        for (var rest = val / Myriad; rest > 0; rest /= Myriad)
            count++;
        return count;
    }

    /// <summary>The value's groups of four, leading first; the leading one takes whatever is left above the rest.</summary>
    private static long[] Groups(long val, int count)
    {
        var groups = new long[count];
        for (var i = count - 1; i > 0; i--)
            (val, groups[i]) = Math.DivRem(val, Myriad);
        groups[0] = val;
        return groups;
    }

    private static long Power(int groups)
    {
        var power = 1L;
        for (var i = 0; i < groups; i++)
            power *= Myriad;
        return power;
    }
}

/// <summary>The chosen language, for the rules that write numbers and texts; the localisation registers it.</summary>
public sealed class LanguageNeighbours
{
    public Func<Local> Language { get; set; } = static () => Local.English;

    public static LanguageNeighbours Hooks => Application.Current.State<LanguageNeighbours>();

    public static Local Chosen => Hooks.Language();
}
