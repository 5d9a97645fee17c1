namespace Arcanith.Game;

/// <summary>What the chat asks of the screens, which register it.</summary>
public sealed class ChatHooks
{
    /// <summary>A message, another player's or the game's own, to show.</summary>
    public Action<MessageData> MessageArrived { get; set; } = static _ => { };

    /// <summary>A short notice over the game, with this text.</summary>
    public Action<string> Toast { get; set; } = static _ => { };

    /// <summary>The chat server ended the session: the dialog that saves and quits.</summary>
    public Action SessionEnded { get; set; } = static () => { };

    /// <summary>The server says a notice is out: show it now.</summary>
    public Action NoticeArrived { get; set; } = static () => { };

    /// <summary>The player is in another channel now.</summary>
    public Action<int> ChannelChanged { get; set; } = static _ => { };

    /// <summary>
    /// The chat room key of the device's language, which the first channel join uses: one of the ten game languages'
    /// keys, or "etc" for any other.
    /// </summary>
    public Func<string> DeviceChatKey { get; set; } = static () => TextParser.LocaleKey;

    /// <summary>The address an appeal against a chat ban is mailed to.</summary>
    public Func<string> SupportMail { get; set; } = static () => "";

    public static ChatHooks Hooks => Application.Current.State<ChatHooks>();
}
