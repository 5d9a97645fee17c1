namespace Arcanith.Game;

/// <summary>One past match as the history row shows it: 1 win, 0 loss, 2 draw.</summary>
public sealed record PVPHistory(string userID, string againstID, int battleResult, int pvpPoint, string userName);

/// <summary>
/// The arena's state on this device: the server's season values as the panel last fetched them, the opponent of the
/// match just made, the values before the last result, the history, and the local ticket counter with its refill.
/// Only the two refill marks are saved; everything else is fetched again when the panel opens.
/// </summary>
public sealed class PvPData : Component
{
    public const string category = "pvpData";

    public static PvPData current => Scene.Active.Get<PvPData>();

    public int Tier,
        WinCount,
        LoseCount,
        DrawCount,
        Rank,
        Score,
        TicketCount;
    public long nextTicketChargeTime;
    public int EnemyTier;
    public string EnemyUserId = "",
        EnemyUserName = "",
        EnemyData = "";
    public int b_tier,
        b_score,
        b_rank;
    public long seasonEndDate;

    public List<PVPHistory> pvpHistories { get; } = [];

    /// <summary>Seconds into the running local charge interval.</summary>
    public int leftTime { get; private set; }

    private bool eventAdded;
    private bool made;

    /// <summary>Server time from which the local refill counts; advanced by the intervals it credits.</summary>
    public int lastUseTime
    {
        get => SaveData.getInt(category, "lastUse");
        set => SaveData.setInt(value, category, "lastUse");
    }

    protected override void Start() => StartRoutine(WaitForData());

    protected override void OnDestroy() => removeEvent();

    private IEnumerable<Wait> WaitForData()
    {
        while (!StartUp.ClientDataReady)
            yield return Wait.Seconds(0.1f);
        MakeData();
    }

    /// <summary>The first start fills the local counter; every start then follows the clock.</summary>
    public void MakeData()
    {
        if (made)
            return;
        made = true;
        if (!SaveData.getBool(category, "first"))
        {
            SaveData.setBool(true, category, "first");
            CurrencyData.current.SetPvpTicket(FormulaData.pvpTicketMax);
        }
        addEvent();
    }

    public void addEvent()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        TimeStamp.timeStampGetEvent += timestampGet;
        TimeStamp.timeGoOnEvent += TimeCheck;
    }

    public void removeEvent()
    {
        if (!eventAdded)
            return;
        eventAdded = false;
        TimeStamp.timeStampGetEvent -= timestampGet;
        TimeStamp.timeGoOnEvent -= TimeCheck;
    }

    private void timestampGet() => TimeCheck(TimeStamp.value);

    /// <summary>
    /// The local refill: one ticket for each whole interval since the mark, never above the most; the mark moves on
    /// by the intervals credited, so each counts once. A counter that is full keeps the mark at the present.
    /// </summary>
    public void TimeCheck(long now)
    {
        var wallet = CurrencyData.current;
        if (wallet.PvpTicket >= FormulaData.pvpTicketMax)
        {
            lastUseTime = (int)Math.Clamp(now, 0, int.MaxValue);
            leftTime = 0;
            return;
        }
        var diff = now - lastUseTime;
        if (diff <= 0)
            return;
        var n = diff / FormulaData.pvpTicketChargeInterval;
        if (n >= 1)
        {
            var credited = (int)Math.Min(n, FormulaData.pvpTicketMax - wallet.PvpTicket);
            wallet.AddPvpTicket(credited);
            lastUseTime = (int)
                Math.Clamp(lastUseTime + credited * (long)FormulaData.pvpTicketChargeInterval, 0, int.MaxValue);
        }
        leftTime = (int)(diff % FormulaData.pvpTicketChargeInterval);
    }

    public void UsePvpTicket()
    {
        if (CurrencyData.current.PvpTicket >= FormulaData.pvpTicketMax)
            lastUseTime = (int)Math.Clamp(TimeStamp.value, 0, int.MaxValue);
        CurrencyData.current.UsePvpTicket();
    }
}
