/*
 * Serves the ranking boss through three form posts: the day's information, the score of an
 * attempt, and the leaderboard. Each handler first resolves the sender with Player, which gives
 * null for an id that is missing, malformed, unknown, unnamed or barred, and answers those alike.
 * Scores and ranks live in the database; the handlers only check input, pass on the server's time,
 * and shape the reply.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>The daily ranking boss: the day's information, an attempt's score, and the board.</summary>
internal static class RankingEndpoints
{
    /// <summary>No attempt does more than this: what the game's scoring can reach in any fight, and some.</summary>
    private const long MaxDamage = 1_000_000_000_000_000;

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("getRankingBattleInfo", Info);
        routes.Post("rankingBattleScoreUpdate", Score);
        routes.Post("rankingBattleViewLeaderboard", Board);
    }

    /// <summary>The account of a form, when it is there, named, and not barred.</summary>
    private static string? Player(Form form, Server server) =>
        form.Text("userID") is { } userId
        && Ids.IsUserId(userId)
        && server.Database.Find(userId) is { Barred: false, Name.Length: > 0 }
            ? userId
            : null;

    private static IResult Info(Form form, Server server)
    {
        if (Player(form, server) is not { } userId)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        // The time is read once, so that the boss and the player's standing belong to the same day
        // even when a request falls on the change of day.
        var now = server.Now;
        var boss = Rankings.BossOf(Rankings.DayOf(now));
        var standing = server.Database.RankingStandingOf(userId, now);
        // Each score is followed by ";", the last one too: 120 and 45 become "120;45;", and a day
        // without attempts gives an empty string.
        var today = string.Concat(
            standing.TodayScores.Select(score => score.ToString(CultureInfo.InvariantCulture) + ";")
        );
        // The version is 0 when the setting is missing, not a number or not finite; JSON has no
        // form for NaN or infinity.
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["myRanking"] = standing.Rank,
                ["boss"] = boss.Boss,
                ["version"] = RequiredVersion(server),
                ["isPlayableTime"] = 1,
                ["todayDamage"] = today,
                ["remainCount"] = standing.RemainCount,
                ["yesterdayTotalDamage"] = standing.YesterdayTotal,
                ["dayCount"] = standing.DayCount,
                ["totalDamage"] = standing.Total,
                ["element"] = boss.Element,
                ["state1"] = boss.State1,
                ["state2"] = boss.State2,
            }
        );
    }

    /// <summary>
    /// The version the ranking asks for is the one the log-in already asks for, so a client that is in never reads
    /// one above its own.
    /// </summary>
    private static double RequiredVersion(Server server) =>
        double.TryParse(
            server.Database.Get(Settings.RequiredVersion),
            NumberStyles.Float,
            CultureInfo.InvariantCulture,
            out var version
        ) && double.IsFinite(version)
            ? version
            : 0;

    private static IResult Score(Form form, Server server)
    {
        // The damage is checked before the account, so a bad number is answered as a bad form
        // whoever sends it.
        var damageText = form.NonEmpty("damage", 20);
        // Only ASCII digits pass, which shuts out signs, spaces and separators, so the damage is
        // never negative. Twenty digits can exceed a long; TryParse then returns false rather than
        // wrapping. MaxDamage itself is accepted, one more is refused.
        if (
            damageText is null
            || !damageText.All(char.IsAsciiDigit)
            || !long.TryParse(damageText, NumberStyles.None, CultureInfo.InvariantCulture, out var damage)
            || damage > MaxDamage
        )
            return Reply.BadForm();
        if (Player(form, server) is not { } userId)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        // The database may decline the score by returning null; the reply is then a bare failure,
        // without the unknown-user word, so the two cases can be told apart.
        if (server.Database.Score(userId, damage, server.Now) is not { } standing)
            return Reply.Result(Words.Fail);
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["rank"] = standing.Rank });
    }

    private static IResult Board(Form form, Server server)
    {
        // The sender must be a valid player to see the board, but the rows do not depend on who
        // asks.
        if (Player(form, server) is null)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        var rows = new JsonArray();
        // Rows keep the order the database gives them, and an empty board is sent as an empty
        // array, not as a failure.
        foreach (var row in server.Database.RankingBoard(server.Now))
            rows.Add(
                new JsonObject
                {
                    ["userName"] = row.Name,
                    ["rank"] = row.Rank,
                    ["totalDamage"] = row.TotalDamage,
                    ["pvpPoint"] = 0,
                }
            );
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["leaderboard"] = rows });
    }
}
