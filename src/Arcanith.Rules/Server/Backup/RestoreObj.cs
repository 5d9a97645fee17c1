using System.Text;
using System.Text.Json;

namespace Arcanith.Game;

/// <summary>A restore reply (also the account check's): a result word, and the save as bytes of UTF-8 text.</summary>
public sealed class RestoreObj
{
    public string result = "";
    public RestoreContent? content;
    public string resultCode = "";

    /// <summary>Milliseconds since 1970.</summary>
    public long lastRestoreTime;

    /// <summary>
    /// Reads a reply without building a node per byte: a save of megabytes arrives as millions of numbers. Null when
    /// the text is no JSON object; a "content" that is not an array of bytes is left out.
    /// </summary>
    public static RestoreObj? Parse(string text)
    {
        var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), new JsonReaderOptions { MaxDepth = 16 });
        try
        {
            if (!reader.Read() || reader.TokenType != JsonTokenType.StartObject)
                return null;
            var reply = new RestoreObj();
            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = reader.GetString();
                reader.Read();
                switch (name)
                {
                    case "result":
                        reply.result = Scalar(ref reader);
                        break;
                    case "resultCode":
                        reply.resultCode = Scalar(ref reader);
                        break;
                    case "lastRestoreTime":
                        reply.lastRestoreTime =
                            reader.TokenType == JsonTokenType.Number && reader.TryGetInt64(out var ms) ? ms : 0;
                        break;
                    case "content":
                        reply.content = RestoreContent.Read(ref reader);
                        break;
                    default:
                        reader.Skip();
                        break;
                }
            }
            return reply;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private static string Scalar(ref Utf8JsonReader reader)
    {
        if (reader.TokenType == JsonTokenType.String)
            return reader.GetString() ?? "";
        if (reader.TokenType is JsonTokenType.StartObject or JsonTokenType.StartArray)
        {
            reader.Skip();
            return "";
        }
        return Encoding.UTF8.GetString(reader.ValueSpan);
    }
}

/// <summary>The bytes of a restore reply: a JSON array of numbers 0 to 255 holding UTF-8 text.</summary>
public sealed class RestoreContent
{
    public string type = "";
    public byte[] data = [];

    internal static RestoreContent? Read(ref Utf8JsonReader reader)
    {
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            reader.Skip();
            return null;
        }
        var content = new RestoreContent();
        var valid = false;
        while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
        {
            var name = reader.GetString();
            reader.Read();
            if (name == "type" && reader.TokenType == JsonTokenType.String)
                content.type = reader.GetString() ?? "";
            else if (name == "data" && reader.TokenType == JsonTokenType.StartArray)
                valid = ReadBytes(ref reader, out content.data);
            else
                reader.Skip();
        }
        return valid ? content : null;
    }

    private static bool ReadBytes(ref Utf8JsonReader reader, out byte[] data)
    {
        using var bytes = new MemoryStream();
        var valid = true;
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            if (
                reader.TokenType == JsonTokenType.Number
                && reader.TryGetInt32(out var value)
                && value is >= 0 and <= 255
            )
                bytes.WriteByte((byte)value);
            else
            {
                valid = false;
                reader.Skip();
            }
        }
        data = bytes.ToArray();
        return valid;
    }

    /// <summary>The text the bytes hold; null when they are no UTF-8.</summary>
    public string? Text()
    {
        try
        {
            return new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(data);
        }
        catch (DecoderFallbackException)
        {
            return null;
        }
    }
}
