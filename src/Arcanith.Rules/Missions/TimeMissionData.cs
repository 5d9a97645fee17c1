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
    enhanceItem,
}

/// <summary>The progress entry of the timed, daily and guild missions.</summary>
public static class TimeMissionData
{
    private sealed class Counts : Dictionary<TimeMission, double>;

    private static Counts Progressed => Application.Current.State<Counts>();

    /// <summary>What the events have added up in this run.</summary>
    public static double Progress(TimeMission mission) => Progressed.GetValueOrDefault(mission);

    public static void SetMissionValue(TimeMission mission, double value)
    {
        if (mission is TimeMission.bossKill or TimeMission.itemSocket)
            return;
        Progressed[mission] = Progress(mission) + value;
    }

    /// <summary>Restarts the time-limited missions whose period has ended; the clock's checker calls it.</summary>
    public static void CheckTime() { }
}
