/*
 * Checks how the ranking mode scores hits, reads the server's answers and keeps the day's figures.
 * Info builds an answer; RankingData.Apply takes it with the game's version, returns an outcome
 * and, depending on that outcome, stores what it read in RankingData.current. The boss, its
 * element and its states survive a relaunch, while today's scores do not. Scoring, parsing, day
 * cells and leaderboards are static calls tested without a game.
 */
using System.Numerics;
using System.Text.Json.Nodes;

namespace Arcanith.Tests.Modes.Ranking;

public sealed class RankingDataTests
{
    /// <summary>
    /// The version goes in without quotes and so is a JSON number. The boss and element differ in
    /// case from the enum names, and yesterday's total carries a fraction, which reading drops:
    /// 7000.9 becomes 7000.
    /// </summary>
    private static JsonObject Info(string todayDamage = "100;250;", string version = "2.8", int playable = 1) =>
        JsonNode
            .Parse(
                $$"""
                {"result":"complete","myRanking":4,"boss":"SMASH","version":{{version}},"isPlayableTime":{{playable}},
                 "todayDamage":"{{todayDamage}}","remainCount":1,"yesterdayTotalDamage":7000.9,"dayCount":3,
                 "totalDamage":7250,"element":"Water","state1":"frozen","state2":"bleed"}
                """
            )!
            .AsObject();

    /// <summary>
    /// The division drops the remainder: 19999999 gives 1, not 2, and 123456789012 gives 12345. A
    /// damage of 1 would give 0 and is raised to 1.
    /// </summary>
    [Theory]
    [InlineData("19999999", 1)]
    [InlineData("1", 1)]
    [InlineData("123456789012", 12345)]
    public void A_hit_scores_a_ten_millionth_of_its_damage_and_at_least_one(string damage, long score) =>
        Assert.Equal(score, RankingData.HitScore(BigInteger.Parse(damage)));

    /// <summary>
    /// The mark after the last score opens no further part, so "5;;" is 5 and one empty part read
    /// as 0. An empty text still gives a single 0.
    /// </summary>
    [Theory]
    [InlineData("100;250;", new long[] { 100, 250 })]
    [InlineData("", new long[] { 0 })]
    [InlineData("5;x;7;", new long[] { 5, 0, 7 })]
    [InlineData("5;;", new long[] { 5, 0 })]
    public void Todays_damage_reads_each_score_before_its_mark_and_a_part_that_is_no_number_as_zero(
        string text,
        long[] scores
    ) => Assert.Equal(scores, RankingData.ParseTodayDamage(text));

    /// <summary>
    /// Of two equal scores the first is the best, and a score of zero is never a record. Fewer than
    /// three scores are filled up with none, while more than three each keep a cell.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 300, 500, 500 }, "record best record")]
    [InlineData(new long[] { 0, 0, 0 }, "none none none")]
    [InlineData(new long[] { 0 }, "none none none")]
    [InlineData(new long[] { 40, 10 }, "best record none")]
    [InlineData(new long[] { 1, 2, 3, 4, 0 }, "record record record best none")]
    public void The_day_cells_mark_the_first_greatest_score_and_keep_room_for_three(long[] scores, string cells) =>
        Assert.Equal(cells, string.Join(' ', RankingData.CellStatuses(scores)));

    [Fact]
    public void An_answer_stores_the_day_and_keeps_the_boss_across_a_relaunch()
    {
        using var game = TestGame.Launch();
        var ranking = RankingData.current;
        Assert.Equal(RankingInfoOutcome.shown, ranking.Apply(Info(), 2.8f));
        Assert.Equal(
            (4, 1, 7000L, 3, 7250L, RankingBoss.smash, EnemyElement.water),
            (
                ranking.CurrentRank,
                ranking.BattleCount,
                ranking.YesterdayTotalDamage,
                ranking.DayCount,
                ranking.TotalScore,
                ranking.BossKey,
                ranking.BossElement
            )
        );
        Assert.Equal([100L, 250L], ranking.TodayScores);
        Assert.Equal(
            (CharacterStateData.state.frozen, CharacterStateData.state.bleed),
            (ranking.BossState1, ranking.BossState2)
        );
        // The server's total stands unless yesterday's with this attempt is more.
        Assert.Equal(7250, ranking.ResultTotal(200));
        // Yesterday's 7000 plus 300 is 7300 and beats the server's 7250; with 200 it is 7200 and
        // does not.
        Assert.Equal(7300, ranking.ResultTotal(300));

        game.Relaunch();
        // Read again, because the variable still holds the instance from before the relaunch.
        ranking = RankingData.current;
        Assert.Equal((RankingBoss.smash, EnemyElement.water), (ranking.BossKey, ranking.BossElement));
        Assert.Equal(CharacterStateData.state.bleed, ranking.BossState2);
        Assert.Empty(ranking.TodayScores);
    }

    [Fact]
    public void A_newer_version_or_a_resting_ranking_stores_no_boss_and_a_refusal_stores_nothing()
    {
        using var game = TestGame.Launch();
        var ranking = RankingData.current;
        // As doubles 1.3 is above the float 1.3; the comparison is the float's.
        Assert.Equal(RankingInfoOutcome.shown, ranking.Apply(Info(version: "1.3"), 1.3f));
        // 2.81 is above the game's 2.8, so the answer asks for an update although the rest of it
        // is complete.
        Assert.Equal(RankingInfoOutcome.needUpdate, ranking.Apply(Info(version: "2.81"), 2.8f));
        Assert.Equal(RankingInfoOutcome.resting, ranking.Apply(Info(todayDamage: "9;", playable: 0), 2.8f));
        // The resting answer carried a score of 9, yet the scores of the first answer still stand.
        Assert.Equal([100L, 250L], ranking.TodayScores);

        var refused = JsonNode.Parse("""{"result":"fail","myRanking":9,"boss":"mage"}""")!.AsObject();
        Assert.Equal(RankingInfoOutcome.refused, ranking.Apply(refused, 2.8f));
        // The refusal named rank 9 and another boss; neither is taken over.
        Assert.Equal((4, RankingBoss.smash), (ranking.CurrentRank, ranking.BossKey));

        // Names that cannot be matched do not spoil the answer: an unknown boss becomes the mage
        // and an empty state becomes normal.
        var unknown = Info();
        unknown["boss"] = "dragon";
        unknown["element"] = "3";
        unknown["state1"] = "";
        Assert.Equal(RankingInfoOutcome.shown, ranking.Apply(unknown, 2.8f));
        Assert.Equal(
            (RankingBoss.mage, EnemyElement.wind, CharacterStateData.state.normal),
            (ranking.BossKey, ranking.BossElement, ranking.BossState1)
        );
    }

    [Fact]
    public void A_board_reads_the_damage_or_for_the_arena_the_points_and_a_refusal_reads_none()
    {
        var reply = JsonNode
            .Parse(
                """
                {"result":"complete","leaderboard":[
                 {"userName":"Rhea","rank":0,"totalDamage":550,"pvpPoint":0},
                 {"userName":"Oskar","rank":5,"totalDamage":0,"pvpPoint":1200}]}
                """
            )!
            .AsObject();
        // Rhea's figure comes from the damage and Oskar's from the arena points, each being the
        // one that is not zero. A rank of 0 is kept as it is.
        Assert.Equal(
            [new RankingRow("Rhea", 0, 550), new RankingRow("Oskar", 5, 1200)],
            RankingData.Leaderboard(reply)
        );
        // A refusal gives null, which callers can tell from an empty board.
        Assert.Null(RankingData.Leaderboard(JsonNode.Parse("""{"result":"fail"}""")!.AsObject()));
    }
}
