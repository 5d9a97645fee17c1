namespace Arcanith.Game;

/// <summary>After a periodic save, sends the same text to the server when the last backup is over 900 s old.</summary>
internal static class AutomaticBackup
{
    public const int Interval = 900;

    public static void Offer(string text)
    {
        if (DeveloperSwitches.IsDevMode || TimeStamp.timeStampReady != GetTimeStampResult.success)
            return;
        if (TimeStamp.value - ServerBackup.LastSavedTime <= Interval)
            return;
        ServerBackup.BackupDataForSave(text);
        Log.Info("backupAuto");
    }
}

/// <summary>What the save asks of the server backup.</summary>
internal static class ServerBackup
{
    public static long LastSavedTime => BackupRestoreControl.LastSavedTime;

    public static void BackupDataForSave(string text) => BackupRestoreControl.BackupDataForSave(text);
}
