using System.Security.Cryptography;
using System.Text;

namespace Arcanith.ContentBuild;

/// <summary>The plain files under <c>content/</c>.</summary>
internal sealed class SourceFolder(string root)
{
    /// <summary>Every file below a sub-folder, in a fixed order.</summary>
    public IEnumerable<SourceFile> Files(string folder, string pattern = "*")
    {
        var path = Path.Combine(root, folder);
        return (Directory.Exists(path) ? Directory.GetFiles(path, pattern, SearchOption.AllDirectories) : [])
            .Select(file => new SourceFile(Path.GetFullPath(file), Path.GetRelativePath(root, file).Replace('\\', '/')))
            .OrderBy(file => file.Name, StringComparer.Ordinal);
    }

    /// <summary>Changes whenever a file, the builder itself or the cipher key is added, changed or removed.</summary>
    public string Fingerprint(string cipherKey)
    {
        var stamps = Files("")
            .Select(file => file.Path)
            .Append(typeof(SourceFolder).Assembly.Location)
            .Select(path => $"{path} {File.GetLastWriteTimeUtc(path).Ticks}")
            .Append(cipherKey);
        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(string.Join('\n', stamps))));
    }
}

/// <param name="Path">Where the file is.</param>
/// <param name="Name">Its path below <c>content/</c>, with forward slashes.</param>
internal sealed record SourceFile(string Path, string Name)
{
    public string Text => File.ReadAllText(Path).Replace("\r", "");

    /// <summary>The numbered lines that are neither blank nor a <c>#</c> comment.</summary>
    public IEnumerable<(int Number, string Text)> Lines =>
        Text.Split('\n')
            .Select((text, index) => (Number: index + 1, Text: text))
            .Where(line => line.Text.Trim().Length > 0 && !line.Text.StartsWith('#'));
}

/// <summary>A mistake in a content file, with the place to mend it.</summary>
internal sealed class ContentException(SourceFile file, int line, string message) : Exception(message)
{
    public SourceFile File => file;
    public int Line => line;
}
