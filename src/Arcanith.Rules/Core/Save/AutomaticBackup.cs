namespace Arcanith.Game;

/// <summary>After a periodic save, sends the same text to the server when the last backup is over 900 s old.</summary>
internal static class AutomaticBackup
{
    public const int Interval = 900;

    /// <summary>Offers the enciphered text that the save has just written.</summary>
    public static void Offer(string cipher)
    {
        if (DeveloperSwitches.IsDevMode || TimeStamp.timeStampReady != GetTimeStampResult.success)
            return;
        if (TimeStamp.value - ServerBackup.LastSavedTime <= Interval)
            return;
        ServerBackup.BackupDataForSave(cipher);
        Log.Info("backupAuto");
    }
}

/// <summary>What the save asks of the server backup, which the server registers.</summary>
public sealed class SaveNeighbours
{
    /// <summary>When the last backup reached the server, in server seconds.</summary>
    public Func<long> LastBackupTime { get; set; } = static () => 0;

    /// <summary>Sends an enciphered save text to the server as the player's backup.</summary>
    public Action<string> SendBackup { get; set; } = static _ => { };

    public static SaveNeighbours Hooks => Application.Current.State<SaveNeighbours>();
}

/// <summary>What the save asks of the server backup.</summary>
internal static class ServerBackup
{
    public static long LastSavedTime => SaveNeighbours.Hooks.LastBackupTime();

    public static void BackupDataForSave(string cipher) => SaveNeighbours.Hooks.SendBackup(cipher);
}
