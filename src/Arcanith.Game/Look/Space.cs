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

    /// <summary>The height of the top bar with the currencies and the menu.</summary>
    public const float TopBar = 84;

    /// <summary>The height of a strip of one line of text, such as the chat's last message.</summary>
    public const float Strip = 56;

    /// <summary>The height of a row of tabs inside a page.</summary>
    public const float Tabs = 76;

    /// <summary>The height of the tab bar at the foot of the screen.</summary>
    public const float TabBar = 124;
}
