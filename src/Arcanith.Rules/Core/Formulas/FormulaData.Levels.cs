namespace Arcanith.Game;

// Costs, counts and levels. Where a formula is single precision, so is its arithmetic: needEssenceCount(10) is 8.
public static partial class FormulaData
{
    public static long enemyHp(int stage, int dificulty) => (long)stage * stage * (dificulty + 1) * 10;

    public static int InventorySize(int lv) => 50 * lv + 50;

    public static int InventoryUpgradeAmount(int lv) => 100 * lv;

    public static int SlotBuyFairystone(int num) => num is >= 3 and <= 5 ? num * 100 : 1000;

    public static double itemATP(double val, int dificulty) => val;

    public static double itemHP(double val, int dificulty) => val;

    public static double itemDefence(double val, int dificulty) => val;

    public static double itemWindAtp(double val, int dificulty) => val;

    public static double itemEarthAtp(double val, int dificulty) => val;

    public static double itemWaterAtp(double val, int dificulty) => val;

    public static double itemFireAtp(double val, int dificulty) => val;

    public static float enhanceChance(int enhanceCount) =>
        enhanceCount switch
        {
            0 => 95,
            1 => 60,
            _ => 30,
        };

    /// <summary>The highest enhancement level by the highest difficulty reached.</summary>
    public static int maxAbleLv() =>
        BasicData.maxDificulty switch
        {
            0 => 0,
            1 => 4,
            2 => 8,
            3 => 12,
            4 => 16,
            5 => 23,
            _ => BasicData.MaxEnhanceLv,
        };

    public static int PetEvolution(int lv) =>
        lv switch
        {
            < 5 => 0,
            < 10 => 1,
            < 15 => 2,
            _ => 3,
        };

    public static int NeedPetPiecePerLv(int lv) => ByLevel(_petPieceCount, lv);

    public static int HeroSkinLvNeedCount(int lv) => ByLevel(_petPieceCount, lv);

    public static int NeedPetStonePerLv(int lv) => ByLevel(_petStoneCount, lv);

    public static int HeroSkinStoneNeedCount(int lv) => ByLevel(_petStoneCount, lv);

    /// <summary>lv below 6; otherwise lv × 0.12 × lv in single precision, truncated, plus 2 (13 at level 10).</summary>
    public static int getHeroStat(int lv)
    {
        if (lv < 6)
            return lv;
        var product = (float)((float)(lv * 0.12f) * lv);
        return (int)product + 2;
    }

    public static int PetSkinRandOptionGetFairystoneAmount(int count) => count * 100;

    /// <summary>The coins of one level alone.</summary>
    public static int petSkinCoinCountLv(int lv)
    {
        var level = Math.Clamp(lv, 0, petSkinCoinPerLv.Count - 1);
        return level == 0 ? 0 : petSkinCoinPerLv[level] - petSkinCoinPerLv[level - 1];
    }

    public static int mythItemOpChangeAmount(int changeCount) => Math.Min(500 * changeCount + 500, 10000);

    public static int RandStoreCurrency(int purchaseCount) => ByLevel(_randPurchaseCurrency, purchaseCount);

    /// <summary>The essence cost of a stat level, in the precision of each of its three ranges.</summary>
    public static long needEssenceCount(int lv)
    {
        if (lv is 1 or 2)
            return 5;
        if (lv <= 25_000)
        {
            var product = (float)((float)(lv * 0.04f) * lv);
            return (long)product + 5;
        }
        if (lv <= 32_000)
            return (long)MathF.Pow(1.0006818f, lv);
        return (long)((long)lv * lv * 2.9);
    }

    /// <summary>Mastery books of a drop, by difficulty and, in the last two, by every 51 stages.</summary>
    public static int MasteryQuanity()
    {
        var index = BasicData.currentDificulty switch
        {
            6 => BasicData.currentStage / 51 + 6,
            7 => BasicData.currentStage / 51 + 16,
            var dificulty => dificulty,
        };
        return ByLevel(materyQ, Math.Min(index, 25));
    }

    /// <summary>The cards of a unique box: 300 to 5000, the largest two times in a hundred.</summary>
    public static int UniqueBoxCardCount() =>
        int.Parse(
            ChanceCalculate.Chance(
                new ChanceItem[]
                {
                    new(15, "300"),
                    new(15, "500"),
                    new(30, "700"),
                    new(15, "1000"),
                    new(15, "1500"),
                    new(8, "2000"),
                    new(2, "5000"),
                }
            ),
            System.Globalization.CultureInfo.InvariantCulture
        );
}
