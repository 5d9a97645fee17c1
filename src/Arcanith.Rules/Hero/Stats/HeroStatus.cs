/*
 * Stores a hero's combat values together with the limits they must keep. Values with a ceiling sit
 * behind properties that cut each write, so the steps of the pass can add freely without checking;
 * the plain public fields have no such guard. A pass clears the values, sums bonuses into them and
 * then derives attack, defence and health, so a reader in the middle of a pass sees partial sums.
 * The equipment array and the isComparing flag steer the pass, and HeroStatusCompare reuses all of
 * it by overriding the companion steps.
 */
namespace Arcanith.Game;

/// <summary>
/// Every combat value of one hero, recomputed from scratch by <see cref="EquipmentSetting"/> whenever something that
/// feeds them changes. The hero's own instance is <see cref="hero"/> (the battle field's hero shows it); the comparison
/// copy and the heroes of the summon battle are further instances.
/// </summary>
public partial class HeroStatus : Component
{
    public string category = "heroStatus";
    public string currentHp_ = "currentHp";
    /// <summary>
    /// Keeps an instance from acting on the battle field: its pass leaves the attack type, the
    /// StatusChanged event, the enemy and the attack speed hook alone, and only marks its data as
    /// ready.
    /// </summary>
    public bool isSummonBattleHero;
    public int summonHeroNum;

    /// <summary>Set when the hero dies and cleared when it rises; the battle loop owns it.</summary>
    public bool die;

    private bool _nowDefender;

    public BigInteger atp;
    public BigInteger dps;
    public long weaponAtp;
    public BigInteger defence;
    public long armorDefence;
    /// <summary>
    /// During a pass this first holds the plain sum of bonuses, and becomes the maximum health only
    /// when calcHp has run.
    /// </summary>
    public BigInteger hp;
    private BigInteger _currentHp;

    public Items.Category weaponCategory;
    public Items.Category armorCategory;

    /// <summary>
    /// Write these through their properties, even inside the class, or the ceiling is bypassed.
    /// </summary>
    private long _strenth;
    private long _dex;
    private long _intelligent;
    private long _stamina;

    /// <summary>
    /// Has no guard of its own and may pass 100 while a pass is running; the pass cuts it at its
    /// end.
    /// </summary>
    public double criticalRate;
    public double criticalDam;
    /// <summary>
    /// Follows from the last write to avoid and should not be set by hand.
    /// </summary>
    public bool avoidMax;
    private double _avoid;
    public double increaseATP;
    public double increaseDEF;
    public double hpDrain;
    public double atpSpeed;

    public double blindAttack;
    public double paralysisAttack;
    public double frozenAttack;
    public double bleedAttack;
    public bool blindResistance;
    public bool paralysisResistance;
    public bool frozenResistance;
    public bool bleedResistance;

    /// <summary><see cref="criticalDam"/> and <see cref="increaseDEF"/> as the last pass left them.</summary>
    public double criticalDam_temp;
    public double increaseDEF_temp;

    /// <summary>
    /// The powers are inputs summed from bonuses; the Atp and Dps fields below are results that
    /// ApplyElementAttacks overwrites.
    /// </summary>
    public long fireElement;
    public long waterElement;
    public long earthElement;
    public long windElement;
    public BigInteger fireElementAtp;
    public BigInteger waterElementAtp;
    public BigInteger earthElementAtp;
    public BigInteger windElementAtp;
    public BigInteger fireElementDps;
    public BigInteger waterElementDps;
    public BigInteger earthElementDps;
    public BigInteger windElementDps;

    /// <summary>
    /// Added to each of the four reductions near the end of the pass, and kept unchanged itself;
    /// allResistance works the same way for the resistances.
    /// </summary>
    public double enemyReduceAllRegi;
    private double _reduceEnemyFire;
    private double _reduceEnemyWater;
    private double _reduceEnemyEarth;
    private double _reduceEnemyWind;

    public double allResistance;
    private double _fireResistance;
    private double _waterResistance;
    private double _earthResistance;
    private double _windResistance;

    private double _enemyReduceDef;
    private double _enemyReduceAtp;
    public double increaseEssence;
    public double increaseHP;
    public double avoidHeal;

    private long _swordMastery;
    private long _hammerMastery;
    private long _daggerMastery;
    private long _lightArmorMastery;
    private long _heavyArmorMastery;
    /// <summary>
    /// Levels for all five masteries at once, added to them right after the item options.
    /// </summary>
    public int allSkill;

    private CharacterStateData.state _state;
    public int DOTTime;
    public BigInteger dot;

    /// <summary>A fraction, not percent, by which element power is raised.</summary>
    public double elementIncrease;
    private BigInteger _normalDam;
    /// <summary>
    /// In a comparison this joins elementIncrease before the scaling: 12 and 8 together become the
    /// fraction 0.2.
    /// </summary>
    public long allElementDam;
    public BigInteger fireElementDam;
    public BigInteger waterElementDam;
    public BigInteger earthElementDam;
    public BigInteger windElementDam;

    public double swordWithElement;
    public double daggerWithATP;
    public double hammerWithCriDam;
    public double lightArmorWithAvoidHeal;
    public double heavyArmorWithHP;

    private BigInteger _totalDam;
    private BigInteger _totalCriticalDam;
    public double hpDrainResistance;

    /// <summary>The worn items by <see cref="Items.Equip"/> slot, then the four bonus entries.</summary>
    public SavedItemObject[] equipment = [];
    /// <summary>
    /// Both the number of worn slots and the index of the first bonus entry. The slot values serve
    /// as array indexes, so the enum must run from zero without gaps.
    /// </summary>
    public int equipCount = Enum.GetValues<Items.Equip>().Length;
    public List<EquipedSetItem> equipedSetItem = [];
    /// <summary>
    /// The pass only ever turns this on, and not in comparison mode.
    /// </summary>
    public bool dataReady;
    public bool preparedData;
    /// <summary>
    /// Must be set before the pass starts, since the pass tests it at several points, the first
    /// being whether to load the worn items over the array.
    /// </summary>
    public bool isComparing;
    /// <summary>
    /// Taken from the weapon slot during the pass, so that the skin step of a comparison can test
    /// its set skill against the compared weapon.
    /// </summary>
    public string currentWeaponKey = "";
    /// <summary>
    /// Recounted in each pass from the worn slots alone, and compared with the thresholds of the
    /// myth set bonuses.
    /// </summary>
    public int mythCnt;

    /// <summary>The status of the hero on the battle field.</summary>
    public static HeroStatus hero =>
        BattleNeighbours.Hooks.Hero() ?? throw new InvalidOperationException("The battle field has no hero yet.");

    /// <summary>The enemy this hero fights.</summary>
    public EnemyStatus enemyStatus => EnemyStatus.current;

    /// <summary>
    /// The excess over the ceiling is lost, not remembered: were the ceiling 1000, adding 30 to 990
    /// would store 1000, and taking 10 off again would leave 990. There is no lower limit. The
    /// other abilities and the masteries behave alike.
    /// </summary>
    public long strength
    {
        get => _strenth;
        set => _strenth = Math.Min(value, FormulaData.maxAvility);
    }

    public long dex
    {
        get => _dex;
        set => _dex = Math.Min(value, FormulaData.maxAvility);
    }

    public long intelligent
    {
        get => _intelligent;
        set => _intelligent = Math.Min(value, FormulaData.maxAvility);
    }

    public long stamina
    {
        get => _stamina;
        set => _stamina = Math.Min(value, FormulaData.maxAvility);
    }

    /// <summary>
    /// The masteries share the ceiling of the abilities, so the levels from allSkill can be added
    /// without a check.
    /// </summary>
    public long swordMastery
    {
        get => _swordMastery;
        set => _swordMastery = Math.Min(value, FormulaData.maxAvility);
    }

    public long hammerMastery
    {
        get => _hammerMastery;
        set => _hammerMastery = Math.Min(value, FormulaData.maxAvility);
    }

    public long daggerMastery
    {
        get => _daggerMastery;
        set => _daggerMastery = Math.Min(value, FormulaData.maxAvility);
    }

    public long lightArmorMastery
    {
        get => _lightArmorMastery;
        set => _lightArmorMastery = Math.Min(value, FormulaData.maxAvility);
    }

    public long heavyArmorMastery
    {
        get => _heavyArmorMastery;
        set => _heavyArmorMastery = Math.Min(value, FormulaData.maxAvility);
    }

    public double avoid
    {
        get => _avoid;
        set
        {
            _avoid = Math.Min(value, FormulaData.HeroAvoidMax);
            // Tests the value as it came in; reaching the ceiling exactly already counts. Each
            // write decides the flag anew, so a lower value clears it.
            avoidMax = value >= FormulaData.HeroAvoidMax;
        }
    }

    /// <summary>
    /// Filled in two steps, first by bonuses for this element and then by enemyReduceAllRegi; the
    /// cut applies at each write, so the total stays within the ceiling too.
    /// </summary>
    public double reduceEnemyFire
    {
        get => _reduceEnemyFire;
        set => _reduceEnemyFire = CapReduceRegi(value);
    }

    public double reduceEnemyWater
    {
        get => _reduceEnemyWater;
        set => _reduceEnemyWater = CapReduceRegi(value);
    }

    public double reduceEnemyEarth
    {
        get => _reduceEnemyEarth;
        set => _reduceEnemyEarth = CapReduceRegi(value);
    }

    public double reduceEnemyWind
    {
        get => _reduceEnemyWind;
        set => _reduceEnemyWind = CapReduceRegi(value);
    }

    public double enemyReduceDef
    {
        get => _enemyReduceDef;
        set => _enemyReduceDef = value > FormulaData.HeroReduceDefMax ? FormulaData.HeroReduceDefMax : value;
    }

    public double enemyReduceAtp
    {
        get => _enemyReduceAtp;
        set => _enemyReduceAtp = value > FormulaData.HeroReduceAtpMax ? FormulaData.HeroReduceAtpMax : value;
    }

    /// <summary>
    /// Limited to 100 at the top only, so a negative resistance is kept as it is.
    /// </summary>
    public double fireResistance
    {
        get => _fireResistance;
        set => _fireResistance = CapResistance(value);
    }

    public double waterResistance
    {
        get => _waterResistance;
        set => _waterResistance = CapResistance(value);
    }

    public double earthResistance
    {
        get => _earthResistance;
        set => _earthResistance = CapResistance(value);
    }

    public double windResistance
    {
        get => _windResistance;
        set => _windResistance = CapResistance(value);
    }

    /// <summary>True when some worn item (bonus entries never match) is of this category.</summary>
    public bool checkEquipment(Items.Category category) =>
        Array.Exists(equipment, item => !string.IsNullOrEmpty(item.itemKey) && item.category == category);

    /// <summary>True when the two gems are the two halves of one set gem pair, in either order.</summary>
    public static bool CheckSetGem(Items.Gem a, Items.Gem b)
    {
        // Relies on the enum listing ten set gems in a row from this one, with the two halves of a
        // pair side by side.
        var first = Items.Gem.gem_set_1_a;
        int ia = a - first,
            ib = b - first;
        // The range test must come before the division: integer division rounds toward zero, so an
        // offset of -1 would land in pair 0 and match a real set gem.
        if (ia < 0 || ib < 0 || ia >= 10 || ib >= 10)
            return false;
        // Offsets 2 and 3 both halve to 1 and match; 3 and 4 give 1 and 2 and do not. The last
        // test rejects the same gem used twice.
        return ia / 2 == ib / 2 && ia != ib;
    }

    public void InspectorVisualization() { }

    private static double CapReduceRegi(double value) =>
        value > FormulaData.reduceRegiMax ? FormulaData.reduceRegiMax : value;

    private static double CapResistance(double value) => value > 100 ? 100 : value;
}
