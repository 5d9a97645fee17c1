/*
 * Builds the deletion panel, where the drawn number stands above the input it must be typed into.
 * Each edit is copied to NumInput, and the input and the button share DeleteBtnClicked, which does
 * the comparing.
 */
namespace Arcanith.Game;

public sealed partial class DeleteAccountCheckControl
{
    private Label number = null!;
    private TextInput input = null!;

    protected override Layer Layout() =>
        Modal(
            "deleteAccountTitle",
            new QVLabel(TextStyles.Body, TextUnit.GetTextUnit(StringFileName.defaults, "deleteAccountCheck"))
            {
                Wrap = true,
            },
            new Label("", TextStyles.Title with { Size = 64, Align = TextAlign.Center }).Into(out number),
            Input(4, text => NumInput = text, DeleteBtnClicked).Into(out input),
            Buttons(
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, "deleteAction"),
                    Tone.Danger,
                    DeleteBtnClicked
                )
            )
        );

    /// <summary>
    /// Show calls this after drawing randNum; called earlier, the label would keep the previous
    /// number while the check used the new one.
    /// </summary>
    private void ShowNumber()
    {
        number.Text = RandNumLabel;
        input.Text = "";
    }
}
