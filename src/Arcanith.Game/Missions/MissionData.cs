namespace Arcanith.Game;

/// <summary>The levelled missions.</summary>
public enum Mission
{
    setitem,
    dificultyClear,
    skinCount,
    petCount,
    legendExtract,
    enhanceItemCount,
    allLegend,
    dieCount,
    bossHammerKill,
    bossDaggerKill,
    bossSwordKill,
    esseceCount,
    dictionaryFill,
    socketItemCount,
}

/// <summary>The progress of the levelled missions, as reported by the rest of the game.</summary>
public sealed class MissionData : Component
{
    private readonly double[] currentCount = new double[Enum.GetValues<Mission>().Length];

    public static MissionData current => Scene.Active.Get<MissionData>();

    /// <summary>Raised after a mission's progress changes.</summary>
    public event Action<Mission, double>? valueChangeEvent;

    public double CurrentCount(Mission mission) => currentCount[(int)mission];

    /// <summary>The counts that are states replace the progress; the others add to it.</summary>
    public void SetMissionValue(Mission mission, double val)
    {
        var replaced =
            mission
            is Mission.dificultyClear
                or Mission.skinCount
                or Mission.petCount
                or Mission.allLegend
                or Mission.dictionaryFill;
        currentCount[(int)mission] = replaced ? val : currentCount[(int)mission] + val;
        valueChangeEvent?.Invoke(mission, currentCount[(int)mission]);
    }
}
