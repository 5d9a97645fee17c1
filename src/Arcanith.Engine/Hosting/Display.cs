using System.Diagnostics;
using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// Where the game's picture goes. The host says how many pixels it has; the game lays its 800-unit-wide portrait
/// screen into them and paints a frame on request. A window wider than 3:4 gets bars at the sides. Frame after frame
/// into the same pixels, only what changed is painted again (<see cref="PaintedAreas"/>).
/// </summary>
public sealed class Display : IDisposable
{
    /// <summary>The screen is this many units wide, whatever the window.</summary>
    public const float UnitsWide = 800;

    /// <summary>The widest the screen gets, as width over height; a wider window is barred at the sides.</summary>
    public const float WidestAspect = 3f / 4;

    private readonly Application app;
    private readonly Painter painter = new();
    private readonly Damage damage = new();
    private readonly List<PixelArea> painted = [];
    private readonly SKRegion region = new();
    private FrameCheck? check;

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

    /// <summary>How many baked images have been let go so far: what they held is back in the C heap.</summary>
    public long ImagesLetGo => painter.Bakes.LetGo;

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
    public Color BarColor
    {
        get;
        set
        {
            if (field != value)
                resized = true;
            field = value;
        }
    } = new(10, 7, 16);

    /// <summary>Paints every frame whole: the developer switch to measure the cost of painting only what changed.</summary>
    public bool WholeFrames { get; set; }

    /// <summary>
    /// Paints every frame a second time, whole, with a painter of its own, and compares the two pixel for pixel: the
    /// developer switch that proves painting only what changed shows the same picture.
    /// </summary>
    public bool CheckFrames
    {
        get => check is not null;
        set
        {
            if (value == CheckFrames)
                return;
            check?.Dispose();
            check = value ? new FrameCheck() : null;
            // The check's painter must have made ready what the frame's painter has, or it bakes at other moments.
            if (value)
                preparation.Again();
            resized = true;
        }
    }

    /// <summary>How many frames the check found unlike their whole painting, and where the first one differed.</summary>
    public (int Frames, int Unlike, PixelArea FirstUnlike) Checked => check?.Result ?? default;

    /// <summary>
    /// The window's pixels that the last frame painted, all of them after a change of size or pixels: the host needs
    /// to show only these. Empty when nothing that shows has changed.
    /// </summary>
    public IReadOnlyList<PixelArea> PaintedAreas => painted;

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
            painter.Bakes.LetGoOfText();
            check?.Painter.Bakes.LetGoOfText();
            foreach (var node in app.Scene.Root.Descendants())
                node.Relayout();
        }
    } = "en";

    /// <summary>How many frames a host has painted of this game; none for a game without a window.</summary>
    public int FramesPainted { get; private set; }

    /// <summary>Set when something has changed since the last frame was painted, or something waits to be made ready.</summary>
    public bool NeedsRedraw =>
        resized
        || app.Scene.Root.LooksChanged
        || app.Scene.Root.Damaged
        || painter.Bakes.Unsettled
        || !preparation.Idle;

    private static float MinUnitsHigh => UnitsWide / WidestAspect;

    /// <summary>The pixels high that the screen fills, between the bars of a letterbox.</summary>
    private float ViewHeight => PixelHeight * (1 - 2 * Letterbox);

    /// <summary>The window's drawable area, in pixels.</summary>
    public void Resize(int pixelWidth, int pixelHeight)
    {
        var size = (Math.Max(pixelWidth, 1), Math.Max(pixelHeight, 1));
        if (size != (PixelWidth, PixelHeight))
            preparation.Again();
        (PixelWidth, PixelHeight) = size;
        resized = laidOutResized = true;
    }

    /// <summary>
    /// Gets a node that is hidden now, with everything below it, ready to be shown at once: for a little while after
    /// each painted frame, its texts are shaped and its pictures baked at the sizes they will show at.
    /// </summary>
    public void Prepare(Node node) => preparation.Add(node);

    /// <summary>
    /// Paints the current frame into 32-bit BGRA premultiplied pixels of the size last given. Given the same pixels as
    /// the last time, which still hold its frame, it paints only what changed since.
    /// </summary>
    public void Render(nint pixels, int rowBytes) => Render(pixels, rowBytes, whole: false);

    private void Render(nint pixels, int rowBytes, bool whole)
    {
        var began = Stopwatch.GetTimestamp();
        var target = (pixels, rowBytes, PixelWidth, PixelHeight);
        if (surface is null || surfaceTarget != target)
        {
            whole = true;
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
        Paint(surface, whole);
        FramesPainted++;
        preparation.Run(app.Scene, began, check?.Painter);
    }

    /// <summary>Paints the current frame into a picture of its own, without a window.</summary>
    public Picture Snapshot()
    {
        var picture = new Picture(PixelWidth, PixelHeight);
        Render(picture.Address, PixelWidth * 4, whole: true);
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
        region.Dispose();
        check?.Dispose();
    }

    /// <summary>Runs layout where something changed, so that frames and touches see the same places.</summary>
    internal void LayOut()
    {
        Layout.Run(app.Scene.Root, Screen, laidOutResized);
        laidOutResized = false;
    }

    private void Paint(SKSurface target, bool whole)
    {
        app.MakeCurrent();
        // Now and then a frame is painted whole, so that the images of what is on screen count as shown.
        whole |= resized || WholeFrames || painter.Bakes.WholeFrameDue;
        resized = false;
        LayOut();
        var origin = Origin;
        var view = new PixelArea(
            (int)origin.X,
            (int)origin.Y,
            (int)origin.X + (int)MathF.Round(UnitsWide * Scale),
            (int)origin.Y + (int)MathF.Round(ViewHeight)
        );
        var toPixels = Matrix3x2.CreateScale(Scale) * Matrix3x2.CreateTranslation(origin);
        var root = app.Scene.Root;
        // The check paints first, while the marks of change are still there for the painting it checks.
        check?.PaintWhole(root, toPixels, view, BarColor, PixelWidth, PixelHeight);

        damage.Reset(view);
        painter.Survey(root, toPixels, damage, whole);
        painted.Clear();
        var canvas = target.Canvas;
        canvas.Save();
        if (whole)
            painted.Add(new PixelArea(0, 0, PixelWidth, PixelHeight));
        else
        {
            region.SetEmpty();
            var areas = damage.Areas;
            for (var i = 0; i < areas.Count; i++)
            {
                var area = areas[i];
                region.Op(new SKRectI(area.Left, area.Top, area.Right, area.Bottom), SKRegionOperation.Union);
                painted.Add(area);
            }
            canvas.ClipRegion(region);
        }
        canvas.Clear(BarColor.ToSkia());
        canvas.ClipRect(SKRect.Create(view.Left, view.Top, view.Width, view.Height));
        painter.Paint(canvas, root, toPixels, whole ? null : damage);
        canvas.Restore();
        check?.Compare(target);
    }
}
