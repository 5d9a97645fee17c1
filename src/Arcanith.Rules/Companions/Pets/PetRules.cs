namespace Arcanith.Game;

/// <summary>What a level-up did: the new level, and at the maximum level the pieces left over turned into stones.</summary>
public readonly record struct PetLevelUp(bool done, int lv, int leftoverPieces, int leftoverStones);

/// <summary>
/// The pet level-up and the extraction of pieces. Each works on the pet's record as it stands in the store at the
/// moment of the press, so pieces gained while a screen was open (an egg summon, a box) are kept.
/// </summary>
public static class PetRules
{
    /// <summary>Can the pet go up a level with its pieces and the stones held?</summary>
    public static bool CanLevelUp(PetObjectData record, int stones) =>
        record.Owned
        && !record.MaxLevel
        && record.pieceCount >= FormulaData.NeedPetPiecePerLv(record.lv)
        && stones >= FormulaData.NeedPetStonePerLv(record.lv);

    /// <summary>One level for pieces and pet stones; a refusal changes nothing.</summary>
    public static PetLevelUp LevelUp(PetData pets, CurrencyData wallet, Pet pet)
    {
        var record = pets.Live(pet);
        var from = record.lv;
        var pieces = FormulaData.NeedPetPiecePerLv(from);
        var stones = FormulaData.NeedPetStonePerLv(from);
        if (!CanLevelUp(record, wallet.petStone) || !wallet.ReducePetStone(stones))
            return new PetLevelUp(false, from, 0, 0);
        record.pieceCount -= pieces;
        record.lv = from + 1;
        record.evolution = FormulaData.PetEvolution(record.lv);
        pets.RaiseLevelUp(pet, record.lv);
        var leftover = 0;
        var leftoverStones = 0;
        if (record.lv >= FormulaData.PetMaxLv)
        {
            leftover = record.pieceCount;
            leftoverStones = (int)Math.Min((long)leftover * FormulaData.cardToStoneVal, int.MaxValue);
            record.pieceCount = 0;
            wallet.AddPetStonCountUp(leftoverStones);
        }
        pets.SetPetData(record);
        if (PetData.ParsePet(pets.EquipedPet) == pet && !PetData.PetEmpty(pets.EquipedPet))
        {
            pets.setEquipedPetSkillValue();
            CompanionNeighbours.Hooks.PetShown();
        }
        CompanionNeighbours.Hooks.CoinsChanged();
        return new PetLevelUp(true, record.lv, leftover, leftoverStones);
    }

    /// <summary>
    /// Turns pieces into pet stones, 10 each, always leaving one piece; the count is taken from the pieces held now.
    /// Returns the stones given.
    /// </summary>
    public static int Extract(PetData pets, CurrencyData wallet, Pet pet, int count)
    {
        var record = pets.Live(pet);
        count = Math.Clamp(count, 0, record.Extractable);
        if (count == 0)
            return 0;
        record.pieceCount -= count;
        var stones = count * FormulaData.cardToStoneVal;
        wallet.AddPetStone(stones);
        pets.SetPetData(record);
        return stones;
    }
}
