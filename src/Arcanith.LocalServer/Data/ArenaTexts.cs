/*
 * Holds the mail texts for the arena's daily and season payouts as two tables from locale key to
 * text. Both use the ten keys of Languages.Keys, so a language added there needs an entry in each
 * table here.
 */
namespace Arcanith.LocalServer.Data;

/// <summary>The arena's mails, in every language the game speaks; the first line is the title.</summary>
internal static class ArenaTexts
{
    /// <summary>
    /// Everything before the first \n is the title and the rest is the body, so a translation must
    /// keep exactly that break. The dictionary is one shared instance and can be written to; treat
    /// it as read-only.
    /// </summary>
    public static readonly Dictionary<string, string> DailyReward = new()
    {
        ["kr"] = "결투장 일일 보상\n오늘의 결투장 등급에 대한 보상입니다.",
        ["en"] = "Arena Daily Reward\nYour reward for today's arena tier.",
        ["jp"] = "闘技場デイリー報酬\n本日の闘技場ランクの報酬です。",
        ["ch2"] = "竞技场每日奖励\n这是今天竞技场段位的奖励。",
        ["ch1"] = "競技場每日獎勵\n這是今天競技場段位的獎勵。",
        ["es"] = "Recompensa diaria de arena\nTu recompensa por el rango de arena de hoy.",
        ["th"] = "รางวัลรายวันอารีน่า\nรางวัลสำหรับระดับอารีน่าของวันนี้",
        ["pt"] = "Recompensa diária da arena\nSua recompensa pelo nível de arena de hoje.",
        ["ru"] = "Ежедневная награда арены\nНаграда за ваш сегодняшний ранг на арене.",
        ["vi"] = "Thưởng ngày đấu trường\nPhần thưởng cho bậc đấu trường hôm nay.",
    };

    /// <summary>
    /// Same keys and same title-then-body layout as DailyReward, but worded for the season that has
    /// ended.
    /// </summary>
    public static readonly Dictionary<string, string> SeasonReward = new()
    {
        ["kr"] = "결투장 시즌 보상\n지난 시즌의 결투장 등급에 대한 보상입니다.",
        ["en"] = "Arena Season Reward\nYour reward for the tier you reached last season.",
        ["jp"] = "闘技場シーズン報酬\n前シーズンの闘技場ランクの報酬です。",
        ["ch2"] = "竞技场赛季奖励\n这是上个赛季竞技场段位的奖励。",
        ["ch1"] = "競技場賽季獎勵\n這是上個賽季競技場段位的獎勵。",
        ["es"] = "Recompensa de temporada de arena\nTu recompensa por el rango que alcanzaste la temporada pasada.",
        ["th"] = "รางวัลซีซันอารีน่า\nรางวัลสำหรับระดับที่คุณทำได้ในซีซันที่แล้ว",
        ["pt"] = "Recompensa da temporada da arena\nSua recompensa pelo nível alcançado na temporada passada.",
        ["ru"] = "Сезонная награда арены\nНаграда за ранг, достигнутый в прошлом сезоне.",
        ["vi"] = "Thưởng mùa đấu trường\nPhần thưởng cho bậc bạn đạt được mùa trước.",
    };
}
