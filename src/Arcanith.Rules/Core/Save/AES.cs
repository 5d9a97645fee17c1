using System.Security.Cryptography;
using System.Text;

namespace Arcanith.Game;

/// <summary>
/// The cipher of the save text, the server backup and the enciphered tables: AES-128 in ECB mode with PKCS7
/// padding over UTF-8, written as Base64. ECB is the stored format and stays, so one text always gives one cipher.
/// </summary>
public static class AES
{
    public const string _error = "error";

    /// <summary>The 16-character key text, a setting whose default the content build shares.</summary>
    public static string aesKey => CoreSettings.Text(CoreSettings.CipherKey, CipherDefaults.AesKey);

    public static string Encrypt(string toEncrypt, string key)
    {
        using var aes = Make(key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(toEncrypt), PaddingMode.PKCS7));
    }

    /// <summary>
    /// The plain text, or "error" when the cipher does not fit the key. A text that is not Base64 at all throws
    /// <see cref="FormatException"/>, so that a caller can tell a damaged file from a foreign one.
    /// </summary>
    public static string Decrypt(string toDecrypt, string key)
    {
        try
        {
            return decrypt(toDecrypt, key);
        }
        catch (CryptographicException problem)
        {
            Log.Warning("Decrypt failed: " + problem.Message);
            return _error;
        }
    }

    public static string decrypt(string toDecrypt, string key)
    {
        var cipher = Convert.FromBase64String(toDecrypt);
        using var aes = Make(key);
        return Encoding.UTF8.GetString(aes.DecryptEcb(cipher, PaddingMode.PKCS7));
    }

    private static Aes Make(string key)
    {
        var bytes = Encoding.UTF8.GetBytes(key);
        if (bytes.Length != 16)
            throw new ArgumentException($"The cipher key must be 16 bytes long, not {bytes.Length}.", nameof(key));
        var aes = Aes.Create();
        aes.Key = bytes;
        return aes;
    }
}

/// <summary>A second cipher, AES-256 in CBC mode without padding, offered to anyone who needs one.</summary>
public static class AES256
{
    private static string Key => CoreSettings.Text(CoreSettings.Cipher256Key, CipherDefaults.Aes256Key);
    private static string Iv => CoreSettings.Text(CoreSettings.Cipher256Iv, CipherDefaults.Aes256Iv);

    public static string encrypt(string text) => encrypt(text, Key, Iv);

    public static string encrypt(string text, string key) => encrypt(text, key, Iv);

    public static string encrypt(string text, string key, string iv) =>
        Guard(() =>
        {
            using var aes = Make(key);
            return Convert.ToBase64String(
                aes.EncryptCbc(Encoding.UTF8.GetBytes(text), Encoding.UTF8.GetBytes(iv), PaddingMode.None)
            );
        });

    public static string decrypt(string text) => decrypt(text, Key, Iv);

    public static string decrypt(string text, string key) => decrypt(text, key, Iv);

    public static string decrypt(string text, string key, string iv) =>
        Guard(() =>
        {
            using var aes = Make(key);
            return Encoding.UTF8.GetString(
                aes.DecryptCbc(Convert.FromBase64String(text), Encoding.UTF8.GetBytes(iv), PaddingMode.None)
            );
        });

    private static Aes Make(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }

    private static string Guard(Func<string> cipher)
    {
        try
        {
            return cipher();
        }
        catch (Exception problem) when (problem is CryptographicException or FormatException or ArgumentException)
        {
            Log.Warning(problem.Message);
            return "";
        }
    }
}
