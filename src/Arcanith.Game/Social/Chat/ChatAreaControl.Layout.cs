/*
 * Builds the widgets of the full chat and repaints them from the panel's state. Layout fills the
 * widget fields and is called from Awake, so every Show method relies on it having run. Each Show
 * method redraws one piece from state kept elsewhere: the view filter, the send scope, the two tap
 * modes, the linked item's name or the manager's messages. Rewrite calls them all; a handler that
 * changes one piece of state calls just the one it affects. Message rows are never patched, only
 * rebuilt as a whole.
 */
namespace Arcanith.Game;

public sealed partial class ChatAreaControl
{
    private const float RowsHeight = 640;

    /// <summary>The game's own lines, and the channel's messages.</summary>
    private const string SystemColor = "#ffd24a";
    private const string NormalColor = "#FFFFFF";
    /// <summary>
    /// Fully transparent: a row's button takes this look so that the whole row can be tapped
    /// without drawing a box of its own.
    /// </summary>
    private static readonly BoxStyle Clear = new(Palette.Well.WithAlpha(0)) { Radius = Space.Corner };
    private static readonly BoxStyle Well = new(Palette.Well) { Radius = Space.Corner };

    private Column rows = null!;
    private ScrollView scroll = null!;
    private Label channel = null!;
    private Row filters = null!;
    private readonly ToggleGroup filterGroup = new();
    /// <summary>
    /// Each filter toggle with the scope it stands for, filled by Filter while Layout runs, so that
    /// ShowScope can light the one that matches Scope.
    /// </summary>
    private readonly List<(Toggle Toggle, string Scope)> filterToggles = [];
    private Row modeRow = null!;
    private QVLabel modeExplain = null!;
    private Row tools = null!;
    private Label linkedItem = null!;
    private TextButton scopeButton = null!;
    private TextInput input = null!;

    /// <summary>The rows shown now, oldest first, with the text each shows.</summary>
    public IReadOnlyList<(MessageData Message, Label Text)> Rows => shownRows;

    /// <summary>
    /// Filled by Row and emptied by ShowRows together with the column's children; an entry's index
    /// is the number in its row's name.
    /// </summary>
    private readonly List<(MessageData, Label)> shownRows = [];

    private Layer Layout()
    {
        var layer = PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, "chatting"),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.S)
                {
                    // The arrows only ask for a channel one lower or higher. The label between
                    // them is rewritten by ShowChannel, which Start hooks to the channel change.
                    new IconButton(Art.Icon("back"), Tone.Plain, () => ChangeChannel(-1)).Named("chatChannelDown"),
                    new Label("", TextStyles.Body with { Align = TextAlign.Center })
                        .Wide(170)
                        .Aligned(Align.Center)
                        .Into(out channel),
                    new IconButton(Art.Icon("next"), Tone.Plain, () => ChangeChannel(1)).Named("chatChannelUp"),
                    new Widget().Grow(),
                    new Row(gap: Space.S)
                    {
                        Filter(SocketCommand.AllScope, "all"),
                        Filter(SocketCommand.NormalScope, "nomal"),
                        Filter(SocketCommand.GuildScope, "guild"),
                    }.Into(out filters),
                }.High(Space.Control),
                new Box(Well) { new ScrollView(new Column(gap: Space.XS).Into(out rows)).Into(out scroll) }
                    .Padded(Space.S)
                    .High(RowsHeight),
                new Row(gap: Space.M)
                {
                    new QVLabel(TextStyles.Quiet).Grow().Aligned(Align.Center).Into(out modeExplain),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, "cancel"),
                        Tone.Plain,
                        YellowcardExplainBtnOff
                    ).Named("chatModeOff"),
                }
                    .High(Space.Control)
                    .Into(out modeRow),
                new Row(gap: Space.M)
                {
                    new IconButton(Art.Icon("chat-report"), Tone.Plain, YellowcardReportBtnClicked).Named("chatReport"),
                    new IconButton(Art.Icon("chat-block"), Tone.Plain, IgnoreBtnClicked).Named("chatBlock"),
                    new IconButton(Art.Icon("chat-block-list"), Tone.Plain, () =>
                        ChatIgnoreControl.current.Show()
                    ).Named("chatBlockList"),
                    new Widget().Grow(),
                }
                    .High(Space.Control)
                    .Into(out tools),
                new Label("", TextStyles.Body).Into(out linkedItem),
                new Row(gap: Space.M)
                {
                    new TextButton("", Tone.Plain, ScopeChange).Wide(150).Into(out scopeButton).Named("chatScope"),
                    new TextInput(Well, TextStyles.Body, TextStyles.Quiet)
                    {
                        MaxLength = ChattingUIControl.MaxTyped,
                        Submitted = Send,
                    }
                        .Grow()
                        .Into(out input)
                        .Named("chatAreaInput"),
                    new IconButton(Art.Icon("chat-send"), Tone.Confirm, () => Send(input.Text)).Named("chatSend"),
                }.High(Space.Control),
            },
            () => HideUI(),
            out var card,
            width: 760
        );
        // The card comes out of the build call above, so the animation can only be set up after
        // it.
        PanelWindow.Animate(this, card);
        return layer;
    }

    /// <summary>
    /// Makes one filter tab, joins it to the group and records it for ShowScope. The key names the
    /// caption's text, the scope what the rows are filtered by.
    /// </summary>
    private Toggle Filter(string scope, string key)
    {
        var toggle = filterGroup.Add(new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info), on =>
            {
                // Going dark is ignored: when another tab is chosen, only the tab turned on sets
                // the scope and rebuilds the rows.
                if (on)
                    MessageSetting(scope);
            }) { BasePadding = new Spacing(Space.M, Space.S) }.With(tab => tab.Add(new QVLabel(TextStyles.Button, TextUnit.GetTextUnit(StringFileName.defaults, key)))));
        toggle.Named("chatFilter-" + scope);
        filterToggles.Add((toggle, scope));
        return toggle;
    }

    private void ShowChannel() =>
        channel.Text = ChatText.Escape(
            TextUnit.GetText(StringFileName.defaults, "chatChannel", ChattingManager.current.Channel)
        );

    /// <summary>
    /// Two scopes meet here and may differ: Scope filters what is seen, InputManager's scope
    /// decides where a message goes. With the guild filter lit and the send scope normal, the
    /// button still shows the "nomal" caption.
    /// </summary>
    private void ShowScope()
    {
        var guild = HasGuild;
        // The scope button and the filter are a member's: without a guild there is the channel alone.
        scopeButton.Active = guild;
        filters.Active = guild;
        // Open can change Scope without a tap on a tab, so the lit tab is set again from Scope
        // rather than left as last tapped.
        foreach (var (toggle, scope) in filterToggles)
            toggle.Show(scope == Scope);
        var sendsToGuild = InputManager.current.scope == SocketCommand.GuildScope;
        scopeButton.Text = TextUnit.GetText(StringFileName.defaults, sendsToGuild ? "guild" : "nomal");
        input.Placeholder = TextUnit.GetText(StringFileName.defaults, "chatting");
    }

    /// <summary>
    /// The explanation row and the tool buttons take turns: in a mode the first shows with its
    /// cancel button, otherwise the tools do. With neither mode on, the text falls to
    /// "touchBadChat", but its row is hidden.
    /// </summary>
    private void ShowMode()
    {
        var on = nowYellowCard || nowIgnore;
        modeRow.Active = on;
        tools.Active = !on;
        modeExplain.textUnit = TextUnit.GetTextUnit(
            StringFileName.defaults,
            nowIgnore ? "selectIgnoreUser" : "touchBadChat"
        );
    }

    /// <summary>
    /// An empty name means no item is waiting, and the line is hidden. Send clears the name after a
    /// message is accepted, then calls this to take the line away.
    /// </summary>
    private void ShowLinkedItem()
    {
        linkedItem.Active = LinkedItemName.Length > 0;
        linkedItem.Text =
            LinkedItemName.Length > 0
                ? TextUnit.GetText(StringFileName.defaults, Caption.chatLinkReady, LinkedItemName)
                : "";
    }

    /// <summary>A record passes the filter: the game's own lines always, the rest when the filter is all or theirs.</summary>
    public bool Passes(MessageData message) =>
        message.scope == SocketCommand.AllScope || Scope == SocketCommand.AllScope || message.scope == Scope;

    /// <summary>
    /// Runs on a filter change, on a message that arrives while the panel is open, and from
    /// Rewrite. The list is cleared with the widgets, since it holds their labels and its count
    /// numbers the new rows. Each run also scrolls back to the newest message.
    /// </summary>
    private void ShowRows()
    {
        rows.DestroyChildren();
        shownRows.Clear();
        foreach (var message in ChattingManager.current.Messages)
            if (Passes(message))
                rows.Add(Row(message));
        StartRoutine(ScrollToBottom());
    }

    /// <summary>
    /// The offset is read one frame after the rows are added, not in the call that adds them, so
    /// the layout has a frame to measure the new rows.
    /// </summary>
    private IEnumerable<Wait> ScrollToBottom()
    {
        yield return Wait.Frame;
        scroll.ScrollTo(scroll.MaxOffset);
    }

    /// <summary>What a row shows of a message: the game's own line as it is; a player's as "name: message".</summary>
    public static ChatText.Message RowText(MessageData message)
    {
        // The game's own text is escaped whole and carries no items, so nothing in it can be
        // tapped as a link.
        if (message.IsSystem)
            return new ChatText.Message($"<color={SystemColor}>{ChatText.Escape(message.Text)}</color>", []);
        // A line break someone sent is a blank: every message is one row.
        var read = ChatText.Read(message.message.Replace('\r', ' ').Replace('\n', ' '));
        // The player's own rows take name and position from the current game data; another
        // player's take those stored in the message.
        var name = ChatNames.IsOwn(message)
            ? ChatNames.getUserNameWithLv()
            : ChatNames.getUserNameWithLv(message.name, message.lv);
        // Only the text after the colon gets this colour; the name brings its own. A normal
        // message "hi" ends in ": <color=#FFFFFF>hi</color>".
        var color = message.scope == SocketCommand.GuildScope ? GuildColor : NormalColor;
        // Only the drawn text is replaced. The items stay as read, so the indices in the links
        // still point at them.
        return read with { Drawable = $"{name}: <color={color}>{read.Drawable}</color>" };
    }

    /// <summary>
    /// Builds one message's row and records it in shownRows. A tap on the row goes to RowClicked, a
    /// tap on an item link in its label to ItemClicked.
    /// </summary>
    private Widget Row(MessageData message)
    {
        var text = RowText(message);
        var label = new Label(text.Drawable, TextStyles.Body) { Wrap = true };
        if (text.Items.Count > 0)
            label.LinkTapped = link =>
            {
                // What follows the link prefix is an index into the message's items. With two
                // items, 0 and 1 open one; 2, -1 or text that is no number does nothing.
                if (
                    link.StartsWith(ChatText.ItemLink, StringComparison.Ordinal)
                    && int.TryParse(link.AsSpan(ChatText.ItemLink.Length), out var at)
                    && at >= 0
                    && at < text.Items.Count
                )
                    ItemClicked(message, text.Items[at]);
            };
        // Added before the row is named, so Count - 1 below is this row's own index: the first row
        // is "chatRow0".
        shownRows.Add((message, label));
        return new Button(ButtonLook.Same(Clear), () => RowClicked(message))
        {
            BasePadding = new Spacing(Space.S, Space.XS),
            PressScale = 1,
        }
            .With(row => row.Add(label))
            .Named("chatRow" + (shownRows.Count - 1));
    }
}
