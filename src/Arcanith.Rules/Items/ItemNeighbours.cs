namespace Arcanith.Game;

/// <summary>
/// What the item rules ask of the screens, which register it: the round that the hero fights on its floor (the
/// battle), whether the bag is open, its full alert, the encyclopedia's badge and the pickup effect (the bag and the
/// battle), the equipment sets' buttons (the bag), and what happened to an item that the missions count.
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

    /// <summary>Something the missions count happened to an item.</summary>
    public Action<ItemMoment> Counted { get; set; } = static _ => { };

    public static ItemNeighbours Hooks => Application.Current.State<ItemNeighbours>();
}

/// <summary>What happened to an item, for whoever counts it.</summary>
public enum ItemMoment
{
    /// <summary>An item was turned into essence.</summary>
    extracted,

    /// <summary>A legend item of the bag was turned into essence (before its essence is paid).</summary>
    legendExtracted,

    /// <summary>A legend item was found and kept.</summary>
    legendKept,

    /// <summary>A set item was found and kept.</summary>
    setKept,

    /// <summary>A set item was turned into essence as it arrived, unseen: extracted, and a set item found.</summary>
    setExtractedAtOnce,

    /// <summary>A gem was set into an item's socket.</summary>
    socketed,
}
