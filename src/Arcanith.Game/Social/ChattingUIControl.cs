namespace Arcanith.Game;

/// <summary>
/// The chat window on the main screen. The player's switch only hides or shows the small chat; the connection is
/// the chat client's, which is not part of the game yet.
/// </summary>
public sealed class ChattingUIControl : Component
{
    public static ChattingUIControl current => Scene.Active.Get<ChattingUIControl>();

    /// <summary>Whether the small chat shows on the main screen.</summary>
    public bool SmallChatShown { get; private set; }

    /// <summary>Applies the chat switch: off hides the small chat, on shows it.</summary>
    public void ChatOff(bool off) => SmallChatShown = !off;
}
