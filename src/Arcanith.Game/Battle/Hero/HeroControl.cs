namespace Arcanith.Game;

/// <summary>
/// The hero on the battle screen and the driver of the battle cycle: it runs in, meets the round's enemy, strikes on
/// the hit frame of its attack animation, takes the enemy's blows, dies and respawns, changes floors, and leads into
/// and out of the game modes. Every wait is in game time, so the speed-up hurries all of it.
/// </summary>
public sealed partial class HeroControl : Component
{
    public const float RunInSeconds = 1;
    private const float GaugeStep = 0.035f;

    private readonly Wait gageDelay = Wait.Seconds(0.02f);
    private readonly Wait bleedDelay = Wait.Seconds(0.4f);
    private readonly Wait elementFontDelay = Wait.Seconds(0.5f);
    private Routine? _attackStart;
    private Routine? sandbagAttack;
    private Routine? gaugeRoutine;

    public enum animKey
    {
        idle,
        Run,
        Walk,
        Die,
        Dagger_Attack_1,
        Dagger_Attack_2,
        Dagger_Attack_3,
        Hammer_Attack_1,
        Hammer_Attack_2,
        Hammer_Attack_3,
        Sword_Attack_1,
        Sword_Attack_2,
        Sword_Attack_3,
    }

    public enum attackType
    {
        sword,
        hammer,
        dagger,
    }

    public static HeroControl current => Scene.Active.Get<HeroControl>();

    public HeroStatus heroStatus { get; private set; } = null!;
    public EnemyControl enemyControl => EnemyControl.current;
    public StageShow stageShow => StageShow.current;

    public attackType _attackType { get; set; }
    public WeaponImageKey weaponImageKey { get; private set; }

    /// <summary>The interval of the attack timer.</summary>
    public Wait attackSpeed { get; private set; } = Wait.Seconds(1);

    /// <summary>Seconds per frame of the attack animations.</summary>
    public float _attackSpeed { get; private set; } = 0.2f;

    /// <summary>The round of the floor, 1 to 10.</summary>
    public int smallStage { get; set; } = 1;

    /// <summary>Speed of the enemy's approach, the background and the drops, in field units a second.</summary>
    public float moveSpeed { get; set; } = 1;

    public animKey currentAnimKey { get; private set; }
    public bool _gameStart { get; private set; }
    public bool nowAttakCoroutine { get; private set; }

    protected override void Awake()
    {
        heroStatus = Node.GetComponent<HeroStatus>() ?? Node.Attach(new HeroStatus());
        heroStatus.isSummonBattleHero = false;
    }

    public void SetAnim(animKey key)
    {
        anim.SetAnim(key);
        weaponAnim.SetAnim(key);
        currentAnimKey = key;
        if (key <= animKey.Die && heroStatus.state != CharacterStateData.state.normal)
            heroStatus.state = CharacterStateData.state.normal;
    }

    public void stop() => SetAnim(animKey.idle);

    /// <summary>
    /// Where what befalls the hero shows, the hero's node standing on its feet: the numbers and words, which float
    /// 0.8 units above the point they are given, stand over its helmet, clear of its face.
    /// </summary>
    public Vector2 HitPoint => _transform.Position - new Vector2(0, 1.5f * BattleField.Unit);

    public void SetGage() =>
        HpGage.value = heroStatus.hp > 0 ? FormulaData.HpGaugeCalculate(heroStatus.currentHp, heroStatus.hp) : 0;

    public void SetHpFull()
    {
        heroStatus.currentHp = heroStatus.hp;
        gaugeRoutine?.Stop();
        gaugeRoutine = StartRoutine(gaugeFull());
        enemyControl.SetHpFull();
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

    public void Heal(BigInteger value)
    {
        heroStatus.currentHp += value;
        DamageTextPool.current.ShowDam(HitPoint, value, DamageType.heal, DamageSide.hero);
        SetGage();
    }

    private animKey getAttackAnim()
    {
        var first = _attackType switch
        {
            attackType.sword => animKey.Sword_Attack_1,
            attackType.hammer => animKey.Hammer_Attack_1,
            attackType.dagger => animKey.Dagger_Attack_1,
            _ => animKey.idle,
        };
        return first == animKey.idle ? first : first + Rng.Rules.Range(0, 3);
    }

    private static bool checkAttackAnim(string key) =>
        key
            is not nameof(animKey.idle)
                and not nameof(animKey.Run)
                and not nameof(animKey.Walk)
                and not nameof(animKey.Die);

    private IEnumerable<Wait> bleedDam(Vector2 pos, BigInteger dam, DamageType type, DamageSide side)
    {
        yield return bleedDelay;
        DamageTextPool.current.ShowDam(pos, dam, type, side);
    }

    private IEnumerable<Wait> elementFontShow(BigInteger dam)
    {
        yield return elementFontDelay;
        DamageTextPool.current.ShowDam(hitEffect.Position, dam, DamageType.element);
    }

    private IEnumerable<Wait> heroHitElementFontShow(BigInteger dam)
    {
        yield return elementFontDelay;
        DamageTextPool.current.ShowDam(HitPoint, dam, DamageType.heroElement, DamageSide.hero);
    }

    /// <summary>The start button: play begins.</summary>
    public void GameStart()
    {
        _gameStart = true;
        var weapon = HeroEquipData.current.getCurrentWeapon(out var weaponExist);
        if (weaponExist)
            SetWeapon(weapon);
        else
            UnEquipWeapon();
        SetCurrentSkin();
        _transform.X = SpawnPos.X;
        smallStage = 1;
        var dev = GameControl.current;
        if (dev.isDevMode && dev.setSmallStage)
            smallStage = dev.smallStage;
        BackgroundControl.current.SetBackground(BasicData.currentStage / 20);
        stageShow.ShowStage(smallStage, BasicData.currentStage);
        Invoke(SpawnHero, 0.5f);
        if (TutorialData.Complete)
        {
            CharmData.current.SendCharmGift();
            if (GameData.isXmas)
                FieldNeighbours.Hooks.ChristmasStart();
        }
        else
            FrameNeighbours.Hooks.FirstFight();
    }

    public void PlayItemPickEffect() => ItemPickEffect.Play();

    public void ItemMoveForTutorial() => ScrollDrops();

    private void sandbagItemMove() => ScrollDrops();

    /// <summary>The drops, and the summoner's gem, scroll toward the hero with the ground, in screen units a second.</summary>
    private void ScrollDrops()
    {
        var speed = moveSpeed * BattleField.Unit;
        ItemDropObjectPool.current.MoveItem(speed, _transform.X);
        if (SummonerUIControl.current.DropObject is { Node.Active: true } gem)
            gem.ItemMove(speed, _transform.X);
    }

    public void StateBtnClicked()
    {
        if (heroStatus.state != CharacterStateData.state.normal)
            BuffExplainView.current.ShowHeroStats(heroStatus.state, StateImage.Sprite);
    }

    public void Exit1BtnOn() => Node.Ancestor<BattleField>()!.ShowFirstFloor(true);

    public void Exit1BtnOff() => Node.Ancestor<BattleField>()!.ShowFirstFloor(false);
}
