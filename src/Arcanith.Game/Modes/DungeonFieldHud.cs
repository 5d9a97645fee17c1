namespace Arcanith.Game;

/// <summary>
/// What the dungeons show over the field: the ready banner with the dungeon's name, the training's countdown and
/// its time-out banner. It follows the mode switch every frame.
/// </summary>
public sealed class DungeonFieldHud : Component
{
    private QVLabel readyLabel = null!;
    private Widget readyBanner = null!;
    private Widget timer = null!;
    private Label timerLabel = null!;
    private Widget timeOut = null!;
    private TextUnit? shownText;

    public static DungeonFieldHud current => Scene.Active.Get<DungeonFieldHud>();

    /// <summary>The time-out banner is on screen.</summary>
    public bool TimeOutShown => timeOut.Active;

    protected override void Start()
    {
        var field = MainScreenNeighbours.Hooks.Screen.Battlefield;
        field.Add(
            new Box(Card.Panel)
            {
                new QVLabel(TextStyles.Button).Into(out readyLabel).Padded(new Spacing(Space.M, Space.XS)),
            }
                .High(60)
                .Wide(520)
                // Under the round plate: lower down it would cover the fighters.
                .Anchored(0.5f, 0)
                .At(0, StageShow.PlateBottom + Space.S)
                .Named("dungeon ready banner")
                .Hidden()
                .Into(out readyBanner)
        );
        field.Add(
            new Box(Card.Panel)
            {
                new Row(gap: Space.S)
                {
                    new Image(Art.Icon("training-timer")).Sized(44, 44).Aligned(Align.Center),
                    new Label("10", TextStyles.Title).Into(out timerLabel),
                }.Padded(new Spacing(Space.M, Space.XS)),
            }
                .High(64)
                .Wide(160)
                // Beside the round plate, whose difficulty and floor it covered.
                .Anchored(0.5f, 0)
                .At(StageShow.PlateWidth / 2 + Space.S + 80, StageShow.PlateTop + 14)
                .Named("training timer")
                .Hidden()
                .Into(out timer)
        );
        field.Add(
            new Box(Card.Panel)
            {
                new QVLabel(
                    TextStyles.Title with
                    {
                        Align = TextAlign.Center,
                    },
                    ModeTexts.Unit(TextUnit.defaults.timeOver)
                ),
            }
                .High(90)
                .Wide(480)
                .Anchored(0.5f, 0.45f)
                .Named("training time out")
                .Hidden()
                .Into(out timeOut)
        );
    }

    protected override void Update()
    {
        var dungeon = DungeonControl.current;
        // The summoner's own card stands in the banner's place and says more.
        var ready =
            dungeon.DungeonReadyObject.Active
            && dungeon.ReadyText is not null
            && !SummonerBattleUIControl.current.Shown;
        readyBanner.Active = ready;
        if (ready && !ReferenceEquals(shownText, dungeon.ReadyText))
        {
            shownText = dungeon.ReadyText;
            readyLabel.textUnit = shownText;
        }
        timer.Active = dungeon.SandBagUIShown;
        timerLabel.Text = dungeon.SandbagTimerLabel;
        if (!dungeon.SandBagUIShown)
            timeOut.Active = false;
    }

    /// <summary>The time-out banner fades in, stands, and fades out.</summary>
    public void ShowTimeOut()
    {
        timeOut.KillTweens();
        timeOut.Alpha = 0;
        timeOut.Active = true;
        Tween
            .Sequence(
                timeOut.TweenAlpha(1, DungeonControl.BannerSlide).Eased(Ease.OutQuad),
                Tween.Pause(DungeonControl.TimeOutShown),
                timeOut.TweenAlpha(0, DungeonControl.BannerSlide).Eased(Ease.OutQuad)
            )
            .Then(() => timeOut.Active = false);
    }
}
