using System.Runtime.InteropServices;

namespace Arcanith.Dev;

/// <summary>The pixels of a window that is not there: what a tool paints the game into, frame after frame.</summary>
internal sealed class WindowPixels(Display display) : IDisposable
{
    private readonly int width = display.PixelWidth;
    private readonly nint pixels = Marshal.AllocHGlobal(display.PixelWidth * display.PixelHeight * 4);

    public void Paint() => display.Render(pixels, width * 4);

    public void Dispose() => Marshal.FreeHGlobal(pixels);
}
