/*
 * Draws one offer of the random store as a card and starts its purchase; a helper beside it picks
 * the names and pictures for the card and the purchase panel. The constructor lays out blank
 * labels and fixes the side and index, so SetData has to run before the card shows an offer, and
 * again when the offers change. No copy of the offer is kept: SetData and the tap both look it up
 * anew in RandomStoreData.
 */
namespace Arcanith.Game;

/// <summary>
/// An offer of the random store: the pet or skin, a hundred pieces, the next price in its stones; faded with the
/// sold-out mark after eleven purchases today. A tap asks to buy, or tells that the companion is at its top level.
/// </summary>
public sealed class RandomStoreCell : Button
{
    private const float Faded = 0.5f;

    private readonly Image picture;
    private readonly Label name;
    private readonly Label price;
    private readonly Image stone;
    private readonly Widget soldOut;
    private readonly Widget content;

    public RandomStoreCell(RandSide side, int index)
        : base(ToneLooks.Of(Tone.Plain))
    {
        Side = side;
        Index = index;
        Name = $"rand {side} {index}";
        Clicked = BtnClicked;
        Add(
            new Column(gap: Space.XS)
            {
                new Label("", ShopLooks.CardName) { Wrap = true }.Into(out name),
                new Image(ShopTexts.CardPicture(BoxSort.pet)).Sized(110, 110).Aligned(Align.Center).Into(out picture),
                new Label("X" + ShopTexts.Number(FormulaData.RandCardCount), ShopLooks.CardCount),
                new Row(gap: Space.XS)
                {
                    new Image(RewardArt.Of(side == RandSide.pet ? CurrencyType.petStone : CurrencyType.skinStone))
                        .Sized(34, 34)
                        .Aligned(Align.Center)
                        .Into(out stone),
                    new Label("", ShopLooks.Price).Into(out price).Aligned(Align.Center),
                }.Aligned(Align.Center),
            }
                .Padded(new Spacing(Space.S))
                .Into(out content)
        );
        // The mark hangs on the button itself, not inside content, so fading content leaves the
        // mark at full strength.
        Add(new Image(Art.Icon("sold-out")).Sized(150, 150).Anchored(0.5f, 0.5f).Into(out soldOut));
    }

    public RandSide Side { get; }
    public int Index { get; }

    /// <summary>
    /// Null when the store holds fewer offers than this card's place needs: with one offer on the
    /// side, index 0 finds it and index 1 gives null.
    /// </summary>
    public RandomStoreData.RandItem? Item =>
        Index < RandomStoreData.current.Items(Side).Count ? RandomStoreData.current.Items(Side)[Index] : null;

    public bool SoldOutShown => soldOut.Active;

    public string PriceText => price.Text;

    public string OfferName => name.Text;

    /// <summary>Fills the card from its offer; an offer that names no companion hides it.</summary>
    public void SetData()
    {
        var item = Item;
        Active = item is not null && (Side == RandSide.pet ? item.Pet is not null : item.Skin is not null);
        // A hidden card returns here and keeps its former texts, so PriceText and OfferName mean
        // something only while the card is active.
        if (!Active || item is null)
            return;
        name.Text = RandomStoreTexts.Name(item, Side);
        picture.Sprite = RandomStoreTexts.Picture(item, Side);
        price.Text = ShopTexts.Number(item.Price);
        soldOut.Active = item.SoldOut;
        content.Alpha = item.SoldOut ? Faded : 1;
    }

    private void BtnClicked()
    {
        if (Item is not { } item)
            return;
        var atMax =
            Side == RandSide.pet
                ? item.Pet is { } pet && ChestCompanions.PetAtMax(pet)
                : item.Skin is { } skin && ChestCompanions.SkinAtMax(skin);
        // The top level is tested before the sold-out state, so an offer that is both still
        // answers with the message. A sold-out offer below the top level ignores the tap.
        if (atMax)
        {
            PopUp.Show("", ShopTexts.Get(TextUnit.defaults.maxLv), ShopTexts.Get(TextUnit.defaults.ok));
            return;
        }
        if (!item.SoldOut)
            RandomStorePurchaseControl.current.Show(Side, Index);
    }
}

/// <summary>The random store's names and pictures of its offers.</summary>
internal static class RandomStoreTexts
{
    public static string Name(RandomStoreData.RandItem item, RandSide side) =>
        side == RandSide.pet
            ? TextUnit.GetText(StringFileName.petName, item.petSkin)
            : TextUnit.GetText(StringFileName.skinName, item.petSkin);

    /// <summary>
    /// A pet's icon follows its evolution stage, taken as 0 when the scene has no PetData. Without
    /// a pet on the pet side the choice falls to the skin, if the item has one, and last to the
    /// side's box picture.
    /// </summary>
    public static Sprite Picture(RandomStoreData.RandItem item, RandSide side) =>
        side == RandSide.pet && item.Pet is { } pet
            ? PetImagePool.Icon(pet, Scene.Active.Find<PetData>()?.getPetData(pet).evolution ?? 0)
        : item.Skin is { } skin ? SkinCards.Card(skin, owned: true)
        : ShopTexts.CardPicture(side == RandSide.pet ? BoxSort.pet : BoxSort.skin);
}
