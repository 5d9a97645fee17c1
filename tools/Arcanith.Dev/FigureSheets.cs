using System.CommandLine;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev figure-sheets DIR</c>: every figure's every frame, a sheet a figure, as the battle dresses and tints them;
/// a line-up of all figures, the same in ink alone (each must be known by its outline), the skins and the weapons.
/// </summary>
internal static class FigureSheets
{
    private const float Width = Display.UnitsWide;
    private const float Gap = 8;

    /// <summary>The tutorial's guide, who is no creature of the field but is drawn as one.</summary>
    private const string Guide = "guide";

    /// <summary>The window icon's sizes, each at its own pixels.</summary>
    private static readonly int[] IconSizes = [16, 24, 32, 48, 64, 128, 256];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the PNG files go." };
        var only = new Option<string?>("--only") { Description = "Paints only the figures whose rig has this name." };
        var fights = new Option<bool>("--fights") { Description = "Also paints the real battle with each of them." };
        var effects = new Option<bool>("--effects")
        {
            Description = "Paints only the battle's effects at their moments, in the real game.",
        };
        var bake = new Option<bool>("--bake")
        {
            Description = "Measures instead what each figure's first sight costs.",
        };
        var command = new Command("figure-sheets", "Paints every figure's frames on sheets.")
        {
            folder,
            only,
            fights,
            effects,
            bake,
        };
        command.SetAction(result =>
        {
            if (result.GetValue(bake))
            {
                FigureBake.Measure();
                return;
            }
            if (result.GetValue(effects))
            {
                EffectScreens.Paint(result.GetValue(folder)!);
                return;
            }
            Paint(result.GetValue(folder)!, result.GetValue(only));
            if (result.GetValue(fights))
            {
                FightScreens.Paint(result.GetValue(folder)!);
                EffectScreens.Paint(result.GetValue(folder)!);
            }
        });
        return command;
    }

    public static int Paint(string folder, string? only = null)
    {
        Directory.CreateDirectory(folder);
        var app = new Application(ContentPack.Shipped, seed: 1);
        var creatures = Bestiary.Monsters.Concat(Bestiary.Elites).Concat(Bestiary.Bosses).ToList();
        foreach (var creature in creatures.Where(creature => only is null || creature.Rig == only))
            Save(app, Path.Combine(folder, $"figure-{creature.Rig}.png"), Frames(Dressed(creature.Rig)));
        if (only is null or Guide)
            Save(app, Path.Combine(folder, $"figure-{Guide}.png"), Frames(Dressed(Guide)));
        if (only is not null && only != "hero")
            return 0;
        var hero = Rig.Get("hero");
        foreach (var skin in Enum.GetValues<HeroSkin>())
            Save(app, Path.Combine(folder, $"hero-{skin}.png"), Frames(HeroRows(hero, skin, WeaponImageKey.Sword)));
        if (only is null)
        {
            Save(app, Path.Combine(folder, "lineup.png"), Lineup(creatures, ink: false));
            Save(app, Path.Combine(folder, "silhouettes.png"), Lineup(creatures, ink: true));
        }
        Save(app, Path.Combine(folder, "skins.png"), Grid(SkinPoses(hero), columns: 6, ink: false));
        Save(app, Path.Combine(folder, "skin-silhouettes.png"), Grid(SkinPoses(hero), columns: 6, ink: true));
        var cards = Enum.GetValues<HeroSkin>().SelectMany(skin => new[] { true, false }.Select(owned => (skin, owned)));
        Save(
            app,
            Path.Combine(folder, "skin-cards.png"),
            Grid(cards.Select(card => new[] { SkinCards.Card(card.skin, card.owned) }), columns: 8, ink: false)
        );
        Save(app, Path.Combine(folder, "weapons.png"), Grid(WeaponPoses(hero), columns: 6, ink: false));
        var drawings = Enum.GetValues<WeaponImageKey>().Select(key => new[] { Art.Get(HeroFigures.WeaponArt(key)) });
        Save(app, Path.Combine(folder, "weapon-drawings.png"), Grid(drawings, columns: 8, ink: false));
        foreach (var size in IconSizes)
        {
            using var icon = Picture.Of(Art.Get(size <= 32 ? "ui/icon-small" : "ui/icon"), size, size);
            icon.SavePng(Path.Combine(folder, $"icon-{size}.png"));
        }
        Console.WriteLine($"{creatures.Count} creatures, {Enum.GetValues<HeroSkin>().Length} skins: {folder}");
        return 0;
    }

    /// <summary>A figure's clips, each a row of its frames.</summary>
    private static IEnumerable<Sprite[][]> Dressed(string rig) =>
        Rig.Get(rig).Dress().Clips.Select(clip => new[] { clip.Frames.ToArray() });

    /// <summary>The hero's clips, body and weapon laid on each other, the weapon of the clip's family.</summary>
    private static IEnumerable<Sprite[][]> HeroRows(Rig rig, HeroSkin skin, WeaponImageKey sword)
    {
        var body = HeroFigures.Body(rig, skin);
        foreach (var clip in body.Clips)
        {
            var weapon = clip.Name.Split('_')[0] switch
            {
                "Hammer" => WeaponImageKey.Hammer,
                "Dagger" => WeaponImageKey.Dagger,
                _ => sword,
            };
            yield return [clip.Frames.ToArray(), HeroFigures.Weapon(rig, weapon)[clip.Name].Frames.ToArray()];
        }
    }

    private static IEnumerable<Sprite[]> SkinPoses(Rig rig) =>
        Enum.GetValues<HeroSkin>()
            .Select(skin =>
                new[]
                {
                    HeroFigures.Body(rig, skin)["idle"].Frames[0],
                    HeroFigures.Weapon(rig, WeaponImageKey.Sword)["idle"].Frames[0],
                }
            );

    private static IEnumerable<Sprite[]> WeaponPoses(Rig rig)
    {
        var body = HeroFigures.Body(rig, HeroSkin.Default);
        foreach (var key in Enum.GetValues<WeaponImageKey>())
        {
            var clip = HeroFigures.Family(key) switch
            {
                HeroControl.attackType.hammer => "Hammer_Attack_1",
                HeroControl.attackType.dagger => "Dagger_Attack_1",
                _ => "Sword_Attack_1",
            };
            var frame = FigureAnimation.HitFrame(body, clip) - 1;
            yield return [body[clip].Frames[frame], HeroFigures.Weapon(rig, key)[clip].Frames[frame]];
        }
    }

    /// <summary>Rows of frames; each frame is one or more sprites laid on each other.</summary>
    private static (Scene, float) Frames(IEnumerable<Sprite[][]> rows)
    {
        var all = rows.ToList();
        var columns = all.Max(row => row[0].Length);
        var size = all[0][0][0].Size;
        var cell = (Width - Gap) / columns - Gap;
        var scale = cell / Math.Max(size.X, size.Y);
        var scene = Backed();
        var y = Gap;
        foreach (var row in all)
        {
            for (var frame = 0; frame < row[0].Length; frame++)
            {
                var at = new Vector2(Gap + frame * (cell + Gap), y);
                Cell(scene, at, new Vector2(cell), row.Select(layer => layer[frame]), scale, ink: false);
            }
            y += cell + Gap;
        }
        return (scene, y);
    }

    private static (Scene, float) Lineup(IEnumerable<Creature> creatures, bool ink) =>
        Grid(creatures.Select(creature => new[] { Rig.Get(creature.Rig).Dress()["idle"].Frames[0] }), columns: 5, ink);

    private static (Scene, float) Grid(IEnumerable<Sprite[]> figures, int columns, bool ink)
    {
        var all = figures.ToList();
        var cell = (Width - Gap) / columns - Gap;
        var scale = cell / all.Max(sprites => Math.Max(sprites[0].Size.X, sprites[0].Size.Y));
        var scene = Backed();
        for (var i = 0; i < all.Count; i++)
        {
            var at = new Vector2(Gap + i % columns * (cell + Gap), Gap + i / columns * (cell + Gap));
            Cell(scene, at, new Vector2(cell), all[i], scale, ink);
        }
        return (scene, Gap + (all.Count + columns - 1) / columns * (cell + Gap));
    }

    private static void Cell(Scene scene, Vector2 at, Vector2 size, IEnumerable<Sprite> layers, float scale, bool ink)
    {
        scene.Root.Add(
            new SpriteNode(Art.Get("items/glow"))
            {
                Position = at + size / 2,
                Size = size,
                Alpha = 0.25f,
            }
        );
        foreach (var sprite in layers)
        {
            var drawn = sprite.Size * scale;
            scene.Root.Add(
                new SpriteNode(sprite)
                {
                    Position = at + new Vector2(size.X / 2, size.Y) + (sprite.Pivot - new Vector2(0.5f, 1)) * drawn,
                    Size = drawn,
                    Tint = ink ? Color.Hex("#000000") : Color.White,
                }
            );
        }
    }

    private static Scene Backed()
    {
        var scene = new Scene();
        scene.Root.Add(new Layer { new Box(Surfaces.Page) });
        return scene;
    }

    private static void Save(Application app, string path, (Scene Scene, float Height) sheet)
    {
        var (scene, height) = sheet;
        // Never wider than the screen may be, which would bar the sheet at the sides.
        height = Math.Max(height, Width / Display.WidestAspect);
        app.Activate(scene);
        app.Display.Resize((int)(Width * 2), (int)MathF.Ceiling(height * 2));
        app.Step();
        app.Display.SavePng(path);
    }
}
