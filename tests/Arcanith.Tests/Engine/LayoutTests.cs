/*
 * Checks where widgets are placed and how text is fitted, by building small scenes and reading
 * back frames, label results and pixels. Rig puts a widget tree under the scene root on a black
 * display of 800 by 1400, where one unit is one pixel, and Laid takes a snapshot of it just to
 * have the layout run. Widgets are caught with Into while the tree is built, but their frames can
 * be read only after a snapshot or a played step has laid them out. A frame counts from its
 * parent's corner, not from the screen's.
 */
namespace Arcanith.Tests;

public sealed class LayoutTests
{
    [Fact]
    public void Rows_and_columns_give_fixed_children_their_size_and_share_the_rest_among_those_that_grow()
    {
        Widget a = null!,
            b = null!,
            c = null!,
            top = null!;
        Laid(
            new Column(gap: 10)
            {
                new Widget().High(100).Into(out top),
                new Row(gap: 10)
                {
                    new Widget().Wide(100).Into(out a),
                    new Widget().Grow().Into(out b),
                    new Widget().High(50).Grow(2).Aligned(Align.Center).Into(out c),
                }.Grow(),
            }.Padded(20)
        );
        // The column is 800 wide with 20 of padding on both sides, so its children get 760. The
        // widget asked for no width and is stretched to it.
        Assert.Equal(new Rect(20, 20, 760, 100), top.Frame);
        // In the row's own coordinates this child starts at zero, though the row stands at 20, 130
        // in the column. It asked for no height, so it is as tall as the row: 1400 - 40 - 100 - 10
        // = 1250.
        Assert.Equal(new Rect(0, 0, 100, a.Size.Y), a.Frame);
        // 640 left over, a third and two thirds, each edge on a whole unit.
        Assert.Equal((110f, 213f), (b.Frame.X, b.Frame.Width));
        // The edges are rounded and the width follows from them: this child runs from 333.33 to
        // 760, so 760 - 333 = 427, and the one before it from 110 to 323.33, so 323 - 110 = 213.
        Assert.Equal((333f, 427f, 50f), (c.Frame.X, c.Frame.Width, c.Frame.Height));
        Assert.Equal(a.Size.Y, b.Size.Y);
        // A height of its own keeps it from being stretched, so the centring has room to work:
        // (1250 - 50) / 2 = 600.
        Assert.Equal(MathF.Round((a.Size.Y - 50) / 2), c.Frame.Y);
    }

    [Theory]
    [InlineData(100)]
    [InlineData(101)]
    [InlineData(102)]
    [InlineData(103)]
    public void A_child_between_growing_ones_keeps_its_measured_width_wherever_its_start_falls(int width)
    {
        // The two growing children share width - 57. At 100 each gets 21.5 and the middle one
        // starts on a half unit; at 101 each gets 22 and it starts on a whole one.
        Widget middle = null!,
            last = null!;
        Laid(
            new Row { new Widget().Grow(), new Widget().Wide(57).Into(out middle), new Widget().Grow().Into(out last) }
                .Wide(width)
                .Anchored(0, 0)
        );
        // Rounding both edges separately would spoil the fixed width: at 102 the edges 22.5 and
        // 79.5 round to 22 and 80, which makes 58. The width has to hold, with the growing
        // neighbours taking up the difference and leaving no gap.
        Assert.Equal(57, middle.Frame.Width);
        Assert.Equal(width, last.Frame.Right);
        Assert.Equal(middle.Frame.Right, last.Frame.X);
    }

    [Theory]
    [InlineData("5,000", "es")]
    [InlineData("1,250", "pt")]
    [InlineData("Alder", "en")]
    [InlineData("Birch", "en")]
    [InlineData("Subir de nivel", "es")]
    public void A_centred_one_line_label_a_unit_short_of_its_text_stays_on_one_line(string text, string language)
    {
        var style = new TextStyle(Face.Display, 30, Color.White) { Align = TextAlign.Center };
        // Measured with the same style and language the label is drawn in, then made one unit too
        // narrow, so the text misses its box by that unit alone.
        var width = TextLayout.Measure(text, style, language, 0).X - 1;
        Label label = null!;
        var rig = Rig(new Widget { new Label(text, style).Wide(width).Anchored(0, 0).Into(out label) });
        // Set before the first snapshot, so the label is first laid out in the language it was
        // measured in.
        rig.App.Display.Language = language;
        rig.App.Display.Snapshot().Dispose();
        Assert.Equal(1, label.LinesShown);
        Assert.False(label.Truncated);
    }

    [Fact]
    public void A_grid_lays_equal_cells_line_after_line_and_an_anchor_places_a_widget_at_its_size()
    {
        Grid grid = null!;
        Widget badge = null!;
        Laid(
            new Widget
            {
                new Grid(columns: 6, gap: 10) { Enumerable.Range(0, 8).Select(_ => new Widget()) }
                    .Wide(610)
                    .Anchored(0, 0)
                    .Into(out grid),
                new Widget().Sized(40, 30).Anchored(1, 1).Into(out badge),
            }
        );
        var cells = grid.Children.OfType<Widget>().ToList();
        // Six cells and five gaps of 10 share 610, so a cell is 560 / 6 = 93.33 wide and, being
        // square, as high.
        Assert.Equal(new Rect(0, 0, 93, 93), cells[0].Frame);
        // The sixth cell starts at 5 x 103.33 = 516.67, rounded to 517, and ends flush with the
        // grid at 610.
        Assert.Equal(new Rect(517, 0, 93, 93), cells[5].Frame);
        Assert.Equal(new Rect(0, 103, 93, 93), cells[6].Frame);
        // The grid was given no height and takes it from its two lines of cells: 2 x 93.33 + 10 =
        // 196.67, rounded to 197.
        Assert.Equal(197, grid.Size.Y);
        // An anchor of 1, 1 puts the widget's own far corner on that of its parent: 800 - 40
        // across and 1400 - 30 down.
        Assert.Equal(new Rect(760, 1370, 40, 30), badge.Frame);
    }

    [Theory]
    [InlineData("Extract all", false)]
    [InlineData("Alle Gegenstände extrahieren und verkaufen, sofort", false)]
    [InlineData(
        "Un texte très long qui doit passer à la ligne plusieurs fois pour tenir dans la boîte donnée ici",
        true
    )]
    [InlineData("모든 아이템을 한 번에 추출하고 인벤토리 공간을 확보합니다 지금 바로 시작하세요 여러분", true)]
    [InlineData("สกัดไอเทมทั้งหมดในกระเป๋าของคุณทันทีเพื่อรับแก่นแท้และพื้นที่ว่างเพิ่มขึ้นอีกมาก", true)]
    [InlineData("一次性提取背包里的所有物品并获得精华和更多的空间让冒险继续下去吧", true)]
    public void Long_text_wraps_or_shrinks_into_its_box_and_never_overflows(string text, bool wrap)
    {
        Label label = null!;
        var rig = Rig(
            new Widget
            {
                new Label(text, new TextStyle(Face.Display, 44, Color.White)) { Wrap = wrap }
                    .Sized(240, 110)
                    .Anchored(0, 0)
                    .Into(out label),
            }
        );
        using var picture = rig.App.Display.Snapshot();
        // However long the text is, shrinking stops at the smallest size.
        Assert.True(label.ShownSize >= TextStyle.SmallestSize, $"shown at {label.ShownSize}");
        // Nothing lit outside the box (240 x 110 units from the corner, one unit a pixel), and something inside.
        Assert.Equal(0, picture.CountUnlike(Color.Black, 40, 242, 0, picture.Width - 242, 110));
        // Both counts start two pixels past the edge, at 242 and 112, which leaves room for the
        // soft rims of glyphs.
        Assert.Equal(0, picture.CountUnlike(Color.Black, 40, 0, 112, 240, picture.Height - 112));
        Assert.True(picture.CountUnlike(Color.Black, 40, 0, 0, 240, 110) > 100);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_box_lower_than_one_line_still_shows_the_line_and_says_it_was_cut_short(bool wrap)
    {
        Label label = null!;
        var rig = Rig(
            new Widget
            {
                new Label("Dark Knight", new TextStyle(Face.Heavy, 18, Color.White)) { Wrap = wrap }
                    .Sized(240, 16)
                    .Anchored(0, 0)
                    .Into(out label),
            }
        );
        using var picture = rig.App.Display.Snapshot();
        // A text of 18 does not fit a height of 16, so it shrinks to the smallest size, and since
        // that line is still too tall the label reports the cut.
        Assert.True(label.Truncated);
        Assert.Equal(TextStyle.SmallestSize, label.ShownSize);
        Assert.True(picture.CountUnlike(Color.Black, 40, 0, 0, 240, 16) > 100);
    }

    [Fact]
    public void The_display_face_gives_way_to_the_heavy_face_for_a_label_it_cannot_draw_whole()
    {
        var display = new TextStyle(Face.Display, 40, Color.White);
        var heavy = display with { Face = Face.Heavy };
        // The Cyrillic text must measure exactly as in the heavy face, because that is the face it
        // is drawn in.
        Assert.Equal(TextLayout.Measure("Атака 12", heavy, "ru", 0), TextLayout.Measure("Атака 12", display, "ru", 0));
        // Latin text shows that the two faces do measure differently, without which the equality
        // above would prove nothing.
        Assert.NotEqual(
            TextLayout.Measure("Attack 12", heavy, "en", 0),
            TextLayout.Measure("Attack 12", display, "en", 0)
        );
    }

    [Fact]
    public void A_text_asked_for_all_along_stays_measured_through_a_stream_of_new_ones()
    {
        var measured = new MeasuredTexts();
        var style = new TextStyle(Face.Text, 24, Color.White);
        var hot = measured.Measure("Floor 12-3", style, "en", 0);
        for (var number = 0; number < 5000; number++)
        {
            measured.Measure(number.ToString(System.Globalization.CultureInfo.InvariantCulture), style, "en", 0);
            // Asking again after each hundred texts keeps this one in recent use, and the count of
            // texts made shows afterwards that it was not shaped a second time.
            if (number % 100 == 0)
                Assert.Equal(hot, measured.Measure("Floor 12-3", style, "en", 0));
        }
        // Each new number is shaped once, the label that is asked for every step only the first time.
        Assert.Equal(5001, measured.Made);
        Assert.Equal(TextLayout.Measure("4999", style, "en", 0), measured.Measure("4999", style, "en", 0));
    }

    /// <summary>
    /// At this size the scale is one and there are no bars, so pixel positions can be written as
    /// units. The black bar colour is also the bare ground that pixel counts compare with.
    /// </summary>
    private static EngineRig Rig(Widget root)
    {
        var rig = new EngineRig(scene => scene.Root.Add(root));
        rig.App.Display.BarColor = Color.Black;
        rig.App.Display.Resize(800, 1400);
        return rig;
    }

    private static void Laid(Widget root) => Rig(root).App.Display.Snapshot().Dispose();
}

public sealed class RowOverflowTests
{
    [Fact]
    public void A_row_too_long_for_its_room_shrinks_its_children_alike_and_nothing_spills_over()
    {
        Row row = null!;
        // The fixed child and the gap take 520 of the 600 units, which leaves 80 for a label that
        // needs far more.
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Row(gap: 20)
                {
                    new Widget().Wide(500),
                    new Label("A label far too long to fit", new TextStyle(Face.Text, 40, Color.White)),
                }
                    .Wide(600)
                    .Anchored(0, 0)
                    .Into(out row)
            )
        );
        rig.App.Display.Snapshot().Dispose();
        // Right edges are in the row's coordinates, so the limit is the row's width wherever the
        // row stands.
        var right = row.Children.OfType<Widget>().Max(child => child.Frame.Right);
        Assert.True(right <= 600, $"the row ends at {right}");
    }
}

public sealed class FigureGaugeTests
{
    [Fact]
    public void A_widget_on_a_figure_inside_a_panel_takes_its_size_with_its_anchor_on_the_figure()
    {
        Widget gauge = null!;
        var rig = new EngineRig(scene =>
            scene.Root.Add(
                new Column
                {
                    new Layer
                    {
                        // The node offers a point and no box to fill, so the widget keeps its own
                        // size. Half its width goes to the left of that point, and its top edge
                        // lies on it.
                        new Node { new Widget().Sized(100, 12).Anchored(0.5f, 0).Into(out gauge) }.At(300, 200),
                    }.High(400),
                }
            )
        );
        // Playing lays the scene out as well, so no snapshot is needed before reading frames.
        rig.Play(0.1);
        Assert.Equal(new Rect(-50, 0, 100, 12), gauge.Frame);
        // The left edge is at 300 - 50 = 250, and the top stays at the node's 200.
        Assert.Equal(new Vector2(250, 200), gauge.LocalToScreen(Vector2.Zero));

        // A new width moves the left edge too at the next step, to -30, so the gauge stays centred
        // on its node.
        gauge.Width = 60;
        rig.Play(0.1);
        Assert.Equal(new Rect(-30, 0, 60, 12), gauge.Frame);
    }
}
