namespace Arcanith.Game;

/// <summary>The gem costs and the pain-load chance of an enhancement, from its table; they read as formulas.</summary>
public static class EnhanceFormulas
{
    extension(FormulaData)
    {
        public static int enhanceGemCount(int enhanceLv) => EnhanceData.current.GetEnhanceGemCount(enhanceLv);

        public static int infinityGemCount(int enhanceLv) => EnhanceData.current.GetInfinityGemCount(enhanceLv);

        public static float enhanceChanceForPainLoad(int lv) => EnhanceData.current.GetEnhanceChance(lv);
    }
}
