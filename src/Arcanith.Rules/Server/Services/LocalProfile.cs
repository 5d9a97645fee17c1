using System.Security.Cryptography;

namespace Arcanith.Game;

/// <summary>
/// The stand-in for a phone's platform account: a random id kept in the data folder, or the one the settings name,
/// so that a second data folder can sign in as the same player.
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
            value => value.Length <= 64 && value.All(c => char.IsAsciiLetterOrDigit(c) || c == '-'),
            "letters, digits and '-', at most 64"
        );

    /// <summary>The profile's id, made on first use; null when the data folder cannot keep it.</summary>
    public static string? Id()
    {
        var options = GameOptions.current;
        if (options.Settings.TryGetValue(Setting, out var given) && given.Length > 0)
            return given;
        var path = Path.Combine(options.DataFolder, FileName);
        try
        {
            if (File.Exists(path) && File.ReadAllText(path).Trim() is { Length: > 0 } stored)
                return stored;
            var id = "local-" + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(12));
            File.WriteAllText(path, id);
            return id;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            Log.Warning("the local profile cannot be kept: " + error.Message);
            return null;
        }
    }
}
