/*
 * Adds the bonuses from outside the equipment to the hero's running stat totals. The virtual steps
 * choose a source, for the main hero or for a summon hero, and hand it as a lookup function to the
 * matching Add method, which maps its options to fields; the collection step adds its values
 * directly. Since these methods add and never reset, the totals must be cleared before a new pass.
 * CalcElementIncrease comes after the steps that feed allElementDam, because it turns that total
 * into a fraction.
 */
namespace Arcanith.Game;

// The companions' bonuses: pets, skins, their random options, the bought and guild buffs, charms and the collection.
// Each step reads one summed value per option from its source; the comparison copy overrides the sources.
public partial class HeroStatus
{
    protected virtual void PetDataSetting()
    {
        // The summon hero's pet is looked up by summonHeroNum, so both kinds of hero share one
        // mapping in AddPet and differ only in the source.
        if (isSummonBattleHero)
            AddPet(skill => PetData.current.getSummonPetSkill(summonHeroNum, skill));
        else
            AddPet(PetData.current.petSkillValue);
    }

    protected virtual void SkinDataSetting()
    {
        // The main hero's lookup also passes the key of the held weapon, so the weapon must be
        // known before this step runs.
        if (isSummonBattleHero)
            AddSkin(skill => HeroSkinData.current.getSummonSkinSkill(summonHeroNum, skill));
        else
            AddSkin(skill => HeroSkinData.current.SkillValue(skill, currentWeaponKey));
    }

    protected virtual void petSkinRandDataSetting()
    {
        // A summon hero gets nothing from the random options.
        if (!isSummonBattleHero)
            AddRandomOptions(PetSkinRandStaticData.current.GetPetSkinRandOption);
    }

    protected virtual void SkinPetBuffSetting()
    {
        // Both sources answer to the same option type, so their values simply add up, and an
        // option present in both counts twice over.
        AddBuff(SkinPetBuffData.current.GetBuffValue);
        AddBuff(GuildBuffData.current.GetBuffValue);
    }

    protected virtual void CharmDataSetting() => AddCharms(CharmData.current.GetOptionValue);

    protected virtual void CollectionDataSetting()
    {
        // The collection's berserk and defender options are left out here because they hold only
        // in the low-HP mode; the nowDefender setter reads them itself.
        var k = CollectionData.current;
        increaseATP += k.GetOptionValue(CollectionOption.increaseATP);
        increaseDEF += k.GetOptionValue(CollectionOption.increaseDEF);
        increaseHP += k.GetOptionValue(CollectionOption.increaseHP);
        criticalDam += k.GetOptionValue(CollectionOption.criticalDam);
        hpDrain += k.GetOptionValue(CollectionOption.hpDrain);
        // The cast is needed because allElementDam holds whole points; the other collection
        // bonuses are added with their fractions.
        allElementDam += (long)k.GetOptionValue(CollectionOption.allElement);
        enemyReduceAllRegi += k.GetOptionValue(CollectionOption.enemyReduceAllRegi);
        allResistance += k.GetOptionValue(CollectionOption.allResistance);
        increaseEssence += k.GetOptionValue(CollectionOption.increaseEssence);
    }

    /// <summary>The all-element bonus of the pet and the worn skin (the main hero's skin, also in the summon battle).</summary>
    protected virtual void CalcElementIncrease()
    {
        // Percent points become the fraction that calcElementAtp expects. Pet 10, skin 5 and
        // allElementDam 35 add 0.5, which lifts an element power of 200 to 300. The pet's and
        // skin's allElement are read only here, and AddPet and AddSkin skip them, so adding them
        // there would count them twice.
        var pet = PetData.current.petSkillValue(PetSkill.allElement);
        var skin = HeroSkinData.current.SkillValue(HeroSkinSkill.allElement, currentWeaponKey);
        elementIncrease += (pet + skin + allElementDam) * 0.01;
    }

    /// <summary>
    /// Takes a lookup and not a data object, so a caller can supply values from any source that
    /// answers per PetSkill.
    /// </summary>
    protected void AddPet(Func<PetSkill, double> p)
    {
        var allStat = p(PetSkill.allStat);
        // The two values are truncated separately before adding: strength 1.6 and allStat 1.6 give
        // 2, not 3. Casting the sum would change the stats.
        strength += (int)p(PetSkill.strength) + (int)allStat;
        dex += (int)p(PetSkill.dex) + (int)allStat;
        intelligent += (int)p(PetSkill.intelligent) + (int)allStat;
        stamina += (int)p(PetSkill.stamina) + (int)allStat;
        // One bonus goes to the masteries together, truncated to whole levels.
        AddToMasteries((int)p(PetSkill.allSkill));
        criticalDam += p(PetSkill.criticalDam);
        criticalRate += p(PetSkill.criticalRate);
        fireElement += (long)p(PetSkill.fireElement);
        waterElement += (long)p(PetSkill.waterElement);
        earthElement += (long)p(PetSkill.earthElement);
        windElement += (long)p(PetSkill.windElement);
        AddToResistances(p(PetSkill.allResistance));
        reduceEnemyFire += p(PetSkill.reduceEnemyFire);
        reduceEnemyWater += p(PetSkill.reduceEnemyWater);
        reduceEnemyEarth += p(PetSkill.reduceEnemyEarth);
        reduceEnemyWind += p(PetSkill.reduceEnemyWind);
        hpDrain += p(PetSkill.hpDrain);
        increaseATP += p(PetSkill.increaseATP);
        increaseDEF += p(PetSkill.increaseDEF);
        increaseHP += p(PetSkill.increaseHP);
    }

    /// <summary>
    /// Applies the skin's options by the same pattern as AddPet, and in addition covers avoid and
    /// the chances to inflict status effects.
    /// </summary>
    protected void AddSkin(Func<HeroSkinSkill, double> s)
    {
        increaseATP += s(HeroSkinSkill.increaseATP);
        increaseDEF += s(HeroSkinSkill.increaseDEF);
        criticalDam += s(HeroSkinSkill.criticalDam);
        criticalRate += s(HeroSkinSkill.criticalRate);
        fireElement += (long)s(HeroSkinSkill.fireElement);
        waterElement += (long)s(HeroSkinSkill.waterElement);
        windElement += (long)s(HeroSkinSkill.windElement);
        earthElement += (long)s(HeroSkinSkill.earthElement);
        AddToResistances(s(HeroSkinSkill.allResistance));
        reduceEnemyFire += s(HeroSkinSkill.reduceEnemyFire);
        reduceEnemyWater += s(HeroSkinSkill.reduceEnemyWater);
        reduceEnemyWind += s(HeroSkinSkill.reduceEnemyWind);
        reduceEnemyEarth += s(HeroSkinSkill.reduceEnemyEarth);
        // Truncated once and reused for the four base stats, which gives the same result as
        // casting it in each line.
        var allStat = (int)s(HeroSkinSkill.allStat);
        strength += (int)s(HeroSkinSkill.strength) + allStat;
        dex += (int)s(HeroSkinSkill.dex) + allStat;
        intelligent += (int)s(HeroSkinSkill.intelligent) + allStat;
        stamina += (int)s(HeroSkinSkill.stamina) + allStat;
        AddToMasteries((int)s(HeroSkinSkill.allSkill));
        avoid += s(HeroSkinSkill.avoid);
        // The shared bonus raises all four status attacks; frozen is the one that also has an
        // option of its own here.
        var allAttack = s(HeroSkinSkill.allAttack);
        frozenAttack += s(HeroSkinSkill.frozenAttack) + allAttack;
        blindAttack += allAttack;
        bleedAttack += allAttack;
        paralysisAttack += allAttack;
        hpDrain += s(HeroSkinSkill.hpDrain);
        increaseHP += s(HeroSkinSkill.increaseHP);
    }

    protected void AddRandomOptions(Func<PetSkinRandOption, double> r)
    {
        hpDrain += r(PetSkinRandOption.hpDrain);
        increaseATP += r(PetSkinRandOption.increaseATP);
        increaseDEF += r(PetSkinRandOption.increaseDEF);
        // Truncated to whole points on its own, before it meets the other sources: 2.9 from here
        // and 2.9 from a buff add 4, not 5. Everything else is left to the method below, so a
        // caller with another rounding can reuse that part.
        allElementDam += (long)r(PetSkinRandOption.allElement);
        enemyReduceAllRegi += r(PetSkinRandOption.enemyReduceAllRegi);
        AddRandomOptionsBesideElement(r);
    }

    /// <summary>Every random option but the all-element one, whose rounding differs between the hero and the comparison.</summary>
    protected void AddRandomOptionsBesideElement(Func<PetSkinRandOption, double> r)
    {
        criticalRate += r(PetSkinRandOption.criticalRate);
        criticalDam += r(PetSkinRandOption.criticalDam);
        // This total is neither capped nor spread over the elements here, unlike the four single
        // resistances that follow.
        allResistance += r(PetSkinRandOption.allResistance);
        // The cap is applied at each addition: 95 plus 10 stays at 100, and the surplus is not
        // remembered.
        fireResistance = Math.Min(fireResistance + r(PetSkinRandOption.fireResistance), 100);
        waterResistance = Math.Min(waterResistance + r(PetSkinRandOption.waterResistance), 100);
        earthResistance = Math.Min(earthResistance + r(PetSkinRandOption.earthResistance), 100);
        windResistance = Math.Min(windResistance + r(PetSkinRandOption.windResistance), 100);
        enemyReduceDef += r(PetSkinRandOption.enemyReduceDef);
        increaseEssence += r(PetSkinRandOption.increaseEssence);
        avoidHeal += r(PetSkinRandOption.avoidHeal);
    }

    /// <summary>
    /// Called once per buff source. It keeps no record of what was added, so repeating a source
    /// adds it again.
    /// </summary>
    protected void AddBuff(Func<SkinPetBuff, double> b)
    {
        increaseATP += b(SkinPetBuff.increaseATP);
        increaseDEF += b(SkinPetBuff.increaseDEF);
        allElementDam += (long)b(SkinPetBuff.allElement);
        criticalDam += b(SkinPetBuff.criticalDam);
        increaseHP += b(SkinPetBuff.increaseHP);
        avoidHeal += b(SkinPetBuff.avoidHeal);
        increaseEssence += b(SkinPetBuff.increaseEssence);
        hpDrainResistance += b(SkinPetBuff.hpDrainResistance);
        allResistance += b(SkinPetBuff.allResistance);
        criticalRate += b(SkinPetBuff.criticalRate);
    }

    /// <summary>
    /// The equipment must be in place before this runs, because the conditional charms below ask
    /// checkEquipment at once and are not revisited when an item changes.
    /// </summary>
    protected void AddCharms(Func<CharmOption, double> c)
    {
        increaseATP += c(CharmOption.increaseATP);
        increaseDEF += c(CharmOption.increaseDEF);
        allElementDam += (long)c(CharmOption.allElement);
        increaseHP += c(CharmOption.increaseHP);
        criticalDam += c(CharmOption.criticalDam);
        increaseEssence += c(CharmOption.increaseEssence);
        enemyReduceAllRegi += c(CharmOption.enemyReduceAllRegi);

        // The bonus is summed into its own field first and paid out only with a sword equipped:
        // 12.5 then adds 12 to allElementDam. The whole field is paid out, so it has to start from
        // zero in each pass, and the same holds for the four charms below.
        swordWithElement += c(CharmOption.swordWithElement);
        if (swordWithElement > 0 && checkEquipment(Items.Category.sword))
            allElementDam += (long)swordWithElement;
        // Unlike the sword's bonus, this one keeps its fraction, because increaseATP is a double.
        daggerWithATP += c(CharmOption.daggerWithATP);
        if (daggerWithATP > 0 && checkEquipment(Items.Category.dagger))
            increaseATP += daggerWithATP;
        hammerWithCriDam += c(CharmOption.hammerWithCriDam);
        if (hammerWithCriDam > 0 && checkEquipment(Items.Category.hammer))
            criticalDam += hammerWithCriDam;
        // The armour charms follow the same rule, with the armour category in place of the
        // weapon's.
        lightArmorWithAvoidHeal += c(CharmOption.lightArmorWithAvoidHeal);
        if (lightArmorWithAvoidHeal > 0 && checkEquipment(Items.Category.lightArmor))
            avoidHeal += lightArmorWithAvoidHeal;
        heavyArmorWithHP += c(CharmOption.heavyArmorWithHP);
        if (heavyArmorWithHP > 0 && checkEquipment(Items.Category.heavyArmor))
            increaseHP += heavyArmorWithHP;
    }
}
