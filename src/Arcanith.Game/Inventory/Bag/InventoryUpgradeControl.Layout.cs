/*
 * Builds the widget tree of the bag-upgrade panel and hands the parts that change to fields. Awake
 * calls Layout, so those fields are null before then; show later fills the two labels with the
 * current level's sizes and price, and switches the button off at the top level.
 */
namespace Arcanith.Game;

public sealed partial class InventoryUpgradeControl
{
    private Card window = null!;
    private Label InventoryUpgradeInfoLabel = null!;
    private Label FairystoneLabel = null!;
    private TextButton upgradeBtn = null!;

    /// <summary>
    /// Both labels start empty, since their text depends on the bag's level and show writes it.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.inventoryUpgrade),
            new Column(gap: Space.L)
            {
                new Label("", TextStyles.Body with { Align = TextAlign.Center })
                    .With(label => label.Wrap = true)
                    .Into(out InventoryUpgradeInfoLabel),
                new Row(gap: Space.M)
                {
                    new Widget().Grow(),
                    new Image(InventoryLook.Fairystone).Sized(44, 44).Aligned(Align.Center),
                    new Label("", TextStyles.Number with { Align = TextAlign.Left }).Into(out FairystoneLabel),
                    new Widget().Grow(),
                },
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.bagExpand),
                    Tone.Confirm,
                    UpgradeBtnClicked
                ).Into(out upgradeBtn),
            },
            HideUI,
            out window,
            width: 620
        );
}
