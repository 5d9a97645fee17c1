namespace Arcanith.Game;

/// <summary>
/// What the rules below the game modes ask of them (the hero's status, the item store and its epic odds); the modes
/// register it. Unregistered, no dungeon is on.
/// </summary>
public sealed class DungeonNeighbours
{
    /// <summary>The summoner's dungeon is on: the hero's fire hits the summoner with its own scaling.</summary>
    public Func<bool> SummonerDungeonOn { get; set; } = static () => false;

    /// <summary>A boss-dungeon battle has started: a dropped epic follows the dungeon's odds.</summary>
    public Func<bool> BossBattleOn { get; set; } = static () => false;

    /// <summary>The bag is full: the automatic boss battles stop.</summary>
    public Action BagFull { get; set; } = static () => { };

    public static DungeonNeighbours Hooks => Application.Current.State<DungeonNeighbours>();
}
