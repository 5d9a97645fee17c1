namespace Arcanith.Engine;

/// <summary>
/// A view onto the nodes below it: it zooms about a focus and shakes. A shake fades out over its time and draws its
/// offsets from the cosmetic source, so it never shifts the rules' sequence.
/// </summary>
public sealed class Camera : Node
{
    private float shakeStrength;
    private float shakeLeft;
    private float shakeTime;

    public Camera() => Attach(new Ticker(Advance));

    /// <summary>Above 1 is closer.</summary>
    public float Zoom
    {
        get;
        set => Placed(ref field, value);
    } = 1;

    /// <summary>The point, in the camera's space, that stays in place as it zooms.</summary>
    public Vector2 Focus
    {
        get;
        set => Placed(ref field, value);
    }

    /// <summary>Where the shake has put the view just now.</summary>
    public Vector2 ShakeOffset
    {
        get;
        private set => Placed(ref field, value);
    }

    /// <summary>Shakes the view by up to <paramref name="strength"/> units, fading out over the time given.</summary>
    public void Shake(float strength, float seconds)
    {
        shakeStrength = Math.Max(strength, shakeLeft > 0 ? shakeStrength * shakeLeft / shakeTime : 0);
        shakeLeft = shakeTime = Math.Max(seconds, 0.01f);
    }

    internal override Matrix3x2 ToParent =>
        Matrix3x2.CreateScale(Zoom, Focus) * Matrix3x2.CreateTranslation(Position + ShakeOffset);

    private void Advance(float seconds)
    {
        if (shakeLeft <= 0)
            return;
        shakeLeft -= seconds;
        if (shakeLeft <= 0)
        {
            ShakeOffset = Vector2.Zero;
            return;
        }
        var reach = shakeStrength * shakeLeft / shakeTime;
        var chance = Rng.Cosmetic;
        ShakeOffset = new Vector2(MathF.Round(chance.Range(-reach, reach)), MathF.Round(chance.Range(-reach, reach)));
    }
}
