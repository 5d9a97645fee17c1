/*
 * Shows an item linked in chat, from its JSON and its owner's name. Show reads the record first,
 * then setData writes every label and picture, and only then does the panel open. ShowExtras,
 * called from setData, fills what LinkedItemHooks works out: gem pair, myth and bonus lines, and
 * the gem pictures. The same widgets serve every item, so each value is either set or cleared on
 * each showing, and lines with nothing to say are hidden.
 */
namespace Arcanith.Game;

/// <summary>
/// The item of another player's chat link, read only: its name, picture, main value, options and sockets, and whose
/// it is. The record is read before anything opens: one that does not read opens nothing, and a key or index that
/// names no picture shows none.
/// </summary>
public sealed class ChatItemInfoControl : ChatPanel
{
    private Label ItemNameLabel = null!;
    private ItemFrame ItemImage = null!;
    private Label ItemInfoLabel = null!;
    private Label MainOptionTitleLabel = null!;
    private Label MainOptionLabel = null!;
    private Label AttackSpeedLabel = null!;
    private Label OptionLabel = null!;
    private Label SocketLabel = null!;
    private Label GemPairLabel = null!;
    private Label MythLabel = null!;
    private Label BonusLabel = null!;
    private Row SocketObject = null!;
    /// <summary>
    /// Both arrays are indexed by socket number and filled by Socket(0) and Socket(1) in Content.
    /// ShowExtras loops over their length, so a further socket needs larger arrays and another
    /// Socket call together.
    /// </summary>
    private readonly Image[] SocketSlots = new Image[2];
    private readonly Image[] SocketGemImgs = new Image[2];
    private Pips enhanceMarks = null!;
    private Label OwnerNameLabel = null!;

    public static ChatItemInfoControl current => Scene.Active.Get<ChatItemInfoControl>();

    /// <summary>The item on show, as read from its link.</summary>
    public ChatLinkedItem? Shown { get; private set; }

    protected override string TitleKey => "chatItemOwner";

    protected override Widget Content() =>
        new Column(gap: Space.M)
        {
            new Label("", TextStyles.Body with { Color = Palette.Name }).Into(out OwnerNameLabel),
            new Row(gap: Space.M)
            {
                new ItemFrame().Sized(132, 132).Into(out ItemImage),
                new Column(gap: Space.XS)
                {
                    new Label("", TextStyles.Title) { Wrap = true }.Into(out ItemNameLabel),
                    new Label("", TextStyles.Body).Into(out ItemInfoLabel),
                    new Label("", TextStyles.Quiet).Into(out AttackSpeedLabel),
                    new Pips(count: 10).Into(out enhanceMarks),
                }.Grow(),
            },
            new Row(gap: Space.M)
            {
                new Label("", TextStyles.Body).Grow().Aligned(Align.Center).Into(out MainOptionTitleLabel),
                new Label("", TextStyles.Number).Aligned(Align.Center).Into(out MainOptionLabel),
            },
            new Label("", TextStyles.Body) { Wrap = true }.Into(out OptionLabel),
            new Label("", TextStyles.Body) { Wrap = true }.Into(out SocketLabel),
            new Label("", TextStyles.Body) { Wrap = true }.Into(out GemPairLabel),
            new Label("", TextStyles.Body) { Wrap = true }.Into(out MythLabel),
            new Label("", TextStyles.Body) { Wrap = true }.Into(out BonusLabel),
            new Row(gap: Space.M) { Socket(0), Socket(1) }.Into(out SocketObject),
        }.Padded(new Spacing(0, 0, 0, Space.S));

    /// <summary>A socket of the item: the closed socket's mark, or the open one with its gem's picture if it has one.</summary>
    private Widget Socket(int n) =>
        new Layer
        {
            new Box(new BoxStyle(Palette.Rim.WithAlpha(0.35f)) { Radius = 8 }),
            new Image(Art.Icon("socket-add")).Padded(Space.M).Into(out SocketSlots[n]),
            new Image().Padded(Space.S).Into(out SocketGemImgs[n]),
        }
            .Sized(96, 96)
            .Named($"linked socket {n + 1}");

    /// <summary>Opens the panel on an item's JSON and its owner's name; nothing opens for a record that does not read.</summary>
    public void Show(string itemData, string OwnerName)
    {
        // A failed read returns before anything is touched, so Shown and the labels keep the item
        // shown before.
        if (LinkedItemReader.Read(itemData) is not { } item)
        {
            Log.Warning("chat: a linked item that does not read is not shown");
            return;
        }
        Shown = item;
        // Filled before the panel opens, so it does not open on the previous item's values.
        setData(item, OwnerName);
        ShowUIDrillDown();
    }

    private void setData(ChatLinkedItem linked, string owner)
    {
        var item = linked.Item;
        var name = ItemNameControl.current.getItemNameChat(item);
        // The level joins the name only above zero: level 5 gives the name followed by " + 5",
        // level 0 the name alone.
        ItemNameLabel.Text = linked.EnhancedLv > 0 ? name + " + " + linked.EnhancedLv : name;
        ItemNameLabel.Style = ItemNameLabel.Style with { Color = GradeColors.Of(item.grade) };
        // Without a picture the frame is cleared, or it would go on showing the previous item's.
        if (ItemImageContainer.current.getItemImageChat(item) is { } picture)
            ItemImage.Show((int)item.grade, picture, linked.EnhancedLv, false);
        else
            ItemImage.Clear();
        // The text key is the grade and the UI category joined by a dot, so renaming a member of
        // either changes the key that is looked up.
        ItemInfoLabel.Text = TextUnit.GetText(StringFileName.itemCategoryName, $"{item.grade}.{linked.UiCategory}");
        ItemInfoLabel.Style = ItemInfoLabel.Style with { Color = GradeColors.Of(item.grade) };
        // Only these three weapon kinds have a speed line; for others the text is emptied, which
        // also removes the last item's.
        AttackSpeedLabel.Text = linked.UiCategory switch
        {
            Items.UICategory.sword => TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.swordSpeed),
            Items.UICategory.hammer => TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.hammerSpeed),
            Items.UICategory.dagger => TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.daggerSpeed),
            _ => "",
        };
        // One call yields the option lines, the socket lines and the candidates for the main
        // value. The switch below tests gems and non-equipment first and leaves both main labels
        // blank for them. A weapon then shows its attack value, armor its defence, and the
        // remaining equipment the attack value under the title of the option returned in element.
        var lines = OptionExplainText.current.getOptionItemOptionStringChat(
            item,
            out var atp,
            out var defence,
            out var element,
            out var sockets
        );
        (MainOptionTitleLabel.Text, MainOptionLabel.Text) = Items.getCategoryType(item.category) switch
        {
            _ when linked.UiCategory == Items.UICategory.gem || !Items.IsEquipment(item.category) => ("", ""),
            Items.Type.weapon => (OptionTitle(Items.Option.atp), atp),
            Items.Type.armor => (OptionTitle(Items.Option.defence), defence),
            _ => (OptionTitle(element), atp),
        };
        // One option to a line; with none, the label is hidden so that it does not stand empty in
        // the column.
        OptionLabel.Text = string.Join("\n", lines.Select(line => line.optionStr));
        OptionLabel.Active = lines.Count > 0;
        SocketLabel.Text = string.Join("\n", sockets.Select(line => line.option));
        SocketLabel.Active = sockets.Count > 0;
        ShowExtras(linked);
        // The marks count EnhancedCount, while the name above shows EnhancedLv: two separate
        // values of the record. The marks are hidden for anything that is not equipment.
        enhanceMarks.Show(done: linked.EnhancedCount);
        enhanceMarks.Active = Items.IsEquipment(item.category);
        // Escaped because the label reads markup and a player's name is drawn as typed.
        OwnerNameLabel.Text = ChatText.Escape(owner);
    }

    /// <summary>The gem pair, the myth and set lines and the sockets, as the viewer's own gear lights them.</summary>
    private void ShowExtras(ChatLinkedItem linked)
    {
        // The gem pair may be missing and is turned into a list of one or none, so that Lines
        // treats it like the other two.
        var extras = LinkedItemHooks.Hooks.Extras(linked);
        Lines(GemPairLabel, extras.GemPair is { } pair ? [pair] : []);
        Lines(MythLabel, extras.Myth);
        Lines(BonusLabel, extras.Bonuses);
        var category = linked.Item.category;
        // Only equipment other than accessories has the socket row; for the rest it is hidden,
        // though the loop below still resets its pictures.
        SocketObject.Active = Items.IsEquipment(category) && Items.getCategoryType(category) != Items.Type.accessory;
        for (var n = 0; n < SocketSlots.Length; n++)
        {
            // A socket is open if the record lists it, and its gem is looked up separately, so an
            // open one may be empty. With one listed socket and no gems, the first shows neither
            // mark nor gem and the second shows the closed mark.
            var open = n < linked.Sockets.Count;
            var gem = n < extras.Gems.Count ? extras.Gems[n] : null;
            SocketSlots[n].Active = !open;
            SocketGemImgs[n].Active = gem is not null;
            // Set even when null, so a gem of the item shown before does not stay in the slot.
            SocketGemImgs[n].Sprite = gem;
        }
    }

    /// <summary>
    /// Writes the lines one below the other, or hides the label when there are none. Since the text
    /// is always replaced, nothing of the previous item remains.
    /// </summary>
    private static void Lines(Label label, IReadOnlyList<string> lines)
    {
        label.Text = string.Join("\n", lines);
        label.Active = lines.Count > 0;
    }

    /// <summary>
    /// The option's member name is the text key, so the two must stay in step.
    /// </summary>
    private static string OptionTitle(Items.Option option) =>
        TextUnit.GetText(StringFileName.itemOption, option.ToString());
}
