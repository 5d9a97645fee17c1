/*
 * Drives one long play session through a launched game, using taps, key presses and played time,
 * and checks the results both in the live data objects and on the labels shown. Its single test is
 * a chain: each stage spends or builds on what the stage before left, so the order of the stages
 * and the starting amounts belong together. A relaunch near the end separates what was stored from
 * what was only held in memory.
 */
namespace Arcanith.Tests.Journeys;

public class SkinJourneys
{
    /// <summary>
    /// Searches the whole scene tree for an exact text match. Labels that are not active in the
    /// scene are passed over, so text left on a hidden panel does not count.
    /// </summary>
    private static bool Showing(TestGame game, string text) =>
        game.App.Scene.Root.Descendants().OfType<Label>().Any(label => label.ActiveInScene && label.Text == text);

    [Fact]
    public void A_skin_is_worn_levelled_its_option_changed_twice_and_the_buff_coins_spent_by_taps_and_all_is_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var skins = HeroSkinData.current;
        // The amounts are sized to the steps below: the level up from 9 to 10 takes 350 pieces and
        // 900 stones, leaving 1 and 0, and the 100 fairystones cover just the second option
        // change.
        skins.AddSkinPiece(HeroSkin.Hunter, 351);
        skins.Live(HeroSkin.Hunter).lv = 9;
        CompanionNeighbours.Hooks.CoinsChanged();
        CurrencyData.current.AddSkinStone(900);
        CurrencyData.current.AddFairystone(100, FairystoneReason.devTest);
        // Read before the skin is worn, as the baseline for the rise checked afterwards.
        var dex = HeroControl.current.heroStatus.dex;

        game.Tap("companions");
        game.Play(1);
        game.Tap("companions skins");
        game.Play(0.5);
        game.Tap("skin Hunter");
        game.Play(0.5);
        Assert.True(SkinExplainControl.current.NowThisPanelShow);

        // Wear it: the hero in the battle takes its look and its skills.
        game.Tap("skin wear");
        game.Play(1);
        Assert.Equal(HeroSkin.Hunter, HeroSaveData.current.currentSkin);
        var hunter = HeroFigures.Body(Rig.Get("hero"), HeroSkin.Hunter);
        var run = HeroControl.current.anim.anims.Single(clip => clip.key == "Run");
        Assert.Equal(hunter["Run"].Frames, run.sprites);
        Assert.True(HeroControl.current.heroStatus.dex > dex);
        Assert.False(SkinExplainControl.current.NowThisPanelShow);

        // Level up from the worn skin's view: level 10 and one yellow option.
        game.Tap("worn skin");
        game.Play(0.5);
        game.Tap("skin level up");
        game.Play(0.5);
        game.Tap("skin level up confirm");
        game.Play(4);
        var record = skins.getSkinObject(HeroSkin.Hunter);
        Assert.Equal((10, 1, 0), (record.lv, record.pieceCount, CurrencyData.current.skinStone));
        Assert.True(Showing(game, "Lv. 10"));
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(SkinUpgradeControl.current.NowThisPanelShow);
        // Single also fails the test if the level up added no option or more than one.
        var option = skins.getSkinObject(HeroSkin.Hunter).AddedOptions.Single();
        Assert.True(Showing(game, CompanionTexts.OptionLine(option.storedName, option.value)));

        // Change the option twice: free, then 100 fairystones, another kind each time.
        game.Tap("skin option");
        game.Play(0.5);
        var panel = PetSkinRandOptionUIControl.current;
        Assert.True(panel.NowThisPanelShow);
        for (var change = 1; change <= 2; change++)
        {
            var before = skins.getSkinObject(HeroSkin.Hunter).AddedOptions[0];
            game.Tap("pet option change");
            game.Play(0.3);
            game.Confirm();
            // A for loop has one variable for all its turns, so the lambda captures this copy,
            // whose value stays fixed for the turn.
            var done = change;
            game.PlayUntil(() => skins.getSkinObject(HeroSkin.Hunter).OptionChangeCount == done, withinSeconds: 10);
            game.Play(1);
            var after = skins.getSkinObject(HeroSkin.Hunter).AddedOptions[0];
            Assert.NotEqual(before.option, after.option);
            // The expected value is looked up from the new option's own kind; an option with no
            // known kind fails here on the null.
            Assert.Equal(
                after.value,
                PetSkinRandStaticData.current.GetPetSkinRandOption(PetSkinRandStaticData.KindOf(after)!.Value)
            );
        }
        // Two changes were made with 100 fairystones, so reaching exactly 0 shows that only one of
        // them was charged.
        Assert.Equal(0, CurrencyData.current.fairystone);
        game.Press(Key.Escape);
        game.Play(1);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(SkinExplainControl.current.NowThisPanelShow);

        // The buffs: 10 coins, one spent in slot 1, all 10 again in slot 2.
        game.Tap("companions buffs");
        game.Play(0.5);
        Assert.Equal("10", ((Label)game.Hands.Find("buff coins")).Text);
        game.Tap("buff increaseATP");
        game.Play(0.5);
        game.Tap("buff level up");
        game.Play(0.5);
        Assert.Equal(1, SkinPetBuffData.current.GetBuffLv(SkinPetBuff.increaseATP));
        game.Press(Key.Escape);
        game.Play(1);
        // One level of the buff takes the label from 10 to 5.
        Assert.Equal("5", ((Label)game.Hands.Find("buff coins")).Text);
        game.Tap("buff slot 2");
        game.Play(0.5);
        Assert.Equal("10", ((Label)game.Hands.Find("buff coins")).Text);
        var changed = skins.getSkinObject(HeroSkin.Hunter).AddedOptions[0];

        game.Relaunch();
        // From here the data is read through current again, not through skins, which was fetched
        // before the relaunch. These checks also come before play restarts, so they see the state
        // as loaded.
        Assert.Equal(HeroSkin.Hunter, HeroSaveData.current.currentSkin);
        Assert.Equal(10, HeroSkinData.current.getSkinObject(HeroSkin.Hunter).lv);
        Assert.Equal(changed, HeroSkinData.current.getSkinObject(HeroSkin.Hunter).AddedOptions[0]);
        // Slots count from 0 in the data: the button for slot 2 stores 1, and the buff bought in
        // the first slot is found under 0.
        Assert.Equal(1, SkinPetBuffData.current.CurrentSlot);
        Assert.Equal(1, SkinPetBuffData.current.GetBuffLv(0, SkinPetBuff.increaseATP));
        game.StartPlaying();
        game.Tap("companions");
        game.Play(1);
        game.Tap("companions buffs");
        game.Play(0.5);
        // The slot toggles show the stored slot.
        Assert.True(((Toggle)game.Hands.Find("buff slot 2")).IsOn);
    }
}
