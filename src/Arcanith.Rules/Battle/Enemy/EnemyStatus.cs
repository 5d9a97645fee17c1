/*
 * Holds the fought enemy's numbers and works out what its blows deal to the hero. AtpDefenceModify
 * derives the working atp and defence from originAtp and originDefence, and the damage methods
 * then read atp, the element values and the hero's defences. Damage is only returned by these
 * methods, not applied to the hero. Hit points change through currentHp, whose setter keeps them
 * within 0 and hp and ends status effects at zero.
 */
namespace Arcanith.Game;

/// <summary>
/// The numbers of the enemy being fought: strength by difficulty and stage, the damage it deals the hero, the hero's
/// blows with their status-effect rolls, and the set-ups of the game modes' special enemies.
/// </summary>
public sealed partial class EnemyStatus : Component
{
    public EnemyType enemyType;
    public int RankingBossAttackCount;
    public int lv;
    public const int baseAtp = 3,
        baseDefence = 3,
        baseHp = 3,
        baseElement = 3;

    /// <summary>
    /// The ceiling for currentHp, so it has to be set first: a value assigned while hp is still
    /// lower is cut down to it. Changing hp later does not adjust currentHp.
    /// </summary>
    public BigInteger hp;
    private BigInteger _currentHp;
    public bool die;
    public BigInteger atp;
    public BigInteger defence;
    public BigInteger originAtp;
    public BigInteger originDefence;
    private double _criticalRate;
    public double criticalDam;
    private double _hitRate;
    public double avoid;
    public double blindAttack,
        paralysisAttack,
        frozenAttack,
        bleedAttack;
    public bool blindResistance,
        paralysisResistance,
        frozenResistance,
        bleedResistance;
    public bool hpDrainResistance;
    public EnemyElement element;
    public BigInteger fireElement,
        waterElement,
        earthElement,
        windElement;
    public double fireResistance,
        waterResistance,
        earthResistance,
        windResistance;
    public double reduceEnemyFire,
        reduceEnemyWater,
        reduceEnemyEarth,
        reduceEnemyWind;
    private CharacterStateData.state _state;
    public int DOTTime;
    public double dot;
    private BigInteger _normalDamage;
    public List<ItemContainer> itemContainerList = [];
    public double rankingCalVal;
    public EnemyElement mageElement;
    public int summonAttackCount;

    public static EnemyStatus current => Scene.Active.Get<EnemyStatus>();

    public BigInteger currentHp
    {
        get => _currentHp;
        set
        {
            if (value > hp)
            {
                _currentHp = hp;
                return;
            }
            if (value > 0)
            {
                _currentHp = value;
                return;
            }
            // Zero or less, overkill included, is stored as 0. Both fighters then lose their
            // status effects, but die is not set here.
            _currentHp = 0;
            var hero = HeroStatus.hero;
            if (hero.state != CharacterStateData.state.normal)
                hero.HeroStateClear();
            if (state != CharacterStateData.state.normal)
            {
                // Cancels the scheduled clear before resetting the state, so it cannot fire later
                // and cut short a newer state.
                CancelInvoke(EnemyStateClear);
                state = CharacterStateData.state.normal;
            }
        }
    }

    public CharacterStateData.state state
    {
        get => _state;
        set
        {
            _state = value;
            // Runs on every assignment, even of an unchanged state, and after the field is stored,
            // so a reader sees the new value.
            BattleNeighbours.Hooks.EnemyStateShown(value);
        }
    }

    public double criticalRate
    {
        get => _criticalRate;
        // Caps only the top: 65 becomes 50, while a negative value is kept.
        set => _criticalRate = Math.Min(value, 50);
    }

    public double hitRate
    {
        get => _hitRate;
        set => _hitRate = Math.Min(value, 100);
    }

    public BigInteger normalDamage(HeroStatus heroStatus)
    {
        var r = Rng.Rules.Range(0.95f, 1.05f);
        // The roll varies how much defence counts, between 28.5% and 31.5% of it, not the final
        // damage.
        var a = atp - FormulaData.BigMultyplyDoublePoint(heroStatus.defence, r * 0.3);
        if (a < 0)
            a = 0;
        // Works out as 2a²/atp: with atp 100, defence 100 and r 1, a is 70 and the damage about
        // 98.
        var damage = FormulaData.BigMultyplyDoublePoint(a * a, FormulaData.BigIntDivide(100, atp) * 0.02);
        // Even a fully absorbed blow deals 1.
        _normalDamage = BigInteger.Max(damage, 1);
        return _normalDamage;
    }

    public BigInteger criticalDamage(HeroStatus heroStatus)
    {
        // Makes a fresh roll and overwrites _normalDamage, so the result does not build on an
        // earlier normalDamage call. A criticalDam of 50 turns 98 into 147.
        var n = normalDamage(heroStatus);
        return n + FormulaData.BigMultyplyDoublePoint(n, criticalDam * 0.01);
    }

    public BigInteger elementDamage(HeroStatus heroStatus)
    {
        BigInteger sum = 0;
        foreach (var (value, resistance) in ElementsAgainst(heroStatus))
        {
            // An absent element adds nothing, and its value would be the divisor below.
            if (value.IsZero)
                continue;
            // Each resistance point removes 0.7%: value 100 against resistance 100 leaves 30,
            // which adds about 18. There is no roll and no minimum.
            var difference = value - FormulaData.BigMultyplyDoublePoint(value, resistance * 0.007);
            sum += FormulaData.BigMultyplyDoublePoint(
                difference * difference,
                FormulaData.BigIntDivide(100, value) * 0.02
            );
        }
        return sum;
    }

    public BigInteger totalDamage(HeroStatus heroStatus) => normalDamage(heroStatus) + elementDamage(heroStatus);

    private (BigInteger Value, double Resistance)[] ElementsAgainst(HeroStatus hero) =>
        [
            (fireElement, hero.fireResistance),
            (waterElement, hero.waterResistance),
            (earthElement, hero.earthResistance),
            (windElement, hero.windResistance),
        ];

    public void AtpDefenceModify(HeroStatus heroStatus)
    {
        // Starts from the origin values, so repeated calls do not stack: originAtp 500 with a
        // reduction of 20 gives 400 each time. Call it again after the origin values or the hero's
        // reductions change.
        atp = originAtp - FormulaData.BigMultyplyDoublePoint(originAtp, heroStatus.enemyReduceAtp * 0.01);
        defence = originDefence - FormulaData.BigMultyplyDoublePoint(originDefence, heroStatus.enemyReduceDef * 0.01);
    }

    /// <summary>Takes the bleed damage of a hero blow.</summary>
    public void additionalAttack(BigInteger dam) => currentHp -= dam;

    public void InspectorVisualization() { }
}
