namespace Arcanith.Game;

/// <summary>The guild levels, read once.</summary>
public sealed class GuildStaticData : Component
{
    public static GuildStaticData current => Scene.Active.Get<GuildStaticData>();

    public IReadOnlyList<GuildLvDataObject> LvDataObjects { get; private set; } = [];

    public void MakeData() => LvDataObjects = StaticData.Typed(FileName.guildLvData, GuildLvDataObject.Read);

    /// <summary>The row of a level, the index held to the table: level 0 and 1 give the first row.</summary>
    public GuildLvDataObject GetData(int lv)
    {
        if (LvDataObjects.Count == 0)
            MakeData();
        return LvDataObjects[Math.Clamp(lv - 1, 0, LvDataObjects.Count - 1)];
    }

    public int GetExp(int lv) => GetData(lv).Exp;

    /// <summary>
    /// How full the experience gauge of a level is, 0 to 1. At the last level both bounds are the last row's, and
    /// the gauge shows full rather than dividing by nothing.
    /// </summary>
    public float Fill(int lv, int exp)
    {
        var low = GetExp(lv);
        var high = GetExp(lv + 1);
        return high <= low ? 1f : Math.Clamp((float)(exp - low) / (high - low), 0f, 1f);
    }
}
