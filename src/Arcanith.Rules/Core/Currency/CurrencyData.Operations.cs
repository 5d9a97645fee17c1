namespace Arcanith.Game;

// Adding and spending. Every 32-bit addition stops at the largest value rather than wrapping negative.
public sealed partial class CurrencyData
{
    public void AddFairystone(int count, FairystoneReason _reason)
    {
        Earn(count, _reason);
        Events.fairystoneLabel?.Invoke(fairystone, false);
    }

    /// <summary>The same grant; the counter only learns its new target and counts up at <see cref="CountUpFairystone"/>.</summary>
    public void AddFairystoneCountUp(int count, FairystoneReason _reason)
    {
        Earn(count, _reason);
        Events.fairystoneLabel?.Invoke(fairystone, true);
    }

    public void CountUpFairystone(float duration) => Events.fairystoneCountUp?.Invoke(duration);

    private void Earn(int count, FairystoneReason reason)
    {
        fairystone = Saturating.Add(fairystone, count);
        if (fairystoneEarned.TryGetValue(reason, out var earned))
        {
            earned.val = Saturating.Add(earned.val, count);
            fairystoneEarned[reason] = earned;
        }
    }

    /// <summary>Spends fairystones, or toasts that there are too few and changes nothing.</summary>
    public bool UseFairystone(int amount)
    {
        if (fairystone - (long)amount < 0)
        {
            PlayerNotice.Toast(NotEnoughFairystone);
            return false;
        }
        fairystone -= amount;
        fairystoneUsage.val = Saturating.Add(fairystoneUsage.val, amount);
        Events.fairystoneLabel?.Invoke(fairystone, false);
        return true;
    }

    /// <summary>Whether the balance covers an amount; if not, the player is told in a dialog. Spends nothing.</summary>
    public bool checkFairystone(int amount)
    {
        if (fairystone >= amount)
            return true;
        PlayerNotice.Dialog("", NotEnoughFairystone, TextUnit.OK);
        return false;
    }

    public void ReduceFairystoneForDev(int amount)
    {
        if (DeveloperSwitches.IsDevMode)
            UseFairystone(amount);
    }

    public void LogFairystoneReason()
    {
        foreach (var reason in Enum.GetValues<FairystoneReason>())
            Log.Info($"fairystone {reason} : {FairystoneEarned(reason)}");
        Log.Info($"fairystone used : {FairystoneUsage}");
    }

    private static string NotEnoughFairystone =>
        TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.notEnoughFairy);

    public void AddCharmStone(int count)
    {
        charmStone = Saturating.Add(charmStone, count);
        Events.charmStone?.Invoke(charmStone);
    }

    public void AddCharmStoneCountUp(int count)
    {
        charmStone = Saturating.Add(charmStone, count);
        Events.charmStoneCountUp?.Invoke(charmStone);
    }

    public bool ReduceCharmStone(int count)
    {
        if (charmStone < count)
            return false;
        charmStone -= count;
        Events.charmStone?.Invoke(charmStone);
        return true;
    }

    public void CharmstoneTestSet(int value)
    {
        charmStone = value;
        Log.Info($"<color=red>Charmstone count : {value}</color>");
    }

    public void AddPetStone(int count)
    {
        petStone = Saturating.Add(petStone, count);
        Events.petStone?.Invoke(petStone);
    }

    public void AddPetStonCountUp(int count)
    {
        petStone = Saturating.Add(petStone, count);
        Events.petStoneCountUp?.Invoke(petStone);
    }

    public bool ReducePetStone(int count)
    {
        if (petStone < count)
            return false;
        petStone -= count;
        Events.petStone?.Invoke(petStone);
        return true;
    }

    public void AddSkinStone(int amount)
    {
        skinStone = Saturating.Add(skinStone, amount);
        Events.skinStone?.Invoke(skinStone);
    }

    public void AddSkinStoneCountUp(int amount)
    {
        skinStone = Saturating.Add(skinStone, amount);
        Events.skinStoneCountUp?.Invoke(skinStone);
    }

    public void ReduceSkinstone(int amount)
    {
        if (skinStone - (long)amount < 0)
            return;
        skinStone -= amount;
        Events.skinStone?.Invoke(skinStone);
    }

    public void AddBossTicket(int count)
    {
        bossChallengeTicketAdded.val = Saturating.Add(bossChallengeTicketAdded.val, count);
        Events.bossTicket?.Invoke(BossChallengeTicket);
    }

    public void SetBossTicket(int count)
    {
        bossChallengeTicket.val = count;
        Events.bossTicket?.Invoke(BossChallengeTicket);
    }

    /// <summary>Spends one boss ticket, the extra ones first.</summary>
    public bool UseBossTicket()
    {
        if (!UseOne(ref bossChallengeTicketAdded, ref bossChallengeTicket))
            return false;
        Events.bossTicket?.Invoke(BossChallengeTicket);
        return true;
    }

    public void AddTrainTicket(int count)
    {
        trainingTicketAdded.val = Saturating.Add(trainingTicketAdded.val, count);
        Events.trainTicket?.Invoke(TrainingTicket);
    }

    public void SetTrainTicket(int count)
    {
        trainingTicket.val = count;
        Events.trainTicket?.Invoke(TrainingTicket);
    }

    public bool UseTrainTicket()
    {
        if (!UseOne(ref trainingTicketAdded, ref trainingTicket))
            return false;
        Events.trainTicket?.Invoke(TrainingTicket);
        return true;
    }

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
    public void AddPvpTicket(int count)
    {
        pvpTicket.val = Saturating.Add(pvpTicket.val, count);
        Events.pvpTicket?.Invoke(pvpTicket.val);
    }

    public void SetPvpTicket(int count)
    {
        pvpTicket.val = count;
        Events.pvpTicket?.Invoke(count);
    }

    public bool UsePvpTicket()
    {
        if (pvpTicket.val <= 0)
            return false;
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
