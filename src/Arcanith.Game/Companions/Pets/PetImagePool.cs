namespace Arcanith.Game;

/// <summary>
/// One growth stage's looks of a pet: its figure's idle frames, the figure at rest, the same greyed for a pet not
/// owned, and its icon for the small cells. Nothing is baked until it is read.
/// </summary>
public sealed record PetCon(Pet pet, int stage)
{
    public IReadOnlyList<Sprite> petAnim => PetImagePool.Idle(pet, stage).Frames;
    public Sprite PetFigure => PetImagePool.Look(pet, stage);
    public Sprite PetFigureGray => PetImagePool.Grey(pet, stage);
    public Sprite PetIcon => PetImagePool.Icon(pet, stage);
}

/// <summary>A pet's looks: one for each growth stage 0 to 3, and its egg.</summary>
public sealed record PetImage(Pet pet, IReadOnlyList<PetCon> imageList, Sprite PetEgg);

/// <summary>
/// Every pet's pictures by growth stage, its egg, and the pictures of the pets' skills. A pet is a figure of its own
/// (<c>rigs/pet-NAME</c>) with one idle clip a stage: it grows, and gains a feature at each stage. A stage's frames are
/// baked the first time they are shown and shared by every screen and the field.
/// </summary>
public sealed class PetImagePool : Component
{
    public const int Stages = 4;

    public static PetImagePool current => Scene.Active.Get<PetImagePool>();

    public PetImage GetPetImage(Pet pet) =>
        new(pet, [.. Enumerable.Range(0, Stages).Select(stage => Con(pet, stage))], Art.Icon($"pet-egg-{pet}"));

    /// <summary>A pet's looks at a growth stage.</summary>
    public static PetCon Con(Pet pet, int stage) => new(pet, Math.Clamp(stage, 0, Stages - 1));

    /// <summary>The growth stage a pet's level gives.</summary>
    public static int Stage(int lv) => FormulaData.PetEvolution(lv);

    public static string RigName(Pet pet) => $"pet-{pet}";

    /// <summary>A pet's idle clip at a growth stage.</summary>
    public static Clip Idle(Pet pet, int stage) => Rig.Get(RigName(pet)).Dress()[$"idle-{Math.Clamp(stage, 0, 3)}"];

    /// <summary>A pet's figure at rest at a growth stage, as the screens show it.</summary>
    public static Sprite Look(Pet pet, int stage) => Idle(pet, stage).Frames[0];

    /// <summary>The figure of the stage that the record's level gives.</summary>
    public static Sprite Look(PetObjectData record) => Look(record.pet, Stage(record.lv));

    /// <summary>A pet's figure at rest, greyed: a pet not owned yet. Made once a stage, like the figure.</summary>
    public static Sprite Grey(Pet pet, int stage) =>
        Application.Current.Content.Shared<Sprite>($"pet-grey:{pet}:{Math.Clamp(stage, 0, Stages - 1)}", (_, _) =>
        {
            var look = Look(pet, stage);
            return new LayeredSprite(
                $"{look} grey",
                look.Size,
                [new SpriteLayer(look, new Rect(Vector2.Zero, look.Size))],
                grey: true
            );
        });

    /// <summary>A pet's icon at a growth stage, for the small cells.</summary>
    public static Sprite Icon(Pet pet, int stage) => Art.Icon($"pet-{pet}-{Math.Clamp(stage, 0, 3)}");

    public Sprite? getPetSkillIcon(PetSkill skill) => Art.Icon($"pet-skill-{skill}");
}
