namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddCompanions(Scene scene)
    {
        scene.Add(new PetData());
        scene.Add(new HeroSkinData());
        scene.Add(new PetSkinRandStaticData());
        scene.Add(new SkinPetBuffData());
        scene.Add(new CharmData());
        scene.Add(new CollectionData());
        scene.Add(new HeroSkinSet());
        scene.Add(new PetTotalControl());
        scene.Add(new PetImagePool());
    }
}
