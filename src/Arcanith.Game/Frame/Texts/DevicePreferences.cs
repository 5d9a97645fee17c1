using System.Text.Json;

namespace Arcanith.Game;

/// <summary>
/// The device's own key-value preferences, kept apart from the save so that they outlive a wiped or restored save:
/// a small JSON file in the data folder, written when flushed.
/// </summary>
public sealed class DevicePreferences
{
    private const string FileName = "device.json";

    private Dictionary<string, JsonElement>? values;

    private static DevicePreferences Current => Application.Current.State<DevicePreferences>();

    private static string FilePath => Path.Combine(GameOptions.current.DataFolder, FileName);

    private Dictionary<string, JsonElement> Values => values ??= Read();

    public static string GetString(string key, string fallback = "") =>
        Current.Values.TryGetValue(key, out var value) && value.ValueKind == JsonValueKind.String
            ? value.GetString()!
            : fallback;

    public static int GetInt(string key, int fallback = 0) =>
        Current.Values.TryGetValue(key, out var value) && value.TryGetInt32(out var number) ? number : fallback;

    public static void SetString(string key, string value) =>
        Current.Values[key] = JsonSerializer.SerializeToElement(value);

    public static void SetInt(string key, int value) => Current.Values[key] = JsonSerializer.SerializeToElement(value);

    public static bool HasKey(string key) => Current.Values.ContainsKey(key);

    public static void DeleteAll() => Current.Values.Clear();

    /// <summary>Writes the preferences through a temporary file, so that a crash midway leaves the old ones.</summary>
    public static void Save()
    {
        var temporary = FilePath + ".new";
        File.WriteAllText(temporary, JsonSerializer.Serialize(Current.Values));
        File.Move(temporary, FilePath, overwrite: true);
    }

    private static Dictionary<string, JsonElement> Read()
    {
        try
        {
            return File.Exists(FilePath)
                ? JsonSerializer.Deserialize<Dictionary<string, JsonElement>>(File.ReadAllText(FilePath)) ?? []
                : [];
        }
        catch (JsonException exception)
        {
            Log.Warning($"The device preferences could not be read and start empty: {exception.Message}");
            return [];
        }
    }
}
