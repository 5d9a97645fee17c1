/*
 * Exposes the balances as properties over the secured values that SetData binds to the save, so
 * SetData has to run before they are used. Limits are applied when a value is written, never when
 * it is read, and they differ: fairystones have a floor, summoner gems and essence a ceiling,
 * arena tickets both, and the rest are stored as given. The stone setters also ask for a badge
 * recount. Ticket totals and the fairystone tallies can only be read here; the adding and spending
 * operations change them.
 */
namespace Arcanith.Game;

// The balances: each property stores through to the save, whose entries tell their listeners (see Amount).
public sealed partial class CurrencyData
{
    public int fairystone
    {
        get => _fariystone.val;
        // A result below zero is stored as 0, so 30 minus 50 leaves 0. There is no upper limit
        // here.
        set => _fariystone.val = Math.Max(value, 0);
    }

    public int enhance_gem_acc
    {
        get => _enhance_gem_acc.val;
        set => _enhance_gem_acc.val = value;
    }

    public int enhance_gem_armor
    {
        get => _enhance_gem_armor.val;
        set => _enhance_gem_armor.val = value;
    }

    public int enhance_gem_weapon
    {
        get => _enhance_gem_weapon.val;
        set => _enhance_gem_weapon.val = value;
    }

    public int enhance_gem_infinity
    {
        get => _enhance_gem_infinity.val;
        set => _enhance_gem_infinity.val = value;
    }

    public int itemUnbrokenShield
    {
        get => _itemUnbrokenShield.val;
        set => _itemUnbrokenShield.val = value;
    }

    public int charmStone
    {
        get => _charmStone.val;
        set
        {
            // The count is stored before the badge hook runs, so a handler that reads the balance
            // back counts with the new value. The pet and skin stones keep the same order.
            _charmStone.val = value;
            CurrencyNeighbours.CharmBadge();
        }
    }

    public int petStone
    {
        get => _petStone.val;
        set
        {
            _petStone.val = value;
            CurrencyNeighbours.PetBadge();
        }
    }

    public int skinStone
    {
        get => _skinStone.val;
        set
        {
            _skinStone.val = value;
            CurrencyNeighbours.SkinBadge();
        }
    }

    public int petGachaTicket
    {
        get => _petGachTicket.val;
        set => _petGachTicket.val = value;
    }

    public int skinTicket
    {
        get => _skinTicket.val;
        set => _skinTicket.val = value;
    }

    public int DoubleEssencePotion
    {
        get => _doubleEssencePotion.val;
        set => _doubleEssencePotion.val = value;
    }

    /// <summary>Summoner gems, capped at <see cref="FormulaData.MaxSummonGemCount"/>.</summary>
    public int SummonGem
    {
        get => _summonGem.val;
        // Only the top is limited, so a caller must saturate its sum first: one that had wrapped
        // to a negative number would pass Math.Min unchanged.
        set => _summonGem.val = Math.Min(value, FormulaData.MaxSummonGemCount);
    }

    public int SummonCurrency
    {
        get => _summonCurrency.val;
        set => _summonCurrency.val = value;
    }

    /// <summary>Arena tickets, held within 0 ... <see cref="FormulaData.pvpTicketMax"/> by this setter alone.</summary>
    public int PvpTicket
    {
        get => pvpTicket.val;
        // Writing through here trims tickets held above the maximum; the add and use operations
        // write the field instead and keep such a surplus.
        set => pvpTicket.val = Math.Clamp(value, 0, FormulaData.pvpTicketMax);
    }

    public int AdSkipTicket
    {
        get => adSkipTicket.val;
        set => adSkipTicket.val = value;
    }

    /// <summary>Essence, capped at 10^18.</summary>
    public long EssenceCount
    {
        get => _essenceCount.val;
        set => _essenceCount.val = Math.Min(value, EssenceCap);
    }

    /// <summary>
    /// Daily 3 and extra 2 read as 5. A write has to choose one of the two parts, so the total has
    /// no setter.
    /// </summary>
    public int BossChallengeTicket => Saturating.Add(bossChallengeTicket.val, bossChallengeTicketAdded.val);

    public int TrainingTicket => Saturating.Add(trainingTicket.val, trainingTicketAdded.val);

    /// <summary>The fairystones spent so far.</summary>
    public int FairystoneUsage => fairystoneUsage.val;

    /// <summary>The fairystones earned so far for one reason.</summary>
    public int FairystoneEarned(FairystoneReason reason) =>
        fairystoneEarned.TryGetValue(reason, out var earned) ? earned.val : 0;
}
