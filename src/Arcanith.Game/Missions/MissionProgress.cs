/*
 * Keeps mission progress in three scene components, one each for the timed, levelled and first
 * missions. Each holds its own collection and is reached through its static current, which asks
 * the active scene, so the progress belongs to that scene's component. Reports come in through
 * SetMissionValue or complete, and the matching getters read them back.
 */
namespace Arcanith.Game;

/// <summary>The timed, daily and guild missions that game events feed.</summary>
public enum TimeMission
{
    enemyKill,
    extractItem,
    legendItem,
    setItem,
    bossKill,
    itemSocket,
}

/// <summary>The levelled missions.</summary>
public enum Mission
{
    esseceCount,
    legendExtract,
    allLegend,
    dieCount,
    bossSwordKill,
    bossHammerKill,
    bossDaggerKill,
    dificultyClear,
    skinCount,
    petCount,
    dictionaryFill,
}

/// <summary>The first missions, each completed once.</summary>
public enum FirstMission
{
    legendItemGet,
    setItemGet,
    speedUp,
}

/// <summary>Progress of the timed, daily and guild missions, by the events that feed it.</summary>
public sealed class TimeMissionData : Component
{
    private readonly Dictionary<TimeMission, double> progress = [];

    public static TimeMissionData current => Scene.Active.Get<TimeMissionData>();

    /// <summary>
    /// A mission that was never reported has no entry and reads as 0.
    /// </summary>
    public double Progress(TimeMission mission) => progress.GetValueOrDefault(mission);

    public void SetMissionValue(TimeMission mission, double value)
    {
        // Reports of these two kinds are dropped, so their progress here stays 0.
        if (mission is TimeMission.bossKill or TimeMission.itemSocket)
            return;
        progress[mission] = Progress(mission) + value;
    }
}

/// <summary>Progress of the levelled missions.</summary>
public sealed class MissionData : Component
{
    /// <summary>
    /// These kinds are reported as a standing total, so adding reports up would count the same
    /// things twice.
    /// </summary>
    private static readonly Mission[] Replacing =
        [Mission.dificultyClear, Mission.skinCount, Mission.petCount, Mission.allLegend, Mission.dictionaryFill];

    private readonly Dictionary<Mission, double> progress = [];

    public static MissionData current => Scene.Active.Get<MissionData>();

    public double Progress(Mission mission) => progress.GetValueOrDefault(mission);

    /// <summary>
    /// Reports of 3 and then 5 leave petCount at 5, which is replaced, but dieCount at 8, which
    /// adds up.
    /// </summary>
    public void SetMissionValue(Mission mission, double val) =>
        progress[mission] = Replacing.Contains(mission) ? val : Progress(mission) + val;
}

/// <summary>The first missions.</summary>
public sealed class FirstMissionData : Component
{
    private readonly HashSet<FirstMission> completed = [];

    public static FirstMissionData current => Scene.Active.Get<FirstMissionData>();

    public bool IsComplete(FirstMission mission) => completed.Contains(mission);

    /// <summary>
    /// The set ignores a repeat, so completing a mission twice changes nothing.
    /// </summary>
    public void complete(FirstMission mission) => completed.Add(mission);
}
