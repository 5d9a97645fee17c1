/*
 * Supplies the charm's frame, picture and option text to the card layout shared through
 * LevelUpPanel; Fill writes all three, so Layout must have run before it.
 */
namespace Arcanith.Game;

public sealed partial class CharmUpgradeControl
{
    /// <summary>
    /// Drawn 170 wide behind the 140 picture, which leaves a border of 15 on each side.
    /// </summary>
    private Box CharmCellImage = null!;
    private Image CharmImage = null!;
    private Label SkillLabels = null!;

    protected override Widget Layout() =>
        CardLayout(
            "charm",
            "charm card",
            CurrencyType.charmStone,
            new Vector2(190, 190),
            200,
            new Label("", TextStyles.Body) { Wrap = true }.Into(out SkillLabels),
            wrapName: true,
            new Box(Grades.Empty).Sized(170, 170).Anchored(0.5f, 0.5f).Into(out CharmCellImage),
            new Image().Sized(140, 140).Anchored(0.5f, 0.5f).Into(out CharmImage)
        );
}
