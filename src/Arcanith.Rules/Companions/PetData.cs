namespace Arcanith.Game;

/// <summary>The equipped pet, as far as the hero's values and the arena record read it.</summary>
public sealed class PetData : Component
{
    /// <summary>The equipped pet's skill values.</summary>
    public readonly OptionSums<PetSkill> petValues = new();

    /// <summary>The skill values of the pet last prepared for a comparison.</summary>
    public readonly OptionSums<PetSkill> compareValues = new();

    /// <summary>The equipped pet's name as stored; empty when none.</summary>
    public string EquipedPet = "";

    public PetObjectData EquipedPetObject = new();

    public static PetData current => Scene.Active.Get<PetData>();

    public double petSkillValue(PetSkill skill) => petValues[skill];

    public double compareSkillValue(PetSkill skill) => compareValues[skill];
}

/// <summary>A pet's record, as far as the hero reads it.</summary>
public sealed class PetObjectData
{
    /// <summary>Evolution stage 0 to 3, by the pet's level.</summary>
    public int evolution;
}
