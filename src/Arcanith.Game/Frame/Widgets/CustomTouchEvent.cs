namespace Arcanith.Game;

/// <summary>
/// A patch of the battlefield that answers touches: a press, its release, and a click when the press was short and
/// stayed put. Whatever lies over it on screen takes the touch first.
/// </summary>
public sealed class CustomTouchEvent : Widget
{
    private ClickData? pressed;

    public CustomTouchEvent() => Touchable = true;

    /// <summary>The longest press, in real seconds, that still clicks.</summary>
    public float _clickTime { get; set; } = 1;

    /// <summary>How far a click may move on either axis, in field units.</summary>
    public float _customEpsilon { get; set; } = 0.1f;

    /// <summary>Where the last touch was, in field units of this patch.</summary>
    public Vector2 _touchedPos { get; private set; }

    public event Action? onPress;
    public event Action? onRelease;
    public event Action? onClick;

    protected override void OnPress(Pointer pointer)
    {
        _touchedPos = Local(pointer) / BattleField.Unit;
        pressed = new ClickData(Clock.Current.RealTime, true, _touchedPos);
        onPress?.Invoke();
    }

    protected override void OnRelease(Pointer pointer)
    {
        if (pressed is not { } press)
            return;
        pressed = null;
        _touchedPos = Local(pointer) / BattleField.Unit;
        onRelease?.Invoke();
        var moved = Vector2.Abs(_touchedPos - press.pressPosition);
        if (
            Clock.Current.RealTime - press.pressTime <= _clickTime
            && moved.X < _customEpsilon
            && moved.Y < _customEpsilon
        )
            onClick?.Invoke();
    }

    /// <summary>One press: when, whether it may still click, and where.</summary>
    private readonly record struct ClickData(double pressTime, bool canClick, Vector2 pressPosition);
}
