namespace Arcanith.Game;

/// <summary>What the item rules ask of the battle, which registers it: the round that the hero fights on its floor.</summary>
public sealed class ItemNeighbours
{
    /// <summary>The round of the floor, 1 to 10; the tenth is the boss's.</summary>
    public Func<int> Round { get; set; } = static () => 1;

    public static ItemNeighbours Hooks => Application.Current.State<ItemNeighbours>();
}
