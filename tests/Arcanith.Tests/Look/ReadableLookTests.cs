/*
 * Checks that the interface can be read: that an empty gauge shows on its ground, that letters
 * stand out from the box behind them, and that levels are written in the chosen language. The
 * gauge is drawn and its pixels are measured with Luminance. The text tests draw nothing; they
 * walk the node tree and judge styles, with Ground finding the box behind a label and Reads
 * applying Contrast to the two. The page tests hand out charms, pet pieces and skin pieces before
 * opening the companion pages.
 */
namespace Arcanith.Tests;

public sealed class ReadableLookTests
{
    /// <summary>The brightness of a colour as the eye weighs it, from 0 to 255.</summary>
    private static float Luminance(Color c) => 0.2126f * c.R + 0.7152f * c.G + 0.0722f * c.B;

    [Fact]
    public void An_empty_gauge_shows_its_track_on_every_ground_it_is_set_on()
    {
        foreach (var ground in new[] { Palette.Well, Palette.PanelTop, Palette.PanelBottom, Palette.Page })
        {
            // Filled by Into while the scene is built, which must have happened by the time Show
            // is called.
            TextGauge gauge = null!;
            var rig = new EngineRig(scene =>
                scene.Root.Add(
                    new Box(new BoxStyle(ground) { Radius = 0 })
                    {
                        new TextGauge(Game.Tone.Info).Wide(300).Anchored(0.5f, 0.5f).Into(out gauge),
                    }
                        .Sized(400, 200)
                        .Anchored(0.5f, 0.5f)
                )
            );
            // A value of 0 leaves no filled part, so that only the track itself can be lighter
            // than the ground.
            gauge.Show(0, 30);
            // At this size the middle is at 360, 640, and the 300-wide gauge runs from 210 to 510.
            // The samples at 205 to 254 cover its left end and a little of the ground before it.
            rig.App.Display.Resize(720, 1280);
            rig.Play(0.1);
            using var shot = rig.App.Display.Snapshot();
            // Across the track's left end, short of its figures: some pixel must stand out lighter than the ground.
            var brightest = Enumerable.Range(205, 50).Max(x => Luminance(shot[x, 640]));
            // Only a lighter track counts; one that is darker than the ground fails, however far
            // apart the two are.
            Assert.True(brightest - Luminance(ground) >= 25, $"{ground}: brightest {brightest}");
        }
    }

    /// <summary>The contrast of two colours as the eye sees it, from 1 (alike) to 21 (black on white).</summary>
    private static double Contrast(Color a, Color b)
    {
        // Undoes the sRGB curve, since brightness adds up only in linear light. Channels 0 to 10
        // take the straight part (10 / 255 is 0.0392), and 11 upwards take the power.
        static double Linear(byte channel) =>
            channel / 255.0 <= 0.03928 ? channel / 255.0 / 12.92 : Math.Pow((channel / 255.0 + 0.055) / 1.055, 2.4);
        static double Relative(Color c) => 0.2126 * Linear(c.R) + 0.7152 * Linear(c.G) + 0.0722 * Linear(c.B);
        // Sorting the two first makes the order of the arguments irrelevant and keeps the ratio at
        // 1 or more.
        var (light, dark) = (Math.Max(Relative(a), Relative(b)), Math.Min(Relative(a), Relative(b)));
        // The added 0.05 keeps the divisor above zero; white on black gives 1.05 / 0.05 = 21.
        return (light + 0.05) / (dark + 0.05);
    }

    [Fact]
    public void Every_text_on_a_companion_level_up_button_reads_against_its_face()
    {
        using var game = TestGame.Launch();
        var buttons = new DetailButtons(
            "skin",
            "use",
            TextUnit.defaults.use,
            CurrencyType.skinStone,
            () => { },
            () => { },
            () => { },
            () => { }
        );
        // The face is looked up by tone and not read from the button, so a button given another
        // tone needs the same change here.
        var face = ToneLooks.Face(Game.Tone.Primary);
        var labels = buttons.LevelUp.Descendants().OfType<Label>().ToList();
        // Assert.All passes on an empty list, so this first shows that the search reached the
        // button's labels.
        Assert.Contains(buttons.StoneCost, labels);
        Assert.All(labels, label =>
        {
            Assert.True(Reads(label.Style, face), $"\"{label.Text}\" in {label.Style.Color} on {face.Top}");
        });
    }

    /// <summary>Whether a label's letters stand out from a face: by their own colour or by an outline.</summary>
    private static bool Reads(TextStyle style, BoxStyle face)
    {
        // An outline thinner than 2 is too fine to help and is left out by falling back to the
        // letters' own colour. Letters at 1.5 with an outline at 8 pass if it is 2 wide, and fail
        // if it is 1 wide.
        var edge = style.OutlineWidth >= 2 ? style.Outline : style.Color;
        // The face runs between two colours, and the text has to reach a contrast of 3 on both.
        return new[] { face.Top, face.Bottom }.All(ground =>
            Math.Max(Contrast(style.Color, ground), Contrast(edge, ground)) >= 3
        );
    }

    [Fact]
    public void Every_text_of_the_companion_pages_reads_against_the_box_it_sits_on()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // A charm of every grade, so that each grade's card colour is on show.
        foreach (var charm in new[] { Charm.Ginseng, Charm.IdeaRing, Charm.LuxuryWatch, Charm.DriedPollackSword })
            CharmStaticData.current.AddCardCount(charm, 2);
        PetData.current.AddPetPiece(Pet.panda, 3);
        HeroSkinData.current.AddSkinPiece(HeroSkin.Hunter, 3);
        game.Tap("companions");
        game.Play(1);
        // Collected and asserted at the end, so that one run names all the unreadable labels and
        // not just the first.
        var problems = new List<string>();
        foreach (var page in new[] { "pets", "skins", "charms" })
        {
            game.Tap("companions " + page);
            game.Play(1);
            foreach (var label in game.App.Scene.Root.Descendants().OfType<Label>())
            {
                if (!label.ActiveInScene || label.Text.Trim().Length == 0)
                    continue;
                // A label with no opaque box above it gives null and is not judged.
                var ground = Ground(label);
                if (ground is not null && !Reads(label.Style, ground))
                    problems.Add($"{page}: \"{label.Text}\" in {label.Style.Color} on {ground.Top}");
            }
        }
        Assert.Empty(problems.Distinct());
    }

    /// <summary>The nearest opaque face under a node: the box it sits in.</summary>
    private static BoxStyle? Ground(Node node)
    {
        // Starts at the parent, so a node is not its own ground, and passes over boxes whose top
        // colour lets something show through.
        for (var up = node.Parent; up is not null; up = up.Parent)
            if (up is Box { Style: { Top.A: 255 } style })
                return style;
        return null;
    }

    [Fact]
    public void The_companion_pages_write_levels_in_the_games_language()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CharmStaticData.current.AddCardCount(Charm.Ginseng, 2);
        PetData.current.AddPetPiece(Pet.panda, 3);
        HeroSkinData.current.AddSkinPiece(HeroSkin.Hunter, 3);
        // Changed before the pages are opened, so that their texts are made in the new language.
        Localize.LocalChange(Local.Vietnamese);
        game.Tap("companions");
        game.Play(1);
        var english = new List<string>();
        foreach (var page in new[] { "pets", "skins", "charms" })
        {
            game.Tap("companions " + page);
            game.Play(1);
            // "Lv." is the English form of the level; any visible label that still has it was not
            // put through the translation.
            english.AddRange(
                game.App.Scene.Root.Descendants()
                    .OfType<Label>()
                    .Where(label => label.ActiveInScene && label.Text.Contains("Lv.", StringComparison.Ordinal))
                    .Select(label => $"{page}: {label.Text}")
            );
        }
        Assert.Empty(english);
    }
}
