using System.Globalization;

namespace Arcanith.Game;

public sealed partial class ItemInfoControl
{
    private bool dicBtnClicked;

    /// <summary>Shows an item changed elsewhere, when it is the one on screen.</summary>
    public void Refresh(SavedItemObject item)
    {
        if (itemObject.itemId != item.itemId)
            return;
        itemObject = item.Copy();
        SetData();
    }

    /// <summary>Asks before evolving an epic into its myth item; the level is tested here, not by the button.</summary>
    public void MythEvolutionBtnClicked()
    {
        if (!TakesInput || itemObject.grade != Items.Grade.epic || !itemObject.getPainLoad.val)
            return;
        if (itemObject.enhancedLv.val < SavedItemObject.MythEvolutionLevel)
        {
            ToastMessageObject.current.Show(
                InventoryTexts.Defaults(TextUnit.defaults.needMythLv, SavedItemObject.MythEvolutionLevel)
            );
            return;
        }
        var id = itemObject.itemId;
        UseCurrencyPopUp.current.Show(
            InventoryTexts.Defaults(TextUnit.defaults.evolution),
            InventoryTexts.Defaults(
                TextUnit.defaults.evolutionMythExplain,
                NumberFormat.ToNumString(FormulaData.mythUpgradeNeed, NumberFormat.Type.Dot)
            ),
            ItemImageContainer.current.getItemImage(itemObject),
            CurrencyType.gem_enhance_infinity,
            FormulaData.mythUpgradeNeed,
            () => Evolve(id)
        );
    }

    public void MythOptionChangeBtnClicked()
    {
        if (!TakesInput || itemObject.grade != Items.Grade.myth)
            return;
        MythItemOptionChangeControl.current.Show(
            itemObject,
            ItemNameLabel.Text,
            ItemImageContainer.current.getItemImage(itemObject)
        );
    }

    /// <summary>The level swap of the road of pain's items, which this item may take part in.</summary>
    public void EnhanceChangeBtnClicked()
    {
        if (TakesInput)
            EnhanceChangeControl.current.Show();
    }

    /// <summary>Infinity extraction, which takes road of pain epics like this one.</summary>
    public void InfinityExtractBtnClicked()
    {
        if (TakesInput)
            InfinityExtractControl.current.Show();
    }

    /// <summary>Hands the item to the chat as a link that carries its whole saved record.</summary>
    public void ItemLinkToChat()
    {
        if (!TakesInput || GameData.chatOff || InputManager.current.itemList.Count == 0)
            return;
        var grade = itemObject.grade.ToString();
        if (getGradeColor(grade) is null)
            return;
        var name = ItemNameControl.current.getItemName(itemObject);
        var data = SaveData.getCategoryData(itemObject.itemId).ToString();
        InputManager.current.itemListOptions[0] = makeItemTag(data, name, grade);
        // The link keeps the grade's fixed code for other clients; the name on this screen takes the legible one.
        ChattingUIControl.current.ShowItemInfoChat(
            string.Format(
                CultureInfo.InvariantCulture,
                TextUnit.colorTag,
                GradeColors.Of(itemObject.grade),
                "[" + name + "]"
            )
        );
        HideUI();
    }

    /// <summary>Opens the item's encyclopedia entry at the item's level; a second tap within half a second is ignored.</summary>
    public void DictionaryBtnClicked()
    {
        if (!TakesInput || dicBtnClicked || DictionaryTab(itemObject.grade) is not { } tab)
            return;
        dicBtnClicked = true;
        Invoke(dicBtnReset, 0.5f);
        // The entry takes the screen: the item screen makes way rather than stand over it.
        var (key, level) = (itemObject.itemKey, itemObject.enhancedLv.val);
        HideUI();
        var encyclopedia = ItemDicUIControl.current;
        encyclopedia.Show(true);
        encyclopedia.ShowTab(tab);
        encyclopedia.ShowItemDicWithLv(key, level);
    }

    public void dicBtnReset() => dicBtnClicked = false;

    private static ItemDicUIControl.GradeSelect? DictionaryTab(Items.Grade grade) =>
        grade switch
        {
            Items.Grade.legend => ItemDicUIControl.GradeSelect.legend,
            Items.Grade.set => ItemDicUIControl.GradeSelect.set,
            Items.Grade.epic => ItemDicUIControl.GradeSelect.epic,
            Items.Grade.myth => ItemDicUIControl.GradeSelect.myth,
            _ => null,
        };

    private void Evolve(string itemId)
    {
        var wallet = CurrencyData.current;
        if (wallet.enhance_gem_infinity < FormulaData.mythUpgradeNeed)
        {
            ToastMessageObject.current.Show(InventoryTexts.Defaults(TextUnit.defaults.notEnoughInfinityGem));
            return;
        }
        // The store's record decides: the item may have gone or changed while the question was open.
        var held = ItemSavedData.current.getItem(itemId);
        if (
            held.IsEmpty
            || held.grade != Items.Grade.epic
            || !held.getPainLoad.val
            || held.enhancedLv.val < SavedItemObject.MythEvolutionLevel
        )
            return;
        wallet.enhance_gem_infinity -= FormulaData.mythUpgradeNeed;
        var epicName = ItemNameLabel.Text;
        var epicSprite = ItemImageContainer.current.getItemImage(held);
        held.MythItemEvolution();
        ItemSavedData.current.ItemDataChange(held);
        itemObject = held.Copy();
        SetData();
        InventoryControl.current.ReloadCell();
        if (held.equiped != 0)
        {
            if (Items.getCategoryType(held.category) == Items.Type.weapon)
                HeroControl.current.SetWeapon(held);
            HeroControl.current.heroStatus.EquipmentSetting();
        }
        MythItemEvolveEffectControl.current.Show(
            epicName,
            epicSprite,
            ItemNameLabel.Text,
            ItemImageContainer.current.getItemImage(held)
        );
    }
}
