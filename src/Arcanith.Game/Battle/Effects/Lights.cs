/*
 * Drives light effects on the battlefield: swinging lamps, a blinking main light and the coloured
 * glow of a dropped item. LightAllControl is given its lamps and main light by Build, passes each
 * push on to the lamps, and runs a routine that counts its duration down while it switches the
 * main light. Each LightObject then works out its own swing frame by frame until it comes to rest.
 * DropedEffect stands apart and only switches and tints its sprites by grade.
 */
namespace Arcanith.Game;

/// <summary>The field's hanging lights and its main light: they swing and blink when the camera shakes.</summary>
public sealed class LightAllControl : Component
{
    /// <summary>
    /// The wait and Step must stay equal: Blink subtracts Step once per wait, so a mismatch would
    /// make the blink run longer or shorter than asked.
    /// </summary>
    private readonly Wait delay = Wait.Seconds(0.1f);
    private const float Step = 0.1f;

    public static LightAllControl current => Scene.Active.Get<LightAllControl>();

    public LightObject[] lightObjects { get; private set; } = [];

    /// <summary>The glow of the main light, switched by the blink.</summary>
    public Node directionalLight { get; private set; } = null!;

    public float duration { get; private set; }
    public float repeatRate { get; private set; }
    public float repeatChk { get; private set; }

    internal void Build(LightObject[] lights, Node mainLight)
    {
        lightObjects = lights;
        directionalLight = mainLight;
    }

    public void ShakeAndBlink(float strenth, LightObject.direction dir, float duration, float repeatRate)
    {
        this.duration = duration;
        this.repeatRate = repeatRate;
        repeatChk = 0;
        Shake(strenth, dir);
        StartRoutine(Blink());
    }

    public void Shake(float strenth, LightObject.direction dir)
    {
        foreach (var light in lightObjects)
            light.Shake(strenth, dir);
    }

    private IEnumerable<Wait> Blink()
    {
        while (duration > 0)
        {
            // A negative repeatRate picks on or off at random at each 0.1 s step; otherwise the
            // light toggles at a steady pace.
            if (repeatRate < 0)
                directionalLight.Active = Rng.Cosmetic.Range(0, 2) == 0;
            else
            {
                repeatChk += Step;
                // The pace is rounded up to whole steps: a repeatRate of 0.25 is passed on the
                // third step, so the light toggles about every 0.3 s.
                if (repeatChk >= repeatRate)
                {
                    directionalLight.Active = !directionalLight.Active;
                    repeatChk = 0;
                }
            }
            duration -= Step;
            yield return delay;
        }
        // Either way of blinking can end with the light off, so it is switched on again here.
        directionalLight.Active = true;
        duration = 0;
    }
}

/// <summary>A light on a chain: a push sets it swinging, and it settles back like a pendulum.</summary>
public sealed class LightObject : Component
{
    private const float PushToDegrees = 40;
    private const float Stiffness = 30;
    private const float Damping = 1.6f;

    public enum direction
    {
        right,
        left,
        random,
    }

    /// <summary>Swing speed, in degrees a second.</summary>
    public float force { get; private set; }

    public void Shake(float strenth, direction dir)
    {
        // A strenth of 0.5 gives 2.8 * 0.5 * 40 = 56 degrees a second. It replaces the current
        // speed, while the angle stays where the swing had it.
        var push = 2.8f * strenth * PushToDegrees;
        // The side is chosen per light, so under random the lamps can start in opposite
        // directions.
        var right = dir switch
        {
            direction.right => true,
            direction.left => false,
            _ => Rng.Cosmetic.Range(0, 2) == 0,
        };
        force = right ? push : -push;
    }

    protected override void Update()
    {
        if (force == 0 && Node.Rotation == 0)
            return;
        // A damped spring: the pull back grows with the angle and the drag with the speed. The
        // speed is updated before the angle uses it, which keeps the swing from gaining energy
        // through the time step.
        force += (-Stiffness * Node.Rotation - Damping * force) * Clock.Delta;
        Node.Rotation += force * Clock.Delta;
        // Both must be small, since speed alone is near zero at the end of a swing and angle alone
        // at its middle. Exact zeros let the early return above skip a resting light.
        if (MathF.Abs(force) < 0.05f && MathF.Abs(Node.Rotation) < 0.05f)
            (force, Node.Rotation) = (0, 0);
    }
}

/// <summary>The glow under a dropped item, by its grade.</summary>
public sealed class DropedEffect : Component
{
    public Color legendColor { get; } = Color.Hex("#ffd34d");
    public Color setColor { get; } = Color.Hex("#63f08a");
    public Color rareColor { get; } = Color.Hex("#5aa9ff");

    public SpriteNode mainParticle { get; init; } = null!;
    public SpriteNode spike { get; init; } = null!;
    public SpriteNode stars { get; init; } = null!;

    public void Show(Items.Grade itemGrade)
    {
        Node.Active = true;
        // Higher grades add parts: rare lights only the main glow, set adds the spike, legend adds
        // the stars too. Each case also switches off what it does not use, because the node is
        // reused.
        switch (itemGrade)
        {
            case Items.Grade.rare:
                spike.Active = stars.Active = false;
                mainParticle.Tint = rareColor;
                break;
            case Items.Grade.set:
                spike.Active = true;
                stars.Active = false;
                mainParticle.Tint = spike.Tint = setColor;
                break;
            case Items.Grade.legend:
                spike.Active = stars.Active = true;
                mainParticle.Tint = spike.Tint = stars.Tint = legendColor;
                break;
        }
    }

    public void Hide() => Node.Active = false;
}

/// <summary>Holds nothing and does nothing; the weapon's figure is drawn by the hero's animators.</summary>
public sealed class WeaponControl : Component;
