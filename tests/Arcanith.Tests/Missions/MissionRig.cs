namespace Arcanith.Tests.Missions;

/// <summary>A new game that has heard the server's time, so that the counters of every mission family exist.</summary>
internal static class MissionRig
{
    public static TestGame Launch()
    {
        var game = TestGame.Launch();
        game.PlayUntil(
            () => TimeMissionData.MissionContainers.Count > 0 && DailyMissionData.missionDatas.Count > 0,
            10
        );
        return game;
    }
}
