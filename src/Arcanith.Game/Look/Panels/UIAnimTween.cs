namespace Arcanith.Game;

/// <summary>A panel's in and out animation: a move or a scale, with or without a fade, played forward or backward.</summary>
public sealed class UIAnimTween : Component
{
    /// <summary>Panel animations stay under this, so that the dialog queue and the tutorial can count on them.</summary>
    public const float LongestDuration = 0.3f;

    private readonly List<Tween> running = [];
    private bool forwardRunning;
    private int runs;

    public enum AnimType
    {
        none,
        scale,
        position,
    }

    /// <summary>What is moved or scaled; the component's own node when not set.</summary>
    public Node? UIObjectTransform;

    /// <summary>What is faded; the moved node when not set.</summary>
    public Node? UIImage;

    public AnimType _type = AnimType.scale;
    public bool useFade = true;
    public float duration = 0.2f;
    public Ease _ease = Ease.OutBack;
    public Vector2 StartValue = new(0.92f);
    public Vector2 EndValue = Vector2.One;
    public bool once;

    /// <summary>Runs in real time, so that it plays while the game stands still (a dialog over a stopped game).</summary>
    public bool realTime;
    public Action? onCompleteAcion;

    public event Action? OnCompleteEvent;

    public bool animStart { get; private set; }
    public bool completeEventFire { get; private set; }

    private Node Moved => UIObjectTransform ?? Node;

    /// <summary>
    /// Plays forward (in) or backward (out). Turning round midway drops the pending one-shot listener, so a panel
    /// reopened while it closes is not hidden when the closing would have ended.
    /// </summary>
    public void Play(bool forward)
    {
        if (animStart && forwardRunning == forward)
            return;
        if (animStart)
        {
            Stop();
            RemoveOnceListener();
        }
        animStart = true;
        completeEventFire = false;
        forwardRunning = forward;
        var run = ++runs;
        void Done() => Completed(run);

        var (from, to) = forward ? (StartValue, EndValue) : (EndValue, StartValue);
        switch (_type)
        {
            case AnimType.position:
                Moved.Position = from;
                running.Add(Timed(Moved.TweenPosition(to, duration).Eased(_ease)).Then(Done));
                break;
            case AnimType.scale:
                Moved.Scale = from;
                running.Add(Timed(Moved.TweenScale(to, duration).Eased(forward ? _ease : Ease.InQuad)).Then(Done));
                break;
        }
        if (useFade)
            running.Add(Timed((UIImage ?? Moved).TweenAlpha(forward ? 1 : 0, duration).Eased(Ease.OutQuad)).Then(Done));
        if (running.Count == 0)
            running.Add(Timed(Tween.Pause(duration)).Then(Done));
    }

    private Tween Timed(Tween tween) => realTime ? tween.InRealTime() : tween;

    public void SetOnCompleteEvent(Action action, bool playOnce)
    {
        onCompleteAcion = action;
        once = playOnce;
        OnCompleteEvent += action;
    }

    protected override void OnDestroy() => Stop();

    private void Stop()
    {
        foreach (var tween in running)
            tween.Kill();
        running.Clear();
        animStart = false;
    }

    // Only the first report of the latest run counts.
    private void Completed(int run)
    {
        if (completeEventFire || run != runs)
            return;
        completeEventFire = true;
        animStart = false;
        running.Clear();
        OnCompleteEvent?.Invoke();
        if (once)
            RemoveOnceListener();
    }

    private void RemoveOnceListener()
    {
        if (onCompleteAcion is null)
            return;
        OnCompleteEvent -= onCompleteAcion;
        onCompleteAcion = null;
        once = false;
    }
}
