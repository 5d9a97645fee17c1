using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// Rerolls one myth option of a myth item for infinity gems. The price grows with each reroll of that item, up to a
/// ceiling; a store product resets the item's count.
/// </summary>
public sealed partial class MythItemOptionChangeControl : UIPanelBack
{
    private static readonly Items.Option[] StatOptions =
    [
        Items.Option.strength,
        Items.Option.dex,
        Items.Option.intelligent,
        Items.Option.stamina,
    ];

    public static MythItemOptionChangeControl current => Scene.Active.Get<MythItemOptionChangeControl>();

    /// <summary>The reset product's id in the running edition.</summary>
    public static string resetInAppKey => OptionResetOffer.InAppKey;

    /// <summary>A copy of the item shown.</summary>
    public SavedItemObject itemObject { get; private set; } = SavedItemObject.Empty;

    /// <summary>The chosen myth slot; kept between openings while the item has it.</summary>
    public int selectedIndex { get; private set; }

    protected override void Awake()
    {
        Node.Order = InventoryLook.ShowOrder;
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(SavedItemObject item, string itemName, Sprite itemIcon)
    {
        if (item.grade != Items.Grade.myth)
            return;
        itemObject = item.Copy();
        var reset = TakePendingReset();
        ShowUIDrillDown();
        // A slot chosen on another item may be past the end of this one's options.
        if (selectedIndex >= itemObject.MythItemOptions.Count)
            selectedIndex = 0;
        RandOptionBaseSetting();
        ItemNameLabel.Text = itemName;
        ItemIcon.Show((int)item.grade, itemIcon, item.enhancedLv.val, item.isLock);
        SetCell();
        SetSelected(selectedIndex);
        SetAmountLabel();
        ResetBtn.Active = StoreControl.current.IsOpen;
        if (reset)
            BackUp();
    }

    /// <summary>Bought resets that no item has taken yet; they wait in the save.</summary>
    public static int PendingResets
    {
        get => new QVSecureInt(PendingCategory, PendingKey).val;
        set
        {
            var stored = new QVSecureInt(PendingCategory, PendingKey);
            stored.val = Math.Max(0, value);
        }
    }

    private const string PendingCategory = "mythItemOption";
    private const string PendingKey = "pendingReset";

    // A waiting reset goes to the item being opened when it has changes to reset.
    private bool TakePendingReset()
    {
        var held = ItemSavedData.current.getItem(itemObject.itemId);
        if (PendingResets <= 0 || held.IsEmpty || held.mythItemChangeCount.val <= 0)
            return false;
        held.mythItemChangeCount.val = 0;
        ItemSavedData.current.ItemDataChange(held);
        itemObject = held.Copy();
        PendingResets--;
        return true;
    }

    public void SetSelected(int index)
    {
        selectedIndex = index;
        foreach (var cell in RandOpCells)
            cell.Selected = cell.index == index;
    }

    public void OptionChangeBtnClicked()
    {
        if (!TakesInput || selectedIndex >= itemObject.MythItemOptions.Count)
            return;
        var option = itemObject.MythItemOptions[selectedIndex];
        var row = RandOpCells[selectedIndex];
        // The row shown must still be the option held.
        if (row.optionValue._option != option._option || row.optionValue.optionVal != option.optionVal)
            return;
        var price = FormulaData.mythItemOpChangeAmount(itemObject.mythItemChangeCount.val);
        if (CurrencyData.current.enhance_gem_infinity < price)
            return;
        var id = itemObject.itemId;
        var slot = selectedIndex;
        PopUp.Show(
            "",
            InventoryTexts.Defaults(
                TextUnit.defaults.RandOptionChageItemWarn,
                InventoryTexts.OptionValue(option),
                price
            ),
            TextUnit.Yes,
            () => CheckInternetAccess.current.AccessCheck(() => Change(id, slot, price)),
            TextUnit.No,
            null
        );
    }

    public void ResetBtnClicked()
    {
        if (TakesInput)
            OptionResetOffer.Ask(forItem: true);
    }

    /// <summary>
    /// A bought reset: the next reroll of the item shown costs the first price again. With no item on the screen (a
    /// mail, or a purchase completed after a restart) it waits in the save for the next item opened here that has
    /// changes to reset.
    /// </summary>
    public void ResetChangeCount()
    {
        var held = ItemSavedData.current.getItem(itemObject.itemId);
        if (!NowThisPanelShow || held.IsEmpty)
        {
            PendingResets++;
            BackUp();
            return;
        }
        held.mythItemChangeCount.val = 0;
        ItemSavedData.current.ItemDataChange(held);
        itemObject = held.Copy();
        ItemInfoControl.current.Refresh(held);
        SetAmountLabel();
        BackUp();
    }

    public void BackUp() => BackupRestoreControl.backupData(null, isManual: false, useFullLoading: false);

    /// <summary>
    /// The reroll, once the server has answered. The store's record is read again and the balance tested again,
    /// since both may have changed while the dialog and the check were open.
    /// </summary>
    private void Change(string itemId, int slot, int price)
    {
        var held = ItemSavedData.current.getItem(itemId);
        var wallet = CurrencyData.current;
        if (
            held.IsEmpty
            || held.grade != Items.Grade.myth
            || slot >= held.MythItemOptions.Count
            || FormulaData.mythItemOpChangeAmount(held.mythItemChangeCount.val) != price
            || wallet.enhance_gem_infinity < price
        )
            return;
        wallet.enhance_gem_infinity -= price;
        held.MythOptionChange(slot);
        ItemSavedData.current.ItemDataChange(held);
        // Shown at once: the backup that follows may fail, and the screen must not keep the old option or price.
        if (itemObject.itemId == itemId)
        {
            itemObject = held.Copy();
            dataReset();
            SetAmountLabel();
        }
        if (held.equiped != 0)
            HeroControl.current.heroStatus.EquipmentSetting();
        ItemInfoControl.current.Refresh(held);
        BackupRestoreControl.backupData(null, isManual: false, useFullLoading: true);
    }

    public void dataReset()
    {
        AudioSourcePool.AudioPlay(SfxEffect.button);
        SetCell();
        SetSelected(selectedIndex);
    }

    public void SetCell()
    {
        var options = itemObject.MythItemOptions;
        for (var i = 0; i < RandOpCells.Length; i++)
        {
            RandOpCells[i].Active = i < options.Count;
            if (i < options.Count)
                RandOpCells[i].SetDataItem(options[i], i);
        }
    }

    public void SetAmountLabel()
    {
        InfinityAmountLabel.Text = NumberFormat.ToNumString(
            FormulaData.mythItemOpChangeAmount(itemObject.mythItemChangeCount.val),
            NumberFormat.Type.Dot
        );
        OptionChangeCountLabel.Text =
            InventoryTexts.Defaults(TextUnit.defaults.changeCount) + " " + itemObject.mythItemChangeCount.val;
    }

    /// <summary>The options a reroll can draw, with their ranges; stat ranges follow the item's level.</summary>
    public void RandOptionBaseSetting()
    {
        var rows = MythItemData.current.GetMythList(itemObject.category);
        for (var i = 0; i < RandOptionBaseStrings.Length; i++)
        {
            RandOptionBaseStrings[i].Active = i < rows.Count;
            if (i >= rows.Count)
                continue;
            var (option, min, max) = rows[i];
            double low = min,
                high = max;
            if (StatOptions.Contains(option))
            {
                low = Math.Ceiling(
                    FormulaData.EnhanceItemOptionVal(min, itemObject.enhancedLv.val, option, itemObject.category)
                );
                high = Math.Ceiling(
                    FormulaData.EnhanceItemOptionVal(max, itemObject.enhancedLv.val, option, itemObject.category)
                );
            }
            var range = low.ToString(CultureInfo.InvariantCulture) + "-" + high.ToString(CultureInfo.InvariantCulture);
            RandOptionBaseStrings[i].Text = TextUnit.GetText(StringFileName.itemOptionValue, option.ToString(), range);
        }
    }
}
