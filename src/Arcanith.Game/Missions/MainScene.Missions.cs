/*
 * Joins the missions to the main scene. AddMissions puts the reward, mission and battle pass
 * controls into the scene, and HookMissions fills the hook objects through which currency,
 * progress, item and clock events reach them. The hooks that need a control look it up when they
 * run, so they act on whichever scene is active then. DeliverMissionProduct goes the other way,
 * handing a bought product to its owner by its key.
 */
namespace Arcanith.Game;

public static partial class MainScene
{
    private static void AddMissions(Scene scene)
    {
        scene.Add(new DailyRewardControl());
        scene.Add(new MissionTotalControl());
        scene.Add(new DailyRewardUIControl());
        scene.Add(new BattlePassFieldButton());
        scene.Add(new BattlePassUIControl());
        scene.Add(new BattlePassChanceInfo());
        scene.Add(new BattlePassPurchaseControl());
    }

    private static void HookMissions()
    {
        CurrencyNeighbours.Hooks.EssenceAdded = static amount =>
            MissionData.SetMissionValue(Mission.esseceCount, amount);
        ProgressNeighbours.Hooks.DifficultyCleared = static value =>
            MissionData.SetMissionValue(Mission.dificultyClear, value);
        ItemNeighbours.Hooks.Counted = ItemMissions.Count;
        var clock = ClockNeighbours.Hooks;
        // The lookup may find no such control in the active scene, and the call is then skipped.
        clock.DailyReward = static () => Scene.Active.Find<DailyRewardControl>()?.CheckDailyReward();
        clock.TimedMissions = TimeMissionData.CheckTime;
        var missions = MissionNeighbours.Hooks;
        missions.BadgesChanged = static () =>
        {
            Scene.Active.Find<MissionTotalControl>()?.CheckBadge();
            Scene.Active.Find<DailyRewardUIControl>()?.Redraw();
        };
        missions.ProductIdOf = StoreStaticData.ProductId;
        missions.Purchase = static key => StoreControl.current.PurchaseItem(key);
        missions.OfferGoldPass = static () => BattlePassPurchaseControl.current.Show();
        missions.PassChanged = static () =>
        {
            Scene.Active.Find<BattlePassUIControl>()?.Redraw();
            Scene.Active.Find<BattlePassFieldButton>()?.Refresh();
        };
    }

    /// <summary>Hands a bought contract, growth tier or gold pass to its owner; false for any other product.</summary>
    public static bool DeliverMissionProduct(string inAppKey)
    {
        if (inAppKey == BattlePassData.battlePassInAppKey)
            BattlePassData.PurchaseGoldPass();
        else if (TimeMissionData.ContractOfProduct(inAppKey) is { } contract)
            TimeMissionData.PurchaseContract(contract);
        else if (GrowthMissionData.TierOfProduct(inAppKey) is > 0 and var tier)
            GrowthMissionData.purchaseGrowthMission(tier);
        else
            return false;
        return true;
    }
}
