namespace Arcanith.Game;

/// <summary>The dungeons' tickets and daily state; the clock's checker runs its daily reset.</summary>
public static class DungeonData
{
    private const string category = "dungeonData";

    /// <summary>The daily reset, once the server time is known.</summary>
    public static void MakeDataAfterGetTimestamp() { }

    /// <summary>The round to return to after a boss-dungeon battle.</summary>
    public static int BossDungeonEnterSmallStage
    {
        get => SaveData.getInt(category, "bossDungeonEnterSmallStage");
        set => SaveData.setInt(value, category, "bossDungeonEnterSmallStage");
    }
}
