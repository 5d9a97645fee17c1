namespace Arcanith.Game;

public sealed partial class NicknameInputControl
{
    private TextInput input = null!;
    private Label explain = null!;

    protected override Layer Layout() =>
        Modal(
            "nickNameInputTitle",
            new Label(ServerTexts.Get("nickNameInputExplain"), TextStyles.Quiet) { Wrap = true }.Into(out explain),
            Input(MaxNameLength, CheckSlang, EnterBtnClicked).Into(out input),
            Buttons(new TextButton(TextUnit.OK, Tone.Confirm, EnterBtnClicked))
        );

    private void ShowInput()
    {
        if (input.Text != inputField)
            input.Text = inputField;
        input.Placeholder = placeholderText;
        explain.Active = ExplainLabel;
    }
}
