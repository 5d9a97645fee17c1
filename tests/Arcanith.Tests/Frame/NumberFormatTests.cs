/*
 * Pins down how NumberFormat writes numbers, durations and dates in each language. The theories
 * take their rows from the tables or inline data, launch a game through InLanguage so that the
 * language is set before formatting, and compare whole strings, spaces included.
 */
namespace Arcanith.Tests.Frame;

public class NumberFormatTests
{
    /// <summary>
    /// The first word of a call picks the method and the next is its input. Korean, Japanese and
    /// Chinese group by four digits: 123456789 splits into 1, 2345 and 6789, and Short keeps the
    /// top two groups. English Short picks its unit before rounding, so 999999 becomes 999.999K and
    /// then "1,000.00K". The digit-string form cuts instead, 1234567 giving "1.234M", and in Korean
    /// drops a second group of zeros but keeps leading ones, as in "1억0005만".
    /// </summary>
    public static TheoryData<Local, string, string> Texts =>
        new()
        {
            // ToNumString: Dot everywhere, the grouped forms by language.
            { Local.English, "Dot 1234567", "1,234,567" },
            { Local.Korean, "Long 9999", "9,999" },
            { Local.Korean, "Long 10000", "1만 0000" },
            { Local.Korean, "Long 100000000", "1억 0000만 0000" },
            { Local.Korean, "Long 123456789", "1억 2345만 6789" },
            { Local.Japanese, "Long 123456789012", "1234億 5678万 9012" },
            { Local.ChineseSimplified, "Long 12345678901234567", "1頃 2345兆 6789億 0123万 4567" },
            { Local.Spanish, "Long 123456789", "123,456,789" },
            { Local.Korean, "Short 9999", "9999" },
            { Local.Japanese, "Short 9999", "9,999" },
            { Local.Korean, "Short 123456789", "1억 2345만" },
            { Local.ChineseTraditional, "Short 1234567890123", "1兆 2345億" },
            { Local.English, "Short 999", "999" },
            { Local.English, "Short 1500", "1.50K" },
            { Local.English, "Short 1234567", "1.23M" },
            { Local.English, "Short 999999", "1,000.00K" },
            { Local.Russian, "Short 1000000000000000", "1.00q" },
            { Local.Korean, "Dam 123456789", "1b 2345a" },
            { Local.Thai, "Dam 123456789", "123.46M" },
            // Digit strings: cut, not rounded, and "aa" where the 64-bit family says "q".
            { Local.English, "M 1234567", "1.234M" },
            { Local.English, "M 12345", "12.345K" },
            { Local.English, "M 999", "999" },
            { Local.English, "M 1234567890123456", "1.234aa" },
            { Local.English, "M64 1234567890123456", "1.23q" },
            { Local.Vietnamese, "Shot 1234567", "1M" },
            { Local.Korean, "M 12345", "1만2345" },
            { Local.Korean, "M 10000", "1만" },
            { Local.Korean, "M 123456789", "1억2345만" },
            { Local.Korean, "M 100050000", "1억0005만" },
            { Local.Korean, "M 1000000000000", "1조" },
            { Local.Korean, "M 1000100000000", "1조0001억" },
            { Local.Korean, "Dam 123456789 digits", "1\"2345!" },
            { Local.Korean, "Shot 123456789", "1억" },
            { Local.Portuguese, "Comma 1234567", "1,234,567" },
            { Local.Portuguese, "Comma 123", "123" },
        };

    /// <summary>
    /// A larger unit starts only above its threshold: 3600 seconds is still "60m", 3601 is "1h 0m".
    /// The short form shows at most two units, so 90061 seconds, a day, an hour, a minute and a
    /// second, gives "1d 1h". In Russian a short form with a single unit has a Latin letter, "2h",
    /// while the longer ones use Cyrillic.
    /// </summary>
    public static TheoryData<Local, long, string, string> Durations =>
        new()
        {
            { Local.English, 86_400, "24h", "24h 0m 0s" },
            { Local.English, 3_600, "60m", "60m 0s" },
            { Local.English, 60, "60s", "60s" },
            { Local.English, 86_400 + 3_599, "1d", "1d 0h 59m 59s" },
            { Local.English, 3_601, "1h 0m", "1h 0m 1s" },
            { Local.English, 90_061, "1d 1h", "1d 1h 1m 1s" },
            { Local.Korean, 3_601, "1시간 0분", "1시간 0분 1초" },
            { Local.Japanese, 125, "2分 5秒", "2分 5秒" },
            { Local.Russian, 7_200, "2h", "2ч 0м 0с" },
            { Local.Russian, 7_260, "2ч 1м", "2ч 1м 0с" },
            { Local.Russian, 30, "30s", "30с" },
            { Local.ChineseSimplified, 0, "0s", "0s" },
        };

    [Theory]
    [MemberData(nameof(Texts))]
    public void Numbers_read_as_each_language_writes_them(Local language, string call, string expected)
    {
        using var game = InLanguage(language);
        var parts = call.Split(' ');
        // The patterns match on the number of words as well, so a third word "digits" leads to the
        // Korean damage form for strings. "M" passes the digits as a string and "M64" as a long,
        // which selects different overloads. A mistyped row throws instead of passing unnoticed.
        var text = parts switch
        {
            ["Dot", var v] => NumberFormat.ToNumString(long.Parse(v), NumberFormat.Type.Dot),
            ["Long", var v] => NumberFormat.ToNumString(long.Parse(v), NumberFormat.Type.Long),
            ["Short", var v] => NumberFormat.ToNumString(long.Parse(v), NumberFormat.Type.Short),
            ["Dam", var v] => NumberFormat.ToDamStr(long.Parse(v)),
            ["Dam", var v, "digits"] => NumberFormat.ToMDamStringKor(v),
            ["M", var v] => NumberFormat.ToMString(v),
            ["M64", var v] => NumberFormat.ToMString(long.Parse(v)),
            ["Shot", var v] => NumberFormat.ToMShotString(v),
            ["Comma", var v] => NumberFormat.ToMString(v, NumberFormat.Type.Dot),
            _ => throw new ArgumentException(call),
        };
        Assert.Equal(expected, text);
    }

    [Theory]
    [MemberData(nameof(Durations))]
    public void Durations_keep_their_strict_thresholds(Local language, long seconds, string shortText, string longText)
    {
        using var game = InLanguage(language);
        Assert.Equal(shortText, NumberFormat.secToStringShort(seconds));
        Assert.Equal(longText, NumberFormat.secToStringLong(seconds));
    }

    [Fact]
    public void Timers_and_fractions_of_seconds()
    {
        using var game = InLanguage(Local.English);
        Assert.Equal("2:05", NumberFormat.getSecStringTimerType(125));
        // Minutes are not carried into hours: 3600 seconds reads as 60 minutes.
        Assert.Equal("60:00", NumberFormat.getSecStringTimerType(3_600));
        Assert.Equal(".5 s", NumberFormat.secToStringFloat(0.5f));
        // The sum is 1.26, clear of the halfway point 1.25, so rounding to one decimal gives 1.3
        // without depending on how ties are rounded.
        Assert.Equal("1.3 s", NumberFormat.secToStringFloat(1.25f + 0.01f));
        Localize.LocalChange(Local.Korean);
        Assert.Equal("2 초", NumberFormat.secToStringFloat(2));
    }

    [Theory]
    [InlineData(Local.Korean, "2026. 3. 7.")]
    [InlineData(Local.English, "Mar 7, 2026")]
    [InlineData(Local.Japanese, "2026/3/7")]
    [InlineData(Local.ChineseSimplified, "2026/3/7")]
    [InlineData(Local.ChineseTraditional, "2026/3/7")]
    [InlineData(Local.Spanish, "07/03/2026")]
    [InlineData(Local.Thai, "7/3/2569")]
    [InlineData(Local.Portuguese, "07/03/2026")]
    [InlineData(Local.Russian, "07.03.2026")]
    [InlineData(Local.Vietnamese, "07/03/2026")]
    public void A_day_reads_as_each_language_writes_it(Local language, string expected)
    {
        using var game = InLanguage(language);
        // One minute before midnight, so a shift in time would show as the wrong day. The Thai row
        // counts years in the Buddhist era, 2026 + 543 = 2569.
        Assert.Equal(expected, NumberFormat.DateString(new DateTime(2026, 3, 7, 23, 59, 0)));
    }

    /// <summary>
    /// The caller owns the returned game and disposes it. The language is set after the launch, as
    /// the formats follow the current one.
    /// </summary>
    private static TestGame InLanguage(Local language)
    {
        var game = TestGame.Launch();
        Localize.LocalChange(language);
        return game;
    }
}
