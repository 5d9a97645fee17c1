namespace Arcanith.Game;

/// <summary>
/// The results of a chest: every entry in its slot, a mark on companions already at the top level, whose cards count
/// down while the stone slot counts up by the stones they became, and, after a stage chest, the next one's button.
/// </summary>
public sealed partial class ChestResultControl : Component
{
    private const float MaxLvDelay = 1f;
    private const float NextBoxDelay = 0.4f;
    private const float CountSeconds = 0.6f;

    public static ChestResultControl current => Scene.Active.Get<ChestResultControl>();

    /// <summary>The results are up and the next-box button may act.</summary>
    public bool showthis { get; private set; }

    /// <summary>The slot of the chest's stone entry, if it has one.</summary>
    public ChestResultObject? stoneObject { get; private set; }

    public IReadOnlyList<ChestResultObject> Slots => chestObjects;

    protected override void Awake()
    {
        Mount();
        ChestControl.current.resultsRequested += ShowResults;
        // The show stands over every panel: the back key goes to its results first, then closes them, and asks
        // to quit only once nothing of it is left on screen.
        UIPanelControl.CloseOnBackKey(CloseOnBackKey);
    }

    private bool CloseOnBackKey()
    {
        if (showthis)
            ResultClose();
        else if (ChestControl.current.Showing)
            ChestControl.current.SkipBtnClicked();
        else
            return false;
        return true;
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<ChestControl>() is { } chests)
            chests.resultsRequested -= ShowResults;
    }

    public void ShowResults()
    {
        showthis = true;
        ChestRewardEffectObject.current.ShowStage(false);
        background.Active = true;
        background.Alpha = 0;
        background.TweenAlpha(1, 0.2f);
        stoneObject = null;
        var remaining = ChestData.current.ChestCount;
        NextBoxOpenBtn.Active = ChestControl.current._chestType == ChestType.stage && remaining > 0;
        BoxCountLabel.Text = ShopTexts.Number(remaining);
        var entries = ChestStaticData.current.chestRewardObjects;
        for (var i = 0; i < chestObjects.Count; i++)
        {
            var slot = chestObjects[i];
            slot.Active = i < entries.Count;
            if (!slot.Active)
                continue;
            slot.SetReward(entries[i]);
            if (entries[i].rewardType == ChestRewardType.currency)
                stoneObject = slot;
            if (entries[i].rewardCount <= 0)
                slot.Active = false;
        }
        CancelInvoke(SetMaxLv);
        Invoke(SetMaxLv, MaxLvDelay);
    }

    public void HideResults() => background.Active = false;

    /// <summary>
    /// Cards of companions at the top level became stones: their counts go to 0 and the stone slot rises by the
    /// stones actually granted for them, ten a pet or skin card, a charm card its grade's sell price.
    /// </summary>
    private void SetMaxLv()
    {
        var stones = 0;
        foreach (var slot in chestObjects)
        {
            if (!slot.Active || !slot.isMaxLv)
                continue;
            var entry = slot._rewardObject;
            stones += entry.rewardType switch
            {
                ChestRewardType.charm => entry.rewardCount
                    * FormulaData.CharmSellPrice(ChestCompanions.GradeOf(entry.rewardKey) ?? CharmGrade.normal),
                _ => entry.rewardCount * FormulaData.cardToStoneVal,
            };
            slot.MaxLvSetCount(0, CountSeconds);
        }
        if (stones > 0 && stoneObject is { } stone)
            stone.MaxLvSetCount(stone._rewardObject.rewardCount + stones, CountSeconds);
    }

    /// <summary>The close button: the results and the show go.</summary>
    public void ResultClose()
    {
        showthis = false;
        CancelInvoke(SetMaxLv);
        background.Active = false;
        ChestControl.current.deactive();
    }

    /// <summary>After a stage chest: closes and opens the next one a moment later.</summary>
    public void NextBoxOpenBtnClcicked()
    {
        if (!showthis)
            return;
        ResultClose();
        Invoke(() => ChestControl.current.StageChestOpen(), NextBoxDelay);
    }
}
