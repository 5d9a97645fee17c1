namespace Arcanith.Game;

/// <summary>
/// The one popup that announces a currency or box reward. It grants nothing itself: each entry brings the source's
/// collect action and, when it offers the rewarded ad, an ad action that pays twice. Entries that come while one is
/// shown wait their turn. Every entry pays out exactly once, by one of its two actions, whatever the player does.
/// </summary>
public sealed partial class SpecialItemGetControl : UIPanelBack
{
    private const float FlightDelay = 0.3f;
    private const int MaxIcons = 15;

    private readonly Queue<QueueItem> waitLineQueue = new();

    public static SpecialItemGetControl current => Scene.Active.Get<SpecialItemGetControl>();

    /// <summary>An entry is on screen, or its flight has not ended.</summary>
    public bool nowShow { get; private set; }

    public bool needAdShow { get; private set; }

    /// <summary>The entry on screen, until its own flight has ended.</summary>
    internal QueueItem? Shown { get; private set; }

    internal int Waiting => waitLineQueue.Count;

    /// <summary>An ad for the shown entry is playing: the panel is closed, the entry is neither paid nor given up.</summary>
    internal bool AdRunning { get; private set; }

    public Action? ItemGetAction => Shown?.getAction;
    public Action? AdShowAction => Shown?.adShowAction;
    public int itemCount => Shown?.count ?? 0;
    public CurrencyType _itemType => Shown?.itemType ?? default;

    /// <summary>Announces a reward, or queues it while another is shown.</summary>
    public void Show(
        CurrencyType _type,
        string? title,
        int count,
        Action? _itemGetAction,
        Action? _adShowAction,
        bool _needAdShow
    )
    {
        var entry = new QueueItem(_type, title ?? "", count, _itemGetAction, _adShowAction, _needAdShow);
        if (nowShow)
        {
            waitLineQueue.Enqueue(entry);
            return;
        }
        nowShow = true;
        Shown = entry;
        Present(entry);
    }

    /// <summary>The plain collect button.</summary>
    public void OkBtnClicked()
    {
        if (Shown is not { paid: false } entry || AdRunning || !NowThisPanelShow)
            return;
        Pay(entry, entry.getAction);
        HideUI();
        Invoke(() => ShowEffect(entry), FlightDelay);
    }

    /// <summary>The ad button: the ad's payout doubles the reward.</summary>
    public void AdShowBtnClicked()
    {
        if (Shown is not { paid: false } entry || AdRunning || !NowThisPanelShow)
            return;
        AdRunning = true;
        var started = FieldNeighbours.Hooks.ShowRewardedAd(() => AdPaidOut(entry), () => AdEndedUnpaid(entry));
        if (entry.paid)
        {
            AdRunning = false;
            HideUI();
        }
        else if (started)
            HideUI();
        else
        {
            AdRunning = false;
            ToastMessageObject.current.Show(BattleText.Get(TextUnit.defaults.noAds));
        }
    }

    /// <summary>Plays only the flight, without the popup (the essence collector's receive).</summary>
    public void ShowEffectIndependent(int itemCount, CurrencyType __itemType) =>
        SpecialItemEffect.current.EffectStart(Math.Min(itemCount, MaxIcons), __itemType, null);

    private void AdPaidOut(QueueItem entry)
    {
        AdRunning = false;
        if (entry.paid)
            return;
        // A source that offers the ad passes an ad action; without one, the collect action still pays once.
        Pay(entry, entry.adShowAction ?? entry.getAction);
        Invoke(() => ShowEffect(entry), FlightDelay);
    }

    private void AdEndedUnpaid(QueueItem entry)
    {
        AdRunning = false;
        if (!entry.paid && Shown == entry)
            Present(entry);
    }

    private static void Pay(QueueItem entry, Action? action)
    {
        entry.paid = true;
        action?.Invoke();
    }

    private void ShowEffect(QueueItem entry) =>
        SpecialItemEffect.current.EffectStart(Math.Min(entry.count, MaxIcons), entry.itemType, () =>
            FlightEnded(entry)
        );

    private void FlightEnded(QueueItem entry)
    {
        if (Shown != entry)
            return;
        Shown = null;
        nowShow = false;
        if (waitLineQueue.Count == 0)
            return;
        Log.Info($"waitLine : {waitLineQueue.Count}");
        var next = waitLineQueue.Dequeue();
        Show(next.itemType, next.title, next.count, next.getAction, next.adShowAction, next.needAdShow);
    }

    /// <summary>
    /// Puts the entry on the panel and opens it. The panel may refuse to open (a back-key action is running) or be
    /// closed by a top-level panel; an entry that is still unpaid then comes back as soon as the panel can show.
    /// </summary>
    private void Present(QueueItem entry)
    {
        needAdShow = entry.needAdShow;
        Fill(entry);
        ShowUIDrillDownRestrictBackBtn();
    }

    /// <summary>Called every step by the flight's component, which stays live while the panel is hidden.</summary>
    internal void ReopenIfDropped()
    {
        if (Shown is { paid: false } entry && !AdRunning && !NowThisPanelShow)
            Present(entry);
    }

    /// <summary>An orderly quit collects what is still on screen or waiting, before the final save.</summary>
    internal void CollectAllBeforeQuit()
    {
        AdRunning = false;
        if (Shown is { paid: false } shown)
            Pay(shown, shown.getAction);
        while (waitLineQueue.TryDequeue(out var waiting))
            Pay(waiting, waiting.getAction);
    }

    protected override void OnQuit() => CollectAllBeforeQuit();

    /// <summary>One announced reward.</summary>
    internal sealed record QueueItem(
        CurrencyType itemType,
        string title,
        int count,
        Action? getAction,
        Action? adShowAction,
        bool needAdShow
    )
    {
        public bool paid { get; set; }
    }
}
