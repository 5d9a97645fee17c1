/*
 * Builds the nickname dialog and copies the control's state into it. Typing goes to CheckSlang,
 * which filters the text into inputField and calls ShowInput to put the result back on screen; the
 * input and the OK button both lead to EnterBtnClicked.
 */
namespace Arcanith.Game;

public sealed partial class NicknameInputControl
{
    private TextInput input = null!;
    private Label explain = null!;

    protected override Layer Layout() =>
        Modal(
            "nickNameInputTitle",
            new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, "nickNameInputExplain"))
            {
                Wrap = true,
            }.Into(out explain),
            Input(MaxNameLength, CheckSlang, EnterBtnClicked).Into(out input),
            Buttons(
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.ok),
                    Tone.Confirm,
                    EnterBtnClicked
                )
            )
        );

    private void ShowInput()
    {
        // Written back only when the filter changed something: typing "ab!" leaves inputField as
        // "ab", so the input is corrected, while "abc" is left untouched.
        if (input.Text != inputField)
            input.Text = inputField;
        input.Placeholder = placeholderText;
        explain.Active = ExplainLabel;
    }
}
