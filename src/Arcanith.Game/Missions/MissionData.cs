namespace Arcanith.Game;

/// <summary>The levelled missions that items count toward.</summary>
public enum Mission
{
    legendExtract,
}

/// <summary>The progress entry of the levelled missions.</summary>
public static class MissionData
{
    public static void SetMissionValue(Mission mission, double val) { }
}
