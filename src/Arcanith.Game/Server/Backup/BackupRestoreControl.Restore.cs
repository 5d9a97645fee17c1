namespace Arcanith.Game;

public sealed partial class BackupRestoreControl
{
    /// <summary>Puts this account's server save in place of the device's, and ends the app.</summary>
    public static void restoreData()
    {
        var form = new Dictionary<string, string>();
        var control = GameControl.current;
        if (control.isDevMode && control.GetUserData)
        {
            form[WebKeys._userID] = control.UserId;
            Log.Info("restore of the switchboard's account");
        }
        else
        {
            if (GameData.userIdentifier.Length > 0)
                form[WebKeys._userID] = GameData.userIdentifier;
            if (GameData.socialGameId.Length > 0)
                form[WebKeys._gameID] = GameData.socialGameId;
            if (GameData.facebookUserId.Length > 0)
                form[WebKeys._facebookUserID] = GameData.facebookUserId;
        }
        form[WebKeys._platform] = currentDevice;
        // The server gives a developer build no other account than anybody else's; the field says what it is.
        if (control.isDevMode)
            form[WebKeys._isDevMode] = "1";
        WebAccess.POST(WebKeys.restoreURL, form, result => RestoreAnswered(result, quietCooldown: false), true);
    }

    /// <summary>The restore of another account's save, by the form the link answer built.</summary>
    public static void RestoreDataWithParm(Dictionary<string, string> __parm) =>
        WebAccess.POST(WebKeys.restoreURL, __parm, result => RestoreAnswered(result, quietCooldown: true), true);

    private static void RestoreAnswered(WebResult result, bool quietCooldown)
    {
        if (!result.IsSuccess)
            return;
        var reply = RestoreObj.Parse(result.results);
        if (reply is null)
        {
            WebAccess.ServerError("restoreFail");
            return;
        }
        Log.Info("restore : " + reply.result);
        if (reply.result.Length == 0)
            WebAccess.ServerError("restoreFail");
        else if (reply.result == nameof(WebResponseResult.complete))
            ApplyRestore(reply);
        else if (reply.result == _invalidLoginKey)
            return;
        else if (quietCooldown && reply.result == _cooldown)
            Log.Info($"쿨타임 {reply.lastRestoreTime / 1000 + 3600}");
        else
        {
            if (reply.resultCode != WebKeys._RC0001)
                Log.Warning("정상적이지 않은 결과코드: " + reply.resultCode);
            WebAccess.ServerError(reply.resultCode);
        }
    }

    /// <summary>
    /// Replaces the store with a restore reply's save and ends the app; a reply whose save is missing or does not
    /// decipher leaves the store as it was and says so.
    /// </summary>
    public static bool ApplyRestore(RestoreObj reply)
    {
        var text = reply.content?.Text();
        Log.Info($"restoring a save of {text?.Length ?? 0} characters");
        if (string.IsNullOrEmpty(text) || !SaveData.RestoreData(text))
        {
            WebAccess.ServerError("restoreFail");
            return false;
        }
        PopUp.Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.restoreDataComplete),
            TextUnit.OK,
            UIPanelControl.current.ApplicationQuit
        );
        return true;
    }
}
