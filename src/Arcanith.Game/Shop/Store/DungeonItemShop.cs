namespace Arcanith.Game;

/// <summary>
/// The daily boss-ticket pack, sold on the dungeon screen: its button shows while the pack is on sale, asks before
/// it buys, and after the grant keeps the time of the purchase, so that the pack comes back the next local day.
/// </summary>
public sealed class DungeonItemShop : Component
{
    public const string category = BossTicketPack.category;

    private readonly Bindable<bool> onSale = new(false);
    private QVInt _purchaseTime;
    private bool made;

    public static DungeonItemShop current => Scene.Active.Get<DungeonItemShop>();

    /// <summary>The product id of the running edition.</summary>
    public static string inappkey => StoreStaticData.ProductId(BossTicketPack.ProductName);

    private InAppItem product;

    /// <summary>The product as the catalogue holds it.</summary>
    public InAppItem inappItem
    {
        get
        {
            EnsureMade();
            return product;
        }
    }

    /// <summary>The pack may be bought now; the button shows exactly then.</summary>
    public bool canPurchase => onSale.Value;

    public IBindable<bool> OnSale => onSale;

    /// <summary>Server time of the last purchase, 0 before the first.</summary>
    public int PurchaseTime => _purchaseTime.val;

    /// <summary>The tickets in the pack.</summary>
    public int Amount => inappItem.items is [{ } row, ..] ? (int)row.amount : 0;

    /// <summary>The store's price in the player's currency, or the table's price until the store has given one.</summary>
    public string PriceText =>
        inappItem.localizePrice.Length > 0 ? inappItem.localizePrice : ShopTexts.Number(inappItem.price);

    protected override void Start() => TimeStamp.timeStampGetEvent += Timecheck;

    protected override void OnDestroy() => TimeStamp.timeStampGetEvent -= Timecheck;

    /// <summary>Binds the time of the last purchase and reads the product; the shop's counts call it as they load.</summary>
    public void MakeData()
    {
        _purchaseTime = new QVInt(category, BossTicketPack.PurchaseTimeKey);
        product = StoreStaticData.getInAppItem(inappkey);
        made = true;
        Timecheck();
    }

    /// <summary>Puts the pack on sale when a local day has begun since its last purchase.</summary>
    public void Timecheck()
    {
        EnsureMade();
        onSale.Value = BossTicketPack.CanPurchase(_purchaseTime.val, TimeStamp.value);
    }

    /// <summary>Asks whether to buy, with the pack's tickets and price; off sale, a touch does nothing.</summary>
    public void PurchaseBossTicketBtnClicked()
    {
        EnsureMade();
        if (!canPurchase)
            return;
        PopUp.Show(
            "",
            TextUnit.GetText(
                StringFileName.defaults,
                TextUnit.defaults.bossTicketSaleExplain,
                ShopTexts.Number(Amount),
                PriceText
            ),
            ShopTexts.Get(TextUnit.defaults.purchase),
            () => StoreControl.current.PurchaseItem(inappkey),
            ShopTexts.Get(TextUnit.defaults.cancel),
            null
        );
    }

    /// <summary>After the grant: off sale until the next local day, and the tickets shown.</summary>
    public void ShowPurchaseEffect()
    {
        EnsureMade();
        onSale.Value = false;
        if (TimeStamp.value >= 0)
            _purchaseTime.val = (int)TimeStamp.value;
        ShopItemGetEffect.current.ShowOne(
            ShopTexts.Get(TextUnit.defaults.bossChallenge_ticket),
            Amount,
            RewardArt.Of(CurrencyType.bossChallenge_ticket)
        );
    }

    // A purchase may reach the pack before the shop's counts have loaded it.
    private void EnsureMade()
    {
        if (!made)
            MakeData();
    }
}
