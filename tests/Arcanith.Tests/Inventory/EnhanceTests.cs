/*
 * Follows enhancement from the screen through the server check to the effect that shows the
 * outcome. Most tests plant the next outcome with Predraw, open the screen, then tap and confirm,
 * after which the attempt is applied and EnhanceEffect starts. Attempt waits for that effect, so
 * tests that expect a refusal or a lost connection tap and confirm by themselves. Others cover the
 * timing of the OK button, repeated confirmation and the chance and cost table that pain load
 * items use.
 */
namespace Arcanith.Tests;

public sealed class EnhanceTests
{
    private const int Success = 1;
    private const int Failure = 2;

    [Fact]
    public void The_starting_sword_enhances_from_98_to_102_at_95_percent_and_its_show_ends_on_the_new_value()
    {
        using var game = TestGame.Launch();
        var sword = ItemSavedData.current.savedItemObjects.First(item =>
            item.equiped != 0 && item.category == Items.Category.sword
        );
        CurrencyData.current.enhance_gem_weapon = 5;
        Predraw(sword, Success);
        // Removing the base value makes the game work it out from the current 98, as it must for
        // saves that lack it.
        sword = WithoutBaseValue(sword, Items.Option.atp);

        ItemInfoControl.current.Show(sword);
        ItemInfoControl.current.EnhanceBtnClicked();
        var screen = EnhanceUIControl.current;
        Assert.True(screen.NowThisPanelShow);
        Assert.Equal((98, 102), (screen.beforeVal, screen.afterVal));
        Assert.Contains(Texts(game), text => text.EndsWith(" 95%", StringComparison.Ordinal));

        Attempt(game);
        var enhanced = ItemSavedData.current.getItem(sword.itemId);
        Assert.Equal((1, 1), (enhanced.enhancedLv.val, enhanced.enhancedCount.val));
        Assert.Equal(102, enhanced.itemOptions.First(option => option._option == Items.Option.atp).optionVal);
        Assert.Equal(5 - 1, CurrencyData.current.enhance_gem_weapon);

        var show = EnhanceEffect.current;
        Assert.Equal(EnhanceEffect.EnhanceResult.success, show.result);
        // OK appears while the number may still be running, so another 1.5 s pass before the shown
        // value is compared with 102.
        game.PlayUntil(() => show.OkShown, withinSeconds: 10);
        game.Play(1.5);
        Assert.Equal(102, show._val);
        show.OkBtnClicked();
        game.Play(1);
        Assert.False(show.IsShowing);
        Assert.True(screen.NowThisPanelShow);
        // The next preview still grows from the base of 98, not from 102: 98 × 33 / 29 is about
        // 111.5, rounded up to 112. Starting from 102 would give 117.
        Assert.Equal((102, Math.Ceiling(98 * (1 + 4.0 / 29))), (screen.beforeVal, screen.afterVal));

        using var next = ItemRig.Reload(game);
        // Looked up again by id after the reload, so the 102 must have reached the save.
        var reloaded = ItemSavedData.current.getItem(sword.itemId);
        Assert.Equal(102, reloaded.itemOptions.First(option => option._option == Items.Option.atp).optionVal);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_failure_destroys_an_item_unless_a_shield_is_armed(bool shielded)
    {
        using var game = TestGame.Launch();
        var item = InventoryTests.Gain(Items.Grade.rare);
        CurrencyData.current.enhance_gem_weapon = 10;
        CurrencyData.current.itemUnbrokenShield = 1;
        // Remembered because a destroyed item pays essence, which the unshielded case checks.
        var essence = CurrencyData.current.EssenceCount;
        Predraw(item, Failure);
        EnhanceUIControl.current.Show(item);
        // The shield is armed on the open screen, so this has to follow Show.
        if (shielded)
            EnhanceUIControl.current.UnBrokenBtnClicked();

        Attempt(game);
        var held = ItemSavedData.current.getItem(item.itemId);
        Assert.Equal(shielded, !held.IsEmpty);
        Assert.Equal(shielded ? 0 : 1, CurrencyData.current.itemUnbrokenShield);
        if (shielded)
            Assert.Equal((0, 0), (held.enhancedLv.val, held.enhancedCount.val));
        else
            Assert.True(CurrencyData.current.EssenceCount > essence);

        var show = EnhanceEffect.current;
        game.PlayUntil(() => show.OkShown, withinSeconds: 10);
        show.OkBtnClicked();
        game.Play(1);
        // The enhancement screen returns after OK only if there is still an item to enhance.
        Assert.Equal(shielded, EnhanceUIControl.current.NowThisPanelShow);
        // An armed shield counts for one attempt and has to be armed again for the next.
        Assert.False(EnhanceUIControl.current.UnbrokenItem);
    }

    [Theory]
    // Flight 0.8 s, charge 1.4 s, cover 1.2 s; then the outcome.
    [InlineData(Failure, false, 3.4)]
    // Three shields close in, each 0.1 s after the last began.
    [InlineData(Failure, true, 4.2)]
    // The item swells for 1 s, then three stars come in, each 0.1 s after the last began.
    [InlineData(Success, false, 4.7)]
    public void The_show_offers_OK_as_soon_as_its_last_motion_has_begun(int outcome, bool shielded, double okAt)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.itemUnbrokenShield = 1;
        Opened(outcome, gems: 10);
        if (shielded)
            EnhanceUIControl.current.UnBrokenBtnClicked();
        game.Play(1);

        Attempt(game);
        var show = EnhanceEffect.current;
        // Attempt returns once the effect is showing, so the wait for the server is left out of
        // the measured time. The tolerance of 0.05 s absorbs the size of a game step.
        var began = Clock.Current.Time;
        game.PlayUntil(() => show.OkShown, withinSeconds: 10);

        Assert.InRange(Clock.Current.Time - began, okAt - 0.05, okAt + 0.05);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_show_runs_once_an_attempt_whether_the_backup_answers_or_developer_mode_skips_it(bool devMode)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        GameControl.current.isDevMode = devMode;
        var item = InventoryTests.Gain(Items.Grade.rare);
        CurrencyData.current.enhance_gem_weapon = 10;
        Predraw(item, Failure);
        EnhanceUIControl.current.Show(item);
        var show = EnhanceEffect.current;
        // Runs keeps counting for the life of the effect, so the test compares it with this
        // starting value.
        var runs = show.Runs;

        Attempt(game);
        game.PlayUntil(() => show.OkShown, withinSeconds: 10);
        show.OkBtnClicked();
        // Five more seconds give a late answer the chance to start the show a second time.
        game.Play(5);
        Assert.Equal(runs + 1, show.Runs);
        Assert.False(show.IsShowing);
    }

    [Fact]
    public void With_the_server_down_nothing_is_spent_and_the_drawn_outcome_stays()
    {
        using var server = TestServer.Start();
        using var game = TestGame.Launch(server: server);
        var item = InventoryTests.Gain(Items.Grade.rare);
        CurrencyData.current.enhance_gem_weapon = 10;
        Predraw(item, Failure);
        EnhanceUIControl.current.Show(item);
        // Stopped only after the launch and the opening of the screen, so the attempt is the first
        // step to meet a dead server.
        server.Dispose();

        EnhanceUIControl.current.EnhanceBtnClicked();
        game.Confirm();
        // The request has to fail before the dialog appears, hence the long limit.
        game.WaitForDialog(withinSeconds: 30);
        Assert.Equal(10, CurrencyData.current.enhance_gem_weapon);
        // The planted failure must remain, otherwise losing the connection would let a player
        // trade a bad draw for a new one.
        Assert.Equal(Failure, SaveData.getInt(item.itemId, "enhance2"));
        Assert.False(ItemSavedData.current.getItem(item.itemId).IsEmpty);
        Assert.False(EnhanceEffect.current.IsShowing);
    }

    [Fact]
    public void Gems_spent_while_the_check_runs_refuse_the_attempt_without_using_its_outcome()
    {
        using var game = TestGame.Launch();
        var item = Opened(Success, gems: 1);
        EnhanceUIControl.current.EnhanceBtnClicked();
        game.Confirm();
        // No game time passes between Yes and this line, so the gem vanishes while the check is
        // still under way.
        CurrencyData.current.enhance_gem_weapon = 0;
        game.Play(2);

        Assert.Equal(0, ItemSavedData.current.getItem(item.itemId).enhancedCount.val);
        // The success stays stored for the next attempt that can be paid.
        Assert.Equal(Success, SaveData.getInt(item.itemId, "enhance2"));
        Assert.False(EnhanceEffect.current.IsShowing);
    }

    /// <summary>
    /// At 23 a shielded failure keeps the level, and the next draw must be a success because the
    /// chance there is 100. At 0 an unshielded failure must not go down to -1. A nextDraw of 0
    /// means the new draw is not checked.
    /// </summary>
    [Theory]
    [InlineData(23, true, 23, Success)]
    [InlineData(0, false, 0, 0)]
    public void A_pain_load_failure_keeps_the_table_in_reach(int level, bool shielded, int levelAfter, int nextDraw)
    {
        using var game = TestGame.Launch();
        ItemRig.SetProgress(7);
        BasicData.MaxEnhanceLvGlory = 100;
        var item = ItemRig.Gain(EpicItemExtraData.current.GetEpicItem(Items.Epic.abyss, 30));
        item.enhancedLv.val = level;
        // The level is written to the save first, since the screen is opened with the item read
        // back from it.
        ItemSavedData.current.ItemDataChange(item);
        var wallet = CurrencyData.current;
        wallet.enhance_gem_armor = wallet.enhance_gem_weapon = wallet.enhance_gem_acc = 100;
        // Ample for levels below the table too, where the infinity cost can reach 100000, as at
        // level 22.
        wallet.enhance_gem_infinity = 200_000;
        wallet.itemUnbrokenShield = 1;
        Predraw(item, Failure);
        EnhanceUIControl.current.Show(ItemSavedData.current.getItem(item.itemId));
        if (shielded)
            EnhanceUIControl.current.UnBrokenBtnClicked();

        Attempt(game);
        var held = ItemSavedData.current.getItem(item.itemId);
        Assert.Equal(levelAfter, held.enhancedLv.val);
        if (nextDraw != 0)
            Assert.Equal(nextDraw, SaveData.getInt(item.itemId, "enhance2"));
    }

    [Fact]
    public void The_table_runs_from_level_23_at_certain_success_with_every_level_to_310_reachable()
    {
        using var game = TestGame.Launch();
        var table = EnhanceData.current;
        Assert.Equal(100, table.GetEnhanceChance(23));
        Assert.Equal(0, table.GetEnhanceChance(22));
        // The range covers 23 to 309. A chance above zero at 309 is what makes 310 reachable.
        Assert.All(Enumerable.Range(23, 310 - 23), lv => Assert.True(table.GetEnhanceChance(lv) > 0));
        // Levels beyond 325 take the chance and the gem count of 325 instead of running off the
        // table.
        Assert.Equal(table.GetEnhanceChance(325), table.GetEnhanceChance(400));
        Assert.Equal(table.GetEnhanceGemCount(325), table.GetEnhanceGemCount(400));
        Assert.Equal(100000, table.GetInfinityGemCount(22));
        Assert.True(table.GetEnhanceGemCount(23) >= EnhanceData.enhanceGem[^1]);
    }

    [Fact]
    public void Two_quick_yeses_apply_one_attempt()
    {
        using var game = TestGame.Launch();
        var item = Opened(Success, gems: 10);
        // Both rounds run without any game time between them, so the second Yes comes before the
        // first attempt is applied.
        for (var i = 0; i < 2; i++)
        {
            EnhanceUIControl.current.EnhanceBtnClicked();
            game.Confirm();
        }
        game.PlayUntil(() => EnhanceEffect.current.IsShowing, withinSeconds: 10);
        // Leaves time for a second attempt to land before the count is read.
        game.Play(1);
        Assert.Equal(1, ItemSavedData.current.getItem(item.itemId).enhancedCount.val);
    }

    /// <summary>The item as saves of the starting items hold it: a value at its level and no base value.</summary>
    private static SavedItemObject WithoutBaseValue(SavedItemObject item, Items.Option option)
    {
        var i = item.itemOptions.FindIndex(entry => entry._option == option);
        // The with expression makes a changed copy, so it has to be put back in the list. The same
        // index is then cleared in the saved array, which keeps memory and save in step.
        item.itemOptions[i] = item.itemOptions[i] with { baseVal = 0 };
        SaveData.getArray(item.itemId, "options")[i]["baseVal"] = "0";
        ItemSavedData.current.ItemDataChange(item);
        return ItemSavedData.current.getItem(item.itemId);
    }

    /// <summary>A new rare sword open on the enhancement screen, its next outcome drawn.</summary>
    private static SavedItemObject Opened(int outcome, int gems)
    {
        var item = InventoryTests.Gain(Items.Grade.rare);
        CurrencyData.current.enhance_gem_weapon = gems;
        // Gems and outcome are set before Show, so the screen opens on the final state.
        Predraw(item, outcome);
        EnhanceUIControl.current.Show(item);
        return item;
    }

    /// <summary>
    /// setInt takes the value first and then the path to it, here the item id and "enhance2".
    /// </summary>
    private static void Predraw(SavedItemObject item, int outcome) => SaveData.setInt(outcome, item.itemId, "enhance2");

    /// <summary>Taps enhance, says Yes and plays until the server's answer has been applied.</summary>
    private static void Attempt(TestGame game)
    {
        EnhanceUIControl.current.EnhanceBtnClicked();
        game.Confirm();
        // Suits accepted attempts only, because a refused one never starts the effect and the wait
        // would run out.
        game.PlayUntil(() => EnhanceEffect.current.IsShowing, withinSeconds: 10);
    }

    private static List<string> Texts(TestGame game) =>
        [.. game.App.Scene.Root.Descendants().OfType<Label>().Where(label => label.ActiveInScene).Select(l => l.Text)];
}
