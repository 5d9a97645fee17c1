namespace Arcanith.Engine;

/// <summary>The faces the game writes in.</summary>
public enum Face
{
    /// <summary>Running text: Nunito Bold.</summary>
    Text,

    /// <summary>Nunito Black, for labels that must stand out and for display text the display face cannot draw.</summary>
    Heavy,

    /// <summary>Numbers and titles: Lilita One.</summary>
    Display,
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}

/// <summary>How a text looks. The sizes are in screen units.</summary>
public sealed record TextStyle(Face Face, float Size, Color Color)
{
    /// <summary>No text is drawn smaller than this, however little room it has.</summary>
    public const float SmallestSize = 22;

    public TextAlign Align { get; init; } = TextAlign.Left;

    /// <summary>An outline around every letter.</summary>
    public Color Outline { get; init; } = Color.Clear;

    public float OutlineWidth { get; init; }

    /// <summary>A copy of the letters in the outline's colour, this far below them.</summary>
    public float Shadow { get; init; }

    /// <summary>Line height as a multiple of the size.</summary>
    public float LineHeight { get; init; } = 1.1f;
}
