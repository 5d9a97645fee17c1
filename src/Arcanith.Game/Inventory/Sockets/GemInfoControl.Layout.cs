/*
 * Builds the widget tree of the gem detail screen and keeps the widgets that change later. Layout
 * runs once, from Awake in the other half of the class; each Into call stores a widget in its
 * field, so the fields declared with null! are usable only after that. Show and SetLockBtn then
 * fill the stored widgets and switch them on or off for each gem, and the tree itself is not
 * rebuilt.
 */
namespace Arcanith.Game;

public sealed partial class GemInfoControl
{
    /// <summary>
    /// The card itself without the dim layer behind it: Awake hands it to PanelWindow.Animate, and
    /// Pulse scales it.
    /// </summary>
    private Card window = null!;
    private Label ItemNameLabel = null!;
    private ItemFrame ItemImage = null!;
    private Image LockBtnImage = null!;
    /// <summary>
    /// Inactive while the gem is locked; SetLockBtn decides it from the record's lock.
    /// </summary>
    private TextButton ThrowBtn = null!;
    private TextButton SetBtn = null!;
    /// <summary>
    /// Takes turns with SetBtn: a socketable gem shows exactly one of the two, any other gem
    /// neither.
    /// </summary>
    private Label SocketExplain = null!;
    /// <summary>
    /// Holds the title and the bonus line together, so one Active switch in Show hides both for a
    /// gem that is not half of a set.
    /// </summary>
    private Column SetGemObjects = null!;
    private Label SetGemTitle = null!;
    private Label SetGemInfoLabel = null!;
    /// <summary>
    /// Created with the object, before Layout adds them. Their count is also the limit of Show's
    /// loop, so a fifth option would get no row.
    /// </summary>
    private readonly ItemInfoCell[] ItemInfoLabels = [.. Enumerable.Range(0, 4).Select(_ => new ItemInfoCell())];

    private Widget Layout() =>
        new Layer
        {
            new Box(PanelWindow.Dim),
            new Card
            {
                new Column(gap: Space.M)
                {
                    new Row(gap: Space.M)
                    {
                        // Stacks the lock button over the lower right corner of the gem's picture.
                        new Layer
                        {
                            new ItemFrame().Into(out ItemImage),
                            new Button(ToneLooks.Of(Tone.Plain), LockBtnClicked)
                            {
                                new Image(Art.Icon("lock")).Padded(4).Into(out LockBtnImage),
                            }
                                .Sized(44, 44)
                                .Anchored(1, 1)
                                .Named("lock"),
                        }.Sized(128, 128),
                        new Label("", TextStyles.Title).Grow().Aligned(Align.Center).Into(out ItemNameLabel),
                        // At the top of the tall row, at its own size, as every panel's close button stands.
                        new IconButton(Art.Icon("close"), Tone.Plain, HideUI)
                            .Aligned(Align.Start)
                            .Named(Caption.close.ToString()),
                    },
                    new Column(gap: Space.XS) { ItemInfoLabels },
                    new Column(gap: Space.XS)
                    {
                        new Label("", TextStyles.Body).Into(out SetGemTitle),
                        new Label("", TextStyles.Body with { Color = InventoryLook.SetAvailableColor }).Into(
                            out SetGemInfoLabel
                        ),
                    }.Into(out SetGemObjects),
                    new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, Caption.socketExplain))
                        .With(label => label.Wrap = true)
                        .Into(out SocketExplain),
                    new Row(gap: Space.M)
                    {
                        new TextButton(InventoryTexts.Unit(TextUnit.defaults.extract), Tone.Danger, ThrowBtnClicked)
                            .Grow()
                            .Into(out ThrowBtn),
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, Caption.setGem),
                            Tone.Confirm,
                            SetBtnClicked
                        )
                            .Grow()
                            .Named(TutorialTargets.SocketSetBtn)
                            .Into(out SetBtn),
                    },
                }.Padded(Space.L),
            }
                .Wide(700)
                .Anchored(0.5f, 0.5f)
                .Into(out window),
        };
}
