namespace Arcanith.Game;

/// <summary>
/// What the chests ask of the companions: their levels, the charms of each grade, and the cards a box grants. The
/// companions register these; until they do, every companion reads as not owned, there are no charms, and cards are
/// logged and kept nowhere.
/// </summary>
public sealed class ChestCompanions
{
    /// <summary>A pet's level, 0 when not owned.</summary>
    public Func<Pet, int> PetLevel { get; set; } = static _ => 0;

    /// <summary>A skin's level, 0 when not owned.</summary>
    public Func<HeroSkin, int> SkinLevel { get; set; } = static _ => 0;

    /// <summary>Adds a pet's cards; at the maximum level they become pet stones.</summary>
    public Action<Pet, int> AddPetPiece { get; set; } = static (pet, count) => Unkept("pet " + pet, count);

    /// <summary>Adds a skin's cards; at the maximum level they become skin stones.</summary>
    public Action<HeroSkin, int> AddSkinPiece { get; set; } = static (skin, count) => Unkept("skin " + skin, count);

    /// <summary>Every charm of a grade, by name, in charm order.</summary>
    public Func<CharmGrade, IReadOnlyList<string>> Charms { get; set; } = static _ => [];

    /// <summary>Whether a charm is at its grade's maximum level.</summary>
    public Func<string, bool> CharmIsMaxLv { get; set; } = static _ => false;

    /// <summary>Adds a charm's cards; at the maximum level they become charm stones.</summary>
    public Action<string, int> AddCharmCards { get; set; } = static (charm, count) => Unkept("charm " + charm, count);

    public static ChestCompanions Hooks => Application.Current.State<ChestCompanions>();

    /// <summary>The grade of a charm name; null for a name that is no charm.</summary>
    public static CharmGrade? GradeOf(string charm)
    {
        foreach (var grade in Enum.GetValues<CharmGrade>())
            if (Hooks.Charms(grade).Contains(charm))
                return grade;
        return null;
    }

    /// <summary>Whether any charm exists at all: the charm boxes are sold only then.</summary>
    public static bool HasCharms => Enum.GetValues<CharmGrade>().Any(grade => Hooks.Charms(grade).Count > 0);

    public static bool PetAtMax(Pet pet) => Hooks.PetLevel(pet) >= FormulaData.PetMaxLv;

    public static bool SkinAtMax(HeroSkin skin) => Hooks.SkinLevel(skin) >= FormulaData.HeroSkinMaxLv;

    private static void Unkept(string what, int count) => Log.Warning($"no companion keeps {count} cards of {what}");
}
