namespace Arcanith.Tests.Companions;

/// <summary>The change of a pet's added options and the bought reset of its count, through the change screen.</summary>
public sealed class PetOptionChangeTests
{
    private static PetData Pets => PetData.current;
    private static PetSkinRandOptionUIControl Panel => PetSkinRandOptionUIControl.current;

    /// <summary>An owned pet at level 12, with its one added option.</summary>
    private static PetObjectData Level12(Pet pet)
    {
        Pets.AddPetPiece(pet, 1);
        Pets.Live(pet).lv = 12;
        Pets.CheckAddedOptions(Pets.Live(pet));
        return Pets.getPetData(pet);
    }

    private static bool Showing(TestGame game, string text) =>
        game.App.Scene.Root.Descendants().OfType<Label>().Any(label => label.ActiveInScene && label.Text == text);

    private static void ChangeAndWait(TestGame game, Pet pet, int changes)
    {
        Panel.OptionChangeBtnClicked();
        game.Confirm();
        game.PlayUntil(() => Pets.getPetData(pet).OptionChangeCount == changes, withinSeconds: 10);
        game.Play(1);
    }

    [Fact]
    public void A_change_reaches_the_screens_the_sums_and_the_hero_at_once_though_its_backup_is_refused()
    {
        // A player the server has never signed up passes the online check, but the server refuses its backup.
        using var game = TestGame.Launch();
        var before = Level12(Pet.salamander).AddedOptions[0];
        Pets.EquipPet(Pets.getPetData(Pet.salamander));
        CurrencyData.current.AddFairystone(150, FairystoneReason.devTest);
        var options = PetSkinRandStaticData.current;

        PetExplainControl.current.ShowPet(Pet.salamander);
        game.Play(0.5);
        PetExplainControl.current.OptionChangeBtnClicked();
        game.Play(0.5);
        Assert.True(Panel.NowThisPanelShow);
        Assert.True(Showing(game, "0"));

        // The first change after a reset is free, and still asks.
        ChangeAndWait(game, Pet.salamander, 1);
        Assert.Null(game.Server.Owner.SaveSize(GameData.userIdentifier));
        var first = Pets.getPetData(Pet.salamander).AddedOptions[0];
        Assert.NotEqual(before.option, first.option);
        Assert.Equal(150, CurrencyData.current.fairystone);
        Assert.Equal(first.value, options.GetPetSkinRandOption(PetSkinRandStaticData.KindOf(first)!.Value));
        Assert.Equal(0, options.GetPetSkinRandOption(PetSkinRandStaticData.KindOf(before)!.Value));
        Assert.Equal(Panel.Cells[0].Text, CompanionTexts.OptionLine(first.storedName, first.value));
        Assert.True(Showing(game, "100"));
        Assert.Equal(1, Pets.getPetData(Pet.salamander).OptionTotalChangeCount);

        ChangeAndWait(game, Pet.salamander, 2);
        var second = Pets.getPetData(Pet.salamander).AddedOptions[0];
        Assert.NotEqual(first.option, second.option);
        Assert.Equal(50, CurrencyData.current.fairystone);
        Assert.Equal(second.value, options.GetPetSkinRandOption(PetSkinRandStaticData.KindOf(second)!.Value));
        Assert.True(Showing(game, "200"));

        // 200 is not held: nothing is asked, spent or changed.
        Panel.OptionChangeBtnClicked();
        game.Play(1);
        Assert.Equal((2, 50), (Pets.getPetData(Pet.salamander).OptionChangeCount, CurrencyData.current.fairystone));
        Assert.Equal(second, Pets.getPetData(Pet.salamander).AddedOptions[0]);
    }

    [Fact]
    public void A_reset_bought_with_no_pet_on_the_screen_waits_in_the_save_for_the_next_pet_with_changes()
    {
        using var game = TestGame.Launch();
        Level12(Pet.panda);
        Level12(Pet.salamander);
        Pets.Live(Pet.salamander).OptionChangeCount = 3;
        Pets.Live(Pet.salamander).OptionTotalChangeCount = 5;

        // Delivered before the screen was ever opened in this run, as a mail or a purchase finished after a restart.
        ShopUIControl.current.itemResetCount = false;
        ShopUIControl.current.provideInappItem(PetSkinRandOptionUIControl.resetInAppKey);
        Assert.Equal(1, PetOptionChange.PendingResets);
        game.Relaunch();
        Assert.Equal(1, PetOptionChange.PendingResets);

        // A pet with no changes to reset leaves it waiting.
        Panel.ShowPet(Pets.getPetData(Pet.panda));
        game.Play(0.5);
        Assert.Equal(1, PetOptionChange.PendingResets);
        Panel.HideUI();
        game.Play(0.5);

        Panel.ShowPet(Pets.getPetData(Pet.salamander));
        game.Play(0.5);
        Assert.Equal((0, 0), (PetOptionChange.PendingResets, Pets.getPetData(Pet.salamander).OptionChangeCount));
        Assert.Equal(5, Pets.getPetData(Pet.salamander).OptionTotalChangeCount);

        // With a pet on the screen, the reset is its own at once.
        Pets.Live(Pet.salamander).OptionChangeCount = 2;
        Panel.ShowPet(Pets.getPetData(Pet.salamander));
        ShopUIControl.current.provideInappItem(PetSkinRandOptionUIControl.resetInAppKey);
        Assert.Equal((0, 0), (PetOptionChange.PendingResets, Pets.getPetData(Pet.salamander).OptionChangeCount));
        Assert.True(Showing(game, CompanionTexts.Defaults(TextUnit.defaults.changeCount) + " : 0"));
    }

    [Fact]
    public void Two_presses_and_two_yeses_change_once_and_opening_the_open_screen_again_adds_no_depth()
    {
        using var game = TestGame.Launch();
        Level12(Pet.salamander);
        Pets.Live(Pet.salamander).OptionChangeCount = 1;
        CurrencyData.current.AddFairystone(300, FairystoneReason.devTest);
        PetExplainControl.current.ShowPet(Pet.salamander);
        game.Play(0.5);
        PetExplainControl.current.OptionChangeBtnClicked();
        game.Play(0.5);
        var depth = UIPanelControl.current.currentOrder;
        PetExplainControl.current.OptionChangeBtnClicked();
        game.Play(0.5);
        Assert.Equal(depth, UIPanelControl.current.currentOrder);

        Panel.OptionChangeBtnClicked();
        Panel.OptionChangeBtnClicked();
        game.Confirm();
        game.PlayUntil(() => Pets.getPetData(Pet.salamander).OptionChangeCount == 2, withinSeconds: 10);
        // The second question asked for the old price: its Yes is refused.
        game.Play(1);
        Assert.True(PopUp.current.NowThisPanelShow);
        game.Confirm();
        game.Play(3);
        Assert.Equal((2, 200), (Pets.getPetData(Pet.salamander).OptionChangeCount, CurrencyData.current.fairystone));
        Assert.False(PopUp.current.NowThisPanelShow);

        game.Press(Key.Escape);
        game.Play(1);
        Assert.False(Panel.NowThisPanelShow);
        Assert.True(PetExplainControl.current.NowThisPanelShow);
    }
}
