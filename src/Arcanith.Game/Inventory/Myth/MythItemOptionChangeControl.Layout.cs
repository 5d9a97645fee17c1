/*
 * Builds the reroll window for a myth item's options and keeps the widgets that the rest of the
 * class fills. Awake calls Layout once, and the labels start empty. Each Show then writes the
 * name, icon, ranges, options, price and count. The option rows and range labels are fixed pools
 * made with the instance; the ones an item does not need are hidden, not removed.
 */
namespace Arcanith.Game;

public sealed partial class MythItemOptionChangeControl
{
    /// <summary>
    /// RandOptionBaseSetting hides the labels past the category's list; entries beyond the twelfth
    /// would get no label.
    /// </summary>
    private const int RangeRows = 12;

    private Card window = null!;
    private Label ItemNameLabel = null!;
    private ItemFrame ItemIcon = null!;
    private readonly Label[] RandOptionBaseStrings = [.. Enumerable.Range(0, RangeRows).Select(_ => Range())];
    /// <summary>
    /// SetCell shows one row for each option and hides the rest: an item with three uses rows 0 to
    /// 2. The row's position is also the slot that a reroll changes.
    /// </summary>
    private readonly RandOptionCell[] RandOpCells = [.. Enumerable.Range(0, 8).Select(_ => new RandOptionCell())];
    private Label OptionChangeCountLabel = null!;
    private Label InfinityAmountLabel = null!;
    /// <summary>
    /// Active only if the store is open when Show runs.
    /// </summary>
    private TextButton ResetBtn = null!;

    /// <summary>
    /// Static because the field initialiser above calls it, and C# allows no instance method there.
    /// </summary>
    private static Label Range() => new("", TextStyles.Quiet);

    private Widget Layout() =>
        PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.optionChange),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.M)
                {
                    new ItemFrame().Sized(112, 112).Into(out ItemIcon),
                    new Column(gap: Space.XS)
                    {
                        new Label("", TextStyles.Title with { Color = GradeColors.Of(Items.Grade.myth) })
                            .With(label => label.Wrap = true)
                            .Into(out ItemNameLabel),
                        new Label("", TextStyles.Quiet).Into(out OptionChangeCountLabel),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                },
                OptionChangeRows.Build(
                    RandOpCells,
                    RandOptionBaseStrings,
                    220,
                    CurrencyType.gem_enhance_infinity,
                    InventoryLook.NumberLeft,
                    out InfinityAmountLabel
                ),
                new Row(gap: Space.M)
                {
                    new TextButton(InventoryTexts.Unit(TextUnit.defaults.resetChangeCount), Tone.Info, ResetBtnClicked)
                        .Grow()
                        .Named("reroll reset")
                        .Into(out ResetBtn),
                    new TextButton(
                        InventoryTexts.Unit(TextUnit.defaults.optionChange),
                        Tone.Primary,
                        OptionChangeBtnClicked
                    )
                        .Grow()
                        .Named("reroll"),
                },
            },
            HideUI,
            out window,
            width: 720
        );
}
