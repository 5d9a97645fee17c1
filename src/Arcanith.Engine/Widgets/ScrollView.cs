namespace Arcanith.Engine;

/// <summary>
/// A window onto content taller (or wider) than itself. It scrolls by the wheel and by dragging, also when the drag
/// starts on a button inside it, and glides on after a flick until friction stops it. Content never leaves a gap at
/// either end.
/// </summary>
public class ScrollView : Widget
{
    /// <summary>Units a wheel click scrolls.</summary>
    public const float WheelStep = 90;

    /// <summary>How quickly a glide slows: the share of speed kept after one second.</summary>
    private const float KeptPerSecond = 0.06f;

    private const float SlowestGlide = 30;

    private readonly List<(double Time, float Offset)> recent = [];
    private Widget? content;
    private Routine? glide;

    public ScrollView(Widget? content = null, bool horizontal = false)
    {
        Horizontal = horizontal;
        // Behind its content: a press between the buttons inside still starts a drag.
        Touchable = true;
        if (content is not null)
            Content = content;
    }

    public bool Horizontal { get; }

    /// <summary>What scrolls: laid out at its full length along the axis, and at the view's size across it.</summary>
    public Widget? Content
    {
        get => content;
        set
        {
            content?.Destroy();
            content = value;
            if (value is not null)
                Add(value);
        }
    }

    /// <summary>How far the content is scrolled, in units from its start.</summary>
    public float Offset
    {
        get;
        private set
        {
            var clamped = Math.Clamp(value, 0, MaxOffset);
            if (clamped == field)
                return;
            field = clamped;
            Scrolled();
        }
    }

    /// <summary>The speed of the glide now, in units a second.</summary>
    public float Velocity { get; private set; }

    public float MaxOffset => Math.Max(0, ContentLength - Along(Size));

    /// <summary>The length of the content along the axis.</summary>
    protected virtual float ContentLength => content is null ? 0 : Along(content.Size);

    public void ScrollTo(float offset)
    {
        StopGlide();
        Offset = offset;
    }

    /// <summary>Scrolls just enough to show a stretch of the content.</summary>
    public void Reveal(float start, float length)
    {
        if (start < Offset)
            ScrollTo(start);
        else if (start + length > Offset + Along(Size))
            ScrollTo(start + length - Along(Size));
    }

    protected override Vector2 MeasureContent(Vector2 available) =>
        content is null ? Vector2.Zero : Across(content.Measure(Open(available)), available);

    protected override void ArrangeContent(Rect content)
    {
        Mask = Bounds;
        if (this.content is { } inner)
        {
            var length = Along(inner.Measure(Open(content.Size)));
            inner.Arrange(
                Horizontal
                    ? new Rect(content.X, content.Y, Math.Max(length, content.Width), content.Height)
                    : new Rect(content.X, content.Y, content.Width, Math.Max(length, content.Height))
            );
        }
        Offset = Offset;
        Scrolled();
    }

    protected internal override bool OnWheel(float clicks)
    {
        if (MaxOffset <= 0)
            return false;
        StopGlide();
        Offset += clicks * WheelStep;
        return true;
    }

    protected internal override bool OnDragStart(Pointer pointer)
    {
        var moved = pointer.Moved;
        if (Horizontal ? MathF.Abs(moved.X) < MathF.Abs(moved.Y) : MathF.Abs(moved.Y) < MathF.Abs(moved.X))
            return false;
        StopGlide();
        recent.Clear();
        return true;
    }

    protected internal override void OnDrag(Pointer pointer)
    {
        Offset -= Along(pointer.Delta);
        var now = Clock.Current.RealTime;
        recent.Add((now, Offset));
        recent.RemoveAll(sample => now - sample.Time > 0.12);
    }

    protected internal override void OnDragEnd(Pointer pointer)
    {
        if (recent.Count < 2)
            return;
        var (first, last) = (recent[0], recent[^1]);
        var span = (float)(last.Time - first.Time);
        Velocity = span > 0 ? (last.Offset - first.Offset) / span : 0;
        if (MathF.Abs(Velocity) > SlowestGlide)
            glide = Run(Glide());
    }

    /// <summary>The content has moved: what is shown must follow.</summary>
    protected virtual void Scrolled()
    {
        if (content is not null)
            content.Position = Horizontal ? new Vector2(-MathF.Round(Offset), 0) : new Vector2(0, -MathF.Round(Offset));
    }

    protected float Along(Vector2 v) => Horizontal ? v.X : v.Y;

    private Vector2 Open(Vector2 available) =>
        Horizontal ? available with { X = float.PositiveInfinity } : available with { Y = float.PositiveInfinity };

    private Vector2 Across(Vector2 wanted, Vector2 available) =>
        Horizontal
            ? new Vector2(Math.Min(wanted.X, available.X), wanted.Y)
            : new Vector2(wanted.X, Math.Min(wanted.Y, available.Y));

    private void StopGlide()
    {
        glide?.Stop();
        glide = null;
        Velocity = 0;
    }

    private IEnumerable<Wait> Glide()
    {
        while (MathF.Abs(Velocity) > SlowestGlide)
        {
            yield return Wait.Frame;
            var before = Offset;
            Offset += Velocity * Clock.RealDelta;
            if (Offset == before)
                break;
            Velocity *= MathF.Pow(KeptPerSecond, Clock.RealDelta);
        }
        Velocity = 0;
    }
}
