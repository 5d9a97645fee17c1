namespace Arcanith.Game;

/// <summary>The one-time missions that items, the tutorial and the speed-up complete.</summary>
public enum FirstMission
{
    legendItemGet,
    setItemGet,
    tutorialEnd,
    speedUp,
    enhanceItem,
    autoExtract,
}

public static class FirstMissionData
{
    private sealed class Done : HashSet<FirstMission>;

    public static bool IsComplete(FirstMission mission) => Application.Current.State<Done>().Contains(mission);

    public static void complete(FirstMission mission) => Application.Current.State<Done>().Add(mission);
}
