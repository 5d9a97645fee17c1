namespace Arcanith.Testing;

public sealed partial class TestGame
{
    /// <summary>Sends real pointer and key events to the game, as a player in a window would.</summary>
    public Hands Hands => new(App, Step);

    /// <summary>
    /// Taps the visible control whose label reads this in the current language, or that is named so. Fails if it is
    /// missing, hidden or covered by another control.
    /// </summary>
    public void Tap(string labelOrName) => Hands.Tap(labelOrName);

    public void Type(string text) => Hands.Type(text);

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None) => Hands.Press(key, modifiers);

    public void Drag(string labelOrName, Vector2 by, double seconds = 0.2) => Hands.Drag(labelOrName, by, seconds);

    public void Wheel(string labelOrName, float clicks) => Hands.Wheel(labelOrName, clicks);

    /// <summary>Paints the real frame and writes it as PNG.</summary>
    public void Screenshot(string path) => Hands.Screenshot(path);
}
