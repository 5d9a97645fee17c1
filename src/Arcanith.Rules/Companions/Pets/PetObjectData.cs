namespace Arcanith.Game;

/// <summary>
/// A pet's record: level, pieces, skills and added options. It is a value record, copied on every hand-over; a copy's
/// level, pieces and change counts still write through to the same save entries, but keep the values they had when
/// copied, so a screen takes a fresh copy from the store at every press.
/// </summary>
public sealed class PetObjectData
{
    private QVSecureInt _lv;
    private QVSecureInt _pieceCount;
    private QVSecureInt _optionChangeCount;
    private QVSecureInt _optionTotalChangeCount;

    public PetObjectData() { }

    public PetObjectData(Pet pet)
    {
        this.pet = pet;
        var name = pet.ToString();
        _lv = new QVSecureInt(PetData.category, name + PetData._lv);
        _pieceCount = new QVSecureInt(PetData.category, name + PetData._pieceCount);
        _optionChangeCount = new QVSecureInt(PetData.category, name + PetData._opChCo);
        _optionTotalChangeCount = new QVSecureInt(PetData.category, name + PetData._opChToco);
    }

    public Pet pet { get; private set; }

    /// <summary>0 while not owned, then 1 to 57.</summary>
    public int lv
    {
        get => _lv.val;
        set => _lv.val = value;
    }

    public int pieceCount
    {
        get => _pieceCount.val;
        set => _pieceCount.val = value;
    }

    public int OptionChangeCount
    {
        get => _optionChangeCount.val;
        set => _optionChangeCount.val = value;
    }

    public int OptionTotalChangeCount
    {
        get => _optionTotalChangeCount.val;
        set => _optionTotalChangeCount.val = value;
    }

    /// <summary>Evolution stage 0 to 3, by the pet's level.</summary>
    public int evolution;

    /// <summary>The pet's two to four skills, in table order.</summary>
    public List<PetSkill> petSkill = [];

    public PetSkill specialSkill;
    public bool hasSpecialSkill;

    /// <summary>The added options in slot order; every copy of a record shares the one list.</summary>
    public List<OptionValue> AddedOptions = [];

    /// <summary>No pet is epic: every pet opens its option slots by the one rule.</summary>
    public bool isEpic => false;

    public bool Owned => lv > 0;

    public bool MaxLevel => lv >= FormulaData.PetMaxLv;

    public List<PetSkillValue> petSkillValue => PetStaticData.getPetSkillValue(this);

    public PetObjectData Copy() => (PetObjectData)MemberwiseClone();
}
