/*
 * Checks the daily boss ranking, both the pure rules in Rankings and the endpoints that take
 * scores and show the board. Players need a name to take part, so NamedPlayerAsync signs up a
 * guest and names it before scores are sent. A score changes the attempts left, the day's best and
 * the total, which getRankingBattleInfo and the leaderboard then report. Where a request must
 * change nothing, the test compares server.Owner.Digest() from before and after it.
 */
using System.Net;
using Arcanith.LocalServer.Data;

namespace Arcanith.Tests.LocalServer;

public class RankingTests
{
    private const long Day = 86400;

    private static async Task<string> NamedPlayerAsync(ServerRig server, string name)
    {
        var id = await server.SignUpGuestAsync();
        await server.JsonAsync("userNameChange", ("userID", id), ("newUserName", name));
        return id;
    }

    [Fact]
    public void Every_day_names_a_boss_an_element_and_two_different_states_none_of_them_normal()
    {
        // The boss depends on the day number alone, so no server is needed. Over 64 days in a row
        // all 4 bosses and 4 elements turn up, and 12 pairs of states, as many as the ordered
        // pairs of two different states out of four (4 * 3).
        var days = Enumerable.Range(0, 64).Select(day => Rankings.BossOf(20_000 + day)).ToList();
        Assert.All(days, boss => Assert.NotEqual(boss.State1, boss.State2));
        Assert.All(days, boss => Assert.DoesNotContain("normal", new[] { boss.State1, boss.State2 }));
        Assert.Equal(4, days.Select(boss => boss.Boss).Distinct().Count());
        Assert.Equal(4, days.Select(boss => boss.Element).Distinct().Count());
        Assert.Equal(12, days.Select(boss => (boss.State1, boss.State2)).Distinct().Count());
        Assert.Equal(Rankings.BossOf(20_000), Rankings.BossOf(20_000));
        // The second before zero belongs to day -1. Plain integer division would round toward zero
        // and put it in day 0.
        Assert.Equal(-1, Rankings.DayOf(-1));
    }

    [Fact]
    public async Task A_day_takes_three_attempts_the_total_adds_the_days_bests_and_the_board_names_no_account()
    {
        await using var server = await ServerRig.StartAsync();
        var rhea = await NamedPlayerAsync(server, "Rhea");
        var oskar = await NamedPlayerAsync(server, "Oskar");

        var fresh = await server.JsonAsync("getRankingBattleInfo", ("userID", rhea));
        Assert.Equal("complete", (string?)fresh["result"]);
        // Ranks count from 0 here, so a player without a score gets -1; 0 would mean first place.
        Assert.Equal(-1, (int)fresh["myRanking"]!);
        Assert.Equal(3, (int)fresh["remainCount"]!);
        Assert.Equal("", (string?)fresh["todayDamage"]);
        Assert.Equal(1, (int)fresh["dayCount"]!);
        Assert.Equal(1, (int)fresh["isPlayableTime"]!);
        Assert.NotEqual((string?)fresh["state1"], (string?)fresh["state2"]);

        Assert.Equal(
            0,
            (int)(await server.JsonAsync("rankingBattleScoreUpdate", ("userID", rhea), ("damage", "100")))["rank"]!
        );
        await server.JsonAsync("rankingBattleScoreUpdate", ("userID", oskar), ("damage", "400"));
        // Rhea's best rises to 250, still under Oskar's 400, so she takes rank 1, the second
        // place.
        Assert.Equal(
            1,
            (int)(await server.JsonAsync("rankingBattleScoreUpdate", ("userID", rhea), ("damage", "250")))["rank"]!
        );
        // Lower than her best, so it leaves the day's total alone but uses up the third attempt.
        await server.JsonAsync("rankingBattleScoreUpdate", ("userID", rhea), ("damage", "50"));
        // Taken after the third attempt, so an equal digest below shows that the refused 9000 left
        // no trace.
        var digest = server.Owner.Digest();
        var fourth = await server.JsonAsync("rankingBattleScoreUpdate", ("userID", rhea), ("damage", "9000"));
        Assert.Equal("fail", (string?)fourth["result"]);
        Assert.Equal(digest, server.Owner.Digest());

        var used = await server.JsonAsync("getRankingBattleInfo", ("userID", rhea));
        // The attempts stand in the order played, each followed by a semicolon. The total is the
        // best of them, 250, and not their sum of 400.
        Assert.Equal("100;250;50;", (string?)used["todayDamage"]);
        Assert.Equal(0, (int)used["remainCount"]!);
        Assert.Equal(250, (long)used["totalDamage"]!);
        Assert.Equal(1, (int)used["myRanking"]!);

        server.Owner.ShiftClock(Day);
        await server.JsonAsync("rankingBattleScoreUpdate", ("userID", rhea), ("damage", "300"));
        var next = await server.JsonAsync("getRankingBattleInfo", ("userID", rhea));
        Assert.Equal(2, (int)next["dayCount"]!);
        Assert.Equal(250, (long)next["yesterdayTotalDamage"]!);
        // Yesterday's best of 250 plus today's 300 makes 550, which passes Oskar's 400 and brings
        // rank 0. The attempts start again at three each day, so two are left.
        Assert.Equal(550, (long)next["totalDamage"]!);
        Assert.Equal(2, (int)next["remainCount"]!);
        Assert.Equal(0, (int)next["myRanking"]!);

        var board = (await server.JsonAsync("rankingBattleViewLeaderboard", ("userID", oskar)))[
            "leaderboard"
        ]!.AsArray();
        Assert.Equal(["Rhea", "Oskar"], board.Select(row => (string)row!["userName"]!));
        Assert.Equal([0, 1], board.Select(row => (int)row!["rank"]!));
        Assert.Equal([550L, 400L], board.Select(row => (long)row!["totalDamage"]!));
        Assert.All(board, row => Assert.Equal(0, (int)row!["pvpPoint"]!));
        // Searches the whole board as text, so an id would be found under any key.
        Assert.DoesNotContain(rhea, board.ToJsonString());
        Assert.DoesNotContain(oskar, board.ToJsonString());
    }

    /// <summary>
    /// A sign, an exponent, a fraction, nothing at all, and twenty nines, which are all digits but
    /// too large for a 64-bit integer.
    /// </summary>
    [Theory]
    [InlineData("-5")]
    [InlineData("1e9")]
    [InlineData("12.5")]
    [InlineData("")]
    [InlineData("99999999999999999999")]
    public async Task A_damage_that_is_no_whole_decimal_number_is_refused_and_changes_nothing(string damage)
    {
        await using var server = await ServerRig.StartAsync();
        var rhea = await NamedPlayerAsync(server, "Rhea");
        var digest = server.Owner.Digest();
        var (status, _) = await server.PostAsync("rankingBattleScoreUpdate", ("userID", rhea), ("damage", damage));
        Assert.Equal(HttpStatusCode.BadRequest, status);
        Assert.Equal(digest, server.Owner.Digest());
    }

    [Fact]
    public async Task A_player_without_a_name_or_an_unknown_id_is_refused_everywhere()
    {
        await using var server = await ServerRig.StartAsync();
        var nameless = await server.SignUpGuestAsync();
        foreach (var user in new[] { nameless, "nobody-at-all" })
        {
            // Taken anew for each user, before the reads as well as the score, so a view that
            // quietly stored something would be noticed too.
            var digest = server.Owner.Digest();
            foreach (var path in new[] { "getRankingBattleInfo", "rankingBattleViewLeaderboard" })
                Assert.Equal("fail", (string?)(await server.JsonAsync(path, ("userID", user)))["result"]);
            // The damage is a valid number, so the refusal can only come from the user: one has no
            // name, the other has no account.
            var score = await server.JsonAsync("rankingBattleScoreUpdate", ("userID", user), ("damage", "5"));
            Assert.Equal("fail", (string?)score["result"]);
            Assert.Equal(digest, server.Owner.Digest());
        }
    }
}
