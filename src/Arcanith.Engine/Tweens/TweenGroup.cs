/*
 * Drives its parts from the group's own schedule. The constructor kills them, which cancels their
 * own ends, and from then on Apply alone shows or finishes each one at its share of the group's
 * time.
 */
namespace Arcanith.Engine;

/// <summary>Plays other tweens, in turn or side by side, on its own time.</summary>
internal sealed class TweenGroup : Tween
{
    private readonly Tween[] parts;
    private readonly bool[] finished;
    private readonly bool inTurn;
    private long shownTime;

    public TweenGroup(Tween[] parts, bool inTurn)
        : base(inTurn ? parts.Sum(part => part.Span) : parts.Max(part => part.Span), null)
    {
        this.parts = parts;
        this.inTurn = inTurn;
        finished = new bool[parts.Length];
        foreach (var part in parts)
            part.Kill();
    }

    internal override bool Moves(Node node)
    {
        foreach (var part in parts)
        {
            if (part.Moves(node))
                return true;
        }
        return false;
    }

    private protected override void Apply(long time, float progress)
    {
        // Time falls when a loop restarts or a yoyo runs back; a part that is no longer over then
        // loses its mark, so its end actions can run again.
        var rewound = time < shownTime;
        shownTime = time;
        long start = 0;
        for (var i = 0; i < parts.Length; i++)
        {
            // In turn, with spans 100 and 50, time 120 finishes the first and shows the second at
            // 20.
            var elapsed = time - start;
            if (elapsed < parts[i].Span)
            {
                finished[i] &= !rewound;
                parts[i].Show(elapsed);
            }
            else if (!finished[i])
            {
                finished[i] = true;
                parts[i].Finish();
            }
            if (inTurn)
                start += parts[i].Span;
        }
    }
}
