namespace Arcanith.Game;

/// <summary>What an item is worth in essence, by its enhancement level and grade.</summary>
public sealed class EssenceStaticData : Component
{
    private IReadOnlyList<EssenceValueRow>? dataArray;

    public static EssenceStaticData current => Scene.Active.Get<EssenceStaticData>();

    /// <summary>The row of the level (the last row beyond the table) in the grade's column.</summary>
    public int itemEssenceValue(int enhanceLv, Items.Grade grade)
    {
        if (dataArray is null)
            makeDataArray();
        var rows = dataArray!;
        return rows[Math.Clamp(enhanceLv, 0, rows.Count - 1)][grade];
    }

    public void makeDataArray() => dataArray = StaticData.Typed(FileName.essenceValue, EssenceValueRow.Read);
}

/// <summary>A row of the essence values: what an item of each grade is worth at the row's enhancement level.</summary>
public sealed record EssenceValueRow(IReadOnlyList<int> byGrade)
{
    public int this[Items.Grade grade] => byGrade[(int)grade];

    public static EssenceValueRow Read(TableRow row) =>
        new([.. Enum.GetValues<Items.Grade>().Select(grade => row.Whole(grade.ToString(), 1))]);
}
