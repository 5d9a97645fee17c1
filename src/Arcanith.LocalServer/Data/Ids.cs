using System.Security.Cryptography;
using System.Text.RegularExpressions;

namespace Arcanith.LocalServer.Data;

/// <summary>Random identifiers: long enough that nobody finds another's account by guessing.</summary>
public static partial class Ids
{
    public const int UserIdLength = 24;

    public static string NewUserId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(UserIdLength / 2));

    public static string NewMailId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public static bool IsUserId(string? text) => text is not null && UserIdPattern().IsMatch(text);

    [GeneratedRegex("^[0-9a-f]{24}$")]
    private static partial Regex UserIdPattern();
}
