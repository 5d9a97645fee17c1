/*
 * Serves the player-versus-player routes, turning form fields into calls on the server's database
 * and the answers into JSON. Upload stores a player's equipment text and sends back the standing
 * and past matches, Match hands out an opponent's stored text, Result books how the fight ended,
 * and Board lists the ranking. A handler checks the form first and the account second, so a
 * malformed request never reaches arena data. No state is held here: tickets, points and seasons
 * live in the database. Match needs a standing to exist already, or it answers with a plain fail.
 */
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>
/// The arena: uploads, matching, results and the board. Another player is named by alias and name only; the user id
/// that a request carries is the only proof of an account and goes to nobody else.
/// </summary>
internal static class ArenaEndpoints
{
    /// <summary>
    /// Sent in place of the result word, by Match before a fight and by Result after one, so the
    /// client can tell an empty ticket count from other failures.
    /// </summary>
    public const string NoTicket = "noTicket";

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("saveUsersEquips", Upload);
        routes.Post("pvpMatching", Match);
        routes.Post("pvpResult", Result);
        routes.Post("pvpViewLeaderboard", Board);
    }

    private static IResult Upload(Form form, Server server)
    {
        var userId = form.Text("userID");
        var equip = form.Text("equip", Arena.MaxUpload);
        // Past this line the id and the equipment text have passed their checks, which is what the
        // later '!' marks rest on, and point holds a value.
        if (!Ids.IsUserId(userId) || !Arena.IsUpload(equip) || !TryPoint(form.Text("matchingPoint"), out var point))
            return Reply.BadForm();
        // Comes after the form check, so the database is asked only about a well-formed id, and
        // before the upload, so a refused account stores nothing.
        if (Refusal(server, userId!) is { } refused)
            return refused;
        var standing = server.Database.Upload(userId!, equip!, point, server.Now);
        var history = new JsonArray();
        // Both sides of a past match are given as aliases, the asker's own included, so the
        // history carries no user id.
        foreach (var match in server.Database.ArenaHistory(userId!))
            history.Add(
                new JsonObject
                {
                    ["userID"] = match.UserAlias,
                    ["againstID"] = match.AgainstAlias,
                    ["battleResult"] = match.Result,
                    ["pvpPoint"] = match.Points,
                    ["userName"] = match.Name,
                }
            );
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["pvpInfo"] = new JsonObject
                {
                    ["win"] = standing.Win,
                    ["ranking"] = standing.Rank,
                    ["lose"] = standing.Lose,
                    ["draw"] = standing.Draw,
                    ["tier"] = standing.Tier,
                    ["pvpPoint"] = standing.Points,
                    ["ticket"] = standing.Tickets,
                    ["ticketFullChargeTime"] = standing.FullChargeTime,
                },
                ["seasonEndDate"] = server.Database.SeasonEnd(server.Now),
                ["history"] = history,
            }
        );
    }

    private static IResult Match(Form form, Server server)
    {
        var userId = form.Text("userID");
        if (!Ids.IsUserId(userId))
            return Reply.BadForm();
        if (Refusal(server, userId!) is { } refused)
            return refused;
        if (server.Database.ArenaStandingOf(userId!, server.Now) is not { } standing)
            return Reply.Result(Words.Fail);
        // This looks at the count without spending anything. Result has a NoTicket outcome of its
        // own, so a player let through here can still be told later that no ticket is left.
        if (standing.Tickets <= 0)
            return Reply.Result(NoTicket);
        if (server.Database.Match(userId!, server.Now, server.Options.Draw) is not { } opponent)
            return Reply.Result(Words.Fail);
        // The opponent's text goes out as byte values in the JSON shape that Node.js gives a
        // Buffer: "AB" becomes type "Buffer" with data [65, 66]. ASCII encoding would turn a
        // character outside its range into '?', which is 63.
        var bytes = new JsonArray();
        foreach (var value in Encoding.ASCII.GetBytes(opponent.Upload))
            bytes.Add(value);
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["data"] = new JsonObject
                {
                    ["tier"] = opponent.Tier,
                    ["userID"] = opponent.Id,
                    ["userName"] = opponent.Name,
                    ["data"] = new JsonObject { ["type"] = "Buffer", ["data"] = bytes },
                },
            }
        );
    }

    private static IResult Result(Form form, Server server)
    {
        var userId = form.Text("userID");
        var against = form.NonEmpty("againstID");
        // The text is compared whole, not parsed, so "01", " 1" or a missing field all become -1
        // and are refused below.
        var result = form.Text("battleResult") switch
        {
            "0" => 0,
            "1" => 1,
            "2" => 2,
            _ => -1,
        };
        if (!Ids.IsUserId(userId) || against is null || result < 0)
            return Reply.BadForm();
        if (Refusal(server, userId!) is { } refused)
            return refused;
        // The standing is read only in the Complete case, which is why it may be null for the
        // other outcomes.
        var (outcome, standing) = server.Database.Result(userId!, against, result, server.Now);
        return outcome switch
        {
            ArenaOutcome.Complete => Reply.Json(
                new JsonObject
                {
                    ["result"] = Words.Complete,
                    ["tier"] = standing!.Tier,
                    ["pvpPoint"] = standing.Points,
                    ["ranking"] = standing.Rank,
                }
            ),
            ArenaOutcome.NoTicket => Reply.Result(NoTicket),
            _ => Reply.Result(Words.Fail),
        };
    }

    private static IResult Board(Form form, Server server)
    {
        var userId = form.Text("userID");
        if (!Ids.IsUserId(userId))
            return Reply.BadForm();
        // Uses Find and not Refusal, so a barred player may still look at the board; only an
        // unknown account is turned away.
        if (server.Database.Find(userId!) is null)
            return Reply.Result(Words.Fail, Words.UnknownUser);
        var rows = new JsonArray();
        foreach (var (name, rank, points) in server.Database.ArenaBoard(server.Now))
            rows.Add(
                new JsonObject
                {
                    ["userName"] = name,
                    ["rank"] = rank,
                    ["totalDamage"] = 0,
                    ["pvpPoint"] = points,
                }
            );
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["leaderboard"] = rows });
    }

    /// <summary>A matching point: a whole number; one past the range of 64 bits holds at its end.</summary>
    private static bool TryPoint(string? text, out long point)
    {
        point = 0;
        // The cap of 40 keeps the big-number parse below small. The longest 64-bit value,
        // -9223372036854775808, takes 20 characters.
        if (text is null || text.Length is 0 or > 40)
            return false;
        // A leading sign is the one extra allowed: "-12" passes, while " 5", "1,000" and "1.0" do
        // not.
        if (long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out point))
            return true;
        // The text is either no number at all or one too large for 64 bits; parsing it without a
        // size limit tells the two apart.
        if (
            !System.Numerics.BigInteger.TryParse(
                text,
                NumberStyles.AllowLeadingSign,
                CultureInfo.InvariantCulture,
                out var big
            )
        )
            return false;
        // Zero cannot get here, since it fits a long, so the sign alone picks the end:
        // 9223372036854775808 becomes long.MaxValue.
        point = big.Sign > 0 ? long.MaxValue : long.MinValue;
        return true;
    }

    /// <summary>An account that is not there, or is banned, has no place in the arena.</summary>
    private static IResult? Refusal(Server server, string userId) =>
        server.Database.Find(userId) switch
        {
            null => Reply.Result(Words.Fail, Words.UnknownUser),
            { Barred: true } => Reply.Result(Words.Fail),
            _ => null,
        };
}
