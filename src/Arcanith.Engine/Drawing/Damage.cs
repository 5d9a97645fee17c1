namespace Arcanith.Engine;

/// <summary>
/// The parts of the window that the next frame paints again: a few rectangles, those close to one another merged,
/// inside the screen's own pixels.
/// </summary>
internal sealed class Damage
{
    /// <summary>More rectangles than this are merged, the two that waste least first.</summary>
    private const int MostAreas = 8;

    /// <summary>Two rectangles are painted as one when the pixels their union adds are no more than this.</summary>
    private const long CloseEnough = 32 * 32;

    private readonly List<PixelArea> areas = [];

    /// <summary>What may be painted at all: the screen between its bars.</summary>
    public PixelArea Limit { get; private set; }

    public IReadOnlyList<PixelArea> Areas => areas;

    public bool IsEmpty => areas.Count == 0;

    /// <summary>The whole screen is to be painted.</summary>
    public bool Whole => areas is [var only] && only == Limit;

    /// <summary>Forgets what there was and starts a frame whose paint may reach <paramref name="limit"/>.</summary>
    public void Reset(PixelArea limit)
    {
        areas.Clear();
        Limit = limit;
    }

    public void AddWhole()
    {
        areas.Clear();
        if (!Limit.IsEmpty)
            areas.Add(Limit);
    }

    public void Add(PixelArea area)
    {
        area = area.Intersect(Limit);
        if (area.IsEmpty)
            return;
        for (var i = areas.Count - 1; i >= 0; i--)
        {
            if (!Close(areas[i], area))
                continue;
            // The union may now be close to one seen before: look through them all again.
            area = area.Union(areas[i]);
            areas.RemoveAt(i);
            i = areas.Count;
        }
        areas.Add(area);
        while (areas.Count > MostAreas)
            MergeCheapest();
    }

    /// <summary>Whether anything of an area of the window is to be painted.</summary>
    public bool Touches(PixelArea area)
    {
        foreach (var damaged in areas)
        {
            if (damaged.Overlaps(area))
                return true;
        }
        return false;
    }

    private static bool Close(PixelArea a, PixelArea b) =>
        Waste(a, b) <= Math.Max(CloseEnough, (a.Count + b.Count) / 4);

    /// <summary>The pixels that painting two rectangles as their union would paint needlessly.</summary>
    private static long Waste(PixelArea a, PixelArea b) => a.Union(b).Count - a.Count - b.Count + a.Intersect(b).Count;

    private void MergeCheapest()
    {
        var (best, first, second) = (long.MaxValue, 0, 1);
        for (var i = 0; i < areas.Count; i++)
        for (var j = i + 1; j < areas.Count; j++)
        {
            var waste = Waste(areas[i], areas[j]);
            if (waste < best)
                (best, first, second) = (waste, i, j);
        }
        var merged = areas[first].Union(areas[second]);
        areas.RemoveAt(second);
        areas.RemoveAt(first);
        areas.Add(merged);
    }
}
