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
/// test's taps are.
/// </summary>
public sealed class Input
{
    /// <summary>A text field has focus: the host should start text input and place the IME box here (screen units).</summary>
    public Rect? TextArea { get; internal set; }

    /// <summary>Text to put on the clipboard; the host takes it and sets it to null.</summary>
    public string? CopiedText { get; set; }

    public void PointerDown(Vector2 pixel) { }

    public void PointerMove(Vector2 pixel) { }

    public void PointerUp(Vector2 pixel) { }

    /// <summary>Wheel clicks; positive scrolls the content down.</summary>
    public void Wheel(Vector2 pixel, float clicks) { }

    public void KeyDown(Key key, KeyModifiers modifiers = KeyModifiers.None) { }

    /// <summary>Committed text: typed, pasted or finished by the IME.</summary>
    public void Type(string text) { }

    /// <summary>The IME's unfinished text, with its caret; empty when the composition ends.</summary>
    public void Compose(string text, int caret) { }
}
