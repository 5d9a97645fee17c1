namespace Arcanith.Game;

/// <summary>
/// The two device copies of the save: "saveData.txt" in the data folder and the preference "saveData", both the
/// enciphered save text as one Base64 line. Each copy is replaced atomically, so a write cut short leaves the old
/// copy whole; a copy that does not decipher or read gives way to the other.
/// </summary>
internal sealed class SaveFiles(SaveFolder folder, PlayerPrefs preferences)
{
    public const string saveDataFileName = "saveData";

    public static string FileName => saveDataFileName + ".txt";

    public SaveFolder Folder => folder;

    /// <summary>Writes the cipher to both copies. Both are tried; the first failure is thrown afterwards.</summary>
    public void WriteBoth(string cipher)
    {
        Exception? failure = null;
        try
        {
            folder.Operations.WriteAtomically(folder.PathOf(FileName), cipher);
        }
        catch (Exception problem)
        {
            failure = problem;
        }
        try
        {
            preferences.Entries(entries => entries[saveDataFileName] = cipher);
            preferences.Write();
        }
        catch (Exception problem)
        {
            failure ??= problem;
        }
        if (failure is not null)
            throw new IOException("The save could not be written: " + failure.Message, failure);
    }

    /// <summary>The categories of the first copy that reads, in the order file, preference.</summary>
    public SaveLoad Load(string key, bool ignorePreferenceCopy = false)
    {
        var copies = new[]
        {
            (Name: FileName, Text: folder.Operations.Read(folder.PathOf(FileName))?.Trim() ?? ""),
            (
                Name: "the preference copy",
                Text: ignorePreferenceCopy ? "" : preferences.Entries(e => e[saveDataFileName].Value).Trim()
            ),
        };
        var present = copies.Where(copy => copy.Text.Length > 0).ToArray();
        if (present.Length == 0)
        {
            Log.Info(FileName + " :file not exist check playerprefs");
            return SaveLoad.Fresh();
        }
        foreach (var copy in present)
        {
            if (
                TryDecipher(copy.Text, key, out var text, out var problem)
                && SaveStore.TryRead(text, out var categories, out problem)
            )
                return SaveLoad.Loaded(categories, copy.Name);
            Log.Warning($"The save in {copy.Name} does not load: {problem}");
        }
        var aside = new[]
        {
            folder.KeepAside(FileName, "No copy of the save loads"),
            folder.KeepAside(PlayerPrefs.FileName, "No copy of the save loads"),
        };
        return SaveLoad.Damaged([.. aside.OfType<string>()]);
    }

    public static bool TryDecipher(string cipher, string key, out string text, out string problem)
    {
        try
        {
            text = AES.decrypt(cipher, key);
            problem = "";
            return true;
        }
        catch (Exception failure)
            when (failure is FormatException or System.Security.Cryptography.CryptographicException)
        {
            text = "";
            problem = failure.Message;
            return false;
        }
    }
}

/// <summary>What the device's copies of the save gave at start.</summary>
internal sealed record SaveLoad(OrderedDictionary<string, JSONNode>? Categories, string Source, string[] KeptAside)
{
    public bool IsDamaged => Categories is null;

    public static SaveLoad Fresh() => new(new(StringComparer.Ordinal), "", []);

    public static SaveLoad Loaded(OrderedDictionary<string, JSONNode> categories, string source) =>
        new(categories, source, []);

    public static SaveLoad Damaged(string[] keptAside) => new(null, "", keptAside);
}
