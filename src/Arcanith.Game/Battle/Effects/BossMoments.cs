namespace Arcanith.Game;

/// <summary>
/// What makes a boss's arrival and fall a moment: the field darkens under the warning and rune motes rise where it
/// will stand; its landing throws dust and a ring along the ground, its coming in light bursts in sparkles; its death
/// flashes the field, the camera closes in, blasts break out over it, and it goes in a burst of its element's sparks
/// and rays, embers rising as it sinks. All of it is drawn on the cosmetic chance.
/// </summary>
public sealed class BossMoments : Component
{
    private const float BlastEvery = 0.22f;
    private const int Blasts = 9;

    private Box dim = null!;
    private Box flash = null!;
    private Particles motes = null!;
    private Particles dust = null!;
    private Particles sparks = null!;
    private Particles embers = null!;
    private SpriteNode ring = null!;
    private SpriteNode rays = null!;
    private FlashEffect[] blasts = [];
    private Vector2 at;
    private Vector2 figure;
    private int blastsLeft;

    public static BossMoments current => Scene.Active.Get<BossMoments>();

    /// <summary>The field is darkened for an entrance.</summary>
    public bool Dimmed => dim.Active;

    internal void Build(Node world, Node hud, Vector2 field)
    {
        dim = hud.AddChild(
            new Box(new BoxStyle(BattleArt.Ink) { Radius = 0 }) { Order = -2 }.Over(new Rect(Vector2.Zero, field))
        );
        dim.Alpha = 0;
        dim.Active = false;
        flash = hud.AddChild(
            new Box(new BoxStyle(Color.White) { Radius = 0 }) { Order = -1 }.Over(new Rect(Vector2.Zero, field))
        );
        flash.Alpha = 0;
        flash.Active = false;
        var effects = world.AddChild(new Node { Name = "BossMoments", Order = 4 });
        motes = effects.AddChild(new Particles(Motes));
        dust = effects.AddChild(new Particles(Dust));
        ring = effects.AddChild(new SpriteNode(Art.Get("items/ring")) { Size = new Vector2(300, 90) }.Hidden());
        rays = effects.AddChild(new SpriteNode(Art.Get("items/rays")) { Size = new Vector2(320) }.Hidden());
        blasts =
        [
            .. Enumerable
                .Range(0, 4)
                .Select(_ => effects.AddChild(new FlashEffect(BattleArt.Effect("blast"), 1, 0.35f))),
        ];
        sparks = effects.AddChild(new Particles(Sparks(Color.White)));
        embers = effects.AddChild(new Particles(Embers(Color.White)));
    }

    /// <summary>The warning is up: the field darkens and motes rise where the boss will stand.</summary>
    public void Warning(Vector2 stand)
    {
        Dim(true);
        motes.Position = stand;
        motes.Play();
    }

    /// <summary>The boss has landed from above: dust along the ground, a ring, a flash; the field lightens.</summary>
    public void Landed(Vector2 stand)
    {
        Arrived();
        dust.Position = stand;
        dust.Burst(26);
        Spread(ring, stand, Color.White, 1.6f, 0.5f);
        Flash(Color.White, 0.55f, 0.3f);
    }

    /// <summary>The boss has come in light: sparkles and rays; the field lightens.</summary>
    public void Appeared(Vector2 stand, Vector2 size)
    {
        Arrived();
        sparks.Emission = Sparks(Color.Hex("#fff3c8"));
        sparks.Position = stand - new Vector2(0, size.Y * 0.5f);
        sparks.Burst(34);
        Spread(rays, stand - new Vector2(0, size.Y * 0.5f), Color.Hex("#fff3c8"), 1.5f, 0.7f);
        Flash(Color.White, 0.6f, 0.35f);
    }

    private void Arrived() => Calm();

    /// <summary>The boss's death: a flash, the camera's zoom and blasts breaking out over its body.</summary>
    public void Died(Vector2 stand, Vector2 size, EnemyElement element)
    {
        at = stand;
        figure = size;
        var colour = ElementColour(element);
        sparks.Emission = Sparks(colour);
        embers.Emission = Embers(colour);
        Flash(Color.White, 0.75f, 0.25f);
        // The figure shakes by itself; a shake of the camera would fight the zoom for its place.
        CameraEffect.current.ZoomIn();
        blastsLeft = Blasts;
        CancelInvoke(Blast);
        Blast();
    }

    /// <summary>The boss begins to sink: the last burst, and embers rising while it goes.</summary>
    public void Fading(float seconds)
    {
        var heart = at - new Vector2(0, figure.Y * 0.5f);
        sparks.Position = heart;
        sparks.Burst(46);
        Spread(rays, heart, sparks.Emission.EndColor, 1.5f, 0.7f);
        Flash(sparks.Emission.EndColor, 0.5f, 0.5f);
        embers.Position = at - new Vector2(0, figure.Y * 0.3f);
        embers.Play();
        CancelInvoke(StopEmbers);
        Invoke(StopEmbers, seconds);
    }

    private void StopEmbers() => embers.Stop();

    /// <summary>The entrance is over or cut short: the field lightens and the motes stop.</summary>
    public void Calm()
    {
        motes.Stop();
        if (dim.Active)
            Dim(false);
    }

    private void Blast()
    {
        if (blastsLeft-- <= 0)
            return;
        var chance = Rng.Cosmetic;
        var blast = blasts[blastsLeft % blasts.Length];
        blast.Position = at + new Vector2(chance.Range(-0.4f, 0.4f) * figure.X, -chance.Range(0.2f, 0.9f) * figure.Y);
        blast.Play();
        Invoke(Blast, BlastEvery);
    }

    private void Dim(bool on)
    {
        dim.KillTweens();
        dim.Active = true;
        dim.TweenAlpha(on ? 0.55f : 0, on ? 0.4f : 0.5f).Then(() => dim.Active = on);
    }

    private void Flash(Color colour, float peak, float seconds)
    {
        flash.KillTweens();
        flash.Tint = colour;
        flash.Alpha = peak;
        flash.Active = true;
        flash.TweenAlpha(0, seconds).Eased(Ease.OutQuad).Then(() => flash.Active = false);
    }

    /// <summary>The ring along the ground, or the rays from the heart: it opens out and fades.</summary>
    private static void Spread(SpriteNode part, Vector2 at, Color colour, float to, float seconds)
    {
        part.KillTweens();
        part.Position = at;
        part.Tint = colour;
        part.Scale = new Vector2(0.3f);
        part.Alpha = 1;
        part.Active = true;
        Tween
            .Together(part.TweenScale(to, seconds).Eased(Ease.OutCubic), part.TweenAlpha(0, seconds).Eased(Ease.InQuad))
            .Then(() => part.Active = false);
    }

    public static Color ElementColour(EnemyElement element) =>
        element switch
        {
            EnemyElement.fire => Color.Hex("#ff8a3a"),
            EnemyElement.water => Color.Hex("#6cc8ff"),
            EnemyElement.earth => Color.Hex("#c8e66a"),
            _ => Color.Hex("#a8ffe0"),
        };

    private static Emission Motes =>
        new(Art.Get("items/sparkle"))
        {
            Rate = 24,
            MinLife = 0.8f,
            MaxLife = 1.4f,
            MinSpeed = 60,
            MaxSpeed = 160,
            Direction = -90,
            Spread = 20,
            Radius = 130,
            StartSize = 26,
            EndSize = 26,
            StartColor = Color.Hex("#f0c8ff"),
            EndColor = Color.Hex("#b86bff"),
        };

    private static Emission Dust =>
        new(BattleArt.Effect("puff"))
        {
            MinLife = 0.4f,
            MaxLife = 0.8f,
            MinSpeed = 160,
            MaxSpeed = 420,
            Direction = -90,
            Spread = 180,
            Gravity = 500,
            StartSize = 56,
            EndSize = 20,
            StartAlpha = 0.9f,
            StartColor = Color.Hex("#e8dcc0"),
            EndColor = Color.Hex("#a89878"),
        };

    private static Emission Sparks(Color colour) =>
        new(Art.Get("items/sparkle"))
        {
            MinLife = 0.5f,
            MaxLife = 1.1f,
            MinSpeed = 240,
            MaxSpeed = 640,
            Spread = 360,
            Gravity = 500,
            StartSize = 30,
            EndSize = 30,
            StartColor = Color.White,
            EndColor = colour,
        };

    private static Emission Embers(Color colour) =>
        new(Art.Get("items/sparkle"))
        {
            Rate = 22,
            MinLife = 0.8f,
            MaxLife = 1.5f,
            MinSpeed = 50,
            MaxSpeed = 150,
            Direction = -90,
            Spread = 50,
            Radius = 90,
            StartSize = 20,
            EndSize = 20,
            StartColor = colour,
            EndColor = Color.Hex("#ffe9b0"),
        };
}
