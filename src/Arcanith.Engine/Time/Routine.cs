namespace Arcanith.Engine;

/// <summary>A procedure that waits and goes on. It runs only while its component's node is active.</summary>
public sealed class Routine : Scheduled
{
    private readonly Component owner;
    private readonly IEnumerator<Wait> steps;
    private bool stepping;

    internal Routine(Component owner, IEnumerable<Wait> steps)
    {
        this.owner = owner;
        this.steps = steps.GetEnumerator();
    }

    public bool IsRunning { get; private set; }
    public bool IsFinished { get; private set; }

    /// <summary>Goes on at once from where it was stopped; the rest of the interrupted wait is dropped.</summary>
    public void Resume()
    {
        if (IsRunning || IsFinished || !owner.Node.ActiveInScene)
            return;
        IsRunning = true;
        owner.Track(this);
        if (!stepping)
            Run();
    }

    /// <summary>Holds the routine at its current wait. A routine that stops itself runs on to its next wait.</summary>
    public void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        owner.Forget(this);
        Unschedule();
    }

    internal override void Run()
    {
        stepping = true;
        try
        {
            IsFinished = !steps.MoveNext();
        }
        catch (Exception exception)
        {
            IsFinished = true;
            Application.Current.Report(exception);
        }
        stepping = false;

        if (IsFinished)
            Stop();
        else if (IsRunning)
            Clock.Current.Schedule(this, steps.Current);
    }
}
