namespace Arcanith.Game;

// The values of a new enemy, by difficulty and stage.
public sealed partial class EnemyStatus
{
    private const double EliteFactor = 1.77;
    private const double BossFactor = 1.9;
    private const double BigHpFactor = 3.07;

    private static readonly (double Base, double Atp, double Element, double Defence, double Hp)[] Curves =
    [
        (1.025, 6390, 5158, 7222, 180555),
        (1.0265, 1299613539, 1049046421, 1468827696, 36721709319),
        (1.028, 621285303293259, 501500718699186, 1404357577402710, 8250829254018600),
    ];

    /// <summary>The critical hits and status attacks of enemies, by difficulty.</summary>
    private static IReadOnlyList<EnemyDifficultyRow> Difficulties =>
        StaticData.Typed(FileName.enemyDifficulty, EnemyDifficultyRow.Read);

    /// <summary>The values of a new normal monster, elite or boss.</summary>
    public void StatusSetting()
    {
        if (enemyType is EnemyType.rankingBoss or EnemyType.summoner or EnemyType.summonBoss_nouse)
            return;
        die = false;
        statPerLv();
        var dev = GameControl.current;
        if (dev.isDevMode && dev.setEnemyHP)
            hp = dev.enemyHP;
        currentHp = hp;
    }

    /// <summary>
    /// Ends the status effect of the enemy that is about to be replaced, on its own object, so that the next enemy
    /// does not inherit it and the old object keeps no tint or stopped animation.
    /// </summary>
    public void ClearStateOfLeavingEnemy()
    {
        CancelInvoke(EnemyStateClear);
        if (state != CharacterStateData.state.normal)
            state = CharacterStateData.state.normal;
    }

    public void statPerLv()
    {
        var s = BasicData.currentStage;
        var d = BasicData.currentDificulty;
        var round = ItemNeighbours.Hooks.Round();
        var roundElement = BattleNeighbours.Hooks.RoundElement();
        fireElement = waterElement = earthElement = windElement = 0;
        var values = ValuesAt(d, s, round, enemyType == EnemyType.boss);
        atp = values.Atp;
        defence = values.Defence;
        hp = values.Hp;
        var elementValue = values.Element;
        SetElementValue(roundElement, elementValue);

        var row = DifficultyRow(d);
        _criticalRate = row.criticalRate;
        criticalDam = row.criticalDam;
        blindAttack = paralysisAttack = frozenAttack = bleedAttack = row.stateChance;

        originAtp = atp;
        originDefence = defence;
        AtpDefenceModify(HeroStatus.hero);

        SetResistances(55, 90, 30, roundElement);
        element = roundElement;

        hpDrainResistance = enemyType is EnemyType.elite or EnemyType.boss;
        BattleNeighbours.Hooks.EnemyDrainResistance(hpDrainResistance);
    }

    /// <summary>
    /// The attack, element value, defence and hit points of an enemy of a difficulty's stage and round: from the
    /// balance table in difficulty 0, from the difficulty's curve after it (a boss by the stage rounded down to its
    /// tens), round 10 with the elite's or the boss's factors.
    /// </summary>
    public static (BigInteger Atp, BigInteger Element, BigInteger Defence, BigInteger Hp) ValuesAt(
        int difficulty,
        int stage,
        int round,
        bool isBoss
    )
    {
        if (difficulty == 0)
        {
            var line = EnemyStatusData.current.getEnemyStatusObject(difficulty, stage, round);
            return (line.atp, line.element, line.defence, line.hp);
        }
        var l = isBoss ? (int)(stage * 0.1f) * 10 : stage;
        var x = difficulty <= 5 ? l + 100 * difficulty - 100 : l;
        var curve = Curves[difficulty <= 5 ? 0 : difficulty - 5];
        var growth = Math.Pow(curve.Base, x);
        var atp = new BigInteger(growth * curve.Atp);
        var element = new BigInteger(growth * curve.Element);
        var defence = new BigInteger(growth * curve.Defence);
        var hp = new BigInteger(growth * curve.Hp);
        if (round % 10 == 0)
        {
            var factor = l % 10 != 0 ? EliteFactor : BossFactor;
            atp = FormulaData.BigMultyplyDoublePoint(atp, factor);
            element = FormulaData.BigMultyplyDoublePoint(element, factor);
            hp = FormulaData.BigMultyplyDoublePoint(hp, BigHpFactor);
        }
        return (atp, element, defence, hp);
    }

    /// <summary>The critical hits and status attacks of a difficulty's enemies.</summary>
    public static EnemyDifficultyRow DifficultyRow(int difficulty) =>
        Difficulties[Math.Clamp(difficulty, 0, Difficulties.Count - 1)];

    /// <summary>The element value goes into the field of its element; the others stay as they are.</summary>
    private void SetElementValue(EnemyElement of, BigInteger value)
    {
        switch (of)
        {
            case EnemyElement.fire:
                fireElement = value;
                break;
            case EnemyElement.water:
                waterElement = value;
                break;
            case EnemyElement.earth:
                earthElement = value;
                break;
            default:
                windElement = value;
                break;
        }
    }

    /// <summary>All four at <paramref name="all"/>, then the own element and the one it is weak to.</summary>
    private void SetResistances(double all, double own, double weak, EnemyElement of)
    {
        fireResistance = waterResistance = earthResistance = windResistance = all;
        SetResistance(of, own);
        SetResistance(WeakTo(of), weak);
    }

    private void SetResistance(EnemyElement of, double value)
    {
        switch (of)
        {
            case EnemyElement.fire:
                fireResistance = value;
                break;
            case EnemyElement.water:
                waterResistance = value;
                break;
            case EnemyElement.earth:
                earthResistance = value;
                break;
            default:
                windResistance = value;
                break;
        }
    }

    /// <summary>The element whose attacks this one resists least.</summary>
    public static EnemyElement WeakTo(EnemyElement of) =>
        of switch
        {
            EnemyElement.wind => EnemyElement.fire,
            EnemyElement.fire => EnemyElement.water,
            EnemyElement.earth => EnemyElement.wind,
            _ => EnemyElement.earth,
        };
}

/// <summary>A row of the enemies' difficulty table: their critical rate and damage and their status attacks' chance.</summary>
public readonly record struct EnemyDifficultyRow(
    int difficulty,
    double criticalRate,
    double criticalDam,
    double stateChance
)
{
    public static EnemyDifficultyRow Read(TableRow row) =>
        new(
            row.Whole("difficulty", 0),
            row.Number("criticalRate", 0, 100),
            row.Number("criticalDam", 0),
            row.Number("stateChance", 0, 100)
        );
}
