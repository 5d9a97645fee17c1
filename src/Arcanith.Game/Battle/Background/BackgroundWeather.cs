/*
 * Builds each weather once as hidden nodes and then shows or hides it only by switching those
 * nodes' Active flags. Build has to run first: it fills weatherObjects, from which ShowRandWeather
 * picks, and creates SnowObject. The Christmas snow stays out of that list, so Off leaves it
 * alone; checkSnow, XMasSnowOnOff and the effects switch drive it instead. Thunder keeps its own
 * countdown and flickers the flash and bolt beneath its node.
 */
namespace Arcanith.Game;

/// <summary>
/// Build gives an entry to seven of these; meteo, fireOcean, burnningLand and Steam have none, so
/// the random pick, which indexes the list and not this enum, cannot land on them.
/// </summary>
public enum Weather
{
    thunder,
    rain,
    snow,
    thunderRain,
    fireRain,
    meteo,
    fog,
    blackFog,
    fireOcean,
    burnningLand,
    Steam,
}

/// <summary>One weather: the objects that make it up.</summary>
public sealed record WeatherObject(Weather weather, Node[] WeatherObjects)
{
    public void On()
    {
        foreach (var item in WeatherObjects)
            item.Active = true;
    }

    public void Off()
    {
        foreach (var item in WeatherObjects)
            item.Active = false;
    }
}

/// <summary>A weather over the field: a random one in the sixth difficulty, and snow at Christmas.</summary>
public sealed class BackgroundWeather : Component
{
    public static BackgroundWeather current => Scene.Active.Get<BackgroundWeather>();

    public List<WeatherObject> weatherObjects { get; } = [];
    public Node SnowObject { get; private set; } = null!;

    internal void Build(Node world)
    {
        // Over the fighters and their drops, under the numbers.
        var sky = world.AddChild(new Node { Name = "Weather", Order = 4 });
        var dim = sky.AddChild(Cover("dim"));
        var rain = sky.AddChild(Fall("Rain", Rain));
        var embers = sky.AddChild(Fall("FireRain", Embers));
        var snow = sky.AddChild(Fall("Snow", Snow, SnowHeight));
        var thunder = sky.AddChild(new Node { Name = "Thunder" }.Hidden());
        // A weather switches only the parent thunder node; the flash and bolt under it are toggled
        // by the Thunder component.
        thunder.Attach(
            new Thunder(thunder.AddChild(Cover("flash")), thunder.AddChild(new SpriteNode(Picture("bolt"))))
        );
        var fog = sky.AddChild(Fog("Fog", Color.White, 0.8f));
        var blackFog = sky.AddChild(Fog("BlackFog", Color.Hex("#0e0818"), 1));
        weatherObjects.AddRange([
            new(Weather.rain, [dim, rain]),
            new(Weather.thunderRain, [dim, rain, thunder]),
            new(Weather.thunder, [dim, thunder]),
            new(Weather.snow, [snow]),
            new(Weather.fireRain, [embers]),
            new(Weather.fog, [fog]),
            new(Weather.blackFog, [dim, blackFog]),
        ]);
        SnowObject = sky.AddChild(Fall("ChristmasSnow", Snow, SnowHeight));
    }

    private static Sprite Picture(string name) => BattleArt.Background("weather/" + name);

    /// <summary>Snow drifts slowly: it is born over the upper field, so that it is there the moment it starts.</summary>
    private const float SnowHeight = 60;

    /// <summary>
    /// Direction 90 is straight down, so 104 slants the rain by 14 degrees. A drop covers roughly
    /// 620 * 0.7 = 434 to 720 * 0.9 = 648 units, so shortening its life or speed makes it vanish
    /// higher up.
    /// </summary>
    private static readonly Emission Rain = new(Picture("rain"))
    {
        Rate = 36,
        MinLife = 0.7f,
        MaxLife = 0.9f,
        MinSpeed = 620,
        MaxSpeed = 720,
        Direction = 104,
        Spread = 4,
        Radius = 110,
        StartSize = 30,
        EndSize = 30,
        StartAlpha = 0.9f,
        EndAlpha = 0.7f,
    };

    /// <summary>
    /// At 45 to 80 units a second for 7 to 9 seconds, a flake drifts about 315 to 720 units before
    /// it is gone.
    /// </summary>
    private static readonly Emission Snow = new(Picture("flake"))
    {
        Rate = 5,
        MinLife = 7,
        MaxLife = 9,
        MinSpeed = 45,
        MaxSpeed = 80,
        Direction = 98,
        Spread = 24,
        Radius = 200,
        StartSize = 18,
        EndSize = 10,
        StartAlpha = 0.95f,
        EndAlpha = 0.6f,
    };

    private static readonly Emission Embers = new(Picture("ember"))
    {
        Rate = 6,
        MinLife = 1.8f,
        MaxLife = 2.6f,
        MinSpeed = 170,
        MaxSpeed = 260,
        Direction = 112,
        Spread = 16,
        Radius = 120,
        StartSize = 22,
        EndSize = 8,
        StartColor = Color.White,
        EndColor = Color.Hex("#ff6b3c"),
        EndAlpha = 0.3f,
    };

    /// <summary>Falls from above the whole width of the field, from five emitters side by side.</summary>
    private static Node Fall(string name, Emission emission, float height = -60)
    {
        var fall = new Node { Name = name }.Hidden();
        for (var x = 80; x < BattleField.Size.X; x += 160)
        {
            var emitter = fall.AddChild(new Particles(emission) { Position = new Vector2(x, height) });
            // Emitters start once, under a hidden parent; showing the weather later only activates
            // that parent and never calls Play again.
            emitter.Play();
        }
        return fall;
    }

    private static SpriteNode Cover(string name) =>
        new SpriteNode(Picture(name)) { Name = name, Position = BattleField.Size / 2 }.Hidden();

    private static Node Fog(string name, Color tint, float alpha)
    {
        var fog = new Node { Name = name }.Hidden();
        fog.Add(
            new SpriteNode(Picture("fog"))
            {
                Position = new Vector2(400, 300),
                Tint = tint,
                Alpha = alpha,
            }
        );
        // The same picture again, mirrored and 100 units lower, so that the two banks do not look
        // like copies.
        fog.Add(
            new SpriteNode(Picture("fog"))
            {
                Position = new Vector2(400, 400),
                FlipX = true,
                Tint = tint,
                Alpha = alpha,
            }
        );
        return fog;
    }

    public void ShowRandWeather()
    {
        // At Christmas the separate snow takes the place of a random weather, and with effects off
        // nothing is picked; both cases also clear a weather left from before.
        if (GameData.isXmas || GameData.EffectOff)
        {
            Off();
            return;
        }
        var pick = Rng.Cosmetic.Range(0, weatherObjects.Count);
        // Off must come before On: the dim node belongs to four of the weathers, so clearing
        // afterwards would also darken the one just chosen.
        Off();
        weatherObjects[pick].On();
    }

    public void Off()
    {
        foreach (var weather in weatherObjects)
            weather.Off();
    }

    /// <summary>
    /// Only ever turns the snow on; hiding it is left to XMasSnowOnOff.
    /// </summary>
    public void checkSnow()
    {
        Log.Info($"checksnow : {GameData.isXmas}");
        if (!GameData.isXmas)
            return;
        Log.Info($"GameData.EffectOff : {GameData.EffectOff}");
        if (!GameData.EffectOff)
            SnowObject.Active = true;
    }

    public void XMasSnowOnOff(bool on) => SnowObject.Active = on && GameData.isXmas;

    // The effects switch turns the Christmas snow off and on again.
    protected override void Start() => GameData.snowOffChanged += FollowEffects;

    /// <summary>
    /// Without this the event would keep a reference to the destroyed component and go on calling
    /// it.
    /// </summary>
    protected override void OnDestroy() => GameData.snowOffChanged -= FollowEffects;

    /// <summary>
    /// The event carries "effects are off", hence the inversion. Only the Christmas snow reacts; a
    /// random weather already showing stays until the next Off or ShowRandWeather.
    /// </summary>
    private void FollowEffects(bool effectsOff) => XMasSnowOnOff(!effectsOff);
}

/// <summary>Lightning now and then: a bolt somewhere over the field and a flash of the sky, for a moment.</summary>
public sealed class Thunder(Node flash, SpriteNode bolt) : Component
{
    private const float Shown = 0.16f;
    private float wait = 2;
    private float lit;

    /// <summary>
    /// The bolt is built visible, unlike the flash, so it has to be put out before the first
    /// strike.
    /// </summary>
    protected override void Awake() => Light(false);

    protected override void Update()
    {
        // While the bolt is lit the wait stands still, so the pause drawn below counts from the
        // end of a flash. With a draw of 3, strikes come about 3.16 s apart.
        if (lit > 0)
        {
            lit -= Clock.Delta;
            if (lit <= 0)
                Light(false);
            return;
        }
        wait -= Clock.Delta;
        if (wait > 0)
            return;
        wait = Rng.Cosmetic.Range(2.5f, 6f);
        lit = Shown;
        bolt.Position = new Vector2(Rng.Cosmetic.Range(120f, 680f), 150);
        bolt.FlipX = Rng.Cosmetic.Range(0, 2) == 0;
        Light(true);
    }

    private void Light(bool on) => flash.Active = bolt.Active = on;
}
