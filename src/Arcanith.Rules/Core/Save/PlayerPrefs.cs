using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// The player's key-value preferences: a JSON file in the data folder, written whole and atomically by
/// <see cref="Save"/>. The save store keeps its second copy here under "saveData". Safe to use from any thread.
/// </summary>
public sealed class PlayerPrefs
{
    public const string FileName = "preferences.json";

    private readonly object gate = new();
    private readonly object writing = new();
    private JSONObject? entries;

    private static PlayerPrefs Current => Application.Current.State<PlayerPrefs>();

    /// <summary>The folder and file operations; taken from the running game when first used.</summary>
    internal SaveFolder? Folder { get; set; }

    public static bool HasKey(string key) => Current.Entries(e => e.HasKey(key));

    public static string GetString(string key, string defaultValue = "") =>
        Current.Entries(e => e.HasKey(key) ? e[key].Value : defaultValue);

    public static int GetInt(string key, int defaultValue = 0) =>
        Current.Entries(e => e.HasKey(key) ? e[key].AsInt : defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) =>
        Current.Entries(e => e.HasKey(key) ? e[key].AsFloat : defaultValue);

    public static void SetString(string key, string value) => Current.Entries(e => e[key] = value);

    public static void SetInt(string key, int value) =>
        Current.Entries(e => e[key] = value.ToString(CultureInfo.InvariantCulture));

    public static void SetFloat(string key, float value) =>
        Current.Entries(e => e[key] = value.ToString("R", CultureInfo.InvariantCulture));

    public static void DeleteKey(string key) => Current.Entries(e => e.Remove(key));

    /// <summary>Forgets every preference: the developer switchboard's save-file reset.</summary>
    public static void DeleteAll() =>
        Current.Entries(e =>
        {
            foreach (var key in e.Keys.ToArray())
                e.Remove(key);
            return 0;
        });

    /// <summary>Writes the preferences to their file; throws when the file cannot be written.</summary>
    public static void Save() => Current.Write();

    internal static PlayerPrefs For(Application game) => game.State<PlayerPrefs>();

    internal void Write()
    {
        var folder = FolderOrDefault();
        lock (writing)
        {
            string text;
            lock (gate)
                text = Load(folder).ToString();
            folder.Operations.WriteAtomically(folder.PathOf(FileName), text);
        }
    }

    internal T Entries<T>(Func<JSONObject, T> use)
    {
        var folder = FolderOrDefault();
        lock (gate)
            return use(Load(folder));
    }

    private SaveFolder FolderOrDefault() => Folder ??= SaveFolder.OfRunningGame();

    private JSONObject Load(SaveFolder folder)
    {
        if (entries is not null)
            return entries;
        var text = folder.Operations.Read(folder.PathOf(FileName));
        if (text is not null && JSON.TryParse(text, out var node) && node is JSONObject parsed)
            return entries = parsed;
        if (text is not null)
            folder.KeepAside(FileName, "The preferences do not parse");
        return entries = [];
    }
}
