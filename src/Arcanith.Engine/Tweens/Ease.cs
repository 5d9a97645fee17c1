/*
 * Bends a tween's progress of 0 to 1 into an eased value, working from the order of the enum's
 * members. At splits a curve into its family and its form, then builds the out and in-out forms by
 * mirroring the family's In formula. A further family therefore takes three adjacent members and
 * one case in In.
 */
namespace Arcanith.Engine;

/// <summary>The standard easing curves: each family comes as in, out and in-out.</summary>
public enum Ease
{
    Linear,
    InSine,
    OutSine,
    InOutSine,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InQuart,
    OutQuart,
    InOutQuart,
    InQuint,
    OutQuint,
    InOutQuint,
    InExpo,
    OutExpo,
    InOutExpo,
    InCirc,
    OutCirc,
    InOutCirc,
    InBack,
    OutBack,
    InOutBack,
    InElastic,
    OutElastic,
    InOutElastic,
    InBounce,
    OutBounce,
    InOutBounce,
}

public static class Easing
{
    /// <summary>The curve's value for a progress of 0 to 1.</summary>
    public static float At(this Ease ease, float t)
    {
        // Pins both ends exactly, as InExpo by itself gives about 0.001 at 0.
        if (t is <= 0 or >= 1 || ease == Ease.Linear)
            return Math.Clamp(t, 0, 1);
        // Linear is 0 and the rest run in threes: OutCubic is 8, so its form is 1 and its family
        // 7, InCubic.
        var form = ((int)ease - 1) % 3;
        var family = ease - form;
        return form switch
        {
            0 => In(family, t),
            1 => 1 - In(family, 1 - t),
            _ => t < 0.5f ? In(family, 2 * t) / 2 : 1 - In(family, 2 - 2 * t) / 2,
        };
    }

    private static float In(Ease family, float t) =>
        family switch
        {
            Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InQuart => t * t * t * t,
            Ease.InQuint => t * t * t * t * t,
            Ease.InExpo => MathF.Pow(2, 10 * t - 10),
            Ease.InCirc => 1 - MathF.Sqrt(1 - t * t),
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.InElastic => -MathF.Pow(2, 10 * t - 10) * MathF.Sin((10 * t - 10.75f) * MathF.Tau / 3),
            _ => 1 - Bounce(1 - t),
        };

    private static float Bounce(float t)
    {
        // Picks the parabola for this stretch: 0.5 scales to 1.375, so centre 1.5 and floor 0.75
        // give about 0.766.
        var (centre, floor) = (t * 2.75f) switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        var distance = t - centre / 2.75f;
        return 7.5625f * distance * distance + floor;
    }
}
