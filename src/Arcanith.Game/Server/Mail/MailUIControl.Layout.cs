namespace Arcanith.Game;

public sealed partial class MailUIControl
{
    private Column rows = null!;
    private Label emptyLabel = null!;
    private TextButton receiveAll = null!;

    protected override Layer Layout() =>
        Framed(
            "mailBox",
            new Layer
            {
                new ScrollView(new Column(gap: Space.S).Into(out rows)),
                new Label(
                    ServerTexts.Get(TextUnit.defaults.emptyMail),
                    TextStyles.Quiet with
                    {
                        Align = TextAlign.Center,
                    }
                )
                    .Anchored(0.5f, 0.5f)
                    .Into(out emptyLabel),
            },
            new TextButton(ServerTexts.Get("receiveAll"), Tone.Confirm, ReceiveAllBtnClicked).Into(out receiveAll)
        );

    /// <summary>A mail's row: what it pays, its title and time left, and its claim button.</summary>
    private Widget Row(MailObject mail)
    {
        var (count, title, left) = RowTexts(mail);
        var reward = mail.inAppKey.Length == 0 ? CurrencyData.CurrencyName(mail.item) : ServerTexts.Get("storeGoods");
        return new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.M)
            {
                new Column(gap: Space.XS)
                {
                    new Label($"{reward}  <color=#ffd36b>{count}</color>", TextStyles.Body),
                    new Label(title, TextStyles.Body),
                    new Label(left, TextStyles.Quiet),
                }.Grow(),
                new TextButton(ServerTexts.Get("receive"), Tone.Primary, () => CellClicked(mail)).Aligned(Align.Center),
            }.Padded(Space.M),
        };
    }

    private void ShowRows()
    {
        rows.DestroyChildren();
        foreach (var mail in Mails.mailObjects)
            rows.Add(Row(mail));
        emptyLabel.Active = Mails.mailObjects.Count == 0;
        receiveAll.Enabled = Mails.mailObjects.Count > 0;
    }
}
