namespace Arcanith.Game;

/// <summary>
/// What the item rules ask of the screens, which register it: the round that the hero fights on its floor (the
/// battle), whether the bag is open, its full alert, the encyclopedia's badge and the pickup effect (the bag and the
/// battle), and the equipment sets' buttons (the bag).
/// </summary>
public sealed class ItemNeighbours
{
    /// <summary>The round of the floor, 1 to 10; the tenth is the boss's.</summary>
    public Func<int> Round { get; set; } = static () => 1;

    /// <summary>The bag is open, so a new item is marked at once.</summary>
    public Func<bool> BagShown { get; set; } = static () => false;

    /// <summary>The bag became full (true) or has room again (false).</summary>
    public Action<bool> BagFull { get; set; } = static _ => { };

    /// <summary>A myth item was evolved: the encyclopedia shows its badge.</summary>
    public Action MythFound { get; set; } = static () => { };

    /// <summary>A stat item was taken, with this text: the pickup effect shows it with the item's picture.</summary>
    public Action<string, ItemContainer> StatItemTaken { get; set; } = static (_, _) => { };

    /// <summary>The equipment sets changed: the set buttons show the current one of those open.</summary>
    public Action<int, int> EquipSetsShown { get; set; } = static (_, _) => { };

    /// <summary>The permanent double-speed pass is owned (rare items and gems may be extracted as they arrive).</summary>
    public Func<bool> DoubleSpeedPass { get; set; } = static () => false;

    /// <summary>The permanent speed-up pass is owned (set items may be extracted as they arrive).</summary>
    public Func<bool> SpeedUpPass { get; set; } = static () => false;

    public static ItemNeighbours Hooks => Application.Current.State<ItemNeighbours>();
}
