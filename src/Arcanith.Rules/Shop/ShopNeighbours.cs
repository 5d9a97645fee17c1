namespace Arcanith.Game;

/// <summary>
/// What the shop's rules ask of their neighbours: the shop screen's badge (registered by the shop's screens), the
/// battle pass's box rewards (by the missions, once the pass exists; until then a pass box holds nothing) and the
/// delivery of a bought myth option reset (by the bag's folder).
/// </summary>
public sealed class ShopNeighbours
{
    /// <summary>A count the shop badge reads has changed.</summary>
    public Action BadgeChanged { get; set; } = static () => { };

    /// <summary>The key and count of the next reward of a battle-pass box: normal (true) or gold.</summary>
    public Func<bool, (string key, int count)> PassBoxReward { get; set; } = static _ => ("", 0);

    /// <summary>An option-change reset for a myth item was bought: the option-change panel resets its count.</summary>
    public Action ItemOptionResetBought { get; set; } = static () => { };

    /// <summary>An option-change reset for a pet or a skin was bought: their option-change screen resets its count.</summary>
    public Action PetSkinOptionResetBought { get; set; } =
        static () => Log.Warning("no screen takes the pet option reset");

    public static ShopNeighbours Hooks => Application.Current.State<ShopNeighbours>();

    public static void checkBadge() => Hooks.BadgeChanged();
}
