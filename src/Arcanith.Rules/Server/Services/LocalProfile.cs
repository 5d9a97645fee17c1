using System.Security.Cryptography;

namespace Arcanith.Game;

/// <summary>
/// The stand-in for a phone's platform account: a random id kept in the data folder, or the one the settings name,
/// so that a second data folder can sign in as the same player. The id is a secret (whoever knows it signs in as the
/// player), long and random enough that the server takes it, and only the folder's owner may read its file. The
/// shorter id of an older folder is replaced by a new one at its first use: the account stays the player's through
/// the user id in the save, and linking the profile again in the settings moves the link to the new id.
/// </summary>
public static class LocalProfile
{
    public const string FileName = "local-profile.txt";
    public const string Setting = "localProfile";
    public const string Name = "Local profile";

    /// <summary>The settings key that names another folder's profile, so that this one signs in as that player.</summary>
    public static Setting KnownSetting =>
        new(
            Setting,
            "",
            "The local profile to sign in as (another data folder's local-profile.txt); empty for this folder's own.",
            value => value.Length <= 128 && value.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'),
            "letters, digits and '-', at most 128"
        );

    private const string Prefix = "local-";

    private static FileStreamOptions Private
    {
        get
        {
            var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
            if (!OperatingSystem.IsWindows())
                options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
            return options;
        }
    }

    /// <summary>A new id: 256 random bits in hex digits.</summary>
    public static string NewId() => Prefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(32));

    /// <summary>Whether a kept id is of the form made now, not the shorter one of older folders.</summary>
    public static bool IsCurrent(string id) =>
        id.Length == Prefix.Length + 64
        && id.StartsWith(Prefix, StringComparison.Ordinal)
        && id[Prefix.Length..].All(char.IsAsciiHexDigitLower);

    /// <summary>The profile's id, made on first use; null when the data folder cannot keep it.</summary>
    public static string? Id()
    {
        var options = GameOptions.current;
        if (options.Settings.TryGetValue(Setting, out var given) && given.Length > 0)
            return given;
        var path = Path.Combine(options.DataFolder, FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { } stored && IsCurrent(stored))
            {
                if (!OperatingSystem.IsWindows())
                    File.SetUnixFileMode(path, UnixFileMode.UserRead | UnixFileMode.UserWrite);
                return stored;
            }
            var id = NewId();
            var kept = path + ".new";
            File.Delete(kept);
            using (var file = new FileStream(kept, Private))
                file.Write(System.Text.Encoding.ASCII.GetBytes(id));
            File.Move(kept, path, overwrite: true);
            return id;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the local profile cannot be kept: " + error.Message);
            return null;
        }
    }
}
