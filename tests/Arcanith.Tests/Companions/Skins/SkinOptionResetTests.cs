/*
 * Buys the option reset through ShopUIControl.provideInappItem and follows where it lands: as a
 * pending count in PetOptionChange, as a zeroed OptionChangeCount on the shown skin, or as a
 * pending count in MythItemOptionChangeControl. Both tests relaunch the game midway, so what they
 * check must outlive a restart.
 */
namespace Arcanith.Tests.Companions.Skins;

/// <summary>The bought reset of an option change count, for a skin, and which screen a bought reset serves.</summary>
public sealed class SkinOptionResetTests
{
    private static HeroSkinData Skins => HeroSkinData.current;
    private static PetSkinRandOptionUIControl Panel => PetSkinRandOptionUIControl.current;

    /// <summary>
    /// The piece comes first because it makes the skin owned. Writing lv directly goes round
    /// SkinRules.LevelUp, so CheckAddedOptions is called by hand before the change count is set.
    /// </summary>
    private static void Level10(HeroSkin skin, int changes)
    {
        Skins.AddSkinPiece(skin, 1);
        Skins.Live(skin).lv = 10;
        Skins.CheckAddedOptions(Skins.Live(skin));
        Skins.Live(skin).OptionChangeCount = changes;
    }

    [Fact]
    public void A_reset_bought_with_no_skin_on_the_screen_waits_for_the_next_skin_with_changes_and_a_shown_skin_takes_it_at_once()
    {
        using var game = TestGame.Launch();
        Level10(HeroSkin.Child, 0);
        Level10(HeroSkin.Calico, 4);

        ShopUIControl.current.itemResetCount = false;
        ShopUIControl.current.provideInappItem(PetSkinRandOptionUIControl.resetInAppKey);
        Assert.Equal(1, PetOptionChange.PendingResets);
        game.Relaunch();

        // Child has 0 changes, so showing it must leave the reset pending; Calico has 4, so
        // showing it uses the reset up.
        Panel.ShowSkin(Skins.getSkinObject(HeroSkin.Child));
        game.Play(0.5);
        Assert.Equal(1, PetOptionChange.PendingResets);
        Panel.HideUI();
        game.Play(0.5);
        Panel.ShowSkin(Skins.getSkinObject(HeroSkin.Calico));
        game.Play(0.5);
        Assert.Equal((0, 0), (PetOptionChange.PendingResets, Skins.getSkinObject(HeroSkin.Calico).OptionChangeCount));

        // The panel still shows Calico, so this reset is used at once: 2 changes become 0 and
        // nothing is left pending.
        Skins.Live(HeroSkin.Calico).OptionChangeCount = 2;
        ShopUIControl.current.provideInappItem(PetSkinRandOptionUIControl.resetInAppKey);
        Assert.Equal((0, 0), (PetOptionChange.PendingResets, Skins.getSkinObject(HeroSkin.Calico).OptionChangeCount));
    }

    [Fact]
    public void A_reset_bought_for_a_myth_item_still_serves_the_item_screen_after_a_restart()
    {
        using var game = TestGame.Launch();
        // The purchase was started on the item screen; the store completes it only after a restart.
        ShopUIControl.current.itemResetCount = true;
        game.Relaunch();
        ShopUIControl.current.provideInappItem(MythItemOptionChangeControl.resetInAppKey);
        Assert.Equal(1, MythItemOptionChangeControl.PendingResets);
        Assert.Equal(0, PetOptionChange.PendingResets);
    }
}
