namespace Arcanith.Game;

/// <summary>The packaged text resources, and the player's own files in the data folder.</summary>
public static class FileSystem
{
    public const string _documents = "Documents";

    /// <summary>The full path of a file in the data folder, which stands in for the documents folder.</summary>
    public static string pathForDocumentsFile(string filename) =>
        Path.Combine(GameOptions.current.DataFolder, Path.GetFileName(filename));

    /// <summary>A plain resource, with carriage returns removed and blanks trimmed from both ends.</summary>
    public static string ReadResourceTextFile(string fileName) =>
        Application.Current.Content.Text(fileName).Replace("\r", "", StringComparison.Ordinal).Trim();

    /// <summary>An enciphered resource, deciphered with the cipher key; "error" when it does not decipher.</summary>
    public static string ReadResourceEncryptTextFile(string fileName) =>
        AES.Decrypt(Application.Current.Content.Text(fileName), AES.aesKey);

    /// <summary>An enciphered resource of a given pack; throws when it does not decipher.</summary>
    internal static string Decipher(ContentPack pack, string name, string key) =>
        AES.decrypt(pack.Text(name).Trim(), key);

    /// <summary>
    /// Enciphers a text and writes it to "name.txt" and to the preference of the same name, each replaced
    /// atomically, then flushes the preferences. The save store writes its own copies off the frame instead.
    /// </summary>
    public static void WriteFileWithEncrypt(string fileName, string fileContents)
    {
        var cipher = AES.Encrypt(fileContents, AES.aesKey);
        SaveFolder.OfRunningGame().Operations.WriteAtomically(pathForDocumentsFile(fileName + ".txt"), cipher);
        PlayerPrefs.SetString(fileName, cipher);
        PlayerPrefs.Save();
    }

    public static void SavePlayerPrefs(string dataStr)
    {
        PlayerPrefs.SetString(SaveData.saveDataFileName, AES.Encrypt(dataStr, AES.aesKey));
        PlayerPrefs.Save();
    }

    /// <summary>The deciphered file, else the deciphered preference; "null" when neither holds anything.</summary>
    public static string ReadEncryptFile(string fileName)
    {
        var text = SaveFolder.OfRunningGame().Operations.Read(pathForDocumentsFile(fileName + ".txt"));
        if (text is null)
        {
            Log.Info(fileName + " :file not exist check playerprefs");
            text = DeveloperSwitches.DeleteSaveFile ? "" : PlayerPrefs.GetString(fileName);
        }
        return text.Trim().Length == 0 ? "null" : AES.Decrypt(text.Trim(), AES.aesKey);
    }

    /// <summary>The deciphered preference copy of the save, or "" when there is none.</summary>
    public static string GetPlayerPrefsData()
    {
        var text = PlayerPrefs.GetString(SaveData.saveDataFileName).Trim();
        return text.Length == 0 ? "" : AES.Decrypt(text, AES.aesKey);
    }

    public static void WriteFile(string fileName, string fileContents) =>
        SaveFolder.OfRunningGame().Operations.WriteAtomically(pathForDocumentsFile(fileName + ".csv"), fileContents);

    public static string ReadFile(string fileName)
    {
        var text = SaveFolder.OfRunningGame().Operations.Read(pathForDocumentsFile(fileName + ".csv"));
        if (text is null)
            Log.Info(fileName + " :file not exist");
        return text ?? "";
    }

    public static void SaveScreenShot(byte[] bytes)
    {
        var path = ScreenShopPath();
        var temporary = path + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, path, overwrite: true);
    }

    public static string ScreenShopPath() => pathForDocumentsFile("screenShot.png");
}
