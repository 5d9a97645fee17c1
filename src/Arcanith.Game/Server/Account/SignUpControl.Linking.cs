/*
 * Links a platform, Apple or Facebook id to the account the player already has. Each route first
 * puts its id into GameData, then goes through Link, which posts it with the account id, and
 * LinkAnswered acts on the reply. An id unknown to the server becomes linked; one that belongs to
 * another account leads to an offer to restore that account's data. LinkAnswered reads the id from
 * GameData again, not from the request, so gameCenterId and facebookUserIdTemp must stay unchanged
 * until the reply is handled.
 */
namespace Arcanith.Game;

public sealed partial class SignUpControl
{
    /// <summary>
    /// Tells LinkAnswered which GameData id the reply is about and which form key a restore needs.
    /// Apple links count as Platform and are told apart by the platform word.
    /// </summary>
    private enum LinkKind
    {
        Platform,
        Facebook,
    }

    /// <summary>Links the platform sign-in's account to this account.</summary>
    public void RegistSocial()
    {
        if (GameControl.current.isDevMode)
            GameData.gameCenterId = GameControl.current.TestGameId;
        // With no platform id there is nothing to link, so the player is told to log in and no
        // request goes out.
        if (GameData.gameCenterId.Length == 0)
        {
            PopUp.Show(
                TextUnit.Warning,
                TextUnit.GetText(
                    StringFileName.defaults,
                    Platform.System == OperatingSystemKind.Android
                        ? TextUnit.defaults.googlePlayNotLogIn
                        : TextUnit.defaults.gameCenterNotLogIn
                ),
                TextUnit.OK
            );
            return;
        }
        Link(GameData.gameCenterId, LogInControl.PlatformWord, LinkKind.Platform);
    }

    public void RegistAppleId() =>
        AppleSignInControl.current.SignInWithApple(id =>
        {
            Log.Info("apple sign in");
            // Stored before Link because LinkAnswered copies the linked id from gameCenterId, not
            // from its arguments.
            GameData.gameCenterId = id;
            Link(id, WebKeys.apple, LinkKind.Platform);
        });

    /// <summary>Links the Facebook login's account; the settings screen has started that login.</summary>
    public void RegistFacebook() => StartRoutine(LinkFacebook());

    /// <summary>
    /// Runs as a routine so that it can check Login once a frame without blocking the game; dev
    /// mode takes the test id and does not wait.
    /// </summary>
    private IEnumerable<Wait> LinkFacebook()
    {
        Loading.loadingStart(true);
        if (GameControl.current.isDevMode)
            GameData.facebookUserIdTemp = GameControl.current.TestFacebookId;
        else
            while (!FacebookControl.current.Login)
                yield return Wait.Frame;
        // A login can end without giving an id; the loading display is then taken down and an
        // error shown instead of posting an empty id.
        if (GameData.facebookUserIdTemp.Length == 0)
        {
            Loading.loadingStop();
            PopUp.Show(
                null,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.facebookLoginError),
                TextUnit.OK
            );
            yield break;
        }
        Log.Info("checkFacebookID");
        Link(GameData.facebookUserIdTemp, WebKeys.facebook, LinkKind.Facebook);
    }

    private void Link(string id, string platform, LinkKind kind)
    {
        var form = new Dictionary<string, string>
        {
            [WebKeys._gamecenterID] = id,
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._platform] = platform,
        };
        WebAccess.POST(WebKeys.FackebookIDChkURL, form, result => LinkAnswered(result, kind, platform), true);
    }

    private void LinkAnswered(WebResult result, LinkKind kind, string platform)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        var answer = reply.Text(WebKeys._result);
        // Here notExist is the success answer: the id belonged to no account, so it is now linked
        // to this one.
        if (answer == WebKeys.notExist)
        {
            // Linked: the settings screen reads the ...Check values, so they change with the ids.
            if (kind == LinkKind.Platform && GameData.gameCenterId.Length > 0)
            {
                // An Apple link sets socialGameId and appleIdCheck; any other platform sets
                // socialGameId, playgamesIDCheck and gamecenterIDCheck. IsLinked and the settings
                // buttons depend on these values.
                GameData.socialGameId = GameData.gameCenterId;
                if (platform == WebKeys.apple)
                    GameData.appleIdCheck = GameData.gameCenterId;
                else
                    GameData.playgamesIDCheck = GameData.gamecenterIDCheck = GameData.gameCenterId;
            }
            else if (kind == LinkKind.Facebook && GameData.facebookUserIdTemp.Length > 0)
                GameData.facebookUserId = GameData.facebookIDCheck = GameData.facebookUserIdTemp;
            // Must follow the assignments above, since the buttons are drawn from those ids.
            SettingControl.current.SetBtns();
            PopUp.Show(
                TextUnit.result,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.idRegOk),
                TextUnit.OK
            );
        }
        else if (answer == WebKeys.exist)
        {
            // The id is already taken, so the popup names its account and offers a restore. The
            // form is filled before the popup opens, so Yes sends the id this reply was about even
            // if GameData changes meanwhile.
            var form = new Dictionary<string, string> { [WebKeys._platform] = BackupRestoreControl.currentDevice };
            if (kind == LinkKind.Platform)
                form[WebKeys._gameID] = GameData.gameCenterId;
            else
                form[WebKeys._facebookUserID] = GameData.facebookUserIdTemp;
            PopUp.Show(
                TextUnit.result,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.idDuplicate, reply.Text(WebKeys._userID)),
                TextUnit.Yes,
                () => BackupRestoreControl.RestoreDataWithParm(form),
                TextUnit.No,
                null
            );
        }
        else
            WebAccess.ServerError(answer);
    }

    /// <summary>Sends the current Facebook id for the account; nothing calls it.</summary>
    public void updateUserTable()
    {
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._facebookUserID] = GameData.facebookUserIdTemp,
        };
        WebAccess.POST(
            WebKeys.updateUserTable,
            form,
            result =>
            {
                if (!result.IsSuccess)
                    return;
                // A reply that cannot be parsed gives null, which also differs from complete, so
                // both cases report the raw response text.
                if (ServerReply.Parse(result.results)?.Text(WebKeys._result) != WebKeys.complete)
                {
                    WebAccess.ServerError(result.results);
                    return;
                }
                // The id becomes permanent only after the server has answered complete. It is
                // saved locally before the backup starts, and the success message waits for the
                // backup's callback.
                GameData.facebookUserId = GameData.facebookUserIdTemp;
                SaveData.current.SaveNow();
                BackupRestoreControl.backupData(
                    () =>
                    {
                        PopUp.Show(
                            null,
                            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.signUpSuccess),
                            TextUnit.OK
                        );
                        SettingControl.current.SetBtns();
                    },
                    isManual: false,
                    useFullLoading: true
                );
            },
            true
        );
    }
}
