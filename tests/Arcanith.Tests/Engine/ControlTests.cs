/*
 * Drives toggles, sliders, buttons, overlays and scroll views through simulated pointer input on
 * an EngineRig. The rig's constructor builds the scene, activates it and runs one step before a
 * test aims at anything. Hands taps by label or by position, and throws InvalidOperationException
 * when the labelled control is covered or out of sight, so some tests check the message as well as
 * the tap count. The last class sends its pointer events straight to the app's input instead.
 */
namespace Arcanith.Tests;

public sealed class ControlTests
{
    [Fact]
    public void In_a_toggle_group_one_is_on_and_the_group_says_which()
    {
        var group = new ToggleGroup();
        var chosen = new List<int>();
        group.Changed += chosen.Add;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Row(gap: 10)
                {
                    Enumerable
                        .Range(0, 3)
                        .Select(i =>
                            group.Add(new Toggle(Look.Button, Look.Button) { new Label($"Tab {i}", Look.Text) }.Grow())
                        ),
                }.High(80)
            )
        );
        // The handler was attached before this call, so a choice made from code is recorded just
        // like one made by a tap.
        group.Select(0);
        rig.Hands.Tap("Tab 2");
        // Tapping the toggle that is already on neither turns it off nor raises Changed, hence a
        // single 2 in the list.
        rig.Hands.Tap("Tab 2");
        Assert.Equal([0, 2], chosen);
        Assert.Equal([false, false, true], group.Toggles.Select(t => t.IsOn));
    }

    [Fact]
    public void A_slider_follows_the_drag_and_a_disabled_button_does_nothing()
    {
        Slider slider = null!;
        Button button = null!;
        var values = new List<float>();
        var taps = 0;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Column(gap: 20)
                {
                    new Slider(Look.Plain, Look.Plain, Look.Plain, 40) { Name = "volume", Changed = values.Add }
                        .Sized(400, 40)
                        .Aligned(Align.Start)
                        .Into(out slider),
                    Look.TextButton("Buy", () => taps++).Aligned(Align.Start).Into(out button),
                }
            )
        );
        // At this width one layout unit is one pixel, so the drag's numbers can be read directly
        // against the 400-wide slider.
        rig.App.Display.Resize(800, 1400);
        // The press lands at 100 of 400, which sets 0.25 at once; the drag adds 200 and ends at
        // 300 of 400, or 0.75.
        rig.Hands.Drag(new Vector2(100, 20), new Vector2(200, 0));
        Assert.Equal(0.75f, slider.Value, 0.01f);
        Assert.Equal(0.25f, values[0], 0.01f);

        button.Enabled = false;
        // A disabled button can still be aimed at: this tap does not throw, it only leaves the
        // action uncalled.
        rig.Hands.Tap("Buy");
        Assert.Equal(0, taps);
    }

    [Fact]
    public void An_overlay_blocks_what_is_under_it_and_is_tapped_only_outside_what_it_holds()
    {
        var closed = 0;
        var taps = 0;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget
                {
                    Look.TextButton("Behind", () => taps++).Anchored(0.5f, 0.9f),
                    new Overlay(tapped: () => closed++)
                    {
                        new Box(Look.Plain) { new Label("Dialog", Look.Text) }
                            .Sized(400, 300)
                            .Anchored(0.5f, 0.5f),
                    },
                }
            )
        );
        // This point is inside the centred dialog, so the overlay must not take it as a tap on
        // itself.
        rig.Hands.Tap(new Vector2(400, 700));
        Assert.Equal(0, closed);
        // Near the corner there is only the overlay, so its own action runs, once.
        rig.Hands.Tap(new Vector2(50, 50));
        Assert.Equal(1, closed);
        // The button comes earlier among the children and so lies under the overlay. Aiming at it
        // by label fails and names what is in the way, rather than tapping the overlay by mistake.
        Assert.Contains(
            "covered by Overlay",
            Assert.Throws<InvalidOperationException>(() => rig.Hands.Tap("Behind")).Message
        );
        Assert.Equal(0, taps);
    }

    [Fact]
    public void A_control_scrolled_out_of_its_list_cannot_be_tapped_until_it_is_scrolled_into_sight()
    {
        var taps = 0;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new ScrollView(
                    new Column { Enumerable.Range(0, 40).Select(i => Look.TextButton($"Row {i}", () => taps++)) }
                )
            )
        );
        // The row exists in the tree but lies outside the list's visible part, so a tap by label
        // refuses it.
        Assert.Contains(
            "out of sight",
            Assert.Throws<InvalidOperationException>(() => rig.Hands.Tap("Row 39")).Message
        );
        // The wheel turns far enough to bring the last of the 40 rows into sight.
        rig.Hands.Wheel(new Vector2(400, 400), 100);
        rig.Hands.Tap("Row 39");
        Assert.Equal(1, taps);
    }
}

public sealed class OverlayHoleTests
{
    [Fact]
    public void A_hole_in_an_overlay_lets_touches_through_to_one_control_and_is_left_unshaded()
    {
        var taps = 0;
        Overlay shade = null!;
        Button next = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget
                {
                    Look.TextButton("Next", () => taps++).Anchored(0.5f, 0.5f).Into(out next),
                    Look.TextButton("Other", () => taps += 10).Anchored(0.5f, 0.2f),
                    new Overlay(new BoxStyle(Color.Black) { Radius = 0 }).Into(out shade),
                }
            )
        );
        // The hole is taken from the button's laid-out frame, so it can be set only after the rig
        // has been built.
        shade.Hole = next.Frame;
        rig.Hands.Tap("Next");
        Assert.Equal(1, taps);
        Assert.Contains("covered", Assert.Throws<InvalidOperationException>(() => rig.Hands.Tap("Other")).Message);
        using var picture = rig.App.Display.Snapshot();
        // Frames are in layout units while the snapshot is indexed in pixels, hence the
        // conversion.
        var centre = rig.App.Display.ToPixels(next.Frame.Center);
        Assert.NotEqual(Color.Black, picture[(int)centre.X, (int)centre.Y]);
        Assert.Equal(Color.Black, picture[10, 10]);
    }
}

public sealed class LookChangeTests
{
    [Fact]
    public void A_button_shows_hover_and_press_and_a_change_of_language_lays_text_out_again()
    {
        // The two looks differ from the plain one only in their top colour, which is enough for
        // the style comparisons below to tell the three apart.
        var hover = Look.Plain with { Top = Color.Hex("#ff0000") };
        var pressed = Look.Plain with { Top = Color.Hex("#00ff00") };
        Button button = null!;
        Label label = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget
                {
                    new Button(new ButtonLook(Look.Plain, hover, pressed, Look.Plain))
                    {
                        new Label("骨", Look.Text).Into(out label),
                    }
                        .Sized(200, 80)
                        .Anchored(0.5f, 0.5f)
                        .Into(out button),
                }
            )
        );
        var centre = rig.App.Display.ToPixels(new Vector2(400, rig.App.Display.UnitsHigh / 2));
        // No step runs between these events, so the button has to change its style as the event
        // arrives.
        rig.App.Input.PointerMove(centre);
        Assert.Equal(hover, button.Style);
        rig.App.Input.PointerDown(centre);
        Assert.Equal(pressed, button.Style);
        rig.App.Input.PointerUp(centre);
        rig.App.Input.PointerMove(Vector2.Zero);
        Assert.Equal(Look.Plain, button.Style);

        // Lets the layout settle first; otherwise the flag could already be set and the language
        // change would prove nothing.
        rig.Play(0.1);
        Assert.False(label.LayoutChanged);
        // The text stays the same, but this character is drawn with another font in Japanese, so
        // the label has to be measured again.
        rig.App.Display.Language = "ja";
        Assert.True(label.LayoutChanged);
    }
}
