/*
 * Routes a reward to the balance or neighbour that owns its kind, and supplies icon and display
 * names for the same kinds. AddCurrency is one switch: gems, shields and summon currencies are
 * added through their properties, stones, tickets and essence mostly through their own add
 * operations, and boxes and the double-essence event are passed to hooks in CurrencyNeighbours. It
 * returns nothing, so a caller cannot tell from the call whether a kind was handled.
 */
namespace Arcanith.Game;

// The reward sink.
public sealed partial class CurrencyData
{
    /// <summary>
    /// Grants a reward by kind. Fairystones are granted only with a reason (<see cref="AddFairystone"/>), and the
    /// potion, pass boxes and the two charm cards by their own owners, so those kinds change nothing here.
    /// </summary>
    public void AddCurrency(int count, CurrencyType type)
    {
        // There is no default branch: a kind without a case is ignored silently, so a new kind
        // that should be granted needs its own case here.
        switch (type)
        {
            case CurrencyType.gem_enhance_acce:
                enhance_gem_acc = Saturating.Add(enhance_gem_acc, count);
                break;
            case CurrencyType.gem_enhance_defence:
                // The kind says defence where the balance says armor; both mean the same gem.
                enhance_gem_armor = Saturating.Add(enhance_gem_armor, count);
                break;
            case CurrencyType.gem_enhance_weapon:
                enhance_gem_weapon = Saturating.Add(enhance_gem_weapon, count);
                break;
            case CurrencyType.gem_enhance_infinity:
                enhance_gem_infinity = Saturating.Add(enhance_gem_infinity, count);
                break;
            case CurrencyType.petStone:
                // The stones go through their add operations, whose setters also trigger the badge
                // recount.
                AddPetStone(count);
                break;
            case CurrencyType.skinStone:
                AddSkinStone(count);
                break;
            case CurrencyType.charmStone:
                AddCharmStone(count);
                break;
            case CurrencyType.unbroken_shield:
                itemUnbrokenShield = Saturating.Add(itemUnbrokenShield, count);
                break;
            case CurrencyType.bossChallenge_ticket:
                // Lands in the extra tickets, so the reward survives the next setting of the daily
                // count.
                AddBossTicket(count);
                break;
            case CurrencyType.training_ticket:
                AddTrainTicket(count);
                break;
            case CurrencyType.pvp_ticket:
                // May lift the count above the maximum, which assigning PvpTicket would cut off.
                AddPvpTicket(count);
                break;
            case CurrencyType.ad_skip_ticket:
                AdSkipTicket = Saturating.Add(AdSkipTicket, count);
                break;
            case CurrencyType.essence:
                // The count is a base amount: with a hero bonus of 20 percent, 100 becomes 120,
                // and 240 while the double-essence event runs. The essence mission is told the
                // final amount.
                AddEssence(count);
                break;
            case CurrencyType.summonGem:
                // Anything above the gem cap is dropped by the setter, so the player may receive
                // less than the count.
                SummonGem = Saturating.Add(SummonGem, count);
                break;
            case CurrencyType.summonCurrency:
                SummonCurrency = Saturating.Add(SummonCurrency, count);
                break;
            case CurrencyType.rewardBox:
            case CurrencyType.petBox or CurrencyType.petBoxRare or CurrencyType.petBoxUnique:
            case CurrencyType.skinBox or CurrencyType.skinBoxRare or CurrencyType.skinBoxUnique:
            case CurrencyType.charmBoxNormal or CurrencyType.charmBoxRare:
                // No box count is kept here; the hook receives the exact kind, so its handler can
                // tell the rarities apart.
                CurrencyNeighbours.AddBoxes(count, type);
                break;
            case CurrencyType.essenceDouble:
                // For this kind the count is a number of hours, not a quantity to store.
                CurrencyNeighbours.StartDoubleEssence(count);
                break;
        }
    }

    /// <summary>The name of the icon of a currency or reward kind.</summary>
    public static string getCurrencyImg(CurrencyType _type) => "icons/currency_" + _type;

    /// <summary>The player-facing name of a currency or reward kind.</summary>
    public static string CurrencyName(CurrencyType type) => TextUnit.GetText(StringFileName.defaults, type);

    /// <summary>
    /// Grants one reward box along the same path as a real reward.
    /// </summary>
    public void testChest() => AddCurrency(1, CurrencyType.rewardBox);
}
