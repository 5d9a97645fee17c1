namespace Arcanith.Game;

/// <summary>
/// Raises a skin one level for its pieces and skin stones, then plays the level-up: the card charges white, the level
/// label pulses and the skill rows show their new values. The record and the currencies change at the press; the
/// show only displays them, and closing it ends the show at once with its last refreshes done.
/// </summary>
public sealed partial class SkinUpgradeControl : UIPanelBack
{
    private const string greenCol = "#00FF27FF";
    private Tween? presentation;
    private bool pressed;

    public static SkinUpgradeControl current => Scene.Active.Get<SkinUpgradeControl>();

    public HeroSkin skin { get; private set; }

    /// <summary>The show may be closed by a touch.</summary>
    public bool effectEnd { get; private set; }

    public bool Presenting => presentation is not null;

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
        effectEnd = false;
        pressed = false;
        ShowUIDrillDown(Closed);
        UpgradeBtnObject.Active = true;
        MaxLvImage.Active = false;
        WhiteCardImage.Alpha = 0;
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
            var label = SkillLabel[i];
            label.Active = i < now.Count && (now[i].value != 0 || next[i].value != 0);
            if (!label.Active)
                continue;
            var d = next[i].value - now[i].value;
            label.Text =
                d > 0
                    ? CompanionTexts.OptionText(
                        now[i].skill.ToString(),
                        CompanionTexts.Number(now[i].value)
                            + "<color="
                            + greenCol
                            + ">+"
                            + CompanionTexts.Number(d)
                            + "</color>"
                    )
                    : CompanionTexts.OptionLine(now[i].skill.ToString(), now[i].value);
        }
        SetSkillLabel.Text = SkinLines.SetSkill(record);
        SetSkillLabel.Active = record.setLegendItem.Length > 0;
    }

    public void UpgradeBtnClicked()
    {
        if (!TakesInput || pressed)
            return;
        var result = SkinRules.LevelUp(HeroSkinData.current, CurrencyData.current, skin);
        if (!result.done)
            return;
        pressed = true;
        UpgradeBtnObject.Active = false;
        Present(result);
    }

    private void Present(SkinLevelUp result)
    {
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpCharge);
        Invoke(() => effectEnd = true, 0.3f);
        presentation = Tween
            .Sequence(
                WhiteCardImage.TweenAlpha(1, 1),
                Tween.Pause(0.5f),
                WhiteCardImage.TweenAlpha(0, 1),
                SkinLvLabel.TweenScale(1.2f, 0.2f).Eased(Ease.OutQuad).Yoyo(2)
            )
            .Then(() => Finish(result));
        SkinCardTransform.TweenScale(1.2f, 0.5f).Eased(Ease.OutQuad).Yoyo(2);
    }

    /// <summary>The show's last step: the new level's rows, the worn skin's view and the pages.</summary>
    private void Finish(SkinLevelUp result)
    {
        if (presentation is null)
            return;
        presentation = null;
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpSuccess);
        WhiteCardImage.Alpha = 0;
        SkinLvLabel.Scale = Vector2.One;
        SkinCardTransform.Scale = Vector2.One;
        Fill(HeroSkinData.current.getSkinObject(skin), withNext: false);
        MaxLvImage.Active = result.lv >= FormulaData.HeroSkinMaxLv;
        effectEnd = true;
        if (HeroSaveData.current.currentSkin == skin)
            Scene.Active.Find<CompanionsControl>()?.Skins.SetCurrentSkin();
    }

    public void PanelTouched()
    {
        if (effectEnd)
            Hide();
    }

    public void Hide() => HideUI();

    /// <summary>Closing stops the whole show and does its final refreshes at once.</summary>
    private void Closed()
    {
        CancelInvoke();
        if (presentation is { } running)
        {
            running.Kill();
            SkinLvLabel.KillTweens();
            SkinCardTransform.KillTweens();
            WhiteCardImage.KillTweens();
            Finish(new SkinLevelUp(true, HeroSkinData.current.getSkinObject(skin).lv, 0, 0));
        }
        if (Scene.Active.Find<SkinExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
