/*
 * Runs the hero's side of a fight on top of the finished stats. DataPrepare fills the equipment
 * and hit points; after that, writes to currentHp switch nowDefender, which in turn changes
 * critical damage and defence. For a blow, totalDam or totalCriticalDam draws normalDam and adds
 * the element damages that CalcElementDam stored earlier, so CalcElementDam has to run before
 * them. CrowdControl may move state away from normal, and a scheduled HeroStateClear brings it
 * back.
 */
namespace Arcanith.Game;

// What the battle asks of the hero while it runs: hit points with the low-HP mode, the damage of a blow, and the
// status effects that enemy blows inflict.
public partial class HeroStatus
{
    /// <summary>Single-precision 0.01 widened to double: the critical factor every client shares.</summary>
    private const double CriticalFactor = 0.01f;

    /// <summary>
    /// Indexed by the weapon category, so the rows must stay in the order sword, dagger, hammer.
    /// The drawn number scales the enemy's defence and not the attack: a dagger's range around 0.5
    /// makes it meet about half the defence that a sword does.
    /// </summary>
    private static readonly (float min, float max)[] DamageSpread =
    [
        (0.95f, 1.05f),
        (0.475f, 0.525f),
        (1.426f, 1.574f),
    ];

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
            if (value < 0)
            {
                _currentHp = 0;
                // The pending clear belongs to the effect that ends here. Left running, it would
                // fire later and cut short an effect that started in the meantime.
                CancelInvoke(HeroStateClear);
                if (state != CharacterStateData.state.normal)
                    state = CharacterStateData.state.normal;
                return;
            }
            _currentHp = value;
            // The mode holds from just above zero up to about 30% of hp. With hp 1000 it is on at
            // 200, and off at 400 and at 0.
            nowDefender = value <= bigmul(hp, 0.3) && value > 0;
            // Only the hero's own hit points are kept across a relaunch.
            if (!isSummonBattleHero)
                SaveData.setBigInt(value, category, currentHp_);
        }
    }

    /// <summary>The low-HP mode: berserk and defender bonuses of the companions apply while it holds.</summary>
    public bool nowDefender
    {
        get => _nowDefender;
        set
        {
            // Without this check each change of hit points inside the mode would recalculate
            // defence and raise StatusChanged again.
            if (value == _nowDefender)
                return;
            _nowDefender = value;
            if (value)
            {
                var berserk =
                    PetData.current.petSkillValue(PetSkill.berserk)
                    + HeroSkinData.current.SkillValue(HeroSkinSkill.berserk, currentWeaponKey)
                    + CollectionData.current.GetOptionValue(CollectionOption.berserk);
                // The bonus is added to the _temp value and not to criticalDam itself, so entering
                // the mode repeatedly cannot pile it up. The cast drops the fraction of the summed
                // bonus: 12.7 counts as 12. Defence below works the same way.
                if (berserk > 0)
                    criticalDam = (long)berserk + criticalDam_temp;
                var defender =
                    PetData.current.petSkillValue(PetSkill.defender)
                    + HeroSkinData.current.SkillValue(HeroSkinSkill.defender, currentWeaponKey)
                    + CollectionData.current.GetOptionValue(CollectionOption.defender);
                if (defender > 0)
                    increaseDEF = (long)defender + increaseDEF_temp;
            }
            else
            {
                // Leaving the mode restores both stats from their _temp copies, so those must hold
                // the values without the mode's bonuses; a change made only to criticalDam or
                // increaseDEF is lost here.
                criticalDam = criticalDam_temp;
                increaseDEF = increaseDEF_temp;
            }
            // Has to follow the change of increaseDEF, and precede the event so that listeners
            // read the new defence.
            RecalcDefence();
            StatusChanged?.Invoke();
        }
    }

    public CharacterStateData.state state
    {
        get => _state;
        set
        {
            // The hook runs on every assignment, even of the same value, and after the field is
            // set.
            _state = value;
            BattleNeighbours.Hooks.HeroStateShown(value);
        }
    }

    public void DataPrepare()
    {
        equipment = new SavedItemObject[equipCount + 4];
        for (var i = 0; i < equipment.Length; i++)
            equipment[i] = SavedItemObject.Empty;
        EquipmentSetting();
        // Goes through the setter after the equipment is applied, so it also ends the low-HP mode
        // and, for the main hero, saves the full value. The flag is raised last, when the slots
        // and hit points are filled.
        currentHp = hp;
        preparedData = true;
    }

    public void currentHpApply() => currentHp = hp;

    /// <summary>The damage of one blow before elements: about 2 (atp - def)² / atp.</summary>
    public BigInteger normalDam
    {
        // Reading this has side effects: once the data is ready and a weapon is held, each read
        // draws a new random spread and stores a new result. Callers that need one blow's value
        // twice must keep it in a local. Otherwise the last stored value is returned, raised to at
        // least 1.
        get
        {
            if (dataReady && weaponCategory is >= Items.Category.sword and <= Items.Category.hammer)
            {
                var (min, max) = DamageSpread[(int)weaponCategory];
                var r = Rng.Rules.Range(min, max);
                _normalDam = NormalDamage(atp, EnemyStatus.current.defence, r);
            }
            if (_normalDam < 1)
                _normalDam = 1;
            return _normalDam;
        }
    }

    /// <summary>
    /// The normal damage of one blow, for an attack against a defence scaled by the weapon's drawn spread. The
    /// developer tools run it on sample values too.
    /// </summary>
    public static BigInteger NormalDamage(BigInteger atp, BigInteger enemyDefence, float spread)
    {
        // At a spread of 1, 30% of the defence is subtracted. Attack 1000 against defence 1000
        // leaves x = 700, and 700² * 0.1 * 0.02 gives about 980.
        var def = bigmul(enemyDefence, spread * 0.3);
        var x = atp - def;
        // Clamped before squaring, because a negative x would square to a positive number and a
        // stronger defence would then raise the damage.
        if (x < 0)
            x = 0;
        var q = FormulaData.BigIntDivide(100, atp);
        return bigmul(x * x, q * 0.02);
    }

    public BigInteger totalDam(out BigInteger normal)
    {
        normal = normalDam;
        if (!dataReady)
            return _totalDam;
        _totalDam = normal + ElementPart();
        return _totalDam;
    }

    public BigInteger totalCriticalDam(out BigInteger normal)
    {
        // Read once, so that the plain part and its critical bonus come from the same draw. Plain
        // 200 with criticalDam 50 gives about 300; element damage is added afterwards and is not
        // multiplied by the critical.
        var plain = normalDam;
        normal = plain + bigmul(plain, criticalDam * CriticalFactor);
        if (!dataReady)
            return _totalCriticalDam;
        _totalCriticalDam = normal + ElementPart();
        return _totalCriticalDam;
    }

    private BigInteger ElementPart()
    {
        if (EnemyStatus.current.enemyType == EnemyType.summoner)
        {
            var sum = fireElementDam + waterElementDam + earthElementDam + windElementDam;
            return bigmul(sum, SummonDataTest.current.HeroReduceElement);
        }
        return fireElementDam + waterElementDam + earthElementDam + windElementDam;
    }

    public void CalcElementDam()
    {
        var enemy = enemyStatus;
        var summonerDungeon = DungeonNeighbours.Hooks.SummonerDungeonOn();
        var summonerEnemy = EnemyStatus.current.enemyType == EnemyType.summoner;
        ElementDam(
            ref fireElementDam,
            fireElement,
            fireElementAtp,
            enemy.fireResistance,
            reduceEnemyFire,
            summonerDungeon
        );
        ElementDam(
            ref waterElementDam,
            waterElement,
            waterElementAtp,
            enemy.waterResistance,
            reduceEnemyWater,
            summonerEnemy
        );
        ElementDam(
            ref earthElementDam,
            earthElement,
            earthElementAtp,
            enemy.earthResistance,
            reduceEnemyEarth,
            summonerEnemy
        );
        ElementDam(
            ref windElementDam,
            windElement,
            windElementAtp,
            enemy.windResistance,
            reduceEnemyWind,
            summonerEnemy
        );
    }

    private static void ElementDam(
        ref BigInteger damage,
        long power,
        BigInteger attack,
        double resistance,
        double reduction,
        bool summonerScaling
    )
    {
        // An element without power or attack leaves the caller's field as it was, and a zero
        // attack never reaches the division below.
        if (power == 0 || attack.IsZero)
            return;
        if (summonerScaling)
            reduction *= SummonDataTest.current.enemyRegiReduce;
        // Each point of resistance left after the reduction takes 0.7% off the attack. Attack
        // 1000, resistance 60 and reduction 10 leave 650, which gives about 845 damage. A
        // reduction above the resistance turns the share negative and raises the attack instead.
        var x = attack - bigmul(attack, (resistance - reduction) * 0.007);
        if (x < 0)
            x = 0;
        damage = bigmul(x * x, FormulaData.BigIntDivide(100, attack) * 0.02);
    }

    /// <summary>After a hit taken: at most one status effect starts, tried in a fixed order.</summary>
    public void CrowdControl()
    {
        if (BasicData.currentDificulty == 0 && BasicData.currentStage <= 10)
            return;
        var enemy = enemyStatus;
        var dev = GameControl.current;
        // The order sets the priority: once one call changes state, the later ones fail the check
        // for normal in TryState.
        TryState(
            paralysisResistance,
            CharacterStateData.state.paralysis,
            Chance(enemy.paralysisAttack, dev.setParalysis, dev.paralysis)
        );
        TryState(
            frozenResistance,
            CharacterStateData.state.frozen,
            Chance(enemy.frozenAttack, dev.setFrozen, dev.frozen)
        );
        TryState(blindResistance, CharacterStateData.state.blind, Chance(enemy.blindAttack, dev.setblind, dev.blind));
        TryState(bleedResistance, CharacterStateData.state.bleed, Chance(enemy.bleedAttack, dev.setBleed, dev.bleed));
    }

    /// <summary>The enemy's chance of a state, or the switchboard's while its developer override is on.</summary>
    private static float Chance(double enemyChance, bool overridden, float devChance) =>
        GameControl.current.isDevMode && overridden ? devChance : (float)enemyChance;

    private void TryState(bool resistant, CharacterStateData.state next, float percent)
    {
        // The roll comes last in the condition, so no random number is drawn for a resisted effect
        // or while another effect is running.
        if (resistant || state != CharacterStateData.state.normal || !ChanceCalculate.Chance(percent))
            return;
        int delay;
        switch (next)
        {
            case CharacterStateData.state.paralysis:
                delay = Rng.Rules.Range(4, 9);
                state = next;
                // Called after state is set, so a listener that works out the speed from state
                // already sees the paralysis; HeroStateClear keeps the same order on the way back.
                BattleNeighbours.Hooks.HeroAttackSpeedChanged();
                BattleNeighbours.PlaySound(SfxEffect.paralisys);
                break;
            case CharacterStateData.state.frozen:
                delay = Rng.Rules.Range(2, 5);
                state = next;
                BattleNeighbours.PlaySound(SfxEffect.frozen);
                break;
            case CharacterStateData.state.blind:
                delay = Rng.Rules.Range(5, 8);
                state = next;
                BattleNeighbours.PlaySound(SfxEffect.blind);
                break;
            default:
                delay = Rng.Rules.Range(10, 15);
                state = next;
                BattleNeighbours.PlaySound(SfxEffect.bleed);
                // The bleeding gets the same length as the scheduled clear. Its strength is 5% of
                // the enemy's attack, fixed at this moment, and HeroStateClear sets it back to
                // zero.
                DOTTime = delay;
                dot = bigmul(EnemyStatus.current.atp, 0.05);
                break;
        }
        Invoke(HeroStateClear, delay);
    }

    public void HeroStateClear()
    {
        if (state == CharacterStateData.state.paralysis)
        {
            state = CharacterStateData.state.normal;
            BattleNeighbours.Hooks.HeroAttackSpeedChanged();
            Log.Info("stateClear");
        }
        state = CharacterStateData.state.normal;
        dot = 0;
    }
}
