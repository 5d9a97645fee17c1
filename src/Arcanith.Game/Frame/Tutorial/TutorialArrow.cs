namespace Arcanith.Game;

/// <summary>
/// The tutorial's arrow: it waits until its control is on screen, then bobs at its side and opens a hole in the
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

    /// <summary>The screen area the arrow sweeps as it bobs.</summary>
    public Rect Area { get; private set; }

    /// <summary>Raised when the arrow reaches its control, with the screen area of the control and the arrow.</summary>
    public event Action<Rect>? Pointed;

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
        var (start, rotation, towards) = Beside(area, control);
        ArrowObject.Rotation = rotation;
        ArrowObject.Position = start;
        arrowSqc = ArrowObject.TweenPosition(start + towards * Bob, 0.3f).Eased(Ease.OutQuart).Yoyo();
        Area = Swept(start, towards);
        var arrowArea = new Rect(guard.LocalToScreen(start - new Vector2(Bob)), new Vector2(ArrowSize + 2 * Bob));
        Pointed?.Invoke(area.Union(arrowArea));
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

    /// <summary>
    /// Where the arrow bobs, its turn and the way it points. It sits at the control's side where there is room, so
    /// that it covers no label above or below the control; a control with no room at either side gets it from above,
    /// or from below when it is too near the top. Of the places with room, the first that covers no other button wins
    /// (the extract button's left side is the enhance button).
    /// </summary>
    private (Vector2 Start, float Rotation, Vector2 Towards) Beside(Rect area, Widget control)
    {
        var screenLeft = guard.LocalToScreen(Vector2.Zero).X;
        var screenRight = guard.LocalToScreen(guard.Size).X;
        var middle = area.Center.Y - ArrowSize / 2;
        var left = area.Center.X - ArrowSize / 2;
        var places = new List<(Vector2 Start, float Rotation, Vector2 Towards)>();
        if (area.X - ArrowSize - Bob >= screenLeft)
            places.Add((new Vector2(area.X - ArrowSize - Bob, middle), -90, Vector2.UnitX));
        if (area.Right + ArrowSize + Bob <= screenRight)
            places.Add((new Vector2(area.Right + Bob, middle), 90, -Vector2.UnitX));
        if (area.Y >= ArrowSize + Bob)
            places.Add((new Vector2(left, area.Y - ArrowSize - Bob), 0, Vector2.UnitY));
        var below = (new Vector2(left, area.Bottom + Bob), 180f, -Vector2.UnitY);
        places.Add(below);
        var others = OtherButtons(control, area);
        foreach (var place in places)
        {
            var swept = Swept(place.Start, place.Towards);
            if (!others.Any(button => button.Overlaps(swept)))
                return place;
        }
        return places[0];
    }

    private Rect Swept(Vector2 start, Vector2 towards)
    {
        var corner = guard.LocalToScreen(start);
        var size = guard.LocalToScreen(start + new Vector2(ArrowSize)) - corner;
        var from = new Rect(corner, size);
        var to = new Rect(guard.LocalToScreen(start + towards * Bob), size);
        return from.Union(to);
    }

    /// <summary>
    /// The screen areas of the buttons around the pointed control: those of its row and the group that holds the row.
    /// </summary>
    private static List<Rect> OtherButtons(Widget control, Rect area) =>
        [
            .. (control.Parent?.Parent ?? control)
                .Descendants()
                .OfType<Button>()
                .Where(button => button.ActiveInScene && button != control && button.Size.X > 0)
                .Where(button => !button.IsInside(control) && !control.IsInside(button))
                .Select(button =>
                {
                    var corner = button.LocalToScreen(Vector2.Zero);
                    return new Rect(corner, button.LocalToScreen(button.Size) - corner);
                })
                .Where(rect => !rect.Contains(area)),
        ];

    private static Widget? Find(string name) =>
        Scene
            .Active.Root.Descendants()
            .OfType<Widget>()
            .FirstOrDefault(node => node.Name == name && node.ActiveInScene && node.Size.X > 0);
}
