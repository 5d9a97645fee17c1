namespace Arcanith.Game;

/// <summary>
/// The values the cipher settings have when the settings file names none. The content build enciphers the tables
/// with the same defaults, so this file is compiled into both.
/// </summary>
public static class CipherDefaults
{
    public const string AesKey = "k3v9q2m7x5r1t8w4";
    public const string Aes256Key = "n4c8w2r6t0y5u9i3o7p1a5s9d3f7g1h5";
    public const string Aes256Iv = "z6x2c8v4b0n7m3q9";

    /// <summary>The environment variable through which the content build learns a non-default key.</summary>
    public const string BuildKeyVariable = "ARCANITH_AES_KEY";
}
