namespace Arcanith.Game;

/// <summary>What an item is worth in essence, by its enhancement level and grade.</summary>
public sealed class EssenceStaticData : Component
{
    private JSONNode? dataArray;

    public static EssenceStaticData current => Scene.Active.Get<EssenceStaticData>();

    /// <summary>The row of the level (the last row beyond the table) in the grade's column.</summary>
    public int itemEssenceValue(int enhanceLv, Items.Grade grade)
    {
        if (dataArray is null)
            makeDataArray();
        var rows = dataArray!;
        var row = rows[Math.Clamp(enhanceLv, 0, rows.Count - 1)];
        return row[grade.ToString()].AsInt;
    }

    public void makeDataArray() => dataArray = StaticData.getData(FileName.essenceValue);
}
