namespace Arcanith.Game;

/// <summary>
/// What the clock asks of its neighbours: the server's time (registered by the server), whether the start-up is
/// done (by the frame) and the battle has started (by the battle), the rest-time reward (by the hero) and the
/// daily checks (by the missions and the modes).
/// </summary>
public sealed class ClockNeighbours
{
    /// <summary>Asks the server for its time; the answer is whether it came, and its text.</summary>
    public Action<Action<bool, string>> AskServerTime { get; set; } = static _ => { };

    public Func<bool> StartUpDone { get; set; } = static () => false;

    public Func<bool> BattleRunning { get; set; } = static () => false;

    /// <summary>The player was away this many seconds.</summary>
    public Action<long> CameBack { get; set; } = static _ => { };

    /// <summary>The daily login reward looks for a new day.</summary>
    public Action DailyReward { get; set; } = static () => { };

    /// <summary>The dungeons reset on a new day.</summary>
    public Action DungeonDay { get; set; } = static () => { };

    /// <summary>The timed missions look at the time.</summary>
    public Action TimedMissions { get; set; } = static () => { };

    public static ClockNeighbours Hooks => Application.Current.State<ClockNeighbours>();
}

/// <summary>What the clock asks of the start-up and the battle.</summary>
internal static class StartUp
{
    /// <summary>Every initialiser of the start-up has run.</summary>
    public static bool ClientDataReady => ClockNeighbours.Hooks.StartUpDone();

    /// <summary>The battle has started, so a resume asks the server for the time again.</summary>
    public static bool BattleStarted => ClockNeighbours.Hooks.BattleRunning();
}

/// <summary>Hands the time spent away to the rest-time reward.</summary>
internal static class RestTime
{
    public static void Offer(long secondsAway) => ClockNeighbours.Hooks.CameBack(secondsAway);
}
