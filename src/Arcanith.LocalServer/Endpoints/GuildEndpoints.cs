/*
 * Answers the guild routes and keeps the chat's guild rooms in step with them. Map wraps each
 * handler in Player, which settles whose account is asking; handlers for the master's work then
 * pass through Standing, which checks membership and mastership on the connection that goes on to
 * do the work. Guild data stays in the database. Live connections are held by the nested
 * GuildSockets, made once by Map and told of a change only after the database work is done, so no
 * client hears of one that was rolled back.
 */
using System.Collections.Concurrent;
using System.Text.Json;
using System.Text.Json.Nodes;
using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Protocol;
using Arcanith.LocalServer.Sockets;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>
/// Guilds: founding, finding, joining (at once or by approval), the master's management, leaving and breaking up,
/// and the guild missions that raise a guild's experience, level and buff coins. A request acts for the account of
/// its "userID" only; another player is named by the alias the server gave it, and every reply shows a player its
/// own id and everyone else's alias. The chat's guild rooms follow each change, told through the socket server.
/// </summary>
internal static class GuildEndpoints
{
    /// <summary>The most guilds a list or a search shows.</summary>
    public const int ListSize = 20;

    /// <summary>
    /// The first three are reasons beside a "fail" word, sent through Refused. BadRequest is used
    /// in a socket acknowledgement instead.
    /// </summary>
    public const string GuildFull = "guildFull";
    public const string NoSuchGuild = "notExistGuild";
    public const string NotWaiting = "notWaiting";
    public const string BadRequest = "badRequest";

    /// <summary>
    /// Paired by position with the array below: "mission2" from a client is looked up in
    /// Guilds.MissionExp as "extractItem". A change of order or length in one must be made in the
    /// other, and claims are stored under these names.
    /// </summary>
    private static readonly string[] MissionNames = ["mission1", "mission2", "mission3"];
    private static readonly string[] MissionKeys = ["enemyKill", "extractItem", "dieCount"];

    public static void Map(IEndpointRouteBuilder routes, Server server)
    {
        // Runs before a route or socket event is registered, so no request can come ahead of it.
        Guilds.Prepare(server.Database, server.Now);
        // The handlers share this one instance. Its constructor subscribes to the socket server's
        // events, so a second instance would make a built-in master answer each message twice.
        var sockets = new GuildSockets(server);
        routes.Post("myGuild", (form, s) => Player(form, s, user => MyGuild(s, user)));
        routes.Post("getRandomGuildList", (form, s) => Player(form, s, user => RandomList(s, user)));
        routes.Post("searchGuild", (form, s) => Player(form, s, user => Search(s, user, form)));
        routes.Post("createGuild", (form, s) => Player(form, s, user => Create(s, sockets, user, form)));
        routes.Post("joinGuild", (form, s) => Player(form, s, user => Join(s, sockets, user, form)));
        routes.Post("joinGuildWaitingList", (form, s) => Player(form, s, user => WaitingList(s, user, form)));
        routes.Post("joinGuildApproval", (form, s) => Player(form, s, user => Approve(s, sockets, user, form)));
        routes.Post("joinGuildDeny", (form, s) => Player(form, s, user => Deny(s, user, form)));
        routes.Post("kickGuildMember", (form, s) => Player(form, s, user => Kick(s, sockets, user, form)));
        routes.Post("leaveGuild", (form, s) => Player(form, s, user => Leave(s, sockets, user)));
        routes.Post("breakupGuild", (form, s) => Player(form, s, user => Breakup(s, sockets, user, form)));
        routes.Post("modifyGuildDescription", (form, s) => Player(form, s, user => Describe(s, user, form)));
        routes.Post("setGuildNotice", (form, s) => Player(form, s, user => Notice(s, user, form)));
        routes.Post("modJoinType", (form, s) => Player(form, s, user => JoinType(s, user, form)));
        routes.Post("passGuildMaster", (form, s) => Player(form, s, user => PassMaster(s, sockets, user, form)));
        routes.Post("guildMissionUpdate", (form, s) => Player(form, s, user => Mission(s, user, form)));
        routes.Post("updateLastGuildLoginTime", (form, s) => Player(form, s, user => LastLogin(s, user)));
    }

    /// <summary>Runs a handler for the account the form names; a form naming none is refused unread.</summary>
    private static IResult Player(Form form, Server server, Func<string, IResult> handler)
    {
        // A malformed id and an unknown account get the same reply. Handlers can therefore take
        // their user argument as an existing account and do not check it again.
        var userId = form.Text("userID");
        if (!Ids.IsUserId(userId) || server.Database.Find(userId!) is null)
            return Reply.BadForm();
        return handler(userId!);
    }

    /// <summary>How a player appears to <paramref name="viewer"/>: itself by its id, anyone else by alias.</summary>
    private static string Shown(Server server, string userId, string viewer) =>
        userId == viewer || Guilds.IsSeedMember(userId) ? userId : server.Database.Of(userId);

    /// <summary>The account an alias in a request stands for.</summary>
    private static string? Named(Server server, string? alias) => server.Database.UserOf(alias);

    /// <summary>
    /// For failures that need a reason code. Outcomes with a result word of their own, such as
    /// Words.Joined, go through Reply.Result directly.
    /// </summary>
    private static IResult Refused(string code) => Reply.Result(Words.Fail, code);

    private static IResult MyGuild(Server server, string user)
    {
        using var connection = server.Database.Connect();
        // A player in no guild and a membership whose guild cannot be found are answered alike.
        if (Guilds.GuildOf(connection, user) is not { } guildId || Guilds.Find(connection, guildId) is not { } guild)
            return Reply.Result(Words.NotExist);
        var members = Guilds.Members(connection, guildId);
        // All that this connection is needed for has been read. Shown looks up aliases through
        // server.Database instead, so the connection need not stay open during the loop; the using
        // disposes it once more at the end, which does no harm.
        connection.Close();
        var list = new JsonArray();
        foreach (var member in members)
            list.Add(
                new JsonObject
                {
                    ["userName"] = member.Name,
                    ["userID"] = Shown(server, member.UserId, user),
                    ["experience"] = member.Exp,
                    ["lastLogin"] = member.LastLogin,
                }
            );
        // The master's name is found in the member list by id, and is empty when the master is not
        // in that list.
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["guildName"] = guild.Name,
                ["guildID"] = guild.Id,
                ["masterName"] = members.FirstOrDefault(m => m.UserId == guild.MasterId)?.Name ?? "",
                ["masterID"] = Shown(server, guild.MasterId, user),
                ["guildLv"] = guild.Lv,
                ["exp"] = guild.Exp,
                ["noti"] = guild.Notice,
                ["buffCoin"] = guild.BuffCoin,
                ["description"] = guild.Description,
                ["joinType"] = guild.JoinType,
                ["seeded"] = guild.Seeded,
                ["guildMembers"] = list,
            }
        );
    }

    /// <summary>
    /// Reads the members of each guild in turn, for the count and the master's name, so the cost
    /// grows with the list. Both callers limit their query to ListSize, which keeps it to 20 such
    /// reads at most.
    /// </summary>
    private static JsonArray ListOf(SqliteConnection connection, IEnumerable<GuildRecord> guilds)
    {
        var list = new JsonArray();
        foreach (var guild in guilds)
        {
            var members = Guilds.Members(connection, guild.Id);
            list.Add(
                new JsonObject
                {
                    ["guildID"] = guild.Id,
                    ["guildName"] = guild.Name,
                    ["description"] = guild.Description,
                    ["memberCount"] = members.Count,
                    ["lv"] = guild.Lv,
                    ["joinType"] = guild.JoinType,
                    ["masterName"] = members.FirstOrDefault(m => m.UserId == guild.MasterId)?.Name ?? "",
                    ["seeded"] = guild.Seeded,
                }
            );
        }
        return list;
    }

    private static IResult RandomList(Server server, string user)
    {
        using var connection = server.Database.Connect();
        // The order is drawn anew on each request. Full guilds are not filtered out here; Join is
        // what refuses them.
        var guilds = Guilds.ReadGuilds(connection, $"ORDER BY random() LIMIT {ListSize}", null);
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["guildList"] = ListOf(connection, guilds) });
    }

    private static IResult Search(Server server, string user, Form form)
    {
        if (form.Text("guildName", Guilds.MaxNameLength * 2) is not { } name)
            return Reply.BadForm();
        // The name is matched as typed: a '%' or '_' in it is a letter, not a pattern.
        var escaped = name.Replace("\\", "\\\\").Replace("%", "\\%").Replace("_", "\\_");
        using var connection = server.Database.Connect();
        // A blank name gives an empty list without a query, since an empty text would make the
        // pattern '%%' and match every named guild. In the escaping above, the backslash goes
        // first so that those added for '%' and '_' are not doubled: a_b becomes a\_b.
        var guilds =
            name.Trim().Length == 0
                ? []
                : Guilds.ReadGuilds(
                    connection,
                    $"WHERE name LIKE '%' || $value || '%' ESCAPE '\\' ORDER BY name LIMIT {ListSize}",
                    escaped
                );
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["list"] = ListOf(connection, guilds) });
    }

    /// <summary>
    /// Letters and digits of any script pass, as char.IsLetterOrDigit goes by Unicode; spaces and
    /// other punctuation do not. The length is counted in UTF-16 units.
    /// </summary>
    private static bool IsName(string name) =>
        name.Length is > 0 and <= Guilds.MaxNameLength && name.All(c => char.IsLetterOrDigit(c) || c is '_' or '.');

    /// <summary>
    /// Shared by Create and Join, so a player still waiting gets the same reply from both, with the
    /// value that Guilds.WaitEnd gave.
    /// </summary>
    private static IResult Cooldown(long until) =>
        Reply.Json(new JsonObject { ["result"] = Words.Cooldown, ["time"] = until });

    private static IResult Create(Server server, GuildSockets sockets, string user, Form form)
    {
        var name = form.Text("guildName", Guilds.MaxNameLength * 2);
        var description = form.Text("description", Guilds.MaxTextLength);
        var type = form.Text("type");
        // The exact length limit is enforced by IsName here; the read above lets through up to
        // twice as much. The type must be one of the two known words.
        if (name is null || !IsName(name) || description is null || type is not (Guilds.Free or Guilds.Approval))
            return Reply.BadForm();
        // Read once, so that the wait check, the guild's creation and the founder's joining go by
        // the same time.
        var now = server.Now;
        string guildId;
        // A transaction that is not deferred takes SQLite's write lock at once. No other writer
        // can then take the name or put the player in a guild between the checks and the inserts.
        // An early return disposes the transaction uncommitted, which rolls it back.
        using (var connection = server.Database.Connect())
        using (var transaction = connection.BeginTransaction(deferred: false))
        {
            if (Guilds.GuildOf(connection, user) is not null)
                return Reply.Result(Words.Joined);
            if (Guilds.WaitEnd(connection, user, now) is { } until)
                return Cooldown(until);
            if (
                Database.Scalar<long>(connection, "SELECT count(*) FROM guilds WHERE name = $name", ("$name", name)) > 0
            )
                return Reply.Result(Words.Exist);
            guildId = Ids.NewMailId();
            Database.Execute(
                connection,
                "INSERT INTO guilds (id, name, description, join_type, master_id, created) "
                    + "VALUES ($id, $name, $description, $type, $user, $now)",
                ("$id", guildId),
                ("$name", name),
                ("$description", description),
                ("$type", type),
                ("$user", user),
                ("$now", now)
            );
            // The guild row names its master, but membership is recorded separately. Without this
            // step the founder would fail the membership test that comes first in Standing.
            Guilds.AddMember(connection, guildId, user, now);
            transaction.Commit();
        }
        server.Log("guild founded");
        // Sent after the commit, since the client is expected to fetch the guild on hearing this
        // and must find it there.
        sockets.TellJoined(user, guildId);
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["guildID"] = guildId });
    }

    /// <summary>
    /// Ends in one of two ways: a free or seeded guild takes the player in at once, and another
    /// guild gets a waiting row for its master to settle through Approve or Deny. The same Complete
    /// word answers both, with the guild's join type beside it.
    /// </summary>
    private static IResult Join(Server server, GuildSockets sockets, string user, Form form)
    {
        if (form.NonEmpty("guildID") is not { } guildId)
            return Reply.BadForm();
        var now = server.Now;
        GuildRecord guild;
        var acceptedAtOnce = false;
        using (var connection = server.Database.Connect())
        using (var transaction = connection.BeginTransaction(deferred: false))
        {
            // Membership, the wait, the guild and its size are tested under the write lock, so two
            // requests at once cannot both take the last place.
            if (Guilds.GuildOf(connection, user) is not null)
                return Reply.Result(Words.Joined);
            if (Guilds.WaitEnd(connection, user, now) is { } until)
                return Cooldown(until);
            if (Guilds.Find(connection, guildId) is not { } found)
                return Refused(NoSuchGuild);
            guild = found;
            // Applies to requests for approval too, so a full guild gathers no new ones. Approve
            // tests it again, because the guild can fill up while a player waits.
            if (Guilds.MemberCount(connection, guildId) >= Guilds.MaxMembers)
                return Refused(GuildFull);
            if (guild.JoinType == Guilds.Free || guild.Seeded)
            {
                // A seeded guild's built-in master accepts every applicant at once.
                Guilds.AddMember(connection, guildId, user, now);
                // True only for a seeded guild that is marked as taking members by approval. The
                // reply still names that type, so this flag is what makes the push below tell the
                // player that it is already in.
                acceptedAtOnce = guild.JoinType != Guilds.Free;
            }
            else
                Database.Execute(
                    connection,
                    "INSERT OR IGNORE INTO guild_waits (guild_id, user_id, asked) VALUES ($guild, $user, $now)",
                    ("$guild", guildId),
                    ("$user", user),
                    ("$now", now)
                );
            transaction.Commit();
        }
        // A free join needs no push to the player, whose reply already says so; only the room
        // hears of it. A player accepted at once by a seeded guild is told as well, and one left
        // waiting causes no push.
        if (guild.JoinType == Guilds.Free)
            sockets.MembersChanged(guildId);
        else if (acceptedAtOnce)
        {
            sockets.TellJoined(user, guildId);
            sockets.MembersChanged(guildId);
        }
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["type"] = guild.JoinType,
                ["guildID"] = guildId,
            }
        );
    }

    /// <summary>
    /// The guild a request names and the requester's place in it: null with a refusal when the requester is not
    /// its member, or (when <paramref name="masterOnly"/>) not its master.
    /// </summary>
    private static IResult? Standing(
        SqliteConnection connection,
        string user,
        string? guildId,
        string notMasterWord,
        out GuildRecord guild
    )
    {
        // Callers may use the guild only when the return value is null.
        guild = null!;
        if (guildId is null)
            return Reply.BadForm();
        // The guild named must be the one the database holds for the player. A player in no guild
        // compares as null and fails here too, so a guild that does not exist and someone else's
        // guild get the same word.
        if (Guilds.GuildOf(connection, user) != guildId || Guilds.Find(connection, guildId) is not { } found)
            return Reply.Result(Words.NotGuildMember);
        guild = found;
        // Mastership is required in each use of this method; notMasterWord only chooses what a
        // plain member is told.
        return found.MasterId == user ? null : Reply.Result(notMasterWord);
    }

    private static IResult WaitingList(Server server, string user, Form form)
    {
        // The rows are gathered first and turned into aliases after the connection is closed,
        // since Shown makes its own way to the database.
        var waiting = new List<(string Id, string Name)>();
        using (var connection = server.Database.Connect())
        {
            // NotStaff is the word here and in Approve and Deny, yet the test is the same as
            // elsewhere: only the master passes.
            if (Standing(connection, user, form.NonEmpty("guildID"), Words.NotStaff, out var guild) is { } refusal)
                return refusal;
            // Earliest request first, with rowid settling equal times. The join leaves out a
            // request whose account is gone, and an account without a name shows as an empty one.
            using var command = Database.Command(
                connection,
                "SELECT w.user_id, COALESCE(a.name, '') FROM guild_waits w JOIN accounts a ON a.id = w.user_id "
                    + "WHERE w.guild_id = $guild ORDER BY w.asked, w.rowid",
                [("$guild", guild.Id)]
            );
            using var reader = command.ExecuteReader();
            while (reader.Read())
                waiting.Add((reader.GetString(0), reader.GetString(1)));
        }
        var list = new JsonArray();
        foreach (var (id, name) in waiting)
            list.Add(new JsonObject { ["userName"] = name, ["userID"] = Shown(server, id, user) });
        return Reply.Json(new JsonObject { ["result"] = Words.Complete, ["list"] = list });
    }

    private static IResult Approve(Server server, GuildSockets sockets, string user, Form form)
    {
        // The alias is looked up before the write lock is taken. An unknown one is not reported
        // until Standing has passed, so somebody who is not the master learns nothing about it.
        var applicant = Named(server, form.Text("approvalUserID"));
        string guildId;
        using (var connection = server.Database.Connect())
        using (var transaction = connection.BeginTransaction(deferred: false))
        {
            if (Standing(connection, user, form.NonEmpty("guildID"), Words.NotStaff, out var guild) is { } refusal)
                return refusal;
            guildId = guild.Id;
            // Without this test a master could add a player who never asked. An unknown alias gets
            // the same answer as a player who is not waiting.
            if (applicant is null || !IsWaiting(connection, guildId, applicant))
                return Refused(NotWaiting);
            // The player may have entered a guild since asking. Its requests to all guilds are
            // then dropped, and committed although the reply is no success; otherwise the stale
            // entry would stay in the waiting list.
            if (Guilds.GuildOf(connection, applicant) is not null)
            {
                Database.Execute(connection, "DELETE FROM guild_waits WHERE user_id = $user", ("$user", applicant));
                transaction.Commit();
                return Reply.Result(Words.Joined, Words.Joined);
            }
            // Returns without touching the request, so the master can approve it later when a
            // place is free.
            if (Guilds.MemberCount(connection, guildId) >= Guilds.MaxMembers)
                return Refused(GuildFull);
            Guilds.AddMember(connection, guildId, applicant, server.Now);
            transaction.Commit();
        }
        // The applicant is told to fetch its guild but is not put in the room here. Its client
        // does that with "joinGuildChannel", and the room's list is sent out again then.
        sockets.TellJoined(applicant, guildId);
        sockets.MembersChanged(guildId);
        return Reply.Result(Words.Complete);
    }

    /// <summary>
    /// Uses the caller's connection, so that within Approve the test falls under the same write
    /// lock as the change that follows.
    /// </summary>
    private static bool IsWaiting(SqliteConnection connection, string guildId, string userId) =>
        Database.Scalar<long>(
            connection,
            "SELECT count(*) FROM guild_waits WHERE guild_id = $guild AND user_id = $user",
            ("$guild", guildId),
            ("$user", userId)
        ) > 0;

    /// <summary>
    /// Turns down one request. No transaction is opened, as a single DELETE is whole by itself: if
    /// the row goes between the check and the delete, nothing is removed and the outcome is the
    /// same. The applicant gets no push.
    /// </summary>
    private static IResult Deny(Server server, string user, Form form)
    {
        var applicant = Named(server, form.Text("denyUserID"));
        using var connection = server.Database.Connect();
        if (Standing(connection, user, form.NonEmpty("guildID"), Words.NotStaff, out var guild) is { } refusal)
            return refusal;
        if (applicant is null || !IsWaiting(connection, guild.Id, applicant))
            return Refused(NotWaiting);
        Database.Execute(
            connection,
            "DELETE FROM guild_waits WHERE guild_id = $guild AND user_id = $user",
            ("$guild", guild.Id),
            ("$user", applicant)
        );
        return Reply.Result(Words.Complete);
    }

    private static IResult Kick(Server server, GuildSockets sockets, string user, Form form)
    {
        var member = Named(server, form.Text("memberID"));
        string guildId;
        using (var connection = server.Database.Connect())
        using (var transaction = connection.BeginTransaction(deferred: false))
        {
            if (
                Standing(connection, user, form.NonEmpty("guildID"), Words.NotGuildMaster, out var guild) is { } refusal
            )
                return refusal;
            guildId = guild.Id;
            // The master may not kick itself, which would leave the guild with a master who is no
            // member. The target must also belong to this very guild, not just to some guild.
            if (member is null || member == user || Guilds.GuildOf(connection, member) != guildId)
                return Refused(Words.NotGuildMember);
            // A kicked member is not made to wait before joining again, unlike one who leaves of
            // its own will, for whom Leave passes true.
            Guilds.RemoveMember(connection, member, server.Now, wait: false);
            transaction.Commit();
        }
        // Removed goes first: it takes the player's connections out of the room, so the list that
        // MembersChanged sends next no longer counts them.
        sockets.Removed(member, guildId);
        sockets.MembersChanged(guildId);
        return Reply.Result(Words.Complete);
    }

    private static IResult Leave(Server server, GuildSockets sockets, string user)
    {
        string guildId;
        using (var connection = server.Database.Connect())
        using (var transaction = connection.BeginTransaction(deferred: false))
        {
            // The form's guild id is not consulted; the guild is the one the player is recorded
            // in.
            if (Guilds.GuildOf(connection, user) is not { } joined || Guilds.Find(connection, joined) is not { } guild)
                return Reply.Result(Words.NotGuildMember);
            // A master who left would still be named by the guild, while Standing would fail it
            // for membership and everyone else for mastership, so nobody could manage the guild.
            // It has to pass the guild on or break it up.
            if (guild.MasterId == user)
                return Reply.Result(Words.GuildMaster);
            guildId = joined;
            Guilds.RemoveMember(connection, user, server.Now, wait: true);
            transaction.Commit();
        }
        sockets.Removed(user, guildId);
        sockets.MembersChanged(guildId);
        return Reply.Result(Words.Complete);
    }

    private static IResult Breakup(Server server, GuildSockets sockets, string user, Form form)
    {
        string guildId;
        using (var connection = server.Database.Connect())
        using (var transaction = connection.BeginTransaction(deferred: false))
        {
            if (
                Standing(connection, user, form.NonEmpty("guildID"), Words.NotGuildMaster, out var guild) is { } refusal
            )
                return refusal;
            // The count includes the master, so 1 means it is alone and 2 or more that others
            // would lose their guild.
            if (Guilds.MemberCount(connection, guild.Id) > 1)
                return Reply.Result(Words.ThereAreMembers);
            guildId = guild.Id;
            // Both deletes and the wait share one transaction, so a membership is never seen
            // without its guild.
            Database.Execute(connection, "DELETE FROM guild_members WHERE guild_id = $id", ("$id", guildId));
            Database.Execute(connection, "DELETE FROM guilds WHERE id = $id", ("$id", guildId));
            // The membership row was deleted directly and not through RemoveMember, so the wait
            // must be started here for the former master.
            Guilds.StartWait(connection, user, server.Now);
            transaction.Commit();
        }
        server.Log("guild broken up");
        // No list is sent to the room afterwards, since the one member left was the master.
        sockets.Removed(user, guildId);
        return Reply.Result(Words.Complete);
    }

    /// <summary>Changes one text field of the master's guild.</summary>
    private static IResult SetText(Server server, string user, Form form, string key, string column)
    {
        if (form.Text(key, Guilds.MaxTextLength) is not { } text)
            return Reply.BadForm();
        using var connection = server.Database.Connect();
        if (Standing(connection, user, form.NonEmpty("guildID"), Words.NotGuildMaster, out var guild) is { } refusal)
            return refusal;
        // A column name cannot be bound as a parameter, so it is written into the SQL. That is
        // sound only while callers pass fixed names, as the three below do; the player's text is
        // bound.
        Database.Execute(
            connection,
            $"UPDATE guilds SET {column} = $text WHERE id = $id",
            ("$text", text),
            ("$id", guild.Id)
        );
        return Reply.Result(Words.Complete);
    }

    private static IResult Describe(Server server, string user, Form form) =>
        SetText(server, user, form, "description", "description");

    /// <summary>
    /// The text comes back to members in the "noti" field of MyGuild's reply.
    /// </summary>
    private static IResult Notice(Server server, string user, Form form) =>
        SetText(server, user, form, "notice", "notice");

    /// <summary>
    /// SetText would store whatever it is given, so the value is checked here first. Join compares
    /// the stored type with Guilds.Free only, and another word would act as approval.
    /// </summary>
    private static IResult JoinType(Server server, string user, Form form) =>
        form.Text("type") is Guilds.Free or Guilds.Approval
            ? SetText(server, user, form, "type", "join_type")
            : Reply.BadForm();

    private static IResult PassMaster(Server server, GuildSockets sockets, string user, Form form)
    {
        var target = Named(server, form.Text("targetID"));
        string guildId;
        using (var connection = server.Database.Connect())
        {
            if (
                Standing(connection, user, form.NonEmpty("guildID"), Words.NotGuildMaster, out var guild) is { } refusal
            )
                return refusal;
            guildId = guild.Id;
            // The new master must be another member of the same guild, which keeps the rule that a
            // guild's master is one of its members.
            if (target is null || target == user || Guilds.GuildOf(connection, target) != guildId)
                return Refused(Words.NotGuildMember);
            // Only the guild row changes. The former master stays on as an ordinary member, and
            // may now leave.
            Database.Execute(
                connection,
                "UPDATE guilds SET master_id = $target WHERE id = $id",
                ("$target", target),
                ("$id", guildId)
            );
        }
        sockets.MembersChanged(guildId);
        return Reply.Result(Words.Complete);
    }

    /// <summary>
    /// A claimed guild mission level: its experience goes to the member and the guild once per user, day, mission
    /// and level; a claim made again answers as the first did and adds nothing. The guild's level follows its
    /// experience, and its buff coins follow the level but never fall.
    /// </summary>
    private static IResult Mission(Server server, string user, Form form)
    {
        var index = Array.IndexOf(MissionNames, form.Text("missionName"));
        // A missing or unreadable level becomes 0. The client counts levels one higher than the
        // table does, so "mission1" at level 1 is looked up as ("enemyKill", 0), and level 0 as
        // -1.
        var lv = int.TryParse(form.Text("missionLv"), out var sent) ? sent : 0;
        // The index test must come first, since an unknown mission name gives -1 and would fail as
        // an array index. The experience comes from the server's table; the client never states an
        // amount.
        if (index < 0 || !Guilds.MissionExp.TryGetValue((MissionKeys[index], lv - 1), out var exp))
            return Reply.BadForm();
        using var connection = server.Database.Connect();
        // The claim, the member's experience and the guild's are kept or lost together, so a claim
        // is not used up without its reward. The write lock also protects the guild's total, which
        // is read, added to and written back: two members claiming at once cannot lose one of the
        // sums.
        using var transaction = connection.BeginTransaction(deferred: false);
        var guildId = form.NonEmpty("guildID");
        if (guildId is null || Guilds.GuildOf(connection, user) != guildId)
            return Reply.Result(Words.NotGuildMember);
        // Whole division numbers the days, and a new number opens the missions again: a time of
        // 172,799 falls in day 1 and 172,800 in day 2.
        var day = server.Now / 86_400;
        // The insert itself decides whether this is the first claim: one row written means it is
        // new, none means that the same claim was already there. Asking first and inserting after
        // would take two steps for the same answer.
        var first =
            Database.Execute(
                connection,
                "INSERT OR IGNORE INTO guild_mission_claims (user_id, day, mission, lv) VALUES ($user, $day, $m, $lv)",
                ("$user", user),
                ("$day", day),
                ("$m", MissionNames[index]),
                ("$lv", lv)
            ) == 1;
        if (first)
        {
            Database.Execute(
                connection,
                "UPDATE guild_members SET exp = exp + $exp WHERE user_id = $user",
                ("$exp", exp),
                ("$user", user)
            );
            // The new total is worked out here and not in the SQL, because LevelOf needs it to
            // find the level and the coins.
            var guildExp = Guilds.Find(connection, guildId)!.Exp + exp;
            var (level, coins) = Guilds.LevelOf(guildExp);
            // Level and experience are overwritten, but the larger coin count stays: with 5 stored
            // and 3 from LevelOf, it remains 5.
            Database.Execute(
                connection,
                "UPDATE guilds SET exp = $exp, lv = $lv, buff_coin = max(buff_coin, $coins) WHERE id = $id",
                ("$exp", guildExp),
                ("$lv", level),
                ("$coins", coins),
                ("$id", guildId)
            );
        }
        // Read back inside the transaction for a first and a repeated claim alike, so the reply
        // shows the stored totals, including the coin count that max() settled on.
        var guild = Guilds.Find(connection, guildId)!;
        var memberExp = Database.Scalar<long>(
            connection,
            "SELECT exp FROM guild_members WHERE user_id = $user",
            ("$user", user)
        );
        transaction.Commit();
        return Reply.Json(
            new JsonObject
            {
                ["result"] = Words.Complete,
                ["data"] = new JsonObject
                {
                    ["memberExp"] = memberExp,
                    ["guildExp"] = guild.Exp,
                    ["lv"] = guild.Lv,
                    ["buffCoin"] = guild.BuffCoin,
                },
            }
        );
    }

    private static IResult LastLogin(Server server, string user)
    {
        // A player in no guild matches no row; the reply is Complete all the same.
        server.Database.Execute(
            "UPDATE guild_members SET last_login = $now WHERE user_id = $user",
            ("$now", server.Now),
            ("$user", user)
        );
        return Reply.Result(Words.Complete);
    }

    /// <summary>
    /// The guilds' side of the socket server: the guild rooms that the chat's guild scope speaks in, and the pushes
    /// that tell members of a change. A room's membership is the only thing held in memory.
    /// </summary>
    internal sealed class GuildSockets
    {
        private readonly Server server;
        /// <summary>
        /// Used as a set, so the byte means nothing. It is concurrent because connection events and
        /// requests can run at the same time. A connection is here from the moment it opens, before
        /// it has said who it is.
        /// </summary>
        private readonly ConcurrentDictionary<SocketSession, byte> sessions = new();

        public GuildSockets(Server server)
        {
            this.server = server;
            var hub = server.Sockets;
            hub.Connected += session => sessions[session] = 0;
            // The rooms the connection was in come with the event, and the guild ones among them
            // get a fresh list of who is online. The range cuts the prefix that GuildRoom adds:
            // "guild/abc" gives "abc".
            hub.Disconnected += (session, left) =>
            {
                sessions.TryRemove(session, out _);
                foreach (var room in left)
                    if (room.StartsWith("guild/", StringComparison.Ordinal))
                        MembersChanged(room["guild/".Length..]);
            };
            hub.On("joinGuildChannel", (session, argument) => JoinChannel(session, argument));
            // The chat raises this after it has sent the message to the room, so the answer is
            // sent after the words it answers.
            server.MessageRelayed += Answer;
        }

        /// <summary>What a seeded guild's built-in master says to a message in its guild, in the writer's language.</summary>
        private static readonly Dictionary<string, string> Answers = new()
        {
            ["kr"] = "반가워요! 함께 사냥해요.",
            ["en"] = "Good to hear from you! Happy hunting.",
            ["jp"] = "よろしく！一緒に狩りを楽しもう。",
            ["ch2"] = "很高兴见到你！祝狩猎愉快。",
            ["ch1"] = "很高興見到你！祝狩獵愉快。",
            ["es"] = "¡Qué bueno saber de ti! Buena caza.",
            ["th"] = "ยินดีที่ได้คุยกัน! ขอให้ล่าสนุกนะ",
            ["pt"] = "Bom ter notícias suas! Boa caçada.",
            ["ru"] = "Рад тебя слышать! Удачной охоты.",
            ["vi"] = "Rất vui được nghe bạn! Chúc săn vui vẻ.",
        };

        /// <summary>A player alone still hears its seeded guild: the built-in master answers each guild message.</summary>
        private void Answer(ChatEndpoints.ChatSession chat, string room)
        {
            // Messages of the language channels arrive here as well and are let go.
            if (!room.StartsWith("guild/", StringComparison.Ordinal))
                return;
            var guildId = room["guild/".Length..];
            GuildRecord? guild;
            IReadOnlyList<GuildMemberRecord> members;
            using (var connection = server.Database.Connect())
            {
                guild = Guilds.Find(connection, guildId);
                if (guild is not { Seeded: true })
                    return;
                members = Guilds.Members(connection, guildId);
            }
            var master = members.FirstOrDefault(m => m.UserId == guild.MasterId);
            // The mastership may have passed to a player, in whose name nothing must be said.
            if (master is null || !Guilds.IsSeedMember(master.UserId))
                return;
            // A language without an answer of its own, "etc" among them, falls back to English.
            // The answer goes straight to the room and not through the chat's Relay, so it does
            // not raise MessageRelayed and cannot set off another answer.
            var answer = new JsonObject
            {
                ["name"] = master.Name,
                ["message"] = Answers.GetValueOrDefault(chat.Lang) ?? Answers["en"],
                ["scope"] = "guild",
                ["lv"] = ChatEndpoints.MaxPosition,
                ["itemTag"] = "",
                ["userID"] = master.UserId,
                ["lang"] = chat.Lang,
                ["icon"] = "",
                ["guildID"] = guildId,
            };
            server.Sockets.EmitTo(room, "message", ChatEndpoints.Encode(answer));
        }

        /// <summary>
        /// Pairs the user's open connections with their chat state; there may be several, or none.
        /// One that has not yet said who it is has no such state, so its null id does not match.
        /// Keys is a snapshot, so connections may come and go while a caller loops.
        /// </summary>
        private IEnumerable<(SocketSession Session, ChatEndpoints.ChatSession Chat)> SessionsOf(string userId) =>
            sessions.Keys.Select(s => (s, s.State as ChatEndpoints.ChatSession)).Where(p => p.Item2?.UserId == userId)!;

        /// <summary>
        /// A client asks for its guild's room. The guild it names must be its own, as the server keeps it; the
        /// record's user, when given, must be the session's.
        /// </summary>
        private ValueTask<string?> JoinChannel(SocketSession session, JsonElement? argument)
        {
            if (ChatEndpoints.Record(argument) is not { } record || session.State is not ChatEndpoints.ChatSession chat)
                return Ack("fail", BadRequest);
            // A field of another type counts as empty, like a missing one. An empty user speaks
            // for the session, while an empty guild is refused below.
            var sentUser = record["userID"] is JsonValue u && u.TryGetValue<string>(out var text) ? text : "";
            var guildId = record["guildID"] is JsonValue g && g.TryGetValue<string>(out var named) ? named : "";
            if (sentUser.Length > 0 && sentUser != chat.UserId)
                return Ack("fail", "wrongUser");
            using (var connection = server.Database.Connect())
                if (guildId.Length == 0 || Guilds.GuildOf(connection, chat.UserId) != guildId)
                    return Ack("fail", Words.NotGuildMember);
            // The old room is left first, so a connection does not go on hearing a former guild.
            // GuildId must change along with the room, because the chat's Relay picks the room for
            // a guild message by it.
            if (chat.GuildId.Length > 0 && chat.GuildId != guildId)
                session.Leave(ChatEndpoints.GuildRoom(chat.GuildId));
            chat.GuildId = guildId;
            session.Join(ChatEndpoints.GuildRoom(guildId));
            // Comes after the join, so the newcomer gets the list too and is counted in it.
            MembersChanged(guildId);
            return Ack("good", "");
        }

        /// <summary>Tells the new member of a guild, on each of its connections, to fetch its guild.</summary>
        public void TellJoined(string userId, string guildId)
        {
            foreach (var (session, _) in SessionsOf(userId))
                session.Emit("guildJoin", ChatEndpoints.Encode(new JsonObject { ["guildID"] = guildId }));
        }

        /// <summary>A member is out of its guild: its connections leave the room and are told.</summary>
        public void Removed(string userId, string guildId)
        {
            foreach (var (session, chat) in SessionsOf(userId))
            {
                session.Leave(ChatEndpoints.GuildRoom(guildId));
                // Cleared only if it still names this guild, as the connection may have entered
                // another one's room since. While it is empty, Relay refuses guild messages.
                if (chat.GuildId == guildId)
                    chat.GuildId = "";
                // The plain user id may be sent here, since it goes to that user's own connections
                // only.
                session.Emit(
                    "kickGuildChannel",
                    ChatEndpoints.Encode(new JsonObject { ["userID"] = userId, ["guildID"] = guildId })
                );
            }
        }

        /// <summary>
        /// Sends each connection in the guild's room the members online, as a JSON array of ids: its own player's id,
        /// and the others' aliases.
        /// </summary>
        public void MembersChanged(string guildId)
        {
            var room = server.Sockets.Members(ChatEndpoints.GuildRoom(guildId));
            // A player with several connections in the room is counted once, and a connection
            // without chat state is left out.
            var online = room.Select(s => (s.State as ChatEndpoints.ChatSession)?.UserId)
                .OfType<string>()
                .Distinct()
                .ToList();
            // The list is built anew for each receiver, because ids differ by who looks: with A
            // and B online, A gets its own id and B's alias, and B the reverse.
            foreach (var session in room)
            {
                if (session.State is not ChatEndpoints.ChatSession chat)
                    continue;
                var ids = new JsonArray();
                foreach (var id in online)
                    ids.Add(Shown(server, id, chat.UserId));
                // ChatEndpoints.Encode takes a JSON object, so the array is put into Base64 here
                // in the same way.
                session.Emit(
                    "guildMembers",
                    Convert.ToBase64String(System.Text.Encoding.UTF8.GetBytes(ids.ToJsonString()))
                );
            }
        }

        /// <summary>
        /// Has the same fields as the chat's own acknowledgements. The language and channel stay
        /// blank, as a guild's room has neither.
        /// </summary>
        private static ValueTask<string?> Ack(string state, string result) =>
            ValueTask.FromResult<string?>(
                ChatEndpoints.Encode(
                    new JsonObject
                    {
                        ["state"] = state,
                        ["result"] = result,
                        ["lang"] = "",
                        ["ch"] = 0,
                        ["isTest"] = false,
                    }
                )
            );
    }
}
