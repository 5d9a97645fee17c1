namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddBattle(Scene scene)
    {
        scene.Add(new HeroControl());
        scene.Add(new StatItemGetEffect());
    }
}
