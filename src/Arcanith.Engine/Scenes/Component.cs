namespace Arcanith.Engine;

/// <summary>Behaviour on a <see cref="Node"/>: the scene's callbacks, routines and delayed calls.</summary>
public abstract class Component
{
    private readonly List<Scheduled> pending = [];
    private Node? node;

    public Node Node
    {
        get => node ?? throw new InvalidOperationException($"This {GetType().Name} is not attached to a node.");
        internal set => node = value;
    }

    /// <summary>A disabled component gets no updates; its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Enabled, on a node that is active in the scene.</summary>
    public bool IsLive { get; private set; }

    internal bool IsAwake { get; private set; }
    internal bool HasStarted { get; private set; }

    /// <summary>Starts a routine, which runs at once up to its first wait. On an inactive node it stays stopped.</summary>
    public Routine StartRoutine(IEnumerable<Wait> steps)
    {
        var routine = new Routine(this, steps);
        routine.Resume();
        return routine;
    }

    public void StopAllRoutines()
    {
        for (var i = pending.Count - 1; i >= 0; i--)
            (pending[i] as Routine)?.Stop();
    }

    /// <summary>Calls an action after some game time.</summary>
    public DelayedCall Invoke(Action action, float seconds) => new(this, action, Wait.Seconds(seconds));

    public DelayedCall Invoke(Action action, Wait delay) => new(this, action, delay);

    /// <summary>Calls an action again and again. Unlike a looping routine, it outlives an exception.</summary>
    public DelayedCall InvokeRepeating(Action action, Wait first, Wait period) => new(this, action, first, period);

    /// <summary>Cancels the pending calls of one method, or all of them.</summary>
    public void CancelInvoke(Action? action = null)
    {
        for (var i = pending.Count - 1; i >= 0; i--)
        {
            if (pending[i] is DelayedCall call && (action is null || call.Action == action))
                call.Cancel();
        }
    }

    public bool IsInvoking(Action action) => pending.Exists(item => item is DelayedCall call && call.Action == action);

    /// <summary>On joining a running scene, active or not. Every other component of the scene can be found by now.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, after every <see cref="Awake"/> of the scene, when the component is first live.</summary>
    protected virtual void Start() { }

    /// <summary>Every <see cref="Clock.Delta"/> of game time while live.</summary>
    protected internal virtual void Update() { }

    /// <summary>After every component's <see cref="Update"/>.</summary>
    protected internal virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected internal virtual void OnPause(bool paused) { }

    protected internal virtual void OnQuit() { }

    protected virtual void OnDestroy() { }

    internal void Track(Scheduled item) => pending.Add(item);

    internal void Forget(Scheduled item) => pending.Remove(item);

    internal void WakeUp()
    {
        if (IsAwake)
            return;
        IsAwake = true;
        Application.Current.Guard(Awake);
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsLive)
            return;
        HasStarted = true;
        Application.Current.Guard(Start);
    }

    /// <summary>Follows a change of the enabled flag or of the node's activity.</summary>
    internal void Refresh()
    {
        if (!IsAwake)
            return;
        if (!Node.ActiveInScene)
            StopAllRoutines();
        var live = Enabled && Node.ActiveInScene;
        if (live == IsLive)
            return;
        IsLive = live;
        Node.Scene?.LivenessChanged(this);
        Application.Current.Guard(live ? OnEnable : OnDisable);
    }

    internal void Retire()
    {
        CancelInvoke();
        if (IsAwake)
            Application.Current.Guard(OnDestroy);
        IsAwake = HasStarted = false;
    }
}
