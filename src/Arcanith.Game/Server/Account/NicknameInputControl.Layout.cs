namespace Arcanith.Game;

public sealed partial class NicknameInputControl
{
    private TextInput input = null!;
    private Label explain = null!;

    protected override Layer Layout() =>
        new Layer
        {
            new Box(new BoxStyle(Palette.Ink with { A = 180 }) { Radius = 0 }),
            new Card
            {
                new Column(gap: Space.M)
                {
                    new Label(
                        ServerTexts.Get("nickNameInputTitle"),
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        }
                    ),
                    new Label(ServerTexts.Get("nickNameInputExplain"), TextStyles.Quiet) { Wrap = true }.Into(
                        out explain
                    ),
                    new TextInput(
                        new BoxStyle(Palette.Well) { Radius = Space.Corner },
                        TextStyles.Body,
                        TextStyles.Quiet
                    )
                    {
                        MaxLength = MaxNameLength,
                        TextChanged = CheckSlang,
                        Submitted = _ => EnterBtnClicked(),
                    }
                        .High(Space.Control)
                        .Into(out input),
                    new Row(gap: Space.M)
                    {
                        new Widget().Grow(),
                        new TextButton(TextUnit.No, Tone.Plain, () => HideUI()),
                        new TextButton(TextUnit.OK, Tone.Confirm, EnterBtnClicked),
                    },
                },
            }
                .Wide(640)
                .Anchored(0.5f, 0.4f),
        };

    private void ShowInput()
    {
        if (input.Text != inputField)
            input.Text = inputField;
        input.Placeholder = placeholderText;
        explain.Active = ExplainLabel;
    }
}
