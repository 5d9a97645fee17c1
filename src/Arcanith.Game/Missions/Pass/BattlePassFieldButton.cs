namespace Arcanith.Game;

/// <summary>
/// The battle pass's button at the field's right edge, below the double-essence mark: the pass's level (or "MAX"),
/// its stars toward the next level, and a bounce with a dot while a reward waits. A tap opens the pass.
/// </summary>
public sealed class BattlePassFieldButton : Component
{
    private Button button = null!;
    private Label level = null!;
    private TextGauge stars = null!;
    private Badge waiting = null!;
    private Tween? bounce;

    public static BattlePassFieldButton current => Scene.Active.Get<BattlePassFieldButton>();

    /// <summary>The level the button shows.</summary>
    public string LevelShown => level.Text;

    /// <summary>The button bounces: a reward waits.</summary>
    public bool Moving => bounce is not null;

    protected override void Awake()
    {
        Node.Position = new Vector2(0, FieldBand.Top);
        Node.Add(
            new Column(2)
            {
                new Button(ToneLooks.Of(Tone.Plain), () => BattlePassUIControl.current.Show())
                {
                    new Image(Art.Icon("pass")).Padded(8),
                    new Badge().Hidden().Into(out waiting).With(static dot => dot.Position = new Vector2(-2, 2)),
                }
                    .Sized(Space.Control + 12, Space.Control + 12)
                    .Aligned(Align.Center)
                    .Named("battle pass")
                    .Into(out button),
                new Label("", TextStyles.Badge with { Align = TextAlign.Center }).Into(out level),
                new TextGauge(Tone.Primary).Into(out stars).Wide(104),
            }
                .Anchored(1, 0)
                .At(Display.UnitsWide - Space.M, 2 * Space.Control + 6 * Space.M)
                .Named("battle pass button")
        );
        BattlePassData.starChangeEvent += Changed;
        BattlePassData.goldPassBuyEvent += Refresh;
        Localize.LocalChangeEvent += Refresh;
        Refresh();
    }

    protected override void Start()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
        Node.Position = Vector2.Zero;
    }

    protected override void OnDestroy()
    {
        BattlePassData.starChangeEvent -= Changed;
        BattlePassData.goldPassBuyEvent -= Refresh;
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= Refresh;
        base.OnDestroy();
    }

    private void Changed(int _) => Refresh();

    /// <summary>Draws the level, the stars and the bounce from the track.</summary>
    public void Refresh()
    {
        var count = BattlePassData.CurrentStarCount;
        level.Text = BattlePassUIControl.LevelText(BattlePassData.CurrentLv);
        var lit = BattlePassUIControl.LitStars(Math.Min(count, BattlePassData.MaxStars));
        stars.Show(lit, BattlePassData.StarsPerLevel);
        var moving = BattlePassData.CheckEnableBox();
        waiting.Active = moving;
        if (moving == Moving)
            return;
        bounce?.Kill();
        button.Scale = Vector2.One;
        bounce = moving ? button.TweenScale(1.08f, 0.35f).Yoyo() : null;
    }
}
