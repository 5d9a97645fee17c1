namespace Arcanith.Game;

/// <summary>
/// The light behind an item in the enhancement and evolution shows: a glow, rays that open out and pulse, and
/// sparkles that burst when it comes on and keep rising while it lasts. Coming on plays it from its start; its colour
/// can change between runs, as a failure's does when the shield holds.
/// </summary>
public sealed class ShowGlow : Layer
{
    private const float RaysPulseSeconds = 0.8f;

    private readonly Box glow;
    private readonly Image rays;
    private readonly Particles sparkles;
    private readonly int burst;
    private readonly float size;

    public ShowGlow(Color colour, float size, int burst = 0, float rate = 0, bool withRays = true)
    {
        this.burst = burst;
        this.size = size;
        glow = new Box().Sized(size, size).Anchored(0.5f, 0.5f);
        rays = new Image(Art.Get("items/rays")).Sized(size * 1.5f, size * 1.5f).Anchored(0.5f, 0.5f);
        rays.Active = withRays;
        sparkles = new Particles(Sparkles(colour, rate, size)) { Position = new Vector2(size / 2) };
        Add(glow);
        Add(rays);
        Add(sparkles);
        Colour = colour;
        Active = false;
    }

    public Color Colour
    {
        get;
        set
        {
            field = value;
            glow.Style = new BoxStyle(value.WithAlpha(0.38f)) { Radius = size / 2, Halo = value.WithAlpha(0.7f) };
            rays.Tint = Color.Lerp(value, Color.White, 0.5f);
            sparkles.Emission = sparkles.Emission with { EndColor = value };
        }
    } = Color.White;

    protected override void OnActivityChanged()
    {
        rays.KillTweens();
        sparkles.EmitWhile(ActiveInScene);
        if (!ActiveInScene)
            return;
        sparkles.Burst(burst);
        if (!rays.Active)
            return;
        rays.Scale = new Vector2(0.4f);
        rays.Alpha = 0;
        rays.TweenScale(1, 0.5f).Eased(Ease.OutBack);
        rays.TweenAlpha(1, 0.3f).Then(() => rays.PulseWhile(ActiveInScene, 0.6f, RaysPulseSeconds));
    }

    private static Emission Sparkles(Color colour, float rate, float size) =>
        new(Art.Get("items/sparkle"))
        {
            Rate = rate,
            MinLife = 0.6f,
            MaxLife = 1.2f,
            MinSpeed = size * 0.3f,
            MaxSpeed = size * 0.9f,
            Spread = 360,
            Radius = size * 0.3f,
            StartSize = 26,
            EndSize = 26,
            StartColor = Color.White,
            EndColor = colour,
        };
}
