using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>
/// A player's chat message made safe to draw. Whatever the player typed is shown as typed: a tag in it (a colour, a
/// bold, a link) stays text, so that nobody can forge a link or colour someone else's words. The one thing read is
/// the game's own item link, "&lt;color=C&gt;&lt;Item=RECORD&gt;[NAME]&lt;/color&gt;", whose record must be a JSON
/// object and whose colour must be one of the grades' own; it becomes a link to that record in the grade's colour.
/// </summary>
public static class ChatText
{
    /// <summary>The prefix of the links this makes; the rest of a link is the index of its record.</summary>
    public const string ItemLink = "item:";

    private const string ItemOpen = "<Item=";
    private const string ItemClose = "]</color>";

    /// <summary>Invisible and unbreakable: after a "&lt;" it keeps the text from being read as a tag.</summary>
    private const char Inert = '\u2060';

    private static readonly string[] LinkColors =
    [
        .. Enum.GetNames<Items.Grade>().Select(GradeColors.OfChatLink).OfType<string>(),
    ];

    /// <summary>A message to draw, with the records of the item links in it, in order.</summary>
    public sealed record Message(string Drawable, IReadOnlyList<JsonObject> Items);

    public static Message Read(string message)
    {
        // A "<" the sender typed went out escaped: it is a letter, and the text on either side is read apart.
        if (message.Contains(InputManager.LessThan, StringComparison.Ordinal))
        {
            var parts = new List<Message>();
            foreach (var piece in message.Split(InputManager.LessThan))
                parts.Add(ReadPart(piece, parts.Sum(part => part.Items.Count)));
            return new Message(
                string.Join(Escape("<"), parts.Select(part => part.Drawable)),
                [.. parts.SelectMany(part => part.Items)]
            );
        }
        return ReadPart(message, 0);
    }

    private static Message ReadPart(string message, int firstLink)
    {
        var drawable = new StringBuilder(message.Length + 16);
        var items = new List<JsonObject>();
        var plainFrom = 0;
        for (var at = message.IndexOf("<color=", StringComparison.Ordinal); at >= 0; )
        {
            if (ItemAt(message, at) is not { } item)
            {
                at = message.IndexOf("<color=", at + 1, StringComparison.Ordinal);
                continue;
            }
            drawable.Append(Escape(message[plainFrom..at]));
            drawable
                .Append("<color=")
                .Append(item.Color)
                .Append("><link=")
                .Append(ItemLink)
                .Append(firstLink + items.Count);
            drawable.Append(">[").Append(Escape(item.Name)).Append("]</link></color>");
            items.Add(item.Record);
            plainFrom = item.End;
            at = message.IndexOf("<color=", plainFrom, StringComparison.Ordinal);
        }
        drawable.Append(Escape(message[plainFrom..]));
        return new Message(drawable.ToString(), items);
    }

    /// <summary>Typed text as it must be drawn: every "&lt;" stays a letter.</summary>
    public static string Escape(string typed) => typed.Replace("<", "<" + Inert, StringComparison.Ordinal);

    private readonly record struct ItemTag(string Color, JsonObject Record, string Name, int End);

    /// <summary>The game's item link starting at <paramref name="at"/>, or null when the text there is anything else.</summary>
    private static ItemTag? ItemAt(string text, int at)
    {
        var colorStart = at + "<color=".Length;
        var colorEnd = text.IndexOf('>', colorStart);
        if (colorEnd < 0)
            return null;
        var color = text[colorStart..colorEnd];
        if (!LinkColors.Contains(color, StringComparer.OrdinalIgnoreCase))
            return null;
        var recordStart = colorEnd + 1 + ItemOpen.Length;
        if (string.CompareOrdinal(text, colorEnd + 1, ItemOpen, 0, ItemOpen.Length) != 0)
            return null;
        if (ObjectEnd(text, recordStart) is not { } recordEnd || !text.AsSpan(recordEnd).StartsWith(">["))
            return null;
        var nameStart = recordEnd + 2;
        var nameEnd = text.IndexOf(ItemClose, nameStart, StringComparison.Ordinal);
        if (nameEnd < 0 || Record(text[recordStart..recordEnd]) is not { } record)
            return null;
        return new ItemTag(color, record, text[nameStart..nameEnd], nameEnd + ItemClose.Length);
    }

    /// <summary>Where the JSON object that opens at <paramref name="start"/> ends, its strings read whole.</summary>
    private static int? ObjectEnd(string text, int start)
    {
        if (start >= text.Length || text[start] != '{')
            return null;
        var depth = 0;
        var inString = false;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (inString)
            {
                if (c == '\\')
                    i++;
                else if (c == '"')
                    inString = false;
                continue;
            }
            switch (c)
            {
                case '"':
                    inString = true;
                    break;
                case '{':
                    depth++;
                    break;
                case '}' when --depth == 0:
                    return i + 1;
            }
        }
        return null;
    }

    private static JsonObject? Record(string json)
    {
        try
        {
            return JsonNode.Parse(json) as JsonObject;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
