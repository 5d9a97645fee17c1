using System.Globalization;

namespace Arcanith.Game;

/// <summary>One level of the pass: its normal and gold rewards and whether each is claimed.</summary>
public sealed record BattlePassReward(
    int Lv,
    CurrencyType normalRewardType,
    int normalRewardValue,
    CurrencyType goldRewardType,
    int goldRewardValue
)
{
    public bool normalRewardReceived
    {
        get => SaveData.getBool(BattlePassData.category, Lv.ToString(CultureInfo.InvariantCulture), "normalReceive");
        set =>
            SaveData.setBool(
                value,
                BattlePassData.category,
                Lv.ToString(CultureInfo.InvariantCulture),
                "normalReceive"
            );
    }

    public bool goldRewardReceived
    {
        get => SaveData.getBool(BattlePassData.category, Lv.ToString(CultureInfo.InvariantCulture), "goldReceive");
        set =>
            SaveData.setBool(value, BattlePassData.category, Lv.ToString(CultureInfo.InvariantCulture), "goldReceive");
    }
}

/// <summary>One row of the pass boxes' chance table: what a draw of it gives in each box, and its weights.</summary>
public sealed record BattlePassBoxReward(
    string itemKey,
    BattlePassData.BoxReward reward,
    int normalItemCount,
    int normalChance,
    int goldItemCount,
    int goldChance
);

/// <summary>
/// The battle pass: stars from every mission claim make levels, ten stars a level up to 31, and each level has a
/// normal reward for everyone and a gold reward for the owner of the gold pass. The claim that takes the last
/// outstanding reward starts the track over: 310 stars off, every claim cleared, the gold pass gone. The star count
/// and the claims live in the save store ("battlePass"), so a star that comes before the pass is loaded is kept.
/// </summary>
public static class BattlePassData
{
    public const string category = "battlePass";
    public const int StarsPerLevel = 10;
    public const int MaxStars = 310;

    /// <summary>The goods a pass box can draw.</summary>
    public enum BoxReward
    {
        skinStone,
        petStone,
        charmStone,
        skinCard,
        petCard,
        normalCham,
        rareCham,
        fairystone,
    }

    private sealed class Track
    {
        public List<BattlePassReward> rewards = [];
        public List<BattlePassBoxReward> boxes = [];
        public List<ChanceItem> normalBox = [];
        public List<ChanceItem> goldBox = [];
        public bool made;
        public Action<int>? starChange;
        public Action? goldPassBuy;
    }

    private static Track State
    {
        get
        {
            var track = Application.Current.State<Track>();
            if (!track.made)
                Build(track);
            return track;
        }
    }

    /// <summary>Raised on every write of the star count, with the count capped at 310.</summary>
    public static event Action<int>? starChangeEvent
    {
        add => Application.Current.State<Track>().starChange += value;
        remove => Application.Current.State<Track>().starChange -= value;
    }

    /// <summary>Raised on every write of the gold-pass flag.</summary>
    public static event Action? goldPassBuyEvent
    {
        add => Application.Current.State<Track>().goldPassBuy += value;
        remove => Application.Current.State<Track>().goldPassBuy -= value;
    }

    public static IReadOnlyList<BattlePassReward> RewardObjects => State.rewards;

    public static IReadOnlyList<BattlePassBoxReward> BoxRewardObjects => State.boxes;

    /// <summary>Reads the two tables; running it again rebuilds them, it never appends twice.</summary>
    public static void MakeData()
    {
        var track = Application.Current.State<Track>();
        Build(track);
        MissionNeighbours.Hooks.PassChanged();
    }

    private static void Build(Track track)
    {
        track.rewards = [];
        foreach (var row in StaticData.Rows(FileName.battlePassReward))
            track.rewards.Add(
                new BattlePassReward(
                    row["lv"].AsInt,
                    EnumParser.ParseEnum<CurrencyType>(row["normal"].Value),
                    row["normalValue"].AsInt,
                    EnumParser.ParseEnum<CurrencyType>(row["gold"].Value),
                    row["goldValue"].AsInt
                )
            );
        track.boxes = [];
        track.normalBox = [];
        track.goldBox = [];
        foreach (var row in StaticData.Rows(FileName.battlePassRewardChance))
        {
            var key = row["reward"].Value;
            var box = new BattlePassBoxReward(
                key,
                EnumParser.ParseEnum<BoxReward>(key),
                row["normalCount"].AsInt,
                row["normalChance"].AsInt,
                row["goldCount"].AsInt,
                row["goldChance"].AsInt
            );
            track.boxes.Add(box);
            track.normalBox.Add(new ChanceItem(box.normalChance, key));
            track.goldBox.Add(new ChanceItem(box.goldChance, key));
        }
        track.made = true;
    }

    /// <summary>The stars of this cycle; may pass 310. A negative count is stored as 0.</summary>
    public static int CurrentStarCount
    {
        get => SaveData.getInt(category, "star");
        set
        {
            var stored = Math.Max(value, 0);
            SaveData.setInt(stored, category, "star");
            Application.Current.State<Track>().starChange?.Invoke(Math.Min(stored, MaxStars));
        }
    }

    /// <summary>One star, from a mission claim, a first mission or a level of the collection book.</summary>
    public static void AddStar() => CurrentStarCount = Saturating.Add(CurrentStarCount, 1);

    public static int CurrentLv => Math.Min(CurrentStarCount, MaxStars) / StarsPerLevel;

    public static int CurrentRewardLv => CurrentLv;

    public static bool HasGoldPass
    {
        get => SaveData.getBool(category, "goldPass");
        set
        {
            SaveData.setBool(value, category, "goldPass");
            Application.Current.State<Track>().goldPassBuy?.Invoke();
            MissionNeighbours.Hooks.PassChanged();
        }
    }

    /// <summary>The gold pass's product id in the running edition.</summary>
    public static string battlePassInAppKey => MissionNeighbours.ProductId("battlepass");

    public static string getNormalBoxRewardItem() => ChanceCalculate.Chance(State.normalBox);

    public static string getGoldBoxRewardItem() => ChanceCalculate.Chance(State.goldBox);

    /// <summary>The amount a box row gives; 0 for a key no row has.</summary>
    public static int GetRewardCount(string itemKey, bool isNormal) =>
        State.boxes.FirstOrDefault(box => box.itemKey == itemKey) is { } row
            ? isNormal
                ? row.normalItemCount
                : row.goldItemCount
            : 0;

    /// <summary>Some reached level has a reward waiting: the pass screen's box moves.</summary>
    public static bool CheckEnableBox()
    {
        var lv = CurrentLv;
        var gold = HasGoldPass;
        return State.rewards.Any(row =>
            row.Lv <= lv && (!row.normalRewardReceived || (gold && !row.goldRewardReceived))
        );
    }

    public static bool CanClaimNormal(BattlePassReward row) => CurrentLv >= row.Lv && !row.normalRewardReceived;

    public static bool CanClaimGold(BattlePassReward row) =>
        HasGoldPass && CurrentLv >= row.Lv && !row.goldRewardReceived;

    /// <summary>Claims a row's normal reward; refused (nothing changes) before its level or when claimed.</summary>
    public static bool ClaimNormal(BattlePassReward row)
    {
        if (!CanClaimNormal(row))
            return false;
        row.normalRewardReceived = true;
        Grant(row.normalRewardType, row.normalRewardValue, normalSide: true);
        checkNeedDataReset();
        MissionNeighbours.Hooks.PassChanged();
        return true;
    }

    /// <summary>Claims a row's gold reward; without the gold pass its purchase is offered and nothing is recorded.</summary>
    public static bool ClaimGold(BattlePassReward row)
    {
        if (!HasGoldPass)
        {
            MissionNeighbours.Hooks.OfferGoldPass();
            return false;
        }
        if (!CanClaimGold(row))
            return false;
        row.goldRewardReceived = true;
        Grant(row.goldRewardType, row.goldRewardValue, normalSide: false);
        checkNeedDataReset();
        MissionNeighbours.Hooks.PassChanged();
        return true;
    }

    private static void Grant(CurrencyType kind, int value, bool normalSide)
    {
        switch (kind)
        {
            case CurrencyType.fairystone:
                CurrencyData.current.AddFairystone(value, FairystoneReason.mission);
                MissionNeighbours.Announced(kind, null, value);
                break;
            case CurrencyType.normalPassBox:
            case CurrencyType.goldPassBox:
                // A pass box opens one box whatever the row's value.
                OpenPassBox(normalSide);
                break;
            case CurrencyType.petBoxRare
            or CurrencyType.skinBoxRare
            or CurrencyType.petBoxUnique
            or CurrencyType.skinBoxUnique
            or CurrencyType.charmBoxNormal
            or CurrencyType.charmBoxRare:
                CurrencyData.current.AddCurrency(1, kind);
                MissionNeighbours.Announced(kind, null, 1);
                break;
            default:
                Log.Warning($"the pass has no grant for {kind}; the claim stays recorded");
                break;
        }
    }

    /// <summary>Draws one row of a pass box and pays it.</summary>
    private static void OpenPassBox(bool normal)
    {
        var key = normal ? getNormalBoxRewardItem() : getGoldBoxRewardItem();
        var count = GetRewardCount(key, normal);
        var kind = EnumParser.ParseEnum<BoxReward>(key) switch
        {
            BoxReward.skinStone => CurrencyType.skinStone,
            BoxReward.petStone => CurrencyType.petStone,
            BoxReward.charmStone => CurrencyType.charmStone,
            BoxReward.fairystone => CurrencyType.fairystone,
            // Cards and charms are drawn as the box of their kind until the companions keep cards of their own.
            BoxReward.skinCard => CurrencyType.skinBox,
            BoxReward.petCard => CurrencyType.petBox,
            BoxReward.normalCham => CurrencyType.charmBoxNormal,
            _ => CurrencyType.charmBoxRare,
        };
        if (kind == CurrencyType.fairystone)
            CurrencyData.current.AddFairystone(count, FairystoneReason.box);
        else
            CurrencyData.current.AddCurrency(count, kind);
        MissionNeighbours.Announced(kind, null, count);
    }

    /// <summary>Starts the track over once no reward is outstanding: without the gold pass, every normal reward.</summary>
    public static void checkNeedDataReset()
    {
        var gold = HasGoldPass;
        if (State.rewards.Any(row => !row.normalRewardReceived || (gold && !row.goldRewardReceived)))
            return;
        DataReset();
    }

    public static void DataReset()
    {
        CurrentStarCount -= MaxStars;
        foreach (var row in State.rewards)
        {
            row.goldRewardReceived = false;
            row.normalRewardReceived = false;
        }
        HasGoldPass = false;
    }

    /// <summary>The gold pass was bought.</summary>
    public static void PurchaseGoldPass() => HasGoldPass = true;
}
