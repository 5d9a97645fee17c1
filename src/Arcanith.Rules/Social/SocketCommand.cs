namespace Arcanith.Game;

/// <summary>
/// The chat's event names and scopes as they go on the wire. Some of them are also keys of texts, which are read
/// where a screen shows them, not here.
/// </summary>
public static class SocketCommand
{
    public const string Message = "message";
    public const string JoinChannel = "joinChannel";
    public const string ChangeChannel = "changeChannel";
    public const string ConnectOn = "connectOn";
    public const string SessionOut = "sessionOut";
    public const string Command = "command";
    public const string SessionDisconnect = "sessionDisconnect";
    public const string NoticeImmediately = "noticeImmediately";

    /// <summary>The scopes of a message: the game's own lines, a language channel, a guild.</summary>
    public const string AllScope = "all";
    public const string NormalScope = "normal";
    public const string GuildScope = "guild";
}
