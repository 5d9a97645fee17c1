namespace Arcanith.Game;

/// <summary>The type scale: a display face for numbers and titles, Nunito for running text, never under 22 units.</summary>
public static class TextStyles
{
    /// <summary>Titles of panels and the current tab.</summary>
    public static readonly TextStyle Title = Display(40) with { Shadow = 3 };

    /// <summary>Big numbers: currencies, damage, values.</summary>
    public static readonly TextStyle Number = Display(32) with { Align = TextAlign.Right };

    /// <summary>Button labels.</summary>
    public static readonly TextStyle Button = Display(30) with { Align = TextAlign.Center, Shadow = 3 };

    /// <summary>Small figures on cells: "+3", counts.</summary>
    public static readonly TextStyle Badge = Display(24) with { OutlineWidth = 3, Shadow = 0 };

    /// <summary>A gauge's figures, centred on it.</summary>
    public static readonly TextStyle Gauge = Display(26) with { Align = TextAlign.Center, Shadow = 2 };

    public static readonly TextStyle Body = new(Face.Text, 28, Palette.Text);

    public static readonly TextStyle Quiet = new(Face.Text, 26, Palette.Quiet);

    private static TextStyle Display(float size) =>
        new(Face.Display, size, Palette.Text) { Outline = Palette.Ink, OutlineWidth = 2.5f };
}
