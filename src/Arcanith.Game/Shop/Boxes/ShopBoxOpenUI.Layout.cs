/*
 * Builds the box dialog's widgets once and rewrites them for each box shown. Awake lays out the
 * tree with empty texts and keeps the changing parts in fields; Fill then takes boxSort and
 * _grade, asks BoxShop and ChestData what the box holds and costs, and writes the answers into
 * those fields. Show sets both properties before it calls Fill, and a purchase that leaves the
 * dialog open calls Fill again.
 */
namespace Arcanith.Game;

// The dialog's face: the title, the box, its cards and stones, and the price or the owned count with the button.
public sealed partial class ShopBoxOpenUI
{
    /// <summary>
    /// Awake assigns these; null! only quiets the compiler, so Fill or Reads before Awake would
    /// throw.
    /// </summary>
    private Label title = null!;
    private Image picture = null!;
    private ShowGlow glow = null!;
    private Row cards = null!;
    private Widget stoneRow = null!;
    private Image stoneIcon = null!;
    private Label stoneTitle = null!;
    private Label stoneCount = null!;
    private Widget priceRow = null!;
    private Label price = null!;
    private Label owned = null!;
    private TextButton button = null!;
    private Widget chanceButton = null!;

    /// <summary>What the dialog reads now, for the journeys: the card counts, stones, price or owned count, button.</summary>
    public string Reads =>
        string.Join(
            " | ",
            cards.Children.OfType<Widget>().Where(c => c.Active).Select(c => c.Children.OfType<Label>().First().Text)
        ) + $" | {stoneCount.Text} | {(priceRow.Active ? price.Text : owned.Text)} | {button.Text}";

    protected override void Awake()
    {
        var shade = new Box(ShopLooks.Shade) { Touchable = true };
        var panel = shade.AddChild(
            new Box(Card.Panel)
            {
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.S)
                    {
                        new IconButton(Art.Icon("odds"), Tone.Plain, ChanceBtnClicked)
                            .Sized(56, 56)
                            .Named("box odds")
                            .Into(out var odds),
                        new Label("", TextStyles.Title with { Align = TextAlign.Center }).Into(out title).Grow(),
                        new IconButton(Art.Icon("close"), Tone.Plain, HideUI).Sized(56, 56).Named("close box"),
                    },
                    new Layer
                    {
                        new ShowGlow(Palette.Gold, 200) { Active = true }.Into(out glow),
                        new Image().Sized(170, 170).Anchored(0.5f, 0.5f).Into(out picture),
                    }.High(200),
                    new Row(gap: Space.M) { Justify = Align.Center }.Into(out cards),
                    new Row(gap: Space.S)
                    {
                        new Image().Sized(44, 44).Into(out stoneIcon),
                        new Label("", TextStyles.Body).Into(out stoneTitle).Grow(),
                        new Label("", TextStyles.Number with { Color = Palette.Gold }).Into(out stoneCount),
                    }
                        .Padded(new Spacing(Space.M, 0))
                        .Into(out stoneRow),
                    new Layer
                    {
                        new Row(gap: Space.XS)
                        {
                            new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(40, 40),
                            new Label("", ShopLooks.Price).Into(out price),
                        }
                            .Aligned(Align.Center)
                            .Into(out priceRow),
                        new Label("", TextStyles.Quiet with { Align = TextAlign.Center }).Into(out owned),
                    }.High(44),
                    new TextButton("", Tone.Primary, purchaseBtnClicked).Named("open box").Into(out button),
                }.Padded(Space.L),
            }
                .Wide(600)
                .Anchored(0.5f, 0.5f)
        );
        chanceButton = odds;
        // Three card columns are made up front and Fill hides those past the box's slot count, so
        // a fourth slot would not show. Fill and Reads find the parts by type, so a Label added
        // ahead of the count would be taken for it.
        for (var i = 0; i < 3; i++)
            cards.Add(
                new Column(gap: Space.XS)
                {
                    new Label("", ShopLooks.CardCount),
                    new Box(Grades.Empty) { new Image().Sized(84, 84).Anchored(0.5f, 0.5f) }.Sized(110, 140),
                }
            );
        // The odds panel mounts one order higher, so that it opens over this dialog.
        PanelFace.Mount(this, shade, panel, order: ShopLooks.DialogOrder);
        base.Awake();
    }

    private void Fill()
    {
        var sort = boxSort;
        var grade = _grade;
        title.Text = ShopTexts.BoxTitle(sort, grade);
        picture.Sprite = ShopTexts.BoxPicture(sort, grade);
        glow.Colour = ShopTexts.GradeColour(grade);
        var shown = BoxShop.CardsShown(sort, grade);
        var slots = BoxShop.CardSlots(grade);
        for (var i = 0; i < cards.Children.Count; i++)
        {
            var card = (Widget)cards.Children[i];
            card.Active = i < slots;
            // Each visible slot shows the same count: 10 reads "x 10" on all of them, and zero or
            // less reads "x ??".
            card.Children.OfType<Label>().First().Text = shown > 0 ? ShopTexts.Cards(shown) : "x ??";
            card.Children.OfType<Box>().First().Children.OfType<Image>().First().Sprite = ShopTexts.CardPicture(sort);
        }
        var stones = BoxShop.Stones(sort, grade);
        var stone = BoxShop.StoneOf(sort);
        stoneRow.Active = stones > 0;
        stoneIcon.Sprite = RewardArt.Of(stone);
        // The text key is the currency's own name, parsed even when the stone row is hidden: a
        // stone with no member of that name in TextUnit.defaults would throw here.
        stoneTitle.Text = ShopTexts.Get(Enum.Parse<TextUnit.defaults>(stone.ToString()));
        // Reads takes this text even from a hidden row, so it is emptied to drop an earlier box's
        // stones.
        stoneCount.Text = stones > 0 ? ShopTexts.Amount(stones) : "";
        // ChanceBtnClicked shows the unique table for anything but a charm box, so normal and rare
        // pet or skin boxes must not offer the button.
        chanceButton.Active = sort == BoxSort.charm || grade == SkinPetBoxGrade.unique;

        // Kept in the field because purchaseBtnClicked compares the count from before the
        // purchase.
        boxCount = ChestData.current.BoxCount(sort, grade);
        var free = BoxShop.IsFree(sort, grade);
        // Free wins over owned, and owned over the price. With two owned boxes, a free day hides
        // both rows and the button offers the free opening; otherwise the owned count shows. With
        // none owned and nothing free, the price shows.
        priceRow.Active = !free && boxCount <= 0;
        price.Text = ShopTexts.Number(BoxShop.Price(sort, grade));
        owned.Active = !free && boxCount > 0;
        owned.Text = ShopTexts.Owned(boxCount);
        button.Text = ShopTexts.Get(
            free ? TextUnit.defaults.freeOpen
            : boxCount > 0 ? TextUnit.defaults.boxOpen
            : TextUnit.defaults.purchase
        );
        button.Look = ToneLooks.Of(free ? Tone.Confirm : Tone.Primary);
    }
}
