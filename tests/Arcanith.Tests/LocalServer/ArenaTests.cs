/*
 * Plays the arena through the local server's endpoints: a player uploads a fighter's record, asks
 * for an opponent, and reports the result. Helpers wrap these three requests, and they must come
 * in that order, because a match needs a stored record and a result must name the opponent just
 * matched. Tests reopen the arena to read tickets, points, rank and history, so opening serves as
 * both the upload and the view of the state. Those that compare exact times run on a StandingClock
 * and move it through server.Owner, so tickets, days and seasons turn at a chosen second.
 */
using System.Net;
using System.Text;
using System.Text.Json.Nodes;

namespace Arcanith.Tests.LocalServer;

public class ArenaTests
{
    /// <summary>
    /// Builds the record as the "equip" field carries it: JSON, then Base64. atp, hp and dps are
    /// numbers written as strings while armorDefence is a plain number, and the tests read them
    /// back in those same types.
    /// </summary>
    private static string Upload(string atp = "1000", string skin = "basic") =>
        Convert.ToBase64String(
            Encoding.UTF8.GetBytes(
                $$"""{"atp":"{{atp}}","hp":"5000","dps":"900","armorDefence":40,"skin":"{{skin}}","attackType":"sword"}"""
            )
        );

    /// <summary>
    /// Each call stores the given record again and returns pvpInfo, the season's end and the
    /// history. Tests that only want to see the state pass the same Upload() so that the stored
    /// record stays as it was.
    /// </summary>
    private static Task<JsonObject> OpenAsync(ServerRig server, string id, string equip, string point = "100") =>
        server.JsonAsync(
            "saveUsersEquips",
            ("userID", id),
            ("version", "1.3"),
            ("equip", equip),
            ("matchingPoint", point)
        );

    private static Task<JsonObject> MatchAsync(ServerRig server, string id) =>
        server.JsonAsync("pvpMatching", ("userID", id), ("version", "1.3"));

    /// <summary>
    /// "1" is a win and "0" a loss. "2" is accepted too and is worth 3 points, as the ticket test
    /// shows; "3" is refused as a bad form.
    /// </summary>
    private static Task<JsonObject> ResultAsync(ServerRig server, string id, string against, string result) =>
        server.JsonAsync("pvpResult", ("userID", id), ("againstID", against), ("battleResult", result));

    /// <summary>The opponent's upload as the game reads it: the bytes of a Base64 text, then that text decoded.</summary>
    private static JsonObject Record(JsonObject match)
    {
        var bytes = match["data"]!["data"]!["data"]!.AsArray().Select(b => (byte)(int)b!).ToArray();
        return JsonNode.Parse(Convert.FromBase64String(Encoding.ASCII.GetString(bytes)))!.AsObject();
    }

    [Fact]
    public async Task A_player_alone_fights_a_built_in_fighter_made_from_its_own_record_and_a_result_counts_once()
    {
        await using var server = await ServerRig.StartAsync(new StandingClock());
        var id = await server.SignUpGuestAsync();

        var opened = await OpenAsync(server, id, Upload());
        Assert.Equal("complete", (string)opened["result"]!);
        var info = opened["pvpInfo"]!;
        Assert.Equal(10, (int)info["ticket"]!);
        Assert.Equal(0, (int)info["ranking"]!);
        Assert.Empty(opened["history"]!.AsArray());
        // With all ten tickets in hand there is nothing to wait for, so the full-charge time is
        // the server's present moment. The test keeps it as a reading of the clock.
        var now = (long)info["ticketFullChargeTime"]!;
        Assert.True((long)opened["seasonEndDate"]! > now);

        var match = await MatchAsync(server, id);
        Assert.Equal("complete", (string)match["result"]!);
        var fighter = (string)match["data"]!["userID"]!;
        Assert.Contains("[bot]", (string)match["data"]!["userName"]!);
        var record = Record(match);
        Assert.Equal("basic", (string)record["skin"]!);
        // The uploaded atp is 1000, so a tenth of the fighter's atp is its strength in percent. At
        // 920 that gives 92, and the other values must follow the same share: hp 92 * 50 = 4600 of
        // 5000, armorDefence 92 * 4 / 10 = 36 of 40, rounded down.
        var percent = long.Parse((string)record["atp"]!) / 10;
        Assert.Equal(percent * 50, long.Parse((string)record["hp"]!));
        Assert.Equal(percent * 4 / 10, (long)record["armorDefence"]!);

        // An opponent the player was not matched with is refused, and the refusal does not use up
        // the match: the right opponent is accepted next.
        Assert.Equal("fail", (string)(await ResultAsync(server, id, "fighter-9", "1"))["result"]!);
        var won = await ResultAsync(server, id, fighter, "1");
        Assert.Equal("complete", (string)won["result"]!);
        Assert.Equal(20, (int)won["pvpPoint"]!);
        Assert.Equal(1, (int)won["ranking"]!);
        // The result has settled the match, so sending it again pays nothing.
        Assert.Equal("fail", (string)(await ResultAsync(server, id, fighter, "1"))["result"]!);

        var reopened = await OpenAsync(server, id, Upload());
        // Three results were sent and one counted, so one ticket is gone. It takes an hour to come
        // back, which puts the full charge 3600 seconds after the earlier reading.
        Assert.Equal(9, (int)reopened["pvpInfo"]!["ticket"]!);
        Assert.Equal(now + 3600, (long)reopened["pvpInfo"]!["ticketFullChargeTime"]!);
        Assert.Equal(1, (int)reopened["pvpInfo"]!["win"]!);
        var row = Assert.Single(reopened["history"]!.AsArray())!;
        Assert.Equal(1, (int)row["battleResult"]!);
        Assert.Equal(20, (int)row["pvpPoint"]!);
        Assert.Equal((string)match["data"]!["userName"]!, (string)row["userName"]!);
    }

    [Fact]
    public async Task A_second_player_meets_the_first_by_name_skin_and_alias_and_never_by_user_id()
    {
        await using var server = await ServerRig.StartAsync();
        var first = await server.SignUpGuestAsync();
        await server.JsonAsync("userNameChange", ("userID", first), ("newUserName", "Aldric"));
        var second = await server.SignUpGuestAsync();
        await OpenAsync(server, first, Upload(skin: "knight"), "5000");
        await OpenAsync(server, second, Upload(), "4000");

        // PostAsync gives the raw text, so the search for the first player's id covers the whole
        // body and not just the fields known to this test.
        var (status, body) = await server.PostAsync("pvpMatching", ("userID", second), ("version", "1.3"));
        Assert.Equal(HttpStatusCode.OK, status);
        Assert.DoesNotContain(first, body);
        var match = JsonNode.Parse(body)!.AsObject();
        Assert.Equal("Aldric", (string)match["data"]!["userName"]!);
        Assert.Equal("knight", (string)Record(match)["skin"]!);
        Assert.Equal("1000", (string)Record(match)["atp"]!);

        // The userID in a match is an alias, since the real id was just shown to be absent. The
        // server must still accept it as the opponent in a result.
        var lost = await ResultAsync(server, second, (string)match["data"]!["userID"]!, "0");
        // A loss at zero points leaves the total at zero and not below it.
        Assert.Equal(0, (int)lost["pvpPoint"]!);
        var (_, board) = await server.PostAsync("pvpViewLeaderboard", ("userID", first));
        Assert.DoesNotContain(second, board);
        var rows = JsonNode.Parse(board)!["leaderboard"]!.AsArray();
        // Both players opened the arena but a single result was reported, and the board has one
        // row. Its ranks count from 0, while the "ranking" of a player counts from 1 and uses 0
        // for no rank.
        Assert.Equal(0, (int)Assert.Single(rows)!["rank"]!);
        Assert.Equal(0, (int)rows[0]!["pvpPoint"]!);
        Assert.Equal(0, (int)rows[0]!["totalDamage"]!);
    }

    [Fact]
    public async Task Tickets_run_out_and_refill_one_an_hour()
    {
        await using var server = await ServerRig.StartAsync(new StandingClock());
        var id = await server.SignUpGuestAsync();
        await OpenAsync(server, id, Upload());
        // All ten fights happen at the same second because the clock stands still, so the first
        // refill is due exactly 3600 seconds later.
        for (var i = 0; i < 10; i++)
        {
            var match = await MatchAsync(server, id);
            Assert.Equal(
                "complete",
                (string)(await ResultAsync(server, id, (string)match["data"]!["userID"]!, "2"))["result"]!
            );
        }
        Assert.Equal("noTicket", (string)(await MatchAsync(server, id))["result"]!);
        // Ten results of "2" at 3 points each make 30.
        Assert.Equal(30, (int)(await OpenAsync(server, id, Upload()))["pvpInfo"]!["pvpPoint"]!);

        // One second short of the hour gives nothing, and the next second gives one ticket. A
        // hundred hours more would bring a hundred, but the count stops at ten.
        server.Owner.ShiftClock(3599);
        Assert.Equal(0, (int)(await OpenAsync(server, id, Upload()))["pvpInfo"]!["ticket"]!);
        server.Owner.ShiftClock(1);
        Assert.Equal(1, (int)(await OpenAsync(server, id, Upload()))["pvpInfo"]!["ticket"]!);
        server.Owner.ShiftClock(100 * 3600);
        Assert.Equal(10, (int)(await OpenAsync(server, id, Upload()))["pvpInfo"]!["ticket"]!);
    }

    [Fact]
    public async Task The_day_pays_its_tier_by_mail_once_and_the_season_pays_and_starts_anew()
    {
        await using var server = await ServerRig.StartAsync(new StandingClock());
        var id = await server.SignUpGuestAsync();
        // Opens the arena but never fights, to show that the day's reward goes to those who
        // played.
        var idle = await server.SignUpGuestAsync();
        var season = (long)(await OpenAsync(server, id, Upload()))["seasonEndDate"]!;
        await OpenAsync(server, idle, Upload());
        var match = await MatchAsync(server, id);
        await ResultAsync(server, id, (string)match["data"]!["userID"]!, "1");

        server.Owner.ShiftClock(86400);
        // Six openings at once all find the finished day unpaid or being paid; the single mail
        // below shows that only one of them paid it.
        await Task.WhenAll(Enumerable.Range(0, 6).Select(_ => OpenAsync(server, id, Upload())));
        var rewards = (await server.JsonAsync("postBox", ("userID", id)))["post"]!
            .AsArray()
            .Where(m => ((string?)m!["English"])?.StartsWith("Arena") == true)
            .ToList();
        Assert.Equal(10, (int)Assert.Single(rewards)!["rewardAmount"]!);
        Assert.DoesNotContain((await server.JsonAsync("postBox", ("userID", idle)))["post"]!.AsArray(), m =>
            ((string?)m!["English"])?.StartsWith("Arena") == true
        );

        // A day has passed and the tickets are full again, so this time is once more the present
        // moment. The shift by season - now then lands on the very second the season ends, which
        // must already belong to the new season.
        var now = (long)(await OpenAsync(server, id, Upload()))["pvpInfo"]!["ticketFullChargeTime"]!;
        server.Owner.ShiftClock(season - now);
        var after = await OpenAsync(server, id, Upload());
        Assert.Equal(0, (int)after["pvpInfo"]!["win"]!);
        Assert.Equal(0, (int)after["pvpInfo"]!["ranking"]!);
        Assert.Empty(after["history"]!.AsArray());
        // The new season runs 14 days from the end of the old one, not from the moment someone
        // opens the arena.
        Assert.Equal(season + 14 * 86400, (long)after["seasonEndDate"]!);
        Assert.Contains((await server.JsonAsync("postBox", ("userID", id)))["post"]!.AsArray(), m =>
            (string?)m!["English"] is { } text && text.StartsWith("Arena Season") && (int)m["rewardAmount"]! == 100
        );
    }

    [Theory]
    [InlineData("saveUsersEquips", "equip", "not base64!")]
    [InlineData("saveUsersEquips", "equip", "WzEsMiwzXQ==")] // a JSON array, no record
    [InlineData("saveUsersEquips", "matchingPoint", "12.5")]
    [InlineData("pvpResult", "battleResult", "3")]
    [InlineData("pvpResult", "againstID", "")]
    public async Task A_form_that_cannot_be_right_is_refused_and_changes_nothing(
        string path,
        string field,
        string value
    )
    {
        await using var server = await ServerRig.StartAsync();
        var id = await server.SignUpGuestAsync();
        await OpenAsync(server, id, Upload());
        var match = await MatchAsync(server, id);
        // Holds valid fields for both paths, and one of them is then overwritten with the bad
        // value. The rest would leave a trace if the request were accepted: an atp of 7, or a won
        // match.
        var fields = new Dictionary<string, string>
        {
            ["userID"] = id,
            ["version"] = "1.3",
            ["equip"] = Upload(atp: "7"),
            ["matchingPoint"] = "1",
            ["againstID"] = (string)match["data"]!["userID"]!,
            ["battleResult"] = "1",
        };
        fields[field] = value;
        var (status, _) = await server.PostAsync(path, fields.Select(f => (f.Key, f.Value)).ToArray());
        Assert.Equal(HttpStatusCode.BadRequest, status);

        var again = await MatchAsync(server, id);
        // The opponent is made from the stored record. From 1000 it comes out at 850 or more,
        // while a stored atp of 7 would give far less.
        Assert.True(long.Parse((string)Record(again)["atp"]!) >= 850);
        // Two matches were made and no result counted, yet ten tickets remain: the ticket is spent
        // by the result and not by the match.
        Assert.Equal(10, (int)(await OpenAsync(server, id, Upload()))["pvpInfo"]!["ticket"]!);
        Assert.Equal(
            "fail",
            (string)(await server.JsonAsync("pvpMatching", ("userID", "0123456789abcdef01234567")))["result"]!
        );
    }
}
