namespace Arcanith.Game;

public sealed partial class NoticeControl
{
    private Column rows = null!;
    private Layer detailView = null!;
    private Label detailText = null!;
    private TextButton more = null!;
    private TextButton back = null!;
    private ScrollView list = null!;

    protected override Layer Layout() =>
        Framed(
            "notice",
            new Layer
            {
                new ScrollView(new Column(gap: Space.S).Into(out rows)).Into(out list),
                new Layer
                {
                    // In a column the text starts at the top, as a page does, however short it is.
                    new ScrollView(new Column { new Label("", TextStyles.Body) { Wrap = true }.Into(out detailText) }),
                }
                    .Hidden()
                    .Into(out detailView),
            },
            new TextButton(
                TextUnit.GetTextUnit(StringFileName.defaults, "moreView"),
                Tone.Plain,
                MoreButtonClicked
            ).Into(out more),
            new TextButton(TextUnit.GetTextUnit(StringFileName.defaults, "noticeList"), Tone.Info, CloseDetail)
                .Hidden()
                .Into(out back)
        );

    private Widget Row(NoticeCell cell) =>
        new Button(ToneLooks.Of(Tone.Plain), cell.Clicked)
        {
            new Column(gap: Space.XS)
            {
                new Row(gap: Space.M)
                {
                    new Label(cell.TextCategory, TextStyles.Badge),
                    new Widget().Grow(),
                    new Label(cell.TextDate, TextStyles.Quiet),
                },
                new Label(cell.TextSubject, TextStyles.Body) { Wrap = true },
            }.Padded(Space.M),
        };

    private void ShowRows()
    {
        rows.DestroyChildren();
        foreach (var cell in noticeCells)
            rows.Add(Row(cell));
        more.Enabled = _viewNoticeCount >= 5 && _viewNoticeCount < ListNoticeData.Count;
    }

    private void ShowDetail()
    {
        detailText.Text = TextContent;
        var detail = TextContent.Length > 0;
        detailView.Active = back.Active = detail;
        list.Active = more.Active = !detail;
    }

    private void CloseDetail()
    {
        TextContent = "";
        ShowDetail();
    }
}
