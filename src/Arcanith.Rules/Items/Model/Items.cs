/*
 * Defines the enumerations that the item code shares, where both the spelling and the order of
 * members carry meaning. Names are parsed from tables and stored keys, while helpers and formulas
 * compare members by range or cast them by number. A member inserted in the middle or moved can
 * therefore change which items a rule covers without any compile error. The first member of an
 * enumeration is also what Items.Parse returns for an unknown name when no fallback is given.
 */
namespace Arcanith.Game;

/// <summary>
/// The item vocabulary. Saves, tables and texts key on these names, so each is spelt exactly as stored, old
/// misspellings included.
/// </summary>
public static partial class Items
{
    /// <summary>
    /// Compared by rank, as in grade &lt;= rare or grade &lt;= legend, so the members must stay in
    /// rising order.
    /// </summary>
    public enum Grade
    {
        nomal,
        magic,
        rare,
        set,
        legend,
        epic,
        myth,
    }

    /// <summary>
    /// Everything up to amulet counts as equipment, and potions and mastery books are recognised as
    /// unbroken runs.
    /// </summary>
    public enum Category
    {
        sword,
        dagger,
        hammer,
        lightArmor,
        heavyArmor,
        helm,
        boots,
        glove,
        ring,
        bangle,
        amulet,
        strength_posion,
        dex_posion,
        stamina_posion,
        inteli_posion,
        swordMastery,
        hammerMastery,
        daggerMastery,
        lightArmorMastery,
        heavyArmorMastery,
        gem,
    }

    /// <summary>The inventory list an item is shown in.</summary>
    public enum UICategory
    {
        /// <summary>
        /// From sword to amulet the numbers must match Category, because itemCatToUICat casts
        /// between them. gem is 11 here but 20 in Category, so it is mapped by name.
        /// </summary>
        sword,
        dagger,
        hammer,
        lightArmor,
        heavyArmor,
        helm,
        boots,
        glove,
        ring,
        bangle,
        amulet,
        gem,
    }

    public enum Type
    {
        armor,
        weapon,
        accessory,
        /// <summary>
        /// Also what getCategoryType gives for potions and mastery books, not for gems alone.
        /// </summary>
        gem,
    }

    /// <summary>Equipment slots, in the order the equipment screen lists them.</summary>
    public enum Equip
    {
        helm,
        armor,
        glove,
        boots,
        weapon,
        ring,
        bangle,
        amulet,
    }

    /// <summary>Which third of its range a rolled option value fell into.</summary>
    public enum OptionGrade
    {
        row,
        middle,
        high,
    }

    /// <summary>
    /// Range checks rely on this order: fireElement to windElement are the element attacks, which
    /// leaves allElement out, and allSkill to stamina follow the item's level.
    /// </summary>
    public enum Option
    {
        atp,
        defence,
        hp,
        allResistance,
        avoid,
        increaseATP,
        increaseDEF,
        criticalRate,
        criticalDam,
        atpSpeed,
        hpDrain,
        allElement,
        fireElement,
        waterElement,
        earthElement,
        windElement,
        fireResistance,
        waterResistance,
        earthResistance,
        windResistance,
        enemyReduceAllRegi,
        reduceEnemyFire,
        reduceEnemyWater,
        reduceEnemyEarth,
        reduceEnemyWind,
        enemyReduceDef,
        enemyReduceAtp,
        allAttack,
        blindAttack,
        paralysisAttack,
        frozenAttack,
        bleedAttack,
        blindResistance,
        paralysisResistance,
        frozenResistance,
        bleedResistance,
        allSkill,
        swordMastery,
        hammerMastery,
        daggerMastery,
        lightArmorMastery,
        heavyArmorMastery,
        strength,
        dex,
        intelligent,
        stamina,
        increaseEssence,
        increaseHP,
        avoidHeal,
        allCurseResistance,
        avoidHealStatDis,
        increaseEssenceStatDis,
    }

    public enum Gem
    {
        gem_multOption_rare,
        gem_multOption,
        /// <summary>
        /// From here to gem_topaz is the run that automatic gem extraction covers.
        /// </summary>
        gem_amethyst,
        gem_diamond,
        gem_emerald,
        gem_ruby,
        gem_sapphire,
        gem_topaz,
        gem_set_1_a,
        gem_set_1_b,
        gem_set_2_a,
        gem_set_2_b,
        gem_set_3_a,
        gem_set_3_b,
        gem_set_4_a,
        gem_set_4_b,
        gem_set_5_a,
        gem_set_5_b,
        gem_enhance_acce,
        gem_enhance_defence,
        gem_enhance_weapon,
        gem_enhance_infinity,
    }
}
