namespace Arcanith.Engine;

/// <summary>
/// A value that moves over time. It plays from the moment it is made, and takes its options straight afterwards:
/// <c>node.TweenAlpha(0, 0.3f).Eased(Ease.InQuad).Then(Hide)</c>. Its end comes at its exact time, like a wait's.
/// </summary>
public abstract class Tween : Scheduled
{
    private const int Endless = -1;

    private readonly long length;
    private Timeline timeline = Clock.Current.Game;
    private long madeAt;
    private long delay;
    private int passes = 1;
    private bool yoyo;
    private bool begun;
    private Action? completed;

    private protected Tween(long length, Node? target)
    {
        this.length = Math.Max(length, 0);
        Target = target;
        madeAt = timeline.Now;
        Application.Current.Tweens.Add(this);
        Reschedule();
    }

    public bool IsPlaying { get; private set; } = true;

    internal Node? Target { get; }
    internal long Span => delay + length * Math.Max(passes, 1);
    private protected Ease Curve { get; set; } = Ease.OutQuad;

    /// <summary>Moves a number, handing every step to <paramref name="set"/>.</summary>
    public static Tween Value(float from, float to, float seconds, Action<float> set, Node? owner = null) =>
        new ValueTween<float>(owner, () => from, to, seconds, float.Lerp, set);

    public static Tween Value(Color from, Color to, float seconds, Action<Color> set, Node? owner = null) =>
        new ValueTween<Color>(owner, () => from, to, seconds, Color.Lerp, set);

    /// <summary>Does nothing for a while: a gap in a sequence.</summary>
    public static Tween Pause(float seconds) => Value(0, 0, seconds, static _ => { });

    /// <summary>Takes tweens that were just made and plays them one after another.</summary>
    public static Tween Sequence(params Tween[] steps) => new TweenGroup(steps, inTurn: true);

    /// <summary>Takes tweens that were just made and plays them as one.</summary>
    public static Tween Together(params Tween[] parts) => new TweenGroup(parts, inTurn: false);

    /// <summary>Replaces the usual <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        Curve = ease;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        delay = Timeline.Ticks(seconds);
        return Reschedule();
    }

    /// <summary>Plays from the start again and again, without end unless told how often.</summary>
    public Tween Loop(int times = Endless)
    {
        passes = times;
        return Reschedule();
    }

    /// <summary>Plays there and back; each way counts as one time.</summary>
    public Tween Yoyo(int times = Endless)
    {
        yoyo = true;
        return Loop(times);
    }

    /// <summary>Keeps its pace under the speed-up and at the time scale 0.</summary>
    public Tween InRealTime()
    {
        timeline = Clock.Current.Real;
        madeAt = timeline.Now;
        return Reschedule();
    }

    /// <summary>Runs an action at the end, unless the tween is killed first.</summary>
    public Tween Then(Action action)
    {
        completed += action;
        return this;
    }

    /// <summary>Stops where it is.</summary>
    public void Kill()
    {
        IsPlaying = false;
        Unschedule();
    }

    /// <summary>Jumps to the end and runs the end actions.</summary>
    public void Complete()
    {
        if (IsPlaying)
            Run();
    }

    internal override void Run()
    {
        Kill();
        Application.Current.Guard(Finish);
    }

    internal virtual bool Moves(Node node) => Target == node;

    internal void ShowNow() => Show(timeline.Now - madeAt);

    internal void Finish()
    {
        ShowPass(yoyo && passes % 2 == 0 ? 0 : length, forward: !yoyo || passes % 2 != 0);
        completed?.Invoke();
    }

    internal void Show(long elapsed)
    {
        elapsed -= delay;
        if (elapsed < 0 || length == 0)
            return;
        var (pass, time) = Math.DivRem(elapsed, length);
        var backwards = yoyo && pass % 2 == 1;
        ShowPass(backwards ? length - time : time, forward: !backwards);
    }

    /// <summary>Reads the values to start from.</summary>
    private protected virtual void Begin() { }

    private protected abstract void Apply(long time, float progress);

    private void ShowPass(long time, bool forward)
    {
        if (!begun)
            Begin();
        begun = true;
        Apply(
            time,
            length > 0 ? (float)time / length
                : forward ? 1
                : 0
        );
    }

    private Tween Reschedule()
    {
        Unschedule();
        if (IsPlaying && passes != Endless)
            timeline.Schedule(this, madeAt + Span);
        return this;
    }
}
