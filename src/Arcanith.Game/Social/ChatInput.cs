namespace Arcanith.Game;

/// <summary>The chat input: its item link slots and the link waiting to go with the next message.</summary>
public sealed class InputManager : Component
{
    public static InputManager current => Scene.Active.Get<InputManager>();

    /// <summary>The item link slots of the input; a link needs one.</summary>
    public List<string> itemList { get; } = [""];

    /// <summary>Entry 0 is the pending item link tag, sent with the next message and then cleared.</summary>
    public string[] itemListOptions { get; } = [""];
}

/// <summary>
/// The chat windows. Until the chat is built, the main screen's chat strip stands in for the chat area: a linked
/// item's name shows there until the next message takes it.
/// </summary>
public sealed class ChattingUIControl : Component
{
    public static ChattingUIControl current => Scene.Active.Get<ChattingUIControl>();

    /// <summary>The name box of the chat area; empty until an item is linked.</summary>
    public string LinkedItemName { get; private set; } = "";

    public void ShowItemInfoChat(string itemName)
    {
        if (GameData.UserName.Length == 0)
        {
            PopUp.Show("", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.needNickname), TextUnit.OK);
            return;
        }
        LinkedItemName = itemName;
        MainScreenControl.current.ChatLine.Text = TextUnit.GetText(
            StringFileName.defaults,
            Caption.chatLinkReady,
            itemName
        );
    }
}
