namespace Arcanith.Game;

/// <summary>The epic items: how often they drop, and the three weapon epics whose values the game itself holds.</summary>
public sealed class EpicItemData : Component
{
    /// <summary>The options a weapon epic can carry, indexing the value arrays below.</summary>
    public enum epicOption
    {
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

    private const int OptionColumns = 8;
    private const int WeaponEpics = 3;

    public static readonly IReadOnlyList<int> optionValue = [0, 27, 27, 17, 3, 8, 9, 30, 230, 7, 15, 15, 11, 51];
    public static readonly IReadOnlyList<int> optionValueMin = [0, 24, 24, 14, 1, 6, 7, 25, 200, 4, 12, 12, 8, 45];
    public static readonly IReadOnlyList<int> optionValueMax = [0, 30, 30, 20, 5, 10, 10, 35, 250, 8, 17, 17, 13, 57];

    public const float honorMin = 140,
        honorMax = 148;
    public const float silenceMin = 82,
        silenceMax = 87;
    public const float resentmentMin = 192,
        resentmentMax = 203;

    public static EpicItemData current => Scene.Active.Get<EpicItemData>();

    public List<ItemOptionContainer> honorOptions { get; } = [];
    public List<ItemOptionContainer> silenceOptions { get; } = [];
    public List<ItemOptionContainer> resentmentOptions { get; } = [];

    public EpicItemExtraData extraData => EpicItemExtraData.current;

    public void MakeData()
    {
        honorOptions.Clear();
        silenceOptions.Clear();
        resentmentOptions.Clear();
        foreach (var row in TableRows.Rows(FileName.epicItem))
        {
            if (!Items.TryParse<Items.Epic>(row.Text("key"), out var epic) || epic > Items.Epic.resentment)
                continue;
            foreach (var name in row.Numbered("op", OptionColumns).Where(name => name != ""))
            {
                OptionsOf(epic)
                    .Add(new(Items.Parse<Items.Option>(name), Items.OptionGrade.high, true, optionValue[Index(name)]));
            }
        }
    }

    public static int GetMinOption(Items.Option op) => optionValueMin[Index(op.ToString())];

    public static int GetMaxOption(Items.Option op) => optionValueMax[Index(op.ToString())];

    /// <summary>Whether an enemy of this type carries an epic item.</summary>
    public static bool isEpic(EnemyType type)
    {
        if (type is EnemyType.rankingBoss or EnemyType.summoner or EnemyType.summonBoss_nouse)
            return false;
        var switchboard = GameControl.current;
        if (switchboard.isDevMode && switchboard.getEpicChance)
            return ChanceCalculate.Chance(switchboard.epicChance);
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
        var odds = DungeonControl.current.BossDungeonBattleStart
            ? DoubleEssenceControl.current.NowDouble
                ? 76
                : 151
            : type switch
            {
                EnemyType.elite => 2001,
                EnemyType.boss => 401,
                _ => 100001,
            };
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
        var weapon = (Items.Epic)Rng.Rules.Range(0, WeaponEpics);
        var (category, min, max) = weapon switch
        {
            Items.Epic.honor => (Items.Category.sword, honorMin, honorMax),
            Items.Epic.silence => (Items.Category.dagger, silenceMin, silenceMax),
            _ => (Items.Category.hammer, resentmentMin, resentmentMax),
        };
        var baseAttack = Rng.Rules.Range(min, max);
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

    private List<ItemOptionContainer> OptionsOf(Items.Epic epic) =>
        epic switch
        {
            Items.Epic.honor => honorOptions,
            Items.Epic.silence => silenceOptions,
            _ => resentmentOptions,
        };

    private static int Index(string optionName) => (int)Items.Parse<epicOption>(optionName);
}
