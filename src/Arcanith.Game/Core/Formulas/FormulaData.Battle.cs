namespace Arcanith.Game;

// The formulas of the fight and of the companions' limits.
public static partial class FormulaData
{
    public static float baseAtttackSpeed(HeroControl.attackType _type) =>
        _type switch
        {
            HeroControl.attackType.sword => 0.2f,
            HeroControl.attackType.hammer => 0.1875f,
            HeroControl.attackType.dagger => 0.1f,
            _ => 1,
        };

    /// <summary>
    /// The frame time of an attack: the weapon's speed table at a tenth of the attack speed, over 5 (7 for the
    /// hammer). The index is held to the table, since nothing caps the attack speed that feeds it.
    /// </summary>
    public static float attackFrameRate(HeroControl.attackType weapon, int atpSpeed)
    {
        var (table, divisor) = weapon switch
        {
            HeroControl.attackType.sword => (swordSpeed, 5f),
            HeroControl.attackType.dagger => (daggerSpeed, 5f),
            HeroControl.attackType.hammer => (hammerSpeed, 7f),
            _ => (null, 0f),
        };
        return table is null ? 0.1f : table[Math.Clamp(atpSpeed / 10, 0, table.Count - 1)] / divisor;
    }

    public static int enhanceGemCount(int enhanceLv) => EnhanceData.current.GetEnhanceGemCount(enhanceLv);

    public static int infinityGemCount(int enhanceLv) => EnhanceData.current.GetInfinityGemCount(enhanceLv);

    public static int petSkinBuffMaxLv(SkinPetBuff buff) =>
        buff
            is SkinPetBuff.avoidHeal
                or SkinPetBuff.hpDrainResistance
                or SkinPetBuff.allResistance
                or SkinPetBuff.criticalRate
            ? 20
            : 27;

    public static int CharmSellPrice(CharmGrade grade) =>
        grade switch
        {
            CharmGrade.normal => 10,
            CharmGrade.rare => 50,
            CharmGrade.epic => 300,
            CharmGrade.myth => 30000,
            _ => 0,
        };
}
