/*
 * Turns press, release and drag calls into a short or a long action, and separately keeps a
 * frame-rate text with its colour. OnPress starts a routine that adds ticks to checkSum and runs
 * the long action at longTouchTime; OnRelease stops it and runs the short action if the sum is
 * still below that. OnDragStart cancels the timing.
 */
namespace Arcanith.Game;

/// <summary>Tells a short press from a long one; a drag is neither.</summary>
public sealed class TouchEventTrigger : Component
{
    private const float Tick = 0.1f;
    private const float DragSettle = 0.5f;

    private Routine? checkTouchTime;

    public float longTouchTime = 1;
    public Action? shortTouchAction;
    public Action? longTouchAction;

    public float checkSum { get; private set; }
    public bool nowDrag { get; private set; }
    public bool nowPress { get; private set; }

    public void OnPress()
    {
        if (nowPress || nowDrag)
            return;
        nowPress = true;
        checkSum = 0;
        checkTouchTime?.Stop();
        checkTouchTime = StartRoutine(Timing());
    }

    public void OnRelease()
    {
        nowPress = false;
        if (nowDrag)
            return;
        checkTouchTime?.Stop();
        if (checkSum < longTouchTime)
            shortTouchAction?.Invoke();
    }

    public void OnDragStart()
    {
        nowDrag = true;
        checkSum = 0;
        checkTouchTime?.Stop();
    }

    /// <summary>
    /// Keeps nowDrag set for another half second, in which a release runs no short action and a new
    /// press is ignored.
    /// </summary>
    public void OnDragOver() => Invoke(DragOverWait, DragSettle);

    private void DragOverWait() => nowDrag = false;

    private IEnumerable<Wait> Timing()
    {
        while (true)
        {
            // Adds before it waits: for a time of 1, the tenth tick comes after nine waits, about
            // 0.9 seconds.
            checkSum += Tick;
            if (checkSum >= longTouchTime - 0.0001f)
            {
                longTouchAction?.Invoke();
                yield break;
            }
            yield return Wait.Seconds(Tick);
        }
    }
}

/// <summary>A frames-per-second readout for developers: green at 30 and above, yellow below, red under 10.</summary>
public sealed class FrameUI : Component
{
    private float accum;
    private int frames;
    private float timeleft;

    public float updateInterval = 0.5f;

    public string frameText { get; private set; } = "";
    public Color frameColor { get; private set; } = Color.White;

    protected override void Start() => timeleft = updateInterval;

    protected override void Update()
    {
        timeleft -= Clock.Delta;
        accum += Clock.Current.TimeScale / Clock.Delta;
        frames++;
        if (timeleft > 0)
            return;
        // The mean of each frame's own rate: at time scale 1, deltas of 0.01 and 0.02 give (100 +
        // 50) / 2 = 75.
        var fps = accum / frames;
        frameText = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0:F2} FPS", fps);
        frameColor =
            fps < 10 ? Palette.Alert
            : fps < 30 ? Color.Hex("#ffd84d")
            : Color.Hex("#58dc72");
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
