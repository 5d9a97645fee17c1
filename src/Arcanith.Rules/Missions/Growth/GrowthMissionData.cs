namespace Arcanith.Game;

/// <summary>The four stats whose levels the growth ladders read.</summary>
public enum GrowthMission
{
    strenthLv,
    dexLv,
    intelligentLv,
    staminaLv,
}

/// <summary>One step of a growth ladder: a row of the growth table.</summary>
public readonly record struct GrowthMissionItem(GrowthMission mission, int missionNum, int needLv, int fairystoneCount);

/// <summary>One stat's ladder: the steps claimed, which is also the position of the next step.</summary>
public readonly record struct GrowthMissionContainer(
    GrowthMission mission,
    int currentNum,
    int needLv,
    bool noMoreMission,
    IReadOnlyList<GrowthMissionItem> missionItems
);

/// <summary>
/// The growth contract: ten store tiers, each opening the next steps of the four stat ladders. A step is claimable
/// once the stat reaches its level, and pays fairystones and a pass star. The next tier sells only when every
/// ladder has claimed all of its open steps.
/// </summary>
public static class GrowthMissionData
{
    public const string category = "GrowthMissionData";
    public const string _currentNum = "currentNum";
    public const int Tiers = 10;

    /// <summary>The last open step position of each tier; tier 1 opens positions 0 to 7.</summary>
    private static readonly int[] Caps = [0, 7, 15, 23, 31, 40, 50, 60, 70, 80, 90];

    private sealed class Ladders
    {
        public GrowthMissionContainer[] containers = [];
        public List<GrowthMissionItem> items = [];
        public bool badge;
    }

    private static Ladders State => Application.Current.State<Ladders>();

    public static IReadOnlyList<GrowthMissionContainer> missionContainers => State.containers;

    /// <summary>All steps of all stats, in table order.</summary>
    public static IReadOnlyList<GrowthMissionItem> missionItems => State.items;

    public static bool Badge => State.badge;

    private static string TierKey(int tier) => tier == 1 ? "purchased" : "purchased" + tier;

    public static bool TierBought(int tier) => SaveData.getBool(category, TierKey(tier));

    public static bool GrowthMissionOn
    {
        get => TierBought(1);
        set => SaveData.setBool(value, category, TierKey(1));
    }

    /// <summary>The highest tier bought, 0 when none.</summary>
    public static int CurrentMissionLv
    {
        get
        {
            for (var tier = Tiers; tier >= 1; tier--)
                if (TierBought(tier))
                    return tier;
            return 0;
        }
    }

    /// <summary>The last open step position of the current tier.</summary>
    public static int MissionCompleteNum => Caps[CurrentMissionLv];

    /// <summary>The tier's product id in the running edition.</summary>
    public static string StoreKey(int tier) =>
        MissionNeighbours.ProductId(tier == 1 ? "contractgrowth" : "contractgrowth" + tier);

    /// <summary>The tier a bought product id delivers, or 0.</summary>
    public static int TierOfProduct(string inAppKey) =>
        Enumerable.Range(1, Tiers).FirstOrDefault(tier => StoreKey(tier) == inAppKey);

    /// <summary>The stat's level, as the hero's stat levels hold it.</summary>
    public static int StatLevel(GrowthMission mission) => MissionNeighbours.Hooks.StatLevel(mission);

    public static IReadOnlyList<GrowthMissionItem> getGrowMissionItem(GrowthMission mission) =>
        [.. State.items.Where(step => step.mission == mission).OrderBy(step => step.missionNum)];

    public static void MakeData()
    {
        var state = State;
        state.items =
        [
            .. StaticData
                .Rows(FileName.growthMission)
                .Select(row => new GrowthMissionItem(
                    EnumParser.ParseEnum<GrowthMission>(row["mission"].Value),
                    row["num"].AsInt,
                    row["lv"].AsInt,
                    row["value"].AsInt
                )),
        ];
        state.containers =
        [
            .. Enum.GetValues<GrowthMission>()
                .Select(mission =>
                {
                    var steps = getGrowMissionItem(mission);
                    var num = SaveData.getInt(category, mission.ToString(), _currentNum);
                    return new GrowthMissionContainer(
                        mission,
                        num,
                        NeedLv(steps, num),
                        MissionCompleteNum < num,
                        steps
                    );
                }),
        ];
    }

    private static int NeedLv(IReadOnlyList<GrowthMissionItem> steps, int num) =>
        steps.Count == 0 ? 0 : steps[Math.Min(num, steps.Count - 1)].needLv;

    /// <summary>Every ladder has claimed all of its open steps.</summary>
    public static bool CheckAllMissionComplete() => State.containers.All(c => c.currentNum > MissionCompleteNum);

    /// <summary>Whether a stat's next step is open and its level reached.</summary>
    public static bool Ready(GrowthMissionContainer c) =>
        CurrentMissionLv > 0
        && !c.noMoreMission
        && c.currentNum <= MissionCompleteNum
        && c.currentNum < c.missionItems.Count
        && StatLevel(c.mission) >= c.needLv;

    /// <summary>Claims a stat's next step. The cell offers it only once the stat's level is reached.</summary>
    public static bool CompleteMission(GrowthMission mission)
    {
        if (CurrentMissionLv == 0)
            return false;
        var container = State.containers[(int)mission];
        if (
            container.noMoreMission
            || container.currentNum > MissionCompleteNum
            || container.currentNum >= container.missionItems.Count
        )
            return false;
        var amount = container.missionItems[container.currentNum].fairystoneCount;
        var num = container.currentNum + 1;
        SaveData.setInt(num, category, mission.ToString(), _currentNum);
        State.containers[(int)mission] = container with
        {
            currentNum = num,
            needLv = NeedLv(container.missionItems, num),
            noMoreMission = num > MissionCompleteNum,
        };
        CurrencyData.current.AddFairystoneCountUp(amount, FairystoneReason.mission);
        MissionNeighbours.Announced(CurrencyType.fairystone, MissionNeighbours.RewardTitle, amount);
        CheckBadge();
        BattlePassData.CurrentStarCount += 1;
        return true;
    }

    /// <summary>Lights the growth badge while a bought, open step's level is reached; runs after every level-up.</summary>
    public static void CheckBadge()
    {
        var state = State;
        state.badge =
            GrowthMissionOn && state.containers.Any(c => !c.noMoreMission && StatLevel(c.mission) >= c.needLv);
        MissionNeighbours.Hooks.BadgesChanged();
    }

    /// <summary>Delivers a bought tier: the steps of the new cap open.</summary>
    public static void purchaseGrowthMission(int lv)
    {
        var state = State;
        for (var i = 0; i < state.containers.Length; i++)
            state.containers[i] = state.containers[i] with { noMoreMission = false };
        if (lv == 1)
            purchaseGrowthMission();
        else if (lv is >= 2 and <= Tiers)
            SaveData.setBool(true, category, TierKey(lv));
        CheckBadge();
    }

    public static void purchaseGrowthMission()
    {
        if (!GrowthMissionOn)
            GrowthMissionOn = true;
    }
}
