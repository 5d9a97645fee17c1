namespace Arcanith.Game;

/// <summary>How an equipment slot looks: the item on its grade's ground, its level, and its two sockets.</summary>
internal sealed class EquipCellView : Button
{
    private readonly EquipCell cell;
    private readonly Box ground;
    private readonly Image picture;
    private readonly Label level;
    private readonly Box[] sockets = new Box[2];
    private readonly Image[] gems = new Image[2];

    public EquipCellView(EquipCell cell)
        : base(HeroLook.Dark)
    {
        this.cell = cell;
        Name = "slot " + cell.slot;
        Clicked = cell.CellClicked;
        Add(ground = new Box(HeroLook.Slot));
        Add(picture = new Image().Padded(10));
        Add(level = new Label("", HeroLook.Small).Anchored(0, 0).Padded(new Spacing(6, 2)));
        var socketRow = new Row(4).Anchored(1, 1).Padded(6);
        for (var i = 0; i < sockets.Length; i++)
        {
            sockets[i] = new Box(HeroLook.Slot with { Radius = 7, InkWidth = 2 }) { new Image().Into(out gems[i]) }
                .Sized(20, 20);
            socketRow.Add(sockets[i]);
        }
        Add(socketRow);
    }

    public void Render()
    {
        var item = cell.itemObject;
        ground.Style = cell.isNull ? HeroLook.Slot : HeroLook.GradeSlot(item.grade);
        picture.Sprite = cell.isNull ? null : ItemImageContainer.current.getItemImage(item);
        level.Text = cell.itemLv;
        for (var i = 0; i < sockets.Length; i++)
        {
            var gem = cell.socketGems[i];
            sockets[i].Active = gem is not null;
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
    private readonly int num;
    private readonly Label number;
    private readonly Image padlock;

    public SetButton(int num)
        : base(HeroLook.Dark)
    {
        this.num = num;
        Name = "set " + num;
        Clicked = () => EquipSwapControl.current.Clicked(num);
        Add(number = new Label(num.ToString(System.Globalization.CultureInfo.InvariantCulture), HeroLook.ButtonText));
        Add(padlock = new Image(Art.Icon("lock")).Padded(14));
        EquipSwapControl.current.Changed += Render;
        Render();
    }

    private void Render()
    {
        var status = EquipSwapControl.current.btns[num - 1];
        Active = status is not null;
        Look = status == EquipSwapStatus.nowSelected ? HeroLook.Blue : HeroLook.Dark;
        number.Active = status != EquipSwapStatus.notAvailible;
        padlock.Active = status == EquipSwapStatus.notAvailible;
    }
}

/// <summary>The offer of the next set, with its price in fairystones.</summary>
internal sealed class SetOffer : Row
{
    private readonly Label price;

    public SetOffer()
        : base(HeroLook.Gap)
    {
        Name = "set offer";
        Add(new Image(Art.Icon("item-fairystone")).Sized(36, 36));
        Add(price = new Label("", HeroLook.Value).Grow());
        Add(
            new Button(HeroLook.Gold, () => EquipSwapControl.current.BuyBtnClicked())
            {
                new Label(TextUnit.GetText(StringFileName.defaults, Caption.buySet), HeroLook.ButtonText).Padded(
                    new Spacing(16, 8)
                ),
            }.Named("Buy set")
        );
        EquipSwapControl.current.Changed += Render;
        Render();
    }

    private void Render()
    {
        var swap = EquipSwapControl.current;
        Active = swap.BuyShown;
        price.Text = swap.FairystoneText;
    }
}
