namespace Arcanith.Game;

/// <summary>What the currencies ask of their neighbours: the hero's essence bonus, the events and the boxes.</summary>
internal static class CurrencyNeighbours
{
    public static double EssenceIncrease => 0;

    public static bool DoubleEssenceRunning => false;

    public static void EssenceGained(long amount) { }

    public static void EssencePanelListens() { }

    public static void AddBoxes(int count, CurrencyType type) { }

    public static void StartDoubleEssence(int hours) { }

    public static void CharmBadge() { }

    public static void PetBadge() { }

    public static void SkinBadge() { }
}
