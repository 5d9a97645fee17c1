using System.Text;
using System.Text.Json;

namespace Arcanith.Game;

/// <summary>The chat server's acknowledgement record.</summary>
public sealed record AckData
{
    public string state { get; init; } = "";
    public string result { get; init; } = "";
    public string lang { get; init; } = "";
    public int ch { get; init; }
    public bool isTest { get; init; }
}

/// <summary>A nickname change told to the chat server.</summary>
public sealed record UserNameChangeData
{
    public string userID { get; init; } = "";
    public string name { get; init; } = "";
}

/// <summary>Who this client plays as, told once a connection.</summary>
public sealed record ConnectOn
{
    public string userID { get; init; } = "";
}

/// <summary>A language channel to join.</summary>
public sealed record JoinChannelData
{
    public string name { get; init; } = "";
    public int ch { get; init; }
    public string userID { get; init; } = "";
    public bool isTestServer { get; init; }
    public string lang { get; init; } = "";
}

/// <summary>
/// One chat message, sent and received. A received one comes from another player: its <c>userID</c> is that
/// player's alias, and nothing in it is trusted beyond being text.
/// </summary>
public sealed record MessageData
{
    public string name { get; init; } = "";
    public string message { get; init; } = "";
    public string scope { get; init; } = "";
    public int lv { get; init; }
    public string itemTag { get; init; } = "";
    public string userID { get; init; } = "";
    public string lang { get; init; } = "";
    public string icon { get; init; } = "";
    public string guildID { get; init; } = "";

    /// <summary>A message with no sender is the game's own line.</summary>
    public bool IsSystem => userID.Length == 0;

    /// <summary>
    /// The game's own line as a text reference, so that it reads in the language of the moment it is shown; never
    /// sent.
    /// </summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public TextUnit? words { get; init; }

    /// <summary>What the message says now: the game's own line in the current language, else the text as it came.</summary>
    public string Text => words?.ToString() ?? message;
}

/// <summary>The chat's wire encoding: one Base64 text of the record's UTF-8 JSON a event.</summary>
public static class ChatCodec
{
    /// <summary>
    /// Numbers may come as texts; a field of text that comes as null makes the record unreadable, as another type
    /// does, rather than a record with a null where its readers count on text.
    /// </summary>
    private static readonly JsonSerializerOptions Reading = new()
    {
        NumberHandling = System.Text.Json.Serialization.JsonNumberHandling.AllowReadingFromString,
        RespectNullableAnnotations = true,
    };

    public static string Encode<T>(T record) => stringToBase64(JsonSerializer.Serialize(record));

    public static string stringToBase64(string text) => Convert.ToBase64String(Encoding.UTF8.GetBytes(text));

    /// <summary>The text of a Base64 argument or acknowledgement, its quotes and brackets dropped; null when it is not Base64.</summary>
    public static string? base64ToString(string? text)
    {
        if (text is null)
            return null;
        var bare = text.Replace("\"", "", StringComparison.Ordinal)
            .Replace("[", "", StringComparison.Ordinal)
            .Replace("]", "", StringComparison.Ordinal);
        var bytes = new byte[bare.Length];
        if (!Convert.TryFromBase64String(bare, bytes, out var count))
            return null;
        try
        {
            return new UTF8Encoding(false, true).GetString(bytes, 0, count);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }

    /// <summary>A record read from decoded JSON, or null for anything that is not one.</summary>
    public static T? Read<T>(string? json)
        where T : class
    {
        if (string.IsNullOrEmpty(json))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(json, Reading);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
