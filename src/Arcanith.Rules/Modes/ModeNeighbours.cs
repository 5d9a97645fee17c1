namespace Arcanith.Game;

/// <summary>What the game modes ask of the battle, which registers it: the end of the sandbag's training time.</summary>
public sealed class ModeNeighbours
{
    /// <summary>The sandbag's countdown ran out: the hero stops hitting it.</summary>
    public Action SandbagTimeUp { get; set; } = static () => { };

    public static ModeNeighbours Hooks => Application.Current.State<ModeNeighbours>();
}
