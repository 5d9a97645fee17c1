using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Arcanith.Game;

namespace Arcanith.ContentBuild;

/// <summary>
/// The tables, chance tables and texts. Tables and chances ship enciphered with the game's cipher (AES-128, ECB,
/// PKCS7, Base64) under the key of the setting "aesKey"; the build takes a key other than the default from
/// <see cref="CipherDefaults.BuildKeyVariable"/>. Texts ship plain. Each file is checked for its form here, so a
/// broken one fails the build with its place.
/// </summary>
internal static class TableStep
{
    public static string Key =>
        Environment.GetEnvironmentVariable(CipherDefaults.BuildKeyVariable) is { Length: 16 } key
            ? key
            : CipherDefaults.AesKey;

    public static void Run(SourceFolder source, PackWriter pack)
    {
        foreach (var file in source.Files("tables", "*.json"))
            pack.Add("JSON_" + Stem(file), Encrypt(Checked(file, JsonValueKind.Array)));
        foreach (var file in source.Files("chances", "*.csv"))
            pack.Add("JSON_" + Stem(file), Encrypt(Chances(file)));
        foreach (var file in source.Files("balance", "*.csv"))
            pack.Add("BAL_" + Stem(file), Encrypt(file.Text.TrimEnd('\n')));
        foreach (var file in source.Files("texts", "*.json"))
            pack.Add("Strings_" + Stem(file), Checked(file, JsonValueKind.Object));
        foreach (var file in source.Files("texts/lists", "*.txt"))
            pack.Add("String - " + Stem(file), file.Text);
    }

    public static string Encrypt(string text)
    {
        using var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(Key);
        return Convert.ToBase64String(aes.EncryptEcb(Encoding.UTF8.GetBytes(text), PaddingMode.PKCS7));
    }

    private static string Stem(SourceFile file) => Path.GetFileNameWithoutExtension(file.Path);

    private static string Checked(SourceFile file, JsonValueKind kind)
    {
        var text = file.Text;
        try
        {
            using var document = JsonDocument.Parse(
                text,
                new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip }
            );
            if (document.RootElement.ValueKind != kind)
                throw new ContentException(
                    file,
                    1,
                    $"The file must hold one JSON {kind.ToString().ToLowerInvariant()}."
                );
        }
        catch (JsonException problem)
        {
            throw new ContentException(file, (int)(problem.LineNumber ?? 0) + 1, problem.Message);
        }
        return text.Trim();
    }

    /// <summary>A header of column names, then one entry a line: its name and a whole number or nothing per column.</summary>
    private static string Chances(SourceFile file)
    {
        var lines = file.Lines.ToArray();
        if (lines.Length == 0)
            throw new ContentException(file, 1, "A chance table needs its header line.");
        var columns = lines[0].Text.Split(',').Length;
        foreach (var (number, text) in lines.Skip(1))
        {
            var cells = text.Split(',');
            if (cells.Length != columns)
                throw new ContentException(
                    file,
                    number,
                    $"The line has {cells.Length} cells; the header has {columns}."
                );
            foreach (var cell in cells.Skip(1))
            {
                if (cell.Trim().Length > 0 && !int.TryParse(cell.Trim(), out _))
                    throw new ContentException(file, number, $"'{cell}' is no whole number.");
            }
        }
        return string.Join('\n', lines.Select(line => line.Text.TrimEnd()));
    }
}
