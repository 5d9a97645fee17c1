namespace Arcanith.Game;

/// <summary>The front screens' title and ground: the crest over the game's name, before the citadel by night.</summary>
public static class Logo
{
    private const string Emblem = "ui/emblem";
    private const string Citadel = "ui/backdrop";

    /// <summary>The drawings of the front screens, large and slow to parse: the program parses them ahead as it starts.</summary>
    public static readonly string[] Drawings = [Citadel, Emblem];

    /// <summary>The game's name in gold.</summary>
    public static readonly TextStyle Wordmark = new(Face.Display, 104, Color.Hex("#ffd36b"))
    {
        Align = TextAlign.Center,
        Outline = Palette.Ink,
        OutlineWidth = 12,
        Shadow = 8,
    };

    /// <summary>The crest with the name under it.</summary>
    public static Widget Build() =>
        new Column(gap: 0)
        {
            new Image(Art.Get(Emblem)).Sized(300, 280).Aligned(Align.Center),
            new Label("ARCANITH", Wordmark).High(120),
        };

    /// <summary>The night and the citadel, from the top of the screen; the page's colour below.</summary>
    public static Layer Backdrop() =>
        new() { new Box(Surfaces.Page), new Image(Art.Get(Citadel)).Sized(Display.UnitsWide, 1280).Anchored(0.5f, 0) };
}
