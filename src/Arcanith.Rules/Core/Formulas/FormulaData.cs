/*
 * Holds the balance numbers that the formulas in the rest of this class read: constants, tables
 * indexed by level or count, and the helpers that build and read them. The tables are filled once,
 * when the class is initialised, with Repeat and Steps writing out the long regular runs. Lookups
 * that go through ByLevel clamp the index, so a table that is too short does not fail but goes on
 * giving its last entry. A change to a limit and to the tables it bounds therefore belongs
 * together.
 */
namespace Arcanith.Game;

/// <summary>The game's balance: fixed constants, growth tables and the formulas over them.</summary>
public static partial class FormulaData
{
    public const int InventoryMaxLv = 10;
    public const float itemSocketRate = 40;
    public const int SocketAmount1 = 90;
    public const int SocketAmount2 = 300;
    public const int UnbrokenItemPrice = 200;
    public const double defaultItemAtp = 98;
    public const double defaultDefence = 35;
    public const double defaultHP = 750;
    public const double defaultArmorDefence = 17;
    public const double defaultArmorHp = 240;
    public const int pet10Cost = 500;
    public const int pet1Cost = 50;
    /// <summary>
    /// Equals the length of _petPieceCount, _petStoneCount and petSkinCoinPerLv, 57 entries each
    /// with indexes 0 to 56. With a higher limit and unchanged tables, the added levels would all
    /// cost the same as index 56.
    /// </summary>
    public const int PetMaxLv = 57;
    public const int HeroSkinMaxLv = 57;
    /// <summary>
    /// Needs a long, as it is far beyond the range of int.
    /// </summary>
    public const long maxAvility = 200_000_000_000;
    public const double reduceRegiMax = 370;
    /// <summary>
    /// At this level needEssenceCount gives about 7,250,000,000, which is why that cost is a long.
    /// </summary>
    public const int heroStatMaxLv = 50_000;
    public const int heroMasteryMax = 1_000_000_000;
    public const int rareBox = 750;
    public const int normalBox = 50;
    public const int uniqueBox = 950;
    public const int charmNormalBox = 200;
    public const int charmRareBox = 450;
    public const int cardToStoneVal = 10;
    public const int bossDailyTicketCount = 10;
    public const int trainDailyTicketCount = 10;
    public const int petSkinCardNormalCount = 50;
    public const int petSkinStoneNormalCount = 160;
    public const int petSkinCardRareCount = 700;
    public const int petSkinStoneRareCount = 3200;
    public const int charmStoneNormalCount = 650;
    public const int charmStoneRareCount = 1000;
    public const float infinityGemChance = 20;
    public const int SpeedUpAbleToUsePotionCount = 15;
    public const int SummonBattleDeckCount = 3;
    public const int SummonBattelTeamCount = 6;
    public const double HeroAvoidMax = 80;
    public const double HeroReduceDefMax = 70;
    public const double HeroReduceAtpMax = 50;
    public const int pvpTicketMax = 10;
    public const int pvpTicketChargeInterval = 360;
    public const int mythUpgradeNeed = 10000;
    public const int MaxECCount = 160;
    /// <summary>
    /// MasteryQuanity has cases of its own for difficulties 6 and 7; a further one would need its
    /// own case too, or it would use its plain number as the index and read 3 at index 8.
    /// </summary>
    public const int MaxDificulty = 7;
    public const int MaxSummonGemCount = 50;
    public const int SummonerMaxLv = 73;
    public const int SummonGemDropRate = 1200;
    public const int RandCardCount = 100;
    public const int RandStoreAdCount = 3;
    public const int RandStoreItemCount = 2;
    /// <summary>
    /// Equals the number of prices in _randPurchaseCurrency, one for each purchase count from 0 to
    /// 10.
    /// </summary>
    public const int RandStoreMaxPurchaseCount = 11;
    public const int EnhanceChangeFairystone = 3000;

    /// <summary>
    /// The three speed tables have 15 entries each and fall in step: at the same index a dagger has
    /// about half the sword's value and a hammer about one and a half times it, as in 0.5, 0.25 and
    /// 0.75 at index 10.
    /// </summary>
    public static IReadOnlyList<float> swordSpeed { get; } =
    [1, 0.909f, 0.833f, 0.769f, 0.714f, 0.666f, 0.625f, 0.588f, 0.555f, 0.526f, 0.5f, 0.476f, 0.454f, 0.434f, 0.416f];

    public static IReadOnlyList<float> daggerSpeed { get; } =
    [
        0.5f,
        0.455f,
        0.417f,
        0.385f,
        0.357f,
        0.333f,
        0.313f,
        0.294f,
        0.278f,
        0.263f,
        0.25f,
        0.238f,
        0.227f,
        0.217f,
        0.208f,
    ];

    public static IReadOnlyList<float> hammerSpeed { get; } =
    [
        1.5f,
        1.364f,
        1.25f,
        1.154f,
        1.071f,
        0.999f,
        0.938f,
        0.882f,
        0.833f,
        0.789f,
        0.75f,
        0.714f,
        0.681f,
        0.651f,
        0.624f,
    ];

    /// <summary>The weights of the pain-load item levels, highest level first: 10, 12, ... 48, then 50, 50.</summary>
    public static IReadOnlyList<int> painLoadEnhanceLv { get; } =
    [.. Enumerable.Range(0, 20).Select(i => 10 + 2 * i), 50, 50];

    /// <summary>
    /// Pairs by index with gloryItemLvMax: both rise by 3 and stay 52 apart, from 76 and 128 at
    /// index 0 to 223 and 275 at index 49.
    /// </summary>
    public static IReadOnlyList<int> gloryItemLvMin { get; } = [.. Enumerable.Range(0, 50).Select(i => 76 + 3 * i)];

    public static IReadOnlyList<int> gloryItemLvMax { get; } = [.. Enumerable.Range(0, 50).Select(i => 128 + 3 * i)];

    /// <summary>
    /// Sixteen entries are written out and the runs add 41 more. Pets and hero skins share this
    /// table, so a change here moves the cost of both.
    /// </summary>
    public static IReadOnlyList<int> _petPieceCount { get; } =
    [
        1,
        2,
        5,
        10,
        20,
        50,
        100,
        150,
        250,
        350,
        500,
        650,
        800,
        1000,
        1200,
        1500,
        .. Repeat((2000, 16), (2500, 8), (3000, 5), (3500, 7), (4000, 3), (5000, 2)),
    ];

    public static IReadOnlyList<int> _petStoneCount { get; } =
    [
        0,
        5,
        10,
        20,
        50,
        100,
        200,
        400,
        600,
        900,
        1200,
        1500,
        2000,
        2500,
        3000,
        4000,
        .. Repeat((5000, 16), (6000, 4), (6500, 4), (7500, 3), (8000, 2), (8600, 4), (9200, 3), (10000, 3), (12000, 2)),
    ];

    /// <summary>The coins a pet or skin needs up to each level, summed.</summary>
    public static IReadOnlyList<int> petSkinCoinPerLv { get; } =
    [
        .. Steps(1, 10, 1),
        .. Steps(12, 24, 2),
        .. Steps(27, 54, 3),
        .. Steps(59, 79, 5),
        .. Steps(85, 127, 6),
        .. Steps(134, 162, 7),
        .. Steps(170, 258, 8),
    ];

    public static IReadOnlyList<int> mythItemOptionLv { get; } = [150, 170, 190, 200, 230, 260, 290, 310];

    /// <summary>
    /// MasteryQuanity reads indexes 0 to 5 by difficulty, from 6 on for difficulty 6 and from 16 on
    /// for difficulty 7, adding one for every 51 stages. Difficulty 7 at stage 102 reads index 18,
    /// which is 47. Inserting an entry would shift those starting points and the cap of 25.
    /// </summary>
    public static IReadOnlyList<int> materyQ { get; } =
    [1, 1, 1, 1, 2, 2, 2, 3, 3, 5, 7, 11, 13, 17, 19, 23, 31, 41, 47, 59, 73, 88, 105, 125, 150, 180];

    public static IReadOnlyList<int> _randPurchaseCurrency { get; } =
    [1000, 1500, 2000, 3000, 4000, 6000, 8000, 10000, 13000, 16000, 20000];

    /// <summary>A table read by level: too large a level reads the last entry.</summary>
    public static T ByLevel<T>(IReadOnlyList<T> table, int lv) => table[Math.Clamp(lv, 0, table.Count - 1)];

    /// <summary>
    /// Writes each value out as often as its count says, so (5000, 2) becomes 5000, 5000; the
    /// counts decide the table's length.
    /// </summary>
    private static IEnumerable<int> Repeat(params (int Value, int Times)[] runs) =>
        runs.SelectMany(run => Enumerable.Repeat(run.Value, run.Times));

    /// <summary>
    /// Includes the end value when the steps land on it, and needs a positive step to finish. In
    /// petSkinCoinPerLv each run starts one of its own steps above the end of the last (10, then 12
    /// by 2), so the differences that petSkinCoinCountLv takes stay even across the joins.
    /// </summary>
    private static IEnumerable<int> Steps(int from, int to, int step)
    {
        for (var value = from; value <= to; value += step)
            yield return value;
    }
}
