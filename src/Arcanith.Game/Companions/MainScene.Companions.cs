/*
 * Adds the companion data and screen components to a scene and fills the static hooks through
 * which other code reaches them. The delegates capture nothing: each looks its target up in the
 * active scene when called, so they keep working after a scene change. AddCompanions is the entry
 * point and runs HookCompanions, which in turn runs HookCharms.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddCompanions(Scene scene)
    {
        // The hooks are filled before the first component is added, so one that raises a hook
        // while being added already finds its delegate.
        HookCompanions();
        scene.Add(new PetData());
        scene.Add(new HeroSkinData());
        scene.Add(new PetSkinRandStaticData());
        scene.Add(new SkinPetBuffData());
        scene.Add(new CharmStaticData());
        scene.Add(new CharmData());
        scene.Add(new CollectionData());
        scene.Add(new HeroSkinSet());
        scene.Add(new PetTotalControl());
        scene.Add(new PetImagePool());
        scene.Add(new CompanionsControl());
        scene.Add(new PetExplainControl());
        scene.Add(new PetUpgradeControl());
        scene.Add(new PetExtractControl());
        scene.Add(new PetGachaControl());
        scene.Add(new SkinExplainControl());
        scene.Add(new SkinUpgradeControl());
        scene.Add(new SkinExtractControl());
        scene.Add(new SkinPetBuffLvUpUIControl());
        scene.Add(new PetSkinRandOptionUIControl());
        scene.Add(new CharmExplainControl());
        scene.Add(new CharmUpgradeControl());
        scene.Add(new CharmExtractControl());
    }

    private static void HookCompanions()
    {
        var hooks = CompanionNeighbours.Hooks;
        hooks.PetShown = static () =>
        {
            Scene.Active.Find<PetTotalControl>()?.SetPet();
            Scene.Active.Find<CompanionsControl>()?.Pets.SetEquipedPet();
        };
        hooks.HeroChanged = static () =>
        {
            // The hero's equipment is set up again only once its status reports preparedData; an
            // earlier change is dropped here, not queued.
            if (Scene.Active.Find<HeroControl>()?.heroStatus is { preparedData: true } hero)
                hero.EquipmentSetting();
        };
        hooks.PetBadge = static lit => Scene.Active.Find<CompanionsControl>()?.Pets.ShowBadge(lit);
        CurrencyNeighbours.Hooks.PetStonesChanged = static () => Scene.Active.Find<PetData>()?.CheckBadge();
        HookCharms();
        CurrencyNeighbours.Hooks.SkinStonesChanged = static () => Scene.Active.Find<HeroSkinData>()?.CheckBadge();
        hooks.CoinsChanged = static () => Scene.Active.Find<SkinPetBuffData>()?.CalculateTotalCoin();
        hooks.SkinShown = static () =>
        {
            if (Scene.Active.Find<HeroControl>() is { } hero)
                hero.SetCurrentSkin();
            Scene.Active.Find<CompanionsControl>()?.Skins.SetCurrentSkin();
        };
        hooks.SkinBadge = static lit => Scene.Active.Find<CompanionsControl>()?.ShowSkinBadge(lit);
        // Without a HeroSkinData in the active scene the level reads as 0.
        hooks.SkinLevel = static skin => Scene.Active.Find<HeroSkinData>()?.getSkinObject(skin).lv ?? 0;
        // A preset name that does not parse as a HeroSkin only logs a warning, and the worn skin
        // stays as it was.
        PresetOwners.Hooks.Register("currentSkin of HeroSaveData", static game =>
        {
            if (Items.TryParse<HeroSkin>(game.heroSkin, out var skin))
                SkinRules.Wear(HeroSkinData.current, skin);
            else
                Log.Warning($"The developer preset names no skin: '{game.heroSkin}'.");
        });
    }
}
