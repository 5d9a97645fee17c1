using System.Security.Cryptography;

namespace Arcanith.LocalServer.Data;

/// <summary>
/// What other players know of an account in place of its user id, which is the account's only proof: a random text,
/// made at its first need and kept, so that an ignore list or a report still names the same player after a relaunch.
/// The server maps it back where a request names another player.
/// </summary>
public static class Aliases
{
    public const int Length = 20;

    public static string Of(this Database database, string userId)
    {
        using var connection = database.Connect();
        for (var tries = 0; ; tries++)
        {
            var kept = Database.Scalar<string>(
                connection,
                "SELECT alias FROM aliases WHERE user_id = $id",
                ("$id", userId)
            );
            if (kept is not null)
                return kept;
            var made =
                "p" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes((Length - 1) / 2 + 1))[..(Length - 1)];
            Database.Execute(
                connection,
                "INSERT OR IGNORE INTO aliases (user_id, alias) VALUES ($id, $alias)",
                ("$id", userId),
                ("$alias", made)
            );
            if (tries > 3)
                throw new InvalidOperationException("no alias could be kept");
        }
    }

    /// <summary>The account an alias stands for, or null when it stands for none.</summary>
    public static string? UserOf(this Database database, string? alias)
    {
        if (alias is null || alias.Length != Length)
            return null;
        using var connection = database.Connect();
        return Database.Scalar<string>(
            connection,
            "SELECT user_id FROM aliases WHERE alias = $alias",
            ("$alias", alias)
        );
    }
}
