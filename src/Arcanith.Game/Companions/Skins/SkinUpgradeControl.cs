/*
 * Show accepts an owned skin below its maximum level, opens the panel and has Fill draw the
 * present level with the next one's values. LevelUp passes the same skin to SkinRules, and
 * ShowLevelReached fills the card again without a next level. The skin property carries the choice
 * between these calls, so Show has to come first.
 */
namespace Arcanith.Game;

/// <summary>Raises a skin one level for its pieces and skin stones, and shows the new level's skills.</summary>
public sealed partial class SkinUpgradeControl : LevelUpPanel
{
    public static SkinUpgradeControl current => Scene.Active.Get<SkinUpgradeControl>();

    public HeroSkin skin { get; private set; }

    protected override bool AtMaxLevel => HeroSkinData.current.getSkinObject(skin).MaxLevel;

    public void Show(HeroSkin skin)
    {
        if (NowThisPanelShow)
            return;
        var record = HeroSkinData.current.getSkinObject(skin);
        if (record.MaxLevel || !record.Owned)
            return;
        this.skin = skin;
        Open();
        Fill(record, withNext: true);
    }

    private void Fill(HeroSkinObject record, bool withNext)
    {
        SkinCardImage.Sprite = SkinCards.Card(record.skin, owned: true);
        // The coin figure is looked up by the level to be reached: a skin at level 4 asks for that
        // of 5.
        ShowCoinGain(FormulaData.petSkinCoinCountLv(record.lv + 1), withNext && !record.MaxLevel);
        ShowRecord(
            CompanionTexts.SkinName(record.skin),
            record.lv,
            record.pieceCount,
            record.NextLevelPieces,
            record.NextLevelStones,
            record.MaxLevel
        );
        var now = record.skillValue;
        // With no next level to show, both lists are the same, so each row gets equal values.
        // Otherwise the next list needs at least as many entries as the present one, since rows
        // pair them by index.
        var next = withNext && !record.MaxLevel ? SkinStaticData.SkillsAt(record.skin, record.lv, next: true) : now;
        SkillRows(SkillLabel, now.Count, i => (now[i].skill.ToString(), now[i].value, next[i].value));
        SetSkillLabel.Text = SkinLines.SetSkill(record);
        SetSkillLabel.Active = record.setLegendItem.Length > 0;
    }

    protected override bool LevelUp()
    {
        var result = SkinRules.LevelUp(HeroSkinData.current, CurrencyData.current, skin);
        Surplus = result.leftoverPieces;
        return result.done;
    }

    protected override void ShowLevelReached()
    {
        Fill(HeroSkinData.current.getSkinObject(skin), withNext: false);
        if (HeroSaveData.current.currentSkin == skin)
            Scene.Active.Find<CompanionsControl>()?.Skins.SetCurrentSkin();
    }

    protected override void AfterClose() => CompanionDetailPanel.RefreshOpen<SkinExplainControl>();
}
