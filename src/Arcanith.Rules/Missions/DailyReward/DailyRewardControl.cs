namespace Arcanith.Game;

/// <summary>How a day of the login cycle is drawn: taken before, taken today, or still ahead.</summary>
public enum RewardStatus
{
    received,
    todayReceive,
    notReceive,
}

/// <summary>One day of the login cycle: a row of the daily-reward table.</summary>
public readonly record struct DailyRewardData(int day, CurrencyType reward, int count, RewardStatus status);

/// <summary>
/// The daily login reward: the first check of each new calendar day offers the next row of a fixed cycle, whatever
/// the gap between play days. The day counts as paid only when the player takes it: the position, the time of the
/// check and the goods are written together then, so quitting with the offer still open offers it again.
/// </summary>
public sealed class DailyRewardControl : Component
{
    public const string category = "dailyRewardData";
    public const string _currentRewardNum = "currentRewardNum";
    public const string _rewardRecieveTime = "rewardReceieveTime";

    private List<(int Day, CurrencyType Reward, int Count)>? rows;

    /// <summary>The row offered and not yet taken; null when none waits.</summary>
    private int? waiting;

    public static DailyRewardControl current => Scene.Active.Get<DailyRewardControl>();

    /// <summary>The index of the next row to pay.</summary>
    public int currentRewardNum
    {
        get => SaveData.getInt(category, _currentRewardNum);
        private set => SaveData.setInt(value, category, _currentRewardNum);
    }

    /// <summary>The server time of the check whose reward was last taken; 0 before the first.</summary>
    public int rewardRecieveTime
    {
        get => SaveData.getInt(category, _rewardRecieveTime);
        private set => SaveData.setInt(value, category, _rewardRecieveTime);
    }

    /// <summary>A day's reward is offered and not yet taken.</summary>
    public bool Waiting => waiting is not null;

    /// <summary>The cycle with each day's state; empty until the data is set.</summary>
    public IReadOnlyList<DailyRewardData> rewardDatas
    {
        get
        {
            if (rows is null)
                return [];
            var next = currentRewardNum;
            var today = waiting
                ?? (
                    rewardRecieveTime > 0 && DateTimeCheck.DayCount(rewardRecieveTime, TimeStamp.value) == 0
                        ? (next + rows.Count - 1) % rows.Count
                        : -1
                );
            var paidBefore = waiting ?? next;
            return
            [
                .. rows.Select(
                    (row, i) =>
                        new DailyRewardData(
                            i + 1,
                            row.Reward,
                            row.Count,
                            i == today ? RewardStatus.todayReceive
                                : i < paidBefore && (today < 0 || i < today) ? RewardStatus.received
                                : RewardStatus.notReceive
                        )
                ),
            ];
        }
    }

    protected override void Start() => StartRoutine(WaitForClockAndTutorial());

    private IEnumerable<Wait> WaitForClockAndTutorial()
    {
        while (TimeStamp.timeStampReady == GetTimeStampResult.prepare || !MissionNeighbours.Hooks.TutorialDone())
            yield return Wait.Frame;
        if (TimeStamp.timeStampReady == GetTimeStampResult.success)
            SetData();
    }

    public void SetData()
    {
        rows =
        [
            .. StaticData
                .Rows(FileName.dailyReward)
                .Select(row =>
                    (row["day"].AsInt, EnumParser.ParseEnum<CurrencyType>(row["reward"].Value), row["count"].AsInt)
                ),
        ];
        CheckDailyReward();
    }

    /// <summary>Offers the day's reward once a new calendar day has come; an offer still open is not made twice.</summary>
    public void CheckDailyReward()
    {
        if (rows is not { Count: > 0 } || waiting is not null || TimeStamp.value < 0)
            return;
        var checkedAt = (int)TimeStamp.value;
        var days = DateTimeCheck.DayCount(rewardRecieveTime, checkedAt);
        Log.Info($"CheckDailyReward dayCount : {days}");
        if (days <= 0)
            return;
        var index = Math.Clamp(currentRewardNum, 0, rows.Count - 1);
        waiting = index;
        StartRoutine(sendReward(index, checkedAt));
    }

    /// <summary>Waits for the battle to start, then opens the popup whose take action pays and records the day.</summary>
    private IEnumerable<Wait> sendReward(int index, int checkedAt)
    {
        while (!ClockNeighbours.Hooks.BattleRunning())
            yield return Wait.Frame;
        var (_, reward, count) = rows![index];
        var title = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.dailyRewardTitle, index + 1);
        MissionNeighbours.Hooks.Announce(reward, title, count, () => Take(index, checkedAt));
    }

    private void Take(int index, int checkedAt)
    {
        if (waiting != index || rows is null)
            return;
        var (_, reward, count) = rows[index];
        MissionPay.Pay(reward, count, FairystoneReason.daily);
        currentRewardNum = (index + 1) % rows.Count;
        rewardRecieveTime = checkedAt;
        waiting = null;
        MissionNeighbours.Hooks.BadgesChanged();
    }
}
