namespace Arcanith.Game;

/// <summary>The chest or box being opened.</summary>
public enum ChestType
{
    stage = 0,
    pet_normal = 1,
    pet_rare = 2,
    skin_normal = 3,
    skin_rare = 4,
    pet_unique = 5,
    skin_unique = 6,
    charm_normal = 7,
    charm_rare = 8,
    pass_normal = 9,
    pass_gold = 10,
}

/// <summary>What one granted entry of a chest is.</summary>
public enum ChestRewardType
{
    pet = 0,
    skin = 1,
    currency = 2,
    charm = 3,
}

/// <summary>
/// One entry that a chest granted: the currency of a currency entry (fairystone for the others), the companion's or
/// currency's name, the cards or amount, and its kind.
/// </summary>
public readonly record struct ChestRewardObject(
    CurrencyType reward,
    string rewardKey,
    int rewardCount,
    ChestRewardType rewardType
);

/// <summary>The family of a box queue and of the box dialog.</summary>
public enum BoxSort
{
    pet = 0,
    skin = 1,
    charm = 2,
}
