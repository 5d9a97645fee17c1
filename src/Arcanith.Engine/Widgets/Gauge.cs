namespace Arcanith.Engine;

/// <summary>A track filled from the left to show a share: hit points, capacity, progress.</summary>
public class Gauge : Box
{
    private readonly Box fill;

    public Gauge(BoxStyle track, BoxStyle fillStyle)
        : base(track)
    {
        Add(fill = new Box(fillStyle));
    }

    public BoxStyle Fill
    {
        get => fill.Style!;
        set => fill.Style = value;
    }

    /// <summary>From 0 to 1.</summary>
    public float Value
    {
        get;
        set => Resized(ref field, float.IsFinite(value) ? Math.Clamp(value, 0, 1) : 0);
    }

    /// <summary>Fills to the share a value gives, following it while on show (see <see cref="Node.Follow"/>).</summary>
    public Gauge Bind<T>(IBindable<T> value, Func<T, float> share)
    {
        Follow(value, v => Value = share(v));
        return this;
    }

    protected override void ArrangeContent(Rect content)
    {
        base.ArrangeContent(content);
        // The fill keeps its rounded end down to a round dot; below that it is cut off where the value ends.
        var length = MathF.Round(content.Width * Value);
        var shortest = Math.Min(content.Height, content.Width);
        fill.Arrange(content with { Width = Math.Max(length, shortest) });
        fill.Mask = length < shortest ? new Rect(-8, -8, length + 8, content.Height + 16) : null;
        fill.Active = Value > 0;
    }
}

/// <summary>A gauge that the player drags to set a value between 0 and 1.</summary>
public class Slider : Gauge
{
    private readonly Box knob;

    public Slider(BoxStyle track, BoxStyle fill, BoxStyle knobStyle, float knobSize)
        : base(track, fill)
    {
        Touchable = true;
        Add(
            knob = new Box(knobStyle)
            {
                Width = knobSize,
                Height = knobSize,
                Anchor = new Vector2(0, 0.5f),
            }
        );
    }

    /// <summary>Called with the new value as the player drags.</summary>
    public Action<float>? Changed { get; set; }

    protected internal override bool DragsAtOnce => true;

    protected internal override void OnPress(Pointer pointer) => Follow(pointer);

    protected internal override bool OnDragStart(Pointer pointer) => true;

    protected internal override void OnDrag(Pointer pointer) => Follow(pointer);

    protected override void ArrangeContent(Rect content)
    {
        base.ArrangeContent(content);
        PlaceKnob();
    }

    private void Follow(Pointer pointer)
    {
        var value = Size.X > 0 ? Local(pointer).X / Size.X : 0;
        var before = Value;
        Value = value;
        PlaceKnob();
        if (Value != before)
            Changed?.Invoke(Value);
    }

    private void PlaceKnob() => knob.Position = new Vector2(MathF.Round(Size.X * Value - knob.Size.X / 2), 0);
}

/// <summary>A widget that takes every touch on it and keeps it from what lies below: the shade behind a dialog.</summary>
public class Overlay : Box
{
    public Overlay(BoxStyle? shade = null, Action? tapped = null)
        : base(shade)
    {
        Touchable = true;
        Tapped = tapped;
    }

    /// <summary>Called on a tap on the overlay itself, outside whatever it holds: the place to close a dialog.</summary>
    public Action? Tapped { get; set; }

    /// <summary>
    /// A window in the overlay, in its own space, through which touches reach what is below and which the shade
    /// leaves clear: the one button a tutorial step lets the player press.
    /// </summary>
    public Rect? Hole
    {
        get;
        set => Changed(ref field, value);
    }

    protected internal override bool Hits(Vector2 local) => base.Hits(local) && Hole?.Contains(local) != true;

    internal override void Draw(Painter painter)
    {
        if (Hole is not { } hole)
        {
            base.Draw(painter);
            return;
        }
        painter.PushClipOut(hole);
        base.Draw(painter);
        painter.PopClip();
    }

    protected internal override void OnClick(Pointer pointer)
    {
        foreach (var held in Widgets())
        {
            if (held.Bounds.Contains(held.Local(pointer)))
                return;
        }
        Tapped?.Invoke();
    }
}
