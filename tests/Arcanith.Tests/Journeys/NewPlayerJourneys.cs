/*
 * Drives a launched game through taps on named widgets and checks the state those taps lead to:
 * the menu over the status panel, a sword taken off and put on again, and the mark of a full bag
 * on its tab. Each test launches its own TestGame, starts playing, then follows taps with Play so
 * that a screen has game time to change before it is read. The game's controls and data are
 * reached through their static current, so they are read only after the launch. Screen turns a
 * widget's bounds into the rectangle in which the last test compares positions.
 */
namespace Arcanith.Tests.Journeys;

/// <summary>What a new player met in the window in the first minutes after the tutorial, by taps.</summary>
public sealed class NewPlayerJourneys
{
    [Fact]
    public void The_menu_opened_over_the_status_panel_shows_every_entry_and_what_they_open()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        Assert.True(StatusEquipUIControl.current.NowThisPanelShow);

        game.Tap("menu");
        game.Play(0.5);
        Assert.True(MenuControl.current.NowThisPanelShow);
        Assert.False(StatusEquipUIControl.current.NowThisPanelShow);
        Assert.True(game.Hands.CanTap(nameof(TextUnit.defaults.setting)));
        Assert.True(game.Hands.CanTap(nameof(TextUnit.defaults.tip)));

        // The missions' gauges run across their rows, not at the width of their figures.
        FirstMissionData.complete(FirstMission.tutorialEnd);
        game.Tap(nameof(TextUnit.defaults.mission));
        game.Play(0.5);
        var gauge = Scene
            .Active.Root.Descendants()
            .OfType<TextGauge>()
            .Single(g => g.Name == "first " + FirstMission.tutorialEnd + " gauge");
        var claim = game.Hands.Find("first " + FirstMission.tutorialEnd);
        // The widget found by the mission's bare name is the yardstick: if it is 100 wide, the
        // gauge has to be wider than 200.
        Assert.True(gauge.Size.X > 2 * claim.Size.X, $"the gauge is {gauge.Size.X} wide");
    }

    [Fact]
    public void The_worn_swords_button_says_that_it_takes_the_sword_off()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var sets = HeroEquipData.current;
        var sword = sets.getCurrentWeapon(out var worn);
        // Precondition of the whole test: the hero starts with its current weapon worn, or there
        // would be nothing to take off.
        Assert.True(worn);
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        game.Tap(TutorialTargets.swordCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
        // This reference is kept to the end of the checks, so the same button must change its
        // caption and look once the sword is off.
        var button = (TextButton)game.Hands.Find(TutorialTargets.EquipBtn);
        Assert.Equal(InventoryTexts.CaptionText(Caption.takeOff), button.Text);
        Assert.NotEqual(ToneLooks.Of(Game.Tone.Confirm), button.Look);

        game.Tap(InventoryTexts.CaptionText(Caption.takeOff));
        sets.getCurrentWeapon(out worn);
        Assert.False(worn);

        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
        Assert.Equal(InventoryTexts.Defaults(TextUnit.defaults.equip), button.Text);
        Assert.Equal(ToneLooks.Of(Game.Tone.Confirm), button.Look);

        // The hero holds no weapon when it runs in again, and the sword again once it is worn.
        var hero = HeroControl.current;
        Assert.False(hero.weaponAnim.Node.Active);
        // Spawning again must not bring the weapon back by itself; only the equip tap further down
        // may do that.
        hero.SpawnHero();
        game.Play(1);
        Assert.False(hero.weaponAnim.Node.Active);
        game.Tap(TutorialTargets.EquipBtn);
        game.Play(0.5);
        Assert.True(hero.weaponAnim.Node.Active);
    }

    [Theory]
    [InlineData(Local.Japanese)]
    [InlineData(Local.Thai)]
    [InlineData(Local.Spanish)]
    [InlineData(Local.Russian)]
    public void The_full_bags_mark_on_its_tab_leaves_the_tabs_name_whole(Local language)
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Localize.LocalChange(language);
        // Fills the bag to 50 items whatever it held at first. The loop ends only because Gain
        // raises ItemCount.
        while (ItemSavedData.current.ItemCount() < 50)
            InventoryTests.Gain(Items.Grade.magic);
        game.PlayUntil(() => InventoryFullAlert.current.IsShowing, withinSeconds: 30);
        game.Play(1);
        var tab = InventoryControl.current.BagTab!;
        var mark = tab.Descendants().OfType<Widget>().Single(widget => widget.Name == "bag full mark");
        // The mark may hold labels of its own, so its descendants are left out; exactly one active
        // label, the tab's name, must remain.
        var name = tab.Descendants()
            .OfType<Label>()
            .Single(label => label.ActiveInScene && !mark.Descendants().Contains(label));
        // The name is drawn at its own size in the middle of the tab.
        var box = Screen(name);
        var size = name.Measure(name.Size);
        // Half the measured size is taken off the centre: a text 40 wide in a box centred at 100
        // runs from 80 to 120.
        var text = new Rect(box.Center - size / 2, size);
        Assert.False(Screen(mark).Overlaps(text), $"the mark {Screen(mark)} covers \"{name.Text}\" {text}");
        // Nor does it stick out over the page above the tab bar.
        Assert.True(Screen(mark).Y >= Screen(tab).Y, $"the mark {Screen(mark)} rises above the tab {Screen(tab)}");
    }

    /// <summary>
    /// Converts two opposite corners and subtracts them, so any scaling on the way to the screen is
    /// in the size too. Corners at (10, 20) and (110, 60) give a size of (100, 40).
    /// </summary>
    private static Rect Screen(Widget widget)
    {
        var corner = widget.LocalToScreen(Vector2.Zero);
        return new Rect(corner, widget.LocalToScreen(widget.Bounds.Size) - corner);
    }
}
