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

        // The level-up: 2 pieces and 5 stones.
        game.Tap("equipped pet");
        game.Play(0.5);
        Assert.True(PetExplainControl.current.NowThisPanelShow);
        Assert.Equal(Pet.salamander, PetExplainControl.current.pet);
        game.Tap("pet level up");
        game.Play(0.5);
        game.Tap("pet level up confirm");
        game.Play(4);
        Assert.Equal(2, PetData.current.getPetData(Pet.salamander).lv);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(PetUpgradeControl.current.NowThisPanelShow);
        Assert.True(PetExplainControl.current.NowThisPanelShow);

        // Extract 10 of the 48 pieces left.
        game.Tap("pet extract");
        game.Play(0.5);
        for (var i = 0; i < 10; i++)
            game.Tap("extract plus");
        game.Tap("extract ok");
        game.Play(1);
        Assert.Equal(100, CurrencyData.current.petStone);
        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(PetExplainControl.current.NowThisPanelShow);

        game.Relaunch();
        var salamander = PetData.current.getPetData(Pet.salamander);
        Assert.Equal((2, 38, 100), (salamander.lv, salamander.pieceCount, CurrencyData.current.petStone));
        Assert.Equal("salamander", PetData.current.EquipedPet);
        Assert.True(PetData.current.petSkillValue(PetSkill.fireElement) > 0);
    }
}
