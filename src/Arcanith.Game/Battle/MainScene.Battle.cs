namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddBattle(Scene scene)
    {
        scene.Add(new HeroControl());
        scene.Add(new StatItemGetEffect());
        scene.Add(new EnemyStatus());
        scene.Add(new EnemyControl());
        scene.Add(new SpecialItemGetControl());
    }
}
