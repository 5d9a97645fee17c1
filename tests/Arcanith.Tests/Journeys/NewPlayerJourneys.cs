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
        Assert.True(gauge.Size.X > 2 * claim.Size.X, $"the gauge is {gauge.Size.X} wide");
    }

    [Fact]
    public void The_worn_swords_button_says_that_it_takes_the_sword_off()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var sets = HeroEquipData.current;
        var sword = sets.getCurrentWeapon(out var worn);
        Assert.True(worn);
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        game.Tap(TutorialTargets.swordCell);
        game.Play(0.5);
        Assert.Equal(sword.itemId, ItemInfoControl.current.itemObject.itemId);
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
    }
}
