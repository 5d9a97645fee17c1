namespace Arcanith.Game;

/// <summary>
/// The account and its settings: identity, platform ids, music and effect switches, the barred state, the edition
/// gifts and the play time. Persisted in "gameData"; a few values live only for the run, from the login's reply.
/// </summary>
public sealed partial class GameData : DataBase
{
    public const string category = "gameData";
    public const string EnergyModePreference = "energyMode";

    private GameData() { }

    private static Values V => Application.Current.State<Values>();

    /// <summary>Binds every persisted value; the first initialiser of the start-up, and again on a reload.</summary>
    public static void MakeData()
    {
        var v = V;
        v._playTime = new QVInt(category, "playTime");
        v._userName = new QVString(category, "userName");
        v._currentVer = new QVFloat(category, "currentVersion");
        v._alreadyUseGame = new QVBool(category, "alreadyUseGame");
        v._gameId = new QVString(category, "gameId");
        v._gameName = new QVString(category, "gameName");
        v._userIdentifier = new QVString(category, "userIdentifier");
        v._facebookUserId = new QVString(category, "facebookUserId");
        v._musicOff = new QVBool(category, "musicOff");
        v._sfxOffcheck = new QVBool(category, "sfxOff");
        v._lowQualityMode = new QVBool(category, "lowQualityMode");
        v._effectOff = new QVBool(category, "effectOff");
        v._isBan = new QVBool(category, "isBan");
        v._guestName = new QVString(category, "guestName");
        v._socialGameId = new QVString(category, "socialGameId__");
        v._chatOff = new QVBool(category, "chatOff");
        v.nicknameChangeCount = new QVInt(category, "nickChangeCount");
        v._newPolicyCheck = new QVBool(category, "newPolicy");
        v._notiOff = new QVBool(category, "notiOff");
        v._tarselRewardReceived = new QVBool(category, "tarselRecive");
        v._brevoRewardGet = new QVBool(category, "brevoR");
        v._ondrelRewardGet = new QVBool(category, "ondrelR");
        // Bound with the others, after the save has loaded, so that they survive a relaunch.
        v._facebookUserIdTemp = new QVString(category, "facebookUserIdTemp");
        v._gameCenterId = new QVString(category, "gamecenterID");
        v._gameCenterNickName = new QVString(category, "gamecenterNickname");
    }

    public static event DataIntDelegate? playTimeEvent
    {
        add => V.playTimeEvent += value;
        remove => V.playTimeEvent -= value;
    }

    /// <summary>Set when the music switch changes, so that the music follows it.</summary>
    public static event Action<bool>? musicOffChanged
    {
        add => V.musicOffChanged += value;
        remove => V.musicOffChanged -= value;
    }

    /// <summary>Set when the effect switch changes while the Christmas event runs, so that the snow follows it.</summary>
    public static event Action<bool>? snowOffChanged
    {
        add => V.snowOffChanged += value;
        remove => V.snowOffChanged -= value;
    }

    public static void addPlayTimeSec() => playTime = playTime + 1;

    private sealed class Values
    {
        public QVInt _playTime;
        public QVString _userName;
        public QVFloat _currentVer;
        public QVBool _alreadyUseGame;
        public QVString _gameId;
        public QVString _gameName;
        public QVString _userIdentifier;
        public QVString _facebookUserId;
        public QVBool _musicOff;
        public QVBool _sfxOffcheck;
        public QVBool _lowQualityMode;
        public QVBool _effectOff;
        public QVBool _isBan;
        public QVString _guestName;
        public QVString _socialGameId;
        public QVBool _chatOff;
        public QVInt nicknameChangeCount;
        public QVBool _newPolicyCheck;
        public QVBool _notiOff;
        public QVBool _tarselRewardReceived;
        public QVBool _brevoRewardGet;
        public QVBool _ondrelRewardGet;
        public QVString _facebookUserIdTemp;
        public QVString _gameCenterId;
        public QVString _gameCenterNickName;

        public int LastRestoreTime;
        public int regiTime;
        public string gamecenterIDCheck = "";
        public string appleIdCheck = "";
        public string facebookIDCheck = "";
        public string playgamesIDCheck = "";
        public bool banIgnore;
        public bool chatBan;
        public bool isXmas;
        public bool nowOpening;

        public DataIntDelegate? playTimeEvent;
        public Action<bool>? musicOffChanged;
        public Action<bool>? snowOffChanged;
    }
}
