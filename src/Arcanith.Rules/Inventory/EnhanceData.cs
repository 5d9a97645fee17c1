namespace Arcanith.Game;

/// <summary>The enhancement table of pain-load items, from level 23 on.</summary>
public sealed class EnhanceData : Component
{
    private const int FirstLevel = 23;

    /// <summary>The gems of the levels below the table, 0 to 22.</summary>
    public static IReadOnlyList<int> enhanceGem =>
        [.. StaticData.Typed(FileName.enhanceGemLow, EnhanceGemRow.Read).Select(row => row.gem)];

    public static EnhanceData current => Scene.Active.Get<EnhanceData>();

    /// <summary>The enhance gems an attempt from a level costs.</summary>
    public int GetEnhanceGemCount(int lv) => lv < FirstLevel ? LowRows[Math.Max(lv, 0)].gem : Row(lv).gem;

    /// <summary>The infinity gems an attempt from a level costs; more than anyone holds below the table.</summary>
    public int GetInfinityGemCount(int lv) => lv < FirstLevel ? 100000 : Row(lv).infinityGem;

    /// <summary>The rows from level 23 on, one a level.</summary>
    public static IReadOnlyList<EnhanceRow> Rows => StaticData.Typed(FileName.enhanceData, EnhanceRow.Read);

    private static IReadOnlyList<EnhanceGemRow> LowRows => StaticData.Typed(FileName.enhanceGemLow, EnhanceGemRow.Read);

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

/// <summary>A row of the costs below the enhancement table: the level an attempt starts from and its enhance gems.</summary>
public readonly record struct EnhanceGemRow(int lv, int gem)
{
    public static EnhanceGemRow Read(TableRow row) => new(row.Whole("lv", 0), row.Whole("gem", 1));
}
