namespace Arcanith.Game;

/// <summary>The names of the controls the arrow points at, which their screens give them.</summary>
public static class TutorialTargets
{
    public const string statusBtn = "statusButton";
    public const string inventoryCell = "inventoryCell";
    public const string attackStat = "attackStat";
    public const string EquipBtn = "equipButton";
    public const string itemExtractBtn = "extractButton";
    public const string levelTab = "statLevelTab";
    public const string strenthLvUpBtn = "strengthLevelUp";
    public const string swordCell = "weaponSlot";
    public const string socketBtn = "socketButton";
    public const string SocketSetBtn = "socketSetIn";

    public static readonly string[] All =
    [
        statusBtn,
        inventoryCell,
        attackStat,
        EquipBtn,
        itemExtractBtn,
        levelTab,
        strenthLvUpBtn,
        swordCell,
        socketBtn,
        SocketSetBtn,
    ];
}

/// <summary>
/// What the screens tell the frame, which registers it: the tutorial's targets they show, the moments the tutorial
/// starts its steps (the first fight, the first pickup, a first epic item looked at), a partner edition's gift claimed
/// from the mail, and the log-in done. Unregistered, nothing happens.
/// </summary>
public sealed class FrameNeighbours
{
    /// <summary>A screen shows controls under these names of <see cref="TutorialTargets"/>, for the arrow to point at.</summary>
    public Action<string[]> Offered { get; set; } = static _ => { };

    /// <summary>A game starts while the tutorial is not done: its first fight begins.</summary>
    public Action FirstFight { get; set; } = static () => { };

    /// <summary>An item was picked up while the tutorial is not done.</summary>
    public Action FirstPickup { get; set; } = static () => { };

    /// <summary>An epic item was looked at: the store review may be asked for.</summary>
    public Action EpicItemSeen { get; set; } = static () => { };

    /// <summary>A partner edition's gift (its word) was claimed from the mail.</summary>
    public Action<string> PartnerGiftClaimed { get; set; } = static _ => { };

    /// <summary>The log-in is done: the start-up loads the game's data.</summary>
    public Action GameDataReady { get; set; } = static () => { };

    public static FrameNeighbours Hooks => Application.Current.State<FrameNeighbours>();

    public static void Offer(params string[] targets) => Hooks.Offered(targets);
}
