namespace Arcanith.Game;

/// <summary>The colours of the game's look. Screens take every colour from here.</summary>
public static class Palette
{
    /// <summary>Every outline.</summary>
    public static readonly Color Ink = Color.Hex("#1a1326");
    public static readonly Color Page = Color.Hex("#1d1733");
    public static readonly Color Bar = Color.Hex("#161127");
    public static readonly Color PanelTop = Color.Hex("#332a52");
    public static readonly Color PanelBottom = Color.Hex("#241d3d");
    public static readonly Color Rim = Color.Hex("#6b5aa3");

    /// <summary>The sunken ground of empty cells, tracks and fields.</summary>
    public static readonly Color Well = Color.Hex("#19142c");
    public static readonly Color Text = Color.Hex("#f4efff");
    public static readonly Color Quiet = Color.Hex("#b9b0d8");
    public static readonly Color Alert = Color.Hex("#ff4d5e");

    /// <summary>Numbers that should be noticed: a big hit, a reward.</summary>
    public static readonly Color Gold = Color.Hex("#ffd24a");

    /// <summary>A player's name in chat and other highlights that are not a tone.</summary>
    public static readonly Color Name = Color.Hex("#8fc3ff");
}
