namespace Arcanith.Game;

/// <summary>
/// What server access shows, as the screens register it with the running game: the loading cover while a request is
/// out, and the dialog of a failure. Until a screen registers, server access shows nothing and goes on.
/// </summary>
public sealed class ServerScreens
{
    public static ServerScreens current => Application.Current.State<ServerScreens>();

    /// <summary>A request went out: the full cover, or the small sign.</summary>
    public Action<bool> WaitStarted { get; set; } = static _ => { };

    /// <summary>No request is out any more.</summary>
    public Action WaitEnded { get; set; } = static () => { };

    /// <summary>How many dialogs the game has asked for so far: a callback that showed its own leaves one more.</summary>
    public Func<int> DialogsRequested { get; set; } = static () => 0;

    /// <summary>A one-button dialog with a text; the action runs once it is closed.</summary>
    public Action<string, Action> ShowError { get; set; } = static (_, _) => { };
}
