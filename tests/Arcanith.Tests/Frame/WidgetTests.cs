namespace Arcanith.Tests.Frame;

public class WidgetTests
{
    [Theory]
    [InlineData(0, new[] { 100, 250, 350, 450 })]
    [InlineData(2, new[] { 50, 150, 300, 450 })]
    public void The_current_tab_is_twice_as_wide_and_the_rest_sit_beside_it(int page, int[] centres)
    {
        using var game = TestGame.Launch();
        var bar = Scene.Active.Add(new TopToggleControl());
        for (var i = 0; i < 4; i++)
            bar.toggleBtns.Add(new TopToggleBtn { Bar = bar });
        bar.SetScale(500, 96);
        bar.SetBottomBtns(page);
        Assert.Equal(centres, bar.toggleBtns.Select(static b => (int)b.X));
        Assert.Equal(200, bar.toggleBtns[page].Width);
        Assert.Equal(500, bar.toggleBtns.Sum(static b => b.Width));
    }

    [Fact]
    public void A_slider_clamps_and_a_gauge_blends_its_colours()
    {
        var slider = new QVSlider(10, 20);
        var told = 0f;
        slider.onValueChanged += v => told = v;
        slider.value = 3;
        Assert.Equal((10f, 0f), (told, slider.fill));

        var gauge = new QVGageColor { fillAmount = 0.25f };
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
        target.Position = new Vector2(40, 60);
        shaker.ShakeObjectAllPos(0.5f, 8);
        game.Play(0.1);
        Assert.NotEqual(new Vector2(40, 60), target.Position);
        shaker.ShakeObjectAllPos(5, 100);
        game.Play(0.5);
        Assert.False(shaker.IsShaking);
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
        Assert.All(written, static text => Assert.Equal("1,000", text));

        label.SetValueNow(5000, 0.5f);
        game.Play(1);
        Assert.Equal("5,000", label.text);
        Assert.True(written.Distinct().Count() > 3);
    }
}

public class TouchTests
{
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
        Assert.Equal([expected], seen);
    }

    [Fact]
    public void The_system_language_has_a_code_of_its_own()
    {
        Assert.Equal("kr", SystemLanguageConverter.ToCustomLangCode("ko-KR"));
        Assert.Equal("French", SystemLanguageConverter.ToCustomLangCode("fr"));
        Assert.Equal("Unknown", SystemLanguageConverter.ToCustomLangCode("tlh"));
    }
}
