/*
 * Drives the hero's screens by tapping named targets and compares the texts the player sees with
 * the hero's values. After `StartPlaying` a test opens a tab, plays some game time where a panel
 * needs it, and then reads the panel or the labels of the active scene. The comparison tests
 * follow an item from its preview to equipping, where the shown values must become the real ones.
 */
using static Arcanith.Tests.Hero.HeroItems;

namespace Arcanith.Tests.Hero;

/// <summary>The hero's screens, driven by taps as a new player would.</summary>
public sealed class HeroScreenTests
{
    /// <summary>Every text on the screen.</summary>
    private static IEnumerable<string> Shown() =>
        Scene
            .Active.Root.Descendants()
            .OfType<Label>()
            .Where(label => label.ActiveInScene)
            .Select(label => label.Plain);

    /// <summary>
    /// The yellow part depends on enemy type and boss together, so a normal enemy shows none even
    /// with a boss key set. Against smash the gain is half of what evasion lacks to 100: 50 gives
    /// 25 and 60 gives 20.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.nomal, RankingBoss.smash, 50, "50 %", "10 %")]
    [InlineData(EnemyType.rankingBoss, RankingBoss.mage, 50, "50 %", "10 %")]
    [InlineData(EnemyType.rankingBoss, RankingBoss.smash, 50, "50 %<color=yellow>(+25.0)</color>", "10 %")]
    [InlineData(EnemyType.rankingBoss, RankingBoss.smash, 60, "60 %<color=yellow>(+20.0)</color>", "10 %")]
    [InlineData(
        EnemyType.rankingBoss,
        RankingBoss.accuracy,
        50,
        "50 %<color=yellow>(-40.0)</color>",
        "10 %<color=yellow>(+5.0)</color>"
    )]
    public void Against_the_ranking_boss_the_status_shows_what_it_changes_in_yellow(
        EnemyType enemy,
        RankingBoss boss,
        double avoid,
        string evasion,
        string lifeSteal
    )
    {
        using var game = TestGame.Launch();
        // The values are set straight on the hero, with no pass afterwards that would compute them
        // anew.
        var hero = HeroControl.current.heroStatus;
        (hero.avoid, hero.hpDrain) = (avoid, 10);
        EnemyStatus.current.enemyType = enemy;
        RankingData.current.BossKey = boss;
        var rows = OptionExplainText.current.getHeroStatValueStrings(hero, NumberFormat.Type.Short);
        // Row 3 is evasion and row 7 life steal; the order of the returned rows is part of what
        // the panel relies on.
        Assert.Equal((evasion, lifeSteal), (rows[3], rows[7]));
    }

    [Fact]
    public void The_status_panel_reads_a_new_heros_values()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        var panel = StatusEquipUIControl.current;
        Assert.True(panel.NowThisPanelShow);
        Assert.Equal(["99", "87", "1.503K"], panel.StatValues.Take(3));
        Assert.Equal(("7 %", "50 %"), (panel.StatValues[5], panel.StatValues[6]));
        // Looks through the labels active in the scene, so the value must really be drawn and not
        // only be held by the panel.
        Assert.Contains("1.503K", Shown());

        game.Tap("Close status");
        game.Play(1);
        Assert.False(panel.NowThisPanelShow);
    }

    [Fact]
    public void Strength_bought_once_and_ten_times_stays_after_a_relaunch()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Pays for exactly one level at 5 and then ten at 64, so a wrong price on either button
        // would show in the final balance.
        CurrencyData.current.AddEssenceNoEffect(69);
        game.Tap(TutorialTargets.levelTab);
        Assert.True(EssenceLvUpUIControl.current.Shown);

        game.Tap(TutorialTargets.strenthLvUpBtn);
        Assert.Equal((2, 100), (HeroSaveData.current.StrenthLv, (int)Stats.atp));
        Assert.Contains(TextUnit.GetText(StringFileName.itemOption, EssenceLvUpType.strength) + " Lv.2", Shown());

        // This button appears only in the row just bought, so the single purchase has to come
        // first.
        game.Tap("ten levels strength");
        Assert.Equal(
            (12, 126, 0L),
            (HeroSaveData.current.StrenthLv, (int)Stats.atp, CurrencyData.current.EssenceCount)
        );

        game.Relaunch();
        Assert.Equal((12, 126), (HeroSaveData.current.StrenthLv, (int)Stats.atp));
    }

    [Fact]
    public void A_compared_sword_shows_its_green_values_at_once_and_keeps_them_until_the_comparison_ends()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap(TutorialTargets.statusBtn);
        // 150 attack against the 98 of the starting sword, so the damage value must rise and carry
        // the up arrow.
        var better = Give(Sword(150));
        HeroStatusCompare.current.StatCompare(better);
        var panel = StatusEquipUIControl.current;
        Assert.True(panel.ShowingCompared);
        Assert.Contains(OptionExplainText._green, panel.StatValues[0]);
        Assert.Contains(OptionExplainText.upArrow, panel.StatValues[0]);

        // Two stretches of time, just over two seconds together, show that the preview does not
        // run out by itself.
        game.Play(1.05);
        Assert.True(panel.ShowingCompared);
        Assert.Contains(OptionExplainText.upArrow, panel.StatValues[0]);
        game.Play(1);
        Assert.True(panel.ShowingCompared);

        // Writing the hero's own values ends the comparison, and the plain text is back at once.
        // `ShowingCompared` is read only after more time has passed.
        panel.setHeroStatValues();
        Assert.False(HeroStatusCompare.current.isComparing);
        Assert.Equal("99", panel.StatValues[0]);
        game.Play(2);
        Assert.False(panel.ShowingCompared);
    }

    [Fact]
    public void The_set_buttons_switch_sets_and_sell_the_third()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        var swap = EquipSwapControl.current;
        // One state for each button: the first set is worn, the second is free to use, the third
        // must be bought, and the last two have none.
        Assert.Equal(
            [EquipSwapStatus.nowSelected, EquipSwapStatus.noneSelected, EquipSwapStatus.notAvailible, null, null],
            swap.btns
        );

        game.Tap("set 2");
        Assert.Equal(2, HeroEquipData.current.currentEquipNum);
        game.Tap("set 3");
        // A tap on the locked set opens the offer with its price instead of switching to it.
        Assert.True(swap.BuyShown);
        Assert.Equal("300", swap.FairystoneText);
    }

    [Fact]
    public void A_better_sword_tapped_in_the_bag_is_previewed_and_equipping_it_gives_what_was_shown()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Give(Sword(150));
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);

        game.Tap(TutorialTargets.inventoryCell);
        game.Play(0.3);
        var panel = StatusEquipUIControl.current;
        Assert.True(panel.ShowingCompared);
        Assert.Contains(OptionExplainText.upArrow, panel.StatValues[0]);
        // Kept before equipping, because equipping ends the comparison that holds the value.
        var previewed = HeroStatusCompare.current.dps;
        game.Play(1.5);
        Assert.True(panel.ShowingCompared); // still, when the player has read it

        game.Tap(TutorialTargets.EquipBtn);
        Assert.Equal(previewed, Stats.dps);
        Assert.False(HeroStatusCompare.current.isComparing);

        game.Play(0.5);
        game.Tap("set 2");
        // The sword went into the first set alone, so the second still gives the 99 of the
        // starting gear.
        Assert.Equal(99, (int)Stats.dps);
    }

    [Theory]
    [InlineData(Items.Grade.magic)]
    [InlineData(Items.Grade.rare)]
    [InlineData(Items.Grade.set)]
    [InlineData(Items.Grade.legend)]
    public void An_armour_of_any_grade_tapped_in_the_bag_shows_its_changes_at_once_and_equipping_gives_them(
        Items.Grade grade
    )
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // The armour comes from the game's own items and not from a made-up one, so its options
        // are whatever such an item carries.
        var armour = InventoryTests.Gain(grade, category: Items.Category.heavyArmor);
        game.Play(1);
        game.Tap(TutorialTargets.statusBtn);
        game.Play(0.5);
        // Turns the bag to the armour's category so that the cell tapped next holds this item; the
        // id check below confirms it.
        ItemSelectToggleControl.current.changeCategory(FormulaData.itemCatToUICat(armour.category));
        game.Play(0.5);
        var panel = StatusEquipUIControl.current;
        // Copied into an array, so a later refresh of the panel cannot change what is compared.
        var before = panel.StatValues.ToArray();

        game.Tap(TutorialTargets.inventoryCell);
        Assert.Equal(armour.itemId, ItemInfoControl.current.itemObject.itemId);
        var compare = HeroStatusCompare.current;
        var shown = panel.StatValues.ToArray();
        Assert.NotEqual(before, shown);
        game.Play(1.5);
        Assert.Equal(shown, panel.StatValues);
        // Both previewed values are taken before the tap on the equip button, to be compared with
        // the hero's real ones.
        var (defence, hp) = (compare.defence, compare.hp);

        game.Tap(TutorialTargets.EquipBtn);
        Assert.Equal((defence, hp), (Stats.defence, Stats.hp));
    }
}
