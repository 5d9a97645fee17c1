using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// Changes one added option of a pet or a skin for fairystones: the price grows by 100 with every change since the
/// last reset, so the first change after a reset is free. It keeps only which pet or skin it shows and reads the
/// record from the store at each fill and each press.
/// </summary>
public sealed partial class PetSkinRandOptionUIControl : UIPanelBack
{
    public static PetSkinRandOptionUIControl current => Scene.Active.Get<PetSkinRandOptionUIControl>();

    /// <summary>The reset product's id in the running edition.</summary>
    public static string resetInAppKey => OptionResetOffer.InAppKey;

    /// <summary>A pet (true) or a skin (false) is shown.</summary>
    public bool isPet { get; private set; } = true;

    /// <summary>The pet shown; none before the screen was first opened on one.</summary>
    public Pet? pet { get; private set; }

    /// <summary>The skin shown; none before the screen was first opened on one.</summary>
    public HeroSkin? skin { get; private set; }

    /// <summary>The record as it stands in the store now.</summary>
    public PetObjectData? petObject => isPet && pet is { } shown ? PetData.current.getPetData(shown) : null;

    /// <summary>The skin's record as it stands in the store now.</summary>
    public HeroSkinObject? skinObject => !isPet && skin is { } shown ? HeroSkinData.current.getSkinObject(shown) : null;

    public int selectedIndex { get; private set; }

    public IReadOnlyList<RandOptionCell> Cells => RandOpCells;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
        RewriteOnLanguageChange(Fill);
    }

    /// <summary>Opens on a pet; a reset bought while no record was shown goes to it when it has changes to reset.</summary>
    public void ShowPet(PetObjectData record)
    {
        pet = record.pet;
        isPet = true;
        var reset = PetOptionChange.TakePendingReset(PetData.current, record.pet);
        ShowUIDrillDown();
        selectedIndex = 0;
        Fill();
        if (reset)
        {
            RefreshPetScreens();
            BackUp();
        }
    }

    /// <summary>Opens on a skin; a reset bought while no record was shown goes to it when it has changes to reset.</summary>
    public void ShowSkin(HeroSkinObject record)
    {
        skin = record.skin;
        isPet = false;
        var reset = SkinOptionChange.TakePendingReset(HeroSkinData.current, record.skin);
        ShowUIDrillDown();
        selectedIndex = 0;
        Fill();
        if (reset)
        {
            RefreshSkinScreens();
            BackUp();
        }
    }

    private void Fill()
    {
        RandOptionBaseSetting();
        SetData();
        SetSelected(selectedIndex);
    }

    /// <summary>The options a change can draw, with their ranges, from the table.</summary>
    private void RandOptionBaseSetting()
    {
        var rows = PetSkinRandStaticData.current.randSkills;
        for (var i = 0; i < RandOptionBaseStrings.Length; i++)
        {
            RandOptionBaseStrings[i].Active = i < rows.Count;
            if (i < rows.Count)
                RandOptionBaseStrings[i].Text = CompanionTexts.OptionText(
                    rows[i].option.ToString(),
                    rows[i].min.ToString(CultureInfo.InvariantCulture)
                        + "-"
                        + rows[i].max.ToString(CultureInfo.InvariantCulture)
                );
        }
    }

    public void SetData()
    {
        LegendSetOptionLabel.Active = false;
        if (!isPet && skinObject is { } skinRecord)
        {
            SetSkinData(skinRecord);
            return;
        }
        if (petObject is not { } record)
        {
            NameLabel.Text = "";
            LvLabel.Text = "";
            foreach (var row in BaseOptions)
                row.Active = false;
            foreach (var cell in RandOpCells)
                cell.Active = false;
            SetChangeCountLabel(0);
            return;
        }
        NameLabel.Text = CompanionTexts.PetName(record.pet);
        LvLabel.Text = CompanionTexts.Level(record.lv);
        PetImg.Sprite = PetImagePool.Look(record);
        var skills = record.petSkillValue;
        for (var i = 0; i < BaseOptions.Length; i++)
        {
            BaseOptions[i].Active = i < skills.Count;
            if (i < skills.Count)
                BaseOptions[i].Text = CompanionTexts.OptionLine(skills[i].skill.ToString(), skills[i].value);
        }
        Log.Info($"펫 옵션변경 총합 : {record.OptionTotalChangeCount} 현재 옵션변경 : {record.OptionChangeCount}");
        SetCell(record);
        SetChangeCountLabel(record.OptionChangeCount);
    }

    private void SetSkinData(HeroSkinObject record)
    {
        NameLabel.Text = CompanionTexts.SkinName(record.skin);
        LvLabel.Text = CompanionTexts.Level(record.lv);
        PetImg.Sprite = SkinCards.Card(record.skin, owned: true);
        var skills = record.skillValue;
        for (var i = 0; i < BaseOptions.Length; i++)
        {
            BaseOptions[i].Active = i < skills.Count;
            if (i < skills.Count)
                BaseOptions[i].Text = CompanionTexts.OptionLine(skills[i].skill.ToString(), skills[i].value);
        }
        LegendSetOptionLabel.Active = record.setLegendItem.Length > 0;
        LegendSetOptionLabel.Text = SkinLines.SetSkill(record);
        SetCell(record.AddedOptions);
        SetChangeCountLabel(record.OptionChangeCount);
    }

    private void SetCell(PetObjectData record) => SetCell(record.AddedOptions);

    private void SetCell(IReadOnlyList<OptionValue> options)
    {
        for (var i = 0; i < RandOpCells.Length; i++)
        {
            RandOpCells[i].Active = i < options.Count;
            if (i < options.Count)
                RandOpCells[i].SetData(options[i], i, SetSelected);
        }
    }

    public void SetSelected(int index)
    {
        selectedIndex = index;
        foreach (var cell in RandOpCells)
            cell.Selected = cell.index == index;
    }

    private void SetChangeCountLabel(int count)
    {
        FairystoneAmountLabel.Text = NumberFormat.ToNumString(
            FormulaData.PetSkinRandOptionGetFairystoneAmount(count),
            NumberFormat.Type.Dot
        );
        ChangeCountLabel.Text = CompanionTexts.Defaults(TextUnit.defaults.changeCount) + " : " + count;
        ResetBtnObject.Active = count > 0 && CompanionNeighbours.Hooks.StoreOpen();
    }

    /// <summary>The shown pet's or skin's record as it stands in its store now.</summary>
    private CompanionRecord? Shown => isPet ? petObject : skinObject;

    public void OptionChangeBtnClicked()
    {
        if (!TakesInput || Shown is not { } record || selectedIndex >= RandOpCells.Length)
            return;
        // The row shown must still be the option held.
        if (
            RandOpCells[selectedIndex].petOption is not { } shown
            || !PetOptionChange.Holds(record, selectedIndex, shown)
        )
            return;
        var price = PetOptionChange.Price(record);
        if (!CurrencyData.current.checkFairystone(price))
            return;
        var slot = selectedIndex;
        Action change = (isPet, pet, skin) switch
        {
            (true, { } chosen, _) => () =>
                Changed(
                    PetOptionChange.Change(PetData.current, CurrencyData.current, chosen, slot, shown, price),
                    () => isPet && pet == chosen,
                    RefreshPetScreens
                ),
            (false, _, { } chosen) => () =>
                Changed(
                    SkinOptionChange.Change(HeroSkinData.current, CurrencyData.current, chosen, slot, shown, price),
                    () => !isPet && skin == chosen,
                    RefreshSkinScreens
                ),
            _ => static () => { },
        };
        PopUp.Show(
            "",
            CompanionTexts.Defaults(
                TextUnit.defaults.RandOptionChageWarn,
                CompanionTexts.OptionLine(shown.storedName, shown.value),
                NumberFormat.ToNumString(price, NumberFormat.Type.Dot)
            ),
            TextUnit.Yes,
            () => CheckInternetAccess.current.AccessCheck(change),
            TextUnit.No,
            null
        );
    }

    // The change is shown everywhere at once, and the equipped pet's or worn skin's sums follow it; only then is the
    // backup posted, which may fail without holding any of it back.
    private void Changed(bool done, Func<bool> stillShown, Action refreshScreens)
    {
        if (!done)
            return;
        if (stillShown() && NowThisPanelShow)
        {
            AudioSourcePool.AudioPlay(SfxEffect.button);
            Fill();
        }
        refreshScreens();
        BackupRestoreControl.backupData(null, isManual: false, useFullLoading: true);
    }

    private static void RefreshSkinScreens()
    {
        if (SkinExplainControl.current.NowThisPanelShow)
            SkinExplainControl.current.SetData();
        Scene.Active.Find<CompanionsControl>()?.Skins.SetCurrentSkin();
        CompanionNeighbours.Hooks.HeroChanged();
    }

    private static void RefreshPetScreens()
    {
        if (PetExplainControl.current.NowThisPanelShow)
            PetExplainControl.current.SetData();
        Scene.Active.Find<CompanionsControl>()?.Pets.SetEquipedPet();
        CompanionNeighbours.Hooks.HeroChanged();
    }

    public void ResetBtnClicked()
    {
        if (TakesInput)
            OptionResetOffer.Ask(forItem: false);
    }

    /// <summary>
    /// A bought reset. It goes to the pet on the screen; with none shown (a mail, or a purchase completed after a
    /// restart) it waits in the save for the next pet opened here that has changes to reset.
    /// </summary>
    public void ResetChangeCount()
    {
        if (NowThisPanelShow && !isPet && skin is { } shownSkin)
        {
            SkinOptionChange.Reset(HeroSkinData.current, shownSkin);
            AudioSourcePool.AudioPlay(SfxEffect.button);
            SetChangeCountLabel(HeroSkinData.current.getSkinObject(shownSkin).OptionChangeCount);
            RefreshSkinScreens();
            BackUp();
            return;
        }
        if (!NowThisPanelShow || !isPet || pet is not { } shown)
        {
            PetOptionChange.PendingResets++;
            BackUp();
            return;
        }
        PetOptionChange.Reset(PetData.current, shown);
        AudioSourcePool.AudioPlay(SfxEffect.button);
        SetChangeCountLabel(PetData.current.getPetData(shown).OptionChangeCount);
        RefreshPetScreens();
        BackUp();
    }

    public void BackUp() => BackupRestoreControl.backupData(null, isManual: false, useFullLoading: true);
}
