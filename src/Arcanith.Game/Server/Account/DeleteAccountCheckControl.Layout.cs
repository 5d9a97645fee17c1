namespace Arcanith.Game;

public sealed partial class DeleteAccountCheckControl
{
    private Label number = null!;
    private TextInput input = null!;

    protected override Layer Layout() =>
        new Layer
        {
            new Box(new BoxStyle(Palette.Ink with { A = 180 }) { Radius = 0 }),
            new Card
            {
                new Column(gap: Space.M)
                {
                    new Label(
                        ServerTexts.Get("deleteAccountTitle"),
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        }
                    ),
                    new Label(ServerTexts.Get("deleteAccountCheck"), TextStyles.Body) { Wrap = true },
                    new Label("", TextStyles.Title with { Size = 64, Align = TextAlign.Center }).Into(out number),
                    new TextInput(
                        new BoxStyle(Palette.Well) { Radius = Space.Corner },
                        TextStyles.Body,
                        TextStyles.Quiet
                    )
                    {
                        MaxLength = 4,
                        TextChanged = text => NumInput = text,
                        Submitted = _ => DeleteBtnClicked(),
                    }
                        .High(Space.Control)
                        .Into(out input),
                    new Row(gap: Space.M)
                    {
                        new Widget().Grow(),
                        new TextButton(TextUnit.No, Tone.Plain, () => HideUI()),
                        new TextButton(ServerTexts.Get("deleteAction"), Tone.Danger, DeleteBtnClicked),
                    },
                },
            }
                .Wide(640)
                .Anchored(0.5f, 0.4f),
        };

    private void ShowNumber()
    {
        number.Text = RandNumLabel;
        input.Text = "";
    }
}
