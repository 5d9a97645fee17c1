namespace Arcanith.Game;

/// <summary>The few styles of the hero's screens that the theme has no name for, built from the theme's own.</summary>
internal static class HeroLook
{
    public const float FieldTop = FieldBand.Top;

    public const float FieldHeight = FieldBand.Height;

    /// <summary>The status panel lies over the field's buttons; the collector and detail panels over everything of the hero's.</summary>
    public const int StatusOrder = 10;

    public const int DialogOrder = 20;

    /// <summary>A stat line's text and value: smaller than the body, as thirty-odd lines share the panel.</summary>
    public static readonly TextStyle LineText = TextStyles.Body with { Size = 24 };

    public static readonly TextStyle LineValue = TextStyles.Number with { Size = 26 };

    public static readonly TextStyle Small = TextStyles.Badge;

    public static readonly TextStyle SmallCentered = TextStyles.Badge with { Align = TextAlign.Center };

    /// <summary>Alternate stripes of a list.</summary>
    public static readonly BoxStyle Line = new(Color.Lerp(Palette.PanelTop, Palette.Well, 0.35f)) { Radius = 8 };

    public static readonly BoxStyle LineAlt = new(Color.Lerp(Palette.PanelBottom, Palette.Well, 0.35f)) { Radius = 8 };
}
