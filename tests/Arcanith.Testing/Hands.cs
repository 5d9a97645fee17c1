namespace Arcanith.Testing;

/// <summary>
/// A player's hands on a running game: taps, drags, wheel turns and typing, sent as real input events at the place
/// a player would aim for, with the game stepping in between as it would in a window.
/// </summary>
public sealed class Hands(Application app, Action step)
{
    /// <summary>Taps the visible control whose label reads <paramref name="labelOrName"/> (or that is named so).</summary>
    public void Tap(string labelOrName)
    {
        var at = Aim(labelOrName);
        Tap(at);
    }

    /// <summary>Taps a point of the screen, in units.</summary>
    public void Tap(Vector2 at)
    {
        var pixel = app.Display.ToPixels(at);
        app.Input.PointerMove(pixel);
        app.Input.PointerDown(pixel);
        step();
        app.Input.PointerUp(pixel);
        step();
    }

    /// <summary>Presses, holds for a while without moving, and lets go.</summary>
    public void Hold(string labelOrName, double seconds)
    {
        var pixel = app.Display.ToPixels(Aim(labelOrName));
        app.Input.PointerDown(pixel);
        for (var steps = Math.Round(seconds * Clock.StepsPerSecond); steps > 0; steps--)
            step();
        app.Input.PointerUp(pixel);
        step();
    }

    /// <summary>Drags from a control by a distance in units, over some time, and lets go.</summary>
    public void Drag(string labelOrName, Vector2 by, double seconds = 0.2) => Drag(Aim(labelOrName), by, seconds);

    public void Drag(Vector2 from, Vector2 by, double seconds = 0.2)
    {
        var moves = Math.Max(2, (int)Math.Round(seconds * Clock.StepsPerSecond));
        app.Input.PointerDown(app.Display.ToPixels(from));
        step();
        for (var i = 1; i <= moves; i++)
        {
            app.Input.PointerMove(app.Display.ToPixels(from + by * i / moves));
            step();
        }
        app.Input.PointerUp(app.Display.ToPixels(from + by));
        step();
    }

    /// <summary>Turns the wheel over a control; positive scrolls the content down.</summary>
    public void Wheel(string labelOrName, float clicks) => Wheel(Aim(labelOrName), clicks);

    public void Wheel(Vector2 at, float clicks)
    {
        app.Input.Wheel(app.Display.ToPixels(at), clicks);
        step();
    }

    public void Type(string text)
    {
        app.Input.Type(text);
        step();
    }

    public void Press(Key key, KeyModifiers modifiers = KeyModifiers.None)
    {
        app.Input.KeyDown(key, modifiers);
        step();
    }

    /// <summary>The real frame, painted and written as PNG.</summary>
    public void Screenshot(string path) => app.Display.SavePng(path);

    /// <summary>The widget a tap on that label or name would be meant for.</summary>
    public Widget Find(string labelOrName) => Target(labelOrName).Control;

    /// <summary>Whether a tap would reach that control now: it shows, and nothing (a loading cover, say) lies over it.</summary>
    public bool CanTap(string labelOrName)
    {
        try
        {
            Aim(labelOrName);
            return true;
        }
        catch (InvalidOperationException)
        {
            return false;
        }
    }

    /// <summary>
    /// Every enabled button that a tap at its centre would reach now: in sight, uncovered, in front, and taking taps (one
    /// that lets them through, as an empty place, is not a control to a player).
    /// </summary>
    public List<Button> Reachable()
    {
        app.MakeCurrent();
        app.Display.Snapshot().Dispose();
        var reachable = new List<Button>();
        foreach (var button in app.Scene.Root.Descendants().OfType<Button>())
        {
            if (!button.Enabled || !button.Touchable || Hidden(button, button) is not null)
                continue;
            var hit = app.Input.HitTest(button.LocalToScreen(button.Bounds.Center));
            if (hit is not null && (hit.IsInside(button) || button.IsInside(hit) && hit is not Button))
                reachable.Add(button);
        }
        return reachable;
    }

    /// <summary>The centre of the control to tap, checked to be in sight and not covered.</summary>
    public Vector2 Aim(string labelOrName)
    {
        var (control, centre) = Target(labelOrName);
        var hit = app.Input.HitTest(centre);
        if (hit is null || !hit.IsInside(control) && !control.IsInside(hit))
            throw new InvalidOperationException(
                $"'{labelOrName}' is covered by {Describe(hit)} at {centre.X:0}, {centre.Y:0}."
            );
        return centre;
    }

    private (Widget Control, Vector2 Centre) Target(string labelOrName)
    {
        app.MakeCurrent();
        app.Display.Snapshot().Dispose();
        var matches = app
            .Scene.Root.Descendants()
            .Where(node => node.Name == labelOrName || node is Label label && label.Plain == labelOrName)
            .ToList();
        if (matches.Count == 0)
            throw new InvalidOperationException($"Nothing on screen is labelled or named '{labelOrName}'.");
        // The label itself must show: a player taps what they can read.
        var seen = matches.Where(node => Hidden(node, Control(node)) is null).Select(Control).Distinct().ToList();
        if (seen.Count == 0)
            throw new InvalidOperationException(
                $"'{labelOrName}' is there but hidden: {Hidden(matches[0], Control(matches[0]))}."
            );
        // Of several alike, the one a player sees in front.
        foreach (var control in seen)
        {
            var centre = control.LocalToScreen(control.Bounds.Center);
            var hit = app.Input.HitTest(centre);
            if (hit is not null && (hit.IsInside(control) || control.IsInside(hit)))
                return (control, centre);
        }
        return (seen[0], seen[0].LocalToScreen(seen[0].Bounds.Center));
    }

    /// <summary>The touchable control that a label or named node stands for: itself or what holds it.</summary>
    private static Widget Control(Node node)
    {
        for (var at = node; at is not null; at = at.Parent)
        {
            if (at is Widget { Touchable: true } touchable)
                return touchable;
        }
        return node as Widget
            ?? node.Ancestor<Widget>()
            ?? throw new InvalidOperationException($"'{node}' is no control.");
    }

    /// <summary>Why a label or named node, or its control, cannot be seen, or null when they can.</summary>
    private string? Hidden(Node shown, Widget control)
    {
        if (!shown.ActiveInScene || !control.ActiveInScene)
            return "it is switched off";
        for (Node? node = control; node is not null; node = node.Parent)
        {
            if (node.Alpha <= 0)
                return $"{node} is transparent";
            if (!node.TakesInput)
                return $"{node} takes no input";
        }
        var centre = control.LocalToScreen(control.Bounds.Center);
        for (var node = control.Parent; node is not null; node = node.Parent)
        {
            if (node.Mask is { } mask && !mask.Contains(node.ScreenToLocal(centre)))
                return $"it is scrolled or cut out of sight by {node}";
        }
        if (!app.Display.Screen.Contains(centre))
            return "it is off the screen";
        return control.Size.X <= 0 || control.Size.Y <= 0 ? "it has no size" : null;
    }

    private static string Describe(Widget? widget) =>
        widget is null ? "nothing that takes a touch"
        : widget.Descendants().OfType<Label>().FirstOrDefault() is { } label ? $"{widget} ('{label.Plain}')"
        : widget.ToString();
}
