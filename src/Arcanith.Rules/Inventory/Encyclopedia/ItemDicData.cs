namespace Arcanith.Game;

/// <summary>One named item of the encyclopedia: how many were kept and the highest level one reached.</summary>
public record struct ItemDic(string itemKey, int getCount, bool isNew, int maxLv);

/// <summary>
/// The item encyclopedia's record: for every legend, set and epic item, how often one was kept and its highest
/// enhancement level. Its fill rate is the progress of the encyclopedia mission. Myth items have no entries; the
/// screens derive them from the epics.
/// </summary>
public sealed class ItemDicData : Component
{
    public const string category = "itemDicData";
    public const string _getCount = "getCount";
    public const string _maxLv = "maxLv";

    public static ItemDicData current => Scene.Active.Get<ItemDicData>();

    /// <summary>An item was kept: its entry counted it, and it may be new. The encyclopedia's badges follow.</summary>
    public event Action? entryCounted;

    public List<ItemDic> legendData { get; private set; } = [];
    public List<ItemDic> setData { get; private set; } = [];
    public List<ItemDic> epicData { get; private set; } = [];

    public int legendItemCount { get; private set; }
    public int setItemCount { get; private set; }
    public int epicItemCount { get; private set; }
    public int currentLegendCount { get; private set; }
    public int currentSetCount { get; private set; }
    public int currentEpicCount { get; private set; }

    public void MakeData()
    {
        (legendData, legendItemCount, currentLegendCount) = Load<Items.Legend>();
        (setData, setItemCount, currentSetCount) = Load<Items.Set>();
        (epicData, epicItemCount, currentEpicCount) = Load<Items.Epic>();
        CheckFillRate();
    }

    /// <summary>The share of entries collected, in whole percent, as the encyclopedia mission's progress.</summary>
    public void CheckFillRate()
    {
        var total = legendItemCount + setItemCount + epicItemCount;
        if (total == 0)
            return;
        var rate = (int)((float)(currentLegendCount + currentSetCount + currentEpicCount) / total * 100f);
        MissionData.SetMissionValue(Mission.dictionaryFill, rate);
    }

    public void AddLegendItem(Items.Legend key, int maxLv) =>
        Add(legendData, (int)key, maxLv, () => currentLegendCount++);

    public void AddSetItem(Items.Set key, int maxLv) => Add(setData, (int)key, maxLv, () => currentSetCount++);

    public void AddEpicItem(Items.Epic key, int maxLv) => Add(epicData, (int)key, maxLv, () => currentEpicCount++);

    public void LegendMaxLvUp(Items.Legend key, int maxLv) => MaxLvUp(legendData, (int)key, maxLv);

    public void SetMaxLvUp(Items.Set key, int maxLv) => MaxLvUp(setData, (int)key, maxLv);

    public void EpicMaxLvUp(Items.Epic key, int maxLv) => MaxLvUp(epicData, (int)key, maxLv);

    private static (List<ItemDic> List, int Total, int Collected) Load<T>()
        where T : struct, Enum
    {
        var list = new List<ItemDic>();
        var collected = 0;
        foreach (var name in Enum.GetNames<T>())
        {
            var count = SaveData.getInt(category, name + _getCount);
            list.Add(new ItemDic(name, count, false, SaveData.getInt(category, name + _maxLv)));
            if (count > 0)
                collected++;
        }
        return (list, list.Count, collected);
    }

    private void Add(List<ItemDic> list, int index, int maxLv, Action firstOfKind)
    {
        if (index < 0 || index >= list.Count)
            return;
        var entry = list[index];
        if (entry.getCount == 0)
        {
            firstOfKind();
            CheckFillRate();
        }
        if (entry.maxLv < maxLv)
        {
            SaveData.setInt(maxLv, category, entry.itemKey + _maxLv);
            entry.maxLv = maxLv;
        }
        entry.isNew = entry.getCount == 0 || entry.isNew;
        entry.getCount++;
        list[index] = entry;
        SaveData.setInt(entry.getCount, category, entry.itemKey + _getCount);
        entryCounted?.Invoke();
    }

    private static void MaxLvUp(List<ItemDic> list, int index, int maxLv)
    {
        if (index < 0 || index >= list.Count || list[index].maxLv >= maxLv)
            return;
        var entry = list[index];
        SaveData.setInt(maxLv, category, entry.itemKey + _maxLv);
        entry.maxLv = maxLv;
        list[index] = entry;
    }
}
