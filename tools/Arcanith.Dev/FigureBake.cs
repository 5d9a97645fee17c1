using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>
/// What the first sight of each figure costs: the paint of a frame in which its first frame is baked, at a phone's
/// two sizes, against the paint of the frame after it, and the pixels one frame of it holds.
/// </summary>
internal static class FigureBake
{
    public static void Measure()
    {
        Console.WriteLine($"{"figure", -12} {"px", 5} {"first ms", 9} {"then ms", 8} {"KB a frame", 11}");
        foreach (var width in new[] { 540, 1080 })
        {
            foreach (var (name, drawing, scale) in Figures())
            {
                var app = new Application(ContentPack.Shipped, seed: 1);
                var scene = new Scene();
                var frame = drawing();
                scene.Root.Add(new SpriteNode(frame) { Position = new(400, 600), Scale = new(scale) });
                app.Activate(scene);
                app.Display.Resize(width, width * 16 / 9);
                app.Step();
                var watch = Stopwatch.StartNew();
                app.Display.Snapshot().Dispose();
                var first = watch.Elapsed.TotalMilliseconds;
                watch.Restart();
                app.Display.Snapshot().Dispose();
                var then = watch.Elapsed.TotalMilliseconds;
                var pixels = frame.Size * scale * app.Display.Scale;
                Console.WriteLine(
                    $"{name, -12} {width, 5} {first, 9:0.0} {then, 8:0.0} {pixels.X * pixels.Y * 4 / 1024, 11:0}"
                );
            }
        }
    }

    /// <summary>Every creature of the field, the hero, the guide, and a skin's card, each at the size it is shown at.</summary>
    private static IEnumerable<(string Name, Func<Sprite> Frame, float Scale)> Figures()
    {
        var creatures = Bestiary.Monsters.Concat(Bestiary.Elites).Concat(Bestiary.Bosses);
        foreach (var creature in creatures)
            yield return (creature.Rig, () => Rig.Get(creature.Rig).Dress()["idle"].Frames[0], creature.Scale);
        yield return ("hero", () => HeroFigures.Body(Rig.Get("hero"), HeroSkin.Angelic)["idle"].Frames[0], 1);
        yield return ("guide", () => Rig.Get("guide").Dress()["idle"].Frames[0], 0.85f);
        yield return ("skin card", () => SkinCards.Card(HeroSkin.Angelic, owned: true), 1);
    }
}
