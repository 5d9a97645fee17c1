namespace Arcanith.Game;

/// <summary>
/// Shakes a node around where it stands: the offset grows to its peak at half the time and falls back, and the node
/// ends exactly where it started. A refused tap shakes its control instead of showing a message.
/// </summary>
public sealed class ShakeTween : Component
{
    private const float StepTime = 0.02f;

    private Node? tweenTransform;
    private Vector2 originPos;
    private float shake;
    private float shakeMax;
    private float shakeAmount;
    private bool up;
    private float accel;

    public bool IsShaking => shake > 0;

    /// <summary>Side to side only.</summary>
    public void ShakeObject(Node transform, float duration, float strenth) =>
        Begin(transform, duration, strenth, plane: false);

    public void ShakeObjectAllDirection(Node transform, float duration, float strenth) =>
        Begin(transform, duration, strenth, plane: true);

    public void ShakeObjectAllPos(float duration, float strenth) => Begin(Node, duration, strenth, plane: true);

    private void Begin(Node transform, float duration, float strenth, bool plane)
    {
        if (shake > 0)
            return;
        tweenTransform = transform;
        originPos = transform.Position;
        shake = duration;
        shakeMax = strenth;
        shakeAmount = 0;
        up = true;
        accel = strenth / (duration / 2 / StepTime);
        StartRoutine(Shaking(plane));
    }

    private IEnumerable<Wait> Shaking(bool plane)
    {
        var target = tweenTransform!;
        while (shake > 0)
        {
            var point = Rng.Cosmetic.InsideUnitSphere();
            target.Position = originPos + new Vector2(point.X, plane ? point.Y : 0) * shakeAmount;
            shakeAmount += up ? accel : -accel;
            if (shakeAmount >= shakeMax)
                up = false;
            shake -= StepTime;
            yield return Wait.Seconds(StepTime);
        }
        shake = 0;
        target.Position = originPos;
    }
}
