namespace Arcanith.Game;

/// <summary>
/// The platform sign-in and its achievements. No phone's game service is on this machine: a local profile with a
/// random id stands in for it, so that linking, backup and restore work as they would.
/// </summary>
public sealed class SocialController : Component
{
    private const float SignInTime = 1;

    public static SocialController current => Scene.Active.Get<SocialController>();

    /// <summary>The sign-in has ended, well or not; the login screen waits for it.</summary>
    public bool gamecenterLoginEnd { get; private set; }

    public bool gamecenterLoginSuccess { get; private set; }

    protected override void Start() => SignIn();

    public void SignIn()
    {
        gamecenterLoginEnd = false;
        if (GameControl.current.isDevMode)
        {
            GameData.gameCenterId = GameControl.current.TestGameId;
            GameData.gameCenterNickName = GameControl.current.TestGameName;
        }
        Invoke(loginEnd, SignInTime);
    }

    private void loginEnd()
    {
        if (!GameControl.current.isDevMode && LocalProfile.Id() is { } id)
        {
            GameData.gameCenterId = id;
            GameData.gameCenterNickName = LocalProfile.Name;
            gamecenterLoginSuccess = true;
        }
        Log.Info(gamecenterLoginSuccess ? "signIn Success (local profile)" : "signIn Fail");
        gamecenterLoginEnd = true;
    }

    public void SignOut() => Log.Info("sign-out of the local profile");

    public void SetAchivement(int achivementKey) => Log.Info($"achievement {achivementKey} reported (stand-in)");

    public void IncrementingAchevement(string key, int steps) =>
        Log.Info($"achievement {key} advanced by {steps} (stand-in)");

    public void IncrementAchevemnetiOS(string key, int steps, int totalSteps) =>
        Log.Info($"achievement {key} at {100.0 / totalSteps} percent (stand-in)");

    /// <summary>The platform's achievement list; the stand-in has none to show, so its button is hidden.</summary>
    public void ShowAchievementUI() => Log.Info("no achievement service on this machine");

    public static bool HasAchievementService => false;

    public void ShowLeaderBoardUI(float duration) { }

    public void ReportScore(long value) { }
}

/// <summary>The Apple sign-in. The local profile stands in for it where the game believes it runs on an iPhone.</summary>
public sealed class AppleSignInControl : Component
{
    public static AppleSignInControl current => Scene.Active.Get<AppleSignInControl>();

    public void SignInWithApple(Action<string> success)
    {
        var control = GameControl.current;
        if (control.isDevMode)
        {
            if (control.isAppleTest)
                success(control.AppleTestID);
            return;
        }
        if (Platform.System == OperatingSystemKind.IPhone && LocalProfile.Id() is { } id)
            success(id);
        else
            Log.Info("Apple authorizationErrorCode : unavailable");
    }
}
