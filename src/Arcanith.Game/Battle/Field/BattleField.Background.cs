namespace Arcanith.Game;

// The sky, the three scrolling layers and the lights.
public sealed partial class BattleField
{
    private const int TilesPerLayer = 3;

    /// <summary>The background drawings are 800 by 520 with their ground line at 430; the field shows them raised.</summary>
    private static readonly Vector2 ArtSize = new(800, 520);

    private const float ArtOffset = Ground - 430;

    /// <summary>
    /// The nine places, one for every 20 floors: the village road by night, the amber wood, the frost peaks, the
    /// sunken sands, the glowcap marsh, the crystal caverns and the cloud temple; the last two, the ember wastes and
    /// the void citadel, also serve the two highest difficulties.
    /// </summary>
    public static readonly string[] Places =
    [
        "moonlit",
        "autumn",
        "frost",
        "desert",
        "marsh",
        "crystal",
        "skytemple",
        "ember",
        "void",
    ];

    /// <summary>Where the training dungeon fights.</summary>
    public const string TrainingPlace = "training";

    /// <summary>Where the main light of every sky stands: its moon, its sun or its great crystal.</summary>
    private static readonly Vector2 LightAt = new(610, 150);

    /// <summary>Where the game modes' backdrops hang: over the landscape, behind the fighters.</summary>
    internal Node Backdrops { get; private set; } = null!;

    private void BuildBackground(Scene scene)
    {
        var control = scene.Add(new BackgroundControl());
        var sky = World.AddChild(new SpriteNode { Name = "Sky", Position = new Vector2(400, 260 + ArtOffset) });
        var layers = new BackgroundScrollObject[3][];
        var lights = new List<LightObject>();
        // Built far to near: the landscape, the middle, then the front wall the fighters stand on.
        for (var layer = 2; layer >= 0; layer--)
        {
            var holder = World.AddChild(new Node { Name = $"Layer{layer + 1}" });
            layers[layer] = new BackgroundScrollObject[TilesPerLayer];
            for (var k = 0; k < TilesPerLayer; k++)
            {
                var tile = holder.AddChild(
                    new Node { Name = "Tile", Position = new Vector2(Size.X * (k - 1), ArtOffset) }
                );
                var picture = tile.AddChild(new SpriteNode { Position = ArtSize / 2 });
                var overlay = tile.AddChild(new SpriteNode { Position = ArtSize / 2 }.Hidden());
                layers[layer][k] = tile.Attach(new BackgroundScrollObject(Size.X, picture, overlay));
                if (layer == 0)
                    lights.Add(HangLantern(tile));
            }
        }
        var glow = World.AddChild(new SpriteNode { Position = LightAt + new Vector2(0, ArtOffset), Scale = new(2.4f) });
        // The game modes' backdrops cover the landscape and stand behind the fighters.
        Backdrops = World.AddChild(new Node { Name = "Backdrops" });
        scene.Add(new LightAllControl()).Build([.. lights], glow);

        var sets = Places.Select((place, i) => PictureSet(place, i)).Append(PictureSet(TrainingPlace, -1)).ToArray();
        var lamps = lights.Select(light => light.Node.Children.OfType<SpriteNode>().ToArray()).ToArray();
        control.Build(layers, sky, [glow, .. lamps.Select(lamp => lamp[0])], [.. lamps.Select(lamp => lamp[1])], sets);
        scene.Add(new BackgroundWeather()).Build(World);
    }

    private static LightObject HangLantern(Node tile)
    {
        var hook = tile.AddChild(new Node { Name = "Lantern", Position = new Vector2(214, 256) });
        // The lamp's own glow behind it, then the lamp.
        hook.Add(new SpriteNode { Position = new Vector2(0, 44), Scale = new(0.7f) });
        hook.Add(new SpriteNode { Position = new Vector2(0, 40) });
        return hook.Attach(new LightObject());
    }

    private static BackgroundImageSet PictureSet(string place, int number) =>
        new(
            number,
            [Background(place + "/front")],
            Background(place + "/mid"),
            Background(place + "/far"),
            Background(place + "/haze"),
            Background(place + "/sky"),
            Background(place + "/lamp"),
            Background(place + "/glow"),
            number < 0
        );

    private static Sprite Background(string name) => BattleArt.Background(name);
}
