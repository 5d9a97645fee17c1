namespace Arcanith.Engine;

/// <summary>
/// Real time and game time. Both move in fixed steps: a faster game takes more steps, never longer ones, so it plays
/// out the same at every speed.
/// </summary>
public sealed class Clock
{
    public const int StepsPerSecond = 60;

    /// <summary>Two game steps to a real one, so that the speed 1.5 moves evenly too.</summary>
    private const int GameStepsPerStep = 2;

    /// <summary>The real time of one step.</summary>
    public const float RealDelta = 1f / StepsPerSecond;

    /// <summary>The game time between two updates.</summary>
    public const float Delta = RealDelta / GameStepsPerStep;

    private const long RealStepTicks = Timeline.TicksPerSecond / StepsPerSecond;

    private readonly FrameQueue nextFrame = new();
    private readonly FrameQueue endOfFrame = new();
    private float gameStepsOwed;

    public static Clock Current => Application.Current.Clock;

    /// <summary>Game seconds to a real second.</summary>
    public float TimeScale { get; set; } = 1;

    /// <summary>Game seconds since the start.</summary>
    public double Time => Game.Now / (double)Timeline.TicksPerSecond;

    /// <summary>Real seconds since the start.</summary>
    public double RealTime => Real.Now / (double)Timeline.TicksPerSecond;

    internal Timeline Game { get; } = new();
    internal Timeline Real { get; } = new();

    internal void Schedule(Scheduled item, Wait wait)
    {
        var ticks = Timeline.Ticks(wait.Length);
        if (wait.Kind == WaitKind.EndOfFrame)
            endOfFrame.Add(item);
        else if (ticks <= 0) // A wait of no time still yields, or a loop around it would never let go.
            nextFrame.Add(item);
        else if (wait.Kind == WaitKind.RealSeconds)
            Real.Schedule(item, Real.Now + ticks);
        else
            Game.Schedule(item, Game.Now + ticks);
    }

    internal void Step(Scene scene)
    {
        nextFrame.Run();
        Real.Advance(RealStepTicks);
        for (gameStepsOwed += TimeScale * GameStepsPerStep; gameStepsOwed >= 1; gameStepsOwed--)
        {
            Game.Advance(RealStepTicks / GameStepsPerStep);
            scene.Update();
        }
    }

    internal void EndFrame() => endOfFrame.Run();

    /// <summary>Runs what was added before this run; what is added meanwhile waits for the next.</summary>
    private sealed class FrameQueue
    {
        private readonly Queue<(Scheduled Item, int Ticket)> waiting = new();

        public void Add(Scheduled item) => waiting.Enqueue((item, item.Ticket));

        public void Run()
        {
            for (var count = waiting.Count; count > 0; count--)
            {
                var (item, ticket) = waiting.Dequeue();
                if (ticket == item.Ticket)
                    item.Run();
            }
        }
    }
}
