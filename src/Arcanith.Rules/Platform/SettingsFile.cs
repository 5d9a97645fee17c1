using System.Globalization;
using System.Text.Json;

namespace Arcanith.Game;

/// <summary>A settings file that cannot be used, and why, in one sentence that names the key.</summary>
public sealed class SettingsException(string message) : Exception(message);

/// <summary>
/// Reads the settings file: one JSON object of keys to plain values. A key that is not known, or a value that its key
/// does not accept, is refused by name, so that a typing mistake never passes silently.
/// </summary>
public static class SettingsFile
{
    /// <summary>Every known key, with the file's value where it gives one and the default elsewhere.</summary>
    public static IReadOnlyDictionary<string, string> Parse(string json, string fileName, IReadOnlyList<Setting> known)
    {
        var values = known.ToDictionary(setting => setting.Key, setting => setting.Default);
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(
                json,
                new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true }
            );
        }
        catch (JsonException error)
        {
            throw new SettingsException($"{fileName} is not valid JSON (line {error.LineNumber + 1}).");
        }
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new SettingsException($"{fileName} must hold one JSON object of keys and values.");
            foreach (var property in document.RootElement.EnumerateObject())
            {
                var setting = known.FirstOrDefault(s => s.Key == property.Name)
                    ?? throw new SettingsException($"{fileName} has an unknown key \"{property.Name}\".");
                var value = Plain(property.Value)
                    ?? throw new SettingsException(
                        $"{fileName}: \"{setting.Key}\" must be {setting.Expected}, not a list or an object."
                    );
                if (!setting.Accepts(value))
                    throw new SettingsException(
                        $"{fileName}: \"{setting.Key}\" must be {setting.Expected}, not {property.Value.GetRawText()}."
                    );
                values[setting.Key] = value;
            }
        }
        return values;
    }

    private static string? Plain(JsonElement value) =>
        value.ValueKind switch
        {
            JsonValueKind.String => value.GetString(),
            JsonValueKind.Number => value.GetDouble().ToString(CultureInfo.InvariantCulture),
            JsonValueKind.True => "true",
            JsonValueKind.False => "false",
            _ => null,
        };
}
