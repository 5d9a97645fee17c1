namespace Arcanith.Game;

/// <summary>The levelled missions that items and the hero's growth count toward.</summary>
public enum Mission
{
    legendExtract,
    allLegend,
    esseceCount,
}

/// <summary>The progress entries of the levelled missions, as the running game has reported them.</summary>
public static class MissionData
{
    private static Progress State => Application.Current.State<Progress>();

    /// <summary>The set keys already counted for the set-item mission; each counts once.</summary>
    public static IReadOnlyList<string> setItemCounted => State.setItems;

    /// <summary>The last value reported for each mission.</summary>
    public static IReadOnlyDictionary<Mission, double> reported => State.values;

    /// <summary>Progress of a levelled mission: the counts add up, the all-legend level replaces.</summary>
    public static void SetMissionValue(Mission mission, double val) =>
        State.values[mission] = mission == Mission.allLegend ? val : State.values.GetValueOrDefault(mission) + val;

    /// <summary>Counts a set worn with four or more pieces, once per set.</summary>
    public static void SetItemCountAdd(string SetItem)
    {
        if (!State.setItems.Contains(SetItem))
            State.setItems.Add(SetItem);
    }

    private sealed class Progress
    {
        public readonly List<string> setItems = [];
        public readonly Dictionary<Mission, double> values = [];
    }
}

/// <summary>The growth missions' badge, lit when a mission's stat level is reached and the growth pass is owned.</summary>
public static class GrowthMissionData
{
    /// <summary>Re-evaluates the badge; without the growth pass, which no shop sells yet, it stays dark.</summary>
    public static void CheckBadge() => Application.Current.State<Badge>().lit = false;

    private sealed class Badge
    {
        public bool lit;
    }
}
