/*
 * SetData fills the screen for the pet that ShowPet stored, and also sets canEquip, which
 * EquipBtnClicked later uses to choose between equipping and offering to take the pet off. The
 * extract, option and level-up buttons change nothing themselves: each checks its conditions and
 * hands the pet or its record to another panel. Closing the screen refills the pet grid of the
 * companions page when that page exists.
 */
namespace Arcanith.Game;

/// <summary>
/// A pet's detail screen: its picture, level, skills, added options and pieces, with the buttons to equip or take it
/// off, level it up and extract pieces. It keeps only which pet it shows and reads the record from the store at each
/// fill and each press.
/// </summary>
public sealed partial class PetExplainControl : CompanionDetailPanel
{
    public static PetExplainControl current => Scene.Active.Get<PetExplainControl>();

    public Pet pet { get; private set; }

    /// <summary>The record as it stands in the store now.</summary>
    public PetObjectData petObject => PetData.current.getPetData(pet);

    /// <summary>
    /// Set only by SetData, so it reflects the last fill. False covers two cases, a pet not owned
    /// and a pet already worn; a handler must rule out the first before reading false as worn.
    /// </summary>
    public bool canEquip { get; private set; }

    public void ShowPet(Pet pet)
    {
        // Stored before Open because petObject, and through it SetData, looks the record up by
        // this value.
        this.pet = pet;
        Open();
    }

    public override void SetData()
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
        // Skills with a value of zero or less get no line, so a pet without positive values shows
        // an empty text.
        PetSkills.Text = string.Join(
            "\n",
            record
                .petSkillValue.Where(s => s.value > 0)
                .Select(s => CompanionTexts.OptionLine(s.skill.ToString(), s.value))
        );
        ShowAddedOptions(AddedSkillLabels, record);
        ShowLevelUp(
            PetPieceGage,
            PetStoneBtnLabel,
            CanLvUpObject,
            LvUpBtn,
            record.pieceCount,
            record.NextLevelPieces,
            record.NextLevelStones,
            PetRules.CanLevelUp(record, CurrencyData.current.petStone)
        );
        // The equipped pet is compared by name, so this relies on EquipedPet holding the same text
        // as the pet's ToString.
        var worn = PetData.current.EquipedPet == pet.ToString();
        canEquip = owned && !worn;
        EquipBtn.Text = CompanionTexts.Defaults(worn ? TextUnit.defaults.nowUse : TextUnit.defaults.doUse);
        if (!owned)
            return;
        // The status panel shows what equipping this pet would change.
        PetData.current.makeComparePetSkillValue(record);
        // Both sets of comparison data, skills and added options, are prepared before Compare is
        // called for the pet.
        PetSkinRandStaticData.current.MakePetCompareRandData(record);
        Compare(HeroStatusCompare.CompareStatus.pet);
    }

    // Whatever closes the screen: the grid is filled again from the store.
    protected override void AfterClose()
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
        // Ownership was checked above, so a false canEquip here means the pet was worn at the last
        // fill, and the press leads to the take-off question.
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
                // Runs from the popup's callback, so the pet stays equipped and the screen open
                // until the player agrees.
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
        // Tested before CanLevelUp so that a pet at its top level gets a message; a pet that
        // merely fails CanLevelUp gets no response here.
        if (record.MaxLevel)
        {
            UIToastMessage.ShowMessage(CompanionTexts.Defaults(TextUnit.defaults.maxLv));
            return;
        }
        if (PetRules.CanLevelUp(record, CurrencyData.current.petStone))
            PetUpgradeControl.current.Show(pet);
    }
}
