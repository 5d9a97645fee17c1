namespace Arcanith.Game;

/// <summary>The colours, type and boxes of the hero's screens, after the game's style sheet.</summary>
internal static class HeroLook
{
    public static readonly Color Ink = Color.Hex("#1a1326");
    public static readonly Color TextColor = Color.Hex("#f4efff");
    public static readonly Color Quiet = Color.Hex("#b9b0d8");
    public static readonly Color Yellow = Color.Hex("#ffd84a");

    public const float Gap = 8;
    public const float Pad = 12;

    public static readonly TextStyle Text = new(Face.Text, 24, TextColor);
    public static readonly TextStyle Value = new(Face.Display, 26, TextColor) { Align = TextAlign.Right };
    public static readonly TextStyle Title = new(Face.Display, 30, TextColor)
    {
        Outline = Ink,
        OutlineWidth = 3,
        Shadow = 2,
    };
    public static readonly TextStyle ButtonText = new(Face.Display, 26, Color.White)
    {
        Align = TextAlign.Center,
        Outline = Ink,
        OutlineWidth = 3,
    };
    public static readonly TextStyle Small = new(Face.Heavy, 22, TextColor)
    {
        Outline = Ink,
        OutlineWidth = 3,
    };

    public static readonly BoxStyle Panel = new(Color.Hex("#332a52"), Color.Hex("#241d3d"))
    {
        Radius = 16,
        Rim = Color.Hex("#6b5aa3"),
        RimWidth = 2,
        Ink = Ink,
        InkWidth = 3,
    };

    public static readonly BoxStyle Line = new(Color.Hex("#2b2347")) { Radius = 8 };
    public static readonly BoxStyle LineAlt = new(Color.Hex("#251e3e")) { Radius = 8 };
    public static readonly BoxStyle Slot = new(Color.Hex("#1d1733")) { Radius = 12, Ink = Ink, InkWidth = 3 };

    public static ButtonLook Gold => Raised("#ffd65a", "#f0a020");
    public static ButtonLook Green => Raised("#7be07b", "#2fa84a");
    public static ButtonLook Blue => Raised("#6fb6ff", "#2f6fe0");
    public static ButtonLook Dark => Raised("#3a3160", "#2a2348");

    /// <summary>A grade's rim around an item.</summary>
    public static BoxStyle GradeSlot(Items.Grade grade)
    {
        var rim = GradeColors.Of(grade);
        return new BoxStyle(Color.Lerp(Color.Hex("#2a2244"), rim, 0.25f), Color.Hex("#1d1733"))
        {
            Radius = 12,
            Rim = rim,
            RimWidth = 4,
            Ink = Ink,
            InkWidth = 3,
            Glow = rim.WithAlpha(0.45f),
            GlowSize = 8,
        };
    }

    private static ButtonLook Raised(string top, string bottom)
    {
        var face = new BoxStyle(Color.Hex(top), Color.Hex(bottom))
        {
            Radius = 14,
            Ink = Ink,
            InkWidth = 3,
            Raise = 5,
            Lip = Color.Lerp(Color.Hex(bottom), Ink, 0.45f),
            Sheen = 0.25f,
        };
        return new ButtonLook(
            face,
            face with { Sheen = 0.4f },
            face with { Raise = 1 },
            face with { Top = Color.Hex("#5d5873"), Bottom = Color.Hex("#4a4660"), Lip = Color.Hex("#2e2b3d") }
        );
    }
}
