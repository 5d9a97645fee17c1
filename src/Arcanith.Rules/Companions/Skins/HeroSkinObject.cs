namespace Arcanith.Game;

/// <summary>
/// A skin's record: level, pieces, skills, set skill and added options. It is a value record, copied on every
/// hand-over; a copy's level, pieces and change counts write through to the same save entries but keep the values
/// they had when copied, so a screen takes a fresh copy from the store at every press.
/// </summary>
public sealed class HeroSkinObject : CompanionRecord
{
    public HeroSkinObject() { }

    public HeroSkinObject(HeroSkin skin)
        : base(
            HeroSkinData.category,
            skin.ToString(),
            HeroSkinData._lv,
            HeroSkinData._pieceCount,
            HeroSkinData._optionChangeCount,
            HeroSkinData._optionTotalChangeCount
        ) => this.skin = skin;

    public HeroSkin skin { get; private set; }

    /// <summary>The two main skills, then the extra skills, at the record's level; none for the hero's own look.</summary>
    public List<SkinSkillValue> skillValue = [];

    /// <summary>The legend weapon that the set skill needs; empty when the skin has no set skill.</summary>
    public string setLegendItem = "";

    public SkinSkillValue setSkill;

    public override int TopLevel => FormulaData.HeroSkinMaxLv;

    public override int NextLevelPieces => FormulaData.HeroSkinLvNeedCount(lv);

    public override int NextLevelStones => FormulaData.HeroSkinStoneNeedCount(lv);

    /// <summary>The set skill as the hero's values take it, or null when the skin has none.</summary>
    public SkinSetSkill? SetSkill =>
        setLegendItem.Length == 0 ? null : new(setSkill.skill, setSkill.value, setLegendItem);

    public HeroSkinObject Copy() => (HeroSkinObject)MemberwiseClone();
}
