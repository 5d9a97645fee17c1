namespace Arcanith.Game;

// The sky, the three scrolling layers and the lights.
public sealed partial class BattleField
{
    private const int TilesPerLayer = 3;

    /// <summary>The background drawings are 800 by 520 with their ground line at 430; the field shows them raised.</summary>
    private static readonly Vector2 ArtSize = new(800, 520);

    private const float ArtOffset = Ground - 430;

    /// <summary>Nine picture sets, one for every 20 floors; the last two serve the two highest difficulties.</summary>
    private static readonly string[] SetTints =
    [
        "#ffffff",
        "#ffe2c4",
        "#d8f0ff",
        "#ffd0d0",
        "#e4ffd8",
        "#f0dcff",
        "#fff2b8",
        "#ff9a8a",
        "#ffe07a",
    ];

    private void BuildBackground(Scene scene)
    {
        var control = scene.Add(new BackgroundControl());
        var sky = World.AddChild(
            new SpriteNode(Background("sky")) { Name = "Sky", Position = new Vector2(400, 260 + ArtOffset) }
        );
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
        var glow = World.AddChild(
            new SpriteNode(Background("glow")) { Position = new Vector2(610, 150 + ArtOffset), Scale = new(2.4f) }
        );
        scene.Add(new LightAllControl()).Build([.. lights], glow);

        var sets = SetTints
            .Select(
                (tint, i) =>
                    new BackgroundImageSet(
                        i,
                        [Background("front")],
                        Background("mid"),
                        Background("far"),
                        Background("glow"),
                        Background("sky"),
                        Color.Hex(tint)
                    )
            )
            .ToArray();
        var training = sets[0] with { BackgroundNum = -1, Tint = Color.Hex("#d6e8ff") };
        control.Build(layers, sky, sets, training, []);
        scene.Add(new BackgroundWeather()).Build(World);
    }

    private static LightObject HangLantern(Node tile)
    {
        var hook = tile.AddChild(new Node { Name = "Lantern", Position = new Vector2(214, 256) });
        hook.Add(new SpriteNode(Background("lantern")) { Position = new Vector2(0, 40) });
        return hook.Attach(new LightObject());
    }

    private static Sprite Background(string name) => BattleArt.Background(name);
}
