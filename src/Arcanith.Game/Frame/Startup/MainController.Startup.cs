/*
 * Describes the game's initialisation as data: an ordered list of rows, each pairing a readable
 * call name with an optional action. Building the list runs nothing; the work happens when a row's
 * Run is invoked. Most actions are lambdas that look up their component's current instance only at
 * that moment, so a component need not exist when the list is made. Rows without an action keep
 * their place in the order and have a null Run, which whoever walks the list must allow for.
 */
namespace Arcanith.Game;

// The start-up list: every initialiser in its fixed place. The save store comes first; static tables before the
// records built on them; the item store before stat levels, equipment sets and inventory; everything that feeds
// the hero's values before they are computed; the starting items once the item store and the sets exist.
// A row whose component is not part of the game yet names its call and does nothing.
public sealed partial class MainController
{
    /// <summary>
    /// Each read builds a new list, so read it once per start. Position is the only statement of a
    /// dependency. MakeAlreadyPlayed must precede addDefaultItems, which reads the flag it creates;
    /// checkBadge reads the essence count, so it follows SetData of CurrencyData; SetWornSkin
    /// follows the skin and hero save rows. The myth item row only schedules its work, so the rows
    /// after it do not wait for it. clientDataReady is set near the end, after the starting items
    /// and the unconfirmed deliveries: a row placed below it runs when the data is already
    /// announced as ready.
    /// </summary>
    private IEnumerable<StartupStep> Startup =>
        [
            new("getGameData of SaveData", () => SaveData.current.getGameData()),
            new("alreadyPlayed of MainController", MakeAlreadyPlayed),
            new("MakeData of GameData", GameData.MakeData),
            new("setPetSkillData of PetStaticData"),
            new("MakeData of EnhanceData"),
            new("SetData of TimeStamp", () => TimeStamp.current.SetData()),
            new("MakeData of ChairmanControl", () => ChairmanControl.current.MakeData()),
            new("MakeData of TutorialData", () => TutorialData.current.MakeData()),
            new("SetData of CurrencyData", () => CurrencyData.current.SetData()),
            new("MakeData of CharmStaticData", () => CharmStaticData.current.MakeData()),
            new("MakeData of CharmData", () => CharmData.current.MakeData()),
            new("MakeData of PvPData"),
            new("MakeData of EpicItemData", () => EpicItemData.current.MakeData()),
            new("MakeData of DoubleEssenceControl", () => DoubleEssenceControl.current.MakeData()),
            new("MakeData of BasicData", BasicData.MakeData),
            new("MakeData of EssenceCollectorControl", () => EssenceCollectorControl.current.MakeData()),
            new("makeData of AdBoxData"),
            new("MakeData of AdBoxControl", () => AdBoxControl.current.MakeData()),
            new("MakeData of xmasBoxData"),
            new("MakeData of xmasBoxControl", () => xmasBoxControl.current.MakeData()),
            new("MakeData of MythItemData", () => MythItemData.current.MakeData()),
            new("MakeData of DailyMissionStaticData", DailyMissionData.Prepare),
            new("MakeData of TimeMissionStaticData", TimeMissionData.Prepare),
            new("MakeData of FirstMissionData", FirstMissionData.MakeData),
            new("MakeData of SpeedUpAd", () => SpeedUpAd.current.MakeData()),
            new("MakeData of MissionStaticData"),
            new("MakeData of MissionData", MissionData.MakeData),
            new("MakeData of GrowthMissionData", GrowthMissionData.MakeData),
            new("MakeData of GuildMissionData", () => GuildMissionData.current.MakeData()),
            new("MakeData of PetSkinRandStaticData", () => PetSkinRandStaticData.current.MakeData()),
            new("makeSavedItems of ItemSavedData", () => ItemSavedData.current.makeSavedItems()),
            new("MakeData of SkinStaticData", SkinStaticData.MakeData),
            new("MakeData of HeroSkinData", () => HeroSkinData.current.MakeData()),
            new("MakeData of ChestStaticData", () => ChestStaticData.current.MakeData()),
            new("MakeData of ChestData", () => ChestData.current.MakeData()),
            new("makeData of HeroSaveData", () => HeroSaveData.current.makeData()),
            new("SetWornSkin of HeroSkinData", () => HeroSkinData.current.SetWornSkin()),
            new("checkBadge of EssenceLvUpUIControl", () =>
                EssenceLvUpUIControl.current.checkBadge(CurrencyData.current.EssenceCount)
            ),
            new("makeInventoryLvs of InventoryData", () => InventoryData.current.makeInventoryLvs()),
            new("makeData of PetData", () => PetData.current.makeData()),
            new("makeEquipSet of HeroEquipData", () => HeroEquipData.current.makeEquipSet()),
            new("MakeData of CollectionStaticData", () => _ = CollectionStaticData.maxLv),
            new("MakeData of CollectionData", () => CollectionData.current.MakeData()),
            new("PrepareData of InventoryControl", () => InventoryControl.current.PrepareData()),
            new("MakeData of AutoExtractControl", () => AutoExtractControl.current.MakeData()),
            new("InventoryFullCheck of ItemSavedData", () => ItemSavedData.current.InventoryFullCheck()),
            new("MakeData of ItemDicData", () => ItemDicData.current.MakeData()),
            new("MakeData of EnemyStatusData", () => EnemyStatusData.current.MakeData()),
            new("MakeData of RankingData", () => RankingData.current.MakeData()),
            new("MakeData of GachaDestinyControl", () => GachaDestinyControl.current.MakeData()),
            new("MakeData of SummonSkinPetData", () => SummonSkinPetData.current.MakeData()),
            new("makeData of ChatIgnoreData", () => ChatIgnoreData.current.makeData()),
            new("MakeData of EpicItemExtraData", () => EpicItemExtraData.current.MakeData()),
            new("MakeData of SkinPetBuffData", () => SkinPetBuffData.current.MakeData()),
            new("MakeData of GuildBuffData", () => GuildBuffData.current.MakeData()),
            new("MakePetSkinRandData of PetSkinRandStaticData", () =>
                PetSkinRandStaticData.current.MakePetSkinRandData()
            ),
            new("DataPrepare of HeroStatus", () => HeroControl.current.heroStatus.DataPrepare()),
            new("MakeData of SummonData", () => SummonData.current.MakeData()),
            new("MakeData of GuildStaticData", () => GuildStaticData.current.MakeData()),
            new("MakeData of RandomStoreData", () => RandomStoreData.current.MakeData()),
            new("MakeData of PromotionPackageData", () => PromotionPackageData.current.MakeData()),
            new("MakeData of BattlePassData", BattlePassData.MakeData),
            new("MakeData of ShopSpecialItemControl"),
            new("MakeData of PVPRewardControl"),
            new("MakeData of XMasPackageEventView", () => XMasPackageEventView.current?.MakeData()),
            new("MakeData of CharmPackageData", () => CharmPackageData.current.MakeData()),
            new("Setting of FirebaseCloudMsg", () => FirebaseCloudMsg.current.Setting()),
            new("SendiOSReward of MainController", SendiOSReward),
            new("SendMythitemBugReward of MainController, in 5 s", () =>
                Invoke(SendMythitemBugReward, MythCompensationDelay)
            ),
            new("addDefaultItems of MainController", addDefaultItems),
            new("DeliverUnconfirmed of StoreControl", () => StoreControl.current.DeliverUnconfirmed()),
            new("clientDataReady", () => clientDataReady = true),
            new("CheckFireBase of FirebaseCloudMsg", () => FirebaseCloudMsg.current.CheckFireBase()),
        ];

    /// <summary>One row of the start-up list: the call as it reads, and what it runs once its owner is there.</summary>
    private sealed record StartupStep(string Call, Action? Run = null);
}
