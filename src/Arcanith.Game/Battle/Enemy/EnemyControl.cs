namespace Arcanith.Game;

/// <summary>
/// The enemy side of the battle and the keeper of its rhythm: what each round brings, its values and drops, its
/// blows on the hero, the hero's blows on it, and after a kill the step to the next round, the next floor, or out of
/// a game mode.
/// </summary>
public sealed partial class EnemyControl : Component
{
    private const float KillWait = 0.1f;
    private const float StepDelay = 1f;
    private const float GaugeStep = 0.035f;

    private readonly Wait gageDelay = Wait.Seconds(0.01f);
    private readonly Wait crossCounterDelay = Wait.Seconds(KillWait);
    private Routine? gaugeRoutine;

    public static EnemyControl current => Scene.Active.Get<EnemyControl>();

    public HeroControl heroControl => HeroControl.current;
    public EnemyStatus status => EnemyStatus.current;
    public EnemyMoveControl moveControl { get; private set; } = null!;
    public StageShow stageShow => StageShow.current;

    public MonsterObjectControl[] NomalEnemyObjects { get; private set; } = [];
    public MonsterObjectControl[] EliteEnemyObjects { get; private set; } = [];
    public BossObjectControl[] BossObejcts { get; private set; } = [];
    public MonsterObjectControl? currentMonster { get; private set; }
    public BossObjectControl? currentBoss { get; private set; }
    public RankingBossControl? currentRankingBoss { get; set; }
    public SummonerControl? currentSummoner { get; set; }

    public EnemyElement element { get; private set; }

    /// <summary>The place of the floors whose creatures the rounds bring (<see cref="Bestiary.PlaceOf"/>).</summary>
    private int place;
    public List<ItemContainer> itemContainerList { get; } = [];

    /// <summary>The round's kind, by round and floor.</summary>
    public static EnemyType KindOf(int smallStage, int floor) =>
        smallStage % 10 != 0 ? EnemyType.nomal
        : floor % 10 != 0 ? EnemyType.elite
        : EnemyType.boss;

    /// <summary>The boss of a boss floor: the ten come in order on floors 10 to 100, and again every hundred.</summary>
    public static Boss BossOf(int floor) =>
        (Boss)(
            floor <= 100 ? floor / 10 - 1
            : floor % 100 == 0 ? 9
            : floor % 100 / 10 - 1
        );

    /// <summary>Prepares the round's enemy: kind, object, values, and the drops it will leave.</summary>
    public void Spawn(int smallStage, int floor)
    {
        status.ClearStateOfLeavingEnemy();
        itemContainerList.Clear();
        resetEnemyObject();
        stageShow.RoundShow(smallStage);
        status.enemyType = KindOf(smallStage, floor);
        if (status.enemyType == EnemyType.boss)
        {
            var boss = BossOf(floor);
            PlaceAt(EnemySpawnPos);
            AudioSourcePool.PlayBGM(FightMusic(music.boss));
            bossShowEffect.Show(boss, FightStart);
            currentBoss = BossObejcts[(int)boss];
            currentBoss.SetActive(true);
            element = currentBoss.enemyElement;
        }
        else
        {
            AudioSourcePool.PlayBGM(FightMusic(music.field));
            place = Bestiary.PlaceOf(floor, BasicData.currentDificulty);
            if (status.enemyType == EnemyType.elite)
                ShowElite();
            else
                ShowMonster();
            PlaceAt(EnemySpawnPos);
            bossShowEffect.BossNameHide();
        }
        ShowElement(element);
        HpGage.Active = true;
        status.StatusSetting();
        heroControl.heroStatus.CalcElementDam();
        makeItem();
    }

    /// <summary>The field's music, or the music of the two highest difficulties.</summary>
    private static music FightMusic(music usual) =>
        BasicData.currentDificulty switch
        {
            6 => music.loadOfPain,
            7 => music.loadOfGlory,
            _ => usual,
        };

    public void ShowMonster() => Choose(NomalEnemyObjects, Bestiary.MonstersOf(place), elite: false);

    public void ShowElite() => Choose(EliteEnemyObjects, Bestiary.ElitesOf(place), elite: true);

    /// <summary>One of the creatures that live in this place of the floors, at random.</summary>
    private void Choose(MonsterObjectControl[] objects, IReadOnlyList<int> here, bool elite)
    {
        var monster = objects[Rng.Rules.Pick(here)];
        monster.SetActive(true);
        currentMonster = monster;
        monster.isElete = elite;
        element = monster._enemyElement;
    }

    public void makeItem() =>
        itemContainerList.AddRange(ItemGetControl.current.MakeDropItems(status.enemyType, BasicData.currentDificulty));

    /// <summary>Retires every enemy object and hides the element icon, its panel and the empty gauge.</summary>
    public void resetEnemyObject()
    {
        foreach (var monster in NomalEnemyObjects.Concat(EliteEnemyObjects))
            monster.SetActive(false);
        foreach (var boss in BossObejcts)
            boss.SetActive(false);
        HideElement();
        HpGage.Active = false;
    }

    public void FightStart() => heroControl.Fight();

    public void MonsterBossAttackStart()
    {
        switch (status.enemyType)
        {
            case EnemyType.boss:
                currentBoss?.AttackStart();
                break;
            case EnemyType.rankingBoss:
                currentRankingBoss?.AttackStart();
                break;
            case EnemyType.summoner:
                currentSummoner?.AttackStart();
                break;
            default:
                currentMonster?.AttackStart();
                break;
        }
    }

    /// <summary>One enemy blow on the hero, from the hit frame of its attack animation.</summary>
    public void AttackHero()
    {
        var hero = heroControl.heroStatus;
        if (!Node.ActiveInScene || hero.die)
            return;
        var dev = GameControl.current;
        if (dev.isDevMode && dev.setEnemyAtp)
            heroControl.Hit(dev.enmeyAtp, 0, false);
        else
        {
            var critical = ChanceCalculate.Chance((float)status.criticalRate);
            var damage = critical ? status.criticalDamage(hero) : status.normalDamage(hero);
            heroControl.Hit(damage, status.elementDamage(hero), critical);
        }
        HeroHitParticle.Play();
    }

    /// <summary>One hero blow on the enemy.</summary>
    public void Hit(BigInteger Dam, bool isCri)
    {
        if (status.enemyType == EnemyType.summoner)
            currentSummoner?.HitEffect();
        status.Attacked(Dam);
        if (status.currentHp <= 0)
        {
            heroControl.StopAttackCoroutine();
            Die();
            if (DungeonControl.current.BossDungeonBattleStart)
                heroControl.smallStage = DungeonData.BossDungeonEnterSmallStage;
        }
        else
        {
            if (status.enemyType == EnemyType.summoner)
                SummonerTotalControl.current.Shake();
            else if (status.enemyType == EnemyType.rankingBoss)
                RankingBossTotalControl.current.Shake();
            shakeTween.ShakeObject(_transform, 0.2f, 0.1f * BattleField.Unit);
            if (status.enemyType == EnemyType.boss)
                currentBoss?.Struck();
            else
                currentMonster?.Struck();
        }
        SetHpGage();
    }

    public void SetHpGage()
    {
        HpGage.value = status.hp > 0 ? FormulaData.HpGaugeCalculate(status.currentHp, status.hp) : 0;
        if (status.enemyType == EnemyType.summoner)
            SummonerBattleUIControl.current.SetGauge(HpGage.value);
    }

    public void SetHpFull()
    {
        gaugeRoutine?.Stop();
        gaugeRoutine = StartRoutine(gaugeFull());
    }

    private IEnumerable<Wait> gaugeFull()
    {
        while (HpGage.value < 1)
        {
            HpGage.value += GaugeStep;
            yield return gageDelay;
        }
        HpGage.value = 1;
    }

    public void DeactiveEnemy()
    {
        currentMonster?.Node.Active = false;
        currentBoss?.Node.Active = false;
    }

    /// <summary>Shows <paramref name="dam"/> as a hit on the hero beside the enemy slot.</summary>
    public void ShowBleedDam(long dam) =>
        DamageTextPool.current.ShowDam(
            _transform.Position + new Vector2(0.15f * BattleField.Unit, 0),
            dam,
            DamageType.heroHit,
            DamageSide.hero
        );
}
