/*
 * Fills the enemy's fields for the fights that StatusSetting skips by enemy type. Each setting
 * method marks the type, refills the hit points, sets attack, defence, elements and resistances,
 * and then has the hero's side recalculate its element damage. The ranking boss also changes
 * during the fight: SetRankingAttackData works out its next blow from RankingBossAttackCount,
 * which must be up to date before the call.
 */
namespace Arcanith.Game;

// The special enemies of the game modes: the ranking boss, the summoner and the summon boss.
public sealed partial class EnemyStatus
{
    /// <summary>
    /// Parsed from text because the number is too large for a 64-bit literal.
    /// </summary>
    private static readonly BigInteger RankingBossHp = BigInteger.Parse(
        "90000000000000000000000000000",
        System.Globalization.CultureInfo.InvariantCulture
    );
    private static readonly BigInteger WeakPointDefence = 2000000000000000;
    private const double RankingStateChance = 12;

    /// <summary>Today's ranking boss, as the one fought.</summary>
    public static RankingBoss RankingBossKind => RankingData.current.BossKey;

    /// <summary>
    /// The count and the four status chances are zeroed first, since the later steps build on them:
    /// the growth starts from count 0, and only the day's states get a chance back.
    /// </summary>
    public void RankingBossSetting()
    {
        ClearStateOfLeavingEnemy();
        enemyType = EnemyType.rankingBoss;
        RankingBossAttackCount = 0;
        die = false;
        hp = RankingBossHp;
        currentHp = hp;
        blindAttack = paralysisAttack = frozenAttack = bleedAttack = 0;
        _criticalRate = 0;
        criticalDam = 0;
        var ranking = RankingData.current;
        SetStateChance(ranking.BossState1);
        SetStateChance(ranking.BossState2);
        var bossElement = ranking.BossElement;
        // The arguments are all, own, weak. A fire boss of the default case gets wind and earth
        // 60, fire 95 and water 35. The mage has 143 throughout, so its resistances stay right
        // when its element changes between blows.
        switch (ranking.BossKey)
        {
            case RankingBoss.mage:
                SetResistances(143, 143, 143, bossElement);
                break;
            case RankingBoss.weakPoint:
                SetResistances(143, 143, 10, bossElement);
                break;
            default:
                SetResistances(60, 95, 35, bossElement);
                break;
        }
        hpDrainResistance = false;
        SetRankingAttackData();
        HeroStatus.hero.CalcElementDam();
    }

    /// <summary>
    /// Assigns and does not add, so the same state given twice still has a chance of 12; a state
    /// not listed changes nothing.
    /// </summary>
    private void SetStateChance(CharacterStateData.state of)
    {
        switch (of)
        {
            case CharacterStateData.state.blind:
                blindAttack = RankingStateChance;
                break;
            case CharacterStateData.state.paralysis:
                paralysisAttack = RankingStateChance;
                break;
            case CharacterStateData.state.frozen:
                frozenAttack = RankingStateChance;
                break;
            case CharacterStateData.state.bleed:
                bleedAttack = RankingStateChance;
                break;
        }
    }

    /// <summary>The ranking boss's attack and element for its next blow: each grows with the count.</summary>
    public void SetRankingAttackData()
    {
        ReCalculateRankingBossATP();
        if (RankingData.current.BossKey == RankingBoss.mage)
            setRankingElement(Rng.Rules.Pick(Enum.GetValues<EnemyElement>()));
        else
            setRankingElement(RankingData.current.BossElement);
    }

    /// <summary>
    /// The fraction is cut off when the double becomes a BigInteger. At count 0 the growth is 1 and
    /// the base attack 1857, or 9285 for smash; at count 10 it is 1.135 to the 10th, about 3.548,
    /// giving 6588. The weak point boss's defence does not grow.
    /// </summary>
    public void ReCalculateRankingBossATP()
    {
        var key = RankingData.current.BossKey;
        var growth = RankingGrowth();
        atp = new BigInteger(growth * 1857);
        atp = key switch
        {
            RankingBoss.mage => FormulaData.BigMultyplyDoublePoint(atp, 0.1),
            RankingBoss.smash => atp * 5,
            RankingBoss.accuracy => FormulaData.BigMultyplyDoublePoint(atp, 1.85),
            _ => atp,
        };
        defence = key == RankingBoss.weakPoint ? WeakPointDefence : new BigInteger(growth * 2167);
    }

    /// <summary>
    /// The count raises both the base and the exponent, so each step multiplies by more than the
    /// last. The base is also left in rankingCalVal.
    /// </summary>
    private double RankingGrowth()
    {
        rankingCalVal = 1.125 + 0.001 * RankingBossAttackCount;
        return Math.Pow(rankingCalVal, RankingBossAttackCount);
    }

    /// <summary>
    /// The ranking boss's element attack. Held as a big integer with the same truncations: a long boss battle grows
    /// it past what 64 bits hold, and a wrapped negative value would break the element damage.
    /// </summary>
    public void setRankingElement(EnemyElement element)
    {
        // Cleared first because the mage may have held another element on its last blow, and
        // SetElementValue writes only one field.
        fireElement = waterElement = earthElement = windElement = 0;
        var b = new BigInteger(Math.Pow(1.125 + 0.001 * RankingBossAttackCount, RankingBossAttackCount) * 1547);
        // The mage's factor is 2.08 here against 0.1 for its plain attack, so its blow is mostly
        // elemental: at count 0, about 3217 against 185.
        var value = RankingData.current.BossKey switch
        {
            RankingBoss.mage => FormulaData.BigMultyplyDoublePoint(b, 2.08),
            RankingBoss.smash => b * 5,
            RankingBoss.accuracy => FormulaData.BigMultyplyDoublePoint(b, 1.85),
            _ => b,
        };
        SetElementValue(element, value);
        // Kept for MageEffect, which shows it only when the boss is the mage.
        mageElement = element;
    }

    public void MageEffect()
    {
        if (RankingData.current.BossKey == RankingBoss.mage)
            BattleNeighbours.Hooks.MageElementShown(mageElement);
    }

    public void SummonerSetting()
    {
        ClearStateOfLeavingEnemy();
        blindAttack = paralysisAttack = frozenAttack = bleedAttack = 0;
        enemyType = EnemyType.summoner;
        die = false;
        var record = SummonData.current.GetCurrentObject();
        Log.Info($"소환수 레벨 : {record.lv}");
        hp = record.hp;
        currentHp = hp;
        _criticalRate = 0;
        criticalDam = 0;
        atp = record.atp;
        defence = record.defence;
        var tuning = SummonDataTest.current;
        // The middle value goes to all four first, then two are overwritten: a water summoner ends
        // with water high, earth low, and fire and wind in the middle.
        fireResistance = waterResistance = earthResistance = windResistance = tuning.enemyElementMiddle;
        fireElement = waterElement = earthElement = windElement = 0;
        var of = BattleNeighbours.Hooks.SelectedSummoner() switch
        {
            Summoner.fire => EnemyElement.fire,
            Summoner.water => EnemyElement.water,
            Summoner.earth => EnemyElement.earth,
            _ => EnemyElement.wind,
        };
        SetElementValue(of, record.element);
        SetResistance(of, tuning.enemyElementHigh);
        SetResistance(WeakTo(of), tuning.enemyElementLow);
        hpDrainResistance = false;
        HeroStatus.hero.CalcElementDam();
    }

    /// <summary>
    /// Uses fixed figures: summonBossLv is not read. Attack and element take 1.118 to the 200th,
    /// but defence only the 3rd power, which gives 3028.
    /// </summary>
    public void SummonBossSetting_nouse(int summonBossLv, EnemyElement element)
    {
        die = false;
        enemyType = EnemyType.summonBoss_nouse;
        summonAttackCount = 0;
        hp = 10000000000000;
        currentHp = hp;
        _criticalRate = 20;
        criticalDam = 100;
        defence = new BigInteger(Math.Pow(1.118, 3) * 2167);
        atp = new BigInteger(Math.Pow(1.118, 200) * 1857);
        Log.Info($"atp : {atp}");
        fireElement = waterElement = earthElement = windElement = 0;
        SetElementValue(element, new BigInteger(Math.Pow(1.118, 200) * 1547));
        blindAttack = paralysisAttack = frozenAttack = bleedAttack = 10;
        fireResistance = waterResistance = earthResistance = windResistance = 143;
        hpDrainResistance = true;
        // With these four set, the rolls in RollStates fail whatever the hero's chances are.
        blindResistance = paralysisResistance = frozenResistance = bleedResistance = true;
        BattleHeroTotalControl.current.CalcElementDam();
    }
}
