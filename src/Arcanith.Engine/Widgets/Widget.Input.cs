namespace Arcanith.Engine;

/// <summary>Where the pointer is, in screen units, and where it went down.</summary>
public readonly record struct Pointer(Vector2 Position, Vector2 Start, Vector2 Delta)
{
    public Vector2 Moved => Position - Start;
}

public partial class Widget
{
    /// <summary>Takes the pointer: what is under it gets nothing, as with a button or a blocking overlay.</summary>
    public bool Touchable
    {
        get;
        set => Changed(ref field, value);
    }

    /// <summary>Takes typed text and keys while it has the focus.</summary>
    public virtual bool Focusable => false;

    /// <summary>Wants every move of a press as a drag at once, as a slider does.</summary>
    protected internal virtual bool DragsAtOnce => false;

    public bool IsFocused => Application.Current.Input.Focused == this;

    /// <summary>Whether a point of its own space takes a touch: anywhere on it, unless it says otherwise.</summary>
    protected internal virtual bool Hits(Vector2 local) => Bounds.Contains(local);

    /// <summary>The pointer's place in this widget's own space.</summary>
    public Vector2 Local(Pointer pointer) => ScreenToLocal(pointer.Position);

    protected internal virtual void OnHover(bool over) { }

    protected internal virtual void OnPress(Pointer pointer) { }

    /// <summary>The press ended, by a release or because a drag took it over.</summary>
    protected internal virtual void OnRelease(Pointer pointer) { }

    /// <summary>Released over the widget it was pressed on, without a drag.</summary>
    protected internal virtual void OnClick(Pointer pointer) { }

    /// <summary>
    /// A press on this widget or one inside it has moved far enough to be a drag: answer true to take it. A button
    /// inside a scroll view answers false, so that the scroll view takes the drag.
    /// </summary>
    protected internal virtual bool OnDragStart(Pointer pointer) => false;

    protected internal virtual void OnDrag(Pointer pointer) { }

    protected internal virtual void OnDragEnd(Pointer pointer) { }

    /// <summary>Wheel clicks over this widget; answer true if they were used.</summary>
    protected internal virtual bool OnWheel(float clicks) => false;

    protected internal virtual bool OnKey(Key key, KeyModifiers modifiers) => false;

    protected internal virtual void OnText(string text) { }

    protected internal virtual void OnCompose(string text, int caret) { }

    protected internal virtual void OnFocus(bool focused) { }

    /// <summary>Where an input method should show its box, in screen units, while this widget has the focus.</summary>
    protected internal virtual Rect? TextArea => null;
}
