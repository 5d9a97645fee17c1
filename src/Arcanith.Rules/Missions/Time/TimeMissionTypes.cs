namespace Arcanith.Game;

/// <summary>The game events that the time missions, the contracts, the daily and the guild missions count.</summary>
public enum TimeMission
{
    bossDungeon,
    trainDungen,
    enemyKill,
    extractItem,
    bossKill,
    itemSocket,
    enhanceItem,
    legendItem,
    setItem,
    attendance,
}

/// <summary>The seven counters: three time-limited missions and the four contracts.</summary>
public enum TimeMissionKey
{
    enhanceItem_t,
    legendItem_t,
    setItem_t,
    attendanceSmall_c,
    attendance_c,
    trainDungen_c,
    bossDungeon_c,
}

public enum MissionType
{
    timeLimit,
    contractFairystoneSmall,
    contractFairystone,
    contractPetBox,
    contractSkinBox,
}

public enum MissionPeriod
{
    daily,
    weekly,
}

/// <summary>One step of a counter's ladder: a row of the time-mission table.</summary>
public readonly record struct TimeMissionItem(
    TimeMissionKey _key,
    TimeMission mission,
    MissionType mType,
    MissionPeriod period,
    CurrencyType reward,
    int rewardCount,
    int missionNum,
    int needCount
);

/// <summary>
/// One counter and its current window. A copy: every change is written back into the list and the save store.
/// </summary>
public record struct TimeMissionContainer
{
    public TimeMissionKey _key;
    public TimeMission mission;
    public MissionType mType;
    public int currentCount;
    public bool readyToComplete;
    public MissionPeriod period;
    public int missionStartTime;
    public int missionEndTime;
    public bool rewardGet;
    public int currentNum;
    public IReadOnlyList<TimeMissionItem> missionItems;
    public bool completeMission;

    public readonly int index => Math.Clamp(currentNum, 0, Math.Max(missionItems.Count - 1, 0));

    public readonly TimeMissionItem Step => missionItems[index];

    public readonly int needCount => Step.needCount;

    public readonly int rewardCount => Step.rewardCount;

    public readonly CurrencyType rewardItem => Step.reward;
}

/// <summary>The steps of every counter, read once from the time-mission table.</summary>
public static class TimeMissionStaticData
{
    private sealed class Steps
    {
        public List<TimeMissionItem> items = [];
        public bool made;
    }

    public static IReadOnlyList<TimeMissionItem> missionItems
    {
        get
        {
            var steps = Application.Current.State<Steps>();
            if (!steps.made)
                MakeData();
            return steps.items;
        }
    }

    public static void MakeData()
    {
        var steps = Application.Current.State<Steps>();
        steps.items = [.. StaticData.Rows(FileName.timeMission).Select(Read)];
        steps.made = true;
    }

    /// <summary>The steps of one counter in the order of their number.</summary>
    public static IReadOnlyList<TimeMissionItem> getMissionTimes(TimeMissionKey _key) =>
        [.. missionItems.Where(step => step._key == _key).OrderBy(step => step.missionNum)];

    private static TimeMissionItem Read(JSONNode row) =>
        new(
            EnumParser.ParseEnum<TimeMissionKey>(row["key"].Value),
            EnumParser.ParseEnum<TimeMission>(row["mission"].Value),
            EnumParser.ParseEnum<MissionType>(row["sort"].Value),
            row["duration"].AsInt == 7 ? MissionPeriod.weekly : MissionPeriod.daily,
            EnumParser.ParseEnum<CurrencyType>(row["reward"].Value),
            row["value"].AsInt,
            row["num"].AsInt,
            row["count"].AsInt
        );
}
