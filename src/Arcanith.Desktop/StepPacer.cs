namespace Arcanith.Desktop;

/// <summary>
/// Turns the passing of real time into whole steps of the game, exactly <see cref="Clock.StepsPerSecond"/> of them
/// to a second. A slow frame is caught up over the next frames, a little at a time; a long gap in real time is the
/// machine having slept, which pauses the game instead of racing through what was missed.
/// </summary>
internal sealed class StepPacer(TimeSpan start, DateTime wallStart)
{
    /// <summary>At most this many steps in one frame, so that catching up never freezes the window.</summary>
    public const int MostStepsAFrame = 8;

    /// <summary>Time owed beyond this is given up: the machine cannot keep pace, and the game slows rather than stalls.</summary>
    public static readonly TimeSpan MostOwed = TimeSpan.FromSeconds(2);

    /// <summary>A gap this long between two frames is a sleep of the system, not a slow frame.</summary>
    public static readonly TimeSpan SleepGap = TimeSpan.FromSeconds(5);

    private TimeSpan last = start;
    private DateTime wallLast = wallStart;

    // Owed time counted in sixtieths of a tick (for 60 steps a second), so that the steps keep their pace exactly.
    private long owed;

    /// <summary>The real time until the next step is due.</summary>
    public TimeSpan UntilNextStep =>
        TimeSpan.FromTicks(
            Math.Max(0, TimeSpan.TicksPerSecond - owed + Clock.StepsPerSecond - 1) / Clock.StepsPerSecond
        );

    /// <summary>
    /// Takes the time now, on a steady clock and on the wall clock, and says how many steps to run. The wall clock
    /// shows a sleep where a steady clock that stops during it does not.
    /// </summary>
    public (int Steps, bool Slept) Advance(TimeSpan now, DateTime wallNow)
    {
        var gap = now - last;
        var wallGap = wallNow - wallLast;
        (last, wallLast) = (now, wallNow);
        if (gap >= SleepGap || wallGap - gap >= SleepGap)
            return (0, true);

        owed = Math.Min(owed + Math.Max(gap.Ticks, 0) * Clock.StepsPerSecond, MostOwed.Ticks * Clock.StepsPerSecond);
        var steps = (int)Math.Min(owed / TimeSpan.TicksPerSecond, MostStepsAFrame);
        owed -= steps * TimeSpan.TicksPerSecond;
        return (steps, false);
    }
}
