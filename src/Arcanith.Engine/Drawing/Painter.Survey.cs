namespace Arcanith.Engine;

internal sealed partial class Painter
{
    private readonly Stack<PixelArea> clips = [];

    /// <summary>
    /// Where the last frame drew what the next one paints otherwise, though nothing is marked: sprites drawn from
    /// images of another size, and drawings that failed half-way.
    /// </summary>
    private readonly List<PixelArea> again = [];

    /// <summary>Set while nodes only say where they would draw: nothing is painted, nothing baked.</summary>
    private bool measuring;

    /// <summary>While measuring: what the drawing may reach, in the window's pixels.</summary>
    private PixelArea clip;

    /// <summary>While measuring: what the node's own drawing covered so far.</summary>
    private PixelArea measured;

    /// <summary>
    /// Finds what the next frame paints again. It walks down only to what is marked as changed, and for each node that
    /// changed adds where it and everything below it were when last looked at and where they are now; what did not
    /// change keeps what it covered. <paramref name="whole"/> looks at everything and damages the whole screen.
    /// </summary>
    public void Survey(Node root, Matrix3x2 toPixels, Damage into, bool whole)
    {
        (damage, measuring, clip) = (into, true, into.Limit);
        state = new State(toPixels, 1, Color.White, false);
        if (whole || root.Damaged)
        {
            Measure(root, FirstUncovered(root));
            into.AddWhole();
        }
        else if (root.LooksChanged && root.Active)
            Visit(root, FirstUncovered(root));
        foreach (var area in again)
            into.Add(area);
        (damage, measuring) = (null, false);
    }

    /// <summary>A node marked as changed, itself in place: its changes are below it.</summary>
    private void Visit(Node node, int firstChild = 0)
    {
        var (outer, outerClip) = (state, clip);
        state = Inside(node, outer);
        if (state.Alpha > 0.002f)
        {
            if (!node.Lost.IsEmpty)
                damage!.Add(node.Lost);
            node.Lost = PixelArea.Empty;
            ClipForContent(node);
            var covered = node.Drawn;
            var children = node.Children;
            for (var i = firstChild; i < children.Count; i++)
            {
                var child = children[i];
                if (child.Damaged)
                {
                    damage!.Add(child.Covered);
                    Measure(child);
                    damage!.Add(child.Covered);
                }
                else if (child.LooksChanged && child.Active)
                    Visit(child);
                covered = covered.Union(child.Covered);
            }
            node.Covered = covered.Intersect(clip);
        }
        (state, clip) = (outer, outerClip);
    }

    /// <summary>Looks again at where a node and everything below it draw, and clears their marks of damage.</summary>
    private void Measure(Node node, int firstChild = 0)
    {
        node.Damaged = false;
        node.Lost = PixelArea.Empty;
        node.Covered = node.Drawn = PixelArea.Empty;
        if (!node.Active)
            return;
        var (outer, outerClip) = (state, clip);
        state = Inside(node, outer);
        if (state.Alpha > 0.002f)
        {
            ClipForContent(node);
            var covered = node.Drawn = MeasureDraw(node);
            var children = node.Children;
            for (var i = firstChild; i < children.Count; i++)
            {
                Measure(children[i]);
                covered = covered.Union(children[i].Covered);
            }
            node.Covered = covered.Intersect(clip);
        }
        (state, clip) = (outer, outerClip);
    }

    /// <summary>Narrows the clip as painting the node's content does: to a still's image, and to the node's mask.</summary>
    private void ClipForContent(Node node)
    {
        if (node.Still && StillArea(node) is { } image)
            clip = clip.Intersect(new PixelArea(image.Left, image.Top, image.Right, image.Bottom));
        if (node.Mask is { } mask)
            clip = clip.Intersect(ClipArea(mask));
    }

    private PixelArea MeasureDraw(Node node)
    {
        if (broken.Contains(node))
            return PixelArea.Empty;
        measured = PixelArea.Empty;
        clips.Clear();
        try
        {
            node.Draw(this);
        }
        catch (Exception exception)
        {
            broken.Add(node);
            Application.Current.Report(exception);
            // Painting leaves it out from now on; where it drew last is painted again without it.
            return node.Covered;
        }
        finally
        {
            while (clips.Count > 0)
                PopMeasuredClip();
        }
        return measured;
    }

    /// <summary>What a node passes down: its place, alpha, tint and grey laid on those of what holds it.</summary>
    private State Inside(Node node, State outer) =>
        new(node.ToParent * outer.ToPixels, outer.Alpha * node.Alpha, outer.Tint * node.Tint, outer.Grey || node.Grey);

    private void Cover(PixelArea area) => measured = measured.Union(area.Intersect(clip));

    private void PushMeasuredClip(PixelArea area)
    {
        clips.Push(clip);
        clip = clip.Intersect(area);
    }

    private void PopMeasuredClip() => clip = clips.Pop();

    /// <summary>A sprite drawn from an image of another size, at these pixels of the canvas being painted.</summary>
    private void Unsettled(PixelArea area) =>
        again.Add(
            new PixelArea(
                area.Left + toWindow.X,
                area.Top + toWindow.Y,
                area.Right + toWindow.X,
                area.Bottom + toWindow.Y
            )
        );

    /// <summary>The pixels a rectangle of a node's space is clipped to, as <see cref="ClipTo"/> clips the canvas.</summary>
    private PixelArea ClipArea(Rect area)
    {
        var m = state.ToPixels;
        var r = area.Transform(m);
        if (m.M12 != 0 || m.M21 != 0)
            return PixelArea.Around(r).Inflate(1);
        var (left, top) = ((int)MathF.Round(r.X), (int)MathF.Round(r.Y));
        return new PixelArea(left, top, left + (int)MathF.Round(r.Width), top + (int)MathF.Round(r.Height));
    }

    /// <summary>The pixels that a filtered drawing into a rectangle of pixel space may touch.</summary>
    private static PixelArea AroundFiltered(Rect area) => PixelArea.Around(area).Inflate(1);
}
