namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddMissions(Scene scene) { }
}
