/*
 * Paints the game's figures, pets, skins, weapons and icons to PNG files, so that the drawings can
 * be judged side by side. Create reads the options and either hands over to FigureBake or
 * EffectScreens, or calls Paint. Paint gathers sprites into cells, and Frames, Grid or FieldScale
 * lays them out as a scene together with the height it needs. Save then shows that scene in the
 * one Application shared by the sheets and writes it out. Layout is in display units, with the
 * width fixed and the height growing with the rows.
 */
using System.CommandLine;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev figure-sheets DIR</c>: every figure's every frame, a sheet a figure, as the battle dresses and tints them;
/// a line-up of all figures, the same in ink alone (each must be known by its outline), the skins and the weapons.
/// </summary>
internal static class FigureSheets
{
    /// <summary>
    /// Each sheet is one screen wide in units, so cells are sized by dividing this width and only
    /// the height varies.
    /// </summary>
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
        // The options have an order of precedence: bake leaves out all painting, and effects
        // leaves out the sheets and fights. Only when neither is given are the sheets painted.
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
            // The name given to --only does not reach these two, so the fights and effects are
            // painted in full even when the sheets are narrowed to one figure.
            if (result.GetValue(fights))
            {
                FightScreens.Paint(result.GetValue(folder)!);
                EffectScreens.Paint(result.GetValue(folder)!);
            }
        });
        return command;
    }

    /// <summary>
    /// A null name paints everything. Otherwise a rig's name paints that figure, "pets" the pet
    /// sheets, and "hero" the hero's sheets along with the skins, weapons and icons.
    /// </summary>
    public static int Paint(string folder, string? only = null)
    {
        Directory.CreateDirectory(folder);
        var app = new Application(ContentPack.Shipped, seed: 1);
        var creatures = Bestiary.Monsters.Concat(Bestiary.Elites).Concat(Bestiary.Bosses).ToList();
        foreach (var creature in creatures.Where(creature => only is null || creature.Rig == only))
            Save(app, Path.Combine(folder, $"figure-{creature.Rig}.png"), Frames(Dressed(creature.Rig)));
        if (only is null or Guide)
            Save(app, Path.Combine(folder, $"figure-{Guide}.png"), Frames(Dressed(Guide)));
        // The fighters of the modes, who stand in the enemy's place but are no creature of the floors.
        var modeRigs = RankingBossTotalControl
            .Figures.Select(figure => figure.Rig)
            .Concat(SummonerTotalControl.Figures.Select(figure => figure.Rig));
        foreach (var rig in modeRigs.Where(rig => only is null || rig == only))
            Save(app, Path.Combine(folder, $"figure-{rig}.png"), Frames(Dressed(rig)));
        if (only is null or "pets")
        {
            // Every pet at its four growth stages, a row a pet, and the same in ink alone.
            var pets = Enum.GetValues<Pet>()
                .SelectMany(pet =>
                    Enumerable.Range(0, PetImagePool.Stages).Select(stage => PetImagePool.Look(pet, stage))
                )
                .Select(look => new[] { look })
                .ToList();
            // The grid is twice as many columns wide as a pet has stages, so a row holds two pets
            // next to each other, each with its stages in order.
            Save(app, Path.Combine(folder, "pets.png"), Grid(pets, columns: PetImagePool.Stages * 2, ink: false));
            Save(
                app,
                Path.Combine(folder, "pet-silhouettes.png"),
                Grid(pets, columns: PetImagePool.Stages * 2, ink: true)
            );
        }
        // Figures other than the hero are finished by this point, so a narrowed run ends here.
        // What follows is for the hero or for a full run.
        if (only is not null && only != "hero")
            return 0;
        var hero = Rig.Get("hero");
        foreach (var skin in Enum.GetValues<HeroSkin>())
            Save(app, Path.Combine(folder, $"hero-{skin}.png"), Frames(HeroRows(hero, skin, WeaponImageKey.Sword)));
        // These sheets compare all creatures, so they are left out when only the hero was asked
        // for.
        if (only is null)
        {
            Save(app, Path.Combine(folder, "lineup.png"), Lineup(creatures, ink: false));
            Save(app, Path.Combine(folder, "silhouettes.png"), Lineup(creatures, ink: true));
            Save(app, Path.Combine(folder, "field-scale.png"), FieldScale(creatures));
        }
        Save(app, Path.Combine(folder, "skins.png"), Grid(SkinPoses(hero), columns: 6, ink: false));
        Save(app, Path.Combine(folder, "skin-silhouettes.png"), Grid(SkinPoses(hero), columns: 6, ink: true));
        Save(app, Path.Combine(folder, "skin-cards.png"), SkinCardSheet());
        var greyed = Enum.GetValues<HeroSkin>().Select(skin => new[] { SkinCards.Card(skin, owned: false) });
        Save(app, Path.Combine(folder, "skin-cards-grey.png"), Grid(greyed, columns: 6, ink: false));
        Save(app, Path.Combine(folder, "weapons.png"), Grid(WeaponPoses(hero), columns: 6, ink: false));
        var drawings = Enum.GetValues<WeaponImageKey>().Select(key => new[] { Art.Get(HeroFigures.WeaponArt(key)) });
        Save(app, Path.Combine(folder, "weapon-drawings.png"), Grid(drawings, columns: 8, ink: false));
        foreach (var size in IconSizes)
        {
            // The sizes 16, 24 and 32 use the small drawing, and from 48 up the full one is used.
            // Each is drawn at its own size rather than shrunk from a larger picture.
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
            // The family is the part of the clip's name before the underscore: "Hammer_Attack_1"
            // gives the hammer, while "idle" has no such prefix and takes the sword passed in.
            var weapon = clip.Name.Split('_')[0] switch
            {
                "Hammer" => WeaponImageKey.Hammer,
                "Dagger" => WeaponImageKey.Dagger,
                _ => sword,
            };
            // The body comes first so that the weapon is laid over it. The weapon needs a clip of
            // the same name with at least as many frames, since Frames steps through both by the
            // body's count.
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
            // The weapon's family chooses the clip, so that each weapon is shown in an attack made
            // for it.
            var clip = HeroFigures.Family(key) switch
            {
                HeroControl.attackType.hammer => "Hammer_Attack_1",
                HeroControl.attackType.dagger => "Dagger_Attack_1",
                _ => "Sword_Attack_1",
            };
            // The pose is the frame one before the index HitFrame gives, which must therefore be
            // at least 1. Body and weapon take the same index, or the weapon would not sit in the
            // hand.
            var frame = FigureAnimation.HitFrame(body, clip) - 1;
            yield return [body[clip].Frames[frame], HeroFigures.Weapon(rig, key)[clip].Frames[frame]];
        }
    }

    /// <summary>Rows of frames; each frame is one or more sprites laid on each other.</summary>
    private static (Scene, float) Frames(IEnumerable<Sprite[][]> rows)
    {
        var all = rows.ToList();
        // The longest clip decides the number of columns, so it fills the width and shorter clips
        // leave cells free at the right. At least one row is required, as Max fails on an empty
        // list.
        var columns = all.Max(row => row[0].Length);
        // The first sprite's size sets the scale for the whole sheet, which takes the figure's
        // other frames to be of that size too. A larger one would reach out of its cell.
        var size = all[0][0][0].Size;
        // Taking one gap off the width and one off each column leaves a gap on both outer edges as
        // well as between the cells.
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

    /// <summary>The skins' cards, each with its name on the plate where the collection writes it.</summary>
    private static (Scene, float) SkinCardSheet()
    {
        const int columns = 4;
        var skins = Enum.GetValues<HeroSkin>();
        var sheet = Grid(skins.Select(skin => new[] { SkinCards.Card(skin, owned: true) }), columns, ink: false);
        // The cell and scale are worked out again to match what Grid did, so a change to Grid's
        // layout must be made here too. Dividing by the height alone agrees with Grid only while a
        // card is at least as tall as it is wide.
        var cell = (Width - Gap) / columns - Gap;
        var scale = cell / SkinCards.Size.Y;
        var names = new Layer();
        // The language is a static setting and stays English after this sheet is done.
        TextParser.LocaleKey = "en";
        for (var i = 0; i < skins.Length; i++)
        {
            var corner = new Vector2(Gap + i % columns * (cell + Gap), Gap + i / columns * (cell + Gap));
            // Cell centres a card across its square, so half the spare width is added. Nothing is
            // added downward, because the card fills the full height.
            var card = corner + new Vector2((cell - SkinCards.Size.X * scale) / 2, 0);
            var plate = SkinCards.NamePlate;
            names.Add(
                new Label(TextUnit.GetText(StringFileName.skinName, skins[i].ToString()), TextStyles.Button)
                    .Sized(plate.Width * scale, plate.Height * scale)
                    .With(label => label.Anchor = Vector2.Zero)
                    .With(label => label.Position = card + plate.Position * scale)
            );
        }
        // The names are added after the cards, so that they are written over them.
        sheet.Item1.Root.Add(names);
        return sheet;
    }

    /// <summary>
    /// Every creature beside the hero at the size each stands in the field, half size, three a row on one ground.
    /// </summary>
    private static (Scene, float) FieldScale(IReadOnlyList<Creature> creatures)
    {
        const int columns = 3;
        const float shrink = 0.5f;
        const float row = 190;
        var rig = Rig.Get("hero");
        var hero = new[] { HeroFigures.Body(rig, HeroSkin.Default), HeroFigures.Weapon(rig, WeaponImageKey.Sword) };
        var scene = Backed();
        // Rounded up, so that a last row that is not full still counts: 7 creatures take 3 rows.
        var rows = (creatures.Count + columns - 1) / columns;
        for (var r = 0; r < rows; r++)
        {
            var ground = (r + 1) * row;
            // The hero is repeated on each row's ground, so that every creature has him beside it
            // for measure.
            foreach (var part in hero)
                Stand(part["idle"].Frames[0], new Vector2(80, ground), shrink, Color.White);
            for (var c = 0; c < columns && r * columns + c < creatures.Count; c++)
            {
                var creature = creatures[r * columns + c];
                // Bosses are enlarged once more by the field's own factor. Without it they would
                // look smaller here, next to the hero, than in battle.
                var size = Bestiary.Bosses.Contains(creature) ? creature.Scale * BattleField.BossSize : creature.Scale;
                var frame = Rig.Get(creature.Rig).Dress()["idle"].Frames[0];
                Stand(frame, new Vector2(290 + c * 200, ground), shrink * size, Color.Hex(creature.Tint));
            }
        }
        return (scene, rows * row + Gap);

        // The sprite's pivot is put on the ground point as it is, with no fitting to a cell, so
        // that true sizes can be compared.
        void Stand(Sprite sprite, Vector2 feet, float scale, Color tint) =>
            scene.Root.Add(
                new SpriteNode(sprite)
                {
                    Position = feet,
                    Size = sprite.Size * scale,
                    Tint = tint,
                }
            );
    }

    private static (Scene, float) Lineup(IEnumerable<Creature> creatures, bool ink) =>
        Grid(creatures.Select(creature => new[] { Rig.Get(creature.Rig).Dress()["idle"].Frames[0] }), columns: 5, ink);

    private static (Scene, float) Grid(IEnumerable<Sprite[]> figures, int columns, bool ink)
    {
        var all = figures.ToList();
        var cell = (Width - Gap) / columns - Gap;
        // One scale serves the whole grid, set by the largest first layer, so figures keep their
        // sizes relative to each other. Later layers are not measured, so a weapon larger than its
        // body may reach beyond the cell.
        var scale = cell / all.Max(sprites => Math.Max(sprites[0].Size.X, sprites[0].Size.Y));
        var scene = Backed();
        for (var i = 0; i < all.Count; i++)
        {
            // Cells fill row by row: with 5 columns, figure 7 goes to column 2 of row 1.
            var at = new Vector2(Gap + i % columns * (cell + Gap), Gap + i / columns * (cell + Gap));
            Cell(scene, at, new Vector2(cell), all[i], scale, ink);
        }
        // The rows are rounded up, so 12 figures in 5 columns give 3 rows, with a gap above the
        // first and below the last.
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
            // The position is that of the sprite's pivot, so it is shifted until the sprite's
            // bottom centre meets the cell's. A pivot of (0.5, 1) needs no shift; one of (0.5,
            // 0.5) on a sprite drawn 100 high is raised by 50. Layers with different pivots thus
            // still line up at the feet.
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
        // The page goes in first, so that cells and figures added later lie on top of it.
        scene.Root.Add(new Layer { new Box(Surfaces.Page) });
        return scene;
    }

    private static void Save(Application app, string path, (Scene Scene, float Height) sheet)
    {
        var (scene, height) = sheet;
        // Never wider than the screen may be, which would bar the sheet at the sides.
        height = Math.Max(height, Width / Display.WidestAspect);
        // The scene replaces the previous sheet's, and the step comes after the resize so that the
        // picture is laid out at its new size.
        app.Activate(scene);
        // Two pixels are given to each unit, and the height is rounded up so that a fraction of a
        // pixel is not cut from the bottom.
        app.Display.Resize((int)(Width * 2), (int)MathF.Ceiling(height * 2));
        app.Step();
        app.Display.SavePng(path);
    }
}
