namespace Arcanith.Game;

// Combat values are arbitrary-precision integers held as decimal digit strings, far beyond 64 bits.
public static partial class NumberFormat
{
    /// <summary>By the number of digits: 4 to 6 take "K", 7 to 9 "M", and so on in threes; 52 or more "am".</summary>
    private static readonly string[] DigitUnits =
    [
        "K",
        "M",
        "B",
        "t",
        "aa",
        "ab",
        "ac",
        "ad",
        "ae",
        "af",
        "ag",
        "ah",
        "ai",
        "aj",
        "ak",
        "al",
        "am",
    ];

    private static readonly string[] KoreanWords =
    [
        "만",
        "억",
        "조",
        "경",
        "해",
        "자",
        "양",
        "구",
        "간",
        "정",
        "재",
        "극",
    ];

    /// <summary>The damage font draws these plain characters as the Korean unit signs.</summary>
    private static readonly string[] KoreanDamageGlyphs = ["!", "\"", "#", "$", "%", "&", "'", "(", ")", "*", "+", ","];

    /// <summary>A big number: "1.234M" (cut, not rounded), "1억2345만" in Korean.</summary>
    public static string ToMString(string val) => Language == Local.Korean ? ToMStringKor(val) : Lettered(val, true);

    public static string ToMString(string val, Type numtype) =>
        numtype == Type.Short ? ToMString(val) : ToMLongString(val);

    /// <summary>The highest unit only, without decimals: "1M", "1억".</summary>
    public static string ToMShotString(string val) =>
        Language == Local.Korean ? ToMShortStringKor(val) : Lettered(val, false);

    public static string ToMStringKor(string val) => Myriads(val, KoreanWords);

    public static string ToMDamStringKor(string val) => Myriads(val, KoreanDamageGlyphs);

    public static string ToMShortStringKor(string val)
    {
        if (val.Length < 5)
            return val;
        var (lead, unit) = HighestMyriad(val.Length);
        return val[..lead] + KoreanWords[unit];
    }

    /// <summary>The digits with "," between every group of three from the right.</summary>
    public static string ToMLongString(string val)
    {
        if (val.Length <= 3)
            return val;
        var head = val.Length % 3 is var rest and > 0 ? rest : 3;
        var groups = new List<string> { val[..head] };
        for (var i = head; i < val.Length; i += 3)
            groups.Add(val.Substring(i, 3));
        return string.Join(',', groups);
    }

    private static string Lettered(string val, bool withDecimals)
    {
        var n = val.Length;
        if (n < 4)
            return val;
        var unit = Math.Min((n - 4) / 3, DigitUnits.Length - 1);
        var before = n - 3 * (unit + 1);
        return withDecimals
            ? $"{val[..before]}.{val.Substring(before, 3)}{DigitUnits[unit]}"
            : val[..before] + DigitUnits[unit];
    }

    /// <summary>The leading digits and the highest unit, then the next four digits and the unit below, unless all zero.</summary>
    private static string Myriads(string val, string[] units)
    {
        if (val.Length < 5)
            return val;
        var (lead, unit) = HighestMyriad(val.Length);
        var next = val.Substring(lead, 4);
        if (next == "0000")
            return val[..lead] + units[unit];
        return val[..lead] + units[unit] + next + (unit > 0 ? units[unit - 1] : "");
    }

    private static (int Lead, int Unit) HighestMyriad(int digits)
    {
        var unit = Math.Min((digits - 5) / 4, KoreanWords.Length - 1);
        return (digits - 4 * (unit + 1), unit);
    }
}
