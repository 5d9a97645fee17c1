using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// Where the game's picture goes. The host says how many pixels it has; the game lays its 800-unit-wide portrait
/// screen into them and paints a frame on request. A window wider than 3:4 gets bars at the sides.
/// </summary>
public sealed class Display : IDisposable
{
    /// <summary>The screen is this many units wide, whatever the window.</summary>
    public const float UnitsWide = 800;

    /// <summary>The widest the screen gets, as width over height; a wider window is barred at the sides.</summary>
    public const float WidestAspect = 3f / 4;

    private readonly Application app;
    private readonly Painter painter = new();

    /// <summary>The host's pixels wrapped for painting, kept while it hands the same ones frame after frame.</summary>
    private SKSurface? surface;

    private (nint Pixels, int RowBytes, int Width, int Height) surfaceTarget;
    private bool resized = true;
    private bool laidOutResized = true;

    private readonly Preparation preparation;

    internal Display(Application app)
    {
        this.app = app;
        preparation = new Preparation(this, painter);
    }

    internal Painter Painter => painter;

    public int PixelWidth { get; private set; } = 540;
    public int PixelHeight { get; private set; } = 960;

    /// <summary>The share of the window's height barred above the screen, and again below it.</summary>
    public float Letterbox
    {
        get;
        set
        {
            value = Math.Clamp(value, 0, 0.25f);
            if (field == value)
                return;
            field = value;
            resized = laidOutResized = true;
        }
    }

    /// <summary>Window pixels to a unit of the screen.</summary>
    public float Scale => PixelWidth / ViewHeight > WidestAspect ? ViewHeight / MinUnitsHigh : PixelWidth / UnitsWide;

    /// <summary>The screen's height in units: taller windows show more.</summary>
    public float UnitsHigh => ViewHeight / Scale;

    /// <summary>The screen, in its own units.</summary>
    public Rect Screen => new(0, 0, UnitsWide, UnitsHigh);

    /// <summary>Where the screen's corner lands in the window, in whole pixels.</summary>
    public Vector2 Origin =>
        new(MathF.Round((PixelWidth - UnitsWide * Scale) / 2), MathF.Round(PixelHeight * Letterbox));

    /// <summary>The colour of the bars beside a screen that is narrower than its window.</summary>
    public Color BarColor { get; set; } = new(10, 7, 16);

    /// <summary>
    /// The language that text is shaped, broken and given fonts for, as a BCP 47 tag: "en", "ko", "ja", "zh-Hans",
    /// "zh-Hant", "th" and so on. Chinese characters look different in each of the four.
    /// </summary>
    public string Language
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            foreach (var node in app.Scene.Root.Descendants())
                node.Relayout();
        }
    } = "en";

    /// <summary>A host paints this game's frames: one has been painted. A game without a window makes nothing ready.</summary>
    public bool HasPainted { get; private set; }

    /// <summary>Set when something has changed since the last frame was painted, or something waits to be made ready.</summary>
    public bool NeedsRedraw => resized || app.Scene.Root.LooksChanged || painter.Bakes.Unsettled || !preparation.Idle;

    private static float MinUnitsHigh => UnitsWide / WidestAspect;

    /// <summary>The pixels high that the screen fills, between the bars of a letterbox.</summary>
    private float ViewHeight => PixelHeight * (1 - 2 * Letterbox);

    /// <summary>The window's drawable area, in pixels.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        var size = (Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        if (size != (PixelWidth, PixelHeight))
            preparation.Resized();
        (PixelWidth, PixelHeight) = size;
        resized = laidOutResized = true;
    }

    /// <summary>
    /// Gets a node that is hidden now, with everything below it, ready to be shown at once: for a little while after
    /// each painted frame, its texts are shaped and its pictures baked at the sizes they will show at.
    /// </summary>
    public void Prepare(Node node) => preparation.Add(node);

    /// <summary>Paints the current frame into 32-bit BGRA premultiplied pixels of the size last given.</summary>
    public void Render(nint pixels, int rowBytes)
    {
        var target = (pixels, rowBytes, PixelWidth, PixelHeight);
        if (surface is null || surfaceTarget != target)
        {
            surface?.Dispose();
            surface = null;
            var info = new SKImageInfo(PixelWidth, PixelHeight, SKColorType.Bgra8888, SKAlphaType.Premul);
            surface = SKSurface.Create(info, pixels, rowBytes)
                ?? throw new InvalidOperationException("The pixels given cannot be painted on.");
            surfaceTarget = target;
        }
        // A frame that failed half-way may have left its clip or matrix behind.
        surface.Canvas.RestoreToCount(1);
        surface.Canvas.ResetMatrix();
        Paint(surface.Canvas);
        HasPainted = true;
        preparation.Run(app.Scene);
    }

    /// <summary>Paints the current frame into a picture of its own, without a window.</summary>
    public Picture Snapshot()
    {
        var picture = new Picture(PixelWidth, PixelHeight);
        Render(picture.Address, PixelWidth * 4);
        return picture;
    }

    /// <summary>Paints the current frame and writes it as a PNG file.</summary>
    public void SavePng(string path)
    {
        using var picture = Snapshot();
        picture.SavePng(path);
    }

    /// <summary>From a window pixel to the screen's units.</summary>
    public Vector2 ToUnits(Vector2 pixel) => (pixel - Origin) / Scale;

    /// <summary>From the screen's units to a window pixel.</summary>
    public Vector2 ToPixels(Vector2 units) => units * Scale + Origin;

    public void Dispose()
    {
        surface?.Dispose();
        surface = null;
        painter.Dispose();
    }

    /// <summary>Runs layout where something changed, so that frames and touches see the same places.</summary>
    internal void LayOut()
    {
        Layout.Run(app.Scene.Root, Screen, laidOutResized);
        laidOutResized = false;
    }

    private void Paint(SKCanvas canvas)
    {
        app.MakeCurrent();
        resized = false;
        canvas.Clear(BarColor.ToSkia());
        var origin = Origin;
        canvas.Save();
        canvas.ClipRect(SKRect.Create(origin.X, origin.Y, MathF.Round(UnitsWide * Scale), MathF.Round(ViewHeight)));
        LayOut();
        var toPixels = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(origin);
        painter.Paint(canvas, app.Scene.Root, toPixels);
        canvas.Restore();
    }
}
