/*
 * Pure lookups of caps and prices, called through FormulaData; the charm code uses the price
 * whenever cards become stones.
 */
namespace Arcanith.Game;

/// <summary>The companions' limits and prices; they read as members of <see cref="FormulaData"/>.</summary>
public static class CompanionFormulas
{
    extension(FormulaData)
    {
        // A buff not listed here, including one added later, gets 27.
        public static int petSkinBuffMaxLv(SkinPetBuff buff) =>
            buff
                is SkinPetBuff.avoidHeal
                    or SkinPetBuff.hpDrainResistance
                    or SkinPetBuff.allResistance
                    or SkinPetBuff.criticalRate
                ? 20
                : 27;

        // Stones per card; multiply in long and cap, as 71,583 myth cards already exceed
        // int.MaxValue.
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
}
