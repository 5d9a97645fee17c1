/*
 * Holds the text styles, the shade and the layer orders that the shop's cells and dialogs share.
 * The dialog mounts at DialogOrder and the odds at one above it, so ShowOrder must stay higher
 * than both: 70 and 71 lie under 90.
 */
namespace Arcanith.Game;

/// <summary>The shop's text styles and layers.</summary>
internal static class ShopLooks
{
    /// <summary>The box dialog and the odds, above the page and below the chest show.</summary>
    public const int DialogOrder = 70;

    /// <summary>The chest show covers everything but the toasts.</summary>
    public const int ShowOrder = 90;

    /// <summary>
    /// Each "with" makes a changed copy: the base style stays as it is, and whatever is not named
    /// here follows TextStyles.
    /// </summary>
    public static readonly TextStyle CellTitle = TextStyles.Body with { Align = TextAlign.Center, Size = 26 };
    public static readonly TextStyle Price = TextStyles.Number with { Align = TextAlign.Left, Color = Palette.Gold };
    public static readonly TextStyle Owned = TextStyles.Quiet with { Align = TextAlign.Center, Size = 22 };
    public static readonly TextStyle Free = TextStyles.Body with { Color = Color.Hex("#7be08a") };
    public static readonly TextStyle CardCount = TextStyles.Title with { Size = 30, Align = TextAlign.Center };
    public static readonly TextStyle CardName = TextStyles.Body with { Size = 24, Align = TextAlign.Center };
    public static readonly TextStyle Odds = TextStyles.Body with { Size = 26 };

    public static readonly TextStyle PackageTitle = TextStyles.Title with { Size = 30, Align = TextAlign.Left };
    public static readonly TextStyle GoodsName = TextStyles.Body with { Size = 24 };
    public static readonly TextStyle GoodsCount = TextStyles.Number with { Size = 26, Color = Palette.Gold };
    /// <summary>
    /// Five tabs share one row, so their names take the smallest size and also wrap.
    /// </summary>
    public static readonly TextStyle Tab = TextStyles.Body with
    {
        Size = TextStyle.SmallestSize,
        Align = TextAlign.Center,
        Shadow = 2,
    };

    /// <summary>
    /// The backdrop behind both dialogs; a zero radius keeps its corners square.
    /// </summary>
    public static readonly BoxStyle Shade = new(Color.Hex("#0c0816f2")) { Radius = 0 };
}
