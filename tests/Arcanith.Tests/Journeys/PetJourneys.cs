/*
 * Takes pets through their screens by taps: equipping, levelling, extracting, summoning from eggs
 * and changing an option, and watches a worn pet in the battle. Each test launches its own game
 * and first grants pieces, stones or levels straight through PetData and CurrencyData, then opens
 * the companions tab and works from there. The tests that check what is kept end with Relaunch and
 * read the data again through current, not through references taken before it. Play between taps
 * gives the panels time to open and close, and Escape closes the topmost one first.
 */
namespace Arcanith.Tests.Journeys;

public class PetJourneys
{
    [Fact]
    public void A_pet_is_equipped_levelled_and_extracted_from_the_companions_tab_and_all_of_it_is_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        PetData.current.AddPetPiece(Pet.salamander, 50);
        CurrencyData.current.AddPetStone(5);
        var fire = HeroControl.current.heroStatus.fireElement;
        // The star count is a baseline: the checks below expect one more after the first equip and
        // two more after the level-up, whatever the game started with.
        var stars = BattlePassData.CurrentStarCount;

        game.Tap("companions");
        game.Play(1);
        game.Tap("pet salamander");
        game.Play(0.5);
        Assert.True(PetExplainControl.current.NowThisPanelShow);
        game.Tap("pet equip");
        game.Play(3);
        Assert.Equal("salamander", PetData.current.EquipedPet);
        Assert.True(HeroControl.current.heroStatus.fireElement > fire);
        Assert.True(PetTotalControl.current.Current.Node.ActiveInScene);
        // The first pet worn is a beginner's goal, with its star.
        Assert.True(FirstMissionData.IsComplete(FirstMission.setPet));
        Assert.False(FirstMissionData.IsComplete(FirstMission.petLvUp));
        Assert.Equal(stars + 1, BattlePassData.CurrentStarCount);

        // The level-up: 2 pieces and 5 stones.
        game.Tap("equipped pet");
        game.Play(0.5);
        Assert.True(PetExplainControl.current.NowThisPanelShow);
        Assert.Equal(Pet.salamander, PetExplainControl.current.pet);
        game.Tap("pet level up");
        game.Play(0.5);
        // The buff coins the level adds show beside it until the level is reached.
        var gain = (Label)game.Hands.Find("pet level gain");
        Assert.True(gain.ActiveInScene);
        Assert.Equal("+ " + FormulaData.petSkinCoinCountLv(2), gain.Text);
        // The first tap only opened the upgrade screen with its preview; this one carries out the
        // level-up, and the longer Play lets it finish before the level is read.
        game.Tap("pet level up confirm");
        game.Play(4);
        Assert.Equal(2, PetData.current.getPetData(Pet.salamander).lv);
        Assert.False(gain.ActiveInScene);
        Assert.True(FirstMissionData.IsComplete(FirstMission.petLvUp));
        Assert.Equal(stars + 2, BattlePassData.CurrentStarCount);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(PetUpgradeControl.current.NowThisPanelShow);
        Assert.True(PetExplainControl.current.NowThisPanelShow);

        // Extract 10 of the 48 pieces left.
        game.Tap("pet extract");
        game.Play(0.5);
        // One tap raises the amount to extract by one piece, so ten taps are needed for ten
        // pieces.
        for (var i = 0; i < 10; i++)
            game.Tap("extract plus");
        game.Tap("extract ok");
        game.Play(1);
        // The level-up used the 5 stones granted at the start, so these 100 all come from the
        // extraction, 10 for a piece.
        Assert.Equal(100, CurrencyData.current.petStone);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(PetExplainControl.current.NowThisPanelShow);

        game.Relaunch();
        var salamander = PetData.current.getPetData(Pet.salamander);
        // Of the 50 pieces, 2 went into the level and 10 were extracted, which leaves 38.
        Assert.Equal((2, 38, 100), (salamander.lv, salamander.pieceCount, CurrencyData.current.petStone));
        Assert.Equal("salamander", PetData.current.EquipedPet);
        Assert.True(PetData.current.petSkillValue(PetSkill.fireElement) > 0);
        Assert.True(
            FirstMissionData.IsComplete(FirstMission.setPet) && FirstMissionData.IsComplete(FirstMission.petLvUp)
        );
    }

    [Fact]
    public void A_worn_pet_shows_its_stage_s_figure_in_its_screens_and_idles_beside_the_hero_through_the_battle()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var pets = PetData.current;
        pets.AddPetPiece(Pet.vermilionBird, 3);
        var record = pets.getPetData(Pet.vermilionBird);
        // The record is changed and then handed back through SetPetData before a screen is opened.
        // Level 10 goes with the stage 2 asked of PetImagePool.Idle below, so the two numbers have
        // to change together.
        record.lv = 10;
        pets.SetPetData(record);
        var idle = PetImagePool.Idle(Pet.vermilionBird, 2);

        game.Tap("companions");
        game.Play(1);
        game.Tap("pet vermilionBird");
        game.Play(0.5);
        // The detail screen must show the first frame itself, while the pet page later may show
        // any frame, because the figure is idling there.
        Assert.Contains(Pictures(game), sprite => sprite == idle.Frames[0]);
        game.Tap("pet equip");
        game.Play(0.5);
        game.Press(Key.Escape);
        game.Play(3);
        Assert.False(PetExplainControl.current.NowThisPanelShow);
        // The equipped pet's panel of the pet page, where it idles.
        Assert.Contains(Pictures(game), sprite => sprite is not null && idle.Frames.Contains(sprite));

        // Through rounds, runs and fights the pet stays by the hero, its figure idling at its stage.
        var field = PetTotalControl.current;
        var shown = new HashSet<Sprite>();
        var drifted = false;
        // 240 steps of 0.25 seconds make a minute of play. Sampling this often catches a pet that
        // disappears for a moment between rounds, and gathers enough frames to tell an idling
        // figure from a still one.
        for (var step = 0; step < 240; step++)
        {
            game.Play(0.25);
            // Current is read anew at each step, so the checks hold for whichever pet object is on
            // the field at that moment.
            var pet = field.Current;
            Assert.Equal(Pet.vermilionBird, pet.pet);
            Assert.True(pet.Node.ActiveInScene, $"the pet is on the field at step {step}");
            Assert.Contains(pet.Shown!, idle.Frames);
            shown.Add(pet.Shown!);
            // Once true it stays true: a single step on the move is enough for the check after the
            // loop.
            drifted |= pet.nowMove;
        }
        Assert.True(shown.Count > 3, $"the pet idles: {shown.Count} frames seen");
        Assert.True(drifted, "the pet followed the hero's run");
    }

    /// <summary>
    /// Gives the sprites of the images active at the moment it is enumerated. An image without a
    /// sprite yields null, so callers that look a sprite up must allow for that.
    /// </summary>
    private static IEnumerable<Sprite?> Pictures(TestGame game) =>
        game
            .App.Scene.Root.Descendants()
            .OfType<Image>()
            .Where(image => image.ActiveInScene)
            .Select(image => image.Sprite);

    [Fact]
    public void Ten_eggs_are_summoned_from_the_pet_page_touched_and_shown_and_their_pieces_are_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        CurrencyData.current.AddFairystone(500, default);

        game.Tap("companions");
        game.Play(1);
        game.Tap("pet summon");
        game.Play(0.5);
        Assert.True(PetGachaControl.current.NowThisPanelShow);
        game.Tap("pet summon ten");
        // No time is played between the tap and this check: the 500 are paid at once, before an
        // egg is touched.
        Assert.Equal(0, CurrencyData.current.fairystone);
        game.Play(3);
        for (var i = 0; i < 10; i++)
            game.Tap("egg " + i);
        game.Play(2);
        game.Tap("summon next");
        game.Play(0.5);
        game.Tap("summon skip");
        game.Play(0.3);
        var gacha = PetGachaControl.current;
        var shown = gacha.petGachaShowControl.cells.Select(cell => cell.CountText).ToList();
        Assert.Contains("x 50", shown);
        // Compares in order as well as in content: the cells must list the results in the sequence
        // in which they were drawn.
        Assert.Equal(gacha.petGachaObjects.Select(r => "x " + r.count), shown);
        game.Tap("summon ok");
        game.Play(0.3);
        Assert.False(gacha.Showing);
        // One pet can come out of several eggs, so its counts are added up: results of 10 and 50
        // for the same pet make 60 to be found after the relaunch.
        var pieces = gacha.petGachaObjects.GroupBy(r => r.pet).ToDictionary(g => g.Key, g => g.Sum(r => r.count));

        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(gacha.NowThisPanelShow);
        Assert.Contains(CompanionsControl.current.Pets.Shown, record => record.Owned);

        game.Relaunch();
        // The kept count can equal the summed count only because the player owned no pieces before
        // the summons.
        foreach (var (pet, count) in pieces)
            Assert.Equal(count, PetData.current.getPetData(pet).pieceCount);
        Assert.Equal(0, CurrencyData.current.fairystone);
    }

    [Fact]
    public void A_pet_option_is_chosen_and_changed_from_the_detail_screen_and_the_change_is_kept()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        var pets = PetData.current;
        pets.AddPetPiece(Pet.panda, 1);
        pets.Live(Pet.panda).lv = 20;
        // Runs after the level is set, so that the options due at level 20 are there. The test
        // needs at least two: row 1 is changed and row 0 serves as the control.
        pets.CheckAddedOptions(pets.Live(Pet.panda));
        // The list is copied, so that replacing an entry in the pet's own list does not change
        // what is compared later.
        var before = pets.getPetData(Pet.panda).AddedOptions.ToList();
        CurrencyData.current.AddFairystone(100, FairystoneReason.devTest);

        game.Tap("companions");
        game.Play(1);
        game.Tap("pet panda");
        game.Play(0.5);
        game.Tap("pet option");
        game.Play(0.5);
        var panel = PetSkinRandOptionUIControl.current;
        Assert.True(panel.NowThisPanelShow);
        game.Tap("pet option row 1");
        Assert.Equal(1, panel.selectedIndex);
        game.Tap("pet option change");
        game.Play(0.3);
        game.Confirm();
        // The change is complete only when the counter has moved, so the test waits for that and
        // not for a fixed time.
        game.PlayUntil(() => pets.getPetData(Pet.panda).OptionChangeCount == 1, withinSeconds: 10);
        game.Play(1);
        var after = pets.getPetData(Pet.panda).AddedOptions;
        // Only the selected row may change, and its option itself must be a different one; a new
        // value for the same option would not pass.
        Assert.Equal(before[0], after[0]);
        Assert.NotEqual(before[1].option, after[1].option);
        Assert.Equal(1, panel.selectedIndex);

        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(panel.NowThisPanelShow);
        Assert.True(PetExplainControl.current.NowThisPanelShow);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(PetExplainControl.current.NowThisPanelShow);

        game.Relaunch();
        Assert.Equal(after[1], PetData.current.getPetData(Pet.panda).AddedOptions[1]);
        Assert.Equal(1, PetData.current.getPetData(Pet.panda).OptionChangeCount);
    }
}
