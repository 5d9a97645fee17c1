namespace Arcanith.Game;

/// <summary>The one-time missions that items complete.</summary>
public enum FirstMission
{
    legendItemGet,
    setItemGet,
}

public static class FirstMissionData
{
    public static void complete(FirstMission mission) { }
}
