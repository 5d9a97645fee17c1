namespace Arcanith.Game;

// Essence: the hero's essence bonus applies, the double-essence event doubles only AddEssence, and every gain but
// the plain one is reported to the essence mission.
public sealed partial class CurrencyData
{
    /// <summary>The amount with the hero's essence bonus in percent: increase × 0.01 × n + n, truncated.</summary>
    public static long Bonus(long count, double increase) =>
        increase <= 0 ? count : (long)(increase * 0.01 * count + count);

    private static long Bonus(long count) => Bonus(count, CurrencyNeighbours.EssenceIncrease);

    public void AddEssence(long count)
    {
        var amount = Bonus(count);
        if (CurrencyNeighbours.DoubleEssenceRunning)
            amount = Saturating.Add(amount, amount);
        Gain(amount);
    }

    public void AddEssenceCountUp(long count) => Showing(ChangeShown.CountedUpLater, () => Gain(Bonus(count)));

    public void AddEssenceCountUpNoIncrease(long count) => Showing(ChangeShown.CountedUpLater, () => Gain(count));

    public void AddEssenceCountUpNow(long count, float duration) =>
        Showing(ChangeShown.CountedUpNow, () => Gain(Bonus(count)), duration);

    public void AddEssenceNoEffect(long count) => EssenceCount = Saturating.Add(EssenceCount, count);

    public bool UseEssence(long count)
    {
        if (EssenceCount < count)
            return false;
        EssenceCount -= count;
        return true;
    }

    public void SetEssenceForDev(long count)
    {
        if (DeveloperSwitches.IsDevMode)
            EssenceCount = count;
    }

    private void Gain(long amount)
    {
        EssenceCount = Saturating.Add(EssenceCount, amount);
        CurrencyNeighbours.EssenceGained(amount);
    }
}
