namespace Arcanith.Game;

/// <summary>
/// The paid change of one added option of a pet, and the bought reset of its change count. Both work on the record
/// as it stands in the store when they run, never on a copy a screen took earlier.
/// </summary>
public static class PetOptionChange
{
    public const string category = "petSkinRand";
    public const string _pendingReset = "pendingReset";

    /// <summary>The price of a pet's or skin's next change: 100 fairystones a change since the last reset.</summary>
    public static int Price(CompanionRecord record) =>
        FormulaData.PetSkinRandOptionGetFairystoneAmount(record.OptionChangeCount);

    /// <summary>Whether slot <paramref name="index"/> of the record still holds exactly the option a screen shows.</summary>
    public static bool Holds(CompanionRecord record, int index, OptionValue shown) =>
        index >= 0
        && index < record.AddedOptions.Count
        && record.AddedOptions[index].storedName == shown.storedName
        && record.AddedOptions[index].value == shown.value;

    /// <summary>
    /// Pays the price and draws the option anew, of another kind. The equipped pet's sums and the hero follow at once.
    /// Refused, with nothing spent or changed, when the slot no longer shows that option or the price is not held.
    /// </summary>
    public static bool Change(PetData pets, CurrencyData wallet, Pet pet, int index, OptionValue shown, int price)
    {
        var record = pets.getPetData(pet);
        if (!record.Owned || !Holds(record, index, shown) || Price(record) != price)
            return false;
        if (!wallet.checkFairystone(price) || !wallet.UseFairystone(price))
            return false;
        pets.ChangeAddedOptionData(pet, index, shown.option);
        if (pets.EquipedPet == pet.ToString())
            pets.setEquipedPetSkillValue();
        return true;
    }

    /// <summary>Bought resets that no record has taken yet.</summary>
    public static int PendingResets
    {
        get => new QVSecureInt(category, _pendingReset).val;
        set
        {
            var stored = new QVSecureInt(category, _pendingReset);
            stored.val = Math.Max(0, value);
        }
    }

    /// <summary>Sets the record's change count back to 0, so that its next change is free.</summary>
    public static void Reset(PetData pets, Pet pet)
    {
        var record = pets.getPetData(pet);
        record.OptionChangeCount = 0;
        pets.SetPetData(record);
    }

    /// <summary>
    /// A pending reset goes to the record being opened when its count is above 0; a record at 0 leaves it pending.
    /// True when one was taken.
    /// </summary>
    public static bool TakePendingReset(PetData pets, Pet pet)
    {
        if (PendingResets <= 0 || pets.getPetData(pet).OptionChangeCount <= 0)
            return false;
        Reset(pets, pet);
        PendingResets--;
        return true;
    }
}
