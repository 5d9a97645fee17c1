/*
 * Puts the shop's components into a scene and connects them to the rest of the game through hook
 * delegates. AddShop only adds; HookShop assigns the delegates by which the store, server, field
 * and companions call the shop, and those by which the chests read and raise companions. The
 * lambdas that need a component look it up when they are called, not when they are assigned, so
 * they act on the scene active at that moment.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddShop(Scene scene)
    {
        scene.Add(new ChestStaticData());
        scene.Add(new GachaDestinyControl());
        scene.Add(new ChestData());
        // The show and the results subscribe to this component's events in their Awake, so it has
        // to be in the scene by the time they wake.
        scene.Add(new ChestControl());
        scene.Add(new ChestRewardEffectObject());
        scene.Add(new ChestResultControl());
        scene.Add(new ShopPetSkinBoxUIControl());
        scene.Add(new ShopBoxOpenUI());
        scene.Add(new ShopBoxChanceUI());
        scene.Add(new ShopData());
        scene.Add(new DungeonItemShop());
        scene.Add(new ShopUIControl());
        scene.Add(new StoreControl());
        scene.Add(new StoreStandInUI());
        scene.Add(new ShopItemGetEffect());
        scene.Add(new RandomStoreData());
        scene.Add(new RandomStorePurchaseControl());
        scene.Add(new ADControl());
        scene.Add(new AdBoxControl());
        scene.Add(new xmasBoxControl());
        // One class serves both boxes, and the flag is what sets the two instances apart.
        scene.Add(new AdBoxObject(seasonal: false));
        scene.Add(new AdBoxObject(seasonal: true));
        scene.Add(new RewardedVideoStandIn());
        scene.Add(new XMasPackageEventView());
        scene.Add(new PromotionPackageData());
        scene.Add(new PromotionPackageControl());
        scene.Add(new PromotionPackageBox());
        // Adding it does not open its saved values; MakeData does that, once. The panel and the
        // box below reach it through their Offer property at each access and keep no copy.
        scene.Add(new CharmPackageData());
        scene.Add(new CharmPackageUIControl());
        scene.Add(new CharmPackageBox());
    }

    private static void HookShop()
    {
        CurrencyNeighbours.Hooks.BoxesGranted = BoxGrants.Grant;
        var store = StoreNeighbours.Hooks;
        store.AskToBuy = (key, answer) => StoreStandInUI.current.Show(key, answer);
        store.Deliver = product => ShopUIControl.current.provideInappItem(product);
        store.Purchased = () => BackupRestoreControl.backupData(null, isManual: false, useFullLoading: false);
        // The chests hand out the companions: the shop tells them what it sold and asks for their levels.
        ShopNeighbours.Hooks.PetSkinOptionResetBought = static () =>
            PetSkinRandOptionUIControl.current.ResetChangeCount();
        var chests = ChestCompanions.Hooks;
        // Without a PetData in the scene the level reads as 0, so asking is allowed early. Adding
        // pieces goes through PetData.current and has no such fallback; the skin pair below works
        // the same way.
        chests.PetLevel = static pet => Scene.Active.Find<PetData>()?.getPetData(pet).lv ?? 0;
        chests.AddPetPiece = static (pet, count) => PetData.current.AddPetPiece(pet, count);
        chests.SkinLevel = static skin => Scene.Active.Find<HeroSkinData>()?.getSkinObject(skin).lv ?? 0;
        chests.AddSkinPiece = static (skin, count) => HeroSkinData.current.AddSkinPiece(skin, count);
        // The list stays empty until CharmStaticData exists and is made. CharmPackageData then
        // finds no myth charm below the top level, so its TimeCheck starts no offer.
        chests.Charms = static grade =>
            Scene.Active.Find<CharmStaticData>() is { Made: true } charms
                ? [.. charms.OfGrade(grade).Select(charm => charm.ToString())]
                : [];
        // An unknown name is answered with false before CharmStaticData is consulted, so it is
        // treated as a charm that can still rise.
        chests.CharmIsMaxLv = static name =>
            Items.TryParse<Charm>(name, out var charm) && CharmStaticData.current.isMaxLv(charm);
        // The chests know charms by name only, so the name is parsed here. Cards for a name that
        // does not parse are not credited anywhere; only the warning records them.
        chests.AddCharmCards = static (name, count) =>
        {
            if (Items.TryParse<Charm>(name, out var charm))
                CharmStaticData.current.AddCardCount(charm, count);
            else
                Log.Warning($"no charm is called {name}");
        };
        // The welcome gift of charm boxes goes into the chests and is announced box grade by box grade.
        CompanionNeighbours.Hooks.CharmGiftSent = static (normal, rare) => CharmGift.Grant(normal, rare);
        CompanionNeighbours.Hooks.StoreOpen = static () => StoreControl.current.IsOpen;
        var server = ServerNeighbours.Hooks;
        server.AdBoxesArmed = static () =>
        {
            AdBoxControl.current.CheckAdBox();
            xmasBoxControl.current.CheckAdBox();
        };
        // The dates go to a static member, so they can arrive while no view is in the scene.
        server.ChristmasEnds = static dates => XMasPackageEventView.EndDateStrings = dates;
        // A mailed product is paid out by the same method as one delivered by the store, so a
        // change to provideInappItem affects both.
        server.ProductMailed = static product => ShopUIControl.current.provideInappItem(product);
        var field = FieldNeighbours.Hooks;
        field.ShowRewardedAd = static (paid, unpaid) => ADControl.current.ShowRewardedAd(paid, unpaid);
        field.BossCleared = PromotionPackageData.BossClear;
        field.ChristmasStart = static () => XMasPackageEventView.current?.Show();
    }
}
