namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddHero(Scene scene)
    {
        scene.Add(new HeroSaveData());
        scene.Add(new HeroEquipData());
        scene.Add(new EssenceCollectorDropObject());
    }
}
