namespace Arcanith.Game;

/// <summary>The game mode the hero is in.</summary>
public sealed class DungeonControl : Component
{
    public enum Dungeon
    {
        none,
        sandbag,
        boss,
        ranking,
        pvp,
        summoner,
        summon_notuse,
    }

    public Dungeon currentDungeon;

    /// <summary>A boss-dungeon battle runs, where epics drop more often.</summary>
    public bool BossDungeonBattleStart { get; set; }

    /// <summary>The chance line of the boss-dungeon panel, which the double-essence event switches.</summary>
    public TextUnit.defaults BossDungeonChanceText = TextUnit.defaults.epicChanceDouble;

    public static DungeonControl current => Scene.Active.Get<DungeonControl>();

    /// <summary>Switches the automatic boss-dungeon battle off; there are no automatic battles yet.</summary>
    public void AutoBossBattleOff() { }
}

/// <summary>The factors of the summoner dungeon.</summary>
public sealed class SummonDataTest : Component
{
    /// <summary>Scales the hero's element damage in the total against a summoner.</summary>
    public double HeroReduceElement = 0.15;

    /// <summary>Scales the hero's resistance reductions in the element damage against the summoner.</summary>
    public float enemyRegiReduce = 0.5f;

    public static SummonDataTest current => Scene.Active.Get<SummonDataTest>();
}
