using System.Buffers;
using System.Text.Unicode;
using Microsoft.AspNetCore.Http;

namespace Arcanith.LocalServer.Protocol;

/// <summary>The fields of a form post. A field sent twice, or longer than its reader allows, counts as missing.</summary>
public sealed class Form(IFormCollection? fields)
{
    /// <summary>The usual limit of a field: ids, names, words and numbers.</summary>
    public const int ShortField = 256;

    public static readonly Form Empty = new(null);

    public string? Text(string key, int maxLength = ShortField) =>
        fields is not null
        && fields.TryGetValue(key, out var values)
        && values is [{ } value]
        && value.Length <= maxLength
            ? value
            : null;

    /// <summary>A field's text, or null when it is missing, empty or too long.</summary>
    public string? NonEmpty(string key, int maxLength = ShortField) =>
        Text(key, maxLength) is { Length: > 0 } text ? text : null;

    /// <summary>
    /// Reads a post's form; null when the body is not a readable form within the server's limits, or when a field's
    /// bytes are not UTF-8 (the form reader would keep them as percent-text, so they would not come back as sent).
    /// </summary>
    public static async Task<Form?> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return request.ContentLength is null or 0 ? Empty : null;
        try
        {
            var encoded =
                request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase)
                == true;
            if (encoded)
            {
                // Kept in memory, never in a temporary file: a body holds ids and saves.
                request.EnableBuffering(bufferThreshold: (int)LocalServerHost.MaxRequestBytes);
                if (!await IsUtf8FormAsync(request.Body))
                    return null;
                request.Body.Position = 0;
            }
            var form = await request.ReadFormAsync();
            foreach (var (_, values) in form)
            foreach (var value in values)
                if (value is not null && value.Contains('\uFFFD'))
                    return null;
            foreach (var key in form.Keys)
                if (key.Contains('\uFFFD'))
                    return null;
            return new Form(form);
        }
        catch (Exception exception) when (exception is InvalidDataException or BadHttpRequestException or IOException)
        {
            return null;
        }
    }

    /// <summary>
    /// Whether every name and value of a URL-encoded body decodes to well-formed UTF-8. The body is read once as it
    /// arrives; only the undecoded tail of a character is held between reads.
    /// </summary>
    private static async Task<bool> IsUtf8FormAsync(Stream body)
    {
        var buffer = ArrayPool<byte>.Shared.Rent(64 * 1024);
        var decoded = new byte[8];
        var pending = 0;
        var percent = -1; // -1: no escape open; 0: '%' read; 1: one hex digit read
        var high = 0;
        try
        {
            int read;
            while ((read = await body.ReadAsync(buffer)) > 0)
            {
                for (var i = 0; i < read; i++)
                {
                    var next = buffer[i];
                    if (percent >= 0)
                    {
                        var digit = HexValue(next);
                        if (digit < 0)
                        {
                            // A '%' that starts no escape stands for itself, as the form reader reads it.
                            if (!Add((byte)'%') || (percent == 1 && !Add((byte)high)))
                                return false;
                            percent = -1;
                        }
                        else if (percent == 0)
                        {
                            high = digit;
                            percent = 1;
                            continue;
                        }
                        else
                        {
                            percent = -1;
                            if (!Add((byte)(high * 16 + digit)))
                                return false;
                            continue;
                        }
                    }
                    switch (next)
                    {
                        case (byte)'%':
                            percent = 0;
                            break;
                        case (byte)'&' or (byte)'=':
                            if (pending > 0)
                                return false;
                            break;
                        default:
                            if (!Add(next))
                                return false;
                            break;
                    }
                }
            }
            return percent < 0 && pending == 0;
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(buffer);
        }

        // Takes a decoded byte; false once the bytes so far cannot begin well-formed UTF-8.
        bool Add(byte value)
        {
            if (pending == 0 && value < 0x80)
                return true;
            decoded[pending++] = value;
            var status = Utf8.ToUtf16(
                decoded.AsSpan(0, pending),
                stackalloc char[4],
                out var used,
                out _,
                replaceInvalidSequences: false,
                isFinalBlock: false
            );
            if (status == OperationStatus.InvalidData)
                return false;
            if (status == OperationStatus.NeedMoreData)
                return pending < 4;
            pending -= used;
            return true;
        }
    }

    private static int HexValue(byte value) =>
        value switch
        {
            >= (byte)'0' and <= (byte)'9' => value - '0',
            >= (byte)'a' and <= (byte)'f' => value - 'a' + 10,
            >= (byte)'A' and <= (byte)'F' => value - 'A' + 10,
            _ => -1,
        };
}
