using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>The day of one guild mission: its level, count and state, all but the state in the save store.</summary>
public sealed class GuildMissionContainer(GuildMissionKind mission)
{
    public GuildMissionKind Mission { get; } = mission;
    private string Name => Mission.ToString();

    public int CurrentLv
    {
        get => SaveData.getInt(GuildMissionData.category, Name, "currentLv");
        set => SaveData.setInt(value, GuildMissionData.category, Name, "currentLv");
    }

    public int CurrentValue
    {
        get => SaveData.getInt(GuildMissionData.category, Name, "currentValue");
        set => SaveData.setInt(value, GuildMissionData.category, Name, "currentValue");
    }

    /// <summary>Every level of the day is claimed.</summary>
    public bool MissionComplete
    {
        get => SaveData.getBool(GuildMissionData.category, Name, "complete");
        set => SaveData.setBool(value, GuildMissionData.category, Name, "complete");
    }

    public int MissionVal { get; set; }
    public CurrencyType Reward { get; set; }
    public int RewardValue { get; set; }
    public int RewardExp { get; set; }
    public MissionStatus MissionStat { get; set; }

    /// <summary>A claim of this mission is on its way to the server.</summary>
    public bool Claiming { get; set; }

    internal void Take(GuildMissionStaticDataObject row)
    {
        MissionVal = row.Count;
        Reward = row.Reward;
        RewardValue = row.RewardValue;
        RewardExp = row.Exp;
    }
}

/// <summary>
/// The guild missions: each day a member kills, extracts and dies toward five levels of each of three missions; a
/// reached level is claimed at the server, which credits the guild, and then pays its reward and a pass star here.
/// Nothing counts without a guild.
/// </summary>
public sealed class GuildMissionData : Component
{
    public const string category = "guildMission";

    private readonly List<GuildMissionContainer> missionContainer = [];
    private bool subscribed;

    public static GuildMissionData current => Scene.Active.Get<GuildMissionData>();

    public IReadOnlyList<GuildMissionStaticDataObject> staticDataObjects { get; private set; } = [];
    public IReadOnlyList<GuildMissionContainer> Containers => missionContainer;

    /// <summary>The server time of the last daily reset.</summary>
    public int MissionCheckTime
    {
        get => SaveData.getInt(category, "checkTime");
        set => SaveData.setInt(value, category, "checkTime");
    }

    public event Action<GuildMissionContainer>? ValueChangeEvent;

    public GuildMissionStaticDataObject? getDataObject(GuildMissionKind mission, int num) =>
        staticDataObjects
            .Where(r => r.Mission == mission && r.Num == num)
            .Cast<GuildMissionStaticDataObject?>()
            .FirstOrDefault();

    public GuildMissionContainer Get(GuildMissionKind mission) => missionContainer[(int)mission];

    public void MakeData()
    {
        staticDataObjects = StaticData.Typed(FileName.guildMissionData, GuildMissionStaticDataObject.Read);
        missionContainer.Clear();
        foreach (var mission in Enum.GetValues<GuildMissionKind>())
        {
            var container = new GuildMissionContainer(mission);
            if (getDataObject(mission, container.CurrentLv) is { } row)
                container.Take(row);
            container.MissionStat =
                container.MissionComplete ? MissionStatus.complete
                : container.CurrentValue < container.MissionVal ? MissionStatus.normal
                : MissionStatus.readyToComplete;
            missionContainer.Add(container);
        }
        if (!subscribed)
        {
            subscribed = true;
            TimeStamp.timeStampGetEvent += MissionTimeCheck;
            TimeStamp.midnightPassEvent += MissionTimeCheck;
        }
    }

    protected override void OnDestroy()
    {
        if (!subscribed)
            return;
        TimeStamp.timeStampGetEvent -= MissionTimeCheck;
        TimeStamp.midnightPassEvent -= MissionTimeCheck;
    }

    public void MissionTimeCheck()
    {
        if (TimeStamp.value < 0 || DateTimeCheck.DayCount(MissionCheckTime, TimeStamp.value) <= 0)
            return;
        MissionCheckTime = (int)TimeStamp.value;
        MissionReset();
    }

    public void MissionReset()
    {
        foreach (var container in missionContainer)
        {
            container.CurrentLv = 0;
            container.CurrentValue = 0;
            container.MissionComplete = false;
            if (getDataObject(container.Mission, 0) is { } row)
                container.Take(row);
            container.MissionStat = MissionStatus.normal;
            ValueChangeEvent?.Invoke(container);
        }
        CheckBadge();
    }

    /// <summary>Counts toward a mission; dropped while the player has no guild.</summary>
    public void AddValue(GuildMissionKind mission, int value)
    {
        if (!MyGuildData.current.HasGuild || missionContainer.Count == 0)
            return;
        var container = Get(mission);
        container.CurrentValue = Saturating.Add(container.CurrentValue, Math.Max(0, value));
        if (!container.MissionComplete)
        {
            container.MissionStat =
                container.CurrentValue >= container.MissionVal ? MissionStatus.readyToComplete : MissionStatus.normal;
            CheckBadge();
        }
        ValueChangeEvent?.Invoke(container);
    }

    public bool IsReady(GuildMissionKind mission) =>
        missionContainer.Count > 0
        && Get(mission) is { MissionComplete: false, MissionStat: MissionStatus.readyToComplete };

    /// <summary>
    /// Claims a mission's reached level at the server. A claim already on its way for that mission ignores this
    /// one; the reply pays the mission and level it was sent for.
    /// </summary>
    public bool MissionComplete(GuildMissionKind mission)
    {
        if (!MyGuildData.current.HasGuild || !IsReady(mission))
            return false;
        var container = Get(mission);
        if (container.Claiming || container.CurrentValue < container.MissionVal)
            return false;
        container.Claiming = true;
        var level = container.CurrentLv;
        Guild.current.SendToGuildMission(MyGuildData.current.GuildId, mission, level + 1, reply =>
            MissionCompleteCallback(mission, level, reply)
        );
        // A reply that never comes (a failure) lets the claim be tried again after a while.
        Invoke(() => container.Claiming = false, ClaimPatience);
        return true;
    }

    /// <summary>Seconds after which an unanswered claim may be sent again.</summary>
    public const float ClaimPatience = 5;

    public void MissionCompleteCallback(GuildMissionKind mission, int level, JsonObject reply)
    {
        var container = Get(mission);
        container.Claiming = false;
        // A level already paid (the day turned, or a claim answered twice) pays nothing more.
        if (container.CurrentLv != level || container.MissionComplete)
            return;
        MyGuildData.current.ChangeExpData(reply);
        MissionPay.Pay(container.Reward, container.RewardValue);
        BattlePassData.AddStar();
        MissionNeighbours.Announced(container.Reward, MissionNeighbours.RewardTitle, container.RewardValue);
        if (getDataObject(mission, level + 1) is { } next)
        {
            container.CurrentLv = level + 1;
            container.Take(next);
            container.MissionStat =
                container.CurrentValue >= container.MissionVal ? MissionStatus.readyToComplete : MissionStatus.normal;
        }
        else
        {
            container.MissionStat = MissionStatus.complete;
            container.MissionComplete = true;
        }
        ValueChangeEvent?.Invoke(container);
        CheckBadge();
    }

    public static void CheckBadge() => DailyMissionData.CheckBadge();

    public bool AnyReady => Enum.GetValues<GuildMissionKind>().Any(IsReady);
}
