namespace Arcanith.Game;

/// <summary>
/// The pet level-up and the extraction of pieces. Each works on the pet's record as it stands in the store at the
/// moment of the press, so pieces gained while a screen was open (an egg summon, a box) are kept.
/// </summary>
public static class PetRules
{
    /// <summary>Can the pet go up a level with its pieces and the stones held?</summary>
    public static bool CanLevelUp(PetObjectData record, int stones) => record.CanLevelUp(stones);

    /// <summary>One level for pieces and pet stones; a refusal changes nothing.</summary>
    public static CompanionLevelUp LevelUp(PetData pets, CurrencyData wallet, Pet pet)
    {
        var record = pets.Live(pet);
        var result = CompanionRules.LevelUp(
            record,
            CanLevelUp(record, wallet.petStone),
            wallet.ReducePetStone,
            wallet.AddPetStonCountUp
        );
        if (!result.done)
            return result;
        record.evolution = FormulaData.PetEvolution(record.lv);
        pets.RaiseLevelUp(pet, record.lv);
        pets.SetPetData(record);
        if (PetData.ParsePet(pets.EquipedPet) == pet && !PetData.PetEmpty(pets.EquipedPet))
        {
            pets.setEquipedPetSkillValue();
            CompanionNeighbours.Hooks.PetShown();
        }
        FirstMissionData.complete(FirstMission.petLvUp);
        CompanionNeighbours.Hooks.CoinsChanged();
        return result;
    }

    /// <summary>
    /// Turns pieces into pet stones, 10 each, always leaving one piece; the count is taken from the pieces held now.
    /// Returns the stones given.
    /// </summary>
    public static int Extract(PetData pets, CurrencyData wallet, Pet pet, int count) =>
        CompanionRules.Extract(pets.Live(pet), count, wallet.AddPetStone, pets.SetPetData);
}
