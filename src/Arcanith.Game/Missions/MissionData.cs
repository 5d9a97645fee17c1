namespace Arcanith.Game;

/// <summary>The levelled missions that game events count toward.</summary>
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

/// <summary>The progress entry of the levelled missions.</summary>
public static class MissionData
{
    private static readonly Mission[] Replacing =
    [
        Mission.dificultyClear,
        Mission.skinCount,
        Mission.petCount,
        Mission.allLegend,
        Mission.dictionaryFill,
    ];

    private sealed class Counts : Dictionary<Mission, double>;

    private static Counts Progressed => Application.Current.State<Counts>();

    public static double Progress(Mission mission) => Progressed.GetValueOrDefault(mission);

    public static void SetMissionValue(Mission mission, double val) =>
        Progressed[mission] = Replacing.Contains(mission) ? val : Progress(mission) + val;
}
