namespace Arcanith.Game;

/// <summary>The worn skin's skills, as the hero's values read them.</summary>
public sealed class HeroSkinData : Component
{
    /// <summary>The worn skin's own skill values.</summary>
    public readonly OptionSums<HeroSkinSkill> skillValues = new();

    /// <summary>The skill values of the skin shown on the skin screen.</summary>
    public readonly OptionSums<HeroSkinSkill> compareValues = new();

    /// <summary>The worn skin's set skill, which counts only while the weapon it names is worn.</summary>
    public SkinSetSkill? setSkill;

    public SkinSetSkill? compareSetSkill;

    /// <summary>The skills of the summon-battle team's skins, by member.</summary>
    public readonly List<OptionSums<HeroSkinSkill>?> summonSkins = [];

    public static HeroSkinData current => Scene.Active.Get<HeroSkinData>();

    /// <summary>
    /// A skill of the worn skin; its set skill counts when <paramref name="weaponKey"/> is the set's weapon. Each
    /// pipeline passes its own weapon, so a comparison never changes what the hero gets.
    /// </summary>
    public double SkillValue(HeroSkinSkill skill, string weaponKey) => Value(skillValues, setSkill, skill, weaponKey);

    public double compareSkillValue(HeroSkinSkill skill, string weaponKey) =>
        Value(compareValues, compareSetSkill, skill, weaponKey);

    public double getSummonSkinSkill(int heroNum, HeroSkinSkill skill) =>
        heroNum >= 0 && heroNum < summonSkins.Count && summonSkins[heroNum] is { } skin ? skin[skill] : 0;

    private static double Value(
        OptionSums<HeroSkinSkill> values,
        SkinSetSkill? set,
        HeroSkinSkill skill,
        string weaponKey
    )
    {
        var own = values[skill];
        if (own != 0)
            return own;
        return set is { } bound && bound.skill == skill && bound.weaponKey == weaponKey ? bound.value : 0;
    }
}

/// <summary>A skin's skill that holds only with one weapon worn.</summary>
public sealed record SkinSetSkill(HeroSkinSkill skill, double value, string weaponKey);
