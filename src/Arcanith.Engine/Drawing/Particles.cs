namespace Arcanith.Engine;

/// <summary>How the particles of an emitter are born and how they change over their lives.</summary>
public sealed record Emission(Sprite Sprite)
{
    /// <summary>Particles a second while playing; 0 for bursts only.</summary>
    public float Rate { get; init; }
    public float MinLife { get; init; } = 0.4f;
    public float MaxLife { get; init; } = 0.8f;
    public float MinSpeed { get; init; } = 100;
    public float MaxSpeed { get; init; } = 300;

    /// <summary>The direction they fly in, in degrees clockwise from the right, and how far either side they stray.</summary>
    public float Direction { get; init; } = -90;
    public float Spread { get; init; } = 180;

    /// <summary>Units a second squared, downwards.</summary>
    public float Gravity { get; init; }

    /// <summary>How far from the emitter they are born.</summary>
    public float Radius { get; init; }
    public float StartSize { get; init; } = 24;
    public float EndSize { get; init; } = 8;
    public float StartAlpha { get; init; } = 1;
    public float EndAlpha { get; init; }
    public Color StartColor { get; init; } = Color.White;
    public Color EndColor { get; init; } = Color.White;
}

/// <summary>
/// An emitter of short-lived sprites: sparks, dust, glints. Chance comes from the cosmetic source, so particles never
/// shift the rules' sequence. Each particle lands on whole pixels like any sprite.
/// </summary>
public sealed class Particles : Node
{
    private readonly List<Particle> alive = [];
    private float owed;

    public Particles(Emission emission)
    {
        Emission = emission;
        Attach(new Ticker(Advance));
    }

    public Emission Emission { get; set; }

    /// <summary>Emits at the emission's rate until stopped.</summary>
    public bool Playing { get; private set; }

    public int Count => alive.Count;

    public void Play() => Playing = true;

    /// <summary>Stops emitting; the particles in the air live out their lives.</summary>
    public void Stop() => Playing = false;

    public void Burst(int count)
    {
        for (var i = 0; i < count; i++)
            Spawn();
        Redraw();
    }

    public void Clear()
    {
        alive.Clear();
        Redraw();
    }

    internal override void Draw(Painter painter)
    {
        var e = Emission;
        var pivot = e.Sprite.Pivot;
        foreach (var p in alive)
        {
            var t = p.Age / p.Life;
            var size = float.Lerp(e.StartSize, e.EndSize, t);
            var rect = new Rect(p.Position - pivot * size, new Vector2(size));
            painter.DrawParticle(
                e.Sprite,
                rect,
                float.Lerp(e.StartAlpha, e.EndAlpha, t),
                Color.Lerp(e.StartColor, e.EndColor, t)
            );
        }
    }

    private void Advance(float seconds)
    {
        if (Playing && Emission.Rate > 0)
        {
            for (owed += Emission.Rate * seconds; owed >= 1; owed--)
                Spawn();
        }
        if (alive.Count == 0)
            return;
        var gravity = new Vector2(0, Emission.Gravity * seconds);
        for (var i = alive.Count - 1; i >= 0; i--)
        {
            var p = alive[i];
            p.Age += seconds;
            if (p.Age >= p.Life)
            {
                alive.RemoveAt(i);
                continue;
            }
            p.Velocity += gravity;
            p.Position += p.Velocity * seconds;
            alive[i] = p;
        }
        Redraw();
    }

    private void Spawn()
    {
        var chance = Rng.Cosmetic;
        var e = Emission;
        var angle = float.DegreesToRadians(e.Direction + chance.Range(-e.Spread / 2, e.Spread / 2));
        var heading = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
        alive.Add(
            new Particle
            {
                Position = e.Radius > 0 ? chance.InsideUnitSphere() * e.Radius : Vector2.Zero,
                Velocity = heading * chance.Range(e.MinSpeed, e.MaxSpeed),
                Life = Math.Max(0.01f, chance.Range(e.MinLife, e.MaxLife)),
            }
        );
    }

    private struct Particle
    {
        public Vector2 Position;
        public Vector2 Velocity;
        public float Age;
        public float Life;
    }
}
