/*
 * Builds the swap window: the two slots, a hint, the candidate list, the fairystones held beside
 * the price, and the swap button. Awake calls Layout once, which fills the null! fields through
 * Into and the window through PanelWindow.Build. From then on the other half of the class steers
 * these widgets through the stages of first choice, second choice and ready to swap.
 */
namespace Arcanith.Game;

public sealed partial class EnhanceChangeControl
{
    private const float SlotSize = 136;

    private Card window = null!;
    /// <summary>
    /// The two slot cells are made with the object, since Slots places them by field instead of
    /// storing them with Into.
    /// </summary>
    private readonly EnhanceChangeSelectedCell selectedCell1 = new();
    private readonly EnhanceChangeSelectedCell selectedCell2 = new();
    /// <summary>
    /// Dimmed rather than hidden until both items are chosen, so the slots beside it do not shift.
    /// </summary>
    private Image ArrowAnimObject = null!;
    /// <summary>
    /// Holds the level the first item will receive, not its own: with +12 in the first slot and +7
    /// in the second, this reads +7 and ChangeLvLabel2 reads +12.
    /// </summary>
    private Label ChangeLvLabel1 = null!;
    private Label ChangeLvLabel2 = null!;
    /// <summary>
    /// Says which choice is due; Fill sets it and HideScrollView empties it along with the list.
    /// </summary>
    private Label HintLabel = null!;
    /// <summary>
    /// Refilled for each choice and switched off once both slots are taken.
    /// </summary>
    private CandidateGrid listArea = null!;
    /// <summary>
    /// The player's fairystones, written again at each Show.
    /// </summary>
    private Label FairystoneLabel = null!;
    /// <summary>
    /// The price, written once here from FormulaData.EnhanceChangeFairystone.
    /// </summary>
    private Label ChangeAmountLabel = null!;
    /// <summary>
    /// Only its look tells whether the swap is ready. It stays pressable in the plain tone, so
    /// ChangeBtnClicked tests the choices and the price itself.
    /// </summary>
    private TextButton ChangeBtn = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.changeEnhanceTitle),
            new Column(gap: Space.M)
            {
                Slots(),
                new Label("", TextStyles.Quiet with { Align = TextAlign.Center })
                    .With(label => label.Wrap = true)
                    .Into(out HintLabel),
                new CandidateGrid("swap list", Caption.swapNoItem).Into(out listArea),
                new Row(gap: Space.S)
                {
                    new Image(InventoryLook.Fairystone).Sized(40, 40).Aligned(Align.Center),
                    new Label("", InventoryLook.NumberLeft).Aligned(Align.Center).Into(out FairystoneLabel),
                    new Widget().Grow(),
                    new QVLabel(
                        TextStyles.Quiet,
                        TextUnit.GetTextUnit(StringFileName.defaults, Caption.enhanceCost)
                    ).Aligned(Align.Center),
                    new Image(InventoryLook.Fairystone).Sized(40, 40).Aligned(Align.Center),
                    new Label(
                        NumberFormat.ToNumString(FormulaData.EnhanceChangeFairystone, NumberFormat.Type.Dot),
                        InventoryLook.NumberLeft
                    )
                        .Aligned(Align.Center)
                        .Into(out ChangeAmountLabel),
                },
                new TextButton(InventoryTexts.Unit(TextUnit.defaults.changeEnhance), Tone.Plain, ChangeBtnClicked)
                    .Named("swap levels")
                    .Into(out ChangeBtn),
            },
            HideUI,
            out window,
            width: 720
        );

    /// <summary>The two slots with the arrow between them and, under each, the level it will receive.</summary>
    private Widget Slots() =>
        new Row(gap: Space.L)
        {
            new Widget().Grow(),
            new Column(gap: Space.XS)
            {
                selectedCell1.Sized(SlotSize, SlotSize),
                new Label("", TextStyles.Number with { Align = TextAlign.Center, Color = Palette.Gold }).Into(
                    out ChangeLvLabel1
                ),
            },
            new Image(Art.Icon("enhance-swap")).Sized(80, 80).Aligned(Align.Center).Into(out ArrowAnimObject),
            new Column(gap: Space.XS)
            {
                selectedCell2.Sized(SlotSize, SlotSize),
                new Label("", TextStyles.Number with { Align = TextAlign.Center, Color = Palette.Gold }).Into(
                    out ChangeLvLabel2
                ),
            },
            new Widget().Grow(),
        };
}
