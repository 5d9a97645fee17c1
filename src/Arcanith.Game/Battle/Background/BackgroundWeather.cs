namespace Arcanith.Game;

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
        var fog = world.AddChild(
            new SpriteNode(BattleArt.Background("glow"))
            {
                Name = "Fog",
                Position = new Vector2(400, 380),
                Scale = new Vector2(5, 1.2f),
                Tint = Color.Hex("#b9b0d8"),
                Alpha = 0.6f,
            }.Hidden()
        );
        var ember = world.AddChild(
            new SpriteNode(BattleArt.Background("glow"))
            {
                Name = "FireOcean",
                Position = new Vector2(400, 470),
                Scale = new Vector2(5, 1),
                Tint = Color.Hex("#ff6b3c"),
            }.Hidden()
        );
        weatherObjects.Add(new WeatherObject(Weather.fog, [fog]));
        weatherObjects.Add(new WeatherObject(Weather.fireOcean, [ember]));
        SnowObject = world.AddChild(new Node { Name = "Snow" }.Hidden());
    }

    public void ShowRandWeather()
    {
        if (GameData.isXmas || GameData.EffectOff)
        {
            Off();
            return;
        }
        var pick = Rng.Cosmetic.Range(0, weatherObjects.Count);
        Off();
        weatherObjects[pick].On();
    }

    public void Off()
    {
        foreach (var weather in weatherObjects)
            weather.Off();
    }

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
}
