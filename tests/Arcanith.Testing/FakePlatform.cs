namespace Arcanith.Testing;

/// <summary>Records the links the game asked to open, and opens none.</summary>
public sealed class FakeLinkOpener : ILinkOpener
{
    public List<string> Opened { get; } = [];

    public bool Open(string link)
    {
        if (Link.Openable(link) is null)
            return false;
        Opened.Add(link);
        return true;
    }
}

/// <summary>A clipboard of the test's own.</summary>
public sealed class FakeClipboard : IClipboard
{
    public string? Text { get; set; }

    public string? GetText() => Text;

    public void SetText(string text) => Text = text;
}

/// <summary>Keeps the screenshots in memory, under made-up paths.</summary>
public sealed class FakeScreenshots : IScreenshotStore
{
    public List<byte[]> Saved { get; } = [];

    public string Save(byte[] png)
    {
        Saved.Add(png);
        return $"screenshots/shot-{Saved.Count}.png";
    }
}
