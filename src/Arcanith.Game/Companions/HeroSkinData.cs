namespace Arcanith.Game;

/// <summary>The worn skin's skills, as the hero's values read them.</summary>
public sealed class HeroSkinData : Component
{
    /// <summary>The worn skin's own skill values.</summary>
    public readonly OptionSums<HeroSkinSkill> skillValues = new();

    public static HeroSkinData current => Scene.Active.Get<HeroSkinData>();

    public double SkillValue(HeroSkinSkill skill) => skillValues[skill];
}
