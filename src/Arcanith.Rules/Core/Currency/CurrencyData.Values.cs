namespace Arcanith.Game;

/// <summary>How a change of a balance is to be shown, as its listeners read it from <see cref="CurrencyData.Shown"/>.</summary>
public enum ChangeShown
{
    /// <summary>The counter shows the new balance at once.</summary>
    AtOnce,

    /// <summary>The counter learns its new target only; it counts up when the flight of icons lands.</summary>
    CountedUpLater,

    /// <summary>The counter counts up to the new balance now, over <see cref="CurrencyData.CountUpSeconds"/>.</summary>
    CountedUpNow,
}

// The balances as values to bind to. They are the save's entries, so a label bound before the save has loaded
// follows the load, and every listener stays with the running game's store.
public sealed partial class CurrencyData
{
    /// <summary>How the change being told to the listeners is to be shown; at any other time <see cref="ChangeShown.AtOnce"/>.</summary>
    public ChangeShown Shown { get; private set; }

    /// <summary>The seconds of a <see cref="ChangeShown.CountedUpNow"/> change.</summary>
    public float CountUpSeconds { get; private set; }

    /// <summary>A counter that learned its target earlier should count up to it now, over so many seconds.</summary>
    public event Action<CurrencyType, float>? CountUpAsked;

    public IBindable<long> Essence => SaveData.Store.Watch<long>(category, "essenceCount");

    /// <summary>A balance of whole counts by kind; the boss and training tickets are the daily ones and the extra ones.</summary>
    public IBindable<int> Amount(CurrencyType type) =>
        type switch
        {
            CurrencyType.bossChallenge_ticket => Sum("bossChallengeTicket", "bossChallengeTicketAdded"),
            CurrencyType.training_ticket => Sum("trainTicket", "trainTicketAdded"),
            _ => Watch(
                type switch
                {
                    CurrencyType.fairystone => "fairystone",
                    CurrencyType.gem_enhance_acce => "enhanceGem_acc",
                    CurrencyType.gem_enhance_defence => "enhacneGem_armor",
                    CurrencyType.gem_enhance_weapon => "enhanceGem_weapon",
                    CurrencyType.gem_enhance_infinity => "enhanceGem_infinity",
                    CurrencyType.unbroken_shield => "itemUnbrokenShield",
                    CurrencyType.petStone => "petStone",
                    CurrencyType.charmStone => "charmStone",
                    CurrencyType.skinStone => "skinStone",
                    CurrencyType.pvp_ticket => "pvpTicket",
                    CurrencyType.ad_skip_ticket => "adskipTicket",
                    CurrencyType.summonGem => "sumongem",
                    CurrencyType.summonCurrency => "summonC",
                    _ => throw new ArgumentOutOfRangeException(nameof(type), type, "No whole balance of this kind."),
                }
            ),
        };

    private static IBindable<int> Watch(string key) => SaveData.Store.Watch<int>(category, key);

    private static IBindable<int> Sum(string daily, string extra) =>
        Bindable.Combine(Watch(daily), Watch(extra), Saturating.Add);

    /// <summary>Makes a change that its listeners show as told.</summary>
    private void Showing(ChangeShown how, Action change, float seconds = 0)
    {
        (Shown, CountUpSeconds) = (how, seconds);
        try
        {
            change();
        }
        finally
        {
            (Shown, CountUpSeconds) = (ChangeShown.AtOnce, 0);
        }
    }
}
