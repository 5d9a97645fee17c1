namespace Arcanith.Game;

/// <summary>
/// The boss-clear offers: the first kill of the boss of one of sixteen milestone stages offers that milestone's
/// product for 48 hours, unless it was ever bought. The running offer is kept by its end time and its milestone, so
/// it counts down again after a restart; each milestone offers once in the life of the save.
/// </summary>
public sealed class PromotionPackageData : Component, ITimedOffer
{
    public const string category = "proPa";
    public const int OfferSeconds = 172800;

    /// <summary>Seconds of game time between the kill and the offer's panel.</summary>
    public const float PanelDelay = 6;

    /// <summary>The milestone stages, as difficulty x 100 + stage.</summary>
    public static readonly int[] _bossStages =
    [
        100,
        200,
        300,
        400,
        500,
        600,
        650,
        700,
        750,
        800,
        850,
        900,
        950,
        1000,
        1050,
        1100,
    ];

    public static readonly string[] ProductNames =
    [
        "normalpromote",
        "hardpromote",
        "nightmarepromote",
        "hellpromote",
        "infernopromote",
        "painroadpromote",
        "painroadpromote50",
        "painroadpromote100",
        "painroadpromote150",
        "painroadpromote200",
        "painroadpromote250",
        "painroadpromote300",
        "painroadpromote350",
        "painroadpromote400",
        "painroadpromote450",
        "painroadpromote500",
    ];

    private QV<int>[] bossStages = [];
    private QV<int> bossClearTime;
    private QV<int> packageEndTime;
    private QV<int> _promotePackage;
    private bool eventAdded;
    private bool made;

    public static PromotionPackageData current => Scene.Active.Get<PromotionPackageData>();

    /// <summary>The milestone of the running or last offer, 0 to 15.</summary>
    public int PromotePackage
    {
        get => _promotePackage.val;
        set => _promotePackage.val = value;
    }

    /// <summary>Seconds left of the running offer; 0 or less when none runs.</summary>
    public int LeftTime { get; private set; }

    /// <summary>An offer runs now.</summary>
    public bool Running => packageEndTime.val != 0 && LeftTime > 0;

    public int EndTime => packageEndTime.val;

    /// <summary>The milestone stages cleared so far, in the order they were.</summary>
    public IEnumerable<int> Cleared => bossStages.Select(slot => slot.val).Where(stage => stage != 0);

    /// <summary>The running offer changed: it started, ticked or ended.</summary>
    public event Action? Changed;

    /// <summary>A new offer started: its panel opens after a while.</summary>
    public event Action? Started;

    /// <summary>The product of the offer's milestone, in the running edition's id.</summary>
    public static string InAppKey(int index) => StoreStaticData.ProductId(ProductNames[index]);

    public string inAppKey => InAppKey(Math.Clamp(PromotePackage, 0, ProductNames.Length - 1));

    protected override void OnDestroy()
    {
        TimeStamp.timeStampGetEvent -= TimeCheck;
        if (eventAdded)
            TimeStamp.timeGoOnEvent -= Tick;
    }

    public void MakeData()
    {
        if (made)
            return;
        made = true;
        bossStages = [.. Enumerable.Range(0, _bossStages.Length).Select(i => new QV<int>(category, "stage", Key(i)))];
        bossClearTime = new QV<int>(category, "cTime");
        packageEndTime = new QV<int>(category, "eTime");
        _promotePackage = new QV<int>(category, "proPackNum");
        if (TimeStamp.timeStampReady == GetTimeStampResult.success)
            TimeCheck();
        TimeStamp.timeStampGetEvent += TimeCheck;
    }

    private static string Key(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private void TimeCheck()
    {
        LeftTime = packageEndTime.val - (int)TimeStamp.value;
        if (LeftTime > 0)
        {
            Subscribe();
            Tick(TimeStamp.value);
        }
    }

    private void Subscribe()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        TimeStamp.timeGoOnEvent += Tick;
    }

    private void Tick(long now)
    {
        LeftTime = packageEndTime.val - (int)now;
        if (LeftTime < 0)
            End();
        else
            Changed?.Invoke();
    }

    /// <summary>A boss died at this progress; a milestone's first kill offers its product unless it was bought.</summary>
    public static void BossClear(int stage) => Scene.Active.Find<PromotionPackageData>()?.Clear(stage);

    private void Clear(int stage)
    {
        if (!made)
            return;
        var index = Array.IndexOf(_bossStages, stage);
        if (index < 0 || bossStages.Any(slot => slot.val == stage))
            return;
        for (var i = 0; i < bossStages.Length; i++)
        {
            if (bossStages[i].val != 0)
                continue;
            bossStages[i].val = stage;
            break;
        }
        if (ShopData.current.GetPurchaseCount(InAppKey(index)) > 0)
            return;
        // Only a new offer names its milestone: a milestone cleared again leaves the running offer as it is.
        PromotePackage = index;
        var now = (int)TimeStamp.value;
        bossClearTime.val = now;
        packageEndTime.val = now + OfferSeconds;
        Subscribe();
        Tick(now);
        Started?.Invoke();
    }

    /// <summary>Whether the id is one of the sixteen milestone products of the running edition.</summary>
    public static bool CheckInAppKey(string inAppKey) =>
        ProductNames.Any(name => StoreStaticData.ProductId(name) == inAppKey);

    /// <summary>Pays a milestone product, offered or not, and ends the running offer.</summary>
    public void PrividePromoPackage(string inAppKey)
    {
        var currency = CurrencyData.current;
        foreach (var row in StoreStaticData.getInAppItem(inAppKey).items ?? [])
        {
            var amount = (int)Math.Clamp(row.amount, 0, int.MaxValue);
            switch (row.currency)
            {
                case InAppCurrency.essence:
                    // Plain essence: the hero's bonus does not raise a bought amount.
                    currency.AddEssenceNoEffect(amount);
                    break;
                case InAppCurrency.gem_enhance_infinity:
                    currency.AddCurrency(amount, CurrencyType.gem_enhance_infinity);
                    break;
                case InAppCurrency.unbroken_shield
                or InAppCurrency.petBox
                or InAppCurrency.skinBox
                or InAppCurrency.bossChallenge_ticket
                or InAppCurrency.petBoxUnique
                or InAppCurrency.skinBoxUnique:
                    ShopUIControl.Pay(row.currency, amount, doubled: false);
                    break;
            }
        }
        End();
    }

    private void End()
    {
        if (eventAdded)
            TimeStamp.timeGoOnEvent -= Tick;
        eventAdded = false;
        bossClearTime.val = 0;
        packageEndTime.val = 0;
        LeftTime = 0;
        Changed?.Invoke();
    }
}
