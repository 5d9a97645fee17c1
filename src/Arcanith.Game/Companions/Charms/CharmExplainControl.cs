namespace Arcanith.Game;

/// <summary>
/// A charm's detail screen: its picture, grade, level, options and cards, with the buttons to wear or take it off in
/// the active loadout, level it up and extract cards. It keeps only which charm it shows and reads the record from
/// the store at each fill and each press.
/// </summary>
public sealed partial class CharmExplainControl : CompanionDetailPanel
{
    public static CharmExplainControl current => Scene.Active.Get<CharmExplainControl>();

    public Charm charm { get; private set; }

    public CharmDataObject charmData => CharmStaticData.current.getCharmDataObject(charm);

    public bool canEquip { get; private set; }

    public void Show(Charm charm)
    {
        this.charm = charm;
        Open();
    }

    public override void SetData()
    {
        var store = CharmStaticData.current;
        var record = charmData;
        var owned = record.Owned;
        var top = store.isMaxLv(charm);
        NameLabel.Text = CharmLook.Name(charm);
        GradeLabel.Text = CharmLook.GradeName(record.grade);
        GradeLabel.Tint = CharmLook.Of(record.grade);
        CharmFrame.Style = CharmLook.Card(record.grade, owned);
        CharmImg.Sprite = CharmLook.Picture(charm);
        CharmImg.Grey = !owned;
        LvLabel.Text = owned ? CompanionTexts.Level(record.lv) : "";
        MaxLvObject.Active = owned && top;
        ExtractBtnObject.Active = owned;
        CharmLvUpBtnObject.Active = owned && !top;
        SkillLabels.Text = string.Join("\n", CharmLook.OptionLines(record));
        var cost = store.getCharmLvUpObject(charm, record.lv);
        ShowLevelUp(
            CharmCardGauge,
            CharmStoneBtnLabel,
            CanLvUpObject,
            LvUpBtn,
            record.cardCount,
            cost.cards,
            cost.stones,
            owned && store.CanLevelUp(record, CurrencyData.current.charmStone)
        );
        var worn = CharmData.current.CheckEquiped(charm);
        EquipBtnObject.Active = owned;
        canEquip = owned && !worn;
        CharmEquipBtnLabel.Text = CompanionTexts.Defaults(worn ? TextUnit.defaults.nowUse : TextUnit.defaults.doUse);
        // The status panel shows what wearing this charm would add, while the loadout has room for it.
        if (owned && !worn && !CharmData.current.EquipFull())
        {
            CharmData.current.makeCompareCharmSkillValue(record);
            Compare(HeroStatusCompare.CompareStatus.charm);
        }
        else
            EndComparison();
    }

    // Whatever closes the screen: the cards and the strip are filled again from the store.
    protected override void AfterClose()
    {
        if (Scene.Active.Find<CompanionsControl>() is { } page)
        {
            page.Charms.SetCell();
            page.Charms.SetDatas();
        }
    }

    public void EquipBtnClicked()
    {
        if (!TakesInput)
            return;
        var record = charmData;
        if (!record.Owned)
            return;
        if (!CharmData.current.CheckEquiped(charm))
        {
            AudioSourcePool.AudioPlay(SfxEffect.petEquip);
            if (CharmData.current.EquipCharm(charm))
                hide();
            else
                PopUp.Show(
                    null,
                    CompanionTexts.Defaults(TextUnit.defaults.cantEquipCharm),
                    CompanionTexts.Defaults(TextUnit.defaults.ok)
                );
            return;
        }
        PopUp.Show(
            CompanionTexts.Defaults(TextUnit.defaults.nowUse),
            CompanionTexts.Defaults(TextUnit.defaults.noMoreUseCharm, CharmLook.Name(charm)),
            TextUnit.Yes,
            () =>
            {
                CharmData.current.UnEquipCharm(charm);
                hide();
            },
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.no),
            null
        );
    }

    public void LvUpBtnClicked()
    {
        if (!TakesInput || CharmExtractControl.current.NowThisPanelShow)
            return;
        var record = charmData;
        if (record.Owned && CharmStaticData.current.isMaxLv(charm))
        {
            UIToastMessage.ShowMessage(CompanionTexts.Defaults(TextUnit.defaults.maxLv));
            return;
        }
        if (CharmStaticData.current.CanLevelUp(record, CurrencyData.current.charmStone))
            CharmUpgradeControl.current.Show(charm);
    }

    public void ExtractBtnClicked()
    {
        if (!TakesInput || CharmUpgradeControl.current.NowThisPanelShow || charmData.cardCount <= 0)
            return;
        CharmExtractControl.current.Show(charm);
    }
}
