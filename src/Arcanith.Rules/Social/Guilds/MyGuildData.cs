using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>
/// The player's guild as the server last reported it, rebuilt from every "myGuild" reply. Nothing of it is saved:
/// the server holds the guild, the device only its buff levels and mission progress.
/// </summary>
public sealed class MyGuildData : Component
{
    public const int MaxMembers = 30;

    public static MyGuildData current => Scene.Active.Get<MyGuildData>();

    public bool HasGuild { get; private set; }
    public string GuildName { get; private set; } = "";
    public string GuildMaster { get; private set; } = "";
    public string GuildMasterId { get; private set; } = "";
    public bool Master { get; private set; }
    public int GuildLv { get; private set; }
    public int CurrentMemberCount { get; private set; }
    public int GuildExp { get; private set; }
    public string GuildNoti { get; private set; } = "";
    public List<GuildMember> GuildMembers { get; private set; } = [];

    /// <summary>The ids of the members the chat server last reported online.</summary>
    public IReadOnlyList<string> OnlineGuildMembers { get; set; } = [];

    public string GuildId { get; private set; } = "";
    public string GuildDescription { get; private set; } = "";
    public int BuffCoin { get; private set; }
    public bool isFreeJoin { get; private set; }

    /// <summary>A guild the server made for players alone.</summary>
    public bool Seeded { get; private set; }

    /// <summary>The record changed: a reply rebuilt it, a mission claim raised it, or members came online.</summary>
    public event Action? Changed;

    /// <summary>
    /// Takes a "myGuild" reply. A refusal means no guild, and the guild buffs go back to 0; but a server that is
    /// failing or in maintenance says nothing of the guild, so then the record and the buff levels stay. A reply
    /// whose result is no word (a number, a list, nothing at all), or whose fields are of another type than the
    /// server writes, is not read at all: false, and everything stays; the caller tells it as a reply it cannot read.
    /// </summary>
    public bool _makeData(JsonObject reply)
    {
        if (reply[WebKeys._result] is not JsonValue word || !word.TryGetValue<string>(out var result))
            return false;
        if (!Readable(reply))
            return false;
        if (result is WebKeys.result_ERROR or WebKeys.maintenance or WebKeys.maintenance_exit)
            return true;
        if (result != WebKeys.complete)
        {
            HasGuild = false;
            GuildBuffData.current.GuildBuffLvReset();
            Changed?.Invoke();
            return true;
        }
        HasGuild = true;
        GuildName = reply.Text(WebKeys._guildName);
        GuildId = reply.Text(WebKeys._guildID);
        GuildMaster = reply.Text(WebKeys._masterName);
        GuildMasterId = reply.Text(WebKeys._guildMasterID);
        GuildLv = Whole(reply, WebKeys._guildLv);
        Master = GuildMasterId == GameData.userIdentifier;
        GuildExp = Whole(reply, WebKeys._exp);
        GuildNoti = reply.Text(WebKeys._guildNoti);
        BuffCoin = Whole(reply, WebKeys._buffCoin);
        GuildDescription = reply.Text("description");
        isFreeJoin = reply.Text(WebKeys._joinType) == WebKeys._free;
        Seeded = reply.Text("seeded") == "true";
        var members = reply.Array(WebKeys._guildMembers) ?? [];
        GuildMembers = [];
        CurrentMemberCount = members.Count;
        foreach (var node in members)
        {
            if (node is not JsonObject member)
                continue;
            var id = member.Text(WebKeys._userID);
            GuildMembers.Add(
                new GuildMember
                {
                    UserName = member.Text(WebKeys._userName),
                    UserId = id,
                    Exp = Whole(member, WebKeys._experience),
                    LastAccessTime = member.Number(WebKeys._lastLogin),
                    isMaster = id == GuildMasterId,
                }
            );
        }
        SetGuildMembersConnectState();
        BattleNeighbours.Hooks.Hero()?.EquipmentSetting();
        return true;
    }

    private static readonly string[] TextFields =
    [
        WebKeys._guildName,
        WebKeys._guildID,
        WebKeys._masterName,
        WebKeys._guildMasterID,
        WebKeys._guildNoti,
        "description",
        WebKeys._joinType,
    ];

    private static readonly string[] NumberFields = [WebKeys._guildLv, WebKeys._exp, WebKeys._buffCoin];

    /// <summary>
    /// Whether every field of a reply is of the kind the server writes: texts as texts, numbers as numbers (or the
    /// text of one), the flag as a flag, the members as a list of records. A field left out or null reads as empty,
    /// as it always has; one of another kind means the reply cannot be trusted for the rest either.
    /// </summary>
    public static bool Readable(JsonObject reply)
    {
        if (!IsText(reply, WebKeys._result))
            return false;
        if (reply.Text(WebKeys._result) != WebKeys.complete)
            return true;
        if (TextFields.Any(key => !IsText(reply, key)) || NumberFields.Any(key => !IsNumber(reply, key)))
            return false;
        if (reply.TryGetPropertyValue("seeded", out var seeded) && seeded is not null && !IsFlag(seeded))
            return false;
        if (!reply.TryGetPropertyValue(WebKeys._guildMembers, out var members) || members is null)
            return true;
        return members is JsonArray list
            && list.All(node =>
                node is JsonObject member
                && IsText(member, WebKeys._userName)
                && IsText(member, WebKeys._userID)
                && IsNumber(member, WebKeys._experience)
                && IsNumber(member, WebKeys._lastLogin)
            );
    }

    private static bool IsText(JsonObject reply, string key) =>
        !reply.TryGetPropertyValue(key, out var node) || reply.String(key) is not null;

    private static bool IsNumber(JsonObject reply, string key) =>
        !reply.TryGetPropertyValue(key, out var node)
        || node is null
        || node is JsonValue value
            && (
                value.GetValueKind() == System.Text.Json.JsonValueKind.Number
                || value.TryGetValue<string>(out var text)
                    && double.TryParse(
                        text,
                        System.Globalization.NumberStyles.Float,
                        System.Globalization.CultureInfo.InvariantCulture,
                        out var number
                    )
                    && double.IsFinite(number)
            );

    private static bool IsFlag(JsonNode node) =>
        node is JsonValue value
        && (
            value.GetValueKind() is System.Text.Json.JsonValueKind.True or System.Text.Json.JsonValueKind.False
            || value.TryGetValue<string>(out var text) && text is "true" or "false"
        );

    /// <summary>A claimed guild mission's reply: the experience, the level (told when it rose) and the coins.</summary>
    public void ChangeExpData(JsonObject reply)
    {
        if (reply.Object("data") is not { } data)
            return;
        GuildExp = Whole(data, WebKeys._guildExp);
        var lv = Whole(data, WebKeys._lv);
        if (lv > GuildLv)
            PlayerNotice.Dialog(
                null,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.guildLvUpNoti),
                TextUnit.OK
            );
        GuildLv = lv;
        BuffCoin = Whole(data, WebKeys._buffCoin);
        if (GuildMembers.FirstOrDefault(m => m.UserId == GameData.userIdentifier) is { } me)
            me.Exp = Whole(data, WebKeys._memberExp);
        Changed?.Invoke();
    }

    /// <summary>Marks the members the chat reported online; nobody is marked offline until the next reply.</summary>
    public void SetGuildMembersConnectState()
    {
        foreach (var id in OnlineGuildMembers)
        foreach (var member in GuildMembers)
            if (member.UserId == id)
                member.nowAccess = true;
        SortingGuildMembers();
        Changed?.Invoke();
    }

    /// <summary>The master first, then the members online, each group in its previous order.</summary>
    public void SortingGuildMembers() =>
        GuildMembers = [
            .. GuildMembers.OrderBy(m =>
                m.isMaster ? 0
                : m.nowAccess ? 1
                : 2
            ),
        ];

    public int OnlineCount => GuildMembers.Count(m => m.nowAccess);

    private static int Whole(JsonObject reply, string key) =>
        (int)Math.Clamp(reply.Number(key), int.MinValue, int.MaxValue);
}
