namespace Arcanith.Game;

/// <summary>
/// A skin's detail screen: its card, level, skills, set skill, added options and pieces, with the buttons to wear or
/// take it off, level it up, extract pieces and change an option. It keeps only which skin it shows and reads the
/// record from the store at each fill and each press. While it is open, the status panel compares the hero with this
/// skin worn.
/// </summary>
public sealed partial class SkinExplainControl : CompanionDetailPanel
{
    public static SkinExplainControl current => Scene.Active.Get<SkinExplainControl>();

    public HeroSkin skin { get; private set; }

    /// <summary>The record as it stands in the store now.</summary>
    public HeroSkinObject skinObject => HeroSkinData.current.getSkinObject(skin);

    private readonly SpriteAnimator anim = new();
    private readonly SpriteAnimator swordAnim = new();

    protected override void Awake()
    {
        base.Awake();
        anim.spriteRenderer = sprite => BodyImage.Sprite = sprite;
        swordAnim.spriteRenderer = sprite => SwordImage.Sprite = sprite;
        Node.Attach(anim);
        Node.Attach(swordAnim);
    }

    public void ShowSkin(HeroSkin skin)
    {
        if (skin == HeroSkin.Default)
            return;
        this.skin = skin;
        Open();
    }

    public override void SetData()
    {
        var record = skinObject;
        var owned = record.Owned;
        NameLabel.Text = CompanionTexts.SkinName(skin);
        SkinImage.Sprite = Art.Get("cards/skin-back");
        ShowSkin(owned);
        LvLabel.Text = owned ? CompanionTexts.Level(record.lv) : "";
        MaxLvObject.Active = owned && record.MaxLevel;
        UseBtnObject.Active = owned;
        ExtractBtn.Active = record.pieceCount >= 1;
        OptionChangeBtnObject.Active = owned && record.pieceCount >= 1 && record.AddedOptions.Count > 0;
        LvUpBtnObject.Active = owned && !record.MaxLevel;
        SkillLabel.Text = string.Join("\n", SkinLines.Skills(record));
        SetSkillLabel.Text = SkinLines.SetSkill(record);
        SetSkillLabel.Active = record.setLegendItem.Length > 0;
        ShowAddedOptions(AddedSkillLabel, record);
        ShowLevelUp(
            skinPieceGage,
            SkinUpgradeAmountLabel,
            CanLvUpObject,
            LvUpBtn,
            record.pieceCount,
            record.NextLevelPieces,
            record.NextLevelStones,
            SkinRules.CanLevelUp(record, CurrencyData.current.skinStone)
        );
        var worn = HeroSaveData.current.currentSkin == skin;
        EquipBtnLabel.Text = CompanionTexts.Defaults(worn ? TextUnit.defaults.nowUse : TextUnit.defaults.use);
        Compare(record);
    }

    // The skin's idle motion, greyed while it is not owned; the card's back stands behind it.
    private void ShowSkin(bool owned)
    {
        var rig = Rig.Get("hero");
        var body = HeroFigures.Body(rig, skin)["idle"];
        var sword = HeroFigures.Weapon(rig, WeaponImageKey.Sword)["idle"];
        anim.anims = [FigureAnimation.Clip(body)];
        swordAnim.anims = [FigureAnimation.Clip(sword)];
        BodyImage.Sprite = body.Frames[0];
        SwordImage.Sprite = sword.Frames[0];
        BodyImage.Grey = SwordImage.Grey = !owned;
        anim.SetAnim(body.Name);
        swordAnim.SetAnim(sword.Name);
    }

    // The status panel shows the hero's values with this skin worn in place of the worn one.
    private void Compare(HeroSkinObject record)
    {
        if (!record.Owned)
            return;
        HeroSkinData.current.MakeCompare(record);
        PetSkinRandStaticData.current.MakeSkinCompareRandData(record.AddedOptions);
        Compare(HeroStatusCompare.CompareStatus.skin);
    }

    // Whatever closes the screen: the page is filled again from the store.
    protected override void AfterClose()
    {
        if (Scene.Active.Find<CompanionsControl>() is { } page)
        {
            page.Skins.SetCell();
            page.Skins.SetCurrentSkin();
        }
    }

    /// <summary>Wears the skin, or takes it off when it is the worn one; a skin not owned does nothing.</summary>
    public void UseBtnClicked()
    {
        if (!TakesInput || !SkinRules.WearOrTakeOff(HeroSkinData.current, skin))
            return;
        AudioSourcePool.AudioPlay(SfxEffect.petEquip);
        hide();
    }

    public void ExtractBtnClicked()
    {
        if (!TakesInput || SkinUpgradeControl.current.NowThisPanelShow || skinObject.pieceCount <= 0)
            return;
        SkinExtractControl.current.showSkin(skin);
    }

    public void OptionChangeBtnClicked()
    {
        if (!TakesInput || SkinUpgradeControl.current.NowThisPanelShow || SkinExtractControl.current.NowThisPanelShow)
            return;
        var record = skinObject;
        if (record.Owned && record.AddedOptions.Count > 0)
            PetSkinRandOptionUIControl.current.ShowSkin(record);
    }

    public void UpgradeBtnClicked()
    {
        if (!TakesInput || SkinExtractControl.current.NowThisPanelShow)
            return;
        var record = skinObject;
        if (record.MaxLevel)
        {
            UIToastMessage.ShowMessage(CompanionTexts.Defaults(TextUnit.defaults.maxLv));
            return;
        }
        if (SkinRules.CanLevelUp(record, CurrencyData.current.skinStone))
            SkinUpgradeControl.current.Show(skin);
    }
}
