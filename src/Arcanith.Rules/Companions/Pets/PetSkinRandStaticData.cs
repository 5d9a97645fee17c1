namespace Arcanith.Game;

/// <summary>One drawable added option: its kind and the whole-number range of its value.</summary>
public sealed record PetSkinRand(Items.Option option, int min, int max);

/// <summary>
/// The random added options of pets and skins: the ranges they are drawn from, the levels at which their slots open,
/// and the summed options of the equipped pet and the worn skin that the hero's values read.
/// </summary>
public sealed class PetSkinRandStaticData : Component
{
    /// <summary>The levels at which the six option slots open.</summary>
    public static readonly IReadOnlyList<int> SlotLevels = [10, 20, 30, 40, 50, 57];

    public readonly OptionSums<PetSkinRandOption> sums = new();

    /// <summary>The same sums with the pet or skin being compared in place of the worn one.</summary>
    public readonly OptionSums<PetSkinRandOption> compareSums = new();

    /// <summary>The equipped pet's options alone, and the worn skin's alone.</summary>
    public readonly OptionSums<PetSkinRandOption> petOptionsCompare = new();
    public readonly OptionSums<PetSkinRandOption> skinOptionsCompare = new();

    public static PetSkinRandStaticData current => Scene.Active.Get<PetSkinRandStaticData>();

    public List<PetSkinRand> randSkills { get; private set; } = [];

    /// <summary>The worn skin's options, as the skin store hands them over; none until it does.</summary>
    public Func<IReadOnlyList<OptionValue>> WornSkinOptions { get; set; } = static () => [];

    public void MakeData()
    {
        randSkills =
        [
            .. StaticData
                .Rows(FileName.petSkinRandValue)
                .Select(row => new PetSkinRand(
                    Items.Parse<Items.Option>(row["option"].Value),
                    row["min"].AsInt,
                    row["max"].AsInt
                )),
        ];
    }

    /// <summary>One draw: a row chosen evenly, its value a whole number from min to max, both included.</summary>
    public OptionValue getRandOptionValue()
    {
        if (randSkills.Count == 0)
            MakeData();
        var row = Rng.Rules.Pick(randSkills);
        return new OptionValue(row.option, Rng.Rules.Range(row.min, row.max + 1), 0);
    }

    /// <summary>A draw of another kind than <paramref name="avoid"/>; the table holds at least two kinds.</summary>
    public OptionValue getRandOptionValueOtherThan(Items.Option avoid)
    {
        if (randSkills.Count == 0)
            MakeData();
        var others = randSkills.Where(row => row.option != avoid).ToList();
        if (others.Count == 0)
            return getRandOptionValue();
        var row = Rng.Rules.Pick(others);
        return new OptionValue(row.option, Rng.Rules.Range(row.min, row.max + 1), 0);
    }

    public static int currentAvailableOptionCount(int lv, bool isEpic) => SlotLevels.Count(open => lv >= open);

    public static int GetAddedOptionLv(int index, bool isEpic) =>
        index >= 0 && index < SlotLevels.Count ? SlotLevels[index] : 0;

    /// <summary>Rebuilds the sums for the equipped pet and the worn skin and clears the comparison's.</summary>
    public void MakePetSkinRandData()
    {
        sums.Clear();
        petOptionsCompare.Clear();
        skinOptionsCompare.Clear();
        compareSums.Clear();
        if (Scene.Active.Find<PetData>() is { } pets && !PetData.PetEmpty(pets.EquipedPet))
            AddInto(pets.getPetData(PetData.ParsePet(pets.EquipedPet)).AddedOptions, sums, petOptionsCompare);
        AddInto(WornSkinOptions(), sums, skinOptionsCompare);
    }

    /// <summary>The comparison: the given pet's options with the worn skin's.</summary>
    public void MakePetCompareRandData(PetObjectData pet)
    {
        compareSums.Clear();
        AddInto(pet.AddedOptions, compareSums);
        AddInto(WornSkinOptions(), compareSums);
    }

    /// <summary>The comparison: the equipped pet's options with the given skin's in place of the worn one's.</summary>
    public void MakeSkinCompareRandData(IReadOnlyList<OptionValue> skinOptions)
    {
        compareSums.Clear();
        if (Scene.Active.Find<PetData>() is { } pets && !PetData.PetEmpty(pets.EquipedPet))
            AddInto(pets.getPetData(PetData.ParsePet(pets.EquipedPet)).AddedOptions, compareSums);
        AddInto(skinOptions, compareSums);
    }

    public double GetPetSkinRandOption(PetSkinRandOption option) => sums[option];

    public double GetPetSkinRandCompare(PetSkinRandOption option) => compareSums[option];

    public double GetPetValCompare(PetSkinRandOption option) => petOptionsCompare[option];

    public double GetSkinValCompare(PetSkinRandOption option) => skinOptionsCompare[option];

    /// <summary>The kind an option sums into, or null when its stored name is no such kind.</summary>
    public static PetSkinRandOption? KindOf(OptionValue option) =>
        Enum.TryParse<PetSkinRandOption>(option.storedName, ignoreCase: true, out var kind) ? kind : null;

    // An option whose stored name is no summed kind is left out, and stays stored as it was.
    private static void AddInto(IEnumerable<OptionValue> options, params OptionSums<PetSkinRandOption>[] into)
    {
        foreach (var option in options)
        {
            if (KindOf(option) is not { } kind)
                continue;
            foreach (var target in into)
                target[kind] += option.value;
        }
    }
}
