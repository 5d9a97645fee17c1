/*
 * Jolts the camera node around a stored resting position for a set time. Build must be called
 * while the camera is at rest, because the position it reads then is the centre of each jolt and
 * the place the camera returns to. ShakeAll sets the shared counters, starts the Shaking routine
 * that uses them up, and passes the same strength and duration to the lights.
 */
namespace Arcanith.Game;

public enum ShakeType
{
    horizontal,
    vertical,
    both,
}

/// <summary>
/// The camera shake: the field jolts around its resting place, the amplitude climbing to its peak in the first half
/// and falling back in the second, while the hanging lights swing and the light blinks.
/// </summary>
public sealed class ShakeEffect : Component
{
    private readonly Wait delay = Wait.Seconds(0.02f);
    private const float Step = 0.02f;

    public static ShakeEffect current => Scene.Active.Get<ShakeEffect>();

    public Node CamTransform { get; private set; } = null!;
    public Vector2 camOriginPos { get; private set; }
    public LightAllControl lightControl => LightAllControl.current;
    public float shake { get; private set; }
    public float shakeMax { get; private set; }
    public float shakeAmount { get; private set; }
    public bool up { get; private set; }
    public float accel { get; private set; }
    public ShakeType shakeType { get; private set; }

    internal void Build(Node camera)
    {
        CamTransform = camera;
        camOriginPos = camera.Position;
    }

    public void ShakeAll(float duration, float strenth, ShakeType shakeType)
    {
        shake = duration;
        shakeMax = strenth;
        shakeAmount = 0;
        up = true;
        // The growth per step that reaches the peak at half time: 1 s at strength 0.5 gives 0.5 /
        // (0.5 / 0.02) = 0.02, so 25 steps up.
        accel = strenth / (duration / 2 / Step);
        this.shakeType = shakeType;
        StartRoutine(Shaking());
        // The rate of -1 selects the lights' random blink instead of a steady one.
        lightControl.ShakeAndBlink(strenth, LightObject.direction.random, duration, -1);
    }

    private IEnumerable<Wait> Shaking()
    {
        while (shake > 0)
        {
            var p = Rng.Cosmetic.InsideUnitSphere();
            var offset = new Vector2(
                shakeType == ShakeType.vertical ? 0 : p.X,
                shakeType == ShakeType.horizontal ? 0 : p.Y
            );
            // Offsets start from the resting position, not the current one, so the jolts cannot
            // add up to a drift. The first step has amplitude 0 and leaves the camera at rest.
            CamTransform.Position = camOriginPos + shakeAmount * BattleField.Unit * offset;
            if (up)
                shakeAmount += accel;
            else
                shakeAmount -= accel;
            if (shakeAmount >= shakeMax)
                up = false;
            shake -= Step;
            yield return delay;
        }
        shake = 0;
        CamTransform.Position = camOriginPos;
    }
}
