namespace Arcanith.Engine;

/// <summary>
/// Children one after another along an axis with a gap between them. Each takes the length it asks for; those that
/// grow share what is left. Across the axis each stretches or sits as its <see cref="Widget.Align"/> says.
/// </summary>
public abstract class Stack(bool horizontal, float gap) : Widget
{
    public float Gap
    {
        get;
        set => Resized(ref field, value);
    } = gap;

    /// <summary>Where the children sit along the axis when none of them grows.</summary>
    public Align Justify
    {
        get;
        set => Resized(ref field, value);
    } = Align.Start;

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var room = Flip(available);
        float along = 0,
            side = 0,
            growth = 0;
        var count = 0;
        foreach (var child in Widgets())
        {
            count++;
            if (child.Grows > 0)
            {
                growth += child.Grows;
                continue;
            }
            var size = Flip(child.Measure(Flip(new Vector2(float.PositiveInfinity, room.Y))));
            along += size.X;
            side = Math.Max(side, size.Y);
        }
        var gaps = Gap * Math.Max(0, count - 1);
        if (growth > 0)
        {
            // Those that grow share what is left, and are measured at their share: a wrapping label in a row then
            // asks for as many lines as it will need.
            var spare = float.IsFinite(room.X) ? Math.Max(0, room.X - along - gaps) : float.PositiveInfinity;
            foreach (var child in Widgets())
            {
                if (child.Grows > 0)
                {
                    var length = float.IsFinite(spare) ? spare * child.Grows / growth : float.PositiveInfinity;
                    side = Math.Max(side, Flip(child.Measure(Flip(new Vector2(length, room.Y)))).Y);
                }
            }
        }
        return Flip(new Vector2(along + gaps, side));
    }

    // Kept between layouts, which come often: a row that arranges itself allocates nothing.
    private readonly List<Widget> arranged = [];
    private float[] lengths = [];

    protected override void ArrangeContent(Rect content)
    {
        arranged.Clear();
        foreach (var child in Widgets())
            arranged.Add(child);
        if (arranged.Count == 0)
            return;
        var box = Flip(content.Size);
        if (lengths.Length < arranged.Count)
            lengths = new float[arranged.Count];
        Array.Clear(lengths);
        float fixedLength = 0,
            growth = 0;
        for (var i = 0; i < arranged.Count; i++)
        {
            var child = arranged[i];
            if (child.Grows > 0)
                growth += child.Grows;
            else
                fixedLength += lengths[i] = Flip(child.Measure(Flip(new Vector2(box.X, box.Y)))).X;
        }
        var room = box.X - Gap * (arranged.Count - 1);
        if (fixedLength > room && fixedLength > 0)
        {
            // Too long for the room: everything gives way alike, so that nothing spills over the edge.
            var share = Math.Max(0, room) / fixedLength;
            for (var i = 0; i < arranged.Count; i++)
                lengths[i] *= share;
            fixedLength = Math.Max(0, room);
        }
        var spare = Math.Max(0, room - fixedLength);
        for (var i = 0; i < arranged.Count; i++)
        {
            if (arranged[i].Grows > 0)
                lengths[i] = spare * arranged[i].Grows / growth;
        }
        var used = Gap * (arranged.Count - 1);
        for (var i = 0; i < arranged.Count; i++)
            used += lengths[i];
        var at =
            growth > 0
                ? 0
                : Justify switch
                {
                    Align.Center => (box.X - used) / 2,
                    Align.End => box.X - used,
                    _ => 0,
                };
        for (var i = 0; i < arranged.Count; i++)
        {
            var child = arranged[i];
            var wanted = Flip(child.Measure(Flip(new Vector2(lengths[i], box.Y)))).Y;
            var (offset, thickness) = child.Align switch
            {
                Align.Start => (0f, Math.Min(wanted, box.Y)),
                Align.Center => ((box.Y - Math.Min(wanted, box.Y)) / 2, Math.Min(wanted, box.Y)),
                Align.End => (box.Y - Math.Min(wanted, box.Y), Math.Min(wanted, box.Y)),
                _ => (0f, box.Y),
            };
            // Each edge on a whole unit. A child that does not grow keeps its measured length whole, wherever its
            // start falls: rounding both of its edges could take a unit off it, and a text measured to fit would
            // then break or shrink. Those that grow take up the difference.
            var start = MathF.Round(at);
            var end = arranged[i].Grows > 0 ? MathF.Round(at + lengths[i]) : start + MathF.Round(lengths[i]);
            var place = Flip(new Vector2(start, MathF.Round(offset)));
            child.Arrange(new Rect(content.Position + place, Flip(new Vector2(end - start, MathF.Round(thickness)))));
            at = end + Gap;
        }
        arranged.Clear();
    }

    private Vector2 Flip(Vector2 v) => horizontal ? v : new Vector2(v.Y, v.X);
}

/// <summary>Children side by side, left to right.</summary>
public class Row(float gap = 0) : Stack(horizontal: true, gap);

/// <summary>Children one below another.</summary>
public class Column(float gap = 0) : Stack(horizontal: false, gap);

/// <summary>Children in cells of equal width, so many to a line, line after line.</summary>
public class Grid(int columns, float gap = 0) : Widget
{
    public int Columns
    {
        get;
        set => Resized(ref field, Math.Max(1, value));
    } = Math.Max(1, columns);

    public float Gap
    {
        get;
        set => Resized(ref field, value);
    } = gap;

    /// <summary>A cell's height over its width; square by default.</summary>
    public float CellAspect
    {
        get;
        set => Resized(ref field, value);
    } = 1;

    /// <summary>The width of one cell when the grid is <paramref name="width"/> wide.</summary>
    public float CellWidth(float width) => Math.Max(0, (width - Gap * (Columns - 1)) / Columns);

    protected override Vector2 MeasureContent(Vector2 available)
    {
        var count = Widgets().Count();
        var width = float.IsFinite(available.X) ? available.X : 0;
        var lines = (count + Columns - 1) / Columns;
        var cell = CellWidth(width) * CellAspect;
        return new Vector2(width, lines * cell + Math.Max(0, lines - 1) * Gap);
    }

    protected override void ArrangeContent(Rect content)
    {
        var width = CellWidth(content.Width);
        var height = width * CellAspect;
        var index = 0;
        foreach (var child in Widgets())
        {
            var (line, column) = Math.DivRem(index++, Columns);
            var x = MathF.Round(content.X + column * (width + Gap));
            var y = MathF.Round(content.Y + line * (height + Gap));
            var right = MathF.Round(content.X + column * (width + Gap) + width);
            child.Arrange(new Rect(x, y, right - x, MathF.Round(height)));
        }
    }
}
