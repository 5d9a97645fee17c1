namespace Arcanith.Engine;

/// <summary>Moves one value from wherever it is when the tween begins.</summary>
internal sealed class ValueTween<T>(
    Node? target,
    Func<T> get,
    T to,
    float seconds,
    Func<T, T, float, T> blend,
    Action<T> set
) : Tween(Timeline.Ticks(seconds), target)
    where T : struct
{
    private T from;

    private protected override void Begin() => from = get();

    private protected override void Apply(long time, float progress) =>
        set(progress >= 1 ? to : blend(from, to, Curve.At(progress)));
}
