namespace Arcanith.Game;

/// <summary>The summoner fight's reward, its gem drops and the end of one fight.</summary>
public static class SummonerRules
{
    /// <summary>The price of a unit of the summoner shop, in summon currency.</summary>
    public const int UnitPrice = 10;

    /// <summary>
    /// The reward level of the summoner's remaining hit points as the gauge shows them: 5 at none left, then 4 below
    /// a fifth, 3 below two fifths, 2 below three, 1 below four, and 0 from four fifths up.
    /// </summary>
    public static int RewardLevel(float remaining) =>
        remaining == 0 ? 5
        : remaining < 0.2f ? 4
        : remaining < 0.4f ? 3
        : remaining < 0.6f ? 2
        : remaining < 0.8f ? 1
        : 0;

    /// <summary>
    /// Whether a kill drops a summon gem: never below the fourth difficulty; the first boss from there on always,
    /// marking it; otherwise once in <see cref="FormulaData.SummonGemDropRate"/>.
    /// </summary>
    public static bool CheckSummonGem(SummonData data, int difficulty, bool boss, RandomSource rng)
    {
        if (difficulty <= 2)
            return false;
        if (boss && !data.DropSummonGemOnce)
        {
            data.DropSummonGemOnce = true;
            return true;
        }
        return rng.Range(0, FormulaData.SummonGemDropRate) == 100;
    }

    /// <summary>
    /// Pays a fight's result: the reward counted for the fight at its own level, and at level 5 the next level is
    /// unlocked only when the fight was at the highest unlocked one. Returns what it paid.
    /// </summary>
    public static int Pay(SummonData data, CurrencyData wallet, SummonerFight fight)
    {
        if (fight.rewardLv <= 0)
            return 0;
        wallet.SummonCurrency = Saturating.Add(wallet.SummonCurrency, fight.rewardCount);
        if (fight.rewardLv == 5 && fight.lv == data.SummonerMaxLv)
        {
            // The level to fight may have been changed since the summon: the win is counted for its own level.
            data.SummonerLv = fight.lv;
            data.CheckMaxLv();
        }
        return fight.rewardCount;
    }
}

/// <summary>
/// One summoner fight, from its summon to its end: the level fought and the reward reached. Only its first end
/// counts, whichever of the time-out, the summoner's death and the hero's death comes first.
/// </summary>
public sealed class SummonerFight(SummonDataObject row)
{
    public SummonDataObject row { get; } = row;
    public int lv => row.lv;
    public int rewardLv { get; private set; }
    public int rewardCount { get; private set; }
    public bool Ended { get; private set; }
    public bool TimedOut { get; private set; }

    /// <summary>The gauge moved: the reward follows it while the fight lasts. True when the level changed.</summary>
    public bool SetGauge(float remaining)
    {
        if (Ended)
            return false;
        var level = SummonerRules.RewardLevel(remaining);
        var changed = level != rewardLv;
        rewardLv = level;
        rewardCount = row.Reward(level);
        return changed;
    }

    /// <summary>Ends the fight; false when it had ended already, so that a second end pays nothing more.</summary>
    public bool End(bool timeout)
    {
        if (Ended)
            return false;
        Ended = true;
        TimedOut = timeout;
        return true;
    }
}

/// <summary>
/// The summoner shop's cart: weapon, armour and accessory gems and essence packs, 10 summon currency a unit. The
/// cost is taken from the balance as it stands at the purchase, so that currency gained meanwhile is kept.
/// </summary>
public sealed class SummonShopCart(int essencePerUnit)
{
    public static readonly CurrencyType[] Goods =
    [
        CurrencyType.gem_enhance_weapon,
        CurrencyType.gem_enhance_defence,
        CurrencyType.gem_enhance_acce,
        CurrencyType.essence,
    ];

    private readonly int[] units = new int[Goods.Length];

    public int essenceCount { get; } = essencePerUnit;

    public int Units(CurrencyType good) => units[Array.IndexOf(Goods, good)];

    public int TotalUnits => units.Sum();

    public int Cost => TotalUnits * SummonerRules.UnitPrice;

    public long PurchaseEssenceCount => (long)Units(CurrencyType.essence) * essenceCount;

    /// <summary>
    /// One more unit of a good, while the balance covers the cart with it; an essence pack whose total would pass
    /// what a 32-bit count holds is refused. False when nothing was added.
    /// </summary>
    public bool Plus(CurrencyType good, int balance)
    {
        if (Cost + SummonerRules.UnitPrice > balance)
            return false;
        if (good == CurrencyType.essence && PurchaseEssenceCount + essenceCount > 2_100_000_000)
            return false;
        units[Array.IndexOf(Goods, good)]++;
        return true;
    }

    public bool Minus(CurrencyType good)
    {
        var i = Array.IndexOf(Goods, good);
        if (units[i] <= 0)
            return false;
        units[i]--;
        return true;
    }

    /// <summary>Credits the cart and takes its cost from the balance as it is now; false, changing nothing, when short.</summary>
    public bool Purchase(CurrencyData wallet)
    {
        if (TotalUnits == 0 || wallet.SummonCurrency < Cost)
            return false;
        wallet.SummonCurrency -= Cost;
        for (var i = 0; i < 3; i++)
            if (units[i] > 0)
                wallet.AddCurrency(units[i], Goods[i]);
        if (PurchaseEssenceCount > 0)
            wallet.AddEssenceNoEffect(PurchaseEssenceCount);
        Array.Clear(units);
        return true;
    }
}
