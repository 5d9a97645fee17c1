namespace Arcanith.Game;

public abstract partial class LevelUpPanel
{
    private Card window = null!;
    private Layer CardTransform = null!;
    private Box WhiteCardImage = null!;
    private QVLabel MaxLvImage = null!;
    private Widget UpgradeBtnObject = null!;

    private Label nameLabel = null!;
    private Label lvLabel = null!;
    private Label gainLabel = null!;
    private Image gainCoin = null!;
    private TextGauge pieceGauge = null!;
    private Label upgradeCostLabel = null!;

    protected Label NameLabel => nameLabel;
    protected Label LvLabel => lvLabel;

    /// <summary>What the next level adds beside the level: buff coins, or the charms' hit-point step.</summary>
    protected Label GainLabel => gainLabel;

    /// <summary>The buff coins the next level adds, beside the coin; hidden once the level is reached.</summary>
    protected void ShowCoinGain(int coins, bool shown)
    {
        gainLabel.Text = "+ " + coins.ToString(System.Globalization.CultureInfo.InvariantCulture);
        gainLabel.Active = gainCoin.Active = shown;
    }

    /// <summary>The pieces (or cards) held against the next level's need.</summary>
    protected TextGauge PieceGauge => pieceGauge;

    /// <summary>The popup's tree.</summary>
    protected abstract Widget Layout();

    /// <summary>
    /// The one card layout of every level-up: the card's pictures under a white flash of <paramref name="flash"/>,
    /// the name, the level with the top mark and the gain, the piece gauge, the skill <paramref name="rows"/> and the
    /// level-up button priced in <paramref name="stone"/>.
    /// </summary>
    protected Widget CardLayout(
        string name,
        string cardName,
        CurrencyType stone,
        Vector2 flash,
        float cardHigh,
        Widget rows,
        bool wrapName,
        params Widget[] pictures
    )
    {
        var card = new Layer();
        foreach (var picture in pictures)
            card.Add(picture);
        card.Add(
            new Box(new BoxStyle(Color.White) { Radius = Space.Corner })
                .Sized(flash.X, flash.Y)
                .Anchored(0.5f, 0.5f)
                .Into(out WhiteCardImage)
        );
        return PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp),
            new Column(gap: Space.M)
            {
                card.High(cardHigh).Named(cardName).Into(out CardTransform),
                new Label("", TextStyles.Title with { Align = TextAlign.Center }) { Wrap = wrapName }.Into(
                    out nameLabel
                ),
                new Row(gap: Space.M)
                {
                    new Widget().Grow(),
                    new Label("", TextStyles.Button).Into(out lvLabel),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.maxLv)
                    ).Into(out MaxLvImage),
                    new Image(Art.Icon("buff-coin"))
                        .Sized(26, 26)
                        .Aligned(Align.Center)
                        .With(static coin => coin.Active = false)
                        .Into(out gainCoin),
                    new Label("", TextStyles.Quiet).Named(name + " level gain").Into(out gainLabel),
                    new Widget().Grow(),
                },
                new TextGauge(Tone.Info).High(34).Aligned(Align.Stretch).Into(out pieceGauge),
                rows,
                PricedButton(stone, UpgradeBtnClicked, out upgradeCostLabel)
                    .High(80)
                    .Named(name + " level up confirm")
                    .Into(out UpgradeBtnObject),
            },
            Hide,
            out window,
            width: 640
        );
    }

    /// <summary>
    /// The level-up button of the popup and of the charm's detail screen: "Level Up", the icon of
    /// <paramref name="stone"/> and the <paramref name="price"/> label on one line, centred along it. The two labels
    /// fill the line's height; with <paramref name="labels"/> at <see cref="Align.Center"/> they sit centred across
    /// it at their own height, which sets their text a pixel apart, as the charm's detail screen shows it.
    /// </summary>
    public static Button PricedButton(CurrencyType stone, Action clicked, out Label price, Align labels = Align.Stretch)
    {
        var button = new Button(ToneLooks.Of(Tone.Primary))
        {
            new Row(gap: Space.S)
            {
                new Widget().Grow(),
                new QVLabel(
                    TextStyles.Button,
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.lvUp)
                ).Aligned(labels),
                new Image(Art.Get(CurrencyData.getCurrencyImg(stone))).Sized(32, 32).Aligned(Align.Center),
                new Label("", TextStyles.Button).Aligned(labels).Into(out var cost),
                new Widget().Grow(),
            },
        };
        button.Clicked = clicked;
        price = cost;
        return button;
    }
}
