/*
 * Leads from a sign-in button to a game account. The handlers pass through PolicyShow, which puts
 * consent first where it is needed. A guest is signed up directly, while the platform sign-ins
 * obtain an id and give it to CheckId. The server's answer in CheckIDCallback then decides between
 * restoring an existing account and signing up a new one, after which signUpControl is given
 * gameStart to go on with.
 */
namespace Arcanith.Game;

public sealed partial class LogInControl
{
    public void GuestBtnClicked() =>
        PolicyShow(() =>
        {
            Log.Info("Guest regist");
            signUpControl.SignUpWithGuest(gameStart);
        });

    /// <summary>
    /// The id is read when the action runs, after any consent, and not when the button is pressed.
    /// One that is still empty ends in CheckId's error popup.
    /// </summary>
    public void SocialBtnClicked() => PolicyShow(() => CheckId(GameData.gameCenterId, PlatformWord));

    public void SignInAppleId() =>
        PolicyShow(() =>
            AppleSignInControl.current.SignInWithApple(id =>
            {
                // Apple's id takes the same field as the device's own platform id, so it replaces
                // whatever was held there.
                GameData.gameCenterId = id;
                CheckId(id, WebKeys.apple);
            })
        );

    public void FacebookBtnClicked() => PolicyShow(() => StartRoutine(FacebookSignIn()));

    /// <summary>The platform word of this device's own sign-in.</summary>
    public static string PlatformWord => Platform.System == OperatingSystemKind.IPhone ? WebKeys.ios : WebKeys.android;

    /// <summary>Consent first, where the law asks for it; then the sign-in.</summary>
    private static void PolicyShow(Action loginAction)
    {
        // Stands ahead of the language test, so the interaction is noted whether or not consent is
        // then asked for.
        AnalyticsControl.FirstInteraction();
        // The prefix test takes in "ko" as well as "ko-KR", in upper or lower case.
        if (!GameOptions.current.SystemLanguage.StartsWith("ko", StringComparison.OrdinalIgnoreCase))
            loginAction();
        else
            PolicyControl.current.Show(loginAction);
    }

    private IEnumerable<Wait> FacebookSignIn()
    {
        var facebook = FacebookControl.current;
        if (GameControl.current.isDevMode)
            GameData.facebookUserIdTemp = GameControl.current.TestFacebookId;
        else
        {
            Loading.loadingStart(true);
            facebook.LoginFacebook();
            // Looks once a frame until the sign-in reports its end, so the game keeps running
            // meanwhile. The id is read only after that; in dev mode the test id is used without
            // waiting.
            while (!facebook.Login)
                yield return Wait.Frame;
        }
        Log.Info("facebook sign-in ended");
        CheckId(GameData.facebookUserIdTemp, WebKeys.facebook);
    }

    /// <summary>Asks whether a platform account already has a game account; never with an empty id.</summary>
    private void CheckId(string id, string platform)
    {
        if (id.Length == 0)
        {
            // FacebookSignIn may have started the loading display, and no request follows here
            // that could end it.
            Loading.loadingStop();
            PopUp.Show(
                null,
                TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.facebookLoginError),
                TextUnit.OK
            );
            return;
        }
        // The id goes under the same key for each platform; the platform word beside it tells the
        // server whose id it is.
        var form = new Dictionary<string, string> { [WebKeys._gamecenterID] = id, [WebKeys._platform] = platform };
        WebAccess.POST(WebKeys.GamecenterIDChkURL, form, CheckIDCallback, true);
    }

    private void CheckIDCallback(WebResult result)
    {
        if (!result.IsSuccess)
            return;
        var reply = RestoreObj.Parse(result.results);
        if (reply is null)
        {
            WebAccess.ServerError("DataProcessingError");
            return;
        }
        switch (reply.result)
        {
            case WebKeys.exist:
                // The account has a server save: it replaces this device's store, and the app ends.
                BackupRestoreControl.ApplyRestore(reply);
                break;
            // These answers are shown as errors and sign nobody up, so a failed lookup does not
            // create a second account.
            case WebKeys.fail or WebKeys.result_ERROR:
                WebAccess.ServerError(reply.result);
                break;
            // Any other result counts as an id without a game account. A new failure word from the
            // server therefore needs a case above, or it would end in a sign-up.
            default:
                signUpControl.SignUp(gameStart);
                break;
        }
    }
}
