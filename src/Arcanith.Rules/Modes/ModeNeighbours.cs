namespace Arcanith.Game;

/// <summary>What the game modes ask of the screens and the battle, which register it.</summary>
public sealed class ModeNeighbours
{
    /// <summary>The sandbag's countdown ran out: the hero stops hitting it.</summary>
    public Action SandbagTimeUp { get; set; } = static () => { };

    /// <summary>The training's books fall on the field; they are only shown.</summary>
    public Action<List<Items.Category>> MasteryBooksDropped { get; set; } = static _ => { };

    /// <summary>The time-out banner slides in and, after a while, out again.</summary>
    public Action TrainingTimeOut { get; set; } = static () => { };

    /// <summary>The training's results open, with the points it pays.</summary>
    public Action<TrainingReward> TrainingResults { get; set; } = static _ => { };

    /// <summary>The boss dungeon was refused below floor 11: its button shakes.</summary>
    public Action BossRefused { get; set; } = static () => { };

    /// <summary>The hero's round goes back to the first of its floor.</summary>
    public Action FirstRound { get; set; } = static () => { };

    public static ModeNeighbours Hooks => Application.Current.State<ModeNeighbours>();
}
