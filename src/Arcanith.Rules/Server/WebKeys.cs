/*
 * Supplies the compile-time strings for one exchange with the server: a path constant picks the
 * endpoint, key constants name the fields of form and reply, and the reply's result word or code
 * is compared with the constants at the end. In WebKeys a leading underscore marks a field key and
 * a plain name a path or a value, except that result codes carry the underscore too and timestamp
 * is a key without one. No state is held; adRollerURL, the one computed member, reads
 * WebAccess.current at each use. Const values are copied into the assemblies that use them, so a
 * changed string reaches another assembly only when that is rebuilt.
 */
namespace Arcanith.Game;

/// <summary>
/// The words of the game server's protocol: endpoint paths, form and reply keys, result words and result codes. A
/// key is spelt here once; the field's name says what it is, its value is what goes on the wire.
/// </summary>
public static class WebKeys
{
    // Endpoint paths, appended to the server's base address.
    public const string loginURL = "login";
    /// <summary>
    /// C# names are case-sensitive, so this and loginURL are two constants with one value. Both
    /// reach the same endpoint, and a new path has to be entered in both.
    /// </summary>
    public const string LoginURL = "login";
    public const string maintenanceNoticeURL = "maintenanceNotice";
    public const string GamecenterIDChkURL = "gamecenterCheck";
    public const string SignUpURL = "signUp";
    /// <summary>
    /// The path sent is facebookIDSet, which the field name does not show; GamecenterIDChkURL
    /// likewise goes out as gamecenterCheck. Match server routes by the value.
    /// </summary>
    public const string FackebookIDChkURL = "facebookIDSet";
    /// <summary>
    /// An endpoint path although the name lacks the URL ending, as do saveUsersEquips and the guild
    /// paths further down. The ending therefore cannot be used to tell paths from other constants.
    /// </summary>
    public const string updateUserTable = "updateUser";
    public const string NicknameChangeURL = "userNameChange";
    public const string NicknameCheckURL = "userNameCheck";
    /// <summary>
    /// Sent as saveBackup, and its partner restoreURL as saveRestore. The bare word backup is a
    /// field key, _backUp.
    /// </summary>
    public const string backupURL = "saveBackup";
    public const string restoreURL = "saveRestore";
    public const string postBoxURL = "postBox";
    public const string receiveGiftURL = "receiveGift";
    public const string receiveGiftAllURL = "receiveGiftAll";
    public const string GetPostURL = "getPost";
    public const string GiftBoxURL = "giftBox";
    public const string onlineCheckURL = "onlineCheck";
    /// <summary>
    /// Spelt like the field key _notice in the guild group. One is a path and the other a key, so a
    /// change to either must leave the other alone.
    /// </summary>
    public const string noticeURL = "notice";
    public const string withdrawalURL = "withdrawal";
    /// <summary>
    /// The word timestamp serves three constants: this path, the key _timestamp and the time
    /// request's field timestamp. A changed path must not carry the two keys along.
    /// </summary>
    public const string TimestampURL = "timestamp";
    public const string rankingInfoURL = "getRankingBattleInfo";
    public const string rankingScoreSendURL = "rankingBattleScoreUpdate";
    public const string rankingShowURL = "rankingBattleViewLeaderboard";
    public const string saveUsersEquips = "saveUsersEquips";
    public const string pvpMatching = "pvpMatching";
    public const string pvpResult = "pvpResult";
    public const string pvpViewLeaderboard = "pvpViewLeaderboard";
    public const string savePvPStatURL = "savePvPStat";
    /// <summary>
    /// Here the URL ending is part of the value, so it does go out on the wire, while
    /// savePvPStatURL sends savePvPStat without it. Trimming this value to match its partner would
    /// address another path.
    /// </summary>
    public const string getPvPStatURL = "getPvPStatURL";
    public const string dbConnectionCheckURL = "dbConnectionCheck";
    public const string banReportURL = "banReport";
    /// <summary>
    /// Goes out as getBanReportHistory, a path of its own beside banReport above.
    /// </summary>
    public const string chatBanReprotURL = "getBanReportHistory";
    public const string myGuild = "myGuild";
    public const string getRandomGuildList = "getRandomGuildList";
    public const string createGuild = "createGuild";
    public const string kickGuildMember = "kickGuildMember";
    public const string leaveGuild = "leaveGuild";
    public const string joinGuild = "joinGuild";
    public const string joinGuildWaitingList = "joinGuildWaitingList";
    public const string joinGuildApproval = "joinGuildApproval";
    public const string joinGuildDeny = "joinGuildDeny";
    public const string modifyGuildDescription = "modifyGuildDescription";
    public const string setGuildNotice = "setGuildNotice";
    public const string searchGuild = "searchGuild";
    public const string modJoinType = "modJoinType";
    public const string passGuildMaster = "passGuildMaster";
    public const string guildMissionUpdate = "guildMissionUpdate";
    public const string updateLastGuildLoginTime = "updateLastGuildLoginTime";
    /// <summary>
    /// Name and value are spelt differently: callers write guildMemeber, the server gets
    /// guildMember. Renaming the field touches code alone; changing the value changes the protocol.
    /// </summary>
    public const string guildMemeber = "guildMember";
    public const string breakup = "breakupGuild";

    /// <summary>The ad-roll weights, on the notice host.</summary>
    public static string adRollerURL => WebAccess.current.noticeHost + "adRoll";

    // Account and login.
    public const string _userID = "userID";
    /// <summary>
    /// Written with a capital N, unlike _rank_userName, whose value is username. A lookup that
    /// minds case finds one and misses the other, so the two cannot be swapped.
    /// </summary>
    public const string _userName = "userName";
    public const string _newUserName = "newUserName";
    public const string _gamecenterID = "gamecenterID";
    public const string _gamecenterName = "gamecenterName";
    public const string _appleID = "appleID";
    public const string _playgamesID = "playgamesID";
    /// <summary>
    /// Shares its value with _facebookID further down, so both names address one field. Adding both
    /// to the same Dictionary throws, because the key repeats.
    /// </summary>
    public const string _facebookUserID = "facebookUserID";
    public const string _gameID = "gameID";
    public const string _platform = "platform";
    public const string _version = "version";
    /// <summary>
    /// One letter longer than _version and a separate key. Both are plain strings, so a slip
    /// between them still compiles.
    /// </summary>
    public const string _versiona = "versiona";
    public const string _now = "now";
    public const string _utcOffset = "utcOffset";
    public const string _loider = "loider";
    public const string _registTime = "registTime";
    public const string _lastRestoreTime = "lastRestoreTime";
    public const string _ban = "ban";
    public const string _banIgnore = "banIgnore";
    public const string _chatBan = "chatBan";
    public const string _isXmas = "isXmas";
    public const string _isNewUser = "isNewUser";

    // Backup and restore.
    public const string _dataFile = "dataFile";

    // Mail.
    public const string _post = "post";
    public const string _postID = "postID";
    public const string _rewardItem = "rewardItem";
    public const string _rewardAmount = "rewardAmount";
    public const string _expireDate = "expireDate";

    // Notices and maintenance.
    public const string _lang = "lang";
    /// <summary>
    /// Plural, and a different key from the singular _notice in the guild group.
    /// </summary>
    public const string _notices = "notices";
    public const string _subject = "subject";
    public const string _description = "description";
    public const string _data = "data";
    public const string _scheduledTime = "scheduledTime";
    public const string _endTime = "endTime";

    // Replies.
    public const string _result = "result";
    /// <summary>
    /// Separate from _result: that field holds a word such as complete or fail, this one a code
    /// such as RC0001. No word equals a code, so testing one field against the other's constants
    /// never matches.
    /// </summary>
    public const string _resultCode = "resultCode";

    // Server clock.
    public const string _timestamp = "timestamp";

    // Arena and ranking.
    public const string _equip = "equip";
    public const string _matchingPoint = "matchingPoint";
    public const string _pvpInfo = "pvpInfo";
    public const string _ranking = "ranking";
    public const string _win = "win";
    public const string _lose = "lose";
    public const string _draw = "draw";
    public const string _tier = "tier";
    public const string _pvpPoint = "pvpPoint";
    public const string _againstID = "againstID";
    public const string _battleResult = "battleResult";
    public const string _ticket = "ticket";
    public const string _ticketFullChargeTime = "ticketFullChargeTime";
    public const string _seasonEndDate = "seasonEndDate";
    public const string _history = "history";
    public const string _damage = "damage";
    public const string _totalDamage = "totalDamage";
    public const string _isPlayableTime = "isPlayableTime";
    public const string _element = "element";
    public const string _state1 = "state1";
    public const string _state2 = "state2";
    public const string _dayCount = "dayCount";

    // Chat reports.
    public const string _message = "message";
    public const string _reason = "reason";
    public const string _reportedID = "reportedID";
    public const string _reportedName = "reportedName";
    public const string _reasonComment = "reasonComment";

    // Community form.
    public const string _etcInfo = "etcInfo";

    // Guilds.
    public const string _guildName = "guildName";
    public const string _guildID = "guildID";
    public const string _approvalUserID = "approvalUserID";
    public const string _denyUserID = "denyUserID";
    public const string _guildLv = "guildLv";
    public const string _memberCount = "memberCount";
    /// <summary>
    /// exp, experience, memberExp and guildExp are four different keys within this group. Taking
    /// one for another gives no compile error, just a missing field or another figure.
    /// </summary>
    public const string _exp = "exp";
    public const string _notice = "notice";
    public const string _buffCoin = "buffCoin";
    public const string _guildMembers = "guildMembers";
    public const string _experience = "experience";
    public const string _lastLogin = "lastLogin";
    public const string _masterName = "masterName";
    public const string _guildList = "guildList";
    public const string _lv = "lv";
    public const string _joinType = "joinType";
    public const string _approval = "approval";
    public const string _targetID = "targetID";
    public const string _missionName = "missionName";
    public const string _missionLv = "missionLv";
    public const string _memberExp = "memberExp";
    public const string _guildExp = "guildExp";
    public const string _type = "type";
    public const string _list = "list";
    public const string _free = "free";
    public const string _time = "time";
    /// <summary>
    /// The same text as the result word cooldown below. Here it names a field; there it is the
    /// content of the result field.
    /// </summary>
    public const string _cooldown = "cooldown";

    // Defined without a current use.
    public const string _updateCheck = "updateCheck";
    public const string _key = "key";
    public const string _item = "item";
    public const string _pvpStat = "pvpStat";
    public const string _eventNo = "eventNo";
    public const string _status = "status";
    public const string _gameIDChanged = "gameIDChanged";
    public const string _isBan = "isBan";
    /// <summary>
    /// Not the same key as _ranking in the arena group: rank and ranking are two fields on the
    /// wire.
    /// </summary>
    public const string _rank = "rank";
    public const string _score = "score";
    public const string _leaderboard = "leaderboard";
    public const string _totalUsers = "totalUsers";
    public const string _content = "content";
    public const string _isTodayTry = "isTodayTry";
    public const string _isNewBoss = "isNewBoss";
    public const string _application = "application";
    public const string _kr = "kr";
    public const string _category = "category";
    public const string _date = "date";
    public const string _lastAccessTime = "lastAccessTime";

    // Keys whose field names differ from their values.
    public const string _facebookID = "facebookUserID";
    public const string _backUp = "backup";
    public const string _rank_userName = "username";
    public const string _isDevMode = "isDev";
    public const string _xMasEndDate = "xmasEndDate";
    /// <summary>
    /// memberID and masterID carry no guild prefix on the wire, unlike guildID and guildName,
    /// though the field names suggest one.
    /// </summary>
    public const string _guildMemberID = "memberID";
    public const string _guildMasterID = "masterID";
    /// <summary>
    /// The value is noti, so this does not reach the field that _notice names, whose value is
    /// notice.
    /// </summary>
    public const string _guildNoti = "noti";

    /// <summary>The time request's one field, named and valued alike.</summary>
    public const string timestamp = "timestamp";

    // Values sent as field contents: platform words and backup kinds.
    public const string android = "android";
    public const string ios = "ios";
    public const string apple = "apple";
    public const string facebook = "facebook";
    public const string guest = "guest";
    public const string editor = "editor";
    public const string auto = "auto";
    public const string manual = "manual";

    // Words of the reply's "result".
    public const string complete = "complete";
    /// <summary>
    /// A word inside the reply body, apart from WebStatus.fail. A request can end as
    /// WebStatus.success, because the server answered, and still carry this word, so IsSuccess
    /// alone does not settle the outcome.
    /// </summary>
    public const string fail = "fail";
    public const string exist = "exist";
    /// <summary>
    /// Compare whole words: a search for exist that ignores case also hits notExist, and one for
    /// guildMaster also hits notGuildMaster.
    /// </summary>
    public const string notExist = "notExist";
    public const string joined = "joined";
    public const string duplication = "duplication";
    public const string notSupportedUserName = "notSupportedUserName";
    public const string maintenance = "maintenance";
    /// <summary>
    /// Begins with the whole of maintenance, so a prefix or Contains test for the shorter word
    /// takes this one as well. Test for equality, or test this word first.
    /// </summary>
    public const string maintenance_exit = "maintenance_exit";
    /// <summary>
    /// Written in capitals, unlike the other result words; an ordinal comparison with a lower-case
    /// error fails.
    /// </summary>
    public const string result_ERROR = "ERROR";
    public const string cooldown = "cooldown";
    public const string notGuildMaster = "notGuildMaster";
    public const string notStaff = "notStaff";
    public const string guildMaster = "guildMaster";
    public const string thereAreMembers = "thereAreMembers";
    public const string notGuildMember = "notGuildMember";
    public const string invalidLoginKey = "invalidLoginKey";

    // Result codes of the reply's "resultCode".
    public const string _RC0001 = "RC0001";
    /// <summary>
    /// The codes are text, so prefix and zeros count: RC0010 is not equal to RC10. The list is not
    /// sorted by number, as DP0023 stands between RC0091 and RC0092, so look through all of it
    /// before adding a code.
    /// </summary>
    public const string _RC0010 = "RC0010";
    public const string _RC0088 = "RC0088";
    public const string _RC0089 = "RC0089";
    public const string _RC0090 = "RC0090";
    public const string _RC0091 = "RC0091";
    public const string _DP0023 = "DP0023";
    public const string _RC0092 = "RC0092";
    public const string _RC0093 = "RC0093";
    public const string _DP0024 = "DP0024";
    public const string _RC0005 = "RC0005";
    public const string _RC0006 = "RC0006";
    public const string _RC0008 = "RC0008";
    public const string _RC0011 = "RC0011";
    public const string _RC0012 = "RC0012";
    public const string _RC0014 = "RC0014";
    public const string _RC0015 = "RC0015";
    public const string _RC0017 = "RC0017";
    public const string _RC0097 = "RC0097";
}

/// <summary>The compared result of backup and restore replies, by its name.</summary>
public enum WebResponseResult
{
    /// <summary>
    /// Zero is also the enum's default. Enum.TryParse leaves that default in its out argument when
    /// a word such as fail is no member, so complete appears there after a failed parse too, and
    /// the returned bool has to be checked first. The member's name must stay equal to the text of
    /// WebKeys.complete, since the comparison goes by name.
    /// </summary>
    complete = 0,
}

/// <summary>The keys of a post board that nothing requests yet.</summary>
public static class SNSKeys
{
    public const string postNo = "postNo";
    public const string category = "category";
    public const string userName = "userName";
    public const string userLv = "userLv";
    /// <summary>
    /// Ends in a small d, whereas WebKeys._userID sends userID; the two are not interchangeable
    /// where case counts.
    /// </summary>
    public const string userId = "userId";
    /// <summary>
    /// The same text as WebKeys._content; category and time likewise repeat _category and _time.
    /// They are separate constants, so a change here leaves those as they are.
    /// </summary>
    public const string content = "content";
    public const string commentCount = "commentCount";
    public const string itemInfo = "itemInfo";
    public const string time = "time";
    public const string good = "good";
    public const string bad = "bad";
    public const string commentNo = "commentNo";
}
