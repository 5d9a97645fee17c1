namespace Arcanith.Testing;

/// <summary>A save that a test game starts from: what is on the device before the first launch.</summary>
public sealed class Save(Action<string> writeTo)
{
    /// <summary>Lays the save's files into a data folder.</summary>
    public void WriteTo(string dataFolder) => writeTo(dataFolder);

    /// <summary>This save and then more files.</summary>
    public Save Then(Action<string> more) =>
        new(folder =>
        {
            writeTo(folder);
            more(folder);
        });
}

/// <summary>Ready-made saves.</summary>
public static class Saves
{
    /// <summary>A device that has never run the game.</summary>
    public static Save New { get; } = new(_ => { });

    /// <summary>A device whose save file and preference copy both hold this save text, enciphered.</summary>
    public static Save FromText(string saveText) =>
        new(folder =>
        {
            var cipher = TestCipher.Encrypt(saveText);
            File.WriteAllText(Path.Combine(folder, "saveData.txt"), cipher);
            File.WriteAllText(
                Path.Combine(folder, "preferences.json"),
                new JSONObject { ["saveData"] = cipher }.ToString()
            );
        });

    /// <summary>A save whose categories hold these entries: (category, key, value) written as the store writes them.</summary>
    public static Save With(params (string Category, string Key, string Value)[] entries)
    {
        var categories = new OrderedDictionary<string, JSONObject>();
        foreach (var (category, key, value) in entries)
        {
            if (!categories.TryGetValue(category, out var members))
                categories[category] = members = [];
            members[key] = value;
        }
        return FromText(string.Concat(categories.Select(c => $"{c.Key}${c.Value}\n")));
    }
}

/// <summary>The game's save cipher with its default key, for laying and reading files in tests.</summary>
public static class TestCipher
{
    public static string Encrypt(string text) => AES.Encrypt(text, CipherDefaults.AesKey);

    public static string Decrypt(string cipher) => AES.decrypt(cipher, CipherDefaults.AesKey);
}
