namespace Arcanith.Game;

/// <summary>The enhancement table of pain-load items, from level 23 on.</summary>
public sealed class EnhanceData : Component
{
    private const int FirstLevel = 23;

    public static EnhanceData current => Scene.Active.Get<EnhanceData>();

    /// <summary>The percent chance of enhancing from a level: 0 below 23, the table's last row beyond its end.</summary>
    public float GetEnhanceChance(int lv)
    {
        var rows = StaticData.getData(FileName.enhanceData);
        return lv < FirstLevel || rows.Count == 0
            ? 0
            : rows[Math.Min(lv - FirstLevel, rows.Count - 1)]["chance"].AsFloat;
    }
}
