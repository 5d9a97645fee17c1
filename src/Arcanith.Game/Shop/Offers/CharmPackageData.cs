namespace Arcanith.Game;

/// <summary>
/// The charm offer: the product "charmrandpackage" with one card of a myth charm that the offer names, on sale for
/// a day. The first comes four hours after the first start; after a sale unsold the next comes two days later, after
/// a purchase one day later. The charm is the next of a saved shuffled queue of the myth charms below their top
/// level. A new offer starts only when the server's time is fetched.
/// </summary>
public sealed class CharmPackageData : Component, ITimedOffer
{
    public const string category = "charm";
    public const int twoDaySec = 172800;
    public const int oneDaySec = 86400;
    public const int fourHSec = 14400;

    public enum TimeStatus
    {
        wait,
        nowSale,
    }

    private readonly List<string> charmList = [];
    private QVString randCharm;
    private QVString charmListStr;
    private QVInt packageEndTime;
    private QVInt nextPackgetShowTime;
    private bool eventAdded;
    private bool made;

    public static CharmPackageData current => Scene.Active.Get<CharmPackageData>();

    public TimeStatus _timestat { get; private set; }

    public bool Running => _timestat == TimeStatus.nowSale && LeftTime > 0;

    public int LeftTime { get; private set; }

    /// <summary>The charm on offer, by name.</summary>
    public string RandCharm => randCharm.val;

    public int NextShowTime => nextPackgetShowTime.val;

    public int EndTime => packageEndTime.val;

    /// <summary>The charms queued for the next offers, first in front.</summary>
    public IReadOnlyList<string> Queue => charmList;

    public static string storeKey => StoreStaticData.ProductId("charmrandpackage");

    public string inAppKey => storeKey;

    public event Action? Changed;
    public event Action? Started;

    private static IReadOnlyList<string> Myths => ChestCompanions.Hooks.Charms(CharmGrade.myth);

    private static List<string> BelowTop() => [.. Myths.Where(charm => !ChestCompanions.Hooks.CharmIsMaxLv(charm))];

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
        randCharm = new QVString(category, "rand");
        charmListStr = new QVString(category, "list");
        packageEndTime = new QVInt(category, "endTime");
        nextPackgetShowTime = new QVInt(category, "nextShowTime");
        charmList.AddRange(charmListStr.val.Split('/', StringSplitOptions.RemoveEmptyEntries));
        Log.Info("charm list : " + charmListStr.val);
        if (TimeStamp.timeStampReady == GetTimeStampResult.success)
            TimeCheck();
        TimeStamp.timeStampGetEvent += TimeCheck;
    }

    private void TimeCheck()
    {
        var now = (int)TimeStamp.value;
        if (nextPackgetShowTime.val == 0)
            nextPackgetShowTime.val = now + fourHSec;
        LeftTime = packageEndTime.val - now;
        _timestat = LeftTime > 0 ? TimeStatus.nowSale : TimeStatus.wait;
        // With every myth charm at its top level, no offer starts.
        if (nextPackgetShowTime.val - now < 0 && BelowTop().Count > 0)
        {
            _timestat = TimeStatus.nowSale;
            randCharm.val = NextCharm();
            packageEndTime.val = now + oneDaySec;
            nextPackgetShowTime.val = now + twoDaySec + oneDaySec;
            LeftTime = oneDaySec;
            Started?.Invoke();
        }
        Tick(now);
        if (!eventAdded)
            TimeStamp.timeGoOnEvent += Tick;
        eventAdded = true;
    }

    private void Tick(long now)
    {
        if (_timestat != TimeStatus.nowSale)
            return;
        LeftTime = packageEndTime.val - (int)now;
        if (LeftTime < 0)
        {
            _timestat = TimeStatus.wait;
            nextPackgetShowTime.val = (int)now + twoDaySec;
        }
        Changed?.Invoke();
    }

    /// <summary>The developer's start of an offer now, as if the next one were due.</summary>
    public void TestStart()
    {
        MakeData();
        nextPackgetShowTime.val = (int)TimeStamp.value - 1;
        TimeCheck();
    }

    /// <summary>The next charm of the queue, refilled and shuffled when it runs empty.</summary>
    public string NextCharm()
    {
        if (charmList.Count == 0)
            Refill();
        if (charmList.Count == 0)
            return "";
        var charm = charmList[0];
        charmList.RemoveAt(0);
        Save();
        return charm;
    }

    private void Refill()
    {
        var charms = BelowTop();
        if (charms.Count == 0 && Myths.Count > 0)
            charms.Add(Myths[Rng.Rules.Range(0, Myths.Count)]);
        for (var p = 0; p < charms.Count; p++)
        {
            var q = Rng.Rules.Range(0, charms.Count);
            (charms[p], charms[q]) = (charms[q], charms[p]);
        }
        charmList.Clear();
        charmList.AddRange(charms);
        Save();
    }

    private void Save() => charmListStr.val = string.Join("/", charmList);

    /// <summary>Whether the id is the charm offer's product.</summary>
    public static bool CheckInAppKey(string inAppKey) => inAppKey == storeKey;

    /// <summary>
    /// Pays the charm offer's product, whenever and however it comes: its rows and one card of the charm on offer,
    /// or of the queue's next when none is stored; then the offer ends until a day later.
    /// </summary>
    public void ProvidePackageItem()
    {
        MakeData();
        var currency = CurrencyData.current;
        var chests = ChestData.current;
        foreach (var row in StoreStaticData.getInAppItem(storeKey).items ?? [])
        {
            var amount = (int)Math.Clamp(row.amount, 0, int.MaxValue);
            switch (row.currency)
            {
                case InAppCurrency.fairystone:
                    currency.AddFairystone(amount, FairystoneReason.buy);
                    break;
                case InAppCurrency.petBoxUnique or InAppCurrency.skinBoxUnique:
                    ShopUIControl.Pay(row.currency, amount, doubled: false);
                    break;
                case InAppCurrency.charmBoxRare:
                    chests.AddCharmBox(amount, SkinPetBoxGrade.rare);
                    break;
            }
        }
        var charm = ChestCompanions.GradeOf(randCharm.val) is not null ? randCharm.val : NextCharm();
        if (charm.Length > 0)
            ChestCompanions.Hooks.AddCharmCards(charm, 1);
        else
            Log.Warning("no myth charm to give with the charm offer");
        PurchaseData();
    }

    /// <summary>A purchase: the offer ends, and the next is due a day later.</summary>
    public void PurchaseData()
    {
        var now = (int)TimeStamp.value;
        nextPackgetShowTime.val = now + oneDaySec;
        packageEndTime.val = now;
        LeftTime = 0;
        _timestat = TimeStatus.wait;
        Changed?.Invoke();
    }
}

/// <summary>The charm offer's panel: the named myth charm and the goods that come with it.</summary>
public sealed class CharmPackageUIControl : TimedOfferPanel
{
    public static CharmPackageUIControl current => Scene.Active.Get<CharmPackageUIControl>();

    protected override ITimedOffer Offer => CharmPackageData.current;

    protected override string Named => "charm offer";

    protected override TextUnit Title => TextUnit.GetTextUnit(StringFileName.defaults, "charmrandpackage");

    protected override (Sprite picture, string line) Face()
    {
        var charm = CharmPackageData.current.RandCharm;
        // A charm whose name is not written yet goes by its family's name.
        var name = TextUnit.GetText(StringFileName.charmName, charm);
        return (ShopTexts.CardPicture(BoxSort.charm), name.Length > 0 ? name : ShopTexts.Get(TextUnit.defaults.charm));
    }
}

/// <summary>The charm offer's box, beside the boss-clear offer's.</summary>
public sealed class CharmPackageBox : TimedOfferBox
{
    public static CharmPackageBox current => Scene.Active.Get<CharmPackageBox>();

    protected override ITimedOffer Offer => CharmPackageData.current;
    protected override TimedOfferPanel Panel => CharmPackageUIControl.current;
    protected override string Icon => "card-charm";
    protected override string BoxName => "charm offer box";
    protected override float PanelDelay => -1;
    protected override int Slot => 2;
}
