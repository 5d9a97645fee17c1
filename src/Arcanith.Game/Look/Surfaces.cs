namespace Arcanith.Game;

/// <summary>The flat grounds that screens stand on.</summary>
public static class Surfaces
{
    public static readonly BoxStyle Page = new(Palette.Page) { Radius = 0 };

    /// <summary>The top bar and other bars at the edges of the screen.</summary>
    public static readonly BoxStyle Bar = new(Palette.Bar) { Radius = 0 };
}
