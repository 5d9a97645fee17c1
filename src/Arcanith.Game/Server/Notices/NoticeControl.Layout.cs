/*
 * Lays out the notice board as two views in one frame, the list of rows and one notice's full
 * text, with only one of them active at a time. TextContent decides which: empty means the list,
 * anything else the detail. ShowRows rewrites the list from noticeCells, and ShowDetail switches
 * the views and their buttons.
 */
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

    /// <summary>A row's header, the notice's kind, in the display face of the panel's titles.</summary>
    private static readonly TextStyle Header = TextStyles.Button with { Align = TextAlign.Left };

    /// <summary>
    /// The whole row is the button; a click passes the cell's full text to ShowNoticeContent, which
    /// opens the detail.
    /// </summary>
    private Widget Row(NoticeCell cell) =>
        new Button(ToneLooks.Of(Tone.Plain), cell.Clicked)
        {
            new Column(gap: Space.XS)
            {
                new Row(gap: Space.M)
                {
                    new Label(cell.TextCategory, Header),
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
        // A reply or a language change can rewrite the rows behind an open detail, so the text is
        // checked too. With 12 notices the rows go 5, 10, 12, and the button disappears at 12.
        more.Active = MoreToShow && TextContent.Length == 0;
    }

    /// <summary>
    /// Reads TextContent, so callers set that first. A notice with empty text leaves the list on
    /// show.
    /// </summary>
    private void ShowDetail()
    {
        detailText.Text = TextContent;
        var detail = TextContent.Length > 0;
        detailView.Active = back.Active = detail;
        list.Active = !detail;
        more.Active = MoreToShow && !detail;
    }

    /// <summary>
    /// The rows were only hidden, so the list returns with as many as had been opened.
    /// </summary>
    private void CloseDetail()
    {
        TextContent = "";
        ShowDetail();
    }
}
