namespace Arcanith.Game;

public sealed partial class InventoryControl
{
    private const int ItemColumns = 6;

    /// <summary>
    /// While the gems' options show, a line holds fewer and wider places, so that the longest word of an option
    /// (Russian "Выносливость", 162 units at the smallest size) stands whole in its place.
    /// </summary>
    private const int GemInfoColumns = 4;

    /// <summary>The grid always shows this many lines of places, empty ones included.</summary>
    private const int MinimumLines = 4;
    private const float ActionWidth = 180;
    private static readonly Spacing ActionPadding = new(Space.S, Space.S);

    private Widget page = null!;
    private VirtualGrid<InventoryCell> grid = null!;
    private TextGauge InventoryGage = null!;
    private TextButton throwAllBtn = null!;
    private TextButton expandBtn = null!;
    private IconButton GemInfoBtn = null!;
    private Label noItemObject = null!;

    private Widget Layout() =>
        new Column(gap: Space.M)
        {
            ItemSelectToggleControl.current.View,
            EnhanceGemUIControl.current.View,
            EnhanceExchangeControl.current.BackgroundObject,
            ItemSelectToggleControl
                .current.SwipeArea(
                    new Card
                    {
                        new Layer
                        {
                            new VirtualGrid<InventoryCell>(ItemColumns, gap: Space.S + 2)
                                .Named("bag grid")
                                .Into(out grid),
                            new QVLabel(
                                TextStyles.Quiet,
                                TextUnit.GetTextUnit(StringFileName.defaults, Caption.emptyBag)
                            )
                                .Anchored(0.5f, 0.5f)
                                .Into(out noItemObject),
                        },
                    }
                )
                .Grow(),
            new Row(gap: Space.M)
            {
                // Wide enough for its figures whatever the buttons' names take in a language.
                new TextGauge(Tone.Info)
                    .Named("bag gauge")
                    .Into(out InventoryGage)
                    .Wide(160),
                new Widget().Grow(),
                new IconButton(Art.Icon("auto-extract"), Tone.Plain, AutoExtractBtnClicked).Named("auto extract"),
                new IconButton(Art.Icon("gem-info"), Tone.Plain, GemInfoBtnClicked)
                    .Named("gem info")
                    .With(button => button.Tint = Color.FromFloats(0.5f, 0.5f, 0.5f))
                    .Into(out GemInfoBtn),
                // Of a set width, so that a long word shrinks in its button and leaves the gauge its room.
                new TextButton(InventoryTexts.Unit(TextUnit.defaults.bagExpand), Tone.Confirm, () =>
                    InventoryUpgradeControl.current.show()
                )
                {
                    BasePadding = ActionPadding,
                }
                    .Wide(ActionWidth)
                    .Into(out expandBtn),
                new TextButton(InventoryTexts.Unit(TextUnit.defaults.throwAll), Tone.Primary, AllUseBtnClicked)
                {
                    BasePadding = ActionPadding,
                }
                    .Wide(ActionWidth)
                    .Into(out throwAllBtn),
            },
        }.Padded(new Spacing(Space.M, Space.M, Space.M, Space.M));
}
