/*
 * Builds the widget tree of the enhancement screen and captures in fields the widgets that the
 * rest of the class changes later. Awake calls Layout, which nests Header, Costs and Shield in one
 * window; until it has run, the single widget fields are null and the image arrays hold no images.
 * Texts and sprites that depend on the item start empty, and LoadData fills them and switches
 * whole rows on or off for pain-load items and armor.
 */
namespace Arcanith.Game;

public sealed partial class EnhanceUIControl
{
    /// <summary>
    /// Shared side length of the gem icons, so that balances and costs line up at one size.
    /// </summary>
    private const float Coin = 40;

    private Card window = null!;
    private ItemFrame ItemImage = null!;
    private Label ItemNameLabel = null!;
    private Label GradeLabel = null!;
    private Label AtpTitleLabel = null!;
    private Label beforeLabel = null!;
    private Label afterLabel = null!;
    /// <summary>
    /// Active only for armor, the one type for which LoadData also works out hp values.
    /// </summary>
    private Row HpOptionObject = null!;
    private Label beforeHpLabel = null!;
    private Label afterHpLabel = null!;
    private Label ChanceLabel = null!;
    private Label MaxEnhanceLvLabel = null!;
    /// <summary>
    /// This row and InfinityEnhanceAreaObject exclude each other: LoadData shows the marks for an
    /// ordinary item and the maximum level for a pain-load item.
    /// </summary>
    private Row EnhanceGemAreaObject = null!;
    private Row InfinityEnhanceAreaObject = null!;
    /// <summary>
    /// Three marks match the limit in LoadData, which closes the screen for an ordinary item whose
    /// enhancedCount has reached 3.
    /// </summary>
    private readonly Image[] EnhaceImages = new Image[3];
    private Image GemBalanceImage = null!;
    private Label GemBalanceLabel = null!;
    private Row InfinityGemObject = null!;
    private Label InfinityGemCountLabel = null!;
    /// <summary>
    /// Either this row or NeedInfinityGemObject shows. Both carry the same enhance gem cost, and
    /// the second adds the infinity gem cost, so LoadData writes both gem labels together.
    /// </summary>
    private Row NeedGemObject = null!;
    private Image GemCostImage = null!;
    private Label GemCostLabel = null!;
    private Row NeedInfinityGemObject = null!;
    private Image PainLoadGemCostImage = null!;
    private Label PainLoadGemCostLabel = null!;
    private Label InfinityCostLabel = null!;
    private IconButton UnBrokenBtn = null!;
    /// <summary>
    /// The sign that a shield is armed: LoadData hides it along with clearing UnbrokenItem, and
    /// UnbrokenEffenctOn shows it once the closing images are done.
    /// </summary>
    private Image UnBrokenImg = null!;
    private readonly Image[] unbrokenOnEffectObejcts = new Image[3];
    private Label UnbrokenCountLabel = null!;
    private TextButton EnhanceBtn = null!;

    private static readonly BoxStyle Well = new(Palette.Well) { Radius = 14 };

    /// <summary>
    /// The out arguments are assigned while the tree is being built, so the fields set here, in
    /// Header, Costs and Shield are all ready when Build returns.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.enhance),
            new Column(gap: Space.M)
            {
                Header(),
                new Box(Well)
                {
                    new Column(gap: Space.S)
                    {
                        // The title is captured because it names the item's own enhanced option,
                        // which LoadData looks up. The hp row below has a fixed title and is
                        // therefore written out instead of using ValueRow.
                        ValueRow(out AtpTitleLabel, out beforeLabel, out afterLabel),
                        new Row(gap: Space.M)
                        {
                            new QVLabel(
                                TextStyles.Body,
                                TextUnit.GetTextUnit(StringFileName.itemOption, nameof(Items.Option.hp))
                            ).Grow(),
                            Value(out beforeHpLabel),
                            Arrow(),
                            Value(out afterHpLabel),
                        }.Into(out HpOptionObject),
                    }.Padded(Space.M),
                },
                new Label("", TextStyles.Title with { Align = TextAlign.Center, Color = Palette.Gold }).Into(
                    out ChanceLabel
                ),
                Costs(),
                Shield(),
                new TextButton(InventoryTexts.Unit(TextUnit.defaults.enhance), Tone.Primary, EnhanceBtnClicked)
                    .Named("enhance")
                    .Into(out EnhanceBtn),
            },
            HideUI,
            out window,
            width: 700
        );

    /// <summary>
    /// The marks must stand in index order: LoadData activates those with an index below
    /// enhancedCount, so a count of 2 lights the first two from the left.
    /// </summary>
    private Widget Header() =>
        new Row(gap: Space.M)
        {
            new ItemFrame().Sized(128, 128).Into(out ItemImage),
            new Column(gap: Space.XS)
            {
                new Label("", TextStyles.Title).Into(out ItemNameLabel),
                new Label("", TextStyles.Body).Into(out GradeLabel),
                new Row(gap: Space.XS)
                {
                    new Image().Sized(34, 34).Into(out EnhaceImages[0]),
                    new Image().Sized(34, 34).Into(out EnhaceImages[1]),
                    new Image().Sized(34, 34).Into(out EnhaceImages[2]),
                }.Into(out EnhanceGemAreaObject),
                new Row { new Label("", TextStyles.Quiet).Into(out MaxEnhanceLvLabel) }.Into(
                    out InfinityEnhanceAreaObject
                ),
            }
                .Grow()
                .Aligned(Align.Center),
        };

    /// <summary>
    /// The title takes the spare width, which pushes the two values and the arrow to the right
    /// edge.
    /// </summary>
    private static Row ValueRow(out Label title, out Label before, out Label after) =>
        new(gap: Space.M)
        {
            new Label("", TextStyles.Body).Grow().Into(out title),
            Value(out before),
            Arrow(),
            Value(out after),
        };

    /// <summary>
    /// Returns the same label that it hands out, so one call both places the widget in the tree and
    /// gives the caller a reference to fill; Gem and Count work the same way.
    /// </summary>
    private static Label Value(out Label label) =>
        new Label("", TextStyles.Number).Aligned(Align.Center).Into(out label);

    private static Image Arrow() => new Image(Art.Icon("next")).Sized(30, 30).Aligned(Align.Center);

    /// <summary>
    /// Starts without a sprite because the gem kind depends on the item; LoadData sets the
    /// accessory, armor or weapon gem. Infinity has a single kind and so a fixed icon.
    /// </summary>
    private static Image Gem(out Image image) => new Image().Sized(Coin, Coin).Aligned(Align.Center).Into(out image);

    private static Image Infinity() =>
        new Image(Art.Icon("item-gem_enhance_infinity")).Sized(Coin, Coin).Aligned(Align.Center);

    private static Label Count(out Label label) =>
        new Label("", TextStyles.Number with { Align = TextAlign.Left }).Aligned(Align.Center).Into(out label);

    /// <summary>What the player holds on the left, what one attempt costs on the right.</summary>
    private Widget Costs() =>
        new Row(gap: Space.M)
        {
            new Row(gap: Space.XS)
            {
                // The enhance gem balance stays for both kinds of item, while the infinity balance
                // beside it shows only for a pain-load item.
                Gem(out GemBalanceImage),
                Count(out GemBalanceLabel),
                new Row(gap: Space.XS) { Infinity(), Count(out InfinityGemCountLabel) }.Into(out InfinityGemObject),
            },
            new Widget().Grow(),
            new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, Caption.enhanceCost)).Aligned(
                Align.Center
            ),
            new Row(gap: Space.XS) { Gem(out GemCostImage), Count(out GemCostLabel) }.Into(out NeedGemObject),
            new Row(gap: Space.XS)
            {
                Gem(out PainLoadGemCostImage),
                Count(out PainLoadGemCostLabel),
                Infinity(),
                Count(out InfinityCostLabel),
            }.Into(out NeedInfinityGemObject),
        };

    /// <summary>The shield: tap to arm one for the next attempt, or buy more beside it.</summary>
    private Widget Shield()
    {
        // The button, the armed image and the closing images share this sprite and the 96 by 96
        // size, so they cover one another exactly when they change places.
        var shield = Art.Icon("item-unbroken");
        var stack = new Layer
        {
            new IconButton(shield, Tone.Plain, UnBrokenBtnClicked).Sized(96, 96).Named("shield").Into(out UnBrokenBtn),
            new Image(shield).Sized(96, 96).Into(out UnBrokenImg),
        };
        // The array's length sets how many images close in. With 3, ComeInInTurn starts them at 0,
        // 0.1 and 0.2 seconds and returns 0.3, the moment at which UnbrokenEffenctOn hides them
        // again.
        for (var i = 0; i < unbrokenOnEffectObejcts.Length; i++)
            stack.Add(new Image(shield).Sized(96, 96).Into(out unbrokenOnEffectObejcts[i]));
        return new Row(gap: Space.M)
        {
            stack.Sized(96, 96),
            new Column(gap: Space.XS)
            {
                new QVLabel(TextStyles.Body, InventoryTexts.Unit(TextUnit.defaults.unbroken)),
                new Label("", TextStyles.Quiet).Into(out UnbrokenCountLabel),
            }
                .Grow()
                .Aligned(Align.Center),
            new TextButton(TextUnit.GetTextUnit(StringFileName.defaults, Caption.buyShield), Tone.Info, OpenShieldPopup)
                .Named("buy shield")
                .Aligned(Align.Center),
        };
    }

    /// <summary>
    /// The popup itself chooses between arming and buying, so with shields in stock this button
    /// leads to arming one.
    /// </summary>
    private void OpenShieldPopup()
    {
        if (TakesInput)
            EnhancePopUpControl.current.Show();
    }
}
