namespace Arcanith.Game;

/// <summary>
/// The tutorial's arrow: it waits until its control is on screen, then bobs beside it and opens a hole in the
/// tutorial's touch guard over it. Pressing the control does what the control does, then the tutorial goes on.
/// </summary>
public sealed class TutorialArrow(Component owner, Image ArrowObject, Overlay guard)
{
    private const float ArrowSize = 72;
    private const float Bob = 14;

    private Routine? waiting;
    private Tween? arrowSqc;
    private Button? target;
    private Action? targetClicked;
    private Action? arrowTouchAction;

    /// <summary>The control the arrow points at now, once it is on screen.</summary>
    public Widget? Target { get; private set; }

    public bool Pointing => ArrowObject.Active;

    /// <summary>Pointing at a control whose press the tour waits for.</summary>
    public bool Waits => arrowTouchAction is not null;

    public void Show(string targetName, Action? action)
    {
        Hide();
        arrowTouchAction = action;
        waiting = owner.StartRoutine(WaitFor(targetName));
    }

    /// <summary>The pointed control was pressed.</summary>
    public void TouchedTarget()
    {
        var action = arrowTouchAction;
        Hide();
        action?.Invoke();
    }

    public void Hide()
    {
        waiting?.Stop();
        arrowSqc?.Kill();
        ArrowObject.Active = false;
        guard.Hole = null;
        if (target is not null)
            target.Clicked = targetClicked;
        (target, targetClicked, Target, arrowTouchAction) = (null, null, null, null);
    }

    private IEnumerable<Wait> WaitFor(string targetName)
    {
        Widget? found;
        while ((found = Find(targetName)) is null)
            yield return Wait.Frame;
        Point(found);
    }

    private void Point(Widget control)
    {
        Target = control;
        var area = new Rect(control.LocalToScreen(Vector2.Zero), control.Size);
        guard.Hole = new Rect(guard.ScreenToLocal(area.Position), area.Size);
        ArrowObject.Active = true;
        // The arrow points down at the control from above it; a control too near the top gets it from below.
        var above = area.Y >= ArrowSize + Bob;
        ArrowObject.Rotation = above ? 0 : 180;
        var start = new Vector2(area.Center.X - ArrowSize / 2, above ? area.Y - ArrowSize - Bob : area.Bottom + Bob);
        ArrowObject.Position = start;
        arrowSqc = ArrowObject
            .TweenPosition(start + new Vector2(0, above ? Bob : -Bob), 0.3f)
            .Eased(Ease.OutQuart)
            .Yoyo();
        if (arrowTouchAction is null || control is not Button button)
            return;
        target = button;
        targetClicked = button.Clicked;
        button.Clicked = () =>
        {
            targetClicked?.Invoke();
            TouchedTarget();
        };
    }

    private static Widget? Find(string name) =>
        Scene
            .Active.Root.Descendants()
            .OfType<Widget>()
            .FirstOrDefault(node => node.Name == name && node.ActiveInScene && node.Size.X > 0);
}
