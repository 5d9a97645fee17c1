namespace Arcanith.Engine;

/// <summary>Tweens of a node's own values, each from wherever the value is when the tween begins.</summary>
public static class NodeTweens
{
    extension(Node node)
    {
        public Tween TweenPosition(Vector2 to, float seconds) =>
            new ValueTween<Vector2>(node, () => node.Position, to, seconds, Vector2.Lerp, v => node.Position = v);

        public Tween TweenX(float to, float seconds) => node.Number(() => node.X, to, seconds, v => node.X = v);

        public Tween TweenY(float to, float seconds) => node.Number(() => node.Y, to, seconds, v => node.Y = v);

        public Tween TweenScale(Vector2 to, float seconds) =>
            new ValueTween<Vector2>(node, () => node.Scale, to, seconds, Vector2.Lerp, v => node.Scale = v);

        public Tween TweenScale(float to, float seconds) => node.TweenScale(new Vector2(to), seconds);

        public Tween TweenRotation(float degrees, float seconds) =>
            node.Number(() => node.Rotation, degrees, seconds, v => node.Rotation = v);

        public Tween TweenAlpha(float to, float seconds) =>
            node.Number(() => node.Alpha, to, seconds, v => node.Alpha = v);

        public Tween TweenTint(Color to, float seconds) =>
            new ValueTween<Color>(node, () => node.Tint, to, seconds, Color.Lerp, v => node.Tint = v);

        /// <summary>Moves along a smooth curve through the points, taking equally long for each leg.</summary>
        public Tween TweenPath(Vector2[] points, float seconds) =>
            new ValueTween<Vector2>(
                node,
                () => node.Position,
                points[^1],
                seconds,
                (from, _, t) => OnCurve(from, points, t),
                v => node.Position = v
            );

        /// <summary>Stops every tween of this node where it is, without its end actions.</summary>
        public void KillTweens() => Application.Current.Tweens.Kill(node);

        internal Tween Number(Func<float> get, float to, float seconds, Action<float> set) =>
            new ValueTween<float>(node, get, to, seconds, float.Lerp, set);
    }

    // A Catmull-Rom spline whose first point is the start.
    private static Vector2 OnCurve(Vector2 start, Vector2[] points, float progress)
    {
        var leg = Math.Clamp((int)(progress * points.Length), 0, points.Length - 1);
        var t = progress * points.Length - leg;
        var (a, b, c, d) = (Point(leg - 2), Point(leg - 1), Point(leg), Point(leg + 1));
        return b + 0.5f * t * (c - a + t * (2 * a - 5 * b + 4 * c - d + t * (3 * (b - c) + d - a)));

        Vector2 Point(int index) => index < 0 ? start : points[Math.Min(index, points.Length - 1)];
    }
}
