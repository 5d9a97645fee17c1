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

    /// <summary>Reads a post's form; null when the body is not a readable form within the server's limits.</summary>
    public static async Task<Form?> ReadAsync(HttpRequest request)
    {
        if (!request.HasFormContentType)
            return request.ContentLength is null or 0 ? Empty : null;
        try
        {
            return new Form(await request.ReadFormAsync());
        }
        catch (Exception exception) when (exception is InvalidDataException or BadHttpRequestException or IOException)
        {
            return null;
        }
    }
}
