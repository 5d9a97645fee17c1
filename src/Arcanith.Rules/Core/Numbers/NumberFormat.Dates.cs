using System.Globalization;

namespace Arcanith.Game;

// A day written the way each language writes it, whole and unambiguous: the day before the month where readers
// expect it, and the month's name in English, where "12.29.26" would be read three ways.
public static partial class NumberFormat
{
    /// <summary>Thai dates count the years of the Buddhist era.</summary>
    private const int BuddhistEra = 543;

    public static string DateString(DateTime date) =>
        Language switch
        {
            Local.Korean => Date(date, "yyyy. M. d."),
            Local.English => Date(date, "MMM d, yyyy"),
            Local.Japanese or Local.ChineseSimplified or Local.ChineseTraditional => Date(date, "yyyy/M/d"),
            Local.Thai => $"{Date(date, "d/M/")}{date.Year + BuddhistEra}",
            Local.Russian => Date(date, "dd.MM.yyyy"),
            _ => Date(date, "dd/MM/yyyy"),
        };

    private static string Date(DateTime date, string format) => date.ToString(format, CultureInfo.InvariantCulture);
}
