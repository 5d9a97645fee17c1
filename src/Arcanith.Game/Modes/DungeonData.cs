namespace Arcanith.Game;

/// <summary>The dungeons' tickets and daily state; the clock's checker runs its daily reset.</summary>
public static class DungeonData
{
    /// <summary>The daily reset, once the server time is known.</summary>
    public static void MakeDataAfterGetTimestamp() { }
}
