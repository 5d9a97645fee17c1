namespace Arcanith.Game;

/// <summary>The levelled missions.</summary>
public enum Mission
{
    setitem,
    dificultyClear,
    skinCount,
    petCount,
    legendExtract,
    enhanceItemCount,
    allLegend,
    dieCount,
    bossHammerKill,
    bossDaggerKill,
    bossSwordKill,
    esseceCount,
    dictionaryFill,
    socketItemCount,
}

/// <summary>The progress entry of the levelled missions, as the rest of the game reports it.</summary>
public static class MissionData
{
    private static Progress State => Application.Current.State<Progress>();

    /// <summary>Raised after a mission's progress changes.</summary>
    public static event Action<Mission, double>? valueChangeEvent
    {
        add => State.changed += value;
        remove => State.changed -= value;
    }

    public static double CurrentCount(Mission mission) => State.counts[(int)mission];

    /// <summary>The counts that are states replace the progress; the others add to it.</summary>
    public static void SetMissionValue(Mission mission, double val)
    {
        var state = State;
        var replaced =
            mission
            is Mission.dificultyClear
                or Mission.skinCount
                or Mission.petCount
                or Mission.allLegend
                or Mission.dictionaryFill;
        state.counts[(int)mission] = replaced ? val : state.counts[(int)mission] + val;
        state.changed?.Invoke(mission, state.counts[(int)mission]);
    }

    /// <summary>The set keys already counted for the set-item mission; each counts once.</summary>
    public static IReadOnlyList<string> setItemCounted => State.countedSets;

    /// <summary>Counts a set worn with four or more pieces: only the first report of each set key adds one.</summary>
    public static void SetItemCountAdd(string SetItem)
    {
        var state = State;
        if (state.countedSets.Contains(SetItem))
            return;
        state.countedSets.Add(SetItem);
        SetMissionValue(Mission.setitem, 1);
    }

    private sealed class Progress
    {
        public readonly double[] counts = new double[Enum.GetValues<Mission>().Length];
        public readonly List<string> countedSets = [];
        public Action<Mission, double>? changed;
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
