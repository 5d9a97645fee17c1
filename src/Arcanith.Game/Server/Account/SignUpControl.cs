namespace Arcanith.Game;

/// <summary>
/// Makes the player's server account (as a guest or with platform ids), and links platform accounts to it later;
/// the account id it receives is what every later request carries.
/// </summary>
public sealed partial class SignUpControl : Component
{
    private Action? signUpEndAction;

    public static SignUpControl current => Scene.Active.Get<SignUpControl>();

    public void SignUpWithGuest(Action _signUpEndAction)
    {
        signUpEndAction = _signUpEndAction;
        var form = new Dictionary<string, string> { [WebKeys._platform] = WebKeys.guest };
        WebAccess.POST(WebKeys.SignUpURL, form, signUpCallback, true);
    }

    public void SignUp(Action _signUpEndAction)
    {
        Log.Info("signup");
        signUpEndAction = _signUpEndAction;
        WebAccess.POST(WebKeys.SignUpURL, getParams(), signUpCallback, true);
    }

    public static Dictionary<string, string> getParams()
    {
        var form = new Dictionary<string, string>();
        if (GameData.gameCenterId.Length > 0)
            form[WebKeys._gamecenterID] = GameData.gameCenterId;
        if (GameData.gameCenterNickName.Length > 0)
            form[WebKeys._gamecenterName] = GameData.gameCenterNickName;
        if (GameData.facebookUserIdTemp.Length > 0)
            form[WebKeys._facebookUserID] = GameData.facebookUserIdTemp;
        var apple =
            Platform.System == OperatingSystemKind.IPhone
            || (GameControl.current.isDevMode && GameControl.current.isAppleTest);
        form[WebKeys._platform] =
            GameData.facebookUserIdTemp.Length > 0 ? WebKeys.facebook
            : apple ? WebKeys.apple
            : WebKeys.android;
        return form;
    }

    private void signUpCallback(WebResult result)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        // An id of another type is no account: every later request would carry it, and the server knows none such.
        var id = reply.String(WebKeys._userID) ?? "";
        switch (reply.Text(WebKeys._result))
        {
            case WebKeys.complete when id.Length > 0:
                TakeAccount(id);
                Log.Info("UserIdentifier stored");
                signUpEndAction?.Invoke();
                break;
            case WebKeys.exist when id.Length > 0:
                // These ids already have an account: its save comes first, or the next backup would overwrite it.
                RestoreExisting(reply, id);
                break;
            case WebKeys.complete or WebKeys.exist:
                WebAccess.ServerError("DataProcessingError");
                break;
            default:
                WebAccess.ServerError(reply.Text(WebKeys._result));
                break;
        }
    }

    private void RestoreExisting(System.Text.Json.Nodes.JsonObject signUp, string id)
    {
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = id,
            [WebKeys._platform] = BackupRestoreControl.currentDevice,
        };
        WebAccess.POST(
            WebKeys.restoreURL,
            form,
            result =>
            {
                if (!result.IsSuccess)
                    return;
                var restore = RestoreObj.Parse(result.results);
                if (restore?.result == WebKeys.complete)
                    BackupRestoreControl.ApplyRestore(restore);
                else if (restore?.result == WebKeys.cooldown)
                    WebAccess.ServerError(WebKeys.cooldown);
                else if (restore is not null)
                {
                    // No save on the server yet: this device's game becomes that account's.
                    var name = signUp.String(WebKeys._userName) ?? "";
                    if (name.Length > 0)
                        GameData.UserName = name;
                    var facebook = signUp.String(WebKeys._facebookUserID) ?? "";
                    if (GameData.facebookUserIdTemp.Length == 0 && facebook.Length > 0)
                        GameData.facebookUserId = facebook;
                    TakeAccount(id);
                    signUpEndAction?.Invoke();
                }
                else
                    WebAccess.ServerError("restoreFail");
            },
            true
        );
    }

    /// <summary>Stores the account id and the linked ids, and writes the store at once.</summary>
    private static void TakeAccount(string id)
    {
        GameData.userIdentifier = id;
        if (GameData.facebookUserIdTemp.Length > 0)
            GameData.facebookUserId = GameData.facebookUserIdTemp;
        if (GameData.gameCenterId.Length > 0)
            GameData.socialGameId = GameData.gameCenterId;
        SaveData.current.SaveNow();
    }
}
