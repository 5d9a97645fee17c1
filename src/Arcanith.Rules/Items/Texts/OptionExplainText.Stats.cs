/*
 * Holds the status panel's titles and formats the difference between a present value o and a
 * candidate n. prepareOptionTitle caches the titles and the words active and inactive for the
 * chosen language, and whatever needs them calls it first. The comp methods share one pattern:
 * equal values return plain text, while unequal ones pass their order and the candidate's text to
 * Compared, which adds colour and arrow. They differ in number style and in the percent or minus
 * sign.
 */
using System.Globalization;

namespace Arcanith.Game;

public sealed partial class OptionExplainText
{
    /// <summary>
    /// In the three formats {0} is the colour, {1} the candidate's value and {2} the arrow.
    /// </summary>
    public const string statCompareFormat = "<color={0}>{1} {2}</color>";
    public const string statComparePercentFormat = "<color={0}>{1} % {2}</color>";
    public const string statCompareMinusPercentFormat = "<color={0}>- {1} % {2}</color>";
    public const string _green = "#00FF27FF";
    public const string _red = "red";
    public const string upArrow = "▲";
    public const string downArrow = "▼";

    /// <summary>The status panel's rows, by the option that titles each.</summary>
    public static readonly IReadOnlyList<Items.Option> StatRows =
    [
        Items.Option.atp,
        Items.Option.defence,
        Items.Option.hp,
        Items.Option.avoid,
        Items.Option.atpSpeed,
        Items.Option.criticalRate,
        Items.Option.criticalDam,
        Items.Option.hpDrain,
        Items.Option.fireElement,
        Items.Option.waterElement,
        Items.Option.earthElement,
        Items.Option.windElement,
        Items.Option.reduceEnemyFire,
        Items.Option.reduceEnemyWater,
        Items.Option.reduceEnemyEarth,
        Items.Option.reduceEnemyWind,
        Items.Option.fireResistance,
        Items.Option.waterResistance,
        Items.Option.earthResistance,
        Items.Option.windResistance,
        Items.Option.blindResistance,
        Items.Option.paralysisResistance,
        Items.Option.frozenResistance,
        Items.Option.bleedResistance,
        Items.Option.blindAttack,
        Items.Option.paralysisAttack,
        Items.Option.frozenAttack,
        Items.Option.bleedAttack,
        Items.Option.enemyReduceAtp,
        Items.Option.enemyReduceDef,
        Items.Option.increaseEssenceStatDis,
        Items.Option.avoidHealStatDis,
    ];

    /// <summary>
    /// Null until the first prepareOptionTitle; later calls replace the array when the language has
    /// changed.
    /// </summary>
    private string[]? _titles;
    private Local titlesLanguage;

    /// <summary>
    /// Tells only that titles were made once, not that they match the language chosen now.
    /// </summary>
    public bool stringPrepared => _titles is not null;

    /// <summary>The 32 titles of the status panel.</summary>
    public string[] Titles
    {
        get
        {
            // Fills _titles when it is null or in another language. The cached array itself is
            // returned, so a caller that writes to it changes the titles for later readers.
            prepareOptionTitle();
            return _titles!;
        }
    }

    /// <summary>Made once for each language: a change of language makes the titles and the two words again.</summary>
    private void prepareOptionTitle()
    {
        if (_titles is not null && titlesLanguage == LanguageNeighbours.Chosen)
            return;
        titlesLanguage = LanguageNeighbours.Chosen;
        _titles = [.. StatRows.Select(option => TextUnit.GetText(StringFileName.itemOption, option.ToString()))];
        active = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.active);
        inactive = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.inactive);
    }

    /// <summary>
    /// Equality is tested on the full values but the text drops the fraction, so 10.2 against 10.7
    /// shows an arrow.
    /// </summary>
    public string compOption(double o, double n) => o == n ? Short(o) : Compared(statCompareFormat, o, n, Short(n));

    public string compDotOption(double o, double n) => o == n ? Dot(o) : Compared(statCompareFormat, o, n, Dot(n));

    public string compStrOption(double o, double n) =>
        o == n ? General(o) : Compared(statCompareFormat, o, n, General(n));

    /// <summary>
    /// Passes the sign of CompareTo rather than the numbers, because a BigInteger can exceed what a
    /// double holds exactly.
    /// </summary>
    public string compOptionBigInt(BigInteger o, BigInteger n) =>
        o == n
            ? NumberFormat.ToMString(o.ToString(CultureInfo.InvariantCulture))
            : Compared(
                statCompareFormat,
                o.CompareTo(n),
                NumberFormat.ToMString(n.ToString(CultureInfo.InvariantCulture))
            );

    public string compStrOptionBigInt(BigInteger o, BigInteger n) =>
        o == n
            ? o.ToString(CultureInfo.InvariantCulture)
            : Compared(statCompareFormat, o.CompareTo(n), n.ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// From 10 to 12.5 this gives a green 12.5 % with the up arrow; from 10 to 10 it gives plain 10
    /// %.
    /// </summary>
    public string compPercentOption(double o, double n) =>
        o == n ? General(o) + " %" : Compared(statComparePercentFormat, o, n, General(n));

    /// <summary>
    /// The minus sign is only text and the arrow follows the size of the reduction: from 20 to 15
    /// gives a red - 15 % with the down arrow.
    /// </summary>
    public string compEnemyElementReduceOption(double o, double n) =>
        o == n ? "- " + General(o) + " %" : Compared(statCompareMinusPercentFormat, o, n, General(n));

    /// <summary>
    /// Losing the resistance shows the inactive word in red, gaining it the active word in green.
    /// No arrow is drawn, but the format still needs a third argument, hence the empty string.
    /// </summary>
    public string compBoolOption(bool o, bool n)
    {
        prepareOptionTitle();
        if (o == n)
            return o ? active : inactive;
        return o
            ? string.Format(CultureInfo.InvariantCulture, statCompareFormat, _red, inactive, "")
            : string.Format(CultureInfo.InvariantCulture, statCompareFormat, _green, active, "");
    }

    /// <summary>
    /// Callers have already handled equal values, so the order is normally above or below zero;
    /// CompareTo is positive when the present value is the larger.
    /// </summary>
    private static string Compared(string format, double o, double n, string shown) =>
        Compared(format, o.CompareTo(n), shown);

    /// <summary>Red and falling when the candidate gives less, green and rising when it gives more.</summary>
    private static string Compared(string format, int order, string shown) =>
        order > 0
            ? string.Format(CultureInfo.InvariantCulture, format, _red, shown, downArrow)
            : string.Format(CultureInfo.InvariantCulture, format, _green, shown, upArrow);

    /// <summary>Up to 15 significant digits, no grouping.</summary>
    internal static string General(double value) => value.ToString("G15", CultureInfo.InvariantCulture);

    /// <summary>
    /// The cast to long cuts the fraction off toward zero: 12.9 is formatted as 12.
    /// </summary>
    private static string Short(double value) => NumberFormat.ToNumString((long)value, NumberFormat.Type.Short);
}
