using System.Globalization;

namespace Arcanith.Game;

/// <summary>The arena's pictures by tier and result, and the number format of the player's language.</summary>
public static class ArenaLooks
{
    public const int Bands = 7;

    /// <summary>A gain in blue, a loss in red, as the result screen writes its changes.</summary>
    public const string upColor = "<color=#006DFF>";
    public const string downColor = "<color=#FF0003>";

    private static int BandOf(int tier) => Math.Clamp(ArenaTiers.Band(tier), 0, Bands - 1);

    public static Sprite Flag(int tier) =>
        Art.Icon("arena-flag-" + BandOf(tier).ToString(CultureInfo.InvariantCulture));

    public static Sprite Medal(int tier) =>
        Art.Icon("arena-medal-" + BandOf(tier).ToString(CultureInfo.InvariantCulture));

    public static Sprite Star => Art.Icon("arena-star");

    /// <summary>A player as the arena names it: one who has chosen no nickname yet reads as a guest, as in the chat.</summary>
    public static string Named(string userName) =>
        userName.Length > 0 ? userName : TextUnit.GetText(StringFileName.defaults, "chatGuest");

    /// <summary>A result's picture; a history row's 2 is a draw, 0 a loss and anything else a win.</summary>
    public static Sprite Result(int battleResult) =>
        Art.Icon(
            battleResult switch
            {
                2 => "arena-draw",
                0 => "arena-lose",
                _ => "arena-win",
            }
        );

    public static Sprite Result(PvPDuel.Result result) =>
        Result(
            result switch
            {
                PvPDuel.Result.win => 1,
                PvPDuel.Result.lose => 0,
                _ => 2,
            }
        );

    /// <summary>The picture of a sudden-death level, 1 to 5.</summary>
    public static Sprite SuddenDeath(int level) =>
        Art.Icon("arena-sudden-" + Math.Clamp(level, 1, PvPDuel.MaxSuddenDeath).ToString(CultureInfo.InvariantCulture));

    /// <summary>The number format of a language: a decimal comma where the language writes one.</summary>
    public static CultureInfo Culture(Local language) =>
        CultureInfo.GetCultureInfo(
            language switch
            {
                Local.Korean => "ko-KR",
                Local.Japanese => "ja-JP",
                Local.ChineseSimplified => "zh-CN",
                Local.ChineseTraditional => "zh-TW",
                Local.Spanish => "es-ES",
                Local.Thai => "th-TH",
                Local.Portuguese => "pt-BR",
                Local.Russian => "ru-RU",
                Local.Vietnamese => "vi-VN",
                _ => "en-US",
            }
        );

    /// <summary>
    /// A rank's change as the result screen writes it: a first rank after none is a rise, marked new, since the
    /// plain difference from 0 would read as a fall.
    /// </summary>
    public static string RankChange(int before, int after) =>
        before == 0 && after > 0
            ? upColor + "(" + TextUnit.GetText(StringFileName.defaults, Caption.newRank) + ")</color>"
            : Change(after - before, lowerIsBetter: true);

    /// <summary>A change as the result screen writes it: a loss in its colour with its sign, else "(+n)".</summary>
    public static string Change(int difference, bool lowerIsBetter)
    {
        var whenNegative = lowerIsBetter ? upColor : downColor;
        var otherwise = lowerIsBetter ? downColor : upColor;
        var number = difference.ToString(CultureInfo.InvariantCulture);
        return difference < 0 ? whenNegative + "(" + number + ")</color>" : otherwise + "(+" + number + ")</color>";
    }
}
