namespace Arcanith.Game;

/// <summary>
/// Raises a charm one level for its cards and charm stones, then plays the level-up: the card charges white, the
/// level label pulses and the options show their new values. The record and the currencies change at the press; the
/// show only displays them, and closing it ends the show at once with its last refreshes done.
/// </summary>
public sealed partial class CharmUpgradeControl : UIPanelBack
{
    private const string greenCol = "#00FF27FF";
    private Tween? presentation;
    private bool pressed;

    public static CharmUpgradeControl current => Scene.Active.Get<CharmUpgradeControl>();

    public Charm charm { get; private set; }

    public bool effectEnd { get; private set; }

    public bool Presenting => presentation is not null;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(Charm charm)
    {
        if (NowThisPanelShow)
            return;
        var store = CharmStaticData.current;
        if (store.isMaxLv(charm))
            return;
        this.charm = charm;
        effectEnd = false;
        pressed = false;
        ShowUIDrillDown(Closed);
        UpgradeBtnObject.Active = true;
        MaxLvImage.Active = false;
        WhiteCardImage.Alpha = 0;
        Fill(store.getCharmDataObject(charm), withNext: true);
    }

    private void Fill(CharmDataObject record, bool withNext)
    {
        var store = CharmStaticData.current;
        CharmCellImage.Style = CharmLook.Card(record.grade, owned: true);
        CharmImage.Sprite = CharmLook.Picture(record.charm);
        CharmNameLabel.Text = CharmLook.Name(record.charm);
        CharmLvLabel.Text = CompanionTexts.Level(record.lv);
        ExtraHpLabel.Text = "+ " + CompanionTexts.OptionText(nameof(CharmOption.increaseHP), "0.1");
        ExtraHpLabel.Active = withNext;
        var cost = store.getCharmLvUpObject(record.charm, record.lv);
        if (store.isMaxLv(record.charm))
            CharmCardGauge.Text = NumberFormat.ToNumString(record.cardCount, NumberFormat.Type.Dot);
        else
            CharmCardGauge.Show(record.cardCount, cost.cards);
        UpgradeCostLabel.Text = NumberFormat.ToNumString(cost.stones, NumberFormat.Type.Dot);
        var lines = new List<string>();
        foreach (var option in record.options)
        {
            var now = store.GetSkillValue(record.grade, option, record.lv);
            var next = withNext ? store.GetSkillValue(record.grade, option, record.lv + 1) : now;
            var d = next - now;
            lines.Add(
                d > 0
                    ? CompanionTexts.OptionText(
                        option.ToString(),
                        CompanionTexts.Number(now) + "<color=" + greenCol + ">+" + CompanionTexts.Number(d) + "</color>"
                    )
                    : CompanionTexts.OptionLine(option.ToString(), now)
            );
        }
        SkillLabels.Text = string.Join("\n", lines);
    }

    public void UpgradeBtnClicked()
    {
        if (!TakesInput || pressed)
            return;
        var result = CharmRules.LevelUp(CharmStaticData.current, CharmData.current, CurrencyData.current, charm);
        if (!result.done)
            return;
        pressed = true;
        UpgradeBtnObject.Active = false;
        Present(result);
    }

    private void Present(CharmLevelUp result)
    {
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpCharge);
        Invoke(() => effectEnd = true, 0.3f);
        presentation = Tween
            .Sequence(
                WhiteCardImage.TweenAlpha(1, 1),
                Tween.Pause(0.5f),
                WhiteCardImage.TweenAlpha(0, 1),
                CharmLvLabel.TweenScale(1.2f, 0.2f).Eased(Ease.OutQuad).Yoyo(2)
            )
            .Then(() => Finish(result));
        CharmCardTransform.TweenScale(1.2f, 0.5f).Eased(Ease.OutQuad).Yoyo(2);
    }

    /// <summary>The show's last step: the new level's rows, the top-level mark, the page's strip and stones.</summary>
    private void Finish(CharmLevelUp result)
    {
        if (presentation is null)
            return;
        presentation = null;
        AudioSourcePool.AudioPlay(SfxEffect.petLvUpSuccess);
        WhiteCardImage.Alpha = 0;
        CharmLvLabel.Scale = Vector2.One;
        CharmCardTransform.Scale = Vector2.One;
        Fill(CharmStaticData.current.getCharmDataObject(charm), withNext: false);
        MaxLvImage.Active = CharmStaticData.current.isMaxLv(charm);
        effectEnd = true;
        if (Scene.Active.Find<CompanionsControl>() is { } page)
            page.Charms.SetDatas();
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
            CharmLvLabel.KillTweens();
            CharmCardTransform.KillTweens();
            WhiteCardImage.KillTweens();
            Finish(new CharmLevelUp(true, CharmStaticData.current.getCharmDataObject(charm).lv, 0, 0));
        }
        if (Scene.Active.Find<CharmExplainControl>() is { NowThisPanelShow: true } detail)
            detail.SetData();
    }
}
