namespace Arcanith.Game;

/// <summary>The looks that only the bag and its item screens use.</summary>
public static class InventoryLook
{
    /// <summary>The shows and the panels opened from the item screen stand over the status panel.</summary>
    public const int ShowOrder = HeroLook.DialogOrder + 5;

    /// <summary>A figure beside its icon in a centred row: the right-aligned number style would wrap there.</summary>
    public static readonly TextStyle NumberLeft = TextStyles.Number with { Align = TextAlign.Left };

    public static readonly BoxStyle Socket = new(Palette.Well)
    {
        Radius = 11,
        Ink = Palette.Ink,
        InkWidth = 2,
    };

    public static readonly BoxStyle GemInfo = new(Palette.Ink.WithAlpha(0.8f)) { Radius = 8 };

    /// <summary>A gem's option over its cell, on as many lines as the cell's width needs.</summary>
    public static readonly TextStyle GemInfoText = new(Face.Heavy, 22, Palette.Text)
    {
        Align = TextAlign.Center,
        LineHeight = 0.85f,
    };

    /// <summary>The fairystone as the currency bar shows it, for every price and balance on these screens.</summary>
    public static Sprite Fairystone => Art.Get(CurrencyData.getCurrencyImg(CurrencyType.fairystone));

    /// <summary>A set bonus in force, and one that is not.</summary>
    public static readonly Color SetAvailableColor = Color.Hex("#00FF27FF");
    public static readonly Color SetNotAvaliableColor = Color.Hex("#707070FF");
}
