/*
 * Lists the blocked players and lets each be unblocked after a confirmation. SetCell rebuilds the
 * whole list from ChatIgnoreData, both when Show opens the panel and when the data raises Changed.
 * The delete button therefore only asks and removes the player from the data; it does not touch
 * the rows itself.
 */
namespace Arcanith.Game;

/// <summary>The players this one has blocked, each with its button to unblock.</summary>
public sealed class ChatIgnoreControl : ChatPanel
{
    private Column rows = null!;
    private QVLabel empty = null!;

    public static ChatIgnoreControl current => Scene.Active.Get<ChatIgnoreControl>();

    protected override string TitleKey => "ignoreUserList";

    protected override Widget Content() =>
        new Layer
        {
            new ScrollView(new Column(gap: Space.S).Into(out rows)),
            new QVLabel(
                TextStyles.Quiet with
                {
                    Align = TextAlign.Center,
                },
                TextUnit.GetTextUnit(StringFileName.defaults, "ignoreUser")
            )
                .Anchored(0.5f, 0.5f)
                .Into(out empty),
        }.High(520);

    /// <summary>
    /// Keeps the list current when a player is blocked or unblocked elsewhere, not only when the
    /// panel is opened.
    /// </summary>
    protected override void Start() => ChatIgnoreData.current.Changed += SetCell;

    public void Show()
    {
        ShowUIDrillDown();
        SetCell();
    }

    /// <summary>
    /// Old rows are destroyed first, or each call would append the list again. The notice in the
    /// middle shows only when the list has no entries.
    /// </summary>
    public void SetCell()
    {
        rows.DestroyChildren();
        var list = ChatIgnoreData.current.Items;
        foreach (var item in list)
            rows.Add(Row(item));
        empty.Active = list.Count == 0;
    }

    private static Widget Row(ChatIgnoreData.Item item) =>
        new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.M)
            {
                new Label(ChatText.Escape(item.userName), TextStyles.Body).Grow().Aligned(Align.Center),
                new TextButton(TextUnit.GetTextUnit(StringFileName.defaults, "ignoreChatDelete"), Tone.Danger, () =>
                    DeleteBtnClicked(item)
                ),
            }.Padded(Space.M),
        };

    /// <summary>
    /// Nothing is removed until the player answers yes; the entry is removed by both name and id.
    /// </summary>
    private static void DeleteBtnClicked(ChatIgnoreData.Item item) =>
        PopUp.Show(
            "",
            TextUnit.GetText(StringFileName.defaults, "ignoreChatDeleteConfirm", item.userName),
            TextUnit.Yes,
            () => ChatIgnoreData.current.RemoveUser(item.userName, item.userId),
            TextUnit.No,
            null
        );
}
