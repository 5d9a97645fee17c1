using System.Collections.Concurrent;
using System.IO.Compression;
using System.Text;

namespace Arcanith.Engine;

/// <summary>The named text resources that ship with the game. Immutable, so all games of a process share one.</summary>
public sealed class ContentPack
{
    private static readonly Lazy<ContentPack> ShippedPack = new(() =>
        Load(Path.Combine(AppContext.BaseDirectory, "content.pack"))
    );

    private readonly Dictionary<string, byte[]> resources;
    private readonly ConcurrentDictionary<(Type, string), object> parsed = new();

    private ContentPack(Dictionary<string, byte[]> resources) => this.resources = resources;

    /// <summary>The pack that the build put beside the program.</summary>
    public static ContentPack Shipped => ShippedPack.Value;

    public IEnumerable<string> Names => resources.Keys;

    public bool Has(string name) => resources.ContainsKey(name);

    public string Text(string name) =>
        resources.TryGetValue(name, out var bytes)
            ? Encoding.UTF8.GetString(bytes)
            : throw new FileNotFoundException($"The content has no resource called '{name}'.");

    /// <summary>Something made from the content once and then shared between threads, so it must never change.</summary>
    public T Shared<T>(string key, Func<ContentPack, string, T> make)
        where T : class =>
        (T)parsed.GetOrAdd((typeof(T), key), static (id, call) => call.make(call.pack, id.Item2), (make, pack: this));

    /// <summary>A copy in which one resource reads differently.</summary>
    public ContentPack With(string name, string text) => new(new(resources) { [name] = Encoding.UTF8.GetBytes(text) });

    private static ContentPack Load(string path)
    {
        using var archive = ZipFile.OpenRead(path);
        return new ContentPack(archive.Entries.ToDictionary(entry => entry.FullName, Read));
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        var bytes = new byte[entry.Length];
        using var stream = entry.Open();
        stream.ReadExactly(bytes);
        return bytes;
    }
}
