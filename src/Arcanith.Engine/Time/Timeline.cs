namespace Arcanith.Engine;

/// <summary>Something that can wait its turn on a timeline.</summary>
public abstract class Scheduled
{
    /// <summary>Raised to cancel: an entry made under an older ticket is passed over.</summary>
    internal int Ticket { get; private set; }

    internal void Unschedule() => Ticket++;

    internal abstract void Run();
}

/// <summary>
/// Runs things at their exact times, in order; equal times run in the order they were scheduled. While one runs,
/// <see cref="Now"/> is its own due time, which is how a wait carries its remainder into the next.
/// </summary>
internal sealed class Timeline
{
    public const long TicksPerSecond = 1_200_000;

    private readonly PriorityQueue<(Scheduled Item, int Ticket), (long Due, long Order)> queue = new();
    private long order;

    public long Now { get; private set; }

    public static long Ticks(double seconds) => (long)Math.Round(seconds * TicksPerSecond);

    public void Schedule(Scheduled item, long due) => queue.Enqueue((item, item.Ticket), (Math.Max(due, Now), order++));

    public void Advance(long ticks)
    {
        var end = Now + ticks;
        while (queue.TryPeek(out var entry, out var when) && when.Due <= end)
        {
            queue.Dequeue();
            if (entry.Ticket != entry.Item.Ticket)
                continue;
            Now = when.Due;
            entry.Item.Run();
        }
        Now = end;
    }
}
