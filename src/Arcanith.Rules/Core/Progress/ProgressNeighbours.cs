namespace Arcanith.Game;

/// <summary>
/// What the progress tells its neighbours before its own events: a difficulty reached (the missions register
/// their levelled mission) and a level completed or failed (the server registers the analytics).
/// </summary>
public sealed class ProgressNeighbours
{
    public Action<int> DifficultyCleared { get; set; } = static _ => { };

    /// <summary>The completed level (stage - 1) and the difficulty.</summary>
    public Action<int, int> LevelCompleted { get; set; } = static (_, _) => { };

    /// <summary>The hero fell: the stage and the difficulty.</summary>
    public Action<int, int> LevelFailed { get; set; } = static (_, _) => { };

    public static ProgressNeighbours Hooks => Application.Current.State<ProgressNeighbours>();
}
