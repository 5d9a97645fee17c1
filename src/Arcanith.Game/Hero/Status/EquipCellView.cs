/*
 * Draws the slots of the equipment grid and the controls for choosing and buying equipment sets.
 * EquipCellView reads an EquipCell and passes clicks back to it; the cell raises no event, so
 * Render must be called after its data changes. SetButton and SetOffer instead redraw on
 * EquipSwapControl.Changed, to which they subscribe in their constructors, so that control has to
 * exist before they are built.
 */
namespace Arcanith.Game;

/// <summary>An equipment slot: the item's frame with its two socket marks, or an empty well.</summary>
internal sealed class EquipCellView : ItemFrame
{
    private readonly EquipCell cell;
    /// <summary>
    /// The frames and the gem pictures run parallel to cell.socketGems, so their length must not
    /// exceed its two places.
    /// </summary>
    private readonly Box[] sockets = new Box[2];
    private readonly Image[] gems = new Image[2];

    /// <summary>
    /// The with expression makes a copy, so the shared empty look keeps its own radius.
    /// </summary>
    private static readonly BoxStyle SocketStyle = Grades.Empty with { Radius = 9 };

    public EquipCellView(EquipCell cell)
    {
        this.cell = cell;
        Name = cell.slot == Items.Equip.weapon ? TutorialTargets.swordCell : "slot " + cell.slot;
        Clicked = cell.CellClicked;
        var socketRow = new Row(Space.XS).Anchored(0, 1).With(row => row.Position = new Vector2(8, -8));
        for (var i = 0; i < sockets.Length; i++)
            socketRow.Add(sockets[i] = new Box(SocketStyle) { new Image().Into(out gems[i]) }.Sized(22, 22));
        Add(socketRow);
    }

    public void Render()
    {
        var item = cell.itemObject;
        if (cell.isNull)
            Clear();
        else
            Show((int)item.grade, ItemImageContainer.current.getItemImage(item), item.enhancedLv.val, item.isLock);
        for (var i = 0; i < sockets.Length; i++)
        {
            // A null gem hides the frame, while a name that parses to no item key keeps the frame
            // and clears any earlier picture. An item with one bored socket gives a name and a
            // null, so one frame shows.
            var gem = cell.socketGems[i];
            sockets[i].Active = !cell.isNull && gem is not null;
            gems[i].Sprite =
                gem is not null && Items.TryParse<Items.Key>(gem, out var key)
                    ? ItemImageContainer.current.getItemImage(key)
                    : null;
        }
    }
}

/// <summary>One of the five set buttons under the equipment grid.</summary>
internal sealed class SetButton : Button
{
    /// <summary>
    /// Counts from 1, while btns is indexed from 0: button 1 reads btns[0].
    /// </summary>
    private readonly int num;
    private readonly Label number;
    private readonly Image padlock;

    public SetButton(int num)
        : base(ToneLooks.Of(Tone.Plain))
    {
        this.num = num;
        Name = "set " + num;
        Clicked = () => EquipSwapControl.current.Clicked(num);
        Add(
            number = new Label(
                num.ToString(System.Globalization.CultureInfo.InvariantCulture),
                TextStyles.Button
            ).Anchored(0.5f, 0.5f)
        );
        Add(padlock = new Image(Art.Icon("lock")).Sized(32, 32).Anchored(0.5f, 0.5f));
        EquipSwapControl.current.Changed += Render;
        Render();
    }

    private void Render()
    {
        // Null hides the button, notAvailible swaps the number for the padlock, nowSelected gives
        // the Info look, and any other status shows the number on the plain look.
        var status = EquipSwapControl.current.btns[num - 1];
        Active = status is not null;
        Look = status == EquipSwapStatus.nowSelected ? ToneLooks.Of(Tone.Info) : ToneLooks.Of(Tone.Plain);
        number.Active = status != EquipSwapStatus.notAvailible;
        padlock.Active = status == EquipSwapStatus.notAvailible;
    }
}

/// <summary>The offer of the next set, with its price in fairystones.</summary>
internal sealed class SetOffer : Row
{
    private readonly Label price;

    public SetOffer()
        : base(Space.S)
    {
        Name = "set offer";
        Add(new Image(Art.Icon("item-fairystone")).Sized(36, 36));
        Add(price = new Label("", HeroLook.LineValue).Grow());
        Add(
            new Button(ToneLooks.Of(Tone.Primary), () => EquipSwapControl.current.BuyBtnClicked())
            {
                new QVLabel(TextStyles.Button, TextUnit.GetTextUnit(StringFileName.defaults, Caption.buySet)).Padded(
                    new Spacing(16, 8)
                ),
            }.Named("Buy set")
        );
        EquipSwapControl.current.Changed += Render;
        // Changed reports only what happens after subscribing, so the present state is drawn here.
        Render();
    }

    private void Render()
    {
        var swap = EquipSwapControl.current;
        Active = swap.BuyShown;
        price.Text = swap.FairystoneText;
    }
}
