/*
 * Decides whether an enemy carries an epic item and builds the item. MakeData must run first,
 * because it fills the option templates of the three weapon epics from the table. GetEpicItem then
 * draws one of eleven epics: a weapon is rolled here from its template, and the others are passed
 * to EpicItemExtraData. Both the draw and the table filter depend on the weapons being the first
 * three values of Items.Epic.
 */
namespace Arcanith.Game;

/// <summary>The epic items: how often they drop, and the three weapon epics whose values the game itself holds.</summary>
public sealed class EpicItemData : Component
{
    /// <summary>The options a weapon epic can carry, indexing the value arrays below.</summary>
    public enum epicOption
    {
        /// <summary>
        /// The order must match the rows of the option value table, because a value's number is
        /// used as the row index.
        /// </summary>
        atp,
        increaseATP,
        increaseDEF,
        atpSpeed,
        blindAttack,
        frozenAttack,
        hpDrain,
        criticalRate,
        criticalDam,
        avoid,
        enemyReduceDef,
        enemyReduceAtp,
        enemyReduceAllRegi,
        allElement,
    }

    /// <summary>The epic draw: one value for each <see cref="Items.Epic"/>, in the same order.</summary>
    public enum RandEpic
    {
        /// <summary>
        /// The drawn number is cast straight to Items.Epic, and the first three must stay the
        /// weapons. Adding a value changes the odds of all the others, now 1 in 11 each.
        /// </summary>
        honor,
        silence,
        resentment,
        abyss,
        anguish,
        confide,
        destruction,
        immortalize,
        judgment,
        myth,
        patience,
    }

    /// <summary>
    /// The number of leading epics handled in this class; drawn numbers 0, 1 and 2 fall below it.
    /// </summary>
    private const int WeaponEpics = 3;

    /// <summary>The value of each option of a weapon epic, and the range a random one is rolled in.</summary>
    private static IReadOnlyList<EpicWeaponOption> Values =>
        StaticData.Typed(FileName.epicWeaponOption, EpicWeaponOption.Read);

    /// <summary>
    /// Builds a new list on each read, so keep the result in a local when looping.
    /// </summary>
    public static IReadOnlyList<int> optionValue => [.. Values.Select(row => row.value)];
    public static IReadOnlyList<int> optionValueMin => [.. Values.Select(row => row.min)];
    public static IReadOnlyList<int> optionValueMax => [.. Values.Select(row => row.max)];

    /// <summary>The range of the weapon epics' base attack.</summary>
    public static float honorMin => Weapon(Items.Epic.honor).atpMin;
    public static float honorMax => Weapon(Items.Epic.honor).atpMax;
    public static float silenceMin => Weapon(Items.Epic.silence).atpMin;
    public static float silenceMax => Weapon(Items.Epic.silence).atpMax;
    public static float resentmentMin => Weapon(Items.Epic.resentment).atpMin;
    public static float resentmentMax => Weapon(Items.Epic.resentment).atpMax;

    public static EpicItemData current => Scene.Active.Get<EpicItemData>();

    public List<ItemOptionContainer> honorOptions { get; } = [];
    public List<ItemOptionContainer> silenceOptions { get; } = [];
    public List<ItemOptionContainer> resentmentOptions { get; } = [];

    public EpicItemExtraData extraData => EpicItemExtraData.current;

    public void MakeData()
    {
        // Emptied first, so a second run does not add the templates twice.
        honorOptions.Clear();
        silenceOptions.Clear();
        resentmentOptions.Clear();
        foreach (var row in StaticData.Typed(FileName.epicItem, EpicItemRow.Read))
        {
            // Epics after resentment have tables of their own, and OptionsOf would file them under
            // resentment.
            if (row.key > Items.Epic.resentment)
                continue;
            // Keeps the row's order, which matters because GetEpicItem treats the first option as
            // the attack. The value set here belongs to the template; GetEpicItem puts a rolled
            // one in its place.
            foreach (var option in row.options)
                OptionsOf(row.key)
                    .Add(new(option, Items.OptionGrade.high, true, optionValue[Index(option.ToString())]));
        }
    }

    /// <summary>
    /// The lookup goes by name, so the option must exist under the same name in epicOption.
    /// </summary>
    public static int GetMinOption(Items.Option op) => Values[Index(op.ToString())].min;

    public static int GetMaxOption(Items.Option op) => Values[Index(op.ToString())].max;

    /// <summary>
    /// Throws if the table has no row for the epic.
    /// </summary>
    private static EpicItemRow Weapon(Items.Epic epic) =>
        StaticData.Typed(FileName.epicItem, EpicItemRow.Read).First(row => row.key == epic);

    /// <summary>Whether an enemy of this type carries an epic item.</summary>
    public static bool isEpic(EnemyType type)
    {
        // Tested before the developer switch, so these types carry no epic even with it on.
        if (type is EnemyType.rankingBoss or EnemyType.summoner or EnemyType.summonBoss_nouse)
            return false;
        var switchboard = GameControl.current;
        // The developer chance replaces the normal odds completely, including the guaranteed first
        // boss epic below.
        if (switchboard.isDevMode && switchboard.getEpicChance)
            return ChanceCalculate.Chance(switchboard.epicChance);
        // The flag set inside lets this succeed once; after that, bosses on difficulty 0 fall
        // through to the normal odds.
        if (
            type == EnemyType.boss
            && !TutorialData.ReviewRequest
            && BasicData.currentDificulty == 0
            && BasicData.currentStage >= TutorialData.ReviewStage
            && !TutorialData.ReviewEpicChk
        )
        {
            // The one boss epic that the first difficulty gives every player.
            TutorialData.ReviewEpicChk = true;
            return true;
        }
        // The size of the draw, of which one number wins: a boss battle gives 1 in 151, or 1 in 76
        // while doubled, whatever the enemy's type. Outside one, a boss has 1 in 401, an elite 1
        // in 2001 and the rest 1 in 100001.
        var odds = DungeonNeighbours.Hooks.BossBattleOn()
            ? DoubleEssenceControl.current.NowDouble
                ? 76
                : 151
            : type switch
            {
                EnemyType.elite => 2001,
                EnemyType.boss => 401,
                _ => 100001,
            };
        // The upper bound is exclusive, so exactly one of the odds values hits.
        return Rng.Rules.Range(0, odds) == 1;
    }

    public ItemContainer GetEpicItem(int lv)
    {
        var drawn = (RandEpic)Rng.Rules.Range(0, Enum.GetValues<RandEpic>().Length);
        if ((int)drawn >= WeaponEpics)
        {
            var epic = (Items.Epic)drawn;
            Log.Info($"에픽 {epic}");
            return extraData.GetEpicItem(epic, lv);
        }
        // The first draw settles only that it is a weapon; this one picks which. The chance stays
        // even: 3/11 x 1/3 = 1/11 for each.
        var weapon = (Items.Epic)Rng.Rules.Range(0, WeaponEpics);
        var (category, min, max) = weapon switch
        {
            Items.Epic.honor => (Items.Category.sword, honorMin, honorMax),
            Items.Epic.silence => (Items.Category.dagger, silenceMin, silenceMax),
            _ => (Items.Category.hammer, resentmentMin, resentmentMax),
        };
        var baseAttack = Rng.Rules.Range(min, max);
        // The first option takes the base attack scaled to the level and keeps the unscaled roll
        // as its base value. The others get a whole number from min to max inclusive; the + 1 is
        // needed because the upper bound is exclusive, so 3 to 5 is drawn as Range(3, 6). Using
        // with makes copies and leaves the templates unchanged, and ToList fixes the rolls, which
        // would otherwise be drawn again on each pass.
        var options = OptionsOf(weapon)
            .Select(
                (option, i) =>
                    i == 0
                        ? option with
                        {
                            optionVal = FormulaData.EnhanceItemOptionVal(baseAttack, lv, Items.Option.atp, category),
                            baseVal = baseAttack,
                        }
                        : option with
                        {
                            optionVal = Rng.Rules.Range(GetMinOption(option._option), GetMaxOption(option._option) + 1),
                        }
            )
            .ToList();
        // The cast to UICategory relies on both enums giving these categories the same number. The
        // socket count is 0 or 1.
        return new ItemContainer
        {
            grade = Items.Grade.epic,
            category = category,
            uiCategory = (Items.UICategory)category,
            itemKey = weapon.ToString(),
            itemOptions = options,
            socketCount = Rng.Rules.Range(0, 2),
            enhacedLv = lv,
        };
    }

    /// <summary>
    /// Any epic other than honor and silence ends up with the resentment list, so pass weapon epics
    /// only.
    /// </summary>
    private List<ItemOptionContainer> OptionsOf(Items.Epic epic) =>
        epic switch
        {
            Items.Epic.honor => honorOptions,
            Items.Epic.silence => silenceOptions,
            _ => resentmentOptions,
        };

    /// <summary>
    /// Converts by name, not by number, since Items.Option and epicOption are separate enums.
    /// </summary>
    private static int Index(string optionName) => (int)Items.Parse<epicOption>(optionName);
}

/// <summary>A row of the weapon epics' table: an epic and the options it carries, its attack first.</summary>
public sealed record EpicItemRow(Items.Epic key, float atpMin, float atpMax, IReadOnlyList<Items.Option> options)
{
    private const int OptionColumns = 8;

    public static EpicItemRow Read(TableRow row)
    {
        // Read first because the reading of atpMax takes it as an argument.
        var atpMin = row.Number("atpMin", 0);
        return new(
            row.Name<Items.Epic>("key"),
            (float)atpMin,
            (float)row.Number("atpMax", atpMin),
            row.Names<Items.Option>("op", OptionColumns)
        );
    }
}

/// <summary>A row of the weapon epics' option values: one a <see cref="EpicItemData.epicOption"/>, in its order.</summary>
public readonly record struct EpicWeaponOption(EpicItemData.epicOption option, int value, int min, int max)
{
    public static EpicWeaponOption Read(TableRow row)
    {
        // The order matters: min goes into the reading of max, and both go into the reading of
        // value.
        var min = row.Whole("min", 0);
        var max = row.Whole("max", min);
        return new(row.Name<EpicItemData.epicOption>("option"), row.Whole("value", min, max), min, max);
    }
}
