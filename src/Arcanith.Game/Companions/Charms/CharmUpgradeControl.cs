/*
 * Shows a charm's next level and carries out the rise. Show opens the panel with current and next
 * values, LevelUp applies CharmRules to the stores, and ShowLevelReached fills the panel again
 * with the values reached. Closing it rewrites the charm's detail screen if that is open.
 */
namespace Arcanith.Game;

/// <summary>
/// Raises a charm one level for its cards and charm stones, and shows the options' new values; at the top level the
/// cards left count down as they become stones.
/// </summary>
public sealed partial class CharmUpgradeControl : LevelUpPanel
{
    public static CharmUpgradeControl current => Scene.Active.Get<CharmUpgradeControl>();

    public Charm charm { get; private set; }

    protected override bool AtMaxLevel => CharmStaticData.current.isMaxLv(charm);

    public void Show(Charm charm)
    {
        // Keeps the charm fixed while the panel is open, since LevelUp and AtMaxLevel read it at
        // the time they run.
        if (NowThisPanelShow)
            return;
        var store = CharmStaticData.current;
        if (store.isMaxLv(charm))
            return;
        this.charm = charm;
        Open();
        Fill(store.getCharmDataObject(charm), withNext: true);
    }

    private void Fill(CharmDataObject record, bool withNext)
    {
        var store = CharmStaticData.current;
        CharmCellImage.Style = CharmLook.Card(record.grade, owned: true);
        CharmImage.Sprite = CharmLook.Picture(record.charm);
        GainLabel.Text = "+ " + CompanionTexts.OptionText(nameof(CharmOption.increaseHP), "0.1");
        GainLabel.Active = withNext;
        var cost = store.getCharmLvUpObject(record.charm, record.lv);
        ShowRecord(
            CharmLook.Name(record.charm),
            record.lv,
            record.cardCount,
            cost.cards,
            cost.stones,
            store.isMaxLv(record.charm)
        );
        // With a next level, a charm at level 4 passes its values for 4 and 5 to SkillLine.
        // Without one, both values are those of the current level. Show turns away a charm at the
        // top, so the level after it is not asked for there.
        SkillLabels.Text = string.Join(
            "\n",
            record.options.Select(option =>
                SkillLine(
                    option.ToString(),
                    store.GetSkillValue(record.grade, option, record.lv),
                    store.GetSkillValue(record.grade, option, withNext ? record.lv + 1 : record.lv)
                )
            )
        );
    }

    protected override bool LevelUp()
    {
        var result = CharmRules.LevelUp(CharmStaticData.current, CharmData.current, CurrencyData.current, charm);
        // Stored before returning, so the cards left over are known to the panel whether or not
        // the level was gained.
        Surplus = result.leftoverCards;
        return result.done;
    }

    protected override void ShowLevelReached()
    {
        // Reads the record from the store again, so the level and card count shown are those after
        // the rise.
        Fill(CharmStaticData.current.getCharmDataObject(charm), withNext: false);
        if (Scene.Active.Find<CompanionsControl>() is { } page)
            page.Charms.SetDatas();
    }

    protected override void AfterClose() => CompanionDetailPanel.RefreshOpen<CharmExplainControl>();
}
