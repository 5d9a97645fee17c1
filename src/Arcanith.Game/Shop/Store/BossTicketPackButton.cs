namespace Arcanith.Game;

/// <summary>
/// The boss-ticket pack's button on the dungeon screen: the tickets and the price, shown only while the pack is on
/// sale today.
/// </summary>
public sealed class BossTicketPackButton : Button
{
    public BossTicketPackButton()
        : base(ToneLooks.Of(Tone.Plain))
    {
        Name = "boss ticket pack";
        var shop = DungeonItemShop.current;
        Clicked = shop.PurchaseBossTicketBtnClicked;
        Add(
            new Row(gap: Space.S)
            {
                new Image(Art.Icon("dungeon-ticket")).Sized(40, 40).Aligned(Align.Center),
                new Label(ShopTexts.Cards(shop.Amount), ShopLooks.CardCount).Aligned(Align.Center),
                new Widget().Grow(),
                new Label(shop.PriceText, ShopLooks.Owned).Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.S))
        );
        Height = 64;
        Follow(shop.OnSale, on => Active = on);
    }
}
