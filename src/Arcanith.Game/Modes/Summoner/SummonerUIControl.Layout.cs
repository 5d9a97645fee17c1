/*
 * Builds the summoner page's widget tree and keeps the widgets that the rest of the class changes
 * later. Awake calls Layout once and then animates window, which Layout assigns. The choice page
 * and the shop page share one Layer, and the two toggle methods show one while hiding the other.
 * Texts that depend on the player's state start empty and are filled by ShowPage.
 * SummonerSelectBtn is the button made for each summoner, and MarkSelected sets its mark.
 */
namespace Arcanith.Game;

public sealed partial class SummonerUIControl
{
    private Card window = null!;
    private QVLabel SummonGemText = null!;
    private QVLabel SummonCurrencyLabel = null!;
    private Label LvChangeBtnLabel = null!;
    /// <summary>
    /// Kept as the target of the shake when the player has no gem.
    /// </summary>
    private Widget SummonBtnObject = null!;
    /// <summary>
    /// ShowPage sets its visibility from isDevMode at each opening.
    /// </summary>
    private Widget DeckBtnObject = null!;
    private readonly List<SummonerSelectBtn> btns = [];

    private Widget SummonObject = null!;
    private Widget SummonStoreObject = null!;
    private SummonEnhanceUIControl shop = null!;

    private Widget Layout()
    {
        shop = new SummonEnhanceUIControl(out var shopPage);
        var choice = new Row(gap: Space.S);
        // The buttons follow the enum, so a new Summoner value gets one here by itself, but it
        // also needs an icon named element_ plus its name, and an entry in
        // SummonerTotalControl.Figures to stand on the field.
        foreach (var summoner in Enum.GetValues<Summoner>())
        {
            // The loop variable is new in each pass, so each click handler keeps its own summoner.
            var button = new SummonerSelectBtn(summoner, () => SummonerSelected(summoner)).Grow();
            // MarkSelected walks this list; running Layout twice would leave stale buttons in it.
            btns.Add(button);
            choice.Add(button);
        }
        return PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.summonDungeon),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.M)
                {
                    new Image(Art.Icon("currency_summonGem")).Sized(44, 44).Aligned(Align.Center),
                    new QVLabel(TextStyles.Button).Named("summon gems").Into(out SummonGemText),
                    new Widget().Grow(),
                    new Image(Art.Icon("currency_summonCurrency")).Sized(44, 44).Aligned(Align.Center),
                    new QVLabel(TextStyles.Button).Named("summon coins").Into(out SummonCurrencyLabel),
                },
                new Row(gap: Space.S)
                {
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.Summonner), Tone.Info, () => SummonerToggleOn(true))
                        .Grow()
                        .High(68)
                        .Named("summoner tab"),
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.shop), Tone.Info, () => SummonerShopToggleOn(true))
                        .Grow()
                        .High(68)
                        .Named("summoner shop tab"),
                    // The summon battle's parties, for developers only.
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.summonBattle), Tone.Plain, () =>
                        SummonUIControl.current.Show()
                    )
                        .Grow()
                        .High(68)
                        .Named("summon battle deck")
                        .Into(out DeckBtnObject),
                },
                new Layer
                {
                    new Column(gap: Space.M)
                    {
                        choice,
                        new Row(gap: Space.M)
                        {
                            new Button(ToneLooks.Of(Tone.Plain), LvChangeBtnClicked)
                            {
                                // Empty until LevelChanged writes it, called by ShowPage or raised
                                // through SummonerLvChangeEvent.
                                new Label("", TextStyles.Button).Into(out LvChangeBtnLabel),
                            }
                                .Wide(200)
                                .High(84)
                                .Named("summoner level"),
                            new TextButton(ModeTexts.Unit(TextUnit.defaults.dungeonEnter), Tone.Primary, () =>
                                SummonBtnClicked()
                            )
                                .Grow()
                                .High(84)
                                .Named("summon")
                                .Into(out SummonBtnObject),
                        },
                    }.Into(out SummonObject),
                    shopPage.Hidden().Into(out SummonStoreObject),
                },
            },
            HideUI,
            out window,
            width: 680
        );
    }
}

/// <summary>A summoner to choose: its element, marked while chosen.</summary>
public sealed class SummonerSelectBtn : Button
{
    private readonly Widget SelectedObject;

    public SummonerSelectBtn(Summoner of, Action clicked)
        : base(ToneLooks.Of(Tone.Plain), clicked)
    {
        summoner = of;
        // For Summoner.fire this gives the name "summoner fire" and, below, the icon
        // "element_fire".
        Name = "summoner " + of;
        Add(
            new Layer
            {
                new Box(new BoxStyle(Palette.Gold.WithAlpha(0.35f)) { Radius = 12 }).Into(out SelectedObject),
                new Image(Art.Icon("element_" + of)).Sized(96, 96).Aligned(Align.Center),
            }
        );
        Height = 130;
    }

    public Summoner summoner { get; }

    /// <summary>
    /// Changes only this button's mark; that a single one is marked comes from MarkSelected, which
    /// sets them all after each choice and at each opening.
    /// </summary>
    public bool Selected
    {
        get => SelectedObject.Active;
        set => SelectedObject.Active = value;
    }
}
