namespace Arcanith.Game;

/// <summary>The equipped pet, as far as the hero's values and the buff row read it.</summary>
public sealed class PetData : Component
{
    /// <summary>The equipped pet's skill values.</summary>
    public readonly OptionSums<PetSkill> petValues = new();

    public static PetData current => Scene.Active.Get<PetData>();

    public double petSkillValue(PetSkill skill) => petValues[skill];
}
