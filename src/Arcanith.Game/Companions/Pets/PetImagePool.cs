namespace Arcanith.Game;

/// <summary>One growth stage's looks of a pet: its picture, and the greyed one of a pet not owned.</summary>
public sealed record PetCon(Sprite PetIcon)
{
    public Sprite[] petAnim => [PetIcon];
}

/// <summary>A pet's looks: one for each growth stage 0 to 3, and its egg.</summary>
public sealed record PetImage(Pet pet, IReadOnlyList<PetCon> imageList, Sprite PetEgg);

/// <summary>Every pet's pictures by growth stage, its egg, and the pictures of the pets' skills.</summary>
public sealed class PetImagePool : Component
{
    public static PetImagePool current => Scene.Active.Get<PetImagePool>();

    public PetImage GetPetImage(Pet pet) =>
        new(pet, [.. Enumerable.Range(0, 4).Select(stage => new PetCon(Icon(pet, stage)))], Art.Icon($"pet-egg-{pet}"));

    /// <summary>A pet's picture at a growth stage.</summary>
    public static Sprite Icon(Pet pet, int stage) => Art.Icon($"pet-{pet}-{Math.Clamp(stage, 0, 3)}");

    public Sprite? getPetSkillIcon(PetSkill skill) => Art.Icon($"pet-skill-{skill}");
}
