namespace Arcanith.Game;

public enum DailyMission
{
    enemyKill,
    extractItem,
    trainDungen,
    rankingDungeon,
    bossDungeon,
}

public enum MissionStatus
{
    normal,
    readyToComplete,
    complete,
}

/// <summary>One step of a daily mission: a row of the daily-mission table.</summary>
public readonly record struct DailyMissionItem(
    DailyMission mission,
    int missionNum,
    int missionVal,
    CurrencyType reward,
    int rewardValue
);

/// <summary>One daily mission's day: its count, its claimed steps and its status, all in the save store.</summary>
public sealed class DailyMissionContain(DailyMission mission, IReadOnlyList<DailyMissionItem> missions)
{
    public DailyMission Mission { get; } = mission;
    public IReadOnlyList<DailyMissionItem> missions { get; } = missions;

    private string Name => Mission.ToString();

    public int currentValue
    {
        get => SaveData.getInt(DailyMissionData.category, "currentVal", Name);
        set => SaveData.setInt(value, DailyMissionData.category, "currentVal", Name);
    }

    public int currentNum
    {
        get => SaveData.getInt(DailyMissionData.category, "currentNum", Name);
        set => SaveData.setInt(value, DailyMissionData.category, "currentNum", Name);
    }

    /// <summary>Saved as its name; a missing text or one that names no status reads as normal.</summary>
    public MissionStatus missionStat
    {
        get => EnumParser.TryParse<MissionStatus>(SaveData.getString(DailyMissionData.category, Name), out _);
        set => SaveData.setString(value.ToString(), DailyMissionData.category, Name);
    }

    public int index => Math.Clamp(currentNum, 0, Math.Max(missions.Count - 1, 0));
    public int MissionValue => missions[index].missionVal;
    public int rewardValue => missions[index].rewardValue;
    public CurrencyType reward => missions[index].reward;
}

/// <summary>
/// The five daily missions: they count the day's normal kills, extractions, training runs, ranking fights and
/// boss-dungeon entries, pay each step of their ladder and a pass star, and restart at local midnight.
/// </summary>
public static class DailyMissionData
{
    public const string category = "dailymission";

    /// <summary>The longest ladder a daily mission may have: the cells draw one step icon for each.</summary>
    public const int MaxSteps = 5;

    private sealed class Day
    {
        public List<DailyMissionContain> missionDatas = [];
        public bool dataPrepared;
        public bool badge;
        public bool subscribed;
        public Action<DailyMissionContain>? valueChange;
    }

    private static Day State => Application.Current.State<Day>();

    public static event Action<DailyMissionContain>? valueChangeEvent
    {
        add => State.valueChange += value;
        remove => State.valueChange -= value;
    }

    public static IReadOnlyList<DailyMissionContain> missionDatas => State.missionDatas;

    public static bool Badge => State.badge;

    /// <summary>The server time of the last daily reset.</summary>
    public static int BaseTime
    {
        get => SaveData.getInt(category, "baseTime");
        set => SaveData.setInt(value, category, "baseTime");
    }

    /// <summary>The steps of one mission in the order of their number.</summary>
    public static IReadOnlyList<DailyMissionItem> getMissionItems(DailyMission mission) =>
        [
            .. StaticData
                .Rows(FileName.dailyMission)
                .Select(row => new DailyMissionItem(
                    EnumParser.ParseEnum<DailyMission>(row["mission"].Value),
                    row["num"].AsInt,
                    row["count"].AsInt,
                    EnumParser.ParseEnum<CurrencyType>(row["reward"].Value),
                    row["value"].AsInt
                ))
                .Where(step => step.mission == mission)
                .OrderBy(step => step.missionNum),
        ];

    /// <summary>The start-up builds the missions at the clock's first answer.</summary>
    public static void Prepare()
    {
        var state = State;
        if (!state.subscribed)
        {
            state.subscribed = true;
            TimeStamp.timeStampGetEvent += MakeData;
        }
        if (TimeStamp.value >= 0)
            MakeData();
    }

    public static void MakeData()
    {
        var state = State;
        if (state.dataPrepared)
            return;
        state.dataPrepared = true;
        var now = (int)TimeStamp.value;
        if (BaseTime == 0)
            BaseTime = now;
        var days = DateTimeCheck.DayCount(BaseTime, now);
        if (days > 0)
            BaseTime = now;
        state.missionDatas = [];
        foreach (var mission in Enum.GetValues<DailyMission>())
        {
            var container = new DailyMissionContain(mission, getMissionItems(mission));
            if (container.missions.Count == 0)
                continue;
            if (days > 0)
                Reset(container);
            state.missionDatas.Add(container);
        }
        CheckBadge();
    }

    private static void Reset(DailyMissionContain container)
    {
        container.missionStat = MissionStatus.normal;
        container.currentValue = 0;
        container.currentNum = 0;
    }

    /// <summary>Restarts every mission once the local day has changed.</summary>
    public static void CheckMidNight()
    {
        var state = State;
        if (!state.dataPrepared)
            return;
        if (DateTimeCheck.DayCount(BaseTime, TimeStamp.value) > 0)
        {
            BaseTime = (int)TimeStamp.value;
            foreach (var container in state.missionDatas)
                Reset(container);
        }
        CheckBadge();
    }

    public static DailyMissionContain? GetDailyMission(DailyMission mission) =>
        State.missionDatas.FirstOrDefault(c => c.Mission == mission);

    public static DailyMissionContain? GetMissionCon(DailyMission mission) =>
        (int)mission < State.missionDatas.Count ? State.missionDatas[(int)mission] : null;

    /// <summary>Adds to a mission's count of the day; a completed mission drops it.</summary>
    public static void SetValue(DailyMission mission, double addedVal)
    {
        if (GetDailyMission(mission) is not { } container || container.missionStat == MissionStatus.complete)
            return;
        container.currentValue = Saturating.Add(container.currentValue, (int)addedVal);
        State.valueChange?.Invoke(container);
        if (container.missionStat == MissionStatus.readyToComplete)
            return;
        container.missionStat =
            container.currentValue >= container.MissionValue ? MissionStatus.readyToComplete : MissionStatus.normal;
        CheckBadge();
        State.valueChange?.Invoke(container);
    }

    /// <summary>Claims a mission's current step: its reward and a pass star.</summary>
    public static bool MissionComplete(DailyMission mission)
    {
        if (GetDailyMission(mission) is not { } container)
            return false;
        var claimed = false;
        if (container.missionStat != MissionStatus.complete && container.currentValue >= container.MissionValue)
        {
            MissionPay.Pay(container.reward, container.rewardValue);
            MissionNeighbours.Announced(container.reward, null, container.rewardValue);
            container.currentNum += 1;
            container.missionStat =
                container.currentNum >= container.missions.Count ? MissionStatus.complete
                : container.currentValue >= container.missions[container.currentNum].missionVal
                    ? MissionStatus.readyToComplete
                : MissionStatus.normal;
            CheckBadge();
            BattlePassData.CurrentStarCount += 1;
            claimed = true;
        }
        State.valueChange?.Invoke(container);
        return claimed;
    }

    /// <summary>Lights the daily tab's badge while a daily step (or a guild mission) is ready.</summary>
    public static void CheckBadge()
    {
        State.badge =
            State.missionDatas.Any(c => c.missionStat == MissionStatus.readyToComplete)
            || MissionNeighbours.Hooks.GuildMissionReady();
        MissionNeighbours.Hooks.BadgesChanged();
    }
}
