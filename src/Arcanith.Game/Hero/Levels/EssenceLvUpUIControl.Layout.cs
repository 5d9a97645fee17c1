namespace Arcanith.Game;

// The stat level-up page: the essence counter, then one row per stat with its two buttons.
public sealed partial class EssenceLvUpUIControl
{
    private const float PulseFrame = 0.05f;

    // The essence picture swells and settles when essence arrives; its last frame is the picture at rest.
    private static readonly float[] Pulse = [1, 1.14f, 1.22f, 1.14f, 1.05f, 1];

    private Label counter = null!;
    private Image essenceImage = null!;
    private Image essenceGetEffect = null!;
    private Badge? tabBadge;
    private LvUpPage page = null!;
    private float countFrom;
    private Tween? counting;

    private static readonly string[] StatIcons = ["stat-strength", "stat-dex", "stat-intelligent", "stat-stamina"];

    /// <summary>The essence picture's animation: one pulse, resting on its last frame.</summary>
    public SpriteAnimator essenceAnim { get; private set; } = null!;

    private LvUpPage Layout() =>
        new LvUpPage(this)
        {
            new Column(Space.S)
            {
                new Row(Space.S)
                {
                    new Widget
                    {
                        new Image(Art.Get(CurrencyData.getCurrencyImg(CurrencyType.essence))).Into(out essenceImage),
                        new Image(Art.Icon("effects"))
                            .Sized(40, 40)
                            .Anchored(1, 0)
                            .With(sparkle => sparkle.Position = new Vector2(14, -12))
                            .Hidden()
                            .Into(out essenceGetEffect),
                    }.Sized(44, 44),
                    new Label("0", TextStyles.Title).Into(out counter).Grow(),
                }.High(52),
                cells.Select(cell => (Widget)new EssenceLvUpRow(cell, Art.Icon(StatIcons[(int)cell._essenceType]))),
            }.Padded(Space.M),
        }
            .Padded(new Spacing(Space.S, Space.S, Space.S, 0))
            .Into(out page);

    protected override void Awake()
    {
        Layout();
        essenceAnim = essenceImage.Attach(EssencePulse());
        FrameNeighbours.Offer(TutorialTargets.levelTab, TutorialTargets.strenthLvUpBtn);
        Changed += Render;
        CountUp += StartCounting;
        Localize.LocalChangeEvent += Rewrite;
    }

    /// <summary>The rows name their stats and levels in the language: an open page writes them again on a change.</summary>
    private void Rewrite()
    {
        if (Shown)
            Show(true);
    }

    /// <summary>
    /// The page becomes the stat-levels tab of the main screen. The bag comes first on the bar and adds its tab when
    /// it starts, so this one joins a step later.
    /// </summary>
    protected override void Start() => Invoke(AddTab, 0);

    private void AddTab()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        var tab = screen.AddTab(
            TextUnit.GetTextUnit(StringFileName.defaults, Caption.statLevels),
            Art.Icon("levels"),
            page
        );
        tab.Name = TutorialTargets.levelTab;
        tab.Add(tabBadge = new Badge().With(badge => badge.Position = new Vector2(-24, 18)));
        Render();
    }

    private SpriteAnimator EssencePulse()
    {
        var picture = Art.Get(CurrencyData.getCurrencyImg(CurrencyType.essence));
        var animator = new SpriteAnimator
        {
            anims =
            [
                new SpriteAnimator.QVAnimation
                {
                    key = "idle",
                    sprites = [.. Pulse.Select(_ => picture)],
                    loop = false,
                    frameRate = PulseFrame,
                },
            ],
            spriteRenderer = sprite => essenceImage.Sprite = sprite,
        };
        for (var frame = 0; frame < Pulse.Length; frame++)
        {
            var scale = Pulse[frame];
            animator.SetFrameEvent("idle", frame, () => essenceImage.Scale = new Vector2(scale), playOnce: false);
        }
        return animator;
    }

    /// <summary>Plays the pulse again, unless one is under way: at rest it stands on frame 5, its last.</summary>
    private void RestartEssenceAnim()
    {
        if (essenceAnim.currentAnimKey.Length == 0 || essenceAnim.currentFrame >= Pulse.Length - 1)
            essenceAnim.SetAnim("idle");
    }

    private void Render()
    {
        essenceGetEffect.Active = EssenceGetEffect;
        if (tabBadge is not null)
            tabBadge.Active = Badge;
        if (!nowCountUp)
            counter.Text = Dot(ShownEssence);
    }

    /// <summary>The counter runs from the number it shows to its target.</summary>
    private void StartCounting(float seconds)
    {
        counting?.Kill();
        countFrom = ShownEssence;
        counting = Tween
            .Value(countFrom, afterValue, seconds, value => counter.Text = Dot((long)value), counter)
            .Then(CountUpReached);
    }

    private static string Dot(long value) => NumberFormat.ToNumString(value, NumberFormat.Type.Dot);
}

/// <summary>The page of the tab: the rows follow the balance only while it is shown.</summary>
internal sealed class LvUpPage(EssenceLvUpUIControl panel) : Box(Card.Panel)
{
    protected override void OnActivityChanged()
    {
        base.OnActivityChanged();
        if (ActiveInScene != panel.Shown)
            panel.Show(ActiveInScene);
    }
}

/// <summary>How one stat's row looks.</summary>
internal sealed class EssenceLvUpRow : Box
{
    private const float PopSeconds = 0.08f;

    private readonly EssenceLvUpCell cell;
    private readonly Label title;
    private readonly Label explain;
    private readonly Label cost;
    private readonly Label gain;
    private readonly ClickEvent lvUp;
    private readonly ClickEvent lvUp10;
    private readonly Label cost10;

    public EssenceLvUpRow(EssenceLvUpCell cell, Sprite icon)
        : base(HeroLook.Line)
    {
        this.cell = cell;
        Name = "row " + cell._essenceType;
        Add(
            new Row(Space.S)
            {
                new Button(ToneLooks.Of(Tone.Plain), cell.IconClicked) { new Image(icon).Padded(6) }
                    .Sized(72, 72)
                    .Named("explain " + cell._essenceType),
                new Column(2)
                {
                    new Label("", TextStyles.Title).Into(out title),
                    new Label("", HeroLook.LineText).Into(out explain),
                }.Grow(),
                new ClickEvent(ToneLooks.Of(Tone.Primary), cell.LvUp10BtnClicked)
                {
                    new Column(0)
                    {
                        new Label("×10", TextStyles.Button),
                        new Label("", HeroLook.SmallCentered).Into(out cost10),
                    }.Padded(new Spacing(10, 4)),
                }
                    .Wide(130)
                    .Named("ten levels " + cell._essenceType)
                    .Into(out lvUp10),
                new ClickEvent(ToneLooks.Of(Tone.Confirm), cell.CellClicked)
                {
                    new Column(0)
                    {
                        new Label("", TextStyles.Button).Into(out gain),
                        new Label("", HeroLook.SmallCentered).Into(out cost),
                    }.Padded(new Spacing(10, 4)),
                }
                    .Wide(150)
                    .Named(
                        cell._essenceType == EssenceLvUpType.strength
                            ? TutorialTargets.strenthLvUpBtn
                            : "level up " + cell._essenceType
                    )
                    .Into(out lvUp),
            }.Padded(8)
        );
        cell.Changed += Render;
        cell.Upgraded += Pop;
    }

    /// <summary>A purchase makes the row jump a little.</summary>
    private void Pop()
    {
        this.KillTweens();
        Scale = Vector2.One;
        this.TweenScale(1.03f, PopSeconds).Eased(Ease.OutQuad).Yoyo(2);
    }

    private void Render()
    {
        title.Text = cell.HeaderText;
        explain.Text = cell.ExplainText;
        cost.Text = cell.CostText;
        gain.Text = cell.LvUpText;
        lvUp.Look = cell.Affordable ? ToneLooks.Of(Tone.Confirm) : ToneLooks.Of(Tone.Plain);
        lvUp10.Active = cell.Lv10Shown;
        cost10.Text = cell.Lv10CostText;
    }
}
