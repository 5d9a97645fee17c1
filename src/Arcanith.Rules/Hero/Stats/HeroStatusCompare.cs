namespace Arcanith.Game;

/// <summary>
/// A second pipeline that shows what the hero would be with a candidate item, pet, skin or charm: the worn set with
/// the candidate in its slot, and the companion steps reading the compared values. Nothing of it is saved, and
/// nothing of the real hero changes.
/// The buffs and the collection are read as the hero reads them, so only five of the seven steps differ.
/// </summary>
public sealed class HeroStatusCompare : HeroStatus
{
    public enum CompareStatus
    {
        none,
        pet,
        skin,
        charm,
    }

    public HeroStatus? heroStatus;
    public bool isPetComparing;
    public bool isSkinComparing;
    public bool isCharmComparing;
    public CompareStatus comStat;

    /// <summary>The remembered candidate; an empty record when there is none.</summary>
    public SavedItemObject selectedItem = SavedItemObject.Empty;

    public static HeroStatusCompare current => Scene.Active.Get<HeroStatusCompare>();

    public void DataInit()
    {
        equipment = new SavedItemObject[equipCount + 4];
        for (var i = 0; i < equipment.Length; i++)
            equipment[i] = SavedItemObject.Empty;
    }

    public void StatCompare(SavedItemObject candidate)
    {
        isComparing = true;
        selectedItem = candidate;
        Compare(candidate);
    }

    /// <summary>Compares again with the remembered candidate, or the worn set alone.</summary>
    public void StatCompare()
    {
        isComparing = true;
        Compare(string.IsNullOrEmpty(selectedItem.itemKey) ? null : selectedItem);
    }

    public void EndCompare()
    {
        isComparing = isPetComparing = isSkinComparing = isCharmComparing = false;
        selectedItem = SavedItemObject.Empty;
    }

    private void Compare(SavedItemObject? candidate)
    {
        DataInit();
        var ids = HeroEquipData.current.getCurrentEquips();
        for (var slot = 0; slot < equipCount; slot++)
            equipment[slot] = ItemSavedData.current.getItem(ids[slot]);
        if (candidate is not null)
            equipment[(int)FormulaData.itemCatToEquip(candidate.category, out _)] = candidate;
        EquipmentSetting();
        ComparisonChanged?.Invoke();
    }

    /// <summary>Raised after each comparison: the status panel shows the compared values.</summary>
    public event Action? ComparisonChanged;

    protected override void PetDataSetting()
    {
        var pets = PetData.current;
        Func<PetSkill, double> p = isPetComparing ? pets.compareSkillValue : pets.petSkillValue;
        AddPet(p);
        elementIncrease += p(PetSkill.allElement);
    }

    protected override void SkinDataSetting()
    {
        var skins = HeroSkinData.current;
        // The set skill is tested against this comparison's own weapon, never the hero's.
        Func<HeroSkinSkill, double> s = isSkinComparing
            ? skill => skins.compareSkillValue(skill, currentWeaponKey)
            : skill => skins.SkillValue(skill, currentWeaponKey);
        AddSkin(s);
        elementIncrease += s(HeroSkinSkill.allElement);
    }

    protected override void petSkinRandDataSetting()
    {
        var options = PetSkinRandStaticData.current;
        Func<PetSkinRandOption, double> r =
            isPetComparing || isSkinComparing ? options.GetPetSkinRandCompare : options.GetPetSkinRandOption;
        hpDrain += r(PetSkinRandOption.hpDrain);
        increaseATP += r(PetSkinRandOption.increaseATP);
        increaseDEF += r(PetSkinRandOption.increaseDEF);
        elementIncrease += r(PetSkinRandOption.allElement);
        enemyReduceAllRegi += r(PetSkinRandOption.enemyReduceAllRegi);
        AddRandomOptionsBesideElement(r);
    }

    protected override void CharmDataSetting()
    {
        var charms = CharmData.current;
        AddCharms(isCharmComparing ? charms.GetCompareOptionValue : charms.GetOptionValue);
    }

    protected override void CalcElementIncrease() => elementIncrease = (elementIncrease + allElementDam) * 0.01;
}
