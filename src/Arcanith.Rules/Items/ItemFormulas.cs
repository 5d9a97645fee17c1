/*
 * Turns difficulty, floor, grade and category into the numbers that drops are built from, and
 * scales option values by level. getItemLv is the entry for levels: it picks a weighted row for
 * the ordinary difficulties or hands over to the two special methods, and the weighted picks end
 * in Draw. EnhanceItemOptionVal and EnhanceBaseValue run in opposite directions over the same
 * Divisor, so a change there moves both. The special level methods also read the current floor
 * from BasicData, so their results depend on game state as well as on arguments.
 */
namespace Arcanith.Game;

/// <summary>
/// The formulas of drops and items: how many drops, what level, how many options, and how a level scales a value.
/// They live with the items and read as members of <see cref="FormulaData"/>.
/// </summary>
public static class ItemFormulas
{
    /// <summary>The levels of the first five difficulties, each with its weight.</summary>
    private static readonly (int Level, int Weight)[][] ItemLevels =
    [
        [(0, 1)],
        [(1, 30), (2, 40), (3, 20), (4, 10)],
        [(5, 30), (6, 40), (7, 20), (8, 10)],
        [(9, 30), (10, 40), (11, 20), (12, 10)],
        [(13, 30), (14, 40), (15, 20), (16, 10)],
        [(17, 300), (18, 300), (19, 200), (20, 100), (21, 60), (22, 30), (23, 10)],
    ];

    private const int PainLoadDifficulty = 6;
    private const int GloryDifficulty = 7;
    /// <summary>
    /// Equals the top level of the last ItemLevels row, so the sixth difficulty starts where the
    /// fifth one ends.
    /// </summary>
    private const int PainLoadLowest = 23;

    /// <summary>
    /// A static extension block: callers write FormulaData.getItemLv(...), while the private table,
    /// constants and helpers stay in this class.
    /// </summary>
    extension(FormulaData)
    {
        public static int itemDropCount(EnemyType _type) =>
            _type switch
            {
                EnemyType.nomal => 1,
                EnemyType.elite => 2,
                EnemyType.boss => 3,
                _ => 0,
            };

        // Legend, epic and myth fall to the last arm and get 0.
        public static int itemOptionCount(Items.Grade grade) =>
            grade switch
            {
                Items.Grade.nomal => 1,
                Items.Grade.magic => 2,
                Items.Grade.rare => 5,
                Items.Grade.set => 4,
                _ => 0,
            };

        /// <summary>The inventory list of a category; potions and books have none and give the first.</summary>
        public static Items.UICategory itemCatToUICat(Items.Category cate) =>
            cate switch
            {
                <= Items.Category.amulet => (Items.UICategory)cate,
                Items.Category.gem => Items.UICategory.gem,
                _ => 0,
            };

        // Callers must test isNotEquipItem before using the result: potions, books and gems also
        // return amulet, only as a filler, with the flag set to true.
        public static Items.Equip itemCatToEquip(Items.Category cate, out bool isNotEquipItem)
        {
            isNotEquipItem = false;
            switch (cate)
            {
                case Items.Category.sword or Items.Category.dagger or Items.Category.hammer:
                    return Items.Equip.weapon;
                case Items.Category.lightArmor or Items.Category.heavyArmor:
                    return Items.Equip.armor;
                case Items.Category.helm:
                    return Items.Equip.helm;
                case Items.Category.boots:
                    return Items.Equip.boots;
                case Items.Category.glove:
                    return Items.Equip.glove;
                case Items.Category.ring:
                    return Items.Equip.ring;
                case Items.Category.bangle:
                    return Items.Equip.bangle;
                case Items.Category.amulet:
                    return Items.Equip.amulet;
                default:
                    isNotEquipItem = true;
                    return Items.Equip.amulet;
            }
        }

        /// <summary>The level a drop comes with, drawn by the difficulty.</summary>
        public static int getItemLv(int dificultLv, Items.Grade itemGrade) =>
            dificultLv switch
            {
                0 => 0,
                PainLoadDifficulty => FormulaData.GetItemLvForPainload(itemGrade),
                GloryDifficulty => FormulaData.GetItemLvForGloryLoad(),
                _ => Draw(ItemLevels[Math.Clamp(dificultLv, 1, ItemLevels.Length - 1)]),
            };

        /// <summary>On the sixth difficulty the floor sets the lowest and highest levels, the lower ones likelier.</summary>
        public static int GetItemLvForPainload(Items.Grade itemGrade)
        {
            var stage = BasicData.currentStage;
            // Integer division makes the floor of the range rise by one every ten stages, starting
            // after the tenth: stages 1 to 10 give 23, stage 11 gives 24. The boss round adds one
            // more.
            var low = (stage - 1) / 10 + PainLoadLowest + (ItemNeighbours.Hooks.Round() == 10 ? 1 : 0);
            if (DeveloperSwitches.IsDevMode && itemGrade <= Items.Grade.rare)
                return low;
            // The ceiling rises by 3 every ten stages and reaches 125 at stage 340, where the
            // fixed cap takes over without a jump. At stage 1 in the tenth round low is 24 and
            // high is 23, so top is lifted to low and the range keeps one level.
            var high = stage / 10 <= 34 ? 3 * (stage / 10) + PainLoadLowest : 125;
            var top = Math.Max(low, high);
            // The weight index counts down from the top: at stage 45, outside the tenth round, the
            // levels run from 35 to 27, with index 0 weighing level 35 and index 8 weighing level
            // 27. Reordering painLoadEnhanceLv would therefore turn the odds round.
            return Draw([
                .. Enumerable
                    .Range(0, top - low + 1)
                    .Select(i => (top - i, FormulaData.ByLevel(FormulaData.painLoadEnhanceLv, i))),
            ]);
        }

        public static int GetItemLvForGloryLoad()
        {
            // The difficulty being played decides here, not the one passed to getItemLv; on
            // another difficulty the level is 0.
            if (BasicData.currentDificulty != GloryDifficulty)
                return 0;
            // Stages 1 to 10 share index 0, 11 to 20 index 1, and so on. The upper bound of Range
            // is exclusive, so the + 1 lets the maximum itself be drawn.
            var i = (BasicData.currentStage - 1) / 10;
            return Rng.Rules.Range(
                FormulaData.ByLevel(FormulaData.gloryItemLvMin, i),
                FormulaData.ByLevel(FormulaData.gloryItemLvMax, i) + 1
            );
        }

        /// <summary>An option's value at a level: the base times 1 + level² / d, with d by the option and the kind.</summary>
        public static double EnhanceItemOptionVal(
            double originVal,
            int lv,
            Items.Option option,
            Items.Category category
        )
        {
            // A divisor of 0 marks an option that levels don't scale. For a sword's atp the
            // divisor is 29, so level 29 gives 1 + 841 / 29 = 30 times the base. The cast to
            // double keeps the division from dropping its fraction.
            var divisor = Divisor(option, category);
            return divisor == 0 ? originVal : originVal * (1 + (double)lv * lv / divisor);
        }

        /// <summary>The base value back from a value at a level, kept to seven decimals.</summary>
        public static double EnhanceBaseValue(int lv, double value, Items.Option option, Items.Category category)
        {
            var a = Divisor(option, category) is var d and not 0 ? d : 3;
            var square = (float)lv * lv;
            // Solves the scaling formula for the base: a sword's atp of 60 at level 29 gives 29 *
            // 60 / (29 + 841) = 2. The rounding goes up, so the result may sit slightly above the
            // exact base.
            return Math.Ceiling(a * value / (a + square) * 1e7) * 1e-7;
        }

        /// <summary>The infinity gems of an extracted pain-load item, rounded half to even.</summary>
        public static int InfinityGemDropCount(bool isPainLoad, Items.Grade grade, int lv)
        {
            if (!isPainLoad)
                return 0;
            var gems = grade switch
            {
                Items.Grade.set => lv * 0.04f,
                Items.Grade.legend => lv * 0.075f,
                Items.Grade.epic => lv * 0.25f,
                _ => 0f,
            };
            // An epic item at level 10 gives 2.5, which becomes 2, while level 14 gives 3.5, which
            // becomes 4. A set item at level 12 gives 0.48 and so no gem.
            return (int)Math.Round(gems, MidpointRounding.ToEven);
        }
    }

    /// <summary>
    /// A smaller divisor means faster growth, and 0 means none. Gems scale hp, stats and masteries
    /// by 2.5, but their atp and defence not at all, unlike equipment.
    /// </summary>
    private static double Divisor(Items.Option option, Items.Category category)
    {
        // Covers the five masteries and the four stats by their order in Option. allSkill stands
        // just before the range, so it needs an arm of its own.
        var stats = option is >= Items.Option.swordMastery and <= Items.Option.stamina;
        if (category == Items.Category.gem)
        {
            return option switch
            {
                Items.Option.hp => 2.5,
                _ when stats => 2.5,
                _ when Items.IsElementAttack(option) => 5,
                Items.Option.allSkill => 2,
                _ => 0,
            };
        }
        return option switch
        {
            Items.Option.atp or Items.Option.defence or Items.Option.hp => 29,
            _ when Items.IsElementAttack(option) => 29,
            Items.Option.allSkill => 3,
            _ when stats => 3,
            _ => 0,
        };
    }

    /// <summary>
    /// A single level is returned without a draw. Otherwise the levels travel through
    /// ChanceCalculate as text and are parsed back, with the invariant culture on both sides so
    /// that the two forms agree.
    /// </summary>
    private static int Draw((int Level, int Weight)[] levels) =>
        levels.Length == 1
            ? levels[0].Level
            : int.Parse(
                ChanceCalculate.Chance(
                    levels
                        .Select(entry => new ChanceItem(
                            entry.Weight,
                            entry.Level.ToString(System.Globalization.CultureInfo.InvariantCulture)
                        ))
                        .ToList()
                ),
                System.Globalization.CultureInfo.InvariantCulture
            );
}
