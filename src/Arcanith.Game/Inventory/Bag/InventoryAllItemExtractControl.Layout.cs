/*
 * Builds the two-button window that asks how much to extract, leaving the first button blank
 * because Show writes the category's name into it at each opening.
 */
namespace Arcanith.Game;

public sealed partial class InventoryAllItemExtractControl
{
    private Card window = null!;
    private TextButton CategoryBtnText = null!;

    /// <summary>
    /// Fills window and CategoryBtnText, which stay null until it has run.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            InventoryTexts.Unit(TextUnit.defaults.throwAll),
            new Column(gap: Space.M)
            {
                new TextButton("", Tone.Primary, CurrentCategoryBtnClicked).Into(out CategoryBtnText),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, Caption.extractAllCategories),
                    Tone.Danger,
                    AllCategoryBtnClicked
                ),
            },
            HideUI,
            out window,
            width: 620
        );
}
