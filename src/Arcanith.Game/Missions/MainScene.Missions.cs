namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddMissions(Scene scene)
    {
        scene.Add(new TimeMissionData());
        scene.Add(new MissionData());
        scene.Add(new FirstMissionData());
    }
}
