namespace Arcanith.Game;

/// <summary>
/// What a status effect draws on its fighter for as long as it lasts, each known at a glance: a dark fog over the
/// eyes that sheds smoke (blind), arcs crackling over the body (paralysis), frost glinting down around the ice
/// (frozen), drops of blood falling (bleed). It sits at the fighter's feet and is fitted to the figure's size; its
/// motion draws on the cosmetic chance only.
/// </summary>
public sealed class StateAura : Node
{
    /// <summary>How often the crackling arcs jump to new places, in seconds.</summary>
    private const float CrackleSeconds = 0.09f;

    /// <summary>What a plain monster's drawing covers: the size the enemy's effects take until fitted to another.</summary>
    public static readonly Vector2 MonsterFigure = new(160, 170);

    private readonly CharacterStateData.state state;
    private readonly List<Particles> emitters = [];
    private readonly List<SpriteNode> arcs = [];
    private readonly Node body;
    private SpriteNode? fog;
    private SpriteNode? mist;
    private Vector2 size = new(180, 260);
    private float crackle;

    public StateAura(CharacterStateData.state state)
    {
        this.state = state;
        Name = state + "Aura";
        body = AddChild(new Node { Name = "Body" });
        switch (state)
        {
            case CharacterStateData.state.blind:
                fog = body.AddChild(new SpriteNode(BattleArt.Effect("blind_fog")));
                emitters.Add(body.AddChild(new Particles(Smoke)));
                break;
            case CharacterStateData.state.paralysis:
                foreach (var art in new[] { "arc", "arc2", "arc" })
                    arcs.Add(body.AddChild(new SpriteNode(BattleArt.Effect(art))));
                emitters.Add(body.AddChild(new Particles(Zaps)));
                break;
            case CharacterStateData.state.frozen:
                mist = body.AddChild(new SpriteNode(BattleArt.Effect("mist")));
                emitters.Add(body.AddChild(new Particles(Frost)));
                break;
            default:
                emitters.Add(body.AddChild(new Particles(Drops)));
                break;
        }
        Attach(new Ticker(Advance));
        Active = false;
        Fit(size);
    }

    /// <summary>Lays the parts out over a figure of this width and height standing on the aura's point.</summary>
    /// <summary>The particles the aura has in the air.</summary>
    public int Particles => emitters.Sum(emitter => emitter.Count);

    public void Fit(Vector2 figure, float eyes = 0.62f)
    {
        size = figure;
        var (w, h) = (figure.X, figure.Y);
        fog?.With(f => (f.Position, f.Size) = (new Vector2(0, -eyes * h), new Vector2(w * 1.05f, w * 0.48f)));
        mist?.With(m => (m.Position, m.Size) = (new Vector2(0, -8), new Vector2(w * 1.3f, 50)));
        foreach (var emitter in emitters)
        {
            var (at, radius) = state switch
            {
                CharacterStateData.state.blind => (-(eyes + 0.02f) * h, w * 0.32f),
                CharacterStateData.state.frozen => (-0.6f * h, w * 0.5f),
                CharacterStateData.state.paralysis => (-0.5f * h, w * 0.4f),
                _ => (-0.55f * h, w * 0.28f),
            };
            emitter.Position = new Vector2(0, at);
            emitter.Emission = emitter.Emission with { Radius = radius };
        }
        Crackle();
    }

    protected override void OnActivityChanged()
    {
        foreach (var emitter in emitters)
            emitter.EmitWhile(ActiveInScene);
        mist?.PulseWhile(ActiveInScene, 0.55f, 1.1f);
        if (fog is null)
            return;
        fog.KillTweens();
        fog.X = 0;
        if (ActiveInScene)
            fog.TweenX(size.X * 0.06f, 1.4f).Eased(Ease.InOutSine).Yoyo();
    }

    private void Advance(float seconds)
    {
        if (arcs.Count == 0)
            return;
        crackle += seconds;
        if (crackle < CrackleSeconds)
            return;
        crackle = 0;
        Crackle();
    }

    /// <summary>The arcs jump: each shows or not, somewhere over the body, either way round.</summary>
    private void Crackle()
    {
        var chance = Rng.Cosmetic;
        foreach (var arc in arcs)
        {
            arc.Active = chance.Value < 0.75f;
            arc.Position = new Vector2(chance.Range(-0.32f, 0.32f) * size.X, -chance.Range(0.2f, 0.85f) * size.Y);
            arc.FlipX = chance.Value < 0.5f;
        }
    }

    private static Emission Smoke =>
        new(BattleArt.Effect("smoke"))
        {
            Rate = 12,
            MinLife = 0.9f,
            MaxLife = 1.5f,
            MinSpeed = 12,
            MaxSpeed = 34,
            Direction = -90,
            Spread = 70,
            StartSize = 34,
            EndSize = 14,
            StartAlpha = 0.9f,
        };

    private static Emission Zaps =>
        new(BattleArt.Effect("zap"))
        {
            Rate = 16,
            MinLife = 0.15f,
            MaxLife = 0.35f,
            MinSpeed = 120,
            MaxSpeed = 260,
            Spread = 360,
            Gravity = 400,
            StartSize = 22,
            EndSize = 22,
        };

    private static Emission Frost =>
        new(BattleArt.Effect("frost"))
        {
            Rate = 7,
            MinLife = 1.0f,
            MaxLife = 1.6f,
            MinSpeed = 10,
            MaxSpeed = 30,
            Direction = 90,
            Spread = 60,
            StartSize = 26,
            EndSize = 26,
            StartAlpha = 1,
            EndAlpha = 0,
        };

    private static Emission Drops =>
        new(BattleArt.Effect("drop"))
        {
            Rate = 11,
            MinLife = 0.5f,
            MaxLife = 0.8f,
            MinSpeed = 70,
            MaxSpeed = 170,
            Direction = -90,
            Spread = 140,
            Gravity = 900,
            StartSize = 28,
            EndSize = 28,
            StartAlpha = 1,
            EndAlpha = 0.5f,
        };
}
