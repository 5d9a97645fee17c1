namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddCompanions(Scene scene) { }
}
