using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>Reading the server's JSON replies by key, forgiving of what a reply lacks and never throwing.</summary>
public static class ServerReply
{
    /// <summary>The reply as an object; null for anything else (garbage, an HTML error page, a bare number).</summary>
    public static JsonObject? Parse(string text)
    {
        try
        {
            return JsonNode.Parse(text) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>A successful request's reply, or null after telling the player that it could not be read.</summary>
    public static JsonObject? Read(WebResult result)
    {
        if (!result.IsSuccess)
            return null;
        var reply = Parse(result.results);
        if (reply is null)
            WebAccess.ServerError("DataProcessingError");
        return reply;
    }

    /// <summary>A field as text: a string as it stands, a number or a flag as written, absent or null as empty.</summary>
    public static string Text(this JsonObject reply, string key) =>
        reply.TryGetPropertyValue(key, out var node) ? TextOf(node) : "";

    public static string TextOf(JsonNode? node) =>
        node switch
        {
            null => "",
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            _ => node.ToJsonString(),
        };

    /// <summary>A field that the reply holds as text ("" for null); null when it is absent or of another type.</summary>
    public static string? String(this JsonObject reply, string key) =>
        !reply.TryGetPropertyValue(key, out var node) ? null
        : node is null ? ""
        : node is JsonValue value && value.TryGetValue<string>(out var text) ? text
        : null;

    public static long Number(this JsonObject reply, string key) =>
        double.TryParse(reply.Text(key), NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
        && double.IsFinite(number)
            ? (long)Math.Clamp(number, long.MinValue, long.MaxValue)
            : 0;

    /// <summary>A 0/1 flag: anything but zero or nothing is set.</summary>
    public static bool Flag(this JsonObject reply, string key) => reply.Number(key) != 0;

    public static JsonObject? Object(this JsonObject reply, string key) =>
        reply.TryGetPropertyValue(key, out var node) ? node as JsonObject : null;

    public static JsonArray? Array(this JsonObject reply, string key) =>
        reply.TryGetPropertyValue(key, out var node) ? node as JsonArray : null;
}
