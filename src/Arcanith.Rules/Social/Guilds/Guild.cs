using System.Globalization;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>
/// The game server's guild requests. Each posts its form with the loading indicator, reads the reply and hands the
/// outcome to whoever asked: the player's guild record, a screen's callback, the guild missions. Refusals that the
/// player must hear of are told here, as dialogs.
/// </summary>
public sealed class Guild : Component
{
    public static Guild current => Scene.Active.Get<Guild>();

    /// <summary>The callbacks of the latest call of their request; each reply runs the one of its own call.</summary>
    public Action? GetMyGuildDataCallback { get; private set; }

    /// <summary>A "myGuild" reply was read into the player's guild record.</summary>
    public event Action? GuildFetched;

    public Action? LeaveGuildAction { get; private set; }
    public Action? JoinGuildAction { get; private set; }

    /// <summary>The player belongs to a guild; a refused reply means none.</summary>
    public bool HasGuild => MyGuildData.current.HasGuild;

    private static Dictionary<string, string> Form(bool withVersion = true)
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        if (withVersion)
            form[WebKeys._version] = BuildEdition.current.Version.ToString(CultureInfo.InvariantCulture);
        return form;
    }

    private static void Post(string path, Dictionary<string, string> form, Action<WebResult> handler) =>
        WebAccess.POST(path, form, handler, true);

    private static void Error(string word) => WebAccess.ServerError(word);

    private static string Status(WebResult result) => result.status.ToString();

    /// <summary>The reply of a request that was answered, or null when it failed or is no JSON object.</summary>
    private static JsonObject? Reply(WebResult result) => result.IsSuccess ? ServerReply.Parse(result.results) : null;

    private static string Text(string key, params object[] values) =>
        TextUnit.GetText(StringFileName.defaults, key, values);

    private static void Tell(string key, params object[] values) =>
        PlayerNotice.Dialog(null, Text(key, values), TextUnit.OK);

    /// <summary>The wait after leaving a guild or breaking it up, in seconds.</summary>
    public const long JoinWaitSeconds = 86_400;

    /// <summary>
    /// The wait after leaving, told with what is left of it: never more than the whole wait, however far the game's
    /// clock lags the server's.
    /// </summary>
    public static void TellCooldown(JsonObject reply)
    {
        var left = Math.Clamp(reply.Number(WebKeys._time) - TimeStamp.value, 0, JoinWaitSeconds);
        Tell(nameof(TextUnit.defaults.guildJoinLeftTime), NumberFormat.secToStringLong(left));
    }

    private static IReadOnlyList<SearchGuildObject> Guilds(JsonObject reply, string key) =>
        [.. (reply.Array(key) ?? []).OfType<JsonObject>().Select(SearchGuildObject.Read)];

    public void GetRandomGuildList(Action<IReadOnlyList<SearchGuildObject>> shown) =>
        Post(WebKeys.getRandomGuildList, Form(), result =>
        {
            if (!result.IsSuccess)
                Error(Status(result));
            else if (Reply(result) is not { } reply)
                Error("resultData Null");
            else if (reply.Text(WebKeys._result) == WebKeys.complete)
                shown(Guilds(reply, WebKeys._guildList));
            else
                Error(reply.Text(WebKeys._result));
        });

    /// <summary>Founds a guild; every readable reply, refusals too, goes to <paramref name="replied"/>.</summary>
    public void CreateGuild(string guildName, string description, string type, Action<JsonObject> replied)
    {
        var form = Form();
        form[WebKeys._guildName] = guildName;
        form["description"] = description;
        form[WebKeys._type] = type;
        Post(WebKeys.createGuild, form, result =>
        {
            if (!result.IsSuccess)
                Error(Status(result));
            else if (Reply(result) is { } reply)
                replied(reply);
            else
                Error("resultData Null");
        });
    }

    public void GetMyGuildData(Action? callback)
    {
        GetMyGuildDataCallback = callback;
        Post(WebKeys.myGuild, Form(withVersion: false), result =>
        {
            // A guild that cannot be had is told, and keeps nobody from playing: the login waits on this callback,
            // so it runs whatever the answer, and a failed or unreadable one leaves the record as it was.
            if (!result.IsSuccess)
                Error(Status(result));
            else if (Reply(result) is not { } reply || !MyGuildData.current._makeData(reply))
                Error("resultData Null");
            else
                GuildFetched?.Invoke();
            // Each request runs its own callback: two fetches close together (a join pushed by the chat and the
            // founding's own) must both end as their callers asked, or the guild's chat is never joined.
            callback?.Invoke();
        });
    }

    public void KickMember(string memberId, Action kicked)
    {
        var form = Form();
        form[WebKeys._guildMemberID] = memberId;
        form[WebKeys._guildID] = MyGuildData.current.GuildId;
        Post(WebKeys.kickGuildMember, form, result => IfComplete(result, kicked));
    }

    public void LeaveGuild(Action? callBack)
    {
        LeaveGuildAction = callBack;
        Post(WebKeys.leaveGuild, Form(), result => IfComplete(result, () =>
            {
                GetMyGuildData(callBack);
                GuildChannel.current.Leave();
            }));
    }

    /// <summary>
    /// Joins a guild. A guild that takes anyone answers "free": <paramref name="joinedFree"/> runs, the guild is
    /// fetched and its chat joined; one by approval answers "approval" and <paramref name="applied"/> runs.
    /// </summary>
    public void JoinGuild(string guildId, Action? joinedFree, Action? applied, Action? callback = null)
    {
        JoinGuildAction = callback;
        var form = Form();
        form[WebKeys._guildID] = guildId;
        Post(WebKeys.joinGuild, form, result =>
        {
            if (Reply(result) is not { } reply)
            {
                if (result.IsSuccess)
                    Error("resultData Null");
                return;
            }
            switch (reply.Text(WebKeys._result))
            {
                case WebKeys.complete when reply.Text(WebKeys._type) == WebKeys._free:
                    joinedFree?.Invoke();
                    var joined = reply.Text(WebKeys._guildID);
                    GetMyGuildData(callback);
                    GuildChannel.current.Join(joined);
                    break;
                case WebKeys.complete when reply.Text(WebKeys._type) == WebKeys._approval:
                    applied?.Invoke();
                    break;
                case WebKeys.complete:
                    Log.Warning("joinGuild: a reply of no known type");
                    break;
                case WebKeys.joined:
                    Tell(nameof(TextUnit.defaults.alreadyHasGuild));
                    break;
                case WebKeys.cooldown:
                    TellCooldown(reply);
                    break;
                default:
                    Error(reply.Text(WebKeys._resultCode));
                    break;
            }
        });
    }

    /// <summary>The players waiting for the master's approval; <paramref name="loading"/> off asks behind the play.</summary>
    public void GetJoinWaitingList(string guildId, Action<IReadOnlyList<GuildJoinApplyWait>> shown, bool loading = true)
    {
        var form = Form();
        form[WebKeys._guildID] = guildId;
        WebAccess.POST(
            WebKeys.joinGuildWaitingList,
            form,
            result =>
            {
                if (!result.IsSuccess)
                    return;
                var reply = Reply(result);
                if (
                    reply?.Text(WebKeys._result) == WebKeys.complete
                    && reply.Array(WebKeys._list) is { } waiting
                    && waiting.All(entry => entry is JsonObject)
                )
                    shown([
                        .. waiting
                            .OfType<JsonObject>()
                            .Select(w => new GuildJoinApplyWait(w.Text(WebKeys._userName), w.Text(WebKeys._userID))),
                    ]);
                // A list the master asked for that cannot be read is told, not shown as no one waiting; the fetch
                // behind the play stays quiet.
                else if (loading)
                    Error(
                        reply?.Text(WebKeys._result) is { Length: > 0 } word && word != WebKeys.complete
                            ? word
                            : "resultData Null"
                    );
            },
            loading
        );
    }

    public void JoinApproval(string guildId, string userId, Action approved) =>
        Decide(WebKeys.joinGuildApproval, WebKeys._approvalUserID, guildId, userId, approved);

    public void JoinDeny(string guildId, string userId, Action denied) =>
        Decide(WebKeys.joinGuildDeny, WebKeys._denyUserID, guildId, userId, denied);

    private static void Decide(string path, string key, string guildId, string userId, Action done)
    {
        var form = Form();
        form[WebKeys._guildID] = guildId;
        form[key] = userId;
        Post(path, form, result =>
        {
            if (!result.IsSuccess)
            {
                Error(Status(result));
                return;
            }
            if (Reply(result) is not { } reply)
                return;
            switch (reply.Text(WebKeys._result))
            {
                case WebKeys.complete:
                    done();
                    break;
                case WebKeys.notStaff or WebKeys.notGuildMember:
                    Error(reply.Text(WebKeys._result));
                    break;
                default:
                    Error(reply.Text(WebKeys._resultCode));
                    break;
            }
        });
    }

    /// <summary>Breaks up the player's guild; "complete" refetches it, a refusal is told.</summary>
    public void Breakup(string guildId, Action? brokenUp)
    {
        var form = Form();
        form[WebKeys._guildID] = guildId;
        Post(WebKeys.breakup, form, result =>
        {
            // A failed request is told by the web access; an answer that does not read is told here.
            if (Reply(result) is not { } reply)
            {
                if (result.IsSuccess)
                    Error("resultData Null");
                return;
            }
            switch (reply.Text(WebKeys._result))
            {
                case WebKeys.complete:
                    GetMyGuildData(brokenUp);
                    GuildChannel.current.Leave();
                    break;
                case WebKeys.notGuildMaster or WebKeys.thereAreMembers:
                    Error(reply.Text(WebKeys._result));
                    break;
                default:
                    Error(reply.Text(WebKeys._resultCode));
                    break;
            }
        });
    }

    public void ModifyDescription(string guildId, string description)
    {
        var form = Form();
        form[WebKeys._guildID] = guildId;
        form["description"] = description;
        Post(WebKeys.modifyGuildDescription, form, static _ => { });
    }

    public void SetNotice(string guildId, string newNoti)
    {
        var form = Form();
        form[WebKeys._guildID] = guildId;
        form[WebKeys._notice] = newNoti;
        Post(WebKeys.setGuildNotice, form, result =>
            IfComplete(result, () => Tell(nameof(TextUnit.defaults.notiChangeSuccess)))
        );
    }

    public void Search(string guildName, Action<IReadOnlyList<SearchGuildObject>> shown)
    {
        var form = Form();
        form[WebKeys._guildName] = guildName;
        Post(WebKeys.searchGuild, form, result =>
        {
            if (Reply(result) is { } reply && reply.Text(WebKeys._result) == WebKeys.complete)
                shown(Guilds(reply, WebKeys._list));
        });
    }

    public void ModJoinType(string guildId, string type)
    {
        var form = Form();
        form[WebKeys._guildID] = guildId;
        form[WebKeys._type] = type;
        Post(WebKeys.modJoinType, form, static _ => { });
    }

    public void PassGuildMaster(string guildId, string userId, Action passed)
    {
        var form = Form(withVersion: false);
        form[WebKeys._targetID] = userId;
        form[WebKeys._guildID] = guildId;
        Post(WebKeys.passGuildMaster, form, result =>
        {
            if (Reply(result) is not { } reply)
                return;
            if (reply.Text(WebKeys._result) == WebKeys.complete)
                passed();
            else
                Error(reply.Text(WebKeys._result));
        });
    }

    /// <summary>The wire name of a guild mission.</summary>
    public static string MissionWireName(GuildMissionKind mission) => "mission" + ((int)mission + 1);

    /// <summary>
    /// Claims a level of a guild mission, counted from 1. The mission and level travel with the request, so a reply
    /// pays the claim it answers whatever else waits in the queue.
    /// </summary>
    public void SendToGuildMission(string guildId, GuildMissionKind mission, int missionLv, Action<JsonObject> paid)
    {
        var form = Form(withVersion: false);
        form[WebKeys._guildID] = guildId;
        form[WebKeys._missionName] = MissionWireName(mission);
        form[WebKeys._missionLv] = missionLv.ToString(CultureInfo.InvariantCulture);
        Post(WebKeys.guildMissionUpdate, form, result =>
        {
            // A reply that does not read is told as a lost one is: the claim was not paid.
            if (Reply(result) is not { } reply)
            {
                if (result.IsSuccess)
                    Error("resultData Null");
                return;
            }
            if (reply.Text(WebKeys._result) == WebKeys.complete)
                paid(reply);
            else
                Error(reply.Text(WebKeys._result));
        });
    }

    private static void IfComplete(WebResult result, Action then)
    {
        if (Reply(result)?.Text(WebKeys._result) == WebKeys.complete)
            then();
    }

    /// <summary>At quit the guild hears when the player was last here; nothing waits for the answer.</summary>
    protected override void OnQuit()
    {
        if (GameData.userIdentifier.Length > 0 && MyGuildData.current.HasGuild)
            WebAccess.POST(WebKeys.updateLastGuildLoginTime, Form(withVersion: false), null);
    }
}
