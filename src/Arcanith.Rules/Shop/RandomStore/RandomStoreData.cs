namespace Arcanith.Game;

/// <summary>A side of the random store: its pet offers or its skin offers.</summary>
public enum RandSide
{
    pet,
    skin,
}

/// <summary>How a purchase of the random store went.</summary>
public enum RandPurchase
{
    bought,
    soldOut,
    tooFewStones,
    noOffer,
}

/// <summary>
/// The random store: each day two pets and two skins, a hundred pieces a purchase, paid in pet or skin stones at a
/// price that rises with each purchase, up to eleven a day. Each side can be drawn again three times a day for an ad;
/// a name offered once today is not offered again that day while today's record has room. This is the only writer
/// of the store's saved values.
/// </summary>
public sealed class RandomStoreData : Component
{
    public const string category = "RandStore";

    /// <summary>The price of the next purchase of an offer, by the purchases of it made today.</summary>
    public static readonly int[] _randPurchaseCurrency =
    [
        1000,
        1500,
        2000,
        3000,
        4000,
        6000,
        8000,
        10000,
        13000,
        16000,
        20000,
    ];

    private readonly List<RandItem> petItems = [];
    private readonly List<RandItem> skinItems = [];
    private readonly List<QVString> todayPetItems = [];
    private readonly List<QVString> todaySkinItems = [];
    private QVInt _petAdShowCount;
    private QVInt _skinAdShowCount;
    private QVInt refreshTime;

    public static RandomStoreData current => Scene.Active.Get<RandomStoreData>();

    public bool dataMade { get; private set; }

    public static int RandStoreCurrency(int purchaseCount) =>
        _randPurchaseCurrency[Math.Clamp(purchaseCount, 0, _randPurchaseCurrency.Length - 1)];

    /// <summary>An offer: the name of a pet or skin, empty when cleared, and its purchases today.</summary>
    public sealed class RandItem(QVString petSkin, QVInt purchaseCount)
    {
        private QVString name = petSkin;
        private QVInt count = purchaseCount;

        public string petSkin
        {
            get => name.val;
            set => name.val = value;
        }

        public int purchaseCount
        {
            get => count.val;
            set => count.val = value;
        }

        public Pet? Pet => Enum.TryParse<Pet>(petSkin, out var pet) && Enum.IsDefined(pet) ? pet : null;

        public HeroSkin? Skin =>
            Enum.TryParse<HeroSkin>(petSkin, out var skin) && Enum.IsDefined(skin) && skin != default ? skin : null;

        public bool SoldOut => purchaseCount >= FormulaData.RandStoreMaxPurchaseCount;

        public int Price => RandStoreCurrency(purchaseCount);
    }

    public IReadOnlyList<RandItem> PetItems => petItems;
    public IReadOnlyList<RandItem> SkinItems => skinItems;

    public IReadOnlyList<RandItem> Items(RandSide side) => side == RandSide.pet ? petItems : skinItems;

    /// <summary>The names offered today on a side, in the order they were.</summary>
    public IEnumerable<string> Today(RandSide side) =>
        (side == RandSide.pet ? todayPetItems : todaySkinItems).Select(slot => slot.val).Where(name => name.Length > 0);

    /// <summary>Raised when a side's resets left change, with the side.</summary>
    public event Action<RandSide>? AdCountChanged;

    /// <summary>Raised when a side's offers or purchases change.</summary>
    public event Action? OffersChanged;

    public int PetAdShowCount
    {
        get => _petAdShowCount.val;
        set
        {
            _petAdShowCount.val = value;
            AdCountChanged?.Invoke(RandSide.pet);
        }
    }

    public int SkinAdShowCount
    {
        get => _skinAdShowCount.val;
        set
        {
            _skinAdShowCount.val = value;
            AdCountChanged?.Invoke(RandSide.skin);
        }
    }

    public int AdShowCount(RandSide side) => side == RandSide.pet ? PetAdShowCount : SkinAdShowCount;

    protected override void Awake()
    {
        TimeStamp.timeStampGetEvent -= TimestampGetEvent;
        TimeStamp.timeStampGetEvent += TimestampGetEvent;
        TimeStamp.midnightPassEvent -= TimestampGetEvent;
        TimeStamp.midnightPassEvent += TimestampGetEvent;
    }

    protected override void OnDestroy()
    {
        TimeStamp.timeStampGetEvent -= TimestampGetEvent;
        TimeStamp.midnightPassEvent -= TimestampGetEvent;
    }

    public void MakeData()
    {
        if (dataMade)
            return;
        for (var i = 0; i < FormulaData.RandStoreItemCount; i++)
        {
            var key = Key(i);
            petItems.Add(new RandItem(new QVString(category, "pet", key), new QVInt(category, "petCount", key)));
            skinItems.Add(new RandItem(new QVString(category, "skin", key), new QVInt(category, "skinCount", key)));
        }
        for (var i = 0; i < FormulaData.RandStoreItemCount * FormulaData.RandStoreAdCount; i++)
        {
            todaySkinItems.Add(new QVString(category, "tskin", Key(i)));
            todayPetItems.Add(new QVString(category, "tPet", Key(i)));
        }
        _petAdShowCount = new QVInt(category, "petadshowCount");
        _skinAdShowCount = new QVInt(category, "skinadshowcount");
        refreshTime = new QVInt(category, "refreshTime");
        dataMade = true;
        if (TimeStamp.timeStampReady == GetTimeStampResult.success)
            TimestampGetEvent();
    }

    private static string Key(int i) => i.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>A new day since the last refresh: new offers on both sides and three resets each.</summary>
    private void TimestampGetEvent()
    {
        if (!dataMade || TimeStamp._error || TimeStamp.value <= 0)
            return;
        if (DateTimeCheck.DayCount(refreshTime.val, TimeStamp.value) > 0)
            RefreshAll();
    }

    private void RefreshAll()
    {
        foreach (var today in new[] { todayPetItems, todaySkinItems })
            for (var i = 0; i < today.Count; i++)
                Write(today, i, "");
        Refresh(RandSide.pet);
        Refresh(RandSide.skin);
        refreshTime.val = (int)TimeStamp.value;
        _petAdShowCount.val = FormulaData.RandStoreAdCount;
        _skinAdShowCount.val = FormulaData.RandStoreAdCount;
        AdCountChanged?.Invoke(RandSide.pet);
        AdCountChanged?.Invoke(RandSide.skin);
    }

    /// <summary>New offers for a side: names neither beside each other nor offered today, their purchases at 0.</summary>
    public void Refresh(RandSide side)
    {
        var items = Items(side);
        var today = side == RandSide.pet ? todayPetItems : todaySkinItems;
        foreach (var item in items)
        {
            item.petSkin = "";
            item.purchaseCount = 0;
        }
        var names = side == RandSide.pet ? Enum.GetNames<Pet>() : Enum.GetNames<HeroSkin>()[1..];
        foreach (var item in items)
        {
            var taken = items.Select(other => other.petSkin).Concat(Today(side)).ToHashSet();
            var free = names.Where(name => !taken.Contains(name)).ToList();
            // With every name taken today, the day's record no longer holds the draw back.
            var pool = free.Count > 0 ? free : [.. names.Where(name => items.All(other => other.petSkin != name))];
            item.petSkin = pool[Rng.Rules.Range(0, pool.Count)];
            for (var i = 0; i < today.Count; i++)
            {
                if (today[i].val.Length > 0)
                    continue;
                Write(today, i, item.petSkin);
                break;
            }
        }
        OffersChanged?.Invoke();
    }

    // A persisted value is a struct that keeps its own copy: the list's element is written back.
    private static void Write(List<QVString> list, int i, string value)
    {
        var slot = list[i];
        slot.val = value;
        list[i] = slot;
    }

    /// <summary>A side drawn again for a watched ad; nothing when no reset is left today.</summary>
    public bool ResetByAd(RandSide side)
    {
        if (AdShowCount(side) <= 0)
            return false;
        if (side == RandSide.pet)
            PetAdShowCount--;
        else
            SkinAdShowCount--;
        Refresh(side);
        return true;
    }

    /// <summary>Buys a hundred pieces of an offer: its price in the side's stones, eleven times a day at most.</summary>
    public RandPurchase Buy(RandSide side, int index)
    {
        if (index < 0 || index >= Items(side).Count)
            return RandPurchase.noOffer;
        var item = Items(side)[index];
        if (item.SoldOut)
            return RandPurchase.soldOut;
        var price = item.Price;
        var currency = CurrencyData.current;
        if (side == RandSide.pet)
        {
            if (item.Pet is not { } pet)
                return RandPurchase.noOffer;
            if (!currency.ReducePetStone(price))
                return RandPurchase.tooFewStones;
            ChestCompanions.Hooks.AddPetPiece(pet, FormulaData.RandCardCount);
        }
        else
        {
            if (item.Skin is not { } skin)
                return RandPurchase.noOffer;
            if (currency.skinStone < price)
                return RandPurchase.tooFewStones;
            currency.ReduceSkinstone(price);
            ChestCompanions.Hooks.AddSkinPiece(skin, FormulaData.RandCardCount);
        }
        item.purchaseCount++;
        OffersChanged?.Invoke();
        return RandPurchase.bought;
    }
}
