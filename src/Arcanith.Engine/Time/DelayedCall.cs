namespace Arcanith.Engine;

/// <summary>A call that is waiting for its time. Unlike a routine, it also comes when its node is inactive.</summary>
public sealed class DelayedCall : Scheduled
{
    private readonly Component owner;
    private readonly Wait? repeat;

    internal DelayedCall(Component owner, Action action, Wait delay, Wait? repeat = null)
    {
        this.owner = owner;
        this.repeat = repeat;
        Action = action;
        owner.Track(this);
        Clock.Current.Schedule(this, delay);
    }

    public bool IsPending { get; private set; } = true;

    internal Action Action { get; }

    public void Cancel()
    {
        IsPending = false;
        owner.Forget(this);
        Unschedule();
    }

    internal override void Run()
    {
        if (repeat is { } period)
            Clock.Current.Schedule(this, period);
        else
            Cancel();
        Application.Current.Guard(Action);
    }
}
