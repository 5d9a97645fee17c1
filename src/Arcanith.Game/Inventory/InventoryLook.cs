namespace Arcanith.Game;

/// <summary>The looks that only the bag and its item screens use.</summary>
public static class InventoryLook
{
    public static readonly BoxStyle SelectedEdge = new(Color.Clear)
    {
        Radius = 14,
        Ink = Color.Hex("#fff3b0"),
        InkWidth = 4,
    };

    public static readonly BoxStyle Socket = new(Palette.Well)
    {
        Radius = 11,
        Ink = Palette.Ink,
        InkWidth = 2,
    };

    public static readonly BoxStyle GemInfo = new(Palette.Ink.WithAlpha(0.8f)) { Radius = 8 };

    public static readonly TextStyle GemInfoText = new(Face.Heavy, 22, Palette.Text) { Align = TextAlign.Center };

    /// <summary>A set bonus in force, and one that is not.</summary>
    public static readonly Color SetAvailableColor = Color.Hex("#00FF27FF");
    public static readonly Color SetNotAvaliableColor = Color.Hex("#707070FF");
}
