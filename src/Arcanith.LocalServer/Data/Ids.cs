using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;

namespace Arcanith.LocalServer.Data;

/// <summary>Random identifiers: long enough that nobody finds another's account by guessing.</summary>
public static partial class Ids
{
    public const int UserIdLength = 24;

    /// <summary>The shortest platform id taken: the local profile makes 64 random hex digits after its prefix.</summary>
    public const int MinPlatformIdLength = 32;

    public const int MaxPlatformIdLength = 128;

    /// <summary>What a platform id must hold at the least, by the letters it uses: a secret nobody guesses.</summary>
    private const double MinPlatformIdBits = 128;

    public static string NewUserId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(UserIdLength / 2));

    public static string NewMailId() => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8));

    public static bool IsUserId(string? text) => text is not null && UserIdPattern().IsMatch(text);

    /// <summary>
    /// Whether a platform id can be the secret it stands for: a sign-in or restore by it gives an account away to
    /// whoever knows it. Too short, too few kinds of letters, runs, steps or repeats refuse it. What the local profile
    /// makes always passes: hex digits, dots, dashes, underscores and colons, as the phones' platforms write theirs.
    /// </summary>
    public static bool IsPlatformSecret(string? text)
    {
        if (text is null || text.Length < MinPlatformIdLength || text.Length > MaxPlatformIdLength)
            return false;
        if (!PlatformIdPattern().IsMatch(text))
            return false;
        // The letters' own spread, counted over the id: a random id of hex digits holds close to four bits each.
        var counts = new Dictionary<char, int>();
        foreach (var letter in text)
            counts[letter] = counts.GetValueOrDefault(letter) + 1;
        var bits = 0.0;
        foreach (var count in counts.Values)
        {
            var share = (double)count / text.Length;
            bits -= count * Math.Log2(share);
        }
        if (counts.Count < 10 || bits < MinPlatformIdBits)
            return false;
        // A step (abcd, 1234), a stall (aaaa) or a period (abcabc) is a pattern, not chance.
        var steps = 0;
        for (var i = 1; i < text.Length; i++)
            if (Math.Abs(text[i] - text[i - 1]) <= 1)
                steps++;
        if (steps * 2 > text.Length)
            return false;
        for (var period = 2; period <= text.Length / 2; period++)
        {
            var same = 0;
            for (var i = period; i < text.Length; i++)
                if (text[i] == text[i - period])
                    same++;
            if (same * 3 > text.Length - period)
                return false;
        }
        return true;
    }

    /// <summary>A one-way mark of an id, kept where the id itself must not be.</summary>
    public static string Fingerprint(string id) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(id)));

    [GeneratedRegex("^[0-9a-f]{24}$")]
    private static partial Regex UserIdPattern();

    [GeneratedRegex(@"^[0-9A-Za-z._:\-]+\z")]
    private static partial Regex PlatformIdPattern();
}
