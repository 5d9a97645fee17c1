namespace Arcanith.Game;

/// <summary>
/// The server's copy of the save: backups sent at once after valuable changes or by the player, automatic ones from
/// the periodic save, and restores that put a server save in place of the device's and end the app.
/// </summary>
public sealed partial class BackupRestoreControl : Component
{
    public const string _invalidLoginKey = "invalidLoginKey";
    public const string _cooldown = "cooldown";

    /// <summary>Server time of the last successful automatic backup; 0 at every launch.</summary>
    private long _lastSavedTime;

    public static BackupRestoreControl current => Scene.Active.Get<BackupRestoreControl>();

    /// <summary>Reading it first in a launch starts the count from now.</summary>
    public static long LastSavedTime
    {
        get
        {
            var control = current;
            if (control._lastSavedTime == 0)
                control._lastSavedTime = TimeStamp.value;
            return control._lastSavedTime;
        }
        set => current._lastSavedTime = value;
    }

    /// <summary>"google" but on an iPhone (or the switchboard's Apple test), where it is "apple".</summary>
    public static string currentDevice =>
        Platform.System == OperatingSystemKind.IPhone
        || (
            Platform.System != OperatingSystemKind.Android
            && GameControl.current.isDevMode
            && GameControl.current.isAppleTest
        )
            ? WebKeys.apple
            : "google";

    /// <summary>Backs the save up now; <paramref name="completeAction"/> runs once the server has taken it.</summary>
    public static void backupData(Action? completeAction, bool isManual = false, bool useFullLoading = true)
    {
        // The device's copies first, so that they hold exactly what the server is sent.
        var text = SaveData.DataToStringNow();
        SaveData.SaveFileBeforeServerBackUp(text);
        var control = GameControl.current;
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = control.isDevMode && control.BackUpUserData ? control.UserId : GameData.userIdentifier,
            [WebKeys._dataFile] = AES.Encrypt(text, AES.aesKey),
            [WebKeys._backUp] = isManual ? WebKeys.manual : WebKeys.auto,
        };
        Log.Info($"backup ({(isManual ? WebKeys.manual : WebKeys.auto)}, {text.Length} characters)");
        WebAccess.POST(WebKeys.backupURL, form, result => BackupAnswered(result, completeAction), useFullLoading);
    }

    /// <summary>Sends nothing: the keep-this-device choice and pet summoning call it.</summary>
    public static void _backupData(Action? completeAction) { }

    /// <summary>
    /// The automatic backup of a save run's text, enciphered as the save wrote it: a large store is not enciphered
    /// again on the frame. A failure is tried again at the next run.
    /// </summary>
    public static void BackupDataForSave(string cipher)
    {
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._dataFile] = cipher,
            [WebKeys._backUp] = WebKeys.auto,
        };
        Log.Info($"automatic backup ({cipher.Length} enciphered characters)");
        WebAccess.POST(
            WebKeys.backupURL,
            form,
            result => BackupAnswered(result, () => LastSavedTime = TimeStamp.value),
            useFullLoading: false
        );
    }

    private static void BackupAnswered(WebResult result, Action? completeAction)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        var answer = reply.Text(WebKeys._result);
        var code = reply.Text(WebKeys._resultCode);
        if (answer == nameof(WebResponseResult.complete))
            completeAction?.Invoke();
        else if (answer == _invalidLoginKey)
            return;
        else if (code != WebKeys._RC0010)
        {
            Log.Warning("정상적이지 않은 결과코드: " + code);
            WebAccess.ServerError(code);
        }
        else
            WebAccess.ServerError(answer);
    }
}
