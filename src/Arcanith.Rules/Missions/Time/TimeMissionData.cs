namespace Arcanith.Game;

/// <summary>
/// The one entry point of the game's events, and the seven counters of the time missions and the contracts. A
/// time-limited counter runs in windows of a day or a week from the moment it was first seen; a contract's counter
/// runs in daily windows from its purchase while its term lasts. Every claim pays the step and a pass star. The
/// server's clock decides every window; the counters exist from the first answer of the clock on.
/// </summary>
public static partial class TimeMissionData
{
    public const string category = "timeMissionData";
    public const string _currentCount = "currentCount";
    public const string _rewardGet = "rewardGet";
    public const string _missionGetTime = "missionGetTime";
    public const string _currentNum = "currentNum";
    public const string _complete = "complete";
    public const int aDay = 86400;
    public const int aWeek = 604800;
    public const int aMonth = 2592000;

    private sealed class Counters
    {
        public TimeMissionContainer[] containers = [];
        public bool badge;
        public bool contractBadge;
        public readonly bool[] contractOn = new bool[Enum.GetValues<MissionType>().Length];
        public Action<TimeMissionContainer>? valueChange;
        public bool subscribed;
    }

    private static Counters State => Application.Current.State<Counters>();

    /// <summary>Raised with a counter's copy after it changes.</summary>
    public static event Action<TimeMissionContainer>? valueChangeEvent
    {
        add => State.valueChange += value;
        remove => State.valueChange -= value;
    }

    /// <summary>The counters, ordered by key; empty before the clock's first answer.</summary>
    public static IReadOnlyList<TimeMissionContainer> MissionContainers => State.containers;

    /// <summary>A time-limited step is ready to claim.</summary>
    public static bool Badge => State.badge;

    /// <summary>A contract's step is ready to claim.</summary>
    public static bool ContractBadge => State.contractBadge;

    /// <summary>The start-up loads the steps and builds the counters after every answer of the clock.</summary>
    public static void Prepare()
    {
        TimeMissionStaticData.MakeData();
        var state = State;
        if (!state.subscribed)
        {
            state.subscribed = true;
            TimeStamp.timeStampGetEvent += MakeData;
        }
        if (TimeStamp.value >= 0)
            MakeData();
    }

    private static int Now => (int)TimeStamp.value;

    /// <summary>Rebuilds the counters from the save store, then rolls their windows on.</summary>
    public static void MakeData()
    {
        var now = Now;
        var built = new List<TimeMissionContainer>();
        foreach (var key in Enum.GetValues<TimeMissionKey>())
        {
            var steps = TimeMissionStaticData.getMissionTimes(key);
            if (steps.Count == 0)
                continue;
            var name = key.ToString();
            var container = new TimeMissionContainer
            {
                _key = key,
                mission = steps[0].mission,
                mType = steps[0].mType,
                period = steps[0].period,
                missionItems = steps,
                currentCount = SaveData.getInt(category, name, _currentCount),
                currentNum = SaveData.getInt(category, name, _currentNum),
                completeMission = SaveData.getBool(category, name, _complete),
                rewardGet = SaveData.getBool(category, name, _rewardGet),
                missionStartTime = SaveData.getInt(category, name, _missionGetTime),
            };
            container.readyToComplete = container.needCount <= container.currentCount;
            if (container.mType == MissionType.timeLimit && container.missionStartTime == 0)
            {
                container.missionStartTime = now;
                SaveData.setInt(now, category, name, _missionGetTime);
            }
            container.missionEndTime = container.missionStartTime + Period(container);
            built.Add(container);
        }
        State.containers = [.. built];
        CheckTime();
    }

    private static int Period(TimeMissionContainer container) =>
        container.period == MissionPeriod.weekly ? aWeek : aDay;

    /// <summary>A copy of a counter; the empty default before the clock's first answer.</summary>
    public static TimeMissionContainer getMissionData(TimeMissionKey _key) =>
        State.containers.FirstOrDefault(c => c._key == _key);

    private static int Slot(TimeMissionKey key) => Array.FindIndex(State.containers, c => c._key == key);

    /// <summary>Writes a counter back into the list and the save store.</summary>
    private static void Store(TimeMissionContainer container)
    {
        var slot = Slot(container._key);
        if (slot < 0)
            return;
        State.containers[slot] = container;
        var name = container._key.ToString();
        SaveData.setInt(container.currentCount, category, name, _currentCount);
        SaveData.setInt(container.currentNum, category, name, _currentNum);
        SaveData.setBool(container.completeMission, category, name, _complete);
        SaveData.setBool(container.rewardGet, category, name, _rewardGet);
        SaveData.setInt(container.missionStartTime, category, name, _missionGetTime);
    }

    /// <summary>Reports a game event to the counters, the daily missions and the guild missions.</summary>
    public static void SetMissionValue(TimeMission mission, double value)
    {
        switch (mission)
        {
            case TimeMission.bossDungeon:
                setValue(TimeMissionKey.bossDungeon_c, value);
                DailyMissionData.SetValue(DailyMission.bossDungeon, value);
                break;
            case TimeMission.trainDungen:
                setValue(TimeMissionKey.trainDungen_c, value);
                DailyMissionData.SetValue(DailyMission.trainDungen, value);
                break;
            case TimeMission.enemyKill:
                DailyMissionData.SetValue(DailyMission.enemyKill, value);
                MissionNeighbours.Hooks.GuildMission(mission, (int)value);
                break;
            case TimeMission.extractItem:
                DailyMissionData.SetValue(DailyMission.extractItem, value);
                MissionNeighbours.Hooks.GuildMission(mission, (int)value);
                break;
            case TimeMission.enhanceItem:
                setValue(TimeMissionKey.enhanceItem_t, value);
                break;
            case TimeMission.legendItem:
                setValue(TimeMissionKey.legendItem_t, value);
                break;
            case TimeMission.setItem:
                setValue(TimeMissionKey.setItem_t, value);
                break;
            case TimeMission.attendance:
                setValue(TimeMissionKey.attendance_c, value);
                setValue(TimeMissionKey.attendanceSmall_c, value);
                break;
            // Boss and elite kills and sockets count only toward the levelled missions, through their own report.
        }
    }

    private static void setValue(TimeMissionKey key, double value)
    {
        var slot = Slot(key);
        if (slot < 0)
            return;
        var container = State.containers[slot];
        if (container.completeMission || (container.mType != MissionType.timeLimit && container.missionStartTime == 0))
            return;
        container.currentCount = Saturating.Add(container.currentCount, (int)value);
        container.readyToComplete = container.needCount <= container.currentCount;
        // Written back before the badge looks, so that the event that makes a step ready lights it.
        Store(container);
        CheckBadge();
        State.valueChange?.Invoke(container);
    }

    /// <summary>Rolls every window that has ended on to the last grid point, and clears stopped contracts.</summary>
    public static void CheckTime()
    {
        var state = State;
        if (TimeStamp.value < 0)
            return;
        var now = Now;
        foreach (var type in Enum.GetValues<MissionType>())
            state.contractOn[(int)type] = type != MissionType.timeLimit && now < ContractEndTime(type);
        for (var i = 0; i < state.containers.Length; i++)
        {
            var container = state.containers[i];
            if (container.missionEndTime < now)
            {
                var p = Period(container);
                container.missionStartTime = now - (int)(((long)now - container.missionEndTime) % p);
                container.missionEndTime = container.missionStartTime + p;
                container.currentCount = 0;
                container.rewardGet = false;
                container.completeMission = false;
                container.readyToComplete = false;
                container.currentNum = 0;
                Store(container);
                if (container.mType == MissionType.contractFairystone)
                    setValue(TimeMissionKey.attendance_c, 1);
                else if (container.mType == MissionType.contractFairystoneSmall)
                    setValue(TimeMissionKey.attendanceSmall_c, 1);
                container = state.containers[i];
            }
            if (container.mType != MissionType.timeLimit && !state.contractOn[(int)container.mType])
            {
                container.currentCount = 0;
                container.rewardGet = false;
                container.completeMission = false;
                container.readyToComplete = false;
                container.missionStartTime = 0;
                container.missionEndTime = 0;
                Store(container);
            }
        }
        CheckBadge();
    }

    /// <summary>Claims a counter's current step: its reward and a pass star. Refused when not ready or complete.</summary>
    public static bool MissionComplete(TimeMissionKey _key)
    {
        var slot = Slot(_key);
        if (slot < 0)
            return false;
        var container = State.containers[slot];
        if (!container.readyToComplete || container.completeMission)
            return false;
        var step = container.Step;
        MissionPay.Pay(step.reward, step.rewardCount);
        if (step.reward != CurrencyType.rewardBox)
            MissionNeighbours.Announced(step.reward, MissionNeighbours.RewardTitle, step.rewardCount);
        var steps = container.missionItems.Count;
        container.currentNum += 1;
        if (container.currentNum >= steps)
        {
            container.completeMission = true;
            container.currentNum = steps;
        }
        else
        {
            container.completeMission = false;
            container.readyToComplete =
                container.missionItems[container.currentNum].needCount <= container.currentCount;
        }
        container.rewardGet = container.currentNum >= steps;
        Store(container);
        BattlePassData.AddStar();
        CheckBadge();
        State.valueChange?.Invoke(container);
        return true;
    }

    /// <summary>Lights the time-mission badge or the contract badge for a ready step, and both ways redraws.</summary>
    public static void CheckBadge()
    {
        var state = State;
        state.badge = false;
        state.contractBadge = false;
        foreach (var container in state.containers)
        {
            if (!container.readyToComplete || container.completeMission)
                continue;
            if (container.mType == MissionType.timeLimit)
                state.badge = true;
            else
                state.contractBadge = true;
        }
        MissionNeighbours.Hooks.BadgesChanged();
    }
}
