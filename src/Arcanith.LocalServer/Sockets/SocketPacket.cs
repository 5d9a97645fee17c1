using System.Globalization;
using System.Text;
using System.Text.Json;

namespace Arcanith.LocalServer.Sockets;

/// <summary>
/// The packets of the socket-event protocol, as text frames: a transport packet ("0" open, "1" close, "2" ping, "3"
/// pong, "4" message) whose message carries an event packet ("0" connect, "1" disconnect, "2" event, "3"
/// acknowledgement, "4" connect error), an optional namespace ("/name,") and acknowledgement id, then JSON.
/// Binary attachments are not spoken here: nothing of the game sends them.
/// </summary>
internal static class SocketPacket
{
    public const char Open = '0';
    public const char Close = '1';
    public const char Ping = '2';
    public const char Pong = '3';
    public const char Message = '4';

    public const char Connect = '0';
    public const char Disconnect = '1';
    public const char Event = '2';
    public const char Ack = '3';
    public const char ConnectError = '4';

    /// <summary>An event packet read from a client.</summary>
    public readonly record struct Incoming(char Type, string Namespace, long? AckId, string Data);

    /// <summary>
    /// Reads the event packet inside a transport message ("4..."), or null when the text is none: a binary packet,
    /// a broken id or an unknown type.
    /// </summary>
    public static Incoming? Read(string message)
    {
        if (message.Length < 2 || message[0] != Message)
            return null;
        var type = message[1];
        if (type is not (Connect or Disconnect or Event or Ack))
            return null;
        var at = 2;
        var nsp = "/";
        if (at < message.Length && message[at] == '/')
        {
            var comma = message.IndexOf(',', at);
            if (comma < 0)
                return null;
            nsp = message[at..comma];
            at = comma + 1;
        }
        var idStart = at;
        while (at < message.Length && char.IsAsciiDigit(message[at]) && at - idStart < 12)
            at++;
        long? ackId =
            at > idStart ? long.Parse(message.AsSpan(idStart, at - idStart), CultureInfo.InvariantCulture) : null;
        if (at < message.Length && char.IsAsciiDigit(message[at]))
            return null;
        return new Incoming(type, nsp, ackId, message[at..]);
    }

    /// <summary>An event with its name first, then one argument (or none), as the client reads it.</summary>
    public static string EventText(string name, string? argument, long? ackId = null)
    {
        var text = new StringBuilder(name.Length + (argument?.Length ?? 0) + 16);
        text.Append(Message).Append(Event);
        if (ackId is { } id)
            text.Append(id.ToString(CultureInfo.InvariantCulture));
        text.Append('[').Append(JsonSerializer.Serialize(name));
        if (argument is not null)
            text.Append(',').Append(JsonSerializer.Serialize(argument));
        return text.Append(']').ToString();
    }

    /// <summary>The acknowledgement of event <paramref name="ackId"/>, with one text argument or none.</summary>
    public static string AckText(long ackId, string? argument) =>
        string.Concat(
            "43",
            ackId.ToString(CultureInfo.InvariantCulture),
            argument is null ? "[]" : "[" + JsonSerializer.Serialize(argument) + "]"
        );

    /// <summary>
    /// The name and first argument of an event's JSON array; null when it is no array led by a name. An argument of
    /// another kind than text is given as its JSON text; a missing one as null.
    /// </summary>
    public static (string Name, JsonElement? Argument)? EventOf(string data)
    {
        try
        {
            using var document = JsonDocument.Parse(data);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Array || root.GetArrayLength() == 0)
                return null;
            if (root[0].ValueKind != JsonValueKind.String)
                return null;
            var name = root[0].GetString()!;
            JsonElement? argument = root.GetArrayLength() > 1 ? root[1].Clone() : null;
            return (name, argument);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
