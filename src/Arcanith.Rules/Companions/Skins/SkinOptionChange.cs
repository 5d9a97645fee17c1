namespace Arcanith.Game;

/// <summary>
/// The paid change of one added option of a skin, and the bought reset of its change count: a pet's rules (the price
/// and the check of the option shown are <see cref="PetOptionChange"/>'s), on the skin store. Both work on the record
/// as it stands in the store when they run. A reset bought with no record on the screen waits in the one pending
/// count that pets and skins share.
/// </summary>
public static class SkinOptionChange
{
    /// <summary>
    /// Pays the price and draws the option anew, of another kind; the worn skin's sums and the hero follow at once.
    /// Refused, with nothing spent or changed, when the slot no longer shows that option or the price is not held.
    /// </summary>
    public static bool Change(
        HeroSkinData skins,
        CurrencyData wallet,
        HeroSkin skin,
        int index,
        OptionValue shown,
        int price
    )
    {
        var record = skins.getSkinObject(skin);
        if (!record.Owned || !PetOptionChange.Holds(record, index, shown) || PetOptionChange.Price(record) != price)
            return false;
        if (!wallet.checkFairystone(price) || !wallet.UseFairystone(price))
            return false;
        skins.ChangeAddedOptionData(skin, index, shown.option);
        if (HeroSaveData.current.currentSkin == skin)
            skins.SetWornSkills();
        return true;
    }

    public static void Reset(HeroSkinData skins, HeroSkin skin)
    {
        var record = skins.getSkinObject(skin);
        record.OptionChangeCount = 0;
        skins.SetHeroSkinData(record);
    }

    /// <summary>A pending reset goes to the skin being opened when its count is above 0. True when one was taken.</summary>
    public static bool TakePendingReset(HeroSkinData skins, HeroSkin skin)
    {
        if (PetOptionChange.PendingResets <= 0 || skins.getSkinObject(skin).OptionChangeCount <= 0)
            return false;
        Reset(skins, skin);
        PetOptionChange.PendingResets--;
        return true;
    }
}
