namespace Arcanith.Testing;

/// <summary>What the game's server answers, for tests and tools that try every path with every field.</summary>
public static class ServerPaths
{
    /// <summary>Every path the server takes a post on.</summary>
    public static readonly string[] All =
    [
        "timestamp",
        "onlineCheck",
        "maintenanceNotice",
        "login",
        "signUp",
        "gamecenterCheck",
        "facebookIDSet",
        "updateUser",
        "userNameChange",
        "saveBackup",
        "saveRestore",
        "postBox",
        "getPost",
        "receiveGift",
        "receiveGiftAll",
        "notice",
        "withdrawal",
        "suggestion",
        "myGuild",
        "getRankingBattleInfo",
        "rankingBattleScoreUpdate",
        "rankingBattleViewLeaderboard",
        "noticehost",
        "noticehost/adRoll",
    ];

    /// <summary>Every form field that one of the paths reads.</summary>
    public static readonly string[] Fields =
    [
        "userID",
        "postID",
        "gamecenterID",
        "facebookUserID",
        "gameID",
        "platform",
        "newUserName",
        "dataFile",
        "backup",
        "content",
        "userName",
        "etcInfo",
        "loider",
        "command",
        "damage",
    ];
}
