/*
 * Stands in for push messaging by writing log lines and keeping one flag, eventAdded, which
 * Setting raises and RemoveNotiEvent clears. CheckFireBase is separate from that flag: on a phone
 * it starts a routine that waits for login and the server time before logging the locale.
 */
namespace Arcanith.Game;

/// <summary>Push messages and the analytics language property: on this machine, log lines.</summary>
public sealed class FirebaseCloudMsg : Component
{
    public const string _locale = "locale";

    public static FirebaseCloudMsg current => Scene.Active.Get<FirebaseCloudMsg>();

    /// <summary>The message handlers are registered.</summary>
    public bool eventAdded { get; private set; }

    public void Setting()
    {
        // With notices off nothing is registered, and a second call does nothing until
        // RemoveNotiEvent clears the flag.
        if (GameData.NotiOff || eventAdded)
            return;
        eventAdded = true;
        Log.Info("push handlers registered");
    }

    public void RemoveNotiEvent()
    {
        eventAdded = false;
        Log.Info("push handlers removed");
    }

    public void CheckFireBase()
    {
        Log.Info("CheckFireBase");
        if (Platform.System is OperatingSystemKind.Android or OperatingSystemKind.IPhone)
            StartRoutine(WaitAndCheck());
    }

    private IEnumerable<Wait> WaitAndCheck()
    {
        // Both conditions must hold in the same frame; there is no time limit, so a login that
        // never completes keeps the routine polling.
        while (!LogInControl.current.LogInComplete || TimeStamp.timeStampReady != GetTimeStampResult.success)
            yield return Wait.Frame;
        Log.Info($"CheckFireBase complete Locale : {Localize.currentLocal}");
    }

    public void OnTokenReceived(object sender, string token) => Log.Info("Received Registration Token: (kept private)");

    public void OnMessageReceived(object sender, string from) => Log.Info("Received a new message from: " + from);
}
