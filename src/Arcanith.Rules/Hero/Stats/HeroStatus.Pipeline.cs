/*
 * Turns the equipment array and the hero's saved abilities into final combat figures.
 * EquipmentSetting drives it: the Fill methods write set, gem and myth bonuses as extra entries
 * behind the worn slots, and ApplyItemOptions then reads both kinds in one loop. The pet, skin,
 * buff, charm and collection steps follow, and the calc methods work from the fields as these
 * steps leave them. Several steps add to what a field already holds, so they must run once per
 * pass and after ResetValues. In comparison mode the caller fills the worn slots beforehand, and
 * the mission count, the hooks and the enemy update are skipped.
 */
namespace Arcanith.Game;

// The pass that recomputes every value from the worn items and every source of bonuses, in a fixed order.
public partial class HeroStatus
{
    /// <summary>
    /// Offsets of the bonus entries, counted from equipCount: with ten worn slots, the set entry
    /// would sit at index 10 and the myth set entry at 13. The equipment array must therefore be
    /// four longer than the number of slots.
    /// </summary>
    private const int SetEntry = 0;
    private const int GemEntry = 1;
    private const int MythEntry = 2;
    private const int MythSetEntry = 3;

    /// <summary>Raised after every pass outside comparison mode: the status panel listens while it is shown.</summary>
    public event Action? StatusChanged;

    /// <summary>
    /// Needs equipment already sized to the worn slots plus four, with an object in each bonus
    /// entry. In comparison mode the worn slots must be filled as well, because the load is skipped
    /// to keep the candidate in its slot.
    /// </summary>
    public void EquipmentSetting()
    {
        if (!isComparing)
            LoadWornItems();
        equipedSetItem = EquipedSetItemCount(equipment);
        // The four bonus entries must be refilled before ApplyItemOptions, which reads them like
        // worn items; later, their bonuses would reach the values one pass late.
        FillSetEntry();
        FillGemEntry();
        FillMythEntry();
        FillMythSetEntry();
        // The steps below add to the fields, so without this reset each pass would stack its
        // bonuses on those of the last one.
        ResetValues();
        SetBaseValues();
        ApplyItemOptions();
        ApplyFloors();
        ApplyAllSkill();

        PetDataSetting();
        SkinDataSetting();
        petSkinRandDataSetting();
        SkinPetBuffSetting();
        CharmDataSetting();
        CollectionDataSetting();
        // Comes after the steps that add to elementIncrease and before the element attacks that
        // read it. The comparison's version scales the collected percentage by 0.01, so anything
        // added to it afterwards would count a hundredfold.
        CalcElementIncrease();

        ApplyElementAttacks();
        double dpsConstant = 0;
        // Has to run before calcDps, which takes both atp and dpsConstant from it. The critical
        // values go in by reference, so they are not final until this call returns.
        calcAtp(
            weaponCategory,
            weaponAtp,
            increaseATP,
            out atp,
            ref dpsConstant,
            swordMastery,
            daggerMastery,
            hammerMastery,
            ref criticalRate,
            ref criticalDam,
            strength,
            dex
        );
        // A summon-battle member's weapon is the hero's own; only the hero's figure follows its weapon.
        if (!isComparing && !isSummonBattleHero)
            SetAttackType();
        calcDps(out dps, dpsConstant, atp, atpSpeed);
        RecalcDefence();
        ApplyResistancesAndReductions();
        // Works on hp in place: the sum gathered so far goes in and the final maximum comes out.
        // The cap on currentHp just below is only right after this call.
        calcHp(ref hp, stamina, increaseHP);
        // Lowers the current health to a shrunken maximum but never refills it: with currentHp 500
        // and a new hp of 400 it becomes 400, and stays 400 if a later pass raises hp again.
        if (currentHp > hp)
            currentHp = hp;

        if (!isComparing)
            CalcElementDam();
        // Copied after calcAtp, so that the copy holds whatever that call made of criticalDam.
        criticalDam_temp = criticalDam;
        increaseDEF_temp = increaseDEF;
        // Capped only here, so the steps above work with the full sum: a rate of 130 reaches
        // calcAtp uncut and is stored as 100 at the end.
        if (criticalRate > 100)
            criticalRate = 100;

        if (!isComparing)
            AfterPass();
    }

    /// <summary>The sets that the items make, each once, at its first piece.</summary>
    public List<EquipedSetItem> EquipedSetItemCount(SavedItemObject[] items)
    {
        // Quadratic, but over a handful of slots. For the keys A, B, A, A the first A counts three
        // pieces and is listed with count 2, B has one piece and is dropped, and the later A's are
        // skipped because an equal key stands before them.
        var sets = new List<EquipedSetItem>();
        for (var i = 0; i < items.Length; i++)
        {
            var key = items[i].setKey;
            if (string.IsNullOrEmpty(key))
                continue;
            var pieces = 0;
            var countedBefore = false;
            for (var j = 0; j < items.Length && !countedBefore; j++)
            {
                if (items[j].setKey != key)
                    continue;
                // An equal key at a lower index means that the set was handled at its first piece;
                // the flag also ends the inner loop.
                if (j < i)
                    countedBefore = true;
                else
                    pieces++;
            }
            // A single piece makes no set, so a listed set has a count of at least 1.
            if (countedBefore || pieces < 2)
                continue;
            sets.Add(
                new EquipedSetItem
                {
                    options = SetItemData.current.getSetOption(key) ?? [],
                    count = pieces - 1,
                    set = key,
                }
            );
            // Merely looking at a fourth piece in a comparison must not count the set for the mission.
            if (pieces >= 4 && !isComparing)
                MissionData.SetItemCountAdd(key);
        }
        return sets;
    }

    /// <summary>
    /// Replaces the worn slots only and leaves the bonus entries behind them alone. The ids are
    /// taken by position, so their order must be that of the slots.
    /// </summary>
    private void LoadWornItems()
    {
        var ids = HeroEquipData.current.getCurrentEquips();
        for (var slot = 0; slot < equipCount; slot++)
            equipment[slot] = ItemSavedData.current.getItem(ids[slot]);
    }

    private void FillSetEntry()
    {
        var options = new List<ItemOptionContainer>();
        foreach (var set in equipedSetItem)
        {
            // A set has at most three bonuses: five or more pieces give no more than the list holds.
            var given = Math.Min(set.count, set.options.Count);
            for (var n = 0; n < given; n++)
                options.Add(Bonus(set.options[n].option, set.options[n].value));
        }
        FillBonusEntry(SetEntry, "set", options);
    }

    /// <summary>
    /// Gathers two kinds of bonus per item: the options of its sockets, and one more when its
    /// sockets form a gem set. An item without socket options can still reach the second test.
    /// </summary>
    private void FillGemEntry()
    {
        var options = new List<ItemOptionContainer>();
        for (var slot = 0; slot < equipCount; slot++)
        {
            var item = equipment[slot];
            if (item.socketItemOptions is { } sockets)
                options.AddRange(sockets.Select(option => Bonus(option._option, option.optionVal)));
            // CheckIsSet is asked first, so the first socket is read only when the sockets passed
            // as a set; that gem alone then selects the pair's bonus.
            if (SetGemData.CheckIsSet(item.sockets) && Items.TryParse<Items.Gem>(item.sockets[0], out var gem))
            {
                var pair = SetGemData.SetOption(gem);
                options.Add(Bonus(Items.Parse<Items.Option>(pair.key), pair.min));
            }
        }
        FillBonusEntry(GemEntry, "jem", options);
    }

    private void FillMythEntry()
    {
        var options = new List<ItemOptionContainer>();
        for (var slot = 0; slot < equipCount; slot++)
        {
            if (equipment[slot].MythItemOptions is { Count: > 0 } myth)
                options.AddRange(myth.Select(option => Bonus(option._option, option.optionVal)));
        }
        FillBonusEntry(MythEntry, "mythOption", options);
    }

    /// <summary>
    /// Counts worn myth items and grants each record whose threshold is reached, so the bonuses add
    /// up: with three such items, records for 2 and for 3 both apply, and one for 4 does not.
    /// </summary>
    private void FillMythSetEntry()
    {
        mythCnt = 0;
        for (var slot = 0; slot < equipCount; slot++)
        {
            // The id is tested too, so that an empty slot is not counted whatever grade its record
            // carries.
            if (!string.IsNullOrEmpty(equipment[slot].itemId) && equipment[slot].grade == Items.Grade.myth)
                mythCnt++;
        }
        var options = new List<ItemOptionContainer>();
        if (mythCnt >= 2)
        {
            foreach (var record in MythItemData.current.setOptions)
            {
                if (record.setCount <= mythCnt)
                    options.Add(Bonus(record.option, record.value));
            }
        }
        FillBonusEntry(MythSetEntry, "mythSetOption", options);
    }

    /// <summary>A bonus entry keeps the id of an earlier pass when its list stays empty; the empty list adds nothing.</summary>
    private void FillBonusEntry(int entry, string id, List<ItemOptionContainer> options)
    {
        // The entry object is changed in place. Its id matters because ApplyItemOptions skips
        // entries without one, so a list with bonuses must come with an id.
        var bonus = equipment[equipCount + entry];
        bonus.itemOptions = options;
        if (options.Count > 0)
            bonus.itemId = id;
    }

    private static ItemOptionContainer Bonus(Items.Option option, double value) =>
        new() { _option = option, optionVal = value };

    /// <summary>
    /// Clears what a pass accumulates. currentHp is left out on purpose of the pass: it is the
    /// hero's running state, and is only capped later.
    /// </summary>
    private void ResetValues()
    {
        hp = defence = 0;
        criticalDam = 0;
        allElementDam = 0;
        stamina = intelligent = dex = strength = 0;
        armorDefence = weaponAtp = 0;
        dps = atp = 0;
        increaseATP = increaseDEF = hpDrain = atpSpeed = 0;
        blindAttack = paralysisAttack = frozenAttack = bleedAttack = 0;
        avoid = 0;
        criticalRate = 0;
        fireElement = waterElement = earthElement = windElement = 0;
        fireElementAtp = waterElementAtp = earthElementAtp = windElementAtp = 0;
        allResistance = 0;
        fireResistance = waterResistance = earthResistance = windResistance = 0;
        reduceEnemyFire = reduceEnemyWater = reduceEnemyEarth = reduceEnemyWind = 0;
        allSkill = 0;
        swordMastery = hammerMastery = daggerMastery = lightArmorMastery = heavyArmorMastery = 0;
        fireElementDam = waterElementDam = earthElementDam = windElementDam = 0;
        blindResistance = paralysisResistance = frozenResistance = bleedResistance = false;
        fireElementDps = waterElementDps = earthElementDps = windElementDps = 0;
        enemyReduceAllRegi = hpDrainResistance = 0;
        enemyReduceAtp = enemyReduceDef = 0;
        elementIncrease = increaseEssence = avoidHeal = increaseHP = 0;
        swordWithElement = daggerWithATP = hammerWithCriDam = lightArmorWithAvoidHeal = heavyArmorWithHP = 0;
    }

    /// <summary>
    /// Assigns instead of adding, so it must precede the item options, which would otherwise be
    /// overwritten. The property setters cap the saved values on the way in.
    /// </summary>
    private void SetBaseValues()
    {
        var save = HeroSaveData.current;
        strength = save.strenth;
        dex = save.dex;
        intelligent = save.inteligent;
        stamina = save.stamina;
        swordMastery = save.swordMastery;
        daggerMastery = save.daggerMastery;
        hammerMastery = save.hammerMastery;
        heavyArmorMastery = save.heavyArmorMastery;
        lightArmorMastery = save.lightArmorMastery;
    }

    private void ApplyItemOptions()
    {
        // Runs over the whole array, past the worn slots, which is how the set, gem and myth
        // bonuses take effect.
        for (var i = 0; i < equipment.Length; i++)
        {
            var item = equipment[i];
            if (string.IsNullOrEmpty(item.itemId) || item.itemOptions is not { } options)
                continue;
            // The weapon is recognised by its slot and the armor by its category, since only two
            // of the categories matter for the armor masteries.
            if (i == (int)Items.Equip.weapon)
            {
                weaponCategory = item.category;
                currentWeaponKey = item.itemKey;
            }
            else if (item.category is Items.Category.lightArmor or Items.Category.heavyArmor)
                armorCategory = item.category;
            foreach (var option in options)
                ApplyOption(option._option, option.optionVal);
        }
    }

    /// <summary>
    /// Raises only an exact zero to 1, after the items have been added, so that the formulas
    /// further on do not start from nothing for a hero without such items.
    /// </summary>
    private void ApplyFloors()
    {
        if (weaponAtp == 0)
            weaponAtp = 1;
        if (armorDefence == 0)
            armorDefence = 1;
        if (hp == 0)
            hp = 1;
    }

    /// <summary>
    /// Must follow the item options, which have to be summed into allSkill first. A second call in
    /// the same pass would add the same levels again.
    /// </summary>
    private void ApplyAllSkill() => AddToMasteries(allSkill);

    /// <summary>Raises each of the five masteries by <paramref name="by"/>.</summary>
    private void AddToMasteries(int by)
    {
        swordMastery += by;
        hammerMastery += by;
        daggerMastery += by;
        heavyArmorMastery += by;
        lightArmorMastery += by;
    }

    /// <summary>Raises each of the four element resistances by <paramref name="by"/>, none past 100.</summary>
    private void AddToResistances(double by)
    {
        // For example, 70 raised by 45 gives 115 and is stored as 100.
        fireResistance = Math.Min(fireResistance + by, 100);
        waterResistance = Math.Min(waterResistance + by, 100);
        earthResistance = Math.Min(earthResistance + by, 100);
        windResistance = Math.Min(windResistance + by, 100);
    }

    private void SetAttackType() => BattleNeighbours.Hooks.HeroWeaponCategory(weaponCategory);

    /// <summary>
    /// Writes defence afresh from its inputs instead of adding to it, so repeating the call with
    /// the same inputs does not pile up.
    /// </summary>
    private void RecalcDefence() =>
        calcDefence(
            weaponCategory,
            swordMastery,
            daggerMastery,
            hammerMastery,
            armorCategory,
            heavyArmorMastery,
            lightArmorMastery,
            out defence,
            increaseDEF,
            armorDefence,
            strength,
            dex
        );

    /// <summary>
    /// Spreads the two shared values over the four elements. It adds, so it belongs at the end,
    /// once the shared values are complete, and only once per pass.
    /// </summary>
    private void ApplyResistancesAndReductions()
    {
        AddToResistances(allResistance);
        reduceEnemyFire += enemyReduceAllRegi;
        reduceEnemyWater += enemyReduceAllRegi;
        reduceEnemyWind += enemyReduceAllRegi;
        reduceEnemyEarth += enemyReduceAllRegi;
    }

    /// <summary>
    /// Sets dataReady first, so that listeners to StatusChanged already find it true. A missing
    /// enemy, a ranking boss or a summoner skips the enemy update alone; the attack speed hook is
    /// still told.
    /// </summary>
    private void AfterPass()
    {
        dataReady = true;
        // A summon-battle member tells the field nothing, and its values never retune the enemy.
        if (isSummonBattleHero)
            return;
        StatusChanged?.Invoke();
        if (enemyStatus is { } enemy && enemy.enemyType is not (EnemyType.rankingBoss or EnemyType.summoner))
            enemy.AtpDefenceModify(this);
        BattleNeighbours.Hooks.HeroAttackSpeedChanged();
    }

    /// <summary>The four element attacks and damages per second, from the element powers as they now stand.</summary>
    private void ApplyElementAttacks()
    {
        // Reads intelligent, atpSpeed and elementIncrease as well, so a change to one of these
        // later in the pass would not show in the element figures.
        var powers = new ElementPowers(fireElement, waterElement, earthElement, windElement);
        var attacks = calcElementAtp(weaponCategory, intelligent, powers, atpSpeed, elementIncrease);
        (fireElementAtp, fireElementDps) = (attacks.Fire.Atp, attacks.Fire.Dps);
        (waterElementAtp, waterElementDps) = (attacks.Water.Atp, attacks.Water.Dps);
        (earthElementAtp, earthElementDps) = (attacks.Earth.Atp, attacks.Earth.Dps);
        (windElementAtp, windElementDps) = (attacks.Wind.Atp, attacks.Wind.Dps);
    }
}
