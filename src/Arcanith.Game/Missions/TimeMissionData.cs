namespace Arcanith.Game;

/// <summary>The game events that timed, daily and guild missions count.</summary>
public enum TimeMission
{
    enemyKill,
    extractItem,
    legendItem,
    setItem,
    bossKill,
    itemSocket,
}

/// <summary>The progress entry of the timed, daily and guild missions.</summary>
public static class TimeMissionData
{
    public static void SetMissionValue(TimeMission mission, double value) { }

    /// <summary>Restarts the time-limited missions whose period has ended; the clock's checker calls it.</summary>
    public static void CheckTime() { }
}
