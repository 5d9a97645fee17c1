namespace Arcanith.Engine;

/// <summary>
/// Where the game's picture goes. The host says how many pixels it has; the game lays its 800-unit-wide portrait
/// screen into them and paints a frame on request.
/// </summary>
public sealed class Display
{
    /// <summary>The screen is this many units wide, whatever the window.</summary>
    public const float UnitsWide = 800;

    public int PixelWidth { get; private set; } = 540;
    public int PixelHeight { get; private set; } = 960;

    /// <summary>Set when something has changed since the last frame was painted.</summary>
    public bool NeedsRedraw { get; internal set; } = true;

    /// <summary>The window's drawable area, in pixels.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        PixelWidth = Math.Max(pixelWidth, 1);
        PixelHeight = Math.Max(pixelHeight, 1);
        NeedsRedraw = true;
    }

    /// <summary>Paints the current frame into 32-bit BGRA premultiplied pixels of the size last given.</summary>
    public void Render(nint pixels, int rowBytes)
    {
        // Filled in by the renderer.
        NeedsRedraw = false;
    }

    /// <summary>From a window pixel to the screen's units.</summary>
    public Vector2 ToUnits(Vector2 pixel) => pixel;
}
