/*
 * Gives the rest of the game static access to the account's state, held in one Values object that
 * belongs to the running application. Most properties forward to the val of a wrapper that
 * MakeData binds to a save key, so MakeData has to run before they are used, and a reload binds
 * them again. From LastRestoreTime on, the properties reach plain fields that have no save key and
 * start at zero, false or empty text. EnergySaveMode uses neither route and goes to PlayerPrefs.
 */
namespace Arcanith.Game;

public sealed partial class GameData
{
    public static int playTime
    {
        get => V._playTime.val;
        set
        {
            // Stored before the event, so a handler that reads playTime sees the new value. Every
            // assignment raises the event, including the one-second step of addPlayTimeSec.
            V._playTime.val = value;
            V.playTimeEvent?.Invoke(value);
        }
    }

    public static string UserName
    {
        get => V._userName.val;
        set => V._userName.val = value;
    }

    public static float currentVer
    {
        get => V._currentVer.val;
        set => V._currentVer.val = value;
    }

    public static bool AlreadyUseGame
    {
        get => V._alreadyUseGame.val;
        set => V._alreadyUseGame.val = value;
    }

    public static string gameId
    {
        get => V._gameId.val;
        set => V._gameId.val = value;
    }

    public static string gameName
    {
        get => V._gameName.val;
        set => V._gameName.val = value;
    }

    /// <summary>The account id that every request carries: the account's only credential, so never logged.</summary>
    public static string userIdentifier
    {
        get => V._userIdentifier.val;
        set => V._userIdentifier.val = value;
    }

    public static string facebookUserId
    {
        get => V._facebookUserId.val;
        set => V._facebookUserId.val = value;
    }

    /// <summary>The Facebook id of the last Facebook login.</summary>
    public static string facebookUserIdTemp
    {
        get => V._facebookUserIdTemp.val;
        set => V._facebookUserIdTemp.val = value;
    }

    /// <summary>The platform or Apple id of the last sign-in.</summary>
    public static string gameCenterId
    {
        get => V._gameCenterId.val;
        set => V._gameCenterId.val = value;
    }

    public static string gameCenterNickName
    {
        get => V._gameCenterNickName.val;
        set => V._gameCenterNickName.val = value;
    }

    /// <summary>Stores the switch and applies it to the music, even when it does not change.</summary>
    public static bool musicOff
    {
        get => V._musicOff.val;
        set
        {
            V._musicOff.val = value;
            V.musicOffChanged?.Invoke(value);
        }
    }

    /// <summary>
    /// Raises no event, unlike musicOff, so code that depends on it has to read it again after a
    /// change.
    /// </summary>
    public static bool sfxOff
    {
        get => V._sfxOffcheck.val;
        set => V._sfxOffcheck.val = value;
    }

    public static bool lowQualityMode
    {
        get => V._lowQualityMode.val;
        set => V._lowQualityMode.val = value;
    }

    public static bool EffectOff
    {
        get => V._effectOff.val;
        set
        {
            V._effectOff.val = value;
            // The switch is stored in any season, but listeners hear of it only while isXmas is
            // true. Setting isXmas raises nothing itself, so a change made earlier has to be read
            // from here.
            if (isXmas)
                V.snowOffChanged?.Invoke(value);
        }
    }

    /// <summary>The account is barred from the online features, unless the server has lifted every bar.</summary>
    public static bool isBan
    {
        // A developer switch that is not null wins outright. Otherwise a stored true reads as
        // false while banIgnore is set, so a read may differ from the last value written.
        get => DeveloperSwitches.Ban ?? (!V.banIgnore && V._isBan.val);
        set => V._isBan.val = value;
    }

    public static string guestName
    {
        get => V._guestName.val;
        set => V._guestName.val = value;
    }

    public static string socialGameId
    {
        get => V._socialGameId.val;
        set => V._socialGameId.val = value;
    }

    public static bool chatOff
    {
        get => V._chatOff.val;
        set => V._chatOff.val = value;
    }

    public static int nicknameChangeCount
    {
        get => V.nicknameChangeCount.val;
        set => V.nicknameChangeCount.val = value;
    }

    public static bool NewPolicyCheck
    {
        get => V._newPolicyCheck.val;
        set => V._newPolicyCheck.val = value;
    }

    public static bool NotiOff
    {
        get => V._notiOff.val;
        set => V._notiOff.val = value;
    }

    /// <summary>
    /// Saved under the key "tarselRecive"; that spelling has to stay, or a reward already marked in
    /// a save would read as not received.
    /// </summary>
    public static bool TarselRewardReceived
    {
        get => V._tarselRewardReceived.val;
        set => V._tarselRewardReceived.val = value;
    }

    public static bool BrevoRewardReceived
    {
        get => V._brevoRewardGet.val;
        set => V._brevoRewardGet.val = value;
    }

    public static bool OndrelRewardReceived
    {
        get => V._ondrelRewardGet.val;
        set => V._ondrelRewardGet.val = value;
    }

    /// <summary>The energy-save mode, a device preference outside the save.</summary>
    public static bool EnergySaveMode
    {
        // A device with no stored preference reads 0, so the mode starts off.
        get => PlayerPrefs.GetInt(EnergyModePreference) != 0;
        set => PlayerPrefs.SetInt(EnergyModePreference, value ? 1 : 0);
    }

    /// <summary>
    /// Moving this also moves RestoreAvailableTime: 10000 here gives 13600 there. It is not saved,
    /// so a new run starts from 0 until it is assigned.
    /// </summary>
    public static int LastRestoreTime
    {
        get => V.LastRestoreTime;
        set => V.LastRestoreTime = value;
    }

    /// <summary>The server time from which the next restore of a backup is allowed.</summary>
    public static int RestoreAvailableTime => V.LastRestoreTime + 3600;

    public static int regiTime
    {
        get => V.regiTime;
        set => V.regiTime = value;
    }

    public static string gamecenterIDCheck
    {
        get => V.gamecenterIDCheck;
        set => V.gamecenterIDCheck = value;
    }

    public static string appleIdCheck
    {
        get => V.appleIdCheck;
        set => V.appleIdCheck = value;
    }

    public static string facebookIDCheck
    {
        get => V.facebookIDCheck;
        set => V.facebookIDCheck = value;
    }

    public static string playgamesIDCheck
    {
        get => V.playgamesIDCheck;
        set => V.playgamesIDCheck = value;
    }

    /// <summary>
    /// Masks the stored flag without clearing it: once this is false again, as in a new run, isBan
    /// returns the saved value.
    /// </summary>
    public static bool banIgnore
    {
        get => V.banIgnore;
        set => V.banIgnore = value;
    }

    /// <summary>
    /// Separate from isBan, which does not consult it, and from chatOff, which is saved.
    /// </summary>
    public static bool chatBan
    {
        get => V.chatBan;
        set => V.chatBan = value;
    }

    public static bool isXmas
    {
        get => V.isXmas;
        set => V.isXmas = value;
    }

    public static bool nowOpening
    {
        get => V.nowOpening;
        set => V.nowOpening = value;
    }
}
