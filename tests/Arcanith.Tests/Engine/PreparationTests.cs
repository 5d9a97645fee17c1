/*
 * Checks that hidden parts of a scene can be made ready ahead, so that showing them costs little
 * or no shaping of text and baking of images. Prepare notes the work, and the frames that follow
 * do it bit by bit, with NeedsRedraw staying true while some is left. The tests therefore take
 * snapshots until it turns false, note the counts of the bake cache and of ShapedTexts, show the
 * part and compare. The last test counts how far equal looks share one image.
 */
namespace Arcanith.Tests;

public sealed class PreparationTests
{
    /// <summary>
    /// A gradient with round corners and an ink line, so that it has to be baked; a flat square box
    /// is simply filled and would not count.
    /// </summary>
    private static readonly BoxStyle Rounded = new(Color.Hex("#3b3263"), Color.Hex("#2a2349"))
    {
        Radius = 14,
        Ink = Color.Hex("#1a1326"),
        InkWidth = 3,
    };

    [Fact]
    public void A_hidden_layer_made_ready_shows_without_shaping_or_baking_but_for_its_largest_picture()
    {
        Layer hidden = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Layer
                {
                    new Column(gap: 10)
                    {
                        new Box(Rounded).Sized(300, 80),
                        new Label("Ready", new TextStyle(Face.Text, 32, Color.White)),
                        new Image(Art.Icon("close")).Sized(64, 64),
                        new Box(Rounded).Sized(780, 780),
                    }.Anchored(0.5f, 0.5f),
                    new Image(Art.Icon("lock")).Sized(600, 600).Anchored(0, 0),
                }
                    .Hidden()
                    .Into(out hidden)
            )
        );
        var display = rig.App.Display;
        var bakes = display.Painter.Bakes;
        var shaped = rig.App.State<ShapedTexts>();
        // Called while the layer is still hidden, and bakes nothing by itself until frames are
        // drawn.
        display.Prepare(hidden);
        // A frame gives it a moment only: the first drawing parsed may take all of it.
        for (var frame = 0; frame == 0 || display.NeedsRedraw; frame++)
        {
            // Stops a run in which the work never ends, which would otherwise loop for ever.
            Assert.True(frame < 100, "all is made ready in the end");
            using (display.Snapshot()) { }
        }
        // The wide box is baked as its sides and a few of its middle columns, a small image made ready with the rest.
        Assert.Equal(4, bakes.Baked);

        hidden.Active = true;
        (var baked, var made) = (bakes.Baked, shaped.Made);
        using var picture = display.Snapshot();
        Assert.Equal(made, shaped.Made);
        // The one bake left for the showing is the lock at 600 by 600. The two boxes, the label
        // and the small icon are the four made before.
        Assert.Equal(baked + 1, bakes.Baked);
        // The large box fades in red from 59 to 42, and both lie within 20 of the 42 asked for.
        Assert.Equal(Color.Hex("#2a2349").R, picture[270, 700].R, tolerance: 20);
    }

    [Fact]
    public void A_page_switched_off_behind_another_is_laid_out_where_it_will_stand_and_shows_made_ready()
    {
        Widget shown = null!,
            behind = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Layer
                {
                    new Layer { new Box(Rounded).Sized(400, 100).Anchored(0.5f, 0.5f) }.Into(out shown),
                    new Layer
                    {
                        new Column(gap: 10)
                        {
                            new Box(Rounded).Sized(500, 90),
                            new Label("Behind the tab", new TextStyle(Face.Text, 32, Color.White)),
                        }.Anchored(0.5f, 0),
                    }
                        .Hidden()
                        .Into(out behind),
                }
            )
        );
        var display = rig.App.Display;
        var bakes = display.Painter.Bakes;
        var shaped = rig.App.State<ShapedTexts>();
        // Draws the visible page first, so the page behind is the only thing still to be made
        // ready.
        using (display.Snapshot()) { }
        display.Prepare(behind);
        for (var frame = 0; frame == 0 || display.NeedsRedraw; frame++)
        {
            Assert.True(frame < 100, "all is made ready in the end");
            using (display.Snapshot()) { }
        }
        // Though never shown, the page has been given the full width of the screen, so its images
        // are baked at the size they will be needed in.
        Assert.Equal(0, behind.Size.X - display.Screen.Width);

        (var baked, var made) = (bakes.Baked, shaped.Made);
        (shown.Active, behind.Active) = (false, true);
        using var picture = display.Snapshot();
        // Both counts stand where they were before the pages were swapped, so the page came up
        // from what was ready.
        Assert.Equal((baked, made), (bakes.Baked, shaped.Made));
        Assert.True(picture.CountUnlike(picture[5, 5], 8, 100, 70, 340, 30) > 200, "the page's text shows");
    }

    [Fact]
    public void What_leaves_the_scene_before_it_is_made_ready_is_passed_over()
    {
        Layer hidden = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Layer { new Box(Rounded).Sized(200, 80) }
                    .Hidden()
                    .Into(out hidden)
            )
        );
        rig.App.Display.Prepare(hidden);
        // Removed before any frame could work on it, so the entry left by Prepare points at a
        // layer outside the scene.
        hidden.Destroy();
        using (rig.App.Display.Snapshot()) { }
        Assert.Equal(0, rig.App.Display.Painter.Bakes.Baked);
        // The skipped entry must not stay pending either, or the display would ask for frames
        // without end.
        Assert.False(rig.App.Display.NeedsRedraw);
    }

    [Fact]
    public void Boxes_and_labels_that_look_alike_share_one_image_and_a_flat_box_is_filled()
    {
        var style = new TextStyle(Face.Text, 30, Color.White);
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Column(gap: 10)
                {
                    new Box(Rounded).Sized(200, 60),
                    new Box(Rounded).Sized(200, 60),
                    new Box(new BoxStyle(Color.Hex("#00ff00")) { Radius = 0 }).Sized(200, 60),
                    new Label("Twice", style).Sized(200, 50),
                    new Label("Twice", style).Sized(200, 50),
                }.Anchored(0.5f, 0.5f)
            )
        );
        using var picture = rig.App.Display.Snapshot();
        // One image for the two round boxes and one for the two labels. The green box adds none.
        Assert.Equal(2, rig.App.Display.Painter.Bakes.Baked);
        Assert.Equal(1, rig.App.State<ShapedTexts>().Made);
        // The column is 320 high and centred, with the green box from 140 to 200 in it, so the box
        // covers the middle of the screen.
        Assert.Equal(Color.Hex("#00ff00"), picture[270, 485]);
    }
}
