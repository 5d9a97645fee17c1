namespace Arcanith.Game;

/// <summary>Raises a skin one level for its pieces and skin stones, and shows the new level's skills.</summary>
public sealed partial class SkinUpgradeControl : LevelUpPanel
{
    public static SkinUpgradeControl current => Scene.Active.Get<SkinUpgradeControl>();

    public HeroSkin skin { get; private set; }

    protected override Widget CardTransform => SkinCardTransform;
    protected override Box WhiteCardImage => WhiteCard;
    protected override Label LvLabel => SkinLvLabel;
    protected override Label MaxLvImage => MaxLvLabel;
    protected override Widget UpgradeBtnObject => UpgradeBtn;
    protected override bool AtMaxLevel => HeroSkinData.current.getSkinObject(skin).MaxLevel;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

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
        SkinNameLabel.Text = CompanionTexts.SkinName(record.skin);
        SkinLvLabel.Text = CompanionTexts.Level(record.lv);
        CoinCountLabel.Text = "+ " + FormulaData.petSkinCoinCountLv(record.lv + 1);
        CoinCountLabel.Active = withNext && !record.MaxLevel;
        if (record.MaxLevel)
            SkinPieceGage.Text = NumberFormat.ToNumString(record.pieceCount, NumberFormat.Type.Dot);
        else
            SkinPieceGage.Show(record.pieceCount, FormulaData.HeroSkinLvNeedCount(record.lv));
        UpgradeCostLabel.Text = NumberFormat.ToNumString(
            FormulaData.HeroSkinStoneNeedCount(record.lv),
            NumberFormat.Type.Dot
        );
        var now = record.skillValue;
        var next = withNext && !record.MaxLevel ? SkinStaticData.SkillsAt(record.skin, record.lv, next: true) : now;
        for (var i = 0; i < SkillLabel.Length; i++)
        {
            SkillLabel[i].Active = i < now.Count;
            if (i < now.Count)
                SkillRow(SkillLabel[i], now[i].skill.ToString(), now[i].value, next[i].value);
        }
        SetSkillLabel.Text = SkinLines.SetSkill(record);
        SetSkillLabel.Active = record.setLegendItem.Length > 0;
    }

    protected override bool LevelUp()
    {
        var result = SkinRules.LevelUp(HeroSkinData.current, CurrencyData.current, skin);
        Surplus = result.leftoverPieces;
        return result.done;
    }

    protected override void ShowSurplus(string count) => SkinPieceGage.Text = count;

    protected override void ShowLevelReached()
    {
        Fill(HeroSkinData.current.getSkinObject(skin), withNext: false);
        if (HeroSaveData.current.currentSkin == skin)
            Scene.Active.Find<CompanionsControl>()?.Skins.SetCurrentSkin();
    }

    protected override void AfterClose()
    {
        if (Scene.Active.Find<SkinExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
