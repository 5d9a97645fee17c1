namespace Arcanith.Tests.Desktop;

/// <summary>A folder of a test's own, gone when the test ends.</summary>
internal sealed class TempFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("arcanith-desktop-").FullName;

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
