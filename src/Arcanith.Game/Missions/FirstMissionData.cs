namespace Arcanith.Game;

/// <summary>The one-time missions that items and the tutorial complete.</summary>
public enum FirstMission
{
    legendItemGet,
    setItemGet,
    tutorialEnd,
}

public static class FirstMissionData
{
    public static void complete(FirstMission mission) { }
}
