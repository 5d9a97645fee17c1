namespace Arcanith.Game;

public sealed partial class EnhanceUIControl
{
    /// <summary>The level whose shielded failure would otherwise draw the next outcome with the chance of 22: 0.</summary>
    private const int FirstTableLevel = 23;

    /// <summary>
    /// Applies one attempt once the server has answered. Everything is tested again first, since the answer comes
    /// later: the item must still be held and enhanceable and the balances must still cover the costs fixed at the
    /// tap. A refusal spends nothing and leaves the drawn outcome in place.
    /// </summary>
    private void Apply(string itemId, int gemCost, int infinityCost)
    {
        var held = ItemSavedData.current.getItem(itemId);
        if (held.IsEmpty || itemObject.itemId != itemId || Refused(held, gemCost, infinityCost))
            return;
        var item = itemObject;
        var painLoad = item.getPainLoad.val;
        SpendGems(_gemType, gemCost);
        if (painLoad)
            CurrencyData.current.enhance_gem_infinity -= infinityCost;

        var levelBefore = item.enhancedLv.val;
        var success = item.EnhanceSuccess();
        var control = GameControl.current;
        if (control.isDevMode && control.certainlyEnhance)
            success = true;
        var result =
            success ? EnhanceEffect.EnhanceResult.success
            : UnbrokenItem ? EnhanceEffect.EnhanceResult.fail_unbroken
            : EnhanceEffect.EnhanceResult.fail;
        if (result == EnhanceEffect.EnhanceResult.fail_unbroken && painLoad && levelBefore == FirstTableLevel)
            RedrawAtSameLevel(item);

        var name = ItemNameControl.current.getItemName(item);
        var countBefore = item.enhancedCount.val;
        switch (result)
        {
            case EnhanceEffect.EnhanceResult.fail_unbroken:
                CurrencyData.current.itemUnbrokenShield -= 1;
                item.MakeEnhancFate();
                ItemSavedData.current.ItemDataChange(item);
                break;
            case EnhanceEffect.EnhanceResult.fail when painLoad:
                // Never below level 0: the gem table starts there.
                item.enhancedLv.val = Math.Max(0, levelBefore - 1);
                item.EnhanceFail(enhanceOption);
                if (isArmor)
                    item.EnhanceFail(Items.Option.hp);
                item.MakeEnhancFate();
                ItemSavedData.current.ItemDataChange(item);
                HeroRecheck(item);
                break;
            case EnhanceEffect.EnhanceResult.fail:
                Destroy(item);
                break;
            default:
                Succeeded(item);
                break;
        }

        EnhanceEffect.current.Show(
            result,
            (int)item.grade,
            ItemInfoControl.getEnhacneImage(item),
            countBefore,
            GradeColors.Of(item.grade),
            name,
            ItemImageContainer.current.getItemImage(item),
            beforeVal,
            afterVal,
            AtpTitleLabel.Text,
            painLoad
        );
        if (!control.isDevMode)
            BackupRestoreControl.backupData(null, isManual: false, useFullLoading: true);
    }

    /// <summary>A shield kept the item at the table's first level: the next outcome is drawn with that level's chance.</summary>
    private static void RedrawAtSameLevel(SavedItemObject item)
    {
        SaveData.setInt(0, item.itemId, SavedItemKey.enhance2_);
        item._makeDefaultEnhanceFate();
    }

    private void Succeeded(SavedItemObject item)
    {
        item.enhancedCount.val += 1;
        if (item.enhancedCount.val >= 3)
            MissionData.SetMissionValue(Mission.enhanceItemCount, 1);
        item.enhancedLv.val += 1;
        item.EnhanceItem(enhanceOption, afterVal);
        if (isArmor)
            item.EnhanceItem(Items.Option.hp, afterHpVal);
        if (item.getPainLoad.val)
            item.MakeEnhancFate();
        ItemSavedData.current.ItemDataChange(item);
        HeroRecheck(item);
        FirstMissionData.complete(FirstMission.enhanceItem);
        TimeMissionData.SetMissionValue(TimeMission.enhanceItem, 1);
    }

    /// <summary>A failed ordinary item is gone: its essence is paid and, if it was worn, its slot emptied.</summary>
    private static void Destroy(SavedItemObject item)
    {
        var store = ItemSavedData.current;
        store.removeItemNoEvent(item);
        if (item.equiped != 0)
            HeroEquipData.current.UnEquipRemovedItem(item);
        // Counted again once the slot is empty, so that the gauge and the full bag see the freed place.
        store.InventoryUpgrade();
    }

    private static void HeroRecheck(SavedItemObject item)
    {
        if (HeroEquipData.current.getCurrentEquips().Contains(item.itemId))
            HeroControl.current.heroStatus.EquipmentSetting();
    }
}
