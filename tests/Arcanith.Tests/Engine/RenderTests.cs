/*
 * Checks what the display paints, when it asks for another frame and how it keeps baked images.
 * Most tests build a scene in an EngineRig, take a snapshot and compare pixels or the cache's
 * counts; a few drive BakeCache or a sprite directly. The screen is 800 units wide, so a display
 * of 400 by 711 runs at half scale and one of 800 by 1400 at one pixel a unit, and the pixel
 * positions follow from that. A snapshot also settles pending changes, so its place among the
 * changes is part of each test.
 */
using SkiaSharp;

namespace Arcanith.Tests;

public sealed class RenderTests
{
    private static readonly Color Page = Color.Hex("#1d1733");

    [Fact]
    public void A_known_scene_paints_its_box_sprite_and_text_where_they_stand()
    {
        var rig = new EngineRig(scene =>
        {
            scene.Root.Add(new Box(new BoxStyle(Page)));
            scene.Root.Add(
                new Box(new BoxStyle(Color.Hex("#58dc72")) { Radius = 0 })
                {
                    Width = 200,
                    Height = 100,
                    Anchor = new Vector2(0, 0),
                    Position = new Vector2(100, 100),
                }
            );
            scene.Root.Add(new SpriteNode(Art.Icon("close")) { Position = new Vector2(400, 700), Size = new(96, 96) });
            scene.Root.Add(
                new Label("Floor 12", new TextStyle(Face.Display, 60, Color.White) { Align = TextAlign.Center })
                {
                    Anchor = new Vector2(0.5f, 0.5f),
                }
            );
        });
        var display = rig.App.Display;
        display.Resize(400, 711);
        using var picture = display.Snapshot();

        Assert.Equal(0.5f, display.Scale);
        // The box covers 100 to 300 across and 100 to 200 down in units, so at half scale this
        // pixel is its centre.
        Assert.Equal(Color.Hex("#58dc72"), picture[100, 75]);
        Assert.Equal(Page, picture[40, 40]);
        // A sprite of this kind stands centred on its position: 400, 700 becomes 200, 350, and
        // half of its 48 pixels back from there is 176, 326.
        Assert.True(picture.CountUnlike(Page, 8, 176, 326, 48, 48) > 200, "the icon shows");
        Assert.True(picture.CountUnlike(Page, 8, 120, 335, 160, 40) > 300, "the text shows");
        Assert.False(display.NeedsRedraw);
        picture.SavePng(Path.Combine(Path.GetTempPath(), "arcanith-render-test.png"));
    }

    [Fact]
    public void A_window_wider_than_three_by_four_is_barred_at_the_sides()
    {
        var rig = new EngineRig(scene => scene.Root.Add(new Box(new BoxStyle(Page))));
        var display = rig.App.Display;
        display.Resize(1000, 600);

        // The height decides here: at least 4 / 3 of the 800 units must fit into 600 pixels, which
        // gives a scale of 0.5625.
        Assert.Equal(600 / (800f * 4 / 3), display.Scale);
        // The 800 units then take 450 pixels, and the 550 left over are split into two bars of
        // 275.
        Assert.Equal(new Vector2(275, 0), display.Origin);
        // Points are counted from the inner edge of the bar: 225 / 0.5625 = 400 both ways.
        Assert.Equal(new Vector2(400, 400), display.ToUnits(new Vector2(275 + 225, 225)));
        using var picture = display.Snapshot();
        Assert.Equal(display.BarColor, picture[100, 300]);
        Assert.Equal(Page, picture[500, 300]);
        Assert.Equal(display.BarColor, picture[900, 300]);
    }

    [Fact]
    public void Changes_ask_for_a_new_frame_and_a_still_panel_is_painted_from_its_image()
    {
        Label label = null!;
        Box panel = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Box(new BoxStyle(Page)) { Still = true }
                    .Into(out panel)
                    .With(box => box.Add(new Label("1", new TextStyle(Face.Display, 40, Color.White)).Into(out label)))
            )
        );
        var display = rig.App.Display;
        display.Resize(800, 1400);
        using (display.Snapshot()) { }
        Assert.False(display.NeedsRedraw);
        using (display.Snapshot()) { }
        // Two snapshots were taken, but the panel's image was made in the first and used again in
        // the second.
        Assert.Equal(1, display.Painter.StillsMade);

        panel.Position = new Vector2(10, 0);
        Assert.True(display.NeedsRedraw);
        using (var moved = display.Snapshot())
            Assert.Equal(display.BarColor, moved[5, 700]);
        // Moving the panel leaves its content alone, so the image made before still serves.
        Assert.Equal(1, display.Painter.StillsMade);

        label.Text = "2";
        Assert.True(display.NeedsRedraw);
        using (display.Snapshot()) { }
        Assert.False(display.NeedsRedraw);
        // New text inside the panel makes its image stale, and it is made a second time.
        Assert.Equal(2, display.Painter.StillsMade);
    }

    [Fact]
    public void What_an_opaque_screen_or_a_switched_off_node_hides_asks_for_no_frames()
    {
        SpriteNode moving = null!;
        Layer cover = null!;
        Widget hidden = null!;
        var rig = new EngineRig(scene =>
        {
            scene.Root.Add(new Node { new SpriteNode(Art.Icon("close")) { Size = new(96, 96) }.Into(out moving) });
            scene.Root.Add(
                new Node
                {
                    new Layer(opaque: true) { new Box(new BoxStyle(Page) { Radius = 0 }) }.Into(out cover),
                    new Layer { new Box(new BoxStyle(Page)).Sized(50, 50).Hidden().Into(out hidden) },
                }
            );
        });
        var display = rig.App.Display;
        display.Resize(400, 711);
        using (display.Snapshot()) { }
        for (var i = 1; i <= 3; i++)
        {
            // Ends at 250, 400, which is where the sprite must appear once the cover fades.
            moving.Position = new Vector2(100 + 50 * i, 400);
            hidden.Rotation = 10 * i;
            Assert.False(display.NeedsRedraw, "behind the screen, or switched off");
        }

        // A cover that is half clear no longer hides what is behind it, so the sprite counts as
        // seen again.
        cover.Alpha = 0.5f;
        Assert.True(display.NeedsRedraw);
        using (var through = display.Snapshot())
            Assert.True(
                through.CountUnlike(Page, 24, 101, 176, 48, 48) > 100,
                "the sprite shows through a fading screen"
            );
        cover.Alpha = 1;
        using (var covered = display.Snapshot())
            Assert.Equal(0, covered.CountUnlike(Page, 8, 0, 0, 400, 711));
        // Its first change after being seen costs one frame, which leaves it marked; after that it costs none.
        moving.Position = new Vector2(120, 400);
        using (display.Snapshot()) { }
        moving.Position = new Vector2(100, 400);
        Assert.False(display.NeedsRedraw);

        // Uncovering must ask for a frame by itself, because the sprite's last move did not.
        cover.Active = false;
        Assert.True(display.NeedsRedraw);
        using (var open = display.Snapshot())
            Assert.True(open.CountUnlike(Page, 24, 26, 176, 48, 48) > 200, "the sprite where it moved meanwhile");
    }
}

public sealed class NodeLookTests
{
    /// <summary>
    /// Each change is made on the group, while the pixel that is checked belongs to a child, so the
    /// effect has to be passed down.
    /// </summary>
    private static readonly Dictionary<string, Action<Widget>> Changes = new()
    {
        ["tint"] = group => group.Tint = Color.Hex("#ff0000"),
        ["grey"] = group => group.Grey = true,
        ["alpha"] = group => group.Alpha = 0.5f,
        // The blue box came last, yet the white one is put in front of it by its order alone.
        ["order"] = group =>
        {
            // The blue box has to be switched on, or white would show without the order doing
            // anything.
            group.Children[1].Active = true;
            group.Children[0].Order = 2;
        },
    };

    [Theory]
    [InlineData("tint", "#ffffff", 255, 0, 0)]
    [InlineData("grey", "#00ff00", 150, 150, 150)]
    [InlineData("alpha", "#ffffff", 128, 128, 128)]
    [InlineData("order", "#ffffff", 255, 255, 255)]
    public void Tint_grey_alpha_and_order_pass_down_and_sort_what_is_drawn(
        string change,
        string color,
        int r,
        int g,
        int b
    )
    {
        Widget group = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget
                {
                    new Widget
                    {
                        new Box(new BoxStyle(Color.Hex(color)) { Radius = 0 }),
                        new Box(new BoxStyle(Color.Hex("#0000ff")) { Radius = 0 }).Hidden(),
                    }.Into(out group),
                }
            )
        );
        // Black behind the group makes the half-clear white come out as 128.
        rig.App.Display.BarColor = Color.Black;
        // Applied before the first snapshot, so the group is drawn only in its changed look.
        Changes[change](group);
        using var picture = rig.App.Display.Snapshot();
        var pixel = picture[270, 480];
        Assert.InRange(pixel.R, r - 3, r + 3);
        Assert.InRange(pixel.G, g - 3, g + 3);
        Assert.InRange(pixel.B, b - 3, b + 3);
    }
}

public sealed class BakeTests
{
    [Fact]
    public void A_sprite_that_grows_frame_by_frame_is_baked_once_it_holds_its_size_and_then_made_sharp()
    {
        SpriteNode icon = null!;
        var rig = new EngineRig(scene => scene.Root.Add(new SpriteNode(Art.Icon("close")).Into(out icon).At(400, 400)));
        var display = rig.App.Display;
        var bakes = display.Painter.Bakes;
        // Thirteen sizes in thirteen frames. Just the first is baked, and the later frames stretch
        // that image while the size keeps changing.
        for (var size = 40; size <= 100; size += 5)
        {
            icon.Size = new Vector2(size);
            using (display.Snapshot()) { }
        }
        Assert.Equal(1, bakes.Baked);
        Assert.True(display.NeedsRedraw, "a frame drawn from the wrong size asks for another");
        // The size is now the same as in the frame before, so the sharp image is baked at last.
        using (display.Snapshot()) { }
        Assert.Equal(2, bakes.Baked);
        Assert.False(display.NeedsRedraw);
    }

    [Fact]
    public void An_image_not_shown_for_a_long_while_is_let_go_while_one_on_screen_stays_without_baking_again()
    {
        // A small limit, with NextFrame called by hand, stands in for a long time on screen.
        using var bakes = new BakeCache(unseenFrames: 1000);
        var onScreen = new BoxSprite(new BoxStyle(Color.White), new Vector2(20));
        var closed = new BoxSprite(new BoxStyle(Color.Black), new Vector2(30));
        bakes.Get(closed, 30, 30);
        for (var frame = 0; frame < 1300; frame++)
        {
            bakes.NextFrame();
            // Asking for an image marks it as seen, so this one is renewed in each frame while the
            // other ages past 1000.
            bakes.Get(onScreen, 20, 20);
        }
        // One image of 20 by 20 at four bytes a pixel remains. Baked and LetGo are running totals,
        // so Baked still counts the image that has gone.
        Assert.Equal((1, 2, 20 * 20 * 4, 1), (bakes.Count, bakes.Baked, bakes.Bytes, bakes.LetGo));
        bakes.Get(closed, 30, 30);
        Assert.Equal((2, 3, 1), (bakes.Count, bakes.Baked, bakes.LetGo));
    }

    [Fact]
    public void An_image_baked_for_a_screen_made_ready_stays_until_the_screen_is_shown_or_for_its_longer_while()
    {
        using var bakes = new BakeCache(unseenFrames: 1000, readyFrames: 3000);
        var panel = new BoxSprite(new BoxStyle(Color.White) { Radius = 6 }, new Vector2(20));
        var unopened = new BoxSprite(new BoxStyle(Color.Black) { Radius = 6 }, new Vector2(30));
        // While this is above zero, images are baked as ones made ready, which are kept for the
        // longer while until they are first shown.
        bakes.Settling = 1 << 20;
        bakes.Get(panel, 20, 20);
        bakes.Get(unopened, 30, 30);
        bakes.Settling = 0;
        void Play(int frames)
        {
            for (var frame = 0; frame < frames; frame++)
                bakes.NextFrame();
        }
        Play(1300);
        // After 1300 frames both have passed the usual 1000 but not the 3000 for images made
        // ready.
        Assert.Equal(2, bakes.Count);
        // Shown, the panel's image is like any other: let go once it has not been shown for a while.
        bakes.Get(panel, 20, 20);
        Play(1300);
        // The unopened one has waited 2600 frames and stays. The panel has waited 1300 since it
        // was shown, so it is held to the usual 1000 and has gone.
        Assert.Equal((1, 2, 1), (bakes.Count, bakes.Baked, bakes.LetGo));
        // The screen never opened: its image goes after the longer while, and opening it then bakes it again.
        Play(1000);
        // At 3600 frames the longer while is over too.
        Assert.Equal((0, 2), (bakes.Count, bakes.LetGo));
        bakes.Get(unopened, 30, 30);
        Assert.Equal(3, bakes.Baked);
    }

    [Fact]
    public void A_drawing_that_covers_part_of_its_rectangle_keeps_only_that_part_and_lands_where_it_was_drawn()
    {
        // Draws a red square of 10 by 10 at 60, 70 and leaves the rest of the 100 by 100 clear.
        using var recorder = new SKPictureRecorder();
        using (var red = new SKPaint { Color = SKColors.Red })
            recorder.BeginRecording(new SKRect(0, 0, 100, 100)).DrawRect(new SKRect(60, 70, 70, 80), red);
        // The zero vector puts the sprite's top left corner on its node, so with the node at 100,
        // 100 the red covers 160 to 170 across and 170 to 180 down.
        var corner = new PictureSprite(recorder.EndRecording(), new Vector2(100), Vector2.Zero, "corner");
        var rig = new EngineRig(scene =>
            scene.Root.Add(new SpriteNode(corner) { Size = new Vector2(100) }.At(100, 100))
        );
        var display = rig.App.Display;
        display.Resize(800, 1400);
        using var picture = display.Snapshot();
        // Kept whole, the image would take 40,000 bytes; trimmed to the red square it takes 400.
        Assert.Equal(10 * 10 * 4, display.Painter.Bakes.Bytes);
        Assert.Equal(Color.Hex("#ff0000"), picture[165, 175]);
        // The first red pixel. The next two checks look one pixel to its left and one row below
        // the last, so an image trimmed or placed a pixel off would show.
        Assert.Equal(Color.Hex("#ff0000"), picture[160, 170]);
        Assert.NotEqual(Color.Hex("#ff0000"), picture[159, 175]);
        Assert.NotEqual(Color.Hex("#ff0000"), picture[165, 180]);
    }

    /// <summary>
    /// Styles with different edges: an ink line, a raised lip with a sheen, a glow beyond the box,
    /// and no rounding at all. The name in front of each appears in the failure messages.
    /// </summary>
    public static TheoryData<string, BoxStyle> WideBoxes =>
        new()
        {
            {
                "a panel's inked ground",
                new BoxStyle(Color.Hex("#3b3263"), Color.Hex("#2a2349"))
                {
                    Radius = 18,
                    Ink = Color.Hex("#1a1326"),
                    InkWidth = 3,
                }
            },
            {
                "a raised button with a rim and a sheen",
                new BoxStyle(Color.Hex("#58dc72"), Color.Hex("#2f9e4a"))
                {
                    Radius = 14,
                    Rim = Color.Hex("#b8f5c4"),
                    RimWidth = 2,
                    Ink = Color.Hex("#1a1326"),
                    InkWidth = 3,
                    Raise = 6,
                    Lip = Color.Hex("#1e6b31"),
                    Sheen = 0.18f,
                }
            },
            {
                "a glowing box",
                new BoxStyle(Color.Hex("#ffd54a"))
                {
                    Radius = 30,
                    Glow = Color.Hex("#ff9f1c"),
                    GlowSize = 16,
                }
            },
            {
                "a square gradient",
                new BoxStyle(Color.Hex("#101830"), Color.Hex("#5060a0")) { Radius = 0 }
            },
        };

    [Theory]
    [MemberData(nameof(WideBoxes))]
    public void A_wide_box_is_baked_as_its_sides_and_a_few_middle_columns_and_paints_as_if_baked_whole(
        string kind,
        BoxStyle style
    )
    {
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Box(style)
                {
                    Width = 600,
                    Height = 240,
                    Anchor = Vector2.Zero,
                    Position = new Vector2(100, 100),
                }
            )
        );
        var display = rig.App.Display;
        display.Resize(800, 1400);
        using var picture = display.Snapshot();
        var bakes = display.Painter.Bakes;
        // Some styles paint beyond the box, as a glow does, so the area compared is wider and
        // higher than the box by this much on each side.
        var overhang = (int)style.Overhang;
        var (width, height) = (600 + 2 * overhang, 240 + 2 * overhang);
        // The limit is two bytes a pixel, half of what the whole image would take at four.
        Assert.True(bakes.Bytes < width * height * 2, $"{kind}: {bakes.Bytes} bytes kept of {width * height * 4}");

        // The same box painted whole, over the ground it stands on.
        using var whole = Picture.Of(new BoxSprite(style, new Vector2(600, 240)), width, height);
        // A corner that the box does not reach gives the colour it was painted over.
        var ground = picture[5, 5];
        var (worst, at) = (0, (X: 0, Y: 0));
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            // The whole picture begins at the overhang's corner, which on the screen lies that far
            // before 100, 100.
            var (want, got) = (whole[x, y], picture[100 - overhang + x, 100 - overhang + y]);
            var a = want.A / 255f;
            // Blends the clear pixel over the ground and keeps the worst of the three channels.
            // For instance 200 at an alpha of 128 over 100 gives 200 x 0.502 + 100 x 0.498,
            // rounded to 150.
            var off = Math.Max(
                Math.Abs(got.R - (int)MathF.Round(want.R * a + ground.R * (1 - a))),
                Math.Max(
                    Math.Abs(got.G - (int)MathF.Round(want.G * a + ground.G * (1 - a))),
                    Math.Abs(got.B - (int)MathF.Round(want.B * a + ground.B * (1 - a)))
                )
            );
            if (off > worst)
                (worst, at) = (off, (x, y));
        }
        // A difference of up to 2 is let through, since both paintings round their blended colours
        // to whole steps.
        Assert.True(worst <= 2, $"{kind}: the pixel at {at} differs by {worst} from the box painted whole");
    }

    [Fact]
    public void A_change_of_language_lets_go_of_the_images_of_text_at_once_and_a_text_on_screen_is_baked_again()
    {
        var rig = new EngineRig(scene =>
        {
            scene.Root.Add(new Label("Level 12", Look.Text).At(100, 100));
            scene.Root.Add(new SpriteNode(Art.Icon("close")).At(400, 400));
        });
        var display = rig.App.Display;
        var bakes = display.Painter.Bakes;
        using var before = display.Snapshot();
        // One image for the label and one for the icon.
        Assert.Equal((2, 2), (bakes.Count, bakes.Baked));

        display.Language = "ko";
        // Checked before another frame is drawn: the label's image goes when the language is set,
        // and the icon's stays.
        Assert.Equal(1, bakes.Count);
        using var after = display.Snapshot();
        Assert.Equal((2, 3), (bakes.Count, bakes.Baked));
        // This text reads the same in both languages, so the picture must match to the byte once
        // the label is baked again.
        Assert.Equal(before.PngBytes(), after.PngBytes());
    }

    [Fact]
    public void What_stays_on_screen_unpainted_for_minutes_keeps_its_image_and_what_was_hidden_is_baked_again()
    {
        SpriteNode still = null!,
            hidden = null!;
        var rig = new EngineRig(scene =>
        {
            scene.Root.Add(new SpriteNode(Art.Icon("close")).Into(out still).At(200, 200));
            scene.Root.Add(new SpriteNode(Art.Icon("lock")).Into(out hidden).At(600, 600));
        });
        var display = rig.App.Display;
        var bakes = display.Painter.Bakes;
        // Uses Render into one buffer, since a snapshot is painted whole and would show each image
        // anew.
        using var window = new Picture(display.PixelWidth, display.PixelHeight);
        display.Render(window.Address, display.PixelWidth * 4);
        hidden.Active = false;
        // Some 72 seconds at 60 frames a second, in which nothing on screen changes and so nothing is painted again.
        for (var frame = 0; frame < 4300; frame++)
            display.Render(window.Address, display.PixelWidth * 4);
        // The icon that stays on screen must count as seen although no frame painted it, or it
        // would have been let go along with the hidden one.
        Assert.Equal((1, 2), (bakes.Count, bakes.Baked));
        hidden.Active = true;
        display.Render(window.Address, display.PixelWidth * 4);
        Assert.Equal((2, 3), (bakes.Count, bakes.Baked));
    }
}

public sealed class BrokenDrawingTests
{
    [Fact]
    public void A_drawing_that_fails_is_reported_once_and_the_rest_of_the_frame_is_painted()
    {
        // Adds a drawing that is not valid SVG to the shipped content, where its path makes it
        // "test/broken".
        var content = ContentPack.Shipped.With("art/test/broken.svg", "<svg this is not");
        var rig = new EngineRig(
            scene =>
            {
                scene.Root.Add(new Box(new BoxStyle(Color.Hex("#00ff00")) { Radius = 0 }));
                // Stands after the green box, so its failure comes in the middle of the frame.
                scene.Root.Add(new SpriteNode(Art.Get("test/broken")).At(100, 100));
            },
            content
        );
        using (var picture = rig.App.Display.Snapshot())
            Assert.Equal(Color.Hex("#00ff00"), picture[300, 600]);
        // A second frame meets the same drawing and must not add another fault.
        using (rig.App.Display.Snapshot()) { }
        Assert.Single(rig.Faults);
    }
}

public sealed class ReadAheadTests
{
    private const string Circle =
        "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='40'>"
        + "<circle cx='20' cy='20' r='15' fill='#e04040'/></svg>";

    [Fact]
    public async Task A_drawing_read_off_the_frame_paints_as_one_read_by_it_and_a_broken_one_still_fails_where_shown()
    {
        // Each call builds a new pack, so the plain drawing below is not the sprite that was read
        // ahead.
        static ContentPack Pack() =>
            ContentPack.Shipped.With("art/test/ahead.svg", Circle).With("art/test/broken.svg", "<svg this is not");
        var early = Pack();
        var (drawing, broken) = (Art.Get(early, "test/ahead"), Art.Get(early, "test/broken"));

        // The broken drawing comes first on purpose of the check: its failure must neither escape
        // the await nor keep the good one from being read.
        await Art.ReadAhead([broken, drawing]);

        Assert.True(((SvgSprite)drawing).IsRead);
        using var read = Picture.Of(drawing, 40, 40);
        using var plain = Picture.Of(Art.Get(Pack(), "test/ahead"), 40, 40);
        // Compares the drawing read ahead with one read only when it was painted.
        Assert.Equal(plain.PngBytes(), read.PngBytes());
        Assert.Equal(Color.Hex("#e04040"), read[20, 20]);
        // The failure is held back until the drawing is painted, and any type of exception will
        // do.
        Assert.ThrowsAny<Exception>(() => Picture.Of(broken, 40, 40).Dispose());
    }
}
