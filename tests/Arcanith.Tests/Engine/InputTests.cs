/*
 * Tests taps, holds, drags and wheel turns from the pointer down to the control or list that
 * answers them. An EngineRig holds the scene, and its Hands run a step of the app after each
 * event, so time passes during a drag or a hold. Snapshots serve the grid test as a way to bring
 * its cells up to date. The last class bypasses Hands to control the exact distance moved.
 */
namespace Arcanith.Tests;

public sealed class InputTests
{
    [Fact]
    public void A_tap_reaches_the_button_under_it_and_fails_clearly_when_covered_hidden_or_missing()
    {
        var taps = 0;
        Overlay shade = null!;
        Widget layer = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget
                {
                    new Widget { Look.TextButton("Expand", () => taps++).Anchored(0.5f, 0.5f) }.Into(out layer),
                    new Overlay(Look.Plain).Hidden().Into(out shade),
                }
            )
        );
        // The overlay is already in the scene but hidden, and a hidden one must not block the tap.
        rig.Hands.Tap("Expand");
        Assert.Equal(1, taps);

        shade.Active = true;
        var covered = Assert.Throws<InvalidOperationException>(() => rig.Hands.Tap("Expand"));
        Assert.Contains("covered by Overlay", covered.Message);

        // The overlay is hidden again so that the next refusal can come only from the layer. The
        // switch is on the button's parent, which shows that it holds for what is inside.
        shade.Active = false;
        layer.TakesInput = false;
        Assert.Contains(
            "takes no input",
            Assert.Throws<InvalidOperationException>(() => rig.Hands.Tap("Expand")).Message
        );
        Assert.Contains(
            "Nothing on screen",
            Assert.Throws<InvalidOperationException>(() => rig.Hands.Tap("Shrink")).Message
        );
        Assert.Equal(1, taps);
    }

    [Fact]
    public void Held_down_a_repeating_button_acts_again_and_again_and_not_once_more_on_release()
    {
        var taps = 0;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Widget { Look.TextButton("+", () => taps++).With(b => b.Repeats = true).Anchored(0.5f, 0.5f) }
            )
        );
        // A hold this short ends before repeating sets in and counts as one ordinary press.
        rig.Hands.Hold("+", 0.3);
        Assert.Equal(1, taps);
        rig.Hands.Hold("+", 1.5);
        // The count includes the press from the short hold, so the long one added between 7 and
        // 19. The range is wide so that the exact pace of repeating is not fixed here.
        Assert.InRange(taps, 8, 20);
    }

    [Fact]
    public void A_drag_that_starts_on_a_button_scrolls_its_list_glides_on_and_presses_nothing()
    {
        var taps = 0;
        ScrollView list = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new ScrollView(
                    new Column(gap: 10)
                    {
                        Enumerable.Range(0, 30).Select(i => Look.TextButton($"Row {i}", () => taps++)),
                    }
                ).Into(out list)
            )
        );
        // With 400 pixels across, a layout unit is half a pixel, yet the list must still move by
        // the 300 units asked for.
        rig.App.Display.Resize(400, 700);
        // Dragging upwards raises the offset, and the short time gives the list speed to glide on
        // with.
        rig.Hands.Drag("Row 3", new Vector2(0, -300), seconds: 0.1);
        var released = list.Offset;
        // The whole drag, give or take the first step of the glide that follows the release.
        Assert.InRange(released, 300, 360);
        Assert.True(list.Velocity > 0);
        rig.Play(0.5);
        Assert.True(list.Offset > released + 100, "it glides on after the flick");
        rig.Play(3);
        // The glide must come to a full stop, not just become slow.
        Assert.Equal(0, list.Velocity);
        Assert.Equal(0, taps);

        // Both turns ask for more than there is, so the offset stops at 0 and then at MaxOffset,
        // where the last row can be tapped.
        rig.Hands.Wheel(new Vector2(400, 400), -100);
        Assert.Equal(0, list.Offset);
        rig.Hands.Wheel(new Vector2(400, 400), 1000);
        Assert.Equal(list.MaxOffset, list.Offset);
        rig.Hands.Tap("Row 29");
        Assert.Equal(1, taps);
    }

    [Fact]
    public void A_virtual_grid_of_550_makes_only_what_is_in_sight_reuses_cells_and_keeps_its_place()
    {
        VirtualGrid<Label> grid = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(new VirtualGrid<Label>(6, () => new Label("", Look.Text), gap: 10).Into(out grid))
        );
        var items = Enumerable.Range(0, 550).Select(i => $"#{i}").ToList();
        grid.Show(items.Count, (cell, i) => cell.Text = items[i]);
        // Taking a picture makes the grid lay itself out and fill its cells; the image itself is
        // not needed.
        rig.App.Display.Snapshot().Dispose();
        var made = grid.Made;
        // At least one line of six must be made and at most fourteen, far from 550.
        Assert.InRange(made, 6, 6 * 14);

        grid.ScrollTo(grid.MaxOffset);
        rig.App.Display.Snapshot().Dispose();
        Assert.Equal("#549", grid.Cells[549].Text);
        // Jumping to the end creates no new cells: those that went out of sight were given other
        // items.
        Assert.Equal(made, grid.Made);

        grid.ScrollTo(5000);
        var kept = grid.Offset;
        items.AddRange(Enumerable.Range(550, 60).Select(i => $"#{i}"));
        // Showing a longer list must refill the cells without sending the reader back to the top.
        grid.Show(items.Count, (cell, i) => cell.Text = items[i]);
        rig.App.Display.Snapshot().Dispose();
        Assert.Equal(kept, grid.Offset);
        // A reused cell that kept its old item's text would be caught here, since the key is the
        // item's index.
        Assert.True(grid.Cells.All(pair => pair.Value.Text == $"#{pair.Key}"));

        // Four to a line: wider cells, and the item that led the top line leads it still.
        float Top(Label cell) => cell.LocalToScreen(Vector2.Zero).Y - grid.LocalToScreen(Vector2.Zero).Y;
        // The first item whose lower edge is still below the grid's top, so a line that is partly
        // cut off counts as the top one.
        var leading = grid.Cells.Where(pair => Top(pair.Value) + pair.Value.Size.Y > 0).Min(pair => pair.Key);
        var narrow = grid.Cells[leading].Size.X;
        grid.Columns = 4;
        rig.App.Display.Snapshot().Dispose();
        // Only the height is checked, as the item need not start its line any more: item 210, for
        // example, is first in a line of six but third in a line of four.
        Assert.InRange(Top(grid.Cells[leading]), -0.5f, 0.5f);
        // Going from six columns to four makes cells about 6 / 4 = 1.5 times as wide, and a little
        // more because there are fewer gaps.
        Assert.InRange(grid.Cells[leading].Size.X, narrow * 1.4f, narrow * 1.6f);
        Assert.True(grid.Cells.All(pair => pair.Value.Text == $"#{pair.Key}" && pair.Value.Active));
        // Spare cells must be inactive, or labels of items no longer in sight would remain on
        // screen.
        Assert.Equal(grid.Cells.Count, rig.App.Scene.Root.Descendants().OfType<Label>().Count(label => label.Active));
    }
}

public sealed class DragDistanceTests
{
    /// <summary>
    /// The limit lies between 29 and 31. Once it is passed the list moves by the whole 31, not just
    /// by the part beyond the limit.
    /// </summary>
    [Theory]
    [InlineData(29, 1, 0)]
    [InlineData(31, 0, 31)]
    public void A_press_that_moves_less_than_the_drag_distance_is_a_tap_and_more_is_a_scroll(
        float moved,
        int taps,
        float scrolled
    )
    {
        var tapped = 0;
        ScrollView list = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new ScrollView(
                    new Column { Enumerable.Range(0, 30).Select(i => Look.TextButton($"Row {i}", () => tapped++)) }
                ).Into(out list)
            )
        );
        rig.App.Display.Resize(800, 1400);
        // Aim gives the point to press without pressing, so the test can send the events itself.
        // No step runs between them, and no glide is added to the offset.
        var start = rig.Hands.Aim("Row 5");
        rig.App.Input.PointerDown(start);
        // For the 31 case this first half, 15.5, is still under the limit, so the distance must be
        // measured from the press and not from the previous move.
        rig.App.Input.PointerMove(start - new Vector2(0, moved / 2));
        rig.App.Input.PointerMove(start - new Vector2(0, moved));
        rig.App.Input.PointerUp(start - new Vector2(0, moved));
        Assert.Equal((taps, scrolled), (tapped, list.Offset));
    }
}
