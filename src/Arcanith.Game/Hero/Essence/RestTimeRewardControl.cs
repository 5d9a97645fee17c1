namespace Arcanith.Game;

/// <summary>Essence for the time away: measured by the server clock, offered once the battle has started.</summary>
public sealed class RestTimeRewardControl : Component
{
    private const int SecondsPerPeriod = 180;

    /// <summary>Seconds since the last recorded pause or quit; the server clock writes it before each check.</summary>
    public long lestTime;

    /// <summary>Essence per whole three minutes away, by difficulty.</summary>
    public readonly int[] essenceCountPerLv = [2, 4, 7, 20, 50, 130, 150, 170];

    /// <summary>The most one return gives, by difficulty.</summary>
    public readonly int[] essenceMaxCOuntPerLv = [5000, 10000, 17000, 50000, 125000, 325000, 350000, 370000];

    public static RestTimeRewardControl current => Scene.Active.Get<RestTimeRewardControl>();

    public void CheckReward()
    {
        if (!TutorialData.Complete)
            return;
        if (GameControl.current.isDevMode)
            Log.Info($"휴식시간 : {lestTime}");
        var amount = Amount(BasicData.currentDificulty, lestTime);
        if (amount < 1)
            return;
        Log.Info($"보너스 정수 :{amount}");
        StartRoutine(OfferWhenBattleStarts(amount));
    }

    /// <summary>The essence of a time away at a difficulty: whole periods, in 32 bits, up to the difficulty's cap.</summary>
    public int Amount(int difficulty, long secondsAway)
    {
        var level = Math.Clamp(difficulty, 0, essenceCountPerLv.Length - 1);
        var amount = unchecked(essenceCountPerLv[level] * (int)(secondsAway / SecondsPerPeriod));
        return Math.Min(amount, essenceMaxCOuntPerLv[level]);
    }

    private IEnumerable<Wait> OfferWhenBattleStarts(int amount)
    {
        while (!HeroControl.current._gameStart)
            yield return Wait.Frame;
        SpecialItemGetControl.current.Show(
            CurrencyType.essence,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.restTimeReward),
            amount,
            () => Collect(amount),
            () => CollectWithAd(amount),
            _needAdShow: true
        );
    }

    private static void Collect(int amount)
    {
        TimeStamp.current.PauseTime = TimeStamp.value;
        CurrencyData.current.AddEssenceCountUp(amount);
    }

    private static void CollectWithAd(int amount)
    {
        TimeStamp.current.PauseTime = TimeStamp.value;
        CurrencyData.current.AddEssenceCountUp(2L * amount);
        AnalyticsControl.AdShow(AnalyticsControl.AdType.doubleItem);
    }
}
