namespace Arcanith.Game;

/// <summary>
/// How often each store product was bought: ever, and since the last monthly reset. The monthly counts of the
/// packages and fairystones go back to 0 once a run, at the first server time of a new calendar month.
/// </summary>
public sealed class ShopData : DataBase
{
    public const string category = "shopData";
    private const string MonthlyKey = "r";

    // The products whose monthly count is reset, by name; each edition has them under its own ids.
    private static readonly string[] ResetNames =
    [
        "fairystone1",
        "fairystone2",
        "fairystone3",
        "fairystone4",
        "fairystone5",
        "fairystone6",
        "skinpackage1",
        "skinpackage2",
        "skinpackage3",
        "petpackage1",
        "petpackage2",
        "petpackage3",
        "shieldpackage",
        "enhanceweaponpack",
        "enhancedepencepack",
        "enhanceaccpack",
        "charmpackage",
    ];

    private readonly Dictionary<string, int> PurchaseCountDic = [];
    private readonly Dictionary<string, int> PurchaseCountReset = [];
    private QVInt _resetTime;
    private bool made;
    private bool followsResumes;

    public static ShopData current => Scene.Active.Get<ShopData>();

    /// <summary>Raised after each counted purchase, with the product id and its new monthly count.</summary>
    public event Action<string, int>? countChangeEvent;

    /// <summary>The monthly reset list in the running edition's ids.</summary>
    public static IEnumerable<string> resetKeys => ResetNames.Select(name => StoreStaticData.ProductId(name));

    /// <summary>Loads the counts of every catalogue product, and checks the month once the server time is known.</summary>
    public void MakeData()
    {
        _resetTime = new QVInt(category, "resetT");
        PurchaseCountDic.Clear();
        PurchaseCountReset.Clear();
        foreach (var item in StoreStaticData.InAppItems)
        {
            PurchaseCountDic.TryAdd(item.itemKey, SaveData.getInt(category, item.itemKey));
            PurchaseCountReset.TryAdd(item.itemKey, SaveData.getInt(category, item.itemKey, MonthlyKey));
        }
        made = true;
        Scene.Active.Find<DungeonItemShop>()?.MakeData();
        StartRoutine(MonthCheckOnceTimeIsKnown());
    }

    /// <summary>Counts one purchase; a product the catalogue does not hold keeps no count.</summary>
    public void AddPurchaseCount(string inAppKey)
    {
        EnsureMade();
        if (!PurchaseCountDic.TryGetValue(inAppKey, out var total))
            return;
        PurchaseCountDic[inAppKey] = total + 1;
        SaveData.setInt(total + 1, category, inAppKey);
        var monthly = PurchaseCountReset[inAppKey] + 1;
        PurchaseCountReset[inAppKey] = monthly;
        SaveData.setInt(monthly, category, inAppKey, MonthlyKey);
        countChangeEvent?.Invoke(inAppKey, monthly);
    }

    public int GetPurchaseCount(string inAppKey)
    {
        EnsureMade();
        return PurchaseCountDic.GetValueOrDefault(inAppKey);
    }

    public int GetResetPurchaseCount(string inAppKey)
    {
        EnsureMade();
        return PurchaseCountReset.GetValueOrDefault(inAppKey);
    }

    /// <summary>The developer's reset: the list's monthly counts become 0 at once; the reset time stays.</summary>
    public void TestReset()
    {
        EnsureMade();
        ResetMonthly();
    }

    // The store front loads the counts once the catalogue has its prices; the first reader stands in for it.
    private void EnsureMade()
    {
        if (!made)
            MakeData();
    }

    private IEnumerable<Wait> MonthCheckOnceTimeIsKnown()
    {
        while (TimeStamp.timeStampReady != GetTimeStampResult.success)
            yield return Wait.Frame;
        MonthCheck();
        // A resume asks the clock again: a game left running into a new month resets then.
        if (!followsResumes)
        {
            followsResumes = true;
            TimeStamp.timeStampGetEvent += MonthCheck;
        }
    }

    protected override void OnDestroy()
    {
        if (followsResumes)
            TimeStamp.timeStampGetEvent -= MonthCheck;
    }

    private void MonthCheck()
    {
        if (TimeStamp._error)
            return;
        var now = (int)TimeStamp.value;
        if (_resetTime.val != 0)
        {
            var last = DateTimeCheck.convert(_resetTime.val);
            var today = DateTimeCheck.convert(now);
            Log.Info($"리셋 월 : {last.Month} 현재 월 : {today.Month}");
            // The year counts with the month: the same month a year later is a new month.
            if (last.Year == today.Year && last.Month == today.Month)
                return;
        }
        ResetMonthly();
        _resetTime.val = now;
    }

    private void ResetMonthly()
    {
        foreach (var key in resetKeys)
        {
            if (!PurchaseCountReset.ContainsKey(key))
                continue;
            PurchaseCountReset[key] = 0;
            SaveData.setInt(0, category, key, MonthlyKey);
            Log.Info("앱구매 수량 리셋 : " + key);
        }
    }
}
