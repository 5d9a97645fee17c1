namespace Arcanith.Game;

/// <summary>
/// Fits the screen to the window's shape. A window taller than 1:2 is letterboxed, a tenth of its height barred
/// above and below, except on Android, whose phones draw the bars themselves. The interface keeps a reference size
/// by the shape; after every change the tab bar is measured again and the status panel's halves are put back.
/// </summary>
public sealed class CamScaleController : Component
{
    private const float TallestAspect = 0.5f;
    private const float LetterboxShare = 0.05f;
    private const float RemeasureDelay = 0.01f;

    private (int, int) windowSize;

    public static CamScaleController current => Scene.Active.Get<CamScaleController>();

    /// <summary>The first check was made.</summary>
    public bool ratioChk { get; private set; }

    /// <summary>The screen is letterboxed.</summary>
    public bool isScaled { get; private set; }

    /// <summary>
    /// The interface's reference size for the shape: wider shapes fit more. The screen stays 800 units wide, and
    /// wider windows are barred at the sides, so only its ratio to 800 is of use to a reader.
    /// </summary>
    public Vector2 canvasScale { get; private set; } = new(800, 600);

    /// <summary>The window's width over its height.</summary>
    public static float Aspect
    {
        get
        {
            var display = Application.Current.Display;
            return display.PixelWidth / (float)display.PixelHeight;
        }
    }

    /// <summary>Applies the rules again for the window's shape, undoing a letterbox that no longer applies.</summary>
    public void SetRatio()
    {
        Apply(Aspect, undo: true);
        Invoke(Remeasure, Wait.RealSeconds(RemeasureDelay));
    }

    protected override void Start()
    {
        if (ratioChk)
            return;
        ratioChk = true;
        windowSize = WindowSize();
        Apply(Aspect, undo: false);
    }

    // The window is the phone's screen here, and it can change shape at any time.
    protected override void Update()
    {
        var size = WindowSize();
        if (size == windowSize)
            return;
        windowSize = size;
        SetRatio();
    }

    private void Apply(float aspect, bool undo)
    {
        var display = Application.Current.Display;
        if (aspect < TallestAspect && Platform.System != OperatingSystemKind.Android)
        {
            display.Letterbox = LetterboxShare;
            isScaled = true;
        }
        else if (undo)
        {
            display.Letterbox = 0;
            isScaled = false;
        }
        canvasScale = aspect switch
        {
            >= 0.7f => new Vector2(1000, 600),
            >= 0.6f => new Vector2(900, 600),
            _ => new Vector2(800, 600),
        };
    }

    private static void Remeasure()
    {
        TopToggleControl.current.SetScaleForScreenShot();
        // An open panel keeps its halves in place; the next opening slides them in from the new base.
        if (Scene.Active.Find<StatusEquipUIControl>() is { NowThisPanelShow: false } status)
            status.setBasePos();
    }

    private static (int, int) WindowSize()
    {
        var display = Application.Current.Display;
        return (display.PixelWidth, display.PixelHeight);
    }
}
