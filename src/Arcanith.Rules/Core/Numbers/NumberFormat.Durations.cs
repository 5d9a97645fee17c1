/*
 * Turns a count of seconds into text through ten templates per language. The short form shows at
 * most two units and the long form runs down to seconds; both pick the branch by size, split the
 * count with division and remainder, and fill the template of the set that Durations returns. The
 * fractional form and the timer build their text directly, without these sets.
 */
using System.Globalization;

namespace Arcanith.Game;

// Korean, Japanese and Russian have duration texts of their own; every other language reads the first set.
public static partial class NumberFormat
{
    private const int Day = 86_400;
    private const int Hour = 3_600;
    private const int Minute = 60;

    /// <summary>
    /// Arguments are positional and all strings, so a swapped pair still compiles. Seven short
    /// templates come first, then three long ones.
    /// </summary>
    private static readonly DurationTexts Others = new(
        "{0}d",
        "{0}d {1}h",
        "{0}h",
        "{0}h {1}m",
        "{0}m",
        "{0}m {1}s",
        "{0}s",
        "{0}d {1}h {2}m {3}s",
        "{0}h {1}m {2}s",
        "{0}s"
    );

    private static readonly DurationTexts Korean = new(
        "{0}일",
        "{0}일 {1}시간",
        "{0}시간",
        "{0}시간 {1}분",
        "{0}분",
        "{0}분 {1}초",
        "{0}초",
        "{0}일 {1}시간 {2}분 {3}초",
        "{0}시간 {1}분 {2}초",
        "{0}초"
    );

    private static readonly DurationTexts Japanese = new(
        "{0}日",
        "{0}日 {1}時",
        "{0}時",
        "{0}時 {1}分",
        "{0}分",
        "{0}分 {1}秒",
        "{0}秒",
        "{0}日 {1}時 {2}分 {3}秒",
        "{0}時 {1}分 {2}秒",
        "{0}秒"
    );

    // The short hours and seconds keep their Latin letters.
    private static readonly DurationTexts Russian = new(
        "{0}д",
        "{0}д {1}ч",
        "{0}h",
        "{0}ч {1}м",
        "{0}м",
        "{0}м {1}с",
        "{0}s",
        "{0}д {1}ч {2}м {3}с",
        "{0}ч {1}м {2}с",
        "{0}с"
    );

    /// <summary>
    /// Chosen anew on each call, so a language change shows in the next text.
    /// </summary>
    private static DurationTexts Durations =>
        Language switch
        {
            Local.Korean => Korean,
            Local.Japanese => Japanese,
            Local.Russian => Russian,
            _ => Others,
        };

    /// <summary>One or two units, each threshold strict: 3,600 s reads "60m", 86,400 s "24h".</summary>
    public static string secToStringShort(long timeLong)
    {
        // The units are split in int, so the count must fit 32 bits, about 68 years of seconds.
        var t = (int)timeLong;
        var texts = Durations;
        // Hours appear only when a full one is left over: 90,000 gives "1d 1h", 89,999 just "1d".
        if (t > Day)
            return t % Day >= Hour ? Format(texts.DaysHours, t / Day, t % Day / Hour) : Format(texts.Days, t / Day);
        // Any remainder brings in the minutes, even below a full one: 3,601 gives "1h 0m".
        if (t > Hour)
            return t % Hour != 0
                ? Format(texts.HoursMinutes, t / Hour, t % Hour / Minute)
                : Format(texts.Hours, t / Hour);
        if (t > Minute)
            return t % Minute != 0
                ? Format(texts.MinutesSeconds, t / Minute, t % Minute)
                : Format(texts.Minutes, t / Minute);
        // Takes 60 and below, zero and negatives included.
        return Format(texts.Seconds, t);
    }

    /// <summary>Every unit down to seconds.</summary>
    public static string secToStringLong(long timeLong)
    {
        var t = (int)timeLong;
        var texts = Durations;
        // Same strict limit as the short form, so exactly one day reads "24h 0m 0s" and 90,061
        // reads "1d 1h 1m 1s".
        if (t >= Day + 1)
            return Format(texts.Full, t / Day, t % Day / Hour, t % Hour / Minute, t % Minute);
        if (t > Hour)
            return Format(texts.HoursMinutesSeconds, t / Hour, t % Hour / Minute, t % Minute);
        if (t > Minute)
            return Format(texts.MinutesSeconds, t / Minute, t % Minute);
        return Format(texts.LongSeconds, t);
    }

    /// <summary>At most one decimal and no leading zero: ".5 s".</summary>
    public static string secToStringFloat(float sec) =>
        sec.ToString("#.#", Invariant)
        + Language switch
        {
            Local.Korean => " 초",
            Local.Japanese => " 秒",
            _ => " s",
        };

    /// <summary>A "m:ss" timer whose minutes never fold into hours: "60:00".</summary>
    public static string getSecStringTimerType(long sec) =>
        string.Format(Invariant, "{0:#0}:{1:00}", sec / Minute, sec % Minute);

    private static string Format(string text, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, text, values);

    /// <summary>
    /// MinutesSeconds serves both forms. Seconds and LongSeconds stay apart because Russian writes
    /// them differently.
    /// </summary>
    private sealed record DurationTexts(
        string Days,
        string DaysHours,
        string Hours,
        string HoursMinutes,
        string Minutes,
        string MinutesSeconds,
        string Seconds,
        string Full,
        string HoursMinutesSeconds,
        string LongSeconds
    );
}
