/*
 * Builds the widget tree of the option change window and holds the widgets that the rest of the
 * class fills. Awake calls Layout once, and the Into calls and out arguments set the fields that
 * start as null!, so none of those may be read before it. No record is read here: the labels start
 * empty, and Fill writes them on each opening and language change.
 */
namespace Arcanith.Game;

public sealed partial class PetSkinRandOptionUIControl
{
    /// <summary>
    /// RandOptionBaseSetting fills these labels from the option table and hides those past its end:
    /// a table of 10 options leaves 6 of the 16 hidden. A table longer than this needs a larger
    /// number here.
    /// </summary>
    private const int RangeRows = 16;
    private const int BaseRows = 4;

    private Card window = null!;
    private Label NameLabel = null!;
    private Label LvLabel = null!;
    private Image PetImg = null!;
    private Label ChangeCountLabel = null!;
    private Label LegendSetOptionLabel = null!;
    private readonly Label[] BaseOptions =
    [
        .. Enumerable.Range(0, BaseRows).Select(_ => new Label("", TextStyles.Body)),
    ];
    private readonly Label[] RandOptionBaseStrings =
    [
        .. Enumerable.Range(0, RangeRows).Select(_ => new Label("", TextStyles.Quiet)),
    ];
    /// <summary>
    /// A cell's position is the option slot it stands for: SetCell passes it on as the index, and a
    /// change is made to that slot. Cells beyond the record's added options are hidden.
    /// </summary>
    private readonly RandOptionCell[] RandOpCells =
    [
        .. Enumerable
            .Range(0, PetSkinRandStaticData.SlotLevels.Count)
            .Select(i => new RandOptionCell().Named("pet option row " + i)),
    ];
    private Label FairystoneAmountLabel = null!;
    /// <summary>
    /// SetChangeCountLabel shows it only while the count is above zero and the store is open.
    /// </summary>
    private TextButton ResetBtnObject = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.optionChange),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.M)
                {
                    // Shared by both kinds: SetData puts the pet's figure here, SetSkinData the
                    // skin's card.
                    new Image().Sized(112, 112).Aligned(Align.Center).Into(out PetImg),
                    new Column(gap: Space.XS)
                    {
                        new Label("", TextStyles.Title).Into(out NameLabel),
                        new Row(gap: Space.M)
                        {
                            new Label("", TextStyles.Button).Into(out LvLabel),
                            new Label("", TextStyles.Quiet).Aligned(Align.Center).Into(out ChangeCountLabel),
                        },
                        new Column(gap: 2) { BaseOptions },
                        new Label("", TextStyles.Quiet) { Wrap = true }.Into(out LegendSetOptionLabel),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                },
                OptionChangeRows.Build(
                    RandOpCells,
                    RandOptionBaseStrings,
                    180,
                    CurrencyType.fairystone,
                    TextStyles.Button,
                    out FairystoneAmountLabel
                ),
                new Row(gap: Space.M)
                {
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.resetChangeCount),
                        Tone.Info,
                        ResetBtnClicked
                    )
                        .Grow()
                        .Named("pet option reset")
                        .Into(out ResetBtnObject),
                    new TextButton(
                        TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.optionChange),
                        Tone.Primary,
                        OptionChangeBtnClicked
                    )
                        .Grow()
                        .Named("pet option change"),
                },
            },
            HideUI,
            out window,
            width: 720
        );
}
