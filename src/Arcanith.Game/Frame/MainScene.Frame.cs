namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddFrame(Scene scene) { }
}
