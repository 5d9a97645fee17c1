namespace Arcanith.Game;

/// <summary>
/// The daily boss-ticket pack of the dungeon screen: one purchase a local day. It is on sale again from the first
/// calendar day after its last purchase, never before the clock is known.
/// </summary>
public static class BossTicketPack
{
    public const string category = "dungeonItem";
    public const string PurchaseTimeKey = "purchaseTime";
    public const string ProductName = "bossticket50";

    /// <param name="purchaseTime">Server time of the last purchase, 0 before the first.</param>
    /// <param name="now">The server time; -1 while it is not known.</param>
    public static bool CanPurchase(int purchaseTime, long now) =>
        now >= 0 && DateTimeCheck.DayCount(purchaseTime, now) > 0;
}
