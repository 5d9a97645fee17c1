namespace Arcanith.Game;

/// <summary>The dungeon modes, as the drops and the item store see them.</summary>
public sealed class DungeonControl : Component
{
    public static DungeonControl current => Scene.Active.Get<DungeonControl>();

    /// <summary>A boss-dungeon battle runs, where epics drop more often.</summary>
    public bool BossDungeonBattleStart { get; set; }

    public void AutoBossBattleOff() { }
}
