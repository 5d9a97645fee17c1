namespace Arcanith.Game;

/// <summary>The currencies and reward kinds; tables, mail and rewards store these numbers and names.</summary>
public enum CurrencyType
{
    fairystone = 0,
    gem_enhance_acce = 1,
    gem_enhance_defence = 2,
    gem_enhance_weapon = 3,
    petStone = 4,
    skinStone = 5,
    unbroken_shield = 6,
    bossChallenge_ticket = 7,
    training_ticket = 8,
    pvp_ticket = 9,
    ad_skip_ticket = 10,
    essence = 11,
    rewardBox = 12,
    petBoxRare = 13,
    skinBoxRare = 14,
    petBox = 15,
    skinBox = 16,
    gem_enhance_infinity = 17,
    essenceDouble = 18,
    essenceDoublePotion = 19,
    summonGem = 20,
    summonCurrency = 21,
    petBoxUnique = 22,
    skinBoxUnique = 23,
    charmStone = 24,
    charmBoxNormal = 25,
    charmBoxRare = 26,
    normalPassBox = 27,
    goldPassBox = 28,
    epicCharm = 29,
    mythCharm = 30,
}

/// <summary>Where a grant of fairystones came from.</summary>
public enum FairystoneReason
{
    buy,
    box,
    ad,
    mission,
    daily,
    postBox,
    devTest,
}

/// <summary>32-bit additions that stop at the largest value instead of wrapping to a negative balance.</summary>
public static class Saturating
{
    public static int Add(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    public static long Add(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0)
            return a < 0 ? long.MinValue : long.MaxValue;
        return sum;
    }
}
