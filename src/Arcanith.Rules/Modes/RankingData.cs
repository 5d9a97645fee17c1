using System.Globalization;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>What an answer of the ranking information leads to.</summary>
public enum RankingInfoOutcome
{
    /// <summary>The server refused: nothing was stored.</summary>
    refused,

    /// <summary>The server asks for a newer client: the panel closes.</summary>
    needUpdate,

    /// <summary>The ranking rests for now: the panel closes.</summary>
    resting,

    /// <summary>The day's values are stored and the panel shows them.</summary>
    shown,
}

/// <summary>A day cell of the ranking panel: empty, an attempt's score, or the day's best.</summary>
public enum RankingCellStatus
{
    none,
    record,
    best,
}

/// <summary>A row of a leaderboard: a player's name, the rank from 0 and the score.</summary>
public sealed record RankingRow(string userName, int rank, long score);

/// <summary>
/// Today's ranking boss and the player's standing as the server last told it, with the score of the running
/// attempt. The boss, its element and its two states are kept in the save; the rest comes with each answer.
/// </summary>
public sealed class RankingData : Component
{
    public const string category = "rankingData";

    /// <summary>The panel always has room for this many attempts; more add cells.</summary>
    public const int DayCells = 3;

    /// <summary>The first part of a hit's damage that counts for the score.</summary>
    public const double ScorePart = 0.0000001;

    // The reply's fields that the key list does not hold.
    private const string myRanking = "myRanking";
    private const string boss = "boss";
    private const string todayDamage = "todayDamage";
    private const string remainCount = "remainCount";
    private const string yesterdayTotalDamage = "yesterdayTotalDamage";

    private QVString bossKey;
    private QVString element;
    private QVString state1;
    private QVString state2;
    private bool made;

    public static RankingData current => Scene.Active.Get<RankingData>();

    public void MakeData()
    {
        bossKey = new QVString(category, "bossKey");
        element = new QVString(category, "element");
        state1 = new QVString(category, "state1");
        state2 = new QVString(category, "state2");
        made = true;
        TodayScores = [];
    }

    /// <summary>Today's boss kind; the mage when the kept name names none.</summary>
    public RankingBoss BossKey
    {
        get => Named(made ? bossKey.val : "", RankingBoss.mage);
        set => Keep(ref bossKey, value.ToString());
    }

    public EnemyElement BossElement
    {
        get => Named(made ? element.val : "", EnemyElement.wind);
        set => Keep(ref element, value.ToString());
    }

    public CharacterStateData.state BossState1
    {
        get => Named(made ? state1.val : "", CharacterStateData.state.normal);
        set => Keep(ref state1, value.ToString());
    }

    public CharacterStateData.state BossState2
    {
        get => Named(made ? state2.val : "", CharacterStateData.state.normal);
        set => Keep(ref state2, value.ToString());
    }

    /// <summary>The running attempt's score.</summary>
    public long currentScore { get; set; }

    /// <summary>The day of the ranking season, from 1.</summary>
    public int DayCount { get; private set; }
    public long TotalScore { get; private set; }
    public long YesterdayTotalDamage { get; private set; }
    public List<long> TodayScores { get; private set; } = [];

    /// <summary>Attempts left today, as the server counts them; the game never lowers it.</summary>
    public int BattleCount { get; private set; }

    /// <summary>The player's rank from 0; below 0 when the player has none yet.</summary>
    public int CurrentRank { get; set; } = -1;

    public int BattleJoinCount => DayCount - 1;

    private void Keep(ref QVString value, string text)
    {
        if (made)
            value.val = text;
    }

    private static T Named<T>(string? text, T fallback)
        where T : struct, Enum =>
        !string.IsNullOrEmpty(text) && !char.IsAsciiDigit(text[0]) && Enum.TryParse<T>(text, true, out var value)
            ? value
            : fallback;

    /// <summary>
    /// Starts an attempt after the current kill. Ignored while another mode is pending or running, whose fight the
    /// attempt would overwrite; the server counts the attempt when its score arrives.
    /// </summary>
    public DungeonEntry EnterBattle()
    {
        var dungeon = DungeonControl.current;
        if (!dungeon.EntryOpen)
            return DungeonEntry.ignored;
        currentScore = 0;
        dungeon.currentDungeon = DungeonControl.Dungeon.ranking;
        dungeon.SetDungeonLabel(TextUnit.defaults.rankingDungeon);
        return DungeonEntry.entered;
    }

    /// <summary>What a hit that leaves the boss standing adds to the score: a ten-millionth of it, at least 1.</summary>
    public static long HitScore(System.Numerics.BigInteger damage) =>
        Math.Max(1, (long)FormulaData.BigMultyplyDoublePoint(damage, ScorePart));

    /// <summary>
    /// Stores an answer of the ranking information. The version is compared in single precision, as the client's own
    /// is kept, so that a server's 1.3 never reads as above a client's 1.3.
    /// </summary>
    public RankingInfoOutcome Apply(JsonObject reply, float clientVersion)
    {
        if (reply.Text(WebKeys._result) != WebKeys.complete)
            return RankingInfoOutcome.refused;
        CurrentRank = (int)Math.Clamp(reply.Number(myRanking), -1, int.MaxValue);
        BattleCount = (int)Math.Clamp(reply.Number(remainCount), 0, int.MaxValue);
        YesterdayTotalDamage = reply.Number(yesterdayTotalDamage);
        if (
            double.TryParse(reply.Text(WebKeys._version), NumberStyles.Float, CultureInfo.InvariantCulture, out var v)
            && (float)v > clientVersion
        )
            return RankingInfoOutcome.needUpdate;
        if (reply.Number(WebKeys._isPlayableTime) == 0)
            return RankingInfoOutcome.resting;
        TodayScores = ParseTodayDamage(reply.Text(todayDamage));
        DayCount = (int)Math.Clamp(reply.Number(WebKeys._dayCount), 0, int.MaxValue);
        BossKey = Named(reply.Text(boss), RankingBoss.mage);
        TotalScore = reply.Number(WebKeys._totalDamage);
        BossElement = Named(reply.Text(WebKeys._element), EnemyElement.wind);
        BossState1 = Named(reply.Text(WebKeys._state1), CharacterStateData.state.normal);
        BossState2 = Named(reply.Text(WebKeys._state2), CharacterStateData.state.normal);
        return RankingInfoOutcome.shown;
    }

    /// <summary>
    /// Today's scores from "a;b;": each score is followed by ';', an empty text is one score 0, and a part that is
    /// not a number counts as 0.
    /// </summary>
    public static List<long> ParseTodayDamage(string text)
    {
        if (text.Length == 0)
            return [0];
        return
        [
            .. text[..^1]
                .Split(';')
                .Select(part =>
                    long.TryParse(part, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var score)
                        ? score
                        : 0
                ),
        ];
    }

    /// <summary>
    /// The day cells: at least <see cref="DayCells"/>, one per score beyond; the first strictly greatest score above 0
    /// is the best, the other scores above 0 are records, and the rest are empty.
    /// </summary>
    public static RankingCellStatus[] CellStatuses(IReadOnlyList<long> scores)
    {
        var best = 0;
        long bestScore = 0;
        for (var i = 0; i < scores.Count; i++)
            if (scores[i] > bestScore)
            {
                bestScore = scores[i];
                best = i;
            }
        var cells = new RankingCellStatus[Math.Max(DayCells, scores.Count)];
        for (var i = 0; i < scores.Count; i++)
            cells[i] =
                scores[i] <= 0 ? RankingCellStatus.none
                : i == best ? RankingCellStatus.best
                : RankingCellStatus.record;
        return cells;
    }

    /// <summary>The total the result shows: the server's, or yesterday's with this attempt when that is more.</summary>
    public long ResultTotal(long score) => Math.Max(TotalScore, YesterdayTotalDamage + score);

    /// <summary>A score's answer: the new rank when the server took it; false when it refused.</summary>
    public bool ApplyScore(JsonObject reply)
    {
        if (reply.Text(WebKeys._result) != WebKeys.complete)
            return false;
        CurrentRank = (int)Math.Clamp(reply.Number(WebKeys._rank), -1, int.MaxValue);
        return true;
    }

    /// <summary>
    /// A leaderboard answer's rows in its order: the ranking board's score is the total damage, the arena's (whose
    /// total is 0) the points. Null when the server refused.
    /// </summary>
    public static List<RankingRow>? Leaderboard(JsonObject reply)
    {
        if (reply.Text(WebKeys._result) != WebKeys.complete)
            return null;
        var rows = new List<RankingRow>();
        foreach (var row in reply.Array(WebKeys._leaderboard)?.OfType<JsonObject>() ?? [])
        {
            var score = row.Number(WebKeys._totalDamage);
            if (score == 0)
                score = row.Number(WebKeys._pvpPoint);
            rows.Add(
                new RankingRow(
                    row.Text(WebKeys._userName),
                    (int)Math.Clamp(row.Number(WebKeys._rank), 0, int.MaxValue),
                    score
                )
            );
        }
        return rows;
    }
}
