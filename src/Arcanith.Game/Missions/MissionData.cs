namespace Arcanith.Game;

/// <summary>The levelled missions, as far as the hero's growth reports to them.</summary>
public sealed class MissionData : Component
{
    /// <summary>The set keys already counted for the set-item mission; each counts once.</summary>
    public readonly List<string> setItemCounted = [];

    /// <summary>The progress reported for each mission since the start.</summary>
    public readonly Dictionary<Mission, double> reported = [];

    public static MissionData current => Scene.Active.Get<MissionData>();

    /// <summary>Counts a set worn with four or more pieces, once per set.</summary>
    public void SetItemCountAdd(string SetItem)
    {
        if (!setItemCounted.Contains(SetItem))
            setItemCounted.Add(SetItem);
    }

    public void SetMissionValue(Mission mission, double val) => reported[mission] = val;
}

public enum Mission
{
    allLegend,
}

/// <summary>The growth missions' badge, lit when a mission's stat level is reached.</summary>
public sealed class GrowthMissionData : Component
{
    public static GrowthMissionData current => Scene.Active.Get<GrowthMissionData>();

    /// <summary>The growth pass unlocks the missions' rewards; until it is bought the badge stays dark.</summary>
    public bool growthPassOwned;

    public bool Badge { get; private set; }

    public void CheckBadge() => Badge = growthPassOwned;
}
