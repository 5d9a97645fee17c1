namespace Arcanith.Engine;

/// <summary>Keys that the game reacts to. Anything typed as text comes through <see cref="Input.Type"/> instead.</summary>
public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Tab,
    A,
    C,
    V,
    X,
}

[Flags]
public enum KeyModifiers
{
    None = 0,
    Shift = 1,
    Control = 2,
}

/// <summary>
/// The host's input, in window pixels. Each event is handled at once, between two steps of the game, exactly as a
/// test's taps are. A press goes to the front-most touchable widget under it; a press that moves far enough becomes
/// a drag, taken by that widget or the nearest one around it that wants it.
/// </summary>
public sealed class Input
{
    /// <summary>How far, in units, a press moves before it is a drag rather than a tap.</summary>
    public const float DragDistance = 30;

    private readonly Application app;
    private Widget? pressed;
    private Widget? dragging;
    private Widget? hovered;
    private Vector2 start;
    private Vector2 last;

    internal Input(Application app) => this.app = app;

    /// <summary>A text field has focus: the host should start text input and place the IME box here (screen units).</summary>
    public Rect? TextArea => Focused?.TextArea;

    /// <summary>Text to put on the clipboard; the host takes it and sets it to null.</summary>
    public string? CopiedText { get; set; }

    /// <summary>The widget that typed text and keys go to.</summary>
    public Widget? Focused { get; private set; }

    /// <summary>The pointer's last place, in screen units.</summary>
    public Vector2 Position => last;

    /// <summary>A key that no focused widget took: Escape is the back key.</summary>
    public event Action<Key, KeyModifiers>? KeyPressed;

    public void PointerDown(Vector2 pixel)
    {
        var at = Prepare(pixel);
        start = at;
        pressed = HitTest(at);
        dragging = null;
        Focus(pressed is { Focusable: true } ? pressed : null);
        Send(pressed, w => w.OnPress(Here(at)));
    }

    public void PointerMove(Vector2 pixel)
    {
        var before = last;
        var at = Prepare(pixel);
        var pointer = new Pointer(at, start, at - before);
        if (dragging is not null)
        {
            Send(dragging, w => w.OnDrag(pointer));
            return;
        }
        if (pressed is not null)
        {
            if (pressed.DragsAtOnce || Vector2.Distance(at, start) >= DragDistance)
                StartDrag(pointer);
            return;
        }
        var over = HitTest(at);
        if (over == hovered)
            return;
        Send(hovered, w => w.OnHover(false));
        hovered = over;
        Send(hovered, w => w.OnHover(true));
    }

    public void PointerUp(Vector2 pixel)
    {
        var at = Prepare(pixel);
        var pointer = Here(at);
        if (dragging is { } drag)
        {
            dragging = null;
            Send(drag, w => w.OnDragEnd(pointer));
            return;
        }
        if (pressed is not { } target)
            return;
        pressed = null;
        var over = HitTest(at);
        Send(target, w => w.OnRelease(pointer));
        if (over is not null && over.IsInside(target) && target.ActiveInScene)
            Send(target, w => w.OnClick(pointer));
    }

    /// <summary>Wheel clicks; positive scrolls the content down.</summary>
    public void Wheel(Vector2 pixel, float clicks)
    {
        var at = Prepare(pixel);
        for (Node? node = HitTest(at); node is not null; node = node.Parent)
        {
            if (node is Widget widget && Ask(widget, w => w.OnWheel(clicks)))
                return;
        }
    }

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        app.MakeCurrent();
        if (Focused is { ActiveInScene: false })
            Focus(null);
        if (Focused is { } focused && Ask(focused, w => w.OnKey(key, modifiers)))
            return;
        app.Guard(() => KeyPressed?.Invoke(key, modifiers));
    }

    /// <summary>Committed text: typed, pasted or finished by the IME.</summary>
    public void Type(string text)
    {
        app.MakeCurrent();
        Send(Focused, w => w.OnText(text));
    }

    /// <summary>What the clipboard held when the player asked to paste.</summary>
    public void Paste(string text) => Type(text.ReplaceLineEndings(" "));

    /// <summary>The IME's unfinished text, with its caret; empty when the composition ends.</summary>
    public void Compose(string text, int caret)
    {
        app.MakeCurrent();
        Send(Focused, w => w.OnCompose(text, caret));
    }

    /// <summary>Gives typed text to a widget, or to nobody.</summary>
    public void Focus(Widget? widget)
    {
        if (widget == Focused)
            return;
        var old = Focused;
        Focused = widget;
        Send(old, w => w.OnFocus(false));
        Send(widget, w => w.OnFocus(true));
    }

    /// <summary>The front-most touchable widget at a point of the screen, if any.</summary>
    public Widget? HitTest(Vector2 units)
    {
        app.MakeCurrent();
        app.Display.LayOut();
        return Hit(app.Scene.Root, units, Matrix3x2.Identity);
    }

    private static Widget? Hit(Node node, Vector2 point, Matrix3x2 parentToScreen)
    {
        if (!node.Active || !node.TakesInput || node.Alpha <= 0)
            return null;
        var toScreen = node.ToParent * parentToScreen;
        if (!Matrix3x2.Invert(toScreen, out var toLocal))
            return null;
        var local = Vector2.Transform(point, toLocal);
        if (node.Mask is { } mask && !mask.Contains(local))
            return null;
        var children = node.Children;
        for (var i = children.Count - 1; i >= 0; i--)
        {
            if (Hit(children[i], point, toScreen) is { } hit)
                return hit;
        }
        return node is Widget { Touchable: true } widget && widget.Hits(local) ? widget : null;
    }

    private void StartDrag(Pointer pointer)
    {
        for (Node? node = pressed; node is not null; node = node.Parent)
        {
            if (node is not Widget widget || !Ask(widget, w => w.OnDragStart(pointer)))
                continue;
            // The drag takes the press over: whatever was pressed lets go without a click.
            var target = pressed!;
            pressed = null;
            dragging = widget;
            Send(target, w => w.OnRelease(pointer));
            // The first drag carries the whole way from the press, so that the content stays under the finger.
            Send(widget, w => w.OnDrag(pointer with { Delta = pointer.Moved }));
            return;
        }
    }

    private Vector2 Prepare(Vector2 pixel)
    {
        app.MakeCurrent();
        app.Display.LayOut();
        last = app.Display.ToUnits(pixel);
        return last;
    }

    private Pointer Here(Vector2 at) => new(at, start, Vector2.Zero);

    private void Send(Widget? widget, Action<Widget> handle)
    {
        if (widget is not null)
            app.Guard(() => handle(widget));
    }

    private bool Ask(Widget widget, Func<Widget, bool> handle)
    {
        var answer = false;
        app.Guard(() => answer = handle(widget));
        return answer;
    }
}
