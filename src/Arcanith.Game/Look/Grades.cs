namespace Arcanith.Game;

/// <summary>
/// The colours of the seven item grades, by the grade's number: normal, magic, rare, set, legend, epic, myth. A cell
/// shows its grade as a rim and a glow behind the item.
/// </summary>
public static class Grades
{
    private static readonly Color[] Colors =
    [
        Color.Hex("#a7adbf"),
        Color.Hex("#4f95ff"),
        Color.Hex("#f3dc6a"),
        Color.Hex("#52f686"),
        Color.Hex("#eb52f6"),
        Color.Hex("#ff1645"),
        Color.Hex("#6f5bff"),
    ];

    public static int Count => Colors.Length;

    public static Color Of(int grade) => Colors[Math.Clamp(grade, 0, Colors.Length - 1)];

    /// <summary>The cell of an item of that grade.</summary>
    public static BoxStyle Cell(int grade)
    {
        var color = Of(grade);
        return new BoxStyle(Color.Lerp(Palette.Ink, color, 0.6f), Color.Lerp(Palette.Ink, color, 0.32f))
        {
            Radius = Space.Corner,
            Rim = color,
            RimWidth = 3,
            Ink = Palette.Ink,
            InkWidth = Space.Outline,
            Halo = color.WithAlpha(0.55f),
            Sheen = 0.06f,
        };
    }

    /// <summary>A cell with nothing in it.</summary>
    public static readonly BoxStyle Empty = new(Palette.Well, Color.Lerp(Palette.Well, Palette.Ink, 0.5f))
    {
        Radius = Space.Corner,
        Ink = Palette.Ink,
        InkWidth = 2,
        Rim = Color.Lerp(Palette.Well, Palette.Rim, 0.25f),
        RimWidth = 2,
    };
}
