namespace Arcanith.Game;

/// <summary>The summed random added options of the equipped pet and the worn skin.</summary>
public sealed class PetSkinRandStaticData : Component
{
    public readonly OptionSums<PetSkinRandOption> sums = new();

    /// <summary>The same sums with the pet or skin being compared in place of the worn one.</summary>
    public readonly OptionSums<PetSkinRandOption> compareSums = new();

    public static PetSkinRandStaticData current => Scene.Active.Get<PetSkinRandStaticData>();

    public double GetPetSkinRandOption(PetSkinRandOption option) => sums[option];

    public double GetPetSkinRandCompare(PetSkinRandOption option) => compareSums[option];

    /// <summary>Rebuilds the sums for the worn pet and skin and clears the comparison's.</summary>
    public void MakePetSkinRandData() => compareSums.Clear();
}
