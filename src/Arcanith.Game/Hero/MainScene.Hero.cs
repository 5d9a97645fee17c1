namespace Arcanith.Game;

public static partial class MainScene
{
    // The hero's own HeroStatus sits on the hero, beside HeroControl.
    private static void AddHero(Scene scene)
    {
        scene.Add(new HeroSaveData());
        scene.Add(new HeroEquipData());
        scene.Add(new HeroStatusCompare());
        scene.Add(new EssenceStaticData());
        scene.Add(new DoubleEssenceControl());
        scene.Add(new EssenceCollectorControl());
        scene.Add(new RestTimeRewardControl());
        scene.Add(new EssenceData());
        scene.Add(new StatusExplain());
        scene.Add(new EssenceLvUpUIControl());
        scene.Add(new StatusEquipUIControl());
        scene.Add(new StatusEquipDetailControl());
        scene.Add(new EssenceCollectorUIControl());
        scene.Add(new HeroFieldButtons());
        scene.Add(new EssenceCollectorDropObject());
    }
}
