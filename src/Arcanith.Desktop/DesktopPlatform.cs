using System.Diagnostics;
using static SDL.SDL3;

namespace Arcanith.Desktop;

/// <summary>
/// Opens links with the system's own opener, started directly with the link as its one argument: no shell sees it.
/// </summary>
internal sealed class DesktopLinkOpener : ILinkOpener
{
    public bool Open(string link)
    {
        if (Link.Openable(link) is not { } uri)
        {
            Log.Warning($"A link that is not a web page or mail was not opened: {link}");
            return false;
        }
        var start = OperatingSystem.IsWindows()
            ? new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true }
            : new ProcessStartInfo(OperatingSystem.IsMacOS() ? "open" : "xdg-open", [uri.AbsoluteUri]);
        try
        {
            using var opener = Process.Start(start);
            return opener is not null || OperatingSystem.IsWindows();
        }
        catch (Exception error) when (error is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The system could not open {uri.AbsoluteUri}: {error.Message}");
            return false;
        }
    }
}

/// <summary>The system's clipboard, through the window.</summary>
internal sealed class DesktopClipboard : IClipboard
{
    public string? GetText() => SDL_HasClipboardText() ? SDL_GetClipboardText() : null;

    public void SetText(string text) => SDL_SetClipboardText(text);
}

/// <summary>Screenshots go to a folder of their own in the data folder, each under the time it was taken.</summary>
internal sealed class DesktopScreenshots(string dataFolder) : IScreenshotStore
{
    public string Save(byte[] png)
    {
        var folder = Directory.CreateDirectory(Path.Combine(dataFolder, "screenshots")).FullName;
        var name = $"arcanith-{DateTime.Now:yyyy-MM-dd-HHmmss}";
        for (var copy = 1; ; copy++)
        {
            var path = Path.Combine(folder, copy == 1 ? $"{name}.png" : $"{name}-{copy}.png");
            try
            {
                using var file = new FileStream(path, FileMode.CreateNew);
                file.Write(png);
                return path;
            }
            catch (IOException) when (File.Exists(path))
            {
                // Two in one second: the next gets a number.
            }
        }
    }
}
