namespace Arcanith.Game;

/// <summary>
/// What the shop's rules ask of their neighbours: the shop screen's badge (registered by the shop's screens) and the
/// battle pass's box rewards (by the missions, once the pass exists; until then a pass box holds nothing).
/// </summary>
public sealed class ShopNeighbours
{
    /// <summary>A count the shop badge reads has changed.</summary>
    public Action BadgeChanged { get; set; } = static () => { };

    /// <summary>The key and count of the next reward of a battle-pass box: normal (true) or gold.</summary>
    public Func<bool, (string key, int count)> PassBoxReward { get; set; } = static _ => ("", 0);

    public static ShopNeighbours Hooks => Application.Current.State<ShopNeighbours>();

    public static void checkBadge() => Hooks.BadgeChanged();
}
