namespace Arcanith.Game;

/// <summary>
/// Facebook: its login gives an id for sign-up and linking, and app events are sent through it. No such service is
/// on this machine: events are log lines, a login ends at once without an id, and its buttons are hidden.
/// </summary>
public sealed class FacebookControl : Component
{
    public static FacebookControl current => Scene.Active.Get<FacebookControl>();

    /// <summary>A login has ended, with or without an id. Every login sets it, so nothing waits for ever.</summary>
    public bool Login { get; private set; }

    /// <summary>Whether a Facebook service is there to offer.</summary>
    public bool IsAvailable => GameControl.current.isDevMode;

    public void LoginFacebook()
    {
        Login = false;
        if (GameControl.current.isDevMode)
            GameData.facebookUserIdTemp = GameControl.current.TestFacebookId;
        else if (GameData.facebookUserIdTemp.Length == 0)
            Log.Info("User cancelled login (no Facebook service here)");
        Login = true;
    }

    public void SendAnalytics(string eventName) => Log.Info("app event: " + eventName);

    public void SendLog_fb(int questNum, int currentRaid) =>
        Log.Info($"app event: fb_mobile_content_view {questNum} {GameData.playTime}");

    public bool isLogedIn => GameData.facebookUserIdTemp.Length > 0;

    public void LogOut() => Log.Info("Facebook log-out");

    public void Share() { }

    /// <summary>
    /// While the service's own screen covers the game, the game stands still; afterwards it runs at the speed it
    /// had, a running speed-up included.
    /// </summary>
    public void OnHideVelund(bool isGameShown)
    {
        if (isGameShown)
            GameSpeed.current.Release(SpeedHold.ServiceScreen);
        else
            GameSpeed.current.Hold(SpeedHold.ServiceScreen);
    }
}

public enum AnalyticsKey
{
    FirstGO = 0,
    TutorialEnd = 1,
    TutorialStart = 2,
    TutorialMiddle = 3,
    TutorialSkip = 4,
}

/// <summary>The analytics front: a few named events, sent as app events, and hooks that send nothing.</summary>
public static class AnalyticsControl
{
    public enum AdType
    {
        speedUp = 0,
        doubleItem = 1,
        flyingBox = 2,
    }

    private static void Event(string name)
    {
        if (Scene.Active.Find<FacebookControl>() is { } facebook)
            facebook.SendAnalytics(name);
    }

    public static void SetCustomEvent(AnalyticsKey key) => Event(key.ToString());

    public static void FirstInteraction() => Event("동의버튼 누름");

    public static void SetCustomEvevnt(string val) => Event(val);

    public static void LvComplete(int stage, int dificulty) { }

    public static void LvFail(int stage, int dificulty) { }

    public static void PetUse(object pet) { }

    public static void SkinUse(object skin) { }

    public static void weaponUse(object weapon) { }

    public static void ArmorUse(object armor) { }

    public static void AdShow(AdType adType) { }

    public static void AdShow(AdType adType, string pram) { }

    public static void purchaseItem(string itemkey) { }

    public static void Send(string eventName) { }
}
