/*
 * Builds the mail panel's widgets and fills them from MailData's list. Layout makes the frame and
 * hands the widgets that change later to fields, and ShowRows rewrites those whenever the panel
 * opens, the list changes or the language changes. The buttons lead back to the panel's behaviour:
 * a row's button asks through CellClicked before claiming, while the receive-all button claims
 * without a pop-up.
 */
namespace Arcanith.Game;

public sealed partial class MailUIControl
{
    /// <summary>
    /// Layout fills these three through Into, so ShowRows can run only after it.
    /// </summary>
    private Column rows = null!;
    private Label emptyLabel = null!;
    private TextButton receiveAll = null!;

    private const float RewardPicture = 52;

    protected override Layer Layout() =>
        Framed(
            "mailBox",
            new Layer
            {
                new ScrollView(new Column(gap: Space.S).Into(out rows)),
                new QVLabel(
                    TextStyles.Quiet with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.emptyMail)
                )
                    .Anchored(0.5f, 0.5f)
                    .Into(out emptyLabel),
            },
            new TextButton(
                TextUnit.GetTextUnit(StringFileName.defaults, "receiveAll"),
                Tone.Confirm,
                ReceiveAllBtnClicked
            ).Into(out receiveAll)
        );

    /// <summary>A mail's row: what it pays, its title and time left, and its claim button.</summary>
    private Widget Row(MailObject mail)
    {
        // The count is "x 5" for five of a currency and empty for a product or edition gift.
        var (count, title, left) = RowTexts(mail);
        // ReadMail sets either item or inAppKey, so mail.item means something only while inAppKey
        // is empty.
        var currency = mail.inAppKey.Length == 0;
        var reward = currency ? CurrencyData.CurrencyName(mail.item) : ServerTexts.Get("storeGoods");
        // A currency shows its picture; a product or an edition gift has none.
        var picture = new Image(currency ? RewardArt.Of(mail.item) : null).Wide(RewardPicture).High(RewardPicture);
        picture.Active = currency;
        return new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.M)
            {
                picture.Aligned(Align.Center),
                new Column(gap: Space.XS)
                {
                    new Label($"{reward}  <color=#ffd36b>{count}</color>", TextStyles.Body),
                    new Label(title, TextStyles.Body),
                    new Label(left, TextStyles.Quiet),
                }.Grow(),
                new TextButton(TextUnit.GetTextUnit(StringFileName.defaults, "receive"), Tone.Primary, () =>
                    CellClicked(mail)
                ).Aligned(Align.Center),
            }.Padded(Space.M),
        };
    }

    /// <summary>
    /// Rebuilds all rows instead of patching them, so claimed mails drop out and the time left is
    /// worked out anew. That time stands still between calls.
    /// </summary>
    private void ShowRows()
    {
        rows.DestroyChildren();
        foreach (var mail in Mails.mailObjects)
            rows.Add(Row(mail));
        emptyLabel.Active = Mails.mailObjects.Count == 0;
        receiveAll.Enabled = Mails.mailObjects.Count > 0;
    }
}
