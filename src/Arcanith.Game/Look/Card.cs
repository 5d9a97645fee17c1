namespace Arcanith.Game;

/// <summary>A panel of the look: the panel's gradient inside a rim and an ink outline, its content inset.</summary>
public class Card : Box
{
    public static readonly BoxStyle Panel = new(Palette.PanelTop, Palette.PanelBottom)
    {
        Radius = Space.Corner + 4,
        Rim = Palette.Rim,
        RimWidth = 3,
        Ink = Palette.Ink,
        InkWidth = Space.Outline,
    };

    public Card()
        : base(Panel) => Padding = Space.M;
}
