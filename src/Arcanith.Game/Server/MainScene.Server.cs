namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddServer(Scene scene)
    {
        scene.Add(new WebAccess());
        scene.Add(new CheckInternetAccess());
    }
}
