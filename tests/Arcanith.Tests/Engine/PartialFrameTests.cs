/*
 * Checks that a display painting again into the same pixels limits itself to the changed areas
 * without showing anything stale. Each named change is applied to a fresh Scenery that has come to
 * rest; the next frame is measured against the change's limit, and the display's own comparison
 * with whole paintings is read at the end. Another test covers the cases that must be painted
 * whole, and the last works on Damage alone, the collector of changed rectangles. PaintedAreas
 * tells of the latest painting, so it has to be read before the next one.
 */
namespace Arcanith.Tests;

/// <summary>
/// Frames painted into the same pixels paint again only what changed: each change below shows exactly what a whole
/// painting shows, and costs no more of the screen than where the change was and is.
/// </summary>
public sealed class PartialFrameTests
{
    private const int Width = 400;
    private const int Height = 711;

    private static readonly Color Page = Color.Hex("#1d1733");

    /// <summary>A change, and the most of the screen that the frame after it may paint.</summary>
    private static readonly Dictionary<string, (Action<Scenery> Change, double MostPainted)> Changes = new()
    {
        ["nothing"] = (_ => { }, 0),
        ["move"] = (s => s.Icon.Position += new Vector2(37.5f, 11.25f), 0.02),
        ["resize"] = (s => s.Icon.Size = new Vector2(140), 0.03),
        ["tint"] = (s => s.Icon.Tint = Color.Hex("#ff8080"), 0.02),
        ["fade"] = (s => s.Icon.Alpha = 0.4f, 0.02),
        ["hide"] = (s => s.Icon.Active = false, 0.02),
        ["text"] = (s => s.Caption.Text = "Floor 13 of 40", 0.05),
        ["add"] = (s => s.Field.Add(new SpriteNode(Art.Icon("close")) { Size = new(60, 60) }.At(600, 300)), 0.01),
        ["remove"] = (s => s.Icon.Destroy(), 0.02),
        ["turn"] = (s => s.Turned.Rotation = 33, 0.03),
        ["mask"] = (s => s.Field.Mask = new Rect(0, 0, 500, 200), 0.25),
        ["order"] = (s => s.Icon.Order = -1, 0.02),
        ["still panel"] = (s => s.PanelLabel.Text = "Bag 49 / 50", 0.04),
        ["slid panel"] = (s => s.Panel.Position += new Vector2(0, 40), 0.2),
        ["sparks"] = (s => s.Sparks.Burst(20), 0.15),
        ["shake"] = (s => s.Camera.Shake(12, 0.5f), 0.4),
        ["zoom"] = (s => s.Camera.Zoom = 1.2f, 0.4),
        ["fill"] = (s => s.Health.Value = 0.35f, 0.01),
        ["show"] = (s => s.Hidden.Active = true, 0.02),
    };

    /// <summary>
    /// The theory is handed just the names, since strings make separate named test cases and
    /// delegates cannot be written out as such; the test looks the change up again.
    /// </summary>
    public static TheoryData<string> ChangeNames => [.. Changes.Keys];

    [Theory]
    [MemberData(nameof(ChangeNames))]
    public void A_change_paints_only_where_it_was_and_is_and_looks_as_if_painted_whole(string change)
    {
        // Built anew for each case, as a change may move, hide or destroy nodes for good.
        var scenery = new Scenery();
        var display = scenery.Rig.App.Display;
        display.Resize(Width, Height);
        // From here on the display compares its frames with whole paintings, and Checked gives the
        // tally at the end.
        display.CheckFrames = true;
        using var window = new Picture(Width, Height);
        // Plays one clock step and then paints into the same memory, which is what allows a frame
        // to be partial. A row takes Width * 4 bytes, four to a pixel.
        void Frame()
        {
            scenery.Rig.Play(1.0 / Clock.StepsPerSecond);
            display.Render(window.Address, Width * 4);
        }
        for (var i = 0; i < 3; i++)
            Frame();
        // The scene has to be at rest first, or the share measured below would include painting
        // that the change did not cause.
        Assert.Empty(display.PaintedAreas);

        var (most, painted) = (Changes[change].MostPainted, 0.0);
        Changes[change].Change(scenery);
        Frame();
        // Taken before later frames replace the areas. For "resize" the icon becomes 140 units,
        // which is 70 pixels at half scale: 4,900 of 284,400 pixels, or 1.7 percent, under its
        // limit of 3.
        painted = display.PaintedAreas.Sum(area => area.Count) / (double)(Width * Height);
        // Whatever the change set going (a shake, sparks in the air) plays out, and stops asking for frames.
        for (var i = 0; i < 90; i++)
            Frame();

        // The tally covers the frames while the change played out as well as the one right after
        // it, so a trail left by a spark or a shake would count too.
        var (frames, unlike, first) = display.Checked;
        Assert.True(unlike == 0, $"{unlike} of {frames} frames differ from a whole painting, the first at {first}");
        Assert.True(painted <= most, $"the frame after the change painted {painted:P1} of the screen");
        Assert.Empty(display.PaintedAreas);
    }

    [Fact]
    public void Pixels_handed_over_anew_a_change_of_size_and_a_snapshot_are_painted_whole()
    {
        var scenery = new Scenery();
        var display = scenery.Rig.App.Display;
        display.Resize(Width, Height);
        using var window = new Picture(Width, Height);
        using var other = new Picture(Width, Height);
        var whole = new PixelArea(0, 0, Width, Height);
        display.Render(window.Address, Width * 4);
        // The second painting into the same memory finds nothing changed and paints nothing.
        display.Render(window.Address, Width * 4);
        Assert.Empty(display.PaintedAreas);

        // These pixels hold no earlier frame, so although the scene is unchanged the whole of it
        // is painted.
        display.Render(other.Address, Width * 4);
        Assert.Equal([whole], display.PaintedAreas);
        using (var taller = new Picture(Width, Height + 1))
        {
            display.Resize(Width, Height + 1);
            display.Render(taller.Address, Width * 4);
        }
        // The new height shows in the one area painted, which reaches down to 712.
        Assert.Equal(Height + 1, display.PaintedAreas.Single().Bottom);
        display.Resize(Width, Height);
        display.Render(other.Address, Width * 4);
        // A small move that a Render into the same pixels could paint in part; the snapshot has a
        // picture of its own to fill and paints it whole.
        scenery.Icon.X += 10;
        using (var snapshot = display.Snapshot())
            Assert.Equal([whole], display.PaintedAreas);
        // With this set, even pixels that were painted just before get a whole frame.
        display.WholeFrames = true;
        display.Render(other.Address, Width * 4);
        Assert.Equal([whole], display.PaintedAreas);
    }

    [Fact]
    public void Changes_far_apart_are_painted_as_separate_rectangles_and_close_ones_as_one()
    {
        var damage = new Damage();
        // Sets the bounds that later rectangles are cut to. A rectangle is given by its left, top,
        // right and bottom edges.
        damage.Reset(new PixelArea(0, 0, 400, 700));
        damage.Add(new PixelArea(10, 10, 40, 40));
        damage.Add(new PixelArea(300, 600, 340, 640));
        // Two pixels to the right of the first rectangle, near enough to be joined with it into 10
        // to 70 across. The joined one then stands after the far one in the list.
        damage.Add(new PixelArea(42, 10, 70, 40));
        // Reaches over the left and bottom edges, so what remains of it is 0 to 20 across and 690
        // to 700 down.
        damage.Add(new PixelArea(-50, 690, 20, 760));
        Assert.Equal(
            [new PixelArea(300, 600, 340, 640), new PixelArea(10, 10, 70, 40), new PixelArea(0, 690, 20, 700)],
            damage.Areas
        );
        // Twelve more rectangles, 20 apart, would be too many to keep separately, so some have to
        // be joined to hold the list at eight or fewer.
        for (var i = 0; i < 12; i++)
            damage.Add(new PixelArea(i * 30, 200, i * 30 + 10, 210));
        Assert.InRange(damage.Areas.Count, 1, 8);
        // This lies in the last one added, 330 to 340 across, so joining must not lose ground. The
        // next check is the reverse: joining must not swell over a part where nothing changed.
        Assert.True(damage.Touches(new PixelArea(335, 205, 336, 206)));
        Assert.False(damage.Touches(new PixelArea(100, 400, 200, 500)));
    }

    /// <summary>A screen with something of each kind of node: what the changes above act on.</summary>
    private sealed class Scenery
    {
        /// <summary>
        /// The scene is built by a lambda that hands each node to a field through Into. The field
        /// initialisers have run by then, so they do not wipe what it stores.
        /// </summary>
        public Scenery() =>
            Rig = new EngineRig(scene =>
            {
                scene.Root.Add(new Box(new BoxStyle(Page) { Radius = 0 }));
                // What stands under the camera moves with a shake or a zoom; the caption and the
                // panel below are outside it and stay put.
                scene.Root.Add(
                    new Camera
                    {
                        new Node
                        {
                            new SpriteNode(Art.Icon("close")) { Size = new(96, 96) }
                                .At(200, 300)
                                .Into(out Icon),
                            new Widget { new Box(new BoxStyle(Color.Hex("#58dc72"))).Sized(120, 60) }
                                .At(560, 520)
                                .Into(out Turned),
                            new Particles(new Emission(Art.Icon("close")) { MaxLife = 0.5f })
                                .At(400, 200)
                                .Into(out Sparks),
                            new Gauge(new BoxStyle(Color.Hex("#241d3d")), new BoxStyle(Color.Hex("#2fbf55")))
                            {
                                // Starts full, so lowering the value changes part of the bar.
                                Width = 200,
                                Height = 24,
                                Value = 1,
                            }
                                .At(300, 80)
                                .Into(out Health),
                            new SpriteNode(Art.Icon("close")) { Size = new(64, 64) }
                                .At(100, 100)
                                .Hidden()
                                .Into(out Hidden),
                        }.Into(out Field),
                    }.Into(out Camera)
                );
                scene.Root.Add(
                    new Label("Floor 12", new TextStyle(Face.Display, 48, Color.White))
                        .Anchored(0.5f, 0.55f)
                        .Into(out Caption)
                );
                // A still panel is painted from an image of itself, so changing the label inside
                // it and sliding it whole are different cases.
                scene.Root.Add(
                    new Box(new BoxStyle(Color.Hex("#2b2350"))) { Still = true }
                        .Sized(600, 300)
                        .Anchored(0.5f, 0.9f)
                        .Into(out Panel)
                        .With(panel =>
                            panel.Add(
                                new Label("Bag 48 / 50", new TextStyle(Face.Text, 36, Color.White))
                                    .Anchored(0.5f, 0.5f)
                                    .Into(out PanelLabel)
                            )
                        )
                );
            });

        public readonly EngineRig Rig;
        /// <summary>
        /// These cannot be readonly, as C# does not let a lambda pass a readonly field as out, not
        /// even within the constructor.
        /// </summary>
        public SpriteNode Icon = null!;
        public Widget Turned = null!;
        public Node Field = null!;
        public Camera Camera = null!;
        public Label Caption = null!;
        public Box Panel = null!;
        public Label PanelLabel = null!;
        public Particles Sparks = null!;
        public Gauge Health = null!;
        public SpriteNode Hidden = null!;
    }
}
