namespace Arcanith.Game;

/// <summary>The one-time missions.</summary>
public enum FirstMission
{
    legendItemGet,
    setItemGet,
    speedUp,
}

public static class FirstMissionData
{
    private sealed class Done : HashSet<FirstMission>;

    public static bool IsComplete(FirstMission mission) => Application.Current.State<Done>().Contains(mission);

    public static void complete(FirstMission mission) => Application.Current.State<Done>().Add(mission);
}
