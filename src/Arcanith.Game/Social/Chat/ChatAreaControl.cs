namespace Arcanith.Game;

/// <summary>
/// The full chat: the last messages of the channel and, for a member, the guild, filtered by scope; the channel,
/// the send scope and the input; and the two modes in which a tapped message is reported or its sender blocked. A
/// tap on an item link in a message, and only on it, opens the linked item.
/// </summary>
public sealed partial class ChatAreaControl : UIPanelBack
{
    public const int Order = 820;

    /// <summary>Sent messages of the guild scope, and rows of it, are drawn in this colour.</summary>
    public const string GuildColor = "#EC00E7";

    public static ChatAreaControl current => Scene.Active.Get<ChatAreaControl>();

    /// <summary>The scope the rows are filtered by: all, normal or guild.</summary>
    public string Scope { get; private set; } = SocketCommand.AllScope;

    /// <summary>A tapped message is reported.</summary>
    public bool nowYellowCard { get; private set; }

    /// <summary>A tapped message's sender is blocked.</summary>
    public bool nowIgnore { get; private set; }

    /// <summary>The name of the item that goes with the next message, shown beside the input; empty for none.</summary>
    public string LinkedItemName { get; private set; } = "";

    private static bool HasGuild => Guild.current.HasGuild;

    protected override void Awake()
    {
        Node.Order = Order;
        BackgroundObject ??= Node.AddChild(Layout());
        base.Awake();
    }

    protected override void Start()
    {
        ChatHooks.Hooks.ChannelChanged = _ => ShowChannel();
        RewriteOnLanguageChange(Rewrite);
    }

    /// <summary>Opens the full chat; bans and a missing name are refused first, as the input would refuse them.</summary>
    public void ShowTotalChat()
    {
        // Barred from the chat, the player may read the reports that barred them.
        if (GameData.chatBan && !GameData.banIgnore)
        {
            PopUp.Show(
                "",
                TextUnit.GetText(StringFileName.defaults, "chatBanAlert"),
                TextUnit.GetText(StringFileName.defaults, "chatBanReport"),
                () => ChatBanReportControl.current.Show(),
                TextUnit.OK,
                null
            );
            return;
        }
        if (GameData.isBan)
        {
            PopUp.Show("", TextUnit.GetText(StringFileName.defaults, "banUser"), TextUnit.OK);
            return;
        }
        if (GameData.UserName.Length == 0)
        {
            PopUp.Show("", TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.needNickname), TextUnit.OK);
            return;
        }
        // Opened without an item, a waiting link is dropped.
        InputManager.current.itemListOptions[0] = "";
        Open("");
    }

    /// <summary>Opens the full chat with an item that goes with the next message.</summary>
    public void ShowItemInfoChat(string itemName) => Open(itemName);

    private void Open(string itemName)
    {
        nowYellowCard = false;
        LinkedItemName = itemName;
        // Without a guild, the player sends and sees the channel alone.
        if (!HasGuild)
        {
            InputManager.current.scope = SocketCommand.NormalScope;
            Scope = SocketCommand.NormalScope;
        }
        if (!NowThisPanelShow)
            ShowUIDrillDown();
        Rewrite();
    }

    public void TotalChatOff() => HideUI();

    /// <summary>The view filter, by the scope's name.</summary>
    public void MessageSetting(string scope)
    {
        Scope = scope;
        ShowRows();
    }

    /// <summary>Turns the send scope between the channel and the guild.</summary>
    public void ScopeChange()
    {
        var input = InputManager.current;
        input.scope =
            input.scope == SocketCommand.GuildScope || !HasGuild ? SocketCommand.NormalScope : SocketCommand.GuildScope;
        ShowScope();
    }

    public void YellowcardReportBtnClicked()
    {
        nowYellowCard = true;
        nowIgnore = false;
        ShowMode();
    }

    public void IgnoreBtnClicked()
    {
        nowIgnore = true;
        nowYellowCard = false;
        ShowMode();
    }

    public void YellowcardExplainBtnOff()
    {
        nowYellowCard = nowIgnore = false;
        ShowMode();
    }

    /// <summary>A message came in: its row, if the filter lets it through.</summary>
    public void Arrived(MessageData message)
    {
        if (NowThisPanelShow)
            ShowRows();
    }

    /// <summary>A row was tapped: a report or a block in their modes; the player's own rows and the game's take neither.</summary>
    public void RowClicked(MessageData message)
    {
        var shown = RichText
            .Plain(ChatText.Read(message.message).Drawable)
            .Replace("\u2060", "", StringComparison.Ordinal);
        if (message.IsSystem || ChatNames.IsOwn(message))
            return;
        var name = ChatNames.Named(message.name);
        if (nowYellowCard)
            ChatYellowCardControl.current.Show(message.userID, name, name + ":" + shown);
        else if (nowIgnore)
            PopUp.Show(
                "",
                TextUnit.GetText(StringFileName.defaults, "ignoreConfirm", name),
                TextUnit.Yes,
                () =>
                {
                    ChatIgnoreData.current.AddUser(name, message.userID);
                    YellowcardExplainBtnOff();
                },
                TextUnit.No,
                null
            );
    }

    /// <summary>A tap on an item link of a message: the item as its owner sent it.</summary>
    public void ItemClicked(MessageData message, System.Text.Json.Nodes.JsonObject record) =>
        ChatItemInfoControl.current.Show(record.ToJsonString(), ChatNames.Named(message.name));

    public void ChangeChannel(int by) => ChattingManager.current.ChangeChannel(ChattingManager.current.Channel + by);

    private void Send(string typed)
    {
        if (!InputManager.current.Done(typed))
            return;
        input.Text = "";
        LinkedItemName = "";
        ShowLinkedItem();
    }

    private void Rewrite()
    {
        ShowChannel();
        ShowScope();
        ShowMode();
        ShowLinkedItem();
        ShowRows();
    }
}
