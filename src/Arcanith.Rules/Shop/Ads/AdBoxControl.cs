namespace Arcanith.Game;

/// <summary>The reward of one flying box: its kind and count, and whether taking it with an ad adds a chest.</summary>
public readonly record struct AdBoxReward(CurrencyType kind, int count, bool rewardBox);

/// <summary>
/// A box that floats onto the battle screen at a fixed interval of server time, its reward cycling from box to box,
/// taken as it is or twice over for an ad. The boxes taken are capped in a window of time that the first box taken
/// opens. The start button arms it; the screen shows the box when it is due and tells what the player took.
/// </summary>
public abstract class FlyingBoxTimer : Component
{
    /// <summary>Seconds of game time a box stays on screen untouched.</summary>
    public const float ShowSeconds = 20;

    private QV<int> boxGetTime;
    private QV<int> boxGetCount;
    private bool made;

    /// <summary>Seconds of server time between two boxes.</summary>
    protected abstract int ShowInterval { get; }

    /// <summary>The boxes taken in one window, and the window's length in seconds.</summary>
    protected abstract int MaxCount { get; }

    protected abstract int ResetInterval { get; }

    protected abstract string Category { get; }

    /// <summary>Whether the box runs at all in this run.</summary>
    protected virtual bool Runs => true;

    /// <summary>The server time after which the next box is due.</summary>
    public long nextAdTime { get; private set; }

    /// <summary>Whether the start button has armed the box in this run.</summary>
    public bool eventAdded { get; private set; }

    /// <summary>Boxes taken in the window open now, and the time it opened (0 when none is open).</summary>
    public int BoxGetCount => boxGetCount.val;

    public int BoxGetTime => boxGetTime.val;

    /// <summary>A box is due: the screen floats it in, unless one floats already.</summary>
    public event Action? Due;

    public void MakeData()
    {
        if (made)
            return;
        made = true;
        boxGetTime = new QV<int>(Category, "boxgetTime");
        boxGetCount = new QV<int>(Category, "boxgetCount");
        MakeCycle();
    }

    protected abstract void MakeCycle();

    protected override void OnDestroy()
    {
        if (eventAdded)
            TimeStamp.timeGoOnEvent -= CheckTime;
    }

    /// <summary>Arms the box: the first is due one interval after now. Without a server time, nothing runs.</summary>
    public void CheckAdBox()
    {
        if (TimeStamp._error || !Runs)
            return;
        MakeData();
        if (!eventAdded)
            TimeStamp.timeGoOnEvent += CheckTime;
        eventAdded = true;
        nextAdTime = TimeStamp.value + ShowInterval;
    }

    /// <summary>Each second: when the box is due it comes, unless the window's cap is reached.</summary>
    public void CheckTime(long timestamp)
    {
        if (nextAdTime >= timestamp)
            return;
        nextAdTime = TimeStamp.value + ShowInterval;
        if (TimeStamp._error || !Runs)
            return;
        if (timestamp >= (long)boxGetTime.val + ResetInterval)
        {
            boxGetCount.val = 0;
            boxGetTime.val = 0;
        }
        else if (boxGetCount.val >= MaxCount)
            return;
        Due?.Invoke();
    }

    /// <summary>The reward of the next box taken.</summary>
    public abstract AdBoxReward getcurrencyAndCount();

    /// <summary>Pays a touched box's reward, twice over after an ad, and counts it in the window.</summary>
    public void Take(AdBoxReward reward, bool withAd)
    {
        Advance();
        Grant(reward.kind, withAd ? Saturating.Add(reward.count, reward.count) : reward.count);
        if (withAd && reward.rewardBox)
        {
            PlayerNotice.Toast(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.addedItemGet));
            Invoke(BoxGet, 2);
        }
        boxGetCount.val++;
        if (boxGetTime.val == 0)
            boxGetTime.val = (int)TimeStamp.value;
    }

    /// <summary>Moves the reward cycle on by one box.</summary>
    protected abstract void Advance();

    /// <summary>A stage chest, opened at once.</summary>
    public static void BoxGet() => CurrencyData.current.AddCurrency(1, CurrencyType.rewardBox);

    private static void Grant(CurrencyType kind, int count)
    {
        var currency = CurrencyData.current;
        if (kind == CurrencyType.fairystone)
            currency.AddFairystoneCountUp(count, FairystoneReason.ad);
        else if (kind == CurrencyType.essence)
            currency.AddEssenceCountUp(count);
        else
            currency.AddCurrency(count, kind);
    }

    /// <summary>What an essence box gives: a legend item's essence at a level drawn for a rare one.</summary>
    protected static int EssenceValue() =>
        EssenceStaticData.current.itemEssenceValue(
            FormulaData.getItemLv(BasicData.currentDificulty, Items.Grade.rare),
            Items.Grade.legend
        );
}

/// <summary>
/// The regular ad box: every 141 s, up to 150 a day; fairystones, pet stones, skin stones and essence in turn, and
/// with the ad every fifth box also a stage chest.
/// </summary>
public sealed class AdBoxControl : FlyingBoxTimer
{
    public const string category = "adbox";
    public const int adboxShowInterval = 140;
    public const int adboxMaxCount = 150;
    public const int adboxResetInterval = 86400;

    private static readonly CurrencyType[] currencies =
    [
        CurrencyType.fairystone,
        CurrencyType.petStone,
        CurrencyType.skinStone,
        CurrencyType.essence,
    ];

    private QV<int> adcount;

    public static AdBoxControl current => Scene.Active.Get<AdBoxControl>();

    protected override int ShowInterval => adboxShowInterval;
    protected override int MaxCount => adboxMaxCount;
    protected override int ResetInterval => adboxResetInterval;
    protected override string Category => category;

    /// <summary>Boxes taken in total.</summary>
    public int AdCount => adcount.val;

    protected override void MakeCycle() => adcount = new QV<int>(category, "adcount");

    public override AdBoxReward getcurrencyAndCount()
    {
        MakeData();
        var kind = currencies[adcount.val % currencies.Length];
        var count = kind switch
        {
            CurrencyType.fairystone => 10,
            CurrencyType.essence => EssenceValue(),
            _ => 50,
        };
        return new(kind, count, adcount.val % 5 == 0);
    }

    protected override void Advance() => adcount.val++;
}

/// <summary>
/// The seasonal box, which runs only during the Christmas event: every 181 s, up to 7 in twelve hours; fairystones
/// and essence in turn, then a shield.
/// </summary>
public sealed class xmasBoxControl : FlyingBoxTimer
{
    public const string category = "xmasbox";
    public const string dataCategory = "xmasBoxData";
    public const int adboxShowInterval = 180;
    public const int adboxMaxCount = 7;
    public const int adboxResetInterval = 43200;
    private const int CycleLength = 7;

    private QV<int> adCount;

    public static xmasBoxControl current => Scene.Active.Get<xmasBoxControl>();

    protected override int ShowInterval => adboxShowInterval;
    protected override int MaxCount => adboxMaxCount;
    protected override int ResetInterval => adboxResetInterval;
    protected override string Category => category;

    protected override bool Runs => GameData.isXmas;

    /// <summary>The place in the seasonal cycle, 0 to 6: past the shield it starts again.</summary>
    public int AdCount
    {
        get => adCount.val;
        private set => adCount.val = value >= CycleLength ? 0 : value;
    }

    protected override void MakeCycle() => adCount = new QV<int>(dataCategory, "adCount");

    public override AdBoxReward getcurrencyAndCount()
    {
        MakeData();
        var place = Math.Clamp(AdCount, 0, CycleLength - 1);
        return place == CycleLength - 1 ? new(CurrencyType.unbroken_shield, 1, false)
            : place % 2 == 0 ? new(CurrencyType.fairystone, 20, false)
            : new(CurrencyType.essence, (int)(EssenceValue() * 1.5), false);
    }

    protected override void Advance() => AdCount++;
}
