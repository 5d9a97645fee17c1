/*
 * Carries out the grants and spends. Grants saturate and then write through the property where its
 * setter has work to do, such as a badge recount, or straight to the field for boss, training and
 * arena tickets. Spends test the balance first and return false with it untouched when it is
 * short, so a caller should hand over the goods only on true. The CountUp variants run the same
 * grant inside Showing, which tells listeners how to display the change while the call lasts.
 */
namespace Arcanith.Game;

// Adding and spending. Every 32-bit addition stops at the largest value rather than wrapping negative.
public sealed partial class CurrencyData
{
    public void AddFairystone(int count, FairystoneReason _reason) => Earn(count, _reason);

    /// <summary>The same grant; the counter only learns its new target and counts up at <see cref="CountUpFairystone"/>.</summary>
    public void AddFairystoneCountUp(int count, FairystoneReason _reason) =>
        Showing(ChangeShown.CountedUpLater, () => Earn(count, _reason));

    /// <summary>
    /// Changes no balance: it only raises the request, and without a listener nothing happens.
    /// </summary>
    public void CountUpFairystone(float duration) => CountUpAsked?.Invoke(CurrencyType.fairystone, duration);

    private void Earn(int count, FairystoneReason reason)
    {
        // The balance and the tally saturate separately: at 2,147,483,640 a grant of 10 leaves the
        // balance at 2,147,483,647, while the tally still grows by 10.
        fairystone = Saturating.Add(fairystone, count);
        if (fairystoneEarned.TryGetValue(reason, out var earned))
        {
            earned.val = Saturating.Add(earned.val, count);
            // TryGetValue hands out a local, so it is put back for the dictionary to hold what the
            // setter changed in it.
            fairystoneEarned[reason] = earned;
        }
    }

    /// <summary>Spends fairystones, or toasts that there are too few and changes nothing.</summary>
    public bool UseFairystone(int amount)
    {
        // Subtracting as long keeps the difference from wrapping. A balance of 80 covers 80, while
        // 50 against 80 gives -30 and is refused; without this test the setter's floor would turn
        // the overspend into 0 and the call would succeed.
        if (fairystone - (long)amount < 0)
        {
            PlayerNotice.Toast(NotEnoughFairystone);
            return false;
        }
        fairystone -= amount;
        fairystoneUsage.val = Saturating.Add(fairystoneUsage.val, amount);
        return true;
    }

    /// <summary>Whether the balance covers an amount; if not, the player is told in a dialog. Spends nothing.</summary>
    public bool checkFairystone(int amount)
    {
        // Nothing is reserved, so UseFairystone tests the balance again when the purchase is made.
        if (fairystone >= amount)
            return true;
        PlayerNotice.Dialog("", NotEnoughFairystone, TextUnit.OK);
        return false;
    }

    public void ReduceFairystoneForDev(int amount)
    {
        // Takes the normal spending path, so it counts as usage and toasts when the balance is
        // short.
        if (DeveloperSwitches.IsDevMode)
            UseFairystone(amount);
    }

    public void LogFairystoneReason()
    {
        foreach (var reason in Enum.GetValues<FairystoneReason>())
            Log.Info($"fairystone {reason} : {FairystoneEarned(reason)}");
        Log.Info($"fairystone used : {FairystoneUsage}");
    }

    /// <summary>
    /// Looked up at each use rather than stored.
    /// </summary>
    private static string NotEnoughFairystone =>
        TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy);

    public void AddCharmStone(int count) => charmStone = Saturating.Add(charmStone, count);

    public void AddCharmStoneCountUp(int count) => Showing(ChangeShown.CountedUpLater, () => AddCharmStone(count));

    public bool ReduceCharmStone(int count)
    {
        if (charmStone < count)
            return false;
        // Goes through the property, so a successful spend also recounts the charm badge.
        charmStone -= count;
        return true;
    }

    public void CharmstoneTestSet(int value)
    {
        charmStone = value;
        Log.Info($"<color=red>Charmstone count : {value}</color>");
    }

    public void AddPetStone(int count) => petStone = Saturating.Add(petStone, count);

    public void AddPetStonCountUp(int count) => Showing(ChangeShown.CountedUpLater, () => AddPetStone(count));

    public bool ReducePetStone(int count)
    {
        if (petStone < count)
            return false;
        petStone -= count;
        return true;
    }

    public void AddSkinStone(int amount) => skinStone = Saturating.Add(skinStone, amount);

    public void AddSkinStoneCountUp(int amount) => Showing(ChangeShown.CountedUpLater, () => AddSkinStone(amount));

    public bool ReduceSkinstone(int amount)
    {
        if (skinStone - (long)amount < 0)
            return false;
        skinStone -= amount;
        return true;
    }

    /// <summary>
    /// Grants go to the extra tickets, so a later SetBossTicket, which replaces the daily count,
    /// leaves them alone. Training tickets are split the same way.
    /// </summary>
    public void AddBossTicket(int count) =>
        bossChallengeTicketAdded.val = Saturating.Add(bossChallengeTicketAdded.val, count);

    public void SetBossTicket(int count) => bossChallengeTicket.val = count;

    /// <summary>Spends one boss ticket, the extra ones first.</summary>
    public bool UseBossTicket() => UseOne(ref bossChallengeTicketAdded, ref bossChallengeTicket);

    public void AddTrainTicket(int count) => trainingTicketAdded.val = Saturating.Add(trainingTicketAdded.val, count);

    public void SetTrainTicket(int count) => trainingTicket.val = count;

    public bool UseTrainTicket() => UseOne(ref trainingTicketAdded, ref trainingTicket);

    /// <summary>
    /// Passed by ref so the decrement reaches the caller's own fields. Extra 2 and daily 3 become 1
    /// and 3; extra 0 and daily 3 become 0 and 2; with both at 0 it returns false.
    /// </summary>
    private static bool UseOne(ref QVSecureInt extra, ref QVSecureInt daily)
    {
        if (extra.val > 0)
            extra.val--;
        else if (daily.val > 0)
            daily.val--;
        else
            return false;
        return true;
    }

    /// <summary>Adds arena tickets past the cap: a reward may hold more than the refill gives.</summary>
    public void AddPvpTicket(int count) => pvpTicket.val = Saturating.Add(pvpTicket.val, count);

    public void SetPvpTicket(int count) => pvpTicket.val = count;

    public bool UsePvpTicket()
    {
        if (pvpTicket.val <= 0)
            return false;
        // Lowers the field, not the property: were the maximum 5, spending one of 8 leaves 7,
        // where the clamping setter would leave 5.
        pvpTicket.val--;
        return true;
    }

    public void AddAdSkipTicket(int count) => AdSkipTicket = Saturating.Add(AdSkipTicket, count);

    public bool UseAdSkipTicket()
    {
        if (AdSkipTicket <= 0)
            return false;
        AdSkipTicket--;
        return true;
    }
}
