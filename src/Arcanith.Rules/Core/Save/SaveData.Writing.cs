namespace Arcanith.Game;

public sealed partial class SaveData
{
    private long periodicGeneration;

    /// <summary>The save text of the whole store, every category taken now.</summary>
    public static string DataToStringNow() => Store.DataToStringNow();

    public static bool stringToData(string text) => Store.stringToData(text);

    /// <summary>Hands the save text to <paramref name="callBack"/>, unless a periodic save is on its way.</summary>
    public void dataToString(Action<string> callBack)
    {
        if (nowMakeDataStr)
            return;
        callBack(DataToStringNow());
    }

    /// <summary>
    /// A periodic save: every category is taken in this frame, as the lines of the text; the text is joined,
    /// enciphered and written off it. An immediate write made meanwhile overtakes it; it then neither writes nor
    /// backs up.
    /// </summary>
    public void SaveActucal()
    {
        if (!dataReady || dataSaveRestrict || nowMakeDataStr || _isRestore)
            return;
        nowMakeDataStr = true;
        periodicGeneration = Writer.Write(Store.LinesNow(), PeriodicWritten);
    }

    /// <summary>The backup, when one is due, sends the very cipher that was written.</summary>
    private void PeriodicWritten(SaveWriteResult result)
    {
        nowMakeDataStr = false;
        if (result.Outcome != SaveWriteOutcome.Written || _isRestore || result.Generation != Writer.Newest)
            return;
        AutomaticBackup.Offer(result.Cipher);
    }

    /// <summary>Writes the store to both device copies at once (off the frame), overtaking a periodic save.</summary>
    public void SaveNow()
    {
        if (!dataReady || dataSaveRestrict || _isRestore)
            return;
        Writer.Write(Store.LinesNow());
    }

    /// <summary>
    /// Writes the store at once and then tells whether a text holding this moment's store is on the disk (a later
    /// text that overtakes it holds it too). While saving is held, nothing is written and nothing is told.
    /// </summary>
    public void SaveNow(Action<bool> written)
    {
        if (!dataReady || dataSaveRestrict || _isRestore)
            return;
        Writer.Write(Store.LinesNow(), result => written(result.Outcome != SaveWriteOutcome.Failed));
    }

    /// <summary>Writes a given save text to both copies, before the manual backup sends it.</summary>
    public static void SaveFileBeforeServerBackUp(string text)
    {
        if (_isRestore)
            return;
        current.Writer.Write(text);
    }

    /// <summary>
    /// Replaces the store with a server backup and ends the app. The backup is deciphered and read into a fresh
    /// map first: one that does not read, or reads empty, changes nothing and gives false.
    /// </summary>
    public static bool RestoreData(string encryptDataStr)
    {
        if (
            !SaveFiles.TryDecipher(encryptDataStr.Trim(), AES.aesKey, out var text, out var problem)
            || !SaveStore.TryRead(text, out var categories, out problem)
            || categories.Count == 0
        )
        {
            Log.Error("RestoreData failed: " + (problem.Length > 0 ? problem : "the backup is empty"));
            return false;
        }
        if (DeveloperSwitches.IsDevMode)
            Log.Info($"RestoreData : {text.Length} characters");
        var save = current;
        Store.Replace(categories);
        save.Writer.Write(text);
        _isRestore = true;
        save.Invoke(save.AppQuit, 1);
        return true;
    }

    /// <summary>Wipes both device copies for an account deletion; the next start begins a new game.</summary>
    public static void DeleteAll()
    {
        _isRestore = true;
        current.Writer.Write("");
    }

    /// <summary>Runs just before the quit save, for what must still be written (rewards collected on the way out).</summary>
    public event Action? BeforeQuitSave;

    /// <summary>The quit save, once per run; it is on the disk before this returns.</summary>
    public void ApplicationQuit()
    {
        if (quitGoOn)
            return;
        quitGoOn = true;
        if (!_isRestore)
        {
            Application.Current.Guard(() => BeforeQuitSave?.Invoke());
            TimeStamp.current.ApplicationQuit();
            Log.Info("quit save");
            SaveNow();
            FlushPreferences();
        }
        Writer.WaitUntilIdle();
    }

    public void AppQuit()
    {
        ApplicationQuit();
        Invoke(quitDelay, 0.5f);
    }

    public void quitDelay() => Application.Current.Quit();

    public void SaveFileForTest() { }

    /// <summary>The save on going to sleep and on waking up, after every component has had its own pause call.</summary>
    public void PauseSave()
    {
        if (_isRestore)
            return;
        Log.Info("pause save");
        SaveNow();
        FlushPreferences();
    }

    private static void FlushPreferences()
    {
        try
        {
            PlayerPrefs.Save();
        }
        catch (Exception problem) when (problem is IOException or UnauthorizedAccessException)
        {
            Log.Error("The preferences could not be written: " + problem.Message);
        }
    }
}
