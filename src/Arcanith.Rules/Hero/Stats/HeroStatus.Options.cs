/*
 * Adds one option value to the running totals behind the hero's stats. ApplyOption picks the field
 * by the option, converts the value to that field's kind and adds it, or switches a resistance
 * flag on. It returns nothing and starts no recalculation, so the formulas that use these totals
 * have to run after the last option. The totals are never reset here; applying the same item again
 * without clearing them counts it twice.
 */
namespace Arcanith.Game;

// What one option of an item, a gem or a bonus entry does to the hero. Each keeps its own truncation: an item's
// critical damage counts in whole points, its critical rate does not.
public partial class HeroStatus
{
    /// <summary>
    /// An option without a case is ignored without an error, so a new member of Items.Option has no
    /// effect until it gets one.
    /// </summary>
    public void ApplyOption(Items.Option option, double v)
    {
        switch (option)
        {
            case Items.Option.atp:
                // The fraction is dropped per option and not from the sum: two options of 10.6
                // give 20, not 21.
                weaponAtp += (long)v;
                break;
            case Items.Option.defence:
                armorDefence += (long)v;
                break;
            case Items.Option.hp:
                hp += (long)v;
                break;
            case Items.Option.allResistance:
                // Kept as a total of its own, without the cap of 100 that the single resistances
                // have.
                allResistance += v;
                break;
            case Items.Option.avoid:
                avoid += v;
                break;
            case Items.Option.increaseATP:
                increaseATP += v;
                break;
            case Items.Option.increaseDEF:
                increaseDEF += v;
                break;
            case Items.Option.criticalRate:
                // The fraction matters later, since GetMatchingPoint reads the rate down to
                // hundredths.
                criticalRate += v;
                break;
            case Items.Option.criticalDam:
                // Pets and skins add their critical damage with the fraction, so the same 12.9 is
                // worth 12 from an item and 12.9 from a pet.
                criticalDam += (long)v;
                break;
            case Items.Option.atpSpeed:
                // Must stay unrounded: the formulas count whole tens of the final sum, so two
                // options of 5 together count as 10, while each alone counts as nothing.
                atpSpeed += v;
                break;
            case Items.Option.hpDrain:
                hpDrain += v;
                break;
            case Items.Option.allElement:
                // The element options are cut to int although companions cast the same fields to
                // long, so a value here has to fit an int.
                allElementDam += (int)v;
                break;
            case Items.Option.fireElement:
                fireElement += (int)v;
                break;
            case Items.Option.waterElement:
                waterElement += (int)v;
                break;
            case Items.Option.earthElement:
                earthElement += (int)v;
                break;
            case Items.Option.windElement:
                windElement += (int)v;
                break;
            case Items.Option.fireResistance:
                // Capped as each option arrives: 90 plus 25 becomes 100. The other three elements
                // follow the same rule.
                fireResistance = Math.Min(fireResistance + v, 100);
                break;
            case Items.Option.waterResistance:
                waterResistance = Math.Min(waterResistance + v, 100);
                break;
            case Items.Option.earthResistance:
                earthResistance = Math.Min(earthResistance + v, 100);
                break;
            case Items.Option.windResistance:
                windResistance = Math.Min(windResistance + v, 100);
                break;
            case Items.Option.enemyReduceAllRegi:
                // Held apart from the four single reductions that follow and not spread over them
                // here.
                enemyReduceAllRegi += v;
                break;
            case Items.Option.reduceEnemyFire:
                reduceEnemyFire += v;
                break;
            case Items.Option.reduceEnemyWater:
                reduceEnemyWater += v;
                break;
            case Items.Option.reduceEnemyEarth:
                reduceEnemyEarth += v;
                break;
            case Items.Option.reduceEnemyWind:
                reduceEnemyWind += v;
                break;
            case Items.Option.enemyReduceDef:
                enemyReduceDef += v;
                break;
            case Items.Option.enemyReduceAtp:
                enemyReduceAtp += v;
                break;
            case Items.Option.blindAttack:
                blindAttack += v;
                break;
            case Items.Option.paralysisAttack:
                paralysisAttack += v;
                break;
            case Items.Option.frozenAttack:
                frozenAttack += v;
                break;
            case Items.Option.bleedAttack:
                bleedAttack += v;
                break;
            case Items.Option.blindResistance:
                // These resistances are flags and not amounts. One positive value is enough,
                // further ones change nothing, and zero or less never switches a flag off. In
                // battle TryState uses the flag to rule the effect out before any roll.
                blindResistance |= v > 0;
                break;
            case Items.Option.paralysisResistance:
                paralysisResistance |= v > 0;
                break;
            case Items.Option.frozenResistance:
                frozenResistance |= v > 0;
                break;
            case Items.Option.bleedResistance:
                bleedResistance |= v > 0;
                break;
            case Items.Option.allSkill:
                // Gathered in its own field, while pets and skins pass their allSkill straight to
                // AddToMasteries.
                allSkill += (int)v;
                break;
            case Items.Option.swordMastery:
                swordMastery += (int)v;
                break;
            case Items.Option.hammerMastery:
                hammerMastery += (int)v;
                break;
            case Items.Option.daggerMastery:
                daggerMastery += (int)v;
                break;
            case Items.Option.lightArmorMastery:
                lightArmorMastery += (int)v;
                break;
            case Items.Option.heavyArmorMastery:
                heavyArmorMastery += (int)v;
                break;
            case Items.Option.strength:
                // The base stats are whole numbers, so an option worth less than 1 adds nothing.
                strength += (int)v;
                break;
            case Items.Option.dex:
                dex += (int)v;
                break;
            case Items.Option.intelligent:
                intelligent += (int)v;
                break;
            case Items.Option.stamina:
                stamina += (int)v;
                break;
            case Items.Option.increaseEssence:
                increaseEssence += v;
                break;
            case Items.Option.increaseHP:
                increaseHP += v;
                break;
            case Items.Option.avoidHeal:
                avoidHeal += v;
                break;
            case Items.Option.allCurseResistance:
                // Switches on the same four flags as the single options, and a value of zero or
                // less leaves them as they are.
                if (v > 0)
                    blindResistance = paralysisResistance = frozenResistance = bleedResistance = true;
                break;
        }
    }
}
