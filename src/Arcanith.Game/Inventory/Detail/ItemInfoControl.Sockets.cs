namespace Arcanith.Game;

public sealed partial class ItemInfoControl
{
    /// <summary>The option lines of the two sockets, as they were when the socket was chosen.</summary>
    public List<string> soketStr1 { get; } = [];
    public List<string> soketStr2 { get; } = [];

    public void BoreSocket1()
    {
        if (!TakesInput || itemObject.sockets.Count > 0)
            return;
        AskForSocket(1, FormulaData.SocketAmount1);
    }

    /// <summary>With no socket open yet, the second button sells the first.</summary>
    public void BoreSocket2()
    {
        if (!TakesInput)
            return;
        if (itemObject.sockets.Count != 1)
        {
            BoreSocket1();
            return;
        }
        AskForSocket(2, FormulaData.SocketAmount2);
    }

    public void SocketSetBtn1Clicked() => SelectSocket(1);

    /// <summary>Socket 1 is always filled first.</summary>
    public void SocketSetBtn2Clicked() => SelectSocket(itemObject.sockets is [SavedItemObject.EmptySocket, ..] ? 1 : 2);

    /// <summary>The bag turns to its gems; an open status panel makes way for it.</summary>
    public void showGemView()
    {
        ItemSelectToggleControl.current.changeCategory(Items.UICategory.gem);
        if (StatusEquipUIControl.current.NowThisPanelShow)
        {
            BottomMask.Active = false;
            StatusEquipUIControl.current.HideUI();
            Dock(false);
        }
    }

    public void HideGemSelect()
    {
        ClearSocketSelection();
        if (GemSelectControl.current.NowThisPanelShow)
            GemSelectControl.current.HideUI();
    }

    public void SetDataAfterSocketIn()
    {
        SetData();
        ThrowBtnObject.Active = false;
    }

    /// <summary>Forgets the chosen socket without closing the gem list (which is closing itself).</summary>
    public void ClearSocketSelection()
    {
        nowSelectSocketNum = 0;
        GemSelectEdge.Active = false;
        StepAside(false);
    }

    private void AskForSocket(int socket, int price) =>
        UseCurrencyPopUp.current.Show(
            InventoryTexts.Defaults(TextUnit.defaults.boreSocketTitle),
            InventoryTexts.Defaults(TextUnit.defaults.boreSocket),
            ItemImageContainer.current.getItemImage(itemObject),
            CurrencyType.fairystone,
            price,
            () => BuySocket(socket, price)
        );

    private void BuySocket(int socket, int price)
    {
        // The item may have changed or gone while the dialog was open: the store's record decides.
        var held = ItemSavedData.current.getItem(itemObject.itemId);
        if (held.IsEmpty || held.sockets.Count != socket - 1)
            return;
        if (!CurrencyData.current.UseFairystone(price))
            return;
        held.AddSocket(socket);
        ItemSavedData.current.ItemDataChange(held);
        itemObject = held;
        BoreSocketBtns[socket - 1].Active = false;
        SocketSetBtns[socket - 1].Active = true;
        AudioSourcePool.AudioPlay(SfxEffect.itemSocketOn);
    }

    private void SelectSocket(int socket)
    {
        if (!TakesInput || itemObject.sockets.Count < socket)
            return;
        nowSelectSocketNum = socket;
        GemSelectEdge.Active = true;
        GemSelectEdge.Position = new Vector2((socket - 1) * SocketStep, 0);
        showGemView();
        var lines = socket == 1 ? soketStr1 : soketStr2;
        lines.Clear();
        for (var i = 0; i < SocketOptionCells.Length; i++)
        {
            if (SocketOptionCells[i].Active && SocketOptionCells[i].socketNum == socket)
                lines.Add(SocketOptionCells[i].Text);
        }
        InventoryControl.current.ShowBagTab();
        GemSelectControl.current.Show(lines);
        ThrowBtnObject.Active = false;
        // The screen steps aside while the gem is chosen: the list above says what the gem will replace, and the
        // bag's gems below must be in sight and in reach, however tall the screen has grown.
        StepAside(true);
    }
}
