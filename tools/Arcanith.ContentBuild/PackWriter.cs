/*
 * Gathers text resources in memory and writes the archive in one go, with a stamp file beside it
 * that lets a later run see that nothing changed.
 */
using System.IO.Compression;

namespace Arcanith.ContentBuild;

/// <summary>Collects named resources and writes them as the one archive that ships with the game.</summary>
internal sealed class PackWriter(string path, string fingerprint)
{
    private readonly SortedDictionary<string, string> resources = new(StringComparer.Ordinal);

    private string StampPath => path + ".stamp";

    public bool IsCurrent => File.Exists(path) && File.Exists(StampPath) && File.ReadAllText(StampPath) == fingerprint;

    public bool Has(string name) => resources.ContainsKey(name);

    /// <summary>
    /// Throws on a name already present; callers wanting their own error ask Has first.
    /// </summary>
    public void Add(string name, string text) => resources.Add(name, text);

    public void Save()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        using (var archive = new ZipArchive(File.Create(path), ZipArchiveMode.Create))
        {
            foreach (var (name, text) in resources)
            {
                using var writer = new StreamWriter(archive.CreateEntry(name, CompressionLevel.Fastest).Open());
                writer.Write(text);
            }
        }
        // Written after the archive is closed, so an interrupted save is not taken for current.
        File.WriteAllText(StampPath, fingerprint);
    }
}
