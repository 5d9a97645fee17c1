namespace Arcanith.Game;

/// <summary>
/// A pet's record: level, pieces, skills and added options. It is a value record, copied on every hand-over; a copy's
/// level, pieces and change counts still write through to the same save entries, but keep the values they had when
/// copied, so a screen takes a fresh copy from the store at every press.
/// </summary>
public sealed class PetObjectData : CompanionRecord
{
    public PetObjectData() { }

    public PetObjectData(Pet pet)
        : base(
            PetData.category,
            pet.ToString(),
            PetData._lv,
            PetData._pieceCount,
            PetData._opChCo,
            PetData._opChToco
        ) => this.pet = pet;

    public Pet pet { get; private set; }

    /// <summary>Evolution stage 0 to 3, by the pet's level.</summary>
    public int evolution;

    /// <summary>The pet's two to four skills, in table order.</summary>
    public List<PetSkill> petSkill = [];

    public PetSkill specialSkill;
    public bool hasSpecialSkill;

    public override int TopLevel => FormulaData.PetMaxLv;

    public override int NextLevelPieces => FormulaData.NeedPetPiecePerLv(lv);

    public override int NextLevelStones => FormulaData.NeedPetStonePerLv(lv);

    public List<PetSkillValue> petSkillValue => PetStaticData.getPetSkillValue(this);

    public PetObjectData Copy() => (PetObjectData)MemberwiseClone();
}
