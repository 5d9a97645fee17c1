/*
 * Tests the two gem exchange panels, one trading enhance gems three for one and one trading
 * infinity gems fifteen for one, and the exchange area on the gem tab. A row's buttons or typed
 * count only plan a trade: BaseGemCount shows what would remain, and the wallet changes after OK
 * and the confirming Yes. The tests therefore check the plan first and the wallet second,
 * including a wallet that changes between the two. One test holds the plus button down and
 * measures its repeat rate in real time.
 */
namespace Arcanith.Tests;

public sealed class GemExchangeTests
{
    [Fact]
    public void Three_gems_buy_one_and_the_plus_button_stops_at_the_last_full_step()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        (wallet.enhance_gem_weapon, wallet.enhance_gem_armor, wallet.enhance_gem_acc) = (2, 0, 0);
        var panel = EnhanceExchangeGemControl.current;
        panel.Show(CurrencyType.gem_enhance_weapon);
        game.Play(1);
        // With nothing planned the minus is off; a plus the gems cannot pay says what is short.
        Assert.DoesNotContain(game.Hands.Reachable(), button => button.Name == "row A minus");
        game.Tap("row A plus");
        Assert.Equal((0, 2), (panel.changeObjectA.ExchangedGemCount, panel.BaseGemCount));
        Assert.True(ToastMessageObject.current.nowShow);
        Assert.Equal("Not enough Weapon Enhance Gem: 3 needed, 2 held.", ToastMessageObject.current.context);
        panel.HideUI();

        wallet.enhance_gem_weapon = 3;
        // The panel was hidden and is opened again so that it plans from the new balance of 3.
        panel.Show(CurrencyType.gem_enhance_weapon);
        panel.changeObjectA.PlusBtnClicked();
        // The first plus takes the 3 gems and leaves 0, so the second cannot be paid and the plan
        // stays at 1.
        panel.changeObjectA.PlusBtnClicked();
        Assert.Equal((1, 0), (panel.changeObjectA.ExchangedGemCount, panel.BaseGemCount));
        panel.OKBtnClicked();
        Assert.Equal(Exchanging("gem_enhance_weapon", 3, ("gem_enhance_defence", 1)), game.Dialog);
        game.Confirm();
        Assert.Equal((0, 1, 0), (wallet.enhance_gem_weapon, wallet.enhance_gem_armor, wallet.enhance_gem_acc));
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void A_held_plus_repeats_after_waits_of_0_7_0_6_0_5_real_seconds_at_any_speed(float speed)
    {
        using var game = TestGame.Launch();
        // Enough for 100 steps, so running out of gems cannot end the hold early.
        CurrencyData.current.enhance_gem_weapon = 300;
        var panel = EnhanceExchangeGemControl.current;
        panel.Show(CurrencyType.gem_enhance_weapon);
        game.Play(1);
        // Speeds up game time but not RealTime, by which the repeats are measured.
        Clock.Current.TimeScale = speed;
        var row = panel.changeObjectA;
        var pixel = game.App.Display.ToPixels(game.Hands.Aim("row A plus"));

        game.App.Input.PointerDown(pixel);
        var pressed = Clock.Current.RealTime;
        var steps = new List<double>();
        var count = row.ExchangedGemCount;
        // Ends just after the seventh step, due 2.7 s after the first.
        while (Clock.Current.RealTime - pressed < 2.75)
        {
            game.Step();
            // A step's time is noted when the planned count changes, rounded to hundredths of a
            // second.
            if (row.ExchangedGemCount != count)
                steps.Add(Math.Round(Clock.Current.RealTime - pressed, 2));
            count = row.ExchangedGemCount;
        }
        game.App.Input.PointerUp(pixel);
        game.Play(1);

        // The press steps at once (on the step after it), then each wait is a tenth shorter.
        var first = steps[0];
        // The waits of 0.7, 0.6, 0.5, 0.4, 0.3 and 0.2 add up to 0.7, 1.3, 1.8, 2.2, 2.5 and 2.7.
        Assert.Equal([0, 0.7, 1.3, 1.8, 2.2, 2.5, 2.7], steps.Select(at => Math.Round(at - first, 2)).Take(7));
        // Every recorded change added exactly one gem, and the second played after the release
        // added none.
        Assert.Equal(steps.Count, row.ExchangedGemCount);
    }

    /// <summary>
    /// Ten gems pay for three trades and leave 1, however much is typed. Three times 1000000000
    /// would not fit in an int, so that row also guards against overflow. Negative numbers and
    /// plain text plan nothing.
    /// </summary>
    [Theory]
    [InlineData("5", 3, 1)]
    [InlineData("-4", 0, 10)]
    [InlineData("1000000000", 3, 1)]
    [InlineData("abc", 0, 10)]
    public void A_typed_count_is_cut_to_what_the_gems_pay(string typed, int planned, int left)
    {
        using var game = TestGame.Launch();
        CurrencyData.current.enhance_gem_weapon = 10;
        var panel = EnhanceExchangeGemControl.current;
        panel.Show(CurrencyType.gem_enhance_weapon);
        panel.changeObjectA.GemCountInputEvent(typed);
        Assert.Equal((planned, left), (panel.changeObjectA.ExchangedGemCount, panel.BaseGemCount));
        panel.OKBtnClicked();
        game.Confirm();
        // With nothing planned, OK and Confirm must leave the 10 gems untouched.
        Assert.Equal(10 - planned * 3, CurrencyData.current.enhance_gem_weapon);
        Assert.True(CurrencyData.current.enhance_gem_weapon >= 0);
    }

    [Fact]
    public void Infinity_gems_buy_any_enhance_gem_and_typing_never_lowers_another_row()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        (wallet.enhance_gem_infinity, wallet.enhance_gem_weapon, wallet.enhance_gem_armor) = (45, 0, 0);
        var panel = ExchangeInfinityGemControl.current;
        panel.Show();
        panel.Weapon.PlusBtnClicked();
        panel.Weapon.PlusBtnClicked();
        // The two weapon gems already claim 30 of the 45, so the typed 5 is cut to the one that
        // the last 15 can pay.
        panel.Armor.GemCountInputEvent("5");
        Assert.Equal((2, 1, 0), (panel.Weapon.ExchangedGemCount, panel.Armor.ExchangedGemCount, panel.BaseGemCount));
        panel.Armor.MinusBtnClicked();
        // The row is already at 0 here, and another minus must neither go below it nor hand back
        // gems twice.
        panel.Armor.MinusBtnClicked();
        Assert.Equal((0, 15), (panel.Armor.ExchangedGemCount, panel.BaseGemCount));
        panel.OKBtnClicked();
        game.Confirm();
        Assert.Equal((15, 2, 0), (wallet.enhance_gem_infinity, wallet.enhance_gem_weapon, wallet.enhance_gem_armor));
    }

    [Fact]
    public void Gems_spent_after_planning_make_yes_do_nothing_and_gems_gained_stay()
    {
        using var game = TestGame.Launch();
        var wallet = CurrencyData.current;
        (wallet.enhance_gem_infinity, wallet.enhance_gem_weapon) = (30, 0);
        var panel = ExchangeInfinityGemControl.current;
        panel.Show();
        panel.Weapon.GemCountInputEvent("2");
        panel.OKBtnClicked();
        // Two gems were planned for 30. The 20 left would pay for one, but the trade is dropped
        // whole and not reduced.
        wallet.enhance_gem_infinity = 20;
        game.Confirm();
        Assert.Equal((20, 0), (wallet.enhance_gem_infinity, wallet.enhance_gem_weapon));
        game.Play(1);

        panel.Show();
        panel.Weapon.GemCountInputEvent("1");
        panel.OKBtnClicked();
        Assert.Equal(Exchanging("gem_enhance_infinity", 15, ("gem_enhance_weapon", 1)), game.Dialog);
        // The plan was made with 20 and would have left 5. Ending at 85 shows that Yes subtracts
        // the 15 from the current balance instead of writing back the planned remainder.
        wallet.enhance_gem_infinity = 100;
        game.Confirm();
        Assert.Equal((85, 1), (wallet.enhance_gem_infinity, wallet.enhance_gem_weapon));
    }

    [Fact]
    public void The_exchange_area_opens_from_the_gem_tab_and_keeps_its_counts_live()
    {
        using var game = TestGame.Launch();
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.gem);
        EnhanceGemUIControl.current.ToggleExchange();
        var area = EnhanceExchangeControl.current;
        Assert.True(area.IsShown);
        // Changed while the area is open, so the cell has to follow the wallet without being shown
        // again.
        CurrencyData.current.enhance_gem_infinity = 1234;
        Assert.Equal("1,234", area.cells[3].Amount);
        // Leaving the gem tab closes the exchange area with it.
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.sword);
        Assert.False(area.IsShown);
    }

    /// <summary>
    /// Builds the expected dialog: the spent gem with a minus on the first line, then a line with a
    /// plus for each gem bought.
    /// </summary>
    private static string Exchanging(string spent, int count, params (string gem, int count)[] bought) =>
        Name(spent) + " - " + count + string.Concat(bought.Select(b => "\n" + Name(b.gem) + " + " + b.count));

    /// <summary>
    /// Enum.Parse throws on an unknown key, so a misspelt name fails at once instead of as a text
    /// mismatch.
    /// </summary>
    private static string Name(string key) => InventoryTexts.Defaults(Enum.Parse<TextUnit.defaults>(key));
}
