/*
 * Turns text into UTF-8 and walks its tokens once, building the tree by recursion. Parse steps
 * onto the first token, lets ReadValue consume one whole value, then checks that nothing follows.
 * TryParse wraps Parse and turns its FormatException into a false result.
 */
using System.Text;
using System.Text.Json;

namespace Arcanith.Engine;

/// <summary>Reads JSON text into a <see cref="JSONNode"/> tree. Comments and trailing commas are allowed.</summary>
public static class JSON
{
    /// <summary>
    /// Nesting deeper than MaxDepth makes the reader throw, which also bounds the recursion of
    /// ReadValue.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 256,
    };

    /// <summary>The tree of a JSON text. Throws <see cref="FormatException"/> when the text is no JSON.</summary>
    public static JSONNode Parse(string text)
    {
        try
        {
            var reader = new Utf8JsonReader(Encoding.UTF8.GetBytes(text), Options);
            if (!reader.Read())
                throw new FormatException("The text holds no JSON value.");
            var node = ReadValue(ref reader);
            if (reader.Read())
                throw new FormatException("The text goes on after its JSON value.");
            return node;
        }
        catch (JsonException problem)
        {
            // Rethrown as the one exception type that TryParse catches.
            throw new FormatException(problem.Message, problem);
        }
    }

    public static bool TryParse(string text, out JSONNode node)
    {
        try
        {
            node = Parse(text);
            return true;
        }
        catch (FormatException)
        {
            // A null text is not caught here: its ArgumentNullException reaches the caller.
            node = JSONNull.Missing;
            return false;
        }
    }

    /// <summary>
    /// Expects the reader on a value's first token and leaves it on the last. The reader is a
    /// struct, so it goes by reference to keep its position across calls.
    /// </summary>
    private static JSONNode ReadValue(ref Utf8JsonReader reader)
    {
        switch (reader.TokenType)
        {
            case JsonTokenType.StartObject:
                var members = new JSONObject();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
                {
                    var key = reader.GetString()!;
                    // Steps from the member's name to its value, where ReadValue must start.
                    reader.Read();
                    members[key] = ReadValue(ref reader);
                }
                return members;
            case JsonTokenType.StartArray:
                var elements = new JSONArray();
                while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
                    elements.Add(ReadValue(ref reader));
                return elements;
            case JsonTokenType.String:
                return new JSONString(reader.GetString()!);
            case JsonTokenType.Number:
                // Passes on the digits as written, so 1.10 is not rounded or shortened here.
                return new JSONNumber(Encoding.UTF8.GetString(reader.ValueSpan));
            case JsonTokenType.True:
                return new JSONBool(true);
            case JsonTokenType.False:
                return new JSONBool(false);
            default:
                // Reached for a null literal: the loops above consume the end tokens, and comments
                // are skipped.
                return new JSONNull();
        }
    }
}
