namespace Arcanith.Game;

/// <summary>
/// What server access asks of the screens, which register it: the loading cover while a request is out, how many
/// dialogs were asked for (so that a callback that told the player of a failure itself gets no second dialog), and
/// the notice screen for a downloaded video; and what the log-in and the mail ask of the guild, the chat and the
/// shop, which register it.
/// </summary>
public sealed class ServerNeighbours
{
    /// <summary>A request went out: the full cover, or the small sign.</summary>
    public Action<bool> WaitStarted { get; set; } = static _ => { };

    /// <summary>No request is out any more.</summary>
    public Action WaitEnded { get; set; } = static () => { };

    /// <summary>How many dialogs the game has asked for so far.</summary>
    public Func<int> DialogsRequested { get; set; } = static () => 0;

    /// <summary>A notice's video is on the disk, at this path: the notice screen plays it.</summary>
    public Action<string> VideoReady { get; set; } = static _ => { };

    /// <summary>After the mail at log-in, the guild's data is fetched, then the log-in goes on.</summary>
    public Action<Action> GuildAsked { get; set; } = static next => next();

    /// <summary>The game starts: the shop's ad boxes are armed.</summary>
    public Action AdBoxesArmed { get; set; } = static () => { };

    /// <summary>The log-in's reply dates the end of the Christmas event: year, month and day.</summary>
    public Action<string[]> ChristmasEnds { get; set; } = static _ => { };

    /// <summary>A mailed product (its id for this edition) is claimed: the shop delivers it.</summary>
    public Action<string> ProductMailed { get; set; } = static _ => { };

    /// <summary>The game starts: the chat follows the player's switch (true when it is off).</summary>
    public Action<bool> ChatSwitched { get; set; } = static _ => { };

    /// <summary>A nickname replaced an earlier one: the chat server is told the new one.</summary>
    public Action<string> NameChanged { get; set; } = static _ => { };

    public static ServerNeighbours Hooks => Application.Current.State<ServerNeighbours>();
}
