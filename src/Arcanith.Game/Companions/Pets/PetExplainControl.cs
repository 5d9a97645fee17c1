namespace Arcanith.Game;

/// <summary>
/// A pet's detail screen: its picture, level, skills, added options and pieces, with the buttons to equip or take it
/// off, level it up and extract pieces. It keeps only which pet it shows and reads the record from the store at each
/// fill and each press.
/// </summary>
public sealed partial class PetExplainControl : UIPanelBack
{
    public static readonly Color Filled = Color.FromFloats(1, 0.92156863f, 0.015686275f);
    public static readonly Color Empty = Color.FromFloats(0.5f, 0.5f, 0.5f);

    public static PetExplainControl current => Scene.Active.Get<PetExplainControl>();

    public Pet pet { get; private set; }

    /// <summary>The record as it stands in the store now.</summary>
    public PetObjectData petObject => PetData.current.getPetData(pet);

    public bool canLvUp { get; private set; }

    public bool canEquip { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        Localize.LocalChangeEvent += Rewrite;
    }

    protected override void OnDestroy()
    {
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Rewrite;
        base.OnDestroy();
    }

    /// <summary>A new language: an open screen is written again in it.</summary>
    private void Rewrite()
    {
        if (NowThisPanelShow)
            SetData();
    }

    public void ShowPet(Pet pet)
    {
        this.pet = pet;
        ShowUIDrillDown(Closed);
        SetData();
    }

    public void SetData()
    {
        var record = petObject;
        var owned = record.Owned;
        NameLabel.Text = CompanionTexts.PetName(pet);
        PetImg.Sprite = PetImagePool.Look(record);
        PetImg.Grey = !owned;
        LvLabel.Text = owned ? CompanionTexts.Level(record.lv) : "";
        MaxLvObject.Active = owned && record.MaxLevel;
        ExtractBtnObject.Active = owned;
        OptionChangeBtnObject.Active = owned && record.AddedOptions.Count > 0;
        EquipBtnObejct.Active = owned;
        PetLvUpBtnObject.Active = owned && !record.MaxLevel;
        PetSkills.Text = string.Join(
            "\n",
            record
                .petSkillValue.Where(s => s.value > 0)
                .Select(s => CompanionTexts.OptionLine(s.skill.ToString(), s.value))
        );
        for (var i = 0; i < AddedSkillLabels.Length; i++)
        {
            var label = AddedSkillLabels[i];
            if (i < record.AddedOptions.Count)
            {
                var option = record.AddedOptions[i];
                label.Text = CompanionTexts.OptionLine(option.storedName, option.value);
                label.Tint = Filled;
            }
            else
            {
                label.Text = CompanionTexts.Defaults(
                    TextUnit.defaults.randOptionOpenLv,
                    PetSkinRandStaticData.GetAddedOptionLv(i, false)
                );
                label.Tint = Empty;
            }
        }
        var need = FormulaData.NeedPetPiecePerLv(record.lv);
        PetPieceGage.Show(record.pieceCount, need);
        PetStoneBtnLabel.Text = NumberFormat.ToNumString(
            FormulaData.NeedPetStonePerLv(record.lv),
            NumberFormat.Type.Dot
        );
        canLvUp = PetRules.CanLevelUp(record, CurrencyData.current.petStone);
        CanLvUpObject.Active = canLvUp;
        LvUpBtn.Enabled = canLvUp;
        var worn = PetData.current.EquipedPet == pet.ToString();
        canEquip = owned && !worn;
        EquipBtn.Text = CompanionTexts.Defaults(worn ? TextUnit.defaults.nowUse : TextUnit.defaults.doUse);
        if (owned)
        {
            PetData.current.makeComparePetSkillValue(record);
            PetSkinRandStaticData.current.MakePetCompareRandData(record);
        }
    }

    public void hide() => HideUI();

    // Whatever closes the screen: the grid is filled again from the store.
    private void Closed()
    {
        if (Scene.Active.Find<CompanionsControl>() is { } page)
            page.Pets.SetCell();
    }

    public void EquipBtnClicked()
    {
        if (!TakesInput)
            return;
        var record = petObject;
        if (!record.Owned)
            return;
        if (canEquip)
        {
            AudioSourcePool.AudioPlay(SfxEffect.petEquip);
            PetData.current.EquipPet(record);
            hide();
            return;
        }
        PopUp.Show(
            CompanionTexts.Defaults(TextUnit.defaults.nowUse),
            CompanionTexts.Defaults(TextUnit.defaults.noMoreUsePet, CompanionTexts.PetName(pet)),
            TextUnit.Yes,
            () =>
            {
                PetData.current.UnEquip();
                hide();
            },
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.no),
            null
        );
    }

    public void ExtractBtnClicked()
    {
        if (!TakesInput || PetUpgradeControl.current.NowThisPanelShow || petObject.pieceCount <= 0)
            return;
        PetExtractControl.current.showPet(pet);
    }

    public void OptionChangeBtnClicked()
    {
        if (!TakesInput || PetUpgradeControl.current.NowThisPanelShow || PetExtractControl.current.NowThisPanelShow)
            return;
        var record = petObject;
        if (record.Owned && record.AddedOptions.Count > 0)
            PetSkinRandOptionUIControl.current.ShowPet(record);
    }

    public void LvUpBtnClicked()
    {
        if (!TakesInput || PetExtractControl.current.NowThisPanelShow)
            return;
        var record = petObject;
        if (record.MaxLevel)
        {
            UIToastMessage.ShowMessage(CompanionTexts.Defaults(TextUnit.defaults.maxLv));
            return;
        }
        if (PetRules.CanLevelUp(record, CurrencyData.current.petStone))
            PetUpgradeControl.current.Show(pet);
    }
}
