namespace Arcanith.Game;

/// <summary>
/// A skin's record: level, pieces, skills, set skill and added options. It is a value record, copied on every
/// hand-over; a copy's level, pieces and change counts write through to the same save entries but keep the values
/// they had when copied, so a screen takes a fresh copy from the store at every press.
/// </summary>
public sealed class HeroSkinObject
{
    private QVSecureInt _lv;
    private QVSecureInt _pieceCount;
    private QVSecureInt _optionChangeCount;
    private QVSecureInt _optionTotalChangeCount;

    public HeroSkinObject() { }

    public HeroSkinObject(HeroSkin skin)
    {
        this.skin = skin;
        var name = skin.ToString();
        _lv = new QVSecureInt(HeroSkinData.category, name + HeroSkinData._lv);
        _pieceCount = new QVSecureInt(HeroSkinData.category, name + HeroSkinData._pieceCount);
        _optionChangeCount = new QVSecureInt(HeroSkinData.category, name + HeroSkinData._optionChangeCount);
        _optionTotalChangeCount = new QVSecureInt(HeroSkinData.category, name + HeroSkinData._optionTotalChangeCount);
    }

    public HeroSkin skin { get; private set; }

    /// <summary>0 while not owned, then 1 to 57; the hero's own look is always level 1.</summary>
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

    /// <summary>The two main skills, then the extra skills, at the record's level; none for the hero's own look.</summary>
    public List<SkinSkillValue> skillValue = [];

    /// <summary>The legend weapon that the set skill needs; empty when the skin has no set skill.</summary>
    public string setLegendItem = "";

    public SkinSkillValue setSkill;

    /// <summary>The added options in slot order; every copy of a record shares the one list.</summary>
    public List<OptionValue> AddedOptions = [];

    /// <summary>No skin is epic: every skin opens its option slots by the one rule.</summary>
    public bool isEpic => false;

    public bool Owned => lv > 0;

    public bool MaxLevel => lv >= FormulaData.HeroSkinMaxLv;

    /// <summary>The set skill as the hero's values take it, or null when the skin has none.</summary>
    public SkinSetSkill? SetSkill =>
        setLegendItem.Length == 0 ? null : new(setSkill.skill, setSkill.value, setLegendItem);

    public HeroSkinObject Copy() => (HeroSkinObject)MemberwiseClone();
}
