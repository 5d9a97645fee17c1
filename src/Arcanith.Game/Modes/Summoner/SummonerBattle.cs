namespace Arcanith.Game;

/// <summary>
/// The summoner fight's HUD over the field: the summoner's level, the countdown, and the reward level that the
/// summoner's remaining hit points reach, with its coins. The countdown starts at 99 and ends the fight at 0.
/// </summary>
public sealed class SummonerBattleUIControl : Component
{
    public const int TimeStart = 99;

    private Widget hud = null!;
    private Label SummonerLvLabel = null!;
    private Label SummonerTimeText = null!;
    private Label RewardLvLabel = null!;
    private Label RewardCountLabel = null!;
    private Gauge HPGauge = null!;
    private Routine? TimerEnumerator;
    private SummonerFight? fight;

    public static SummonerBattleUIControl current => Scene.Active.Get<SummonerBattleUIControl>();

    public float Gauge { get; private set; } = 1;
    public int TimeLimit { get; private set; } = TimeStart;
    public bool EndTimer { get; private set; }
    public bool Shown => hud.Active;
    public string RewardText => RewardLvLabel.Text + " " + RewardCountLabel.Text;

    protected override void Start()
    {
        MainScreenNeighbours.Hooks.Screen.Battlefield.Add(
            new Box(Card.Panel)
            {
                new Column(gap: 2)
                {
                    new Row(gap: Space.S)
                    {
                        new Label("", TextStyles.Button).Grow().Into(out SummonerLvLabel),
                        new Image(Art.Icon("training-timer")).Sized(36, 36).Aligned(Align.Center),
                        new Label("", TextStyles.Title).Wide(70).Into(out SummonerTimeText),
                    },
                    new Gauge(TextGauge.Track with { Radius = 8 }, new BoxStyle(Palette.Alert) { Radius = 8 })
                        .High(18)
                        .Into(out HPGauge),
                    new Row(gap: Space.S)
                    {
                        new Label("", TextStyles.Body).Grow().Into(out RewardLvLabel),
                        new Image(Art.Icon("currency_summonCurrency")).Sized(32, 32).Aligned(Align.Center),
                        new Label("0", TextStyles.Button).Into(out RewardCountLabel),
                    },
                }.Padded(new Spacing(Space.M, Space.XS)),
            }
                .Wide(460)
                // Over the round plate, which it covers whole: the floor does not count in this fight.
                .Anchored(0.5f, 0)
                .At(0, StageShow.PlateTop)
                .Named("summoner hud")
                .Hidden()
                .Into(out hud)
        );
    }

    /// <summary>The summon: the HUD of the fight to come, its summoner's level and a full gauge.</summary>
    public void ShowBattleUI(SummonerFight of)
    {
        fight = of;
        TimeLimit = TimeStart;
        EndTimer = false;
        SummonerTimeText.Text = TimeLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SummonerLvLabel.Text =
            ModeTexts.Defaults(TextUnit.defaults.Summonner) + " " + ModeTexts.Defaults(TextUnit.defaults.lv) + of.lv;
        SetGauge(1);
        DungeonControl.current.SetDungeonLabel(TextUnit.defaults.summonDungeon);
        hud.Active = true;
    }

    /// <summary>The fight begins: the countdown runs and the music changes.</summary>
    public void ShowBattle()
    {
        TimerEnumerator?.Stop();
        TimeLimit = TimeStart;
        TimerEnumerator = StartRoutine(Countdown());
        AudioSourcePool.PlayBGM(music.summonBattle);
    }

    private IEnumerable<Wait> Countdown()
    {
        while (true)
        {
            TimeLimit--;
            SummonerTimeText.Text = TimeLimit.ToString(System.Globalization.CultureInfo.InvariantCulture);
            SummonerTimeText.Style = TextStyles.Title with { Color = TimeLimit <= 10 ? Palette.Alert : Palette.Text };
            if (TimeLimit <= 0)
                break;
            yield return Wait.Seconds(1);
        }
        EndTimer = true;
        // The swing under way ends with the fight: its hit frame would strike the summoner after the time-out, and
        // a summoner killed so would end the next fight summoned at the full reward before it began.
        var hero = HeroControl.current;
        hero.StopAttackCoroutine();
        hero.stop();
        SummonerUIControl.current.BattleEnd(true);
    }

    public void TimerEnd() => TimerEnumerator?.Stop();

    /// <summary>The summoner's remaining hit points, as the reward follows them.</summary>
    public void SetGauge(float value)
    {
        Gauge = value;
        HPGauge.Value = value;
        if (fight is null)
            return;
        fight.SetGauge(value);
        RewardLvLabel.Text =
            fight.rewardLv == 0
                ? ""
                : ModeTexts.Defaults(TextUnit.defaults.reward)
                    + " "
                    + ModeTexts.Defaults(TextUnit.defaults.lv)
                    + fight.rewardLv;
        RewardCountLabel.Text = NumberFormat.ToNumString(fight.rewardCount, NumberFormat.Type.Dot);
    }

    public void HideBattleUI()
    {
        TimerEnumerator?.Stop();
        EndTimer = false;
        hud.Active = false;
        fight = null;
    }
}

/// <summary>A summoner on the field: its figure, its attack every 4 s, the red flash of a hit and its death.</summary>
public sealed class SummonerControl : Component
{
    private readonly Wait atpSpeed = Wait.Seconds(4);
    private Routine? attackHero;

    public SummonerControl(Summoner of, SpriteAnimator animator, Node body)
    {
        summoner = of;
        summonerAnim = animator;
        Body = body;
    }

    public Summoner summoner { get; }
    public SpriteAnimator summonerAnim { get; }
    public Node Body { get; }
    public int Attacks { get; private set; }

    public void SetSummoner()
    {
        Body.Alpha = 1;
        Body.Tint = Color.White;
        Node.Active = true;
        summonerAnim.SetAnim("idle");
    }

    public void AttackStart()
    {
        attackHero?.Stop();
        SummonerBattleUIControl.current.ShowBattle();
        attackHero = StartRoutine(AttackTimer());
    }

    /// <summary>
    /// The fight is over: no further swing, and the one under way goes back to rest before its hit frame. Its timer
    /// waits 4 s between checks, and a result closed meanwhile would let it swing once more on the field.
    /// </summary>
    public void AttackStop()
    {
        attackHero?.Stop();
        attackHero = null;
        if (summonerAnim.currentAnimKey == "attack")
            summonerAnim.SetAnim("idle");
    }

    private IEnumerable<Wait> AttackTimer()
    {
        while (true)
        {
            if (EnemyStatus.current.die || SummonerBattleUIControl.current.EndTimer)
                yield break;
            Attacks++;
            summonerAnim.SetAnim("attack");
            if (HeroControl.current.heroStatus.die)
                yield break;
            yield return atpSpeed;
        }
    }

    public void HitEffect()
    {
        Body.Tint = Color.Hex("#ff5050");
        Invoke(() => Body.Tint = Color.White, 0.1f);
    }

    /// <summary>Its hit points are gone: the countdown stops at once, and the fight ends a second later.</summary>
    public void Die()
    {
        AttackStop();
        SummonerBattleUIControl.current.TimerEnd();
        SummonerBattleUIControl.current.SetGauge(0);
        Body.TweenAlpha(0, 3).Eased(Ease.Linear);
        Invoke(() => SummonerUIControl.current.BattleEnd(false), 1);
    }
}

/// <summary>The four summoners, standing in the enemy's place; the chosen one is shown and handed to the enemy side.</summary>
public sealed class SummonerTotalControl : FieldBossPlace<Summoner, SummonerControl>
{
    /// <summary>Each summoner's own figure, drawn in its element's colours.</summary>
    public static readonly IReadOnlyList<(Summoner Summoner, string Rig)> Figures =
    [
        (Summoner.fire, "summoner-fire"),
        (Summoner.water, "summoner-water"),
        (Summoner.earth, "summoner-earth"),
        (Summoner.wind, "summoner-wind"),
    ];

    public static SummonerTotalControl current => Scene.Active.Get<SummonerTotalControl>();

    public List<SummonerControl> summoners => Standing;

    /// <summary>The summoner of the fight, while it stands.</summary>
    public SummonerControl? Chosen { get; private set; }

    protected override (string Group, string Figure) Names => ("Summoners", "summoner");

    protected override IEnumerable<(Summoner Kind, string Rig)> Rigs => Figures;

    protected override float Scale => 1.2f;

    protected override SummonerControl Make(Summoner kind, string rig, Node node)
    {
        var body = node.AddChild(new Node()).AddChild(new Node());
        return new SummonerControl(kind, Figure(body, rig, events => events.Attack), body);
    }

    public void SetSummoner()
    {
        TakeThePlace();
        var chosen = SummonerUIControl.current.selectedSummoner;
        Chosen = null;
        foreach (var summoner in summoners)
        {
            if (summoner.summoner != chosen)
            {
                summoner.Node.Active = false;
                continue;
            }
            summoner.SetSummoner();
            Chosen = summoner;
        }
        EnemyControl.current.currentSummoner = Chosen;
    }

    public void EndBattle() => LeaveThePlace(summoner => summoner.AttackStop(), enemy => enemy.currentSummoner = null);
}

/// <summary>The summon gem on the field: it falls where the drops fall and is picked up when it reaches the hero.</summary>
public sealed class SummonerGemDropObject : Component
{
    private float speed;

    public bool nowMove { get; private set; }

    public void ItemDrop()
    {
        nowMove = false;
        Node.Position = new Vector2(
            EnemyControl.current._transform.X + Rng.Cosmetic.Range(-60, 60),
            EnemyControl.current._transform.Y - 40
        );
        Node.Active = true;
    }

    public void ItemMove(float speed, float heroXPos)
    {
        this.speed = speed;
        nowMove = true;
        heroX = heroXPos;
    }

    private float heroX;

    public void MoveStop() => nowMove = false;

    protected override void Update()
    {
        if (!nowMove)
            return;
        Node.X -= speed * Clock.Delta;
        if (Node.X > heroX)
            return;
        AudioSourcePool.AudioPlay(SfxEffect.itemGet);
        CurrencyData.current.SummonGem++;
        nowMove = false;
        Node.Active = false;
    }
}
