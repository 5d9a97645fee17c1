namespace Arcanith.Game;

/// <summary>The enhancement table of pain-load items, from level 23 on.</summary>
public sealed class EnhanceData : Component
{
    private const int FirstLevel = 23;

    /// <summary>The gems of the levels below the table, 0 to 22.</summary>
    public static readonly IReadOnlyList<int> enhanceGem =
    [
        1,
        1,
        1,
        2,
        2,
        3,
        3,
        4,
        4,
        5,
        5,
        6,
        6,
        7,
        7,
        8,
        8,
        9,
        9,
        10,
        11,
        12,
        13,
    ];

    public static EnhanceData current => Scene.Active.Get<EnhanceData>();

    /// <summary>The enhance gems an attempt from a level costs.</summary>
    public int GetEnhanceGemCount(int lv) => lv < FirstLevel ? enhanceGem[Math.Max(lv, 0)] : Row(lv).gem;

    /// <summary>The infinity gems an attempt from a level costs; more than anyone holds below the table.</summary>
    public int GetInfinityGemCount(int lv) => lv < FirstLevel ? 100000 : Row(lv).infinityGem;

    /// <summary>The rows from level 23 on, one a level.</summary>
    public static IReadOnlyList<EnhanceRow> Rows => StaticData.Typed(FileName.enhanceData, EnhanceRow.Read);

    private static EnhanceRow Row(int lv) => Rows[Math.Min(lv - FirstLevel, Rows.Count - 1)];

    /// <summary>The percent chance of enhancing from a level: 0 below 23, the table's last row beyond its end.</summary>
    public float GetEnhanceChance(int lv) => lv < FirstLevel || Rows.Count == 0 ? 0 : Row(lv).chance;
}

/// <summary>A row of the enhancement table: the level an attempt starts from, its cost and its chance in percent.</summary>
public readonly record struct EnhanceRow(int lv, int gem, int infinityGem, float chance)
{
    public static EnhanceRow Read(TableRow row) =>
        new(row.Whole("lv", 0), row.Whole("gem", 1), row.Whole("infinityGem", 1), (float)row.Number("chance", 0, 100));
}
