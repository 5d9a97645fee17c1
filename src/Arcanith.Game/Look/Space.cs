namespace Arcanith.Game;

/// <summary>The spacing steps of the look, in screen units.</summary>
public static class Space
{
    public const float XS = 4;
    public const float S = 8;
    public const float M = 16;
    public const float L = 24;
    public const float XL = 32;

    /// <summary>Corners of panels and cells.</summary>
    public const float Corner = 14;

    /// <summary>How far a raised button's lip shows below it.</summary>
    public const float Lip = 6;

    public const float Outline = 3;

    /// <summary>The height of buttons, pills and gauges in a row.</summary>
    public const float Control = 64;
}
