namespace Arcanith.Game;

/// <summary>The collection book's bonuses at the levels reached.</summary>
public sealed class CollectionData : Component
{
    public readonly OptionSums<CollectionOption> optionValues = new();

    public static CollectionData current => Scene.Active.Get<CollectionData>();

    public double GetOptionValue(CollectionOption option) => optionValues[option];
}
