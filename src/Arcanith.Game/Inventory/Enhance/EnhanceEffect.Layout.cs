/*
 * Builds the overlay that plays an item's enhancement: a dimmed backdrop and a card with the item
 * name, the stage, gems, outcome texts, a value row and the ok button. Layout creates the whole
 * tree at once and hands its parts to the fields, which are null until it has run. Stage builds
 * the animated centre, using Glow for the light effects and ShardBurst for the breaking item.
 * Layout hides nothing itself: the success and failure parts both stand in the tree when it
 * returns.
 */
namespace Arcanith.Game;

public sealed partial class EnhanceEffect
{
    /// <summary>
    /// Side of the square item frame. The shard burst takes its centre and radius from it too, so
    /// they scale together.
    /// </summary>
    private const float ItemSize = 200;

    private Layer BackgroundObject = null!;
    private Layer BackTransform = null!;
    private Box ItemBack = null!;
    private Image ItemImage = null!;
    private Box ItemMaskImage = null!;
    private Image ItemMask2Image = null!;
    private Box BigMask = null!;
    private ShowGlow ProceedEffect = null!;
    private ShowGlow SuccessEffect = null!;
    private ShowGlow FailEffect = null!;
    private Image CrackImage = null!;
    private Particles Shards = null!;
    private Column SuccessObejct = null!;
    private Column FailObject = null!;
    private Label FailLabel = null!;
    /// <summary>
    /// The arrays of three are filled by index while the tree is built, so their lengths must match
    /// the images made in Layout and Stage.
    /// </summary>
    private readonly Image[] SuccessObjects = new Image[3];
    private readonly Image[] GemImages = new Image[3];
    private readonly Image[] unbrokenOnEffectObejcts = new Image[3];
    private Label ATPTitleLabel = null!;
    private Label valueLabel = null!;
    private Box TitleInnerImage = null!;
    private Label ItemNameLabel = null!;
    private Row EnhanceGemAreaObject = null!;
    private TextButton OkBtnObject = null!;

    /// <summary>
    /// Shared by the glows and the flash, so they cover the same area. The flash uses half of it,
    /// 170, as corner radius, which turns its square into a circle.
    /// </summary>
    private const float GlowSize = 340;

    /// <summary>A failure that the shield absorbs glows in the shield's blue, not in the failure's red.</summary>
    private static readonly Color ShieldColour = Color.Hex("#8cc4ff");

    /// <summary>
    /// Centred on its parent, so each glow sits behind the middle of the item. The defaults give
    /// rays but no particles: the proceeding glow asks for a steady 22 without rays, success for a
    /// burst of 48 and then 8, and failure for neither particles nor rays.
    /// </summary>
    private static ShowGlow Glow(Color color, int burst = 0, float rate = 0, bool rays = true) =>
        new ShowGlow(color, GlowSize, burst, rate, rays).Sized(GlowSize, GlowSize).Anchored(0.5f, 0.5f);

    /// <summary>The pieces a destroyed item breaks into, in its grade's colour.</summary>
    private static Particles ShardBurst() =>
        new(
            new Emission(Art.Get("items/shard"))
            {
                MinLife = 0.6f,
                MaxLife = 1.1f,
                MinSpeed = 160,
                MaxSpeed = 420,
                Spread = 360,
                Gravity = 700,
                Radius = ItemSize * 0.3f,
                StartSize = 30,
                EndSize = 22,
            }
        )
        {
            // The middle of the item frame, (100, 100) for a size of 200. The emission radius of
            // 0.3 times the size is 60, so the pieces start within the picture and not at its
            // edges.
            Position = new Vector2(ItemSize / 2),
        };

    /// <summary>
    /// Stage is called while this tree is being built, so one call to Layout assigns the stage's
    /// fields as well. The outer layer becomes BackgroundObject and holds both backdrop and card.
    /// </summary>
    private Widget Layout() =>
        new Layer
        {
            new Overlay(PanelWindow.Dim),
            new Card
            {
                new Column(gap: Space.M)
                {
                    // The box comes before the label so that it lies behind the name; both fill
                    // the same 72-high strip.
                    new Layer
                    {
                        new Box(new BoxStyle(Color.White) { Radius = 26 }).Into(out TitleInnerImage),
                        new Label("", TextStyles.Title with { Align = TextAlign.Center })
                            .Padded(Space.S)
                            .Into(out ItemNameLabel),
                    }.High(72),
                    Stage(),
                    new Row(gap: Space.S)
                    {
                        new Widget().Grow(),
                        new Image().Sized(44, 44).Into(out GemImages[0]),
                        new Image().Sized(44, 44).Into(out GemImages[1]),
                        new Image().Sized(44, 44).Into(out GemImages[2]),
                        new Widget().Grow(),
                    }
                        .High(52)
                        .Into(out EnhanceGemAreaObject),
                    new Column(gap: Space.XS)
                    {
                        new Row(gap: Space.S)
                        {
                            // The empty growing widgets at both ends share the spare width and
                            // keep the stars centred. The middle star is larger, 72 against 56.
                            new Widget().Grow(),
                            new Image(Art.Icon("enhance-star")).Sized(56, 56).Into(out SuccessObjects[0]),
                            new Image(Art.Icon("enhance-star")).Sized(72, 72).Into(out SuccessObjects[1]),
                            new Image(Art.Icon("enhance-star")).Sized(56, 56).Into(out SuccessObjects[2]),
                            new Widget().Grow(),
                        },
                        new Label(
                            InventoryTexts.CaptionText(Caption.enhanceSuccess),
                            TextStyles.Title with
                            {
                                Align = TextAlign.Center,
                                Color = Palette.Gold,
                            }
                        ),
                    }.Into(out SuccessObejct),
                    new Column(gap: Space.XS)
                    {
                        new Label("", TextStyles.Title with { Align = TextAlign.Center, Color = Palette.Alert }).Into(
                            out FailLabel
                        ),
                    }.Into(out FailObject),
                    new Row(gap: Space.M)
                    {
                        new Widget().Grow(),
                        new Label("", TextStyles.Body).Aligned(Align.Center).Into(out ATPTitleLabel),
                        new Label("", TextStyles.Title with { Color = Palette.Gold })
                            .Aligned(Align.Center)
                            .Into(out valueLabel),
                        new Widget().Grow(),
                    }.High(56),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                        Tone.Confirm,
                        OkBtnClicked
                    )
                        .Named("enhance ok")
                        .Into(out OkBtnObject),
                }.Padded(Space.L),
            }
                .Wide(640)
                .Anchored(0.5f, 0.5f),
        }.Into(out BackgroundObject);

    /// <summary>The item in its frame over the glows, with the shields and the flash in front.</summary>
    private Widget Stage()
    {
        // Order decides depth, here and in the inner frame: back, picture, tinted second picture,
        // crack, shards, then the white mask over them all. Moving a child changes what covers
        // what.
        var stage = new Layer
        {
            Glow(Color.Hex("#9a6bff"), rate: 22, rays: false).Into(out ProceedEffect),
            Glow(Palette.Gold, burst: 48, rate: 8).Into(out SuccessEffect),
            Glow(Palette.Alert, rays: false).Into(out FailEffect),
            new Layer
            {
                new Box(Grades.Cell(0)).Into(out ItemBack),
                new Image().Padded(Space.L).Into(out ItemImage),
                new Image().Padded(Space.L).With(image => image.Tint = Color.Hex("#fff6c8")).Into(out ItemMask2Image),
                new Image(Art.Get("items/crack")).Padded(Space.M).Into(out CrackImage),
                ShardBurst().Into(out Shards),
                new Box(new BoxStyle(Color.White) { Radius = Space.Corner }).Into(out ItemMaskImage),
            }
                .Sized(ItemSize, ItemSize)
                .Anchored(0.5f, 0.5f)
                .Into(out BackTransform),
        };
        // Fetched once and used for all three shield images.
        var shield = Art.Icon("item-unbroken");
        // The shields lie on top of one another, same size and same centre, and are added after
        // the item frame so that they cover it.
        for (var i = 0; i < unbrokenOnEffectObejcts.Length; i++)
            stage.Add(new Image(shield).Sized(160, 160).Anchored(0.5f, 0.5f).Into(out unbrokenOnEffectObejcts[i]));
        // The flash before the outcome: a burst of light round the item, not a blank card over it.
        stage.Add(
            new Box(new BoxStyle(Color.Hex("#fff6e0")) { Radius = GlowSize / 2, Halo = Color.White })
                .Sized(GlowSize, GlowSize)
                .Anchored(0.5f, 0.5f)
                .Into(out BigMask)
        );
        // The glows are 340 high, which leaves 10 above and below them.
        return stage.High(360);
    }
}
