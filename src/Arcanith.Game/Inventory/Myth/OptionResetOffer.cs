namespace Arcanith.Game;

/// <summary>
/// The offer of the option-change reset product, shared by the myth item screen and the pet and skin screen: a
/// dialog with its price, and on Yes the purchase, marked for the screen whose reset it is.
/// </summary>
public static class OptionResetOffer
{
    /// <summary>The reset product's id in the running edition.</summary>
    public static string InAppKey => StoreStaticData.ProductId("optionchagereset");

    /// <summary>Asks to buy the reset; <paramref name="forItem"/> says whether a myth item's count is reset.</summary>
    public static void Ask(bool forItem)
    {
        var product = StoreStaticData.getInAppItem(InAppKey);
        if (!StoreControl.current.IsOpen || product.itemKey == "")
            return;
        PopUp.Show(
            "",
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.PurchaseRandOpCountWarn, product.PriceText),
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.buy),
            () =>
            {
                ShopUIControl.current.itemResetCount = forItem;
                StoreControl.current.PurchaseItem(InAppKey);
            },
            TextUnit.No,
            null
        );
    }
}
