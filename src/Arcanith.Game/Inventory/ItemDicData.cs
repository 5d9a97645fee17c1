namespace Arcanith.Game;

/// <summary>The item encyclopedia: how often each named item was found, and its highest level.</summary>
public sealed class ItemDicData : Component
{
    public static ItemDicData current => Scene.Active.Get<ItemDicData>();

    public void AddLegendItem(Items.Legend key, int maxLv) { }

    public void AddSetItem(Items.Set key, int maxLv) { }

    public void AddEpicItem(Items.Epic key, int maxLv) { }

    public void SetMaxLvUp(Items.Set key, int maxLv) { }

    public void LegendMaxLvUp(Items.Legend key, int maxLv) { }

    public void EpicMaxLvUp(Items.Epic key, int maxLv) { }
}
