/*
 * Checks the rules for owning, levelling, extracting and wearing pets, and the screens that show
 * them; a few tests take charms through the same screens. Each test launches its own game, sets up
 * pets through PetData and CurrencyData, acts through the rules or a panel, and reads the records
 * again. Live gives the record whose fields a test can set directly, which is how levels are
 * reached without paying for them. Screens and field figures move only as time is played, so those
 * tests call game.Play between steps.
 */
namespace Arcanith.Tests.Companions;

public class PetTests
{
    private static PetData Pets => PetData.current;

    [Fact]
    public void First_pieces_make_a_pet_level_one_and_pieces_past_the_top_level_become_stones()
    {
        using var game = TestGame.Launch();
        Pets.AddPetPiece(Pet.panda, 7);
        var panda = Pets.getPetData(Pet.panda);
        Assert.Equal((1, 7), (panda.lv, panda.pieceCount));
        Assert.Equal(1, MissionData.OpenPetCount);

        // The level is set with no piece ever added, so the three pieces below meet a pet already
        // at the top and turn into 3 x 10 stones.
        var top = Pets.Live(Pet.UFO);
        top.lv = FormulaData.PetMaxLv;
        var stones = CurrencyData.current.petStone;
        Pets.AddPetPiece(Pet.UFO, 3);
        Assert.Equal(0, Pets.getPetData(Pet.UFO).pieceCount);
        Assert.Equal(stones + 30, CurrencyData.current.petStone);
    }

    [Fact]
    public void The_pets_and_charms_pages_light_a_round_dot_when_a_level_up_is_ready()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        // Far more than level 1 asks for, which is 2 pieces and 5 stones, so the pet is ready
        // before its page is opened.
        Pets.AddPetPiece(Pet.panda, 50);
        CurrencyData.current.AddPetStone(500);
        game.Tap("companions");
        game.Play(0.5);
        var dot = (Badge)game.Hands.Find("pets ready");
        Assert.True(dot.ActiveInScene);
        // Equal sides keep the dot round.
        Assert.Equal(new Vector2(22), dot.Size);

        // The charm dot is switched on by hand, so this half checks how it is shown, not when a
        // charm is ready.
        CompanionsControl.current.ShowCharmBadge(true);
        game.Tap("companions charms");
        game.Play(0.5);
        dot = (Badge)game.Hands.Find("charms ready");
        Assert.True(dot.ActiveInScene);
        Assert.Equal(new Vector2(22), dot.Size);
    }

    [Fact]
    public void A_level_up_keeps_pieces_gained_while_its_screen_was_open_and_a_refusal_changes_nothing()
    {
        using var game = TestGame.Launch();
        // Exactly the price of level 2, with the 5 stones below: whatever is left afterwards must
        // be the pieces gained later.
        Pets.AddPetPiece(Pet.salamander, 2);
        CurrencyData.current.AddPetStone(5);
        // The detail screen is open on the pet when an egg brings 40 more pieces.
        PetExplainControl.current.ShowPet(Pet.salamander);
        game.Play(0.5);
        Pets.AddPetPiece(Pet.salamander, 40);

        var result = PetRules.LevelUp(Pets, CurrencyData.current, Pet.salamander);
        Assert.True(result.done);
        var record = Pets.getPetData(Pet.salamander);
        // Had the level-up worked from the record as the screen first saw it, the 40 later pieces
        // would be gone.
        Assert.Equal((2, 40, 0), (record.lv, record.pieceCount, CurrencyData.current.petStone));

        // Level 2 needs 5 pieces and 10 stones: without the stones nothing changes.
        Assert.False(PetRules.LevelUp(Pets, CurrencyData.current, Pet.salamander).done);
        record = Pets.getPetData(Pet.salamander);
        Assert.Equal((2, 40), (record.lv, record.pieceCount));
    }

    [Fact]
    public void Extraction_takes_from_the_pieces_held_now_always_leaves_one_and_pays_once()
    {
        using var game = TestGame.Launch();
        Pets.AddPetPiece(Pet.cactus, 11);
        PetExtractControl.current.showPet(Pet.cactus);
        game.Play(0.5);
        PetExtractControl.current.MaxBtnClicked();
        // Eleven pieces are held and one has to stay, so ten is the most that can be chosen.
        Assert.Equal(10, PetExtractControl.current.tempStone);
        // A box brings 5 pieces before the confirmation; a double click pays only once.
        Pets.AddPetPiece(Pet.cactus, 5);
        PetExtractControl.current.OkBtnClicked();
        PetExtractControl.current.OkBtnClicked();
        game.Play(0.5);
        // 11 + 5 - 10 leaves 6 pieces, and ten pieces pay 100 stones. A second payment would
        // change both numbers.
        Assert.Equal((6, 100), (Pets.getPetData(Pet.cactus).pieceCount, CurrencyData.current.petStone));

        Pets.Live(Pet.cactus).pieceCount = 1;
        // The last piece cannot be extracted: the call returns 0 and the record keeps it.
        Assert.Equal(0, PetRules.Extract(Pets, CurrencyData.current, Pet.cactus, 1));
        Assert.Equal(1, Pets.getPetData(Pet.cactus).pieceCount);
    }

    [Fact]
    public void The_equipped_pet_alone_feeds_the_hero_and_unequipping_keeps_its_options()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Pets.AddPetPiece(Pet.salamander, 1);
        Pets.Live(Pet.salamander).lv = 12;
        // Level 12 opens one option slot. Because the level was set directly, the slot is filled
        // by this call and not by a level-up.
        Pets.CheckAddedOptions(Pets.Live(Pet.salamander));
        var fire = HeroControl.current.heroStatus.fireElement;
        // Owning the pet gives nothing yet; its skill counts only while it is equipped.
        Assert.Equal(0, Pets.petSkillValue(PetSkill.fireElement));

        Pets.EquipPet(Pets.getPetData(Pet.salamander));
        // Worked out from the pet's own record, so the test holds when the skill table is
        // rebalanced.
        var expected = PetStaticData.getPetSkillValue(Pets.getPetData(Pet.salamander))[0].value;
        Assert.Equal(expected, Pets.petSkillValue(PetSkill.fireElement));
        Assert.True(HeroControl.current.heroStatus.fireElement > fire);

        Pets.UnEquip();
        Assert.Equal(PetData.NoPet, Pets.EquipedPet);
        Assert.True(PetData.PetEmpty(Pets.EquipedPet));
        Assert.Equal(0, Pets.petSkillValue(PetSkill.fireElement));
        // The option stays on the pet's record, while the empty equipped pet carries none that
        // could still be summed.
        Assert.Single(Pets.getPetData(Pet.salamander).AddedOptions);
        Assert.Empty(Pets.EquipedPetObject.AddedOptions);
    }

    [Fact]
    public void Slots_open_at_their_levels_and_a_stored_option_of_no_known_kind_is_kept_but_not_summed()
    {
        // The save holds a level 30 pet with only two options, one of them under a name that
        // matches no known kind.
        using var game = TestGame.Launch(
            Saves.FromText(
                PetData.category
                    + """${"equipedPet":"UFO","UFOlv":30,"UFOpieceCount":4,"UFOaddedOption":[{"addedSkill":"increaseATP","addedSV":"5"},{"addedSkill":"bogus","addedSV":"9"}]}"""
                    + "\n"
            )
        );
        var ufo = Pets.getPetData(Pet.UFO);
        // Level 30 opens three slots: the third was drawn at load.
        Assert.Equal(3, ufo.AddedOptions.Count);
        Assert.Equal("bogus", ufo.AddedOptions[1].storedName);
        // The third option is drawn at random and may be increaseATP too, so the expected sum is
        // taken from the record and not fixed at the stored 5.
        var atp = ufo
            .AddedOptions.Where(o => PetSkinRandStaticData.KindOf(o) == PetSkinRandOption.increaseATP)
            .Sum(o => o.value);
        Assert.Equal(atp, PetSkinRandStaticData.current.GetPetSkinRandOption(PetSkinRandOption.increaseATP));
        // The unknown option must also remain in the saved data, or the next load would lose it.
        Assert.Contains("bogus", SaveData.getArray(PetData.category, "UFOaddedOption").ToString());

        // No slot opens below level 10; levels 10 and 20 open one each, and level 57 has all six.
        Assert.Equal(
            [0, 1, 2, 6],
            new[] { 9, 10, 20, 57 }.Select(lv => PetSkinRandStaticData.currentAvailableOptionCount(lv, false))
        );
    }

    [Fact]
    public void A_pet_sent_away_during_a_timed_drift_does_not_fly_back()
    {
        using var game = TestGame.Launch();
        game.StartPlaying();
        Pets.AddPetPiece(Pet.mummy, 1);
        Pets.EquipPet(Pets.getPetData(Pet.mummy));
        // Gives the pet time to come out. The check on its node then proves it was on the field,
        // so its absence at the end means something.
        game.Play(3);
        var field = PetTotalControl.current;
        var shown = field.Current;
        Assert.True(shown.Node.Active);
        field.PetMove(1.5f, 1.7f);
        game.Play(0.5);
        // Sent away while the drift is still running; the five seconds after it give a leftover
        // movement time to bring the pet back.
        Pets.UnEquip();
        game.Play(5);
        Assert.All(field.Objects, pet => Assert.False(pet.Node.Active));
    }

    [Fact]
    public void Closing_the_level_up_during_its_show_ends_the_show_with_the_new_level_shown()
    {
        using var game = TestGame.Launch();
        Pets.AddPetPiece(Pet.panda, 10);
        CurrencyData.current.AddPetStone(100);
        var panel = PetUpgradeControl.current;
        panel.Show(Pet.panda);
        game.Play(0.5);
        panel.UpgradeBtnClicked();
        // The second press falls into the show. The 8 pieces and 95 stones left would pay for
        // level 3, which costs 5 and 10, so only the running show keeps the pet at level 2.
        panel.UpgradeBtnClicked();
        game.Play(0.4);
        Assert.True(panel.Presenting);
        panel.Hide();
        // Read with no time played: hiding ends the show itself and does not wait for it to run
        // out.
        Assert.False(panel.Presenting);
        game.Play(3);
        Assert.Equal((2, 8), (Pets.getPetData(Pet.panda).lv, Pets.getPetData(Pet.panda).pieceCount));
        // Opening it again shows the new level's rows, which the old show no longer blanks.
        panel.Show(Pet.panda);
        game.Play(3);
        Assert.Equal(
            CompanionTexts.Level(2),
            panel.Node.Descendants().OfType<Label>().First(l => l.Text.StartsWith("Lv.", StringComparison.Ordinal)).Text
        );
    }

    [Fact]
    public void A_pet_box_keeps_its_cards_as_pieces_and_cards_of_a_top_level_pet_become_stones()
    {
        using var game = TestGame.Launch();
        Pets.AddPetPiece(Pet.panda, 3);
        CurrencyData.current.AddFairystone(100, FairystoneReason.devTest);
        Assert.Equal(BoxPayment.fairystones, BoxShop.Buy(BoxSort.pet, SkinPetBoxGrade.normal));
        var cards = ChestStaticData.current.chestRewardObjects.Where(e => e.rewardType == ChestRewardType.pet).ToList();
        Assert.NotEmpty(cards);
        // A box can hold several cards of one pet, so they are added up before being compared with
        // its record.
        foreach (var group in cards.GroupBy(e => Enum.Parse<Pet>(e.rewardKey)))
        {
            var record = Pets.getPetData(group.Key);
            // The panda had 3 pieces before the box was bought; any other pet starts from none.
            var before = group.Key == Pet.panda ? 3 : 0;
            Assert.Equal((1, before + group.Sum(e => e.rewardCount)), (record.lv, record.pieceCount));
            Assert.Equal(1, ChestCompanions.Hooks.PetLevel(group.Key));
        }

        Pets.Live(Pet.UFO).lv = FormulaData.PetMaxLv;
        Assert.True(ChestCompanions.PetAtMax(Pet.UFO));
        var stones = CurrencyData.current.petStone;
        // Goes through the hook that chests use, so the change into stones must happen on that way
        // in as well.
        ChestCompanions.Hooks.AddPetPiece(Pet.UFO, 4);
        Assert.Equal(
            (0, stones + 4 * FormulaData.cardToStoneVal),
            (Pets.getPetData(Pet.UFO).pieceCount, CurrencyData.current.petStone)
        );
    }

    /// <summary>
    /// Each kind runs twice, once to the end of the count and once closed in the middle; both must
    /// finish in the same state.
    /// </summary>
    [Theory]
    [InlineData("pet", false)]
    [InlineData("pet", true)]
    [InlineData("charm", false)]
    [InlineData("charm", true)]
    public void Reaching_the_top_level_counts_the_pieces_left_down_to_zero_then_shows_the_top_mark(
        string kind,
        bool closeEarly
    )
    {
        using var game = TestGame.Launch();
        LevelUpPanel panel;
        Func<int> piecesLeft;
        if (kind == "pet")
        {
            // Holds the price of the last level and 200 pieces more, so exactly 200 are left for
            // the panel to count down.
            Pets.AddPetPiece(Pet.leaf, FormulaData.NeedPetPiecePerLv(56) + 200);
            Pets.Live(Pet.leaf).lv = 56;
            CurrencyData.current.AddPetStone(FormulaData.NeedPetStonePerLv(56));
            PetUpgradeControl.current.Show(Pet.leaf);
            panel = PetUpgradeControl.current;
            piecesLeft = () => Pets.getPetData(Pet.leaf).pieceCount;
        }
        else
        {
            var charms = CharmStaticData.current;
            var top = charms.maxLv(CharmGrade.normal);
            var cost = charms.getCharmLvUpObject(Charm.Ginseng, top - 1);
            // The charm gets the same surplus of 200, on top of the price looked up for the level
            // below its top.
            charms.AddCardCount(Charm.Ginseng, cost.cards + 200);
            charms.Live(Charm.Ginseng).lv = top - 1;
            CurrencyData.current.AddCharmStone(cost.stones);
            CharmUpgradeControl.current.Show(Charm.Ginseng);
            panel = CharmUpgradeControl.current;
            piecesLeft = () => charms.getCharmDataObject(Charm.Ginseng).cardCount;
        }
        game.Play(0.5);
        var gauge = panel.Node.Descendants().OfType<TextGauge>().Single();
        var mark = panel
            .Node.Descendants()
            .OfType<Label>()
            .Single(l => l.Text == CompanionTexts.Defaults(TextUnit.defaults.maxLv));
        panel.UpgradeBtnClicked();
        // The record is already empty when the button returns; what follows is only the panel's
        // count, which runs behind the data.
        Assert.Equal(0, piecesLeft());
        game.PlayUntil(() => panel.SurplusShown > 0, 5);
        Assert.Equal("200", gauge.Text);
        // The top mark waits until the count has reached zero.
        Assert.False(mark.Active);
        if (closeEarly)
            panel.Hide();
        else
        {
            game.Play(0.35);
            // A moment into the count the number must lie strictly between its ends, which shows
            // that it runs down and does not jump.
            Assert.InRange(panel.SurplusShown, 1, 199);
            game.Play(1);
        }
        // Closing early brings the gauge and the mark to their final state at once, with no
        // further time played.
        Assert.Equal((0, "0"), (panel.SurplusShown, gauge.Text));
        Assert.True(mark.Active);
    }
}
