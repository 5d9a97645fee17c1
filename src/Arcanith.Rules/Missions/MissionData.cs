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

/// <summary>
/// The progress of the levelled missions, as the rest of the game reports it. Each count is a lifetime value kept
/// in the save store ("missionData": the mission's name and "currentCount"); reports that come before the store is
/// loaded are dropped, as the start-up order guarantees they are repeated.
/// </summary>
public static class MissionData
{
    public const string category = "missionData";
    public const string _progressNum = "progressNum";
    public const string _currentCount = "currentCount";
    public const string _setItem = "setItem";

    private static Progress State => Application.Current.State<Progress>();

    /// <summary>Raised after a mission's progress changes.</summary>
    public static event Action<Mission, double>? valueChangeEvent
    {
        add => State.changed += value;
        remove => State.changed -= value;
    }

    /// <summary>Whether the counts are loaded; before that every report is dropped.</summary>
    public static bool DataMade => State.made;

    public static double CurrentCount(Mission mission) => State.counts[(int)mission];

    /// <summary>The number of levels claimed of a mission, which is also the position of its next level.</summary>
    public static int CurrentProgress(Mission mission) => SaveData.getInt(category, mission.ToString(), _progressNum);

    /// <summary>Loads the counts and the counted sets from the store; start-up runs it before the item store.</summary>
    public static void MakeData()
    {
        var state = State;
        foreach (var mission in Enum.GetValues<Mission>())
            state.counts[(int)mission] = SaveData.getDouble(category, mission.ToString(), _currentCount);
        state.countedSets.Clear();
        foreach (var key in SaveData.getArray(category, _setItem))
            state.countedSets.Add(key.Value);
        state.made = true;
    }

    /// <summary>The counts that are states replace the progress; the others add to it. Each change is saved.</summary>
    public static void SetMissionValue(Mission mission, double val)
    {
        var state = State;
        if (!state.made)
            return;
        var replaced =
            mission
            is Mission.dificultyClear
                or Mission.skinCount
                or Mission.petCount
                or Mission.allLegend
                or Mission.dictionaryFill;
        Store(mission, replaced ? val : state.counts[(int)mission] + val);
    }

    /// <summary>The set keys already counted for the set-item mission; each counts once.</summary>
    public static IReadOnlyList<string> setItemCounted => State.countedSets;

    /// <summary>Counts a set worn with four or more pieces: only the first report of each set key adds one.</summary>
    public static void SetItemCountAdd(string SetItem)
    {
        var state = State;
        if (!state.made || state.countedSets.Contains(SetItem))
            return;
        state.countedSets.Add(SetItem);
        SaveData.getArray(category, _setItem).Add(SetItem);
        Store(Mission.setitem, state.counts[(int)Mission.setitem] + 1);
    }

    /// <summary>The number of owned skins; setting it saves it and reports it as the skin mission's count.</summary>
    public static int OpenSkinCount
    {
        get => SaveData.getInt(category, "openedSkin");
        set
        {
            SaveData.setInt(value, category, "openedSkin");
            SetMissionValue(Mission.skinCount, value);
        }
    }

    /// <summary>The number of owned pets; setting it saves it and reports it as the pet mission's count.</summary>
    public static int OpenPetCount
    {
        get => SaveData.getInt(category, "openedPet");
        set
        {
            SaveData.setInt(value, category, "openedPet");
            SetMissionValue(Mission.petCount, value);
        }
    }

    private static void Store(Mission mission, double count)
    {
        var state = State;
        state.counts[(int)mission] = count;
        SaveData.setDouble(count, category, mission.ToString(), _currentCount);
        state.changed?.Invoke(mission, count);
    }

    private sealed class Progress
    {
        public readonly double[] counts = new double[Enum.GetValues<Mission>().Length];
        public readonly List<string> countedSets = [];
        public bool made;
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
