namespace Arcanith.Game;

public sealed partial class EnhanceUIControl
{
    /// <summary>
    /// Applies one attempt once the server has answered, by the enhancement rules, and shows its outcome. The rules
    /// test everything again first, since the answer comes later; a refusal spends nothing and leaves the drawn
    /// outcome in place.
    /// </summary>
    private void Apply(string itemId, int gemCost, int infinityCost)
    {
        if (itemObject.itemId != itemId)
            return;
        var item = itemObject;
        var painLoad = item.getPainLoad.val;
        var name = ItemNameControl.current.getItemName(item);
        var control = GameControl.current;
        var gains = new EnhanceGains(enhanceOption, afterVal, isArmor ? afterHpVal : null);
        var attempt = EnhanceRules.current.Attempt(
            item,
            gemCost,
            infinityCost,
            UnbrokenItem,
            gains,
            certain: control.isDevMode && control.certainlyEnhance
        );
        if (attempt.Outcome == EnhanceOutcome.Refused)
        {
            if (attempt.Refusal != EnhanceRefusal.NotHeld)
                shakeBtn();
            return;
        }

        EnhanceEffect.current.Show(
            ShownAs(attempt.Outcome),
            (int)item.grade,
            ItemInfoControl.getEnhacneImage(item),
            attempt.CountBefore,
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

    private static EnhanceEffect.EnhanceResult ShownAs(EnhanceOutcome outcome) =>
        outcome switch
        {
            EnhanceOutcome.Succeeded => EnhanceEffect.EnhanceResult.success,
            EnhanceOutcome.Shielded => EnhanceEffect.EnhanceResult.fail_unbroken,
            _ => EnhanceEffect.EnhanceResult.fail,
        };
}
