namespace Arcanith.Game;

/// <summary>
/// What server access asks of the frame, which registers it: the loading cover while a request is out, and how many
/// dialogs were asked for, so that a callback that told the player of a failure itself gets no second dialog.
/// </summary>
public sealed class ServerNeighbours
{
    /// <summary>A request went out: the full cover, or the small sign.</summary>
    public Action<bool> WaitStarted { get; set; } = static _ => { };

    /// <summary>No request is out any more.</summary>
    public Action WaitEnded { get; set; } = static () => { };

    /// <summary>How many dialogs the game has asked for so far.</summary>
    public Func<int> DialogsRequested { get; set; } = static () => 0;

    public static ServerNeighbours Hooks => Application.Current.State<ServerNeighbours>();
}
