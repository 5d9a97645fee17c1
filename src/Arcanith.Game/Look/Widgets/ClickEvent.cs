namespace Arcanith.Game;

/// <summary>
/// A button that sits in a scrolling list. A drag of more than <see cref="ScrollDetactValue"/> units scrolls the
/// list and presses nothing; a tap makes the button dip to <see cref="minSizeVal"/> and back, and raises its action.
/// </summary>
public class ClickEvent : Button
{
    /// <summary>How far a press may move and still be a tap: the input's own drag distance.</summary>
    public const float ScrollDetactValue = Input.DragDistance;

    private const float DipSeconds = 0.06f;

    public ClickEvent(ButtonLook look, Action? pointerUp = null)
        : base(look)
    {
        PointerUpEvent = pointerUp;
        PressScale = 1;
        Clicked = PointerUp;
    }

    /// <summary>The button's action; raising it directly presses the button, as the tutorial does.</summary>
    public Action? PointerUpEvent { get; set; }

    public Vector2 minSizeVal { get; set; } = new(0.9f);

    /// <summary>Dips when tapped; without it the action comes alone.</summary>
    public bool BtnAnimUse { get; set; } = true;

    private void PointerUp()
    {
        if (BtnAnimUse)
        {
            this.KillTweens();
            Scale = Vector2.One;
            this.TweenScale(minSizeVal, DipSeconds).Eased(Ease.OutQuad).Yoyo(2);
        }
        PointerUpEvent?.Invoke();
    }
}
