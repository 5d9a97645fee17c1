namespace Arcanith.Game;

/// <summary>
/// What the player sees of the chat: the one-line small chat under the battlefield. The chat switch of the settings
/// only hides it; the connection stays.
/// </summary>
public sealed class ChattingUIControl : Component
{
    private QVLabel? smallChat;
    private IMainScreen? screen;

    public static ChattingUIControl current => Scene.Active.Get<ChattingUIControl>();

    /// <summary>The small chat is on screen.</summary>
    public bool SmallChatShown => smallChat?.ActiveInScene == true;

    /// <summary>The line the small chat shows.</summary>
    public string LastLine => smallChat?.Text ?? "";

    /// <summary>Applies the chat switch: hides the small chat when off, shows it when on.</summary>
    public void ChatOff(bool off)
    {
        var chat = ChattingManager.current;
        if (chat.yetConnected)
        {
            SocketController.current.Connect();
            chat.StartRoutine(chat.ConnectChattingServer());
        }
        else
            chat.ChatConnect();
        if (off)
            HideSmallChat();
        else
            ShowSmallChat();
    }

    public void ShowSmallChat()
    {
        if (smallChat is null)
            return;
        smallChat.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.mannerChattingPlease);
        screen?.ShowChatLine(true);
    }

    public void HideSmallChat() => screen?.ShowChatLine(false);

    /// <summary>The name box of the chat area; empty until an item is linked.</summary>
    public string LinkedItemName { get; private set; } = "";

    /// <summary>
    /// An item linked from its screen: the full chat opens with it, to go with the next message. A player without a
    /// chat name is told to take one first.
    /// </summary>
    public void ShowItemInfoChat(string itemName)
    {
        if (GameData.UserName.Length == 0)
        {
            PopUp.Show("", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.needNickname), TextUnit.OK);
            return;
        }
        LinkedItemName = itemName;
        ChatAreaControl.current.ShowItemInfoChat(itemName);
        // The small chat says so too, for when the full chat is closed before sending.
        if (smallChat is null)
            return;
        smallChat.textUnit = TextUnit.GetTextUnit(StringFileName.defaults, Caption.chatLinkReady, itemName);
        screen?.ShowChatLine(true);
    }

    /// <summary>Opens the full chat from the strip.</summary>
    public void ShowTotalChat()
    {
        LinkedItemName = "";
        ChatAreaControl.current.ShowTotalChat();
    }

    /// <summary>The latest message, unless the player turned the chat off.</summary>
    public void SetLastLine(string lastLine)
    {
        if (!GameData.chatOff && smallChat is not null)
            smallChat.text = lastLine;
    }

    /// <summary>The game's own line as the last line, following a change of language.</summary>
    private void ShowWords(TextUnit words)
    {
        if (!GameData.chatOff && smallChat is not null)
            smallChat.textUnit = words;
    }

    /// <summary>
    /// A player's message as the last line, "name: message". What they typed shows as typed; the game's own item link
    /// in it stays a link.
    /// </summary>
    public void ShowReceived(string displayName, string message)
    {
        // A player who has not taken a name yet speaks as a guest.
        var name = displayName.Length > 0 ? displayName : TextUnit.GetText(StringFileName.defaults, GuestName);
        SetLastLine(ChatText.Escape(name) + ": " + ChatText.Read(message).Drawable);
    }

    private const string GuestName = "chatGuest";

    /// <summary>The chat's own line in the strip: Enter sends what it holds.</summary>
    public TextInput? ChatInput { get; private set; }

    /// <summary>A message that came in: the game's own line as it is, another player's as "name: message".</summary>
    private void Arrived(MessageData message)
    {
        if (message.words is { } words)
            ShowWords(words);
        else if (message.IsSystem)
            SetLastLine(ChatText.Escape(message.message));
        else
            ShowReceived(message.name, message.message);
        ChatAreaControl.current.Arrived(message);
    }

    private void Send(string typed)
    {
        if (InputManager.current.Done(typed) && ChatInput is not null)
            ChatInput.Text = "";
    }

    private void SessionEnded()
    {
        PopUp.Show(
            "",
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.sessionDisconnect),
            TextUnit.OK,
            () => UIPanelControl.current.ApplicationQuit()
        );
    }

    // Hidden until the start button applies the player's switch.
    protected override void Start()
    {
        var hooks = ChatHooks.Hooks;
        hooks.MessageArrived = Arrived;
        hooks.Toast = UIToastMessage.ShowMessage;
        hooks.SessionEnded = SessionEnded;
        hooks.NoticeArrived = static () => NoticeNotify.current.Open();
        if (MainScreenNeighbours.Hooks.Find() is not { } main)
            return;
        screen = main;
        smallChat = main.ChatLine;
        ChatInput = new TextInput(
            new BoxStyle(Palette.Well) { Radius = Space.Corner },
            TextStyles.Body,
            TextStyles.Quiet
        )
        {
            MaxLength = MaxTyped,
            Submitted = Send,
        }
            .Wide(main.ChatInputRoom - Space.L - Space.Control - Space.S)
            .High(Space.Control)
            .Anchored(1, 0.5f)
            .With(input => input.Position = new Vector2(-Space.Control - Space.S, 0))
            .Named("chatInput");
        main.ChatStrip.Add(ChatInput);
        // The button keeps its place at the line's right end, and stays in reach while the guide's talk box
        // stands in the strip, which grows for it.
        var open = new IconButton(Art.Icon("chat"), Tone.Plain, ShowTotalChat)
            .Sized(Space.Control, Space.Control)
            .Anchored(1, 0)
            .Named("chatOpen");
        main.ChatStrip.Add(open);
        main.ChatButton = open;
        main.ShowChatLine(false);
        WriteHint();
        Localize.LocalChangeEvent += WriteHint;
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= WriteHint;
        base.OnDestroy();
    }

    // The hint follows the language: written at start and again on each change, not on every frame.
    private void WriteHint()
    {
        if (ChatInput is { } input)
            input.Placeholder = TextUnit.GetText(StringFileName.defaults, ChatHint);
    }

    private const string ChatHint = "chatting";

    /// <summary>The longest line a player may type.</summary>
    public const int MaxTyped = 200;
}
