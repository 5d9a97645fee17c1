/*
 * Checks the layout and behaviour of interface parts: the tab bar, the letterbox, slider, gauge,
 * shake and counting label, then the press trigger and the language codes. Some tests build a part
 * themselves, and those that need a scene add it to the active one; others use the main screen's
 * own bar through its static current. Where a part moves over time, the test plays part of the
 * movement, looks, and then plays past its end.
 */
namespace Arcanith.Tests.Frame;

public class WidgetTests
{
    /// <summary>
    /// The width is shared out as one unit per tab and one more for the chosen tab: 500 / (4 + 1) =
    /// 100, so the chosen tab is 200 wide. With page 2 chosen, the first two tabs centre at 50 and
    /// 150, the chosen one spans 200 to 400 with its centre at 300, and the last sits at 450.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 100, 250, 350, 450 })]
    [InlineData(2, new[] { 50, 150, 300, 450 })]
    public void The_current_tab_is_twice_as_wide_and_the_rest_sit_beside_it(int page, int[] centres)
    {
        using var game = TestGame.Launch();
        var bar = Scene.Active.Add(new TopToggleControl());
        // The buttons go in before the bar is scaled, because the unit depends on how many there
        // are.
        for (var i = 0; i < 4; i++)
            bar.toggleBtns.Add(new TopToggleBtn { Bar = bar });
        bar.SetScale(500, 96);
        bar.SetBottomBtns(page);
        Assert.Equal(centres, bar.toggleBtns.Select(static b => (int)b.X));
        Assert.Equal(200, bar.toggleBtns[page].Width);
        Assert.Equal(500, bar.toggleBtns.Sum(static b => b.Width));
    }

    [Fact]
    public void The_main_screens_tabs_slide_to_their_places_when_one_is_chosen()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var bar = TopToggleControl.current;
        var cells = Scene.Active.Root.Descendants().OfType<TabCell>().ToList();
        Assert.True(cells.Count >= 2);
        // The same rule at screen width: one unit for each cell and one extra, rounded to a whole
        // number.
        Assert.Equal((int)Math.Round(Display.UnitsWide / (cells.Count + 1)), bar.eachSize);
        Assert.Equal(2 * bar.eachSize, cells[0].Size.X, 1f);

        game.Tap(TutorialTargets.levelTab);
        game.Play(0.1);
        // A tenth of a second after the tap the cell must be well between one and two units wide,
        // which proves that it slides and does not jump. Two tenths later it must have arrived.
        Assert.InRange(cells[1].Size.X, bar.eachSize + 10, 2 * bar.eachSize - 10);
        game.Play(0.2);
        Assert.Equal(1, bar.Selected);
        // A unit is rounded, so the bar may give way by a pixel.
        Assert.Equal(bar.eachSize, cells[0].Size.X, 1f);
        Assert.Equal(2 * bar.eachSize, cells[1].Size.X, 1f);
        Assert.Equal(bar.Centre(1, 1), cells[1].Frame.Center.X, 1f);
    }

    [Theory]
    [InlineData(OperatingSystemKind.Desktop, true)]
    [InlineData(OperatingSystemKind.Android, false)]
    public void A_tall_window_is_letterboxed_except_on_android_and_its_controls_still_answer(
        OperatingSystemKind system,
        bool letterboxed
    )
    {
        using var game = TestGame.Launch();
        game.OperatingSystem = system;
        // The system is set before the relaunch, so the game starts up under it.
        game.Relaunch();
        game.StartPlaying();
        var display = game.App.Display;
        display.Resize(540, 1200);
        game.Play(0.1);
        Assert.Equal(letterboxed, CamScaleController.current.isScaled);
        Assert.Equal(letterboxed ? 0.05f : 0, display.Letterbox);
        Assert.Equal(new Vector2(800, 600), CamScaleController.current.canvasScale);

        // A tap on a control must still reach it after the resize, with the bars in place or
        // without them.
        game.Tap(TutorialTargets.levelTab);
        game.Play(0.3);
        Assert.Equal(1, TopToggleControl.current.Selected);

        // Back at 540 by 960 neither system needs bars, so both the flag and the bar size have to
        // return to their resting values.
        display.Resize(540, 960);
        game.Play(0.1);
        Assert.False(CamScaleController.current.isScaled);
        Assert.Equal(0, display.Letterbox);
    }

    [Fact]
    public void A_slider_clamps_and_a_gauge_blends_its_colours()
    {
        var slider = new QVSlider(10, 20);
        var told = 0f;
        slider.onValueChanged += v => told = v;
        // 3 lies below the range of 10 to 20 and becomes 10, which is a fill of 0. The handler
        // must be told the clamped 10, not the 3 that was set.
        slider.value = 3;
        Assert.Equal((10f, 0f), (told, slider.fill));

        var gauge = new QVGageColor { fillAmount = 0.25f };
        // Three colours sit at 0, 0.5 and 1, so a fill of 0.25 is halfway between the first two. A
        // value below 0 is held at the first colour.
        Assert.Equal(Color.Lerp(gauge.colors[0], gauge.colors[1], 0.5f), gauge.Colour);
        Assert.Equal(gauge.colors[2], gauge.At(1));
        Assert.Equal(gauge.colors[0], gauge.At(-0.5f));
    }

    [Fact]
    public void A_shake_ends_exactly_where_it_began_and_a_second_one_meanwhile_is_ignored()
    {
        using var game = TestGame.Launch();
        var shaker = Scene.Active.Add(new ShakeTween());
        var target = shaker.Node;
        // Set before the shake starts, since this is the place it has to come back to.
        target.Position = new Vector2(40, 60);
        shaker.ShakeObjectAllPos(0.5f, 8);
        game.Play(0.1);
        Assert.NotEqual(new Vector2(40, 60), target.Position);
        // Were this longer and stronger shake accepted, it would run for 5 seconds and the target
        // would still be moving at the checks below.
        shaker.ShakeObjectAllPos(5, 100);
        game.Play(0.5);
        Assert.False(shaker.IsShaking);
        // Compared without a tolerance: even a tiny remainder would add up over many shakes.
        Assert.Equal(new Vector2(40, 60), target.Position);
    }

    [Fact]
    public void Counting_up_writes_every_step_and_lands_on_the_new_value()
    {
        using var game = TestGame.Launch();
        var written = new List<string>();
        var label = new CountUpLabel(Scene.Active.Root, written.Add) { showDot = true };
        label.SetValue(1000);
        label.CountUpNow(0.5f);
        game.Play(1);
        // SetValue has already put the label at 1,000, so the count has no distance to cover and
        // no other number may appear on the way.
        Assert.All(written, static text => Assert.Equal("1,000", text));

        label.SetValueNow(5000, 0.5f);
        game.Play(1);
        Assert.Equal("5,000", label.text);
        // The start and end values account for at most two different texts, so more than three
        // means that at least two values in between were written.
        Assert.True(written.Distinct().Count() > 3);
    }
}

public class TouchTests
{
    /// <summary>
    /// The limit between short and long lies somewhere from 0.5 to 2 seconds of game time.
    /// </summary>
    [Theory]
    [InlineData(2.0, "long")]
    [InlineData(0.5, "short")]
    public void A_press_is_short_or_long_by_how_long_it_is_held(double held, string expected)
    {
        using var game = TestGame.Launch();
        var seen = new List<string>();
        var trigger = Scene.Active.Add(
            new TouchEventTrigger
            {
                shortTouchAction = () => seen.Add("short"),
                longTouchAction = () => seen.Add("long"),
            }
        );
        trigger.OnPress();
        game.Play(held);
        trigger.OnRelease();
        // The list must hold exactly one entry, so a long press may not report a short one as well
        // when it is released.
        Assert.Equal([expected], seen);
    }

    /// <summary>
    /// Korean has a short code, French gives its English name, and a tag the converter does not
    /// know becomes "Unknown" instead of failing.
    /// </summary>
    [Fact]
    public void The_system_language_has_a_code_of_its_own()
    {
        Assert.Equal("kr", SystemLanguageConverter.ToCustomLangCode("ko-KR"));
        Assert.Equal("French", SystemLanguageConverter.ToCustomLangCode("fr"));
        Assert.Equal("Unknown", SystemLanguageConverter.ToCustomLangCode("tlh"));
    }
}
