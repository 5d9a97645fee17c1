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

/// <summary>One level of a levelled mission: a row of the mission table.</summary>
public readonly record struct MissionItem(
    Mission mission,
    int missionNum,
    double count,
    CurrencyType reward,
    int rewardValue
);

/// <summary>A levelled mission's progress: a copy, stored back after every change.</summary>
public record struct MissionContainer(
    Mission mission,
    int currentProgress,
    double currentCount,
    double needCount,
    bool readyToComplete,
    bool noMoreMission,
    IReadOnlyList<MissionItem> missions
);

/// <summary>
/// The fourteen levelled missions: lifetime counts that the rest of the game reports, each level claimed for a
/// reward and a pass star, and reported to the platform's achievements. The counts, the claimed levels and the
/// counted sets live in the save store ("missionData"); reports that come before it is loaded are dropped, as the
/// start-up order guarantees they are repeated.
/// </summary>
public static class MissionData
{
    public const string category = "missionData";
    public const string _progressNum = "progressNum";
    public const string _currentCount = "currentCount";
    public const string _setItem = "setItem";

    /// <summary>The platform achievement of each mission, in the order of the missions.</summary>
    private static readonly string[] AchievementIds =
    [
        "arcanith_sets_collected",
        "arcanith_difficulty_cleared",
        "arcanith_skins_owned",
        "arcanith_pets_owned",
        "arcanith_legends_extracted",
        "arcanith_items_enhanced",
        "arcanith_all_legend",
        "arcanith_heroic_falls",
        "arcanith_hammer_bosses",
        "arcanith_dagger_bosses",
        "arcanith_sword_bosses",
        "arcanith_essence_gathered",
        "arcanith_encyclopedia",
        "arcanith_sockets_filled",
    ];

    private sealed class Progress
    {
        public MissionContainer[] containers = [];
        public readonly List<string> countedSets = [];
        public bool made;
        public bool badge;
        public Action<MissionContainer>? changed;
    }

    private static Progress State => Application.Current.State<Progress>();

    /// <summary>Raised with a mission's copy after its progress changes.</summary>
    public static event Action<MissionContainer>? valueChangeEvent
    {
        add => State.changed += value;
        remove => State.changed -= value;
    }

    /// <summary>Whether the counts are loaded; before that every report is dropped.</summary>
    public static bool DataMade => State.made;

    public static IReadOnlyList<MissionContainer> missionContainers => State.containers;

    /// <summary>A level is ready to claim.</summary>
    public static bool Badge => State.badge;

    public static double CurrentCount(Mission mission) =>
        State.made
            ? State.containers[(int)mission].currentCount
            : SaveData.getDouble(category, mission.ToString(), _currentCount);

    /// <summary>The number of levels claimed of a mission, which is also the position of its next level.</summary>
    public static int CurrentProgress(Mission mission) => SaveData.getInt(category, mission.ToString(), _progressNum);

    public static string convertGPGSId(Mission mission) =>
        (int)mission >= 0 && (int)mission < AchievementIds.Length ? AchievementIds[(int)mission] : "";

    /// <summary>The levels of one mission in the order of their number.</summary>
    public static IReadOnlyList<MissionItem> getMissionItems(Mission mission) =>
        [
            .. StaticData
                .Rows(FileName.missionData)
                .Select(row => new MissionItem(
                    EnumParser.ParseEnum<Mission>(row["mission"].Value),
                    row["num"].AsInt,
                    row["count"].AsDouble,
                    EnumParser.ParseEnum<CurrencyType>(row["reward"].Value),
                    row["value"].AsInt
                ))
                .Where(level => level.mission == mission)
                .OrderBy(level => level.missionNum),
        ];

    /// <summary>Loads the counts and the counted sets from the store; start-up runs it before the item store.</summary>
    public static void MakeData()
    {
        var state = State;
        state.countedSets.Clear();
        foreach (var key in SaveData.getArray(category, _setItem))
            state.countedSets.Add(key.Value);
        state.containers =
        [
            .. Enum.GetValues<Mission>()
                .Select(mission =>
                {
                    var levels = getMissionItems(mission);
                    var progress = CurrentProgress(mission);
                    var count = SaveData.getDouble(category, mission.ToString(), _currentCount);
                    return progress < levels.Count
                        ? new MissionContainer(
                            mission,
                            progress,
                            count,
                            levels[progress].count,
                            count >= levels[progress].count,
                            false,
                            levels
                        )
                        : new MissionContainer(mission, progress, count, 0, false, true, levels);
                }),
        ];
        state.made = true;
        CheckBadge();
    }

    private static bool Replaced(Mission mission) =>
        mission
            is Mission.dificultyClear
                or Mission.skinCount
                or Mission.petCount
                or Mission.allLegend
                or Mission.dictionaryFill;

    /// <summary>The counts that are states replace the progress; the others add to it. Each change is saved.</summary>
    public static void SetMissionValue(Mission mission, double val)
    {
        var state = State;
        if (!state.made)
            return;
        if (mission == Mission.dieCount)
            MissionNeighbours.Hooks.GuildDeath();
        var container = state.containers[(int)mission];
        var count = Replaced(mission) ? val : container.currentCount + val;
        if (container.noMoreMission)
            return;
        Store(container with { currentCount = count, readyToComplete = container.needCount <= count });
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
        var container = state.containers[(int)Mission.setitem];
        if (container.noMoreMission)
            return;
        var count = container.currentCount + 1;
        Store(container with { currentCount = count, readyToComplete = container.needCount <= count });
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

    /// <summary>Stores a mission's copy and its count, then checks the badge both ways and tells the cells.</summary>
    private static void Store(MissionContainer container)
    {
        State.containers[(int)container.mission] = container;
        SaveData.setDouble(container.currentCount, category, container.mission.ToString(), _currentCount);
        CheckBadge();
        State.changed?.Invoke(container);
    }

    /// <summary>Claims a mission's next level: its reward, an achievement step and a pass star.</summary>
    public static bool MissionComplete(Mission mission)
    {
        var state = State;
        if (!state.made)
            return false;
        var container = state.containers[(int)mission];
        if (container.noMoreMission || !container.readyToComplete)
            return false;
        sendReward(container.missions[container.currentProgress]);
        Log.Info($"achievement {convertGPGSId(mission)} steps {container.currentProgress}");
        container.currentProgress += 1;
        SaveData.setDouble(container.currentProgress, category, mission.ToString(), _progressNum);
        container =
            container.currentProgress < container.missions.Count
                ? container with
                {
                    needCount = container.missions[container.currentProgress].count,
                    noMoreMission = false,
                    readyToComplete = container.currentCount >= container.missions[container.currentProgress].count,
                }
                : container with
                {
                    noMoreMission = true,
                    readyToComplete = false,
                };
        Store(container);
        BattlePassData.AddStar();
        return true;
    }

    /// <summary>Pays a level by kind; a kind without a store of its own goes through the reward sink.</summary>
    internal static void sendReward(MissionItem ob)
    {
        var currency = CurrencyData.current;
        switch (ob.reward)
        {
            case CurrencyType.fairystone:
                currency.AddFairystoneCountUp(ob.rewardValue, FairystoneReason.mission);
                break;
            case CurrencyType.petStone:
                currency.AddPetStone(ob.rewardValue);
                break;
            case CurrencyType.skinStone:
                currency.AddSkinStone(ob.rewardValue);
                break;
            default:
                // The enhancement gems and the unbroken shield are counters of the reward sink too.
                currency.AddCurrency(ob.rewardValue, ob.reward);
                break;
        }
        MissionNeighbours.Announced(ob.reward, MissionNeighbours.RewardTitle, ob.rewardValue);
    }

    /// <summary>Lights the levelled tab's badge while a level is ready, and redraws the dots both ways.</summary>
    public static void CheckBadge()
    {
        State.badge = State.containers.Any(c => c.readyToComplete);
        MissionNeighbours.Hooks.BadgesChanged();
    }
}
