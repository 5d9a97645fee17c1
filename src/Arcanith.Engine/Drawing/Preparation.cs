using System.Diagnostics;
using SkiaSharp;

namespace Arcanith.Engine;

/// <summary>
/// The parts of the scene that are not on show yet and are being made ready to show: after each painted frame, for
/// a moment, a node at a time has its text shaped and its pictures baked at the sizes it will show at. The first
/// frame that shows a screen made ready copies what it needs, as every later frame does.
/// </summary>
internal sealed class Preparation(Display display, Painter painter)
{
    /// <summary>
    /// What a frame spends on painting and on this together, past the node it is at: half a frame at 60 frames a
    /// second, so that a frame that paints much, such as the first of a screen, is not made longer still.
    /// </summary>
    private static readonly long Budget = Stopwatch.Frequency / 120;

    /// <summary>What it is given even after a long painting, so that it comes to an end on a slow machine too.</summary>
    private static readonly long Least = Stopwatch.Frequency / 1000;

    /// <summary>
    /// The most bytes of an image baked ahead for a hidden screen; its first frame bakes the few larger ones in a
    /// moment, which would hold on to much memory until then. What is on show, if covered, is made ready whole.
    /// </summary>
    private const long LargestHidden = 256 << 10;

    private readonly Queue<Node> waiting = new();
    private readonly Stack<Node> walk = new();

    /// <summary>The most bytes of an image baked ahead for the part being walked.</summary>
    private long largest;

    /// <summary>What was made ready, to be made ready again at a new size.</summary>
    private readonly List<Node> done = [];

    public bool Idle => waiting.Count == 0 && walk.Count == 0;

    public void Add(Node node) => waiting.Enqueue(node);

    /// <summary>
    /// Everything made ready so far is made ready again: after a change of size, since it fits the old size only, and
    /// when a second painter joins, which has made ready nothing yet.
    /// </summary>
    public void Again()
    {
        foreach (var node in done)
            waiting.Enqueue(node);
        done.Clear();
    }

    /// <summary>
    /// Makes ready what waits, for what is left of the budget of a frame whose painting began at
    /// <paramref name="painted"/> (a stopwatch timestamp): the node it is at when the time is up finishes. A second
    /// painter, as a check of the frames has, makes ready the same.
    /// </summary>
    public void Run(Scene scene, long painted, Painter? also = null)
    {
        if (Idle)
            return;
        var now = Stopwatch.GetTimestamp();
        var until = Math.Max(painted + Budget, now + Least);
        display.LayOut();
        var toPixels = Matrix3x2.CreateScale(display.Scale) * Matrix3x2.CreateTranslation(display.Origin);
        var pixels = new SKSizeI(display.PixelWidth, display.PixelHeight);
        while (Stopwatch.GetTimestamp() < until && Next(scene) is { } node)
        {
            var children = node.Children;
            for (var i = children.Count - 1; i >= 0; i--)
            {
                if (children[i].Active)
                    walk.Push(children[i]);
            }
            painter.Prepare(node, node.ToScreen * toPixels, pixels, largest);
            also?.Prepare(node, node.ToScreen * toPixels, pixels, largest);
        }
    }

    /// <summary>The next node of the scene to make ready, if any; what left the scene meanwhile is passed over.</summary>
    private Node? Next(Scene scene)
    {
        while (true)
        {
            if (walk.TryPop(out var node))
            {
                if (node.Scene == scene)
                    return node;
                continue;
            }
            if (!waiting.TryDequeue(out var root))
                return null;
            if (root.Scene != scene)
                continue;
            done.Add(root);
            largest = root.ActiveInScene ? long.MaxValue : LargestHidden;
            // A page switched off among others, as behind a tab, is not laid out while it is off: it is laid out
            // here where it will stand, so that it is made ready at its own size.
            if (root is Widget { Active: false } page && page.Parent is Layer { ActiveInScene: true } layer)
                layer.ArrangeHidden(page);
            walk.Push(root);
        }
    }
}
