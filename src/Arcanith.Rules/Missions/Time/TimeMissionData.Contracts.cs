namespace Arcanith.Game;

// The contracts: store products that, for a term after their purchase, run a ladder that restarts every day.
public static partial class TimeMissionData
{
    private static readonly (
        MissionType Type,
        TimeMissionKey Key,
        string TimeKey,
        int Term,
        string Product
    )[] Contracts =
    [
        (
            MissionType.contractFairystoneSmall,
            TimeMissionKey.attendanceSmall_c,
            "confairysmall_time",
            aWeek,
            "contractfairystonesmall"
        ),
        (
            MissionType.contractFairystone,
            TimeMissionKey.attendance_c,
            "confairystoneTime",
            aMonth,
            "contractfairystone"
        ),
        (MissionType.contractPetBox, TimeMissionKey.trainDungen_c, "conpetboxTime", aWeek, "contractpetbox"),
        (MissionType.contractSkinBox, TimeMissionKey.bossDungeon_c, "conskinboxTime", aWeek, "contractskinbox"),
    ];

    private static int ContractIndex(MissionType type) => Array.FindIndex(Contracts, c => c.Type == type);

    /// <summary>The server time the contract was bought at; 0 when never.</summary>
    public static int ContractGetTime(MissionType type) =>
        ContractIndex(type) is >= 0 and var i ? SaveData.getInt(category, Contracts[i].TimeKey) : 0;

    /// <summary>The end of the contract's term: a month for the fairystone contract, a week for the others.</summary>
    public static int ContractEndTime(MissionType type) =>
        ContractIndex(type) is >= 0 and var i ? ContractGetTime(type) + Contracts[i].Term : 0;

    public static int ContractFairystoneGetTime => ContractGetTime(MissionType.contractFairystone);
    public static int ContractFairySmallGetTime => ContractGetTime(MissionType.contractFairystoneSmall);
    public static int ContractPetBoxGetTime => ContractGetTime(MissionType.contractPetBox);
    public static int ContractSkinBoxGetTime => ContractGetTime(MissionType.contractSkinBox);
    public static int ContractFairystoneEndTime => ContractEndTime(MissionType.contractFairystone);
    public static int ContractFairysmallEndTime => ContractEndTime(MissionType.contractFairystoneSmall);
    public static int ContractPetBoxEndTime => ContractEndTime(MissionType.contractPetBox);
    public static int ContractSkinBoxEndTime => ContractEndTime(MissionType.contractSkinBox);

    /// <summary>Whether the contract was On at the last look at the time.</summary>
    public static bool ContractOn(MissionType type) => State.contractOn[(int)type];

    public static bool contractFairystoneOn => ContractOn(MissionType.contractFairystone);
    public static bool contractFairysmallOn => ContractOn(MissionType.contractFairystoneSmall);
    public static bool contractPetBoxOn => ContractOn(MissionType.contractPetBox);
    public static bool contractSkinBoxOn => ContractOn(MissionType.contractSkinBox);

    /// <summary>The product id of a counter's contract in the running edition.</summary>
    public static string ContractProductId(TimeMissionKey key) =>
        MissionNeighbours.ProductId(Contracts.First(c => c.Key == key).Product);

    /// <summary>The contract that a bought product id starts, if it is one.</summary>
    public static MissionType? ContractOfProduct(string inAppKey) =>
        Contracts
            .Where(c => MissionNeighbours.ProductId(c.Product) == inAppKey)
            .Select(c => (MissionType?)c.Type)
            .FirstOrDefault();

    public static void PurchaseContractFairystone() => PurchaseContract(MissionType.contractFairystone);

    public static void PurchaseContractFairysmall() => PurchaseContract(MissionType.contractFairystoneSmall);

    public static void PurchaseContractPetBox() => PurchaseContract(MissionType.contractPetBox);

    public static void PurchaseContractSkinBox() => PurchaseContract(MissionType.contractSkinBox);

    /// <summary>Delivers a bought contract: its term starts now, and a fairystone contract pays its first day.</summary>
    public static void PurchaseContract(MissionType type)
    {
        if (ContractIndex(type) is not (>= 0 and var i))
            return;
        SaveData.setInt(Now, category, Contracts[i].TimeKey);
        purchaseContractMission(type);
    }

    private static void purchaseContractMission(MissionType type)
    {
        var slot = Array.FindIndex(State.containers, c => c.mType == type);
        if (slot < 0)
            return;
        var container = State.containers[slot];
        container.missionStartTime = Now;
        container.missionEndTime = container.missionStartTime + aDay;
        if (type is MissionType.contractFairystone or MissionType.contractFairystoneSmall)
        {
            // The first day is paid at purchase, and gives no star.
            CurrencyData.current.AddFairystoneCountUp(container.rewardCount, FairystoneReason.mission);
            MissionNeighbours.Announced(container.rewardItem, MissionNeighbours.RewardTitle, container.rewardCount);
        }
        Store(container);
        State.valueChange?.Invoke(container);
        MissionNeighbours.Hooks.BadgesChanged();
    }
}
