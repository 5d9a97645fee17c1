namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddModes(Scene scene)
    {
        scene.Add(new DungeonControl());
        scene.Add(new SummonDataTest());
        scene.Add(new SummonerUIControl());
    }
}
