using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>One member of the player's guild as the last "myGuild" reply listed it.</summary>
public sealed class GuildMember
{
    public string UserName { get; init; } = "";
    public int Exp { get; set; }
    public bool nowAccess { get; set; }
    public long LastAccessTime { get; init; }
    public bool isMaster { get; init; }

    /// <summary>The player's own id for its own row; another player's alias for every other row.</summary>
    public string UserId { get; init; } = "";
}

/// <summary>One guild of a list or a search.</summary>
public sealed record SearchGuildObject(
    string GuildId,
    string GuildName,
    string GuildDescription,
    int GuildMemberCount,
    int GuildLv,
    bool FreeJoin,
    string GuildMaster,
    bool Seeded
)
{
    /// <summary>A list entry; a missing "joinType" takes anyone.</summary>
    public static SearchGuildObject Read(JsonObject entry) =>
        new(
            entry.Text(WebKeys._guildID),
            entry.Text(WebKeys._guildName),
            entry.Text("description"),
            (int)Math.Clamp(entry.Number(WebKeys._memberCount), 0, int.MaxValue),
            (int)Math.Clamp(entry.Number(WebKeys._lv), 0, int.MaxValue),
            entry.Text(WebKeys._joinType) != WebKeys._approval,
            entry.Text(WebKeys._masterName),
            entry.Text("seeded") == "true"
        );
}

/// <summary>A player waiting for the master's approval.</summary>
public sealed record GuildJoinApplyWait(string UserName, string UserId);

/// <summary>A guild level: the experience at which it begins and the buff coins it brings.</summary>
public readonly record struct GuildLvDataObject(int Lv, int Exp, int CoinCount)
{
    public static GuildLvDataObject Read(TableRow row) =>
        new(row.Whole("lv", 1), row.Whole("exp", 0), row.Whole("coinCount", 0));
}

/// <summary>The three guild missions, in the order of their wire names "mission1" to "mission3".</summary>
public enum GuildMissionKind
{
    enemyKill,
    extractItem,
    dieCount,
}

/// <summary>One level of a guild mission: its day's target, its reward and the guild experience it brings.</summary>
public readonly record struct GuildMissionStaticDataObject(
    GuildMissionKind Mission,
    int Num,
    int Count,
    CurrencyType Reward,
    int RewardValue,
    int Exp
)
{
    public static GuildMissionStaticDataObject Read(TableRow row) =>
        new(
            row.Name<GuildMissionKind>("mission"),
            row.Whole("num", 0),
            row.Whole("count", 1),
            row.Name<CurrencyType>("reward"),
            row.Whole("value", 1),
            row.Whole("exp", 0)
        );
}
