namespace Arcanith.Game;

/// <summary>
/// Every currency, ticket and stone of the player, each a persisted value of "currency_data" that writes through
/// at once and that screens bind to (<see cref="Amount"/>, <see cref="Essence"/>); and <see cref="AddCurrency"/>, the one sink through which rewards are granted by type. Spending goes
/// through the owning operation, which refuses and changes nothing when the balance is short.
/// </summary>
public sealed partial class CurrencyData : DataBase
{
    public const string category = "currency_data";
    public const long EssenceCap = 1_000_000_000_000_000_000;

    private QVSecureInt _fariystone;
    private QVSecureInt trainingTicket;
    private QVSecureInt trainingTicketAdded;
    private QVSecureInt bossChallengeTicket;
    private QVSecureInt bossChallengeTicketAdded;
    private QVSecureInt pvpTicket;
    private QVSecureInt _enhance_gem_acc;
    private QVSecureInt _enhance_gem_armor;
    private QVSecureInt _enhance_gem_weapon;
    private QVSecureInt _enhance_gem_infinity;
    private QVSecureInt _itemUnbrokenShield;
    private QVSecureInt _petStone;
    private QVSecureInt _charmStone;
    private QVSecureInt _petGachTicket;
    private QVSecureInt _skinStone;
    private QVSecureInt _skinTicket;
    private QVSecureInt adSkipTicket;
    private QVSecureLong _essenceCount;
    private QVSecureInt _doubleEssencePotion;
    private QVSecureInt _summonGem;
    private QVSecureInt _summonCurrency;
    private QVSecureInt fairystoneUsage;
    private readonly Dictionary<FairystoneReason, QVSecureInt> fairystoneEarned = [];

    public static CurrencyData current => Scene.Active.Get<CurrencyData>();

    /// <summary>Binds every balance to the save; the start-up calls it once the save has loaded, and again on a reload.</summary>
    public void SetData()
    {
        _fariystone = Bind("fairystone");
        trainingTicket = Bind("trainTicket");
        trainingTicketAdded = Bind("trainTicketAdded");
        bossChallengeTicket = Bind("bossChallengeTicket");
        bossChallengeTicketAdded = Bind("bossChallengeTicketAdded");
        pvpTicket = Bind("pvpTicket");
        _enhance_gem_acc = Bind("enhanceGem_acc");
        _enhance_gem_armor = Bind("enhacneGem_armor");
        _enhance_gem_weapon = Bind("enhanceGem_weapon");
        _enhance_gem_infinity = Bind("enhanceGem_infinity");
        _itemUnbrokenShield = Bind("itemUnbrokenShield");
        _petStone = Bind("petStone");
        _charmStone = Bind("charmStone");
        _petGachTicket = Bind("petGachTicket");
        _skinStone = Bind("skinStone");
        _skinTicket = Bind("skinTicket");
        adSkipTicket = Bind("adskipTicket");
        _essenceCount = new QVSecureLong(category, "essenceCount");
        _doubleEssencePotion = Bind("doubleEssencePotion");
        _summonGem = Bind("sumongem");
        _summonCurrency = Bind("summonC");
        fairystoneUsage = Bind("fairystoneUsage");
        foreach (var reason in Enum.GetValues<FairystoneReason>())
            fairystoneEarned[reason] = Bind("fairystoneEarned" + reason);

        if (enhance_gem_infinity < 0)
            enhance_gem_infinity = 0;
        CurrencyNeighbours.EssencePanelListens();
    }

    private static QVSecureInt Bind(string key) => new(category, key);
}
