namespace Arcanith.Game;

/// <summary>
/// While the bag is full and the hero waits for room: a card on the battlefield that says so and names the three
/// ways out (extract, automatic extraction, a bigger bag), one tap each, and a mark on the bag's tab. Both go the
/// moment there is room again.
/// </summary>
public sealed class InventoryFullAlert : Component
{
    /// <summary>In front of the fighters and their numbers on the field.</summary>
    private const int FieldOrder = 100;
    private const float CardWidth = Display.UnitsWide - 2 * Space.M;
    private const float PulseSeconds = 0.6f;
    private const float DotSize = 24;

    private static readonly BoxStyle Warning = Card.Panel with { Rim = Palette.Alert, RimWidth = 4 };
    private static readonly BoxStyle Mark = Badge.Dot with { Radius = 14 };

    private Widget card = null!;
    private Box tabMark = null!;
    private QVLabel matchLine = null!;
    private Widget markWord = null!;
    private Tween? pulse;

    public static InventoryFullAlert current => Scene.Active.Get<InventoryFullAlert>();

    public bool IsShowing => card.Active;

    protected override void Awake()
    {
        Node.Add(
            card = new Box(Warning)
            {
                new Column(gap: Space.S)
                {
                    new QVLabel(
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                            Color = Palette.Gold,
                        },
                        InventoryTexts.Unit(TextUnit.defaults.bagFull)
                    ),
                    new QVLabel(
                        TextStyles.Body with
                        {
                            Align = TextAlign.Center,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.bagFullHeroWaits)
                    )
                    {
                        Wrap = true,
                    },
                    new QVLabel(
                        TextStyles.Body with
                        {
                            Align = TextAlign.Center,
                            Color = Palette.Gold,
                        },
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.bagFullMatchWaits)
                    )
                    {
                        Wrap = true,
                    }
                        .Named("bag full match waits")
                        .Into(out matchLine),
                    new Row(gap: Space.S)
                    {
                        Answer(TextUnit.defaults.throwAll, Tone.Primary, ExtractClicked, "full extract"),
                        Answer(TextUnit.defaults.autoExtract, Tone.Info, AutoExtractClicked, "full auto extract"),
                        Answer(TextUnit.defaults.bagExpand, Tone.Confirm, ExpandClicked, "full expand"),
                    },
                },
            }
                .Padded(Space.M)
                .Wide(CardWidth)
                .Anchored(0.5f, 1)
                .At(Display.UnitsWide / 2, HeroLook.FieldHeight - Space.M)
                .Named("bag full")
        );
        card.Active = false;
        matchLine.Active = false;
        tabMark = new Box(Mark)
        {
            new QVLabel(
                TextStyles.Badge with
                {
                    Align = TextAlign.Center,
                },
                TextUnit.GetTextUnit(StringFileName.defaults, Caption.bagFullMark)
            )
                .Padded(new Spacing(Space.S, Space.XS))
                .Into(out markWord),
        }
            .Anchored(1, 0)
            .Named("bag full mark");
        tabMark.MinWidth = tabMark.MinHeight = DotSize;
        tabMark.Active = false;
    }

    protected override void Start()
    {
        if (MainScreenNeighbours.Hooks.Find() is not { } screen)
            return;
        screen.Battlefield.Add(Node);
        Node.Order = FieldOrder;
        InventoryControl.current.BagTab?.Add(tabMark);
        // In the tab's top corner: over the edge, it covered the bottom of the page above the tab bar.
        tabMark.Position = Vector2.Zero;
    }

    // The word needs the room that the open tab gives its name (it covered the end of "バッグ"): the open tab keeps
    // the dot alone, its page being on screen.
    protected override void Update()
    {
        if (tabMark.Active && InventoryControl.current.BagTab is { } tab)
            markWord.Active = !tab.IsOn;
    }

    /// <summary>The card's line that an arena match waits for room, shown while one does.</summary>
    public bool MatchWaitShown => card.Active && matchLine.Active;

    /// <summary>
    /// An arena match has been started and waits for the hero to leave the field, which a full bag holds back: the
    /// card says so, since the arena's panel has closed and nothing else would.
    /// </summary>
    public void MatchWaits(bool waits) => matchLine.Active = waits;

    public void Show()
    {
        if (card.Active)
            return;
        card.Active = true;
        tabMark.Active = true;
        pulse?.Kill();
        pulse = tabMark.TweenScale(1.12f, PulseSeconds).Eased(Ease.Linear).Yoyo();
    }

    public void Hide()
    {
        card.Active = false;
        tabMark.Active = false;
        pulse?.Kill();
        pulse = null;
        tabMark.Scale = Vector2.One;
    }

    private static TextButton Answer(TextUnit.defaults text, Tone tone, Action clicked, string name) =>
        new TextButton(InventoryTexts.Unit(text), tone, clicked)
        {
            BasePadding = new Spacing(Space.S, Space.S),
            MinWidth = 0,
        }
            .Grow()
            .Named(name);

    /// <summary>Every unworn, unlocked item of every kind, after the same question the bag's button asks.</summary>
    private static void ExtractClicked() => InventoryControl.current.AllUseBtnClicked();

    private static void AutoExtractClicked() => AutoExtractControl.current.Show();

    private static void ExpandClicked() => InventoryUpgradeControl.current.show();
}
