/*
 * Sets up the server side of the game in two steps. AddServer puts its components into the scene,
 * and HookServer fills the hooks through which the clock, save, progress and video code reach it.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    /// <summary>
    /// Classes such as MailData and NoticeControl are looked up by type through Scene.Active.Get,
    /// so a component must be added here before its current is used.
    /// </summary>
    private static void AddServer(Scene scene)
    {
        scene.Add(new WebAccess());
        scene.Add(new CheckInternetAccess());
        scene.Add(new SocialController());
        scene.Add(new AppleSignInControl());
        scene.Add(new FacebookControl());
        scene.Add(new FirebaseCloudMsg());
        scene.Add(new NativeControl());
        scene.Add(new BackupRestoreControl());
        scene.Add(new SignUpControl());
        scene.Add(new PolicyControl());
        scene.Add(new PolicyNewControl());
        scene.Add(new LogInControl());
        scene.Add(new NicknameInputControl());
        scene.Add(new MailData());
        // Its Start subscribes to MailData.current, so MailData must be in the scene by then.
        scene.Add(new MailUIControl());
        scene.Add(new NoticeControl());
        scene.Add(new NoticeNotify());
        scene.Add(new DeleteAccountCheckControl());
        scene.Add(new CommunityUIControl());
        scene.Add(new CommunityInputControl());
        scene.Add(new FacebookDataSelectControl());
        scene.Add(new AchievementControl());
        scene.Add(new ShareControl());
        scene.Add(new VideoDownload());
        scene.Add(new VideoNotice());
    }

    private static void HookServer()
    {
        ClockNeighbours.Hooks.AskServerTime = ServerTime.Ask;
        var save = SaveNeighbours.Hooks;
        // The lambda looks the component up at each call, not while hooking.
        save.LastBackupTime = static () => BackupRestoreControl.LastSavedTime;
        save.SendBackup = BackupRestoreControl.BackupDataForSave;
        ProgressNeighbours.Hooks.LevelCompleted = AnalyticsControl.LvComplete;
        ProgressNeighbours.Hooks.LevelFailed = AnalyticsControl.LvFail;
        ServerNeighbours.Hooks.VideoReady = static path => VideoNotice.current.Play(path);
    }
}
