namespace Arcanith.Game;

/// <summary>The double-essence event.</summary>
public static class DoubleEssenceControl
{
    public static bool NowDouble => false;
}
