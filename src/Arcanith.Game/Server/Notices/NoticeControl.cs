using System.Globalization;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>
/// The notice board: the server's announcements in the player's language, five rows at a time, and one notice's
/// full text. At start it lights the badge when the newest notice is one not seen before.
/// </summary>
public sealed partial class NoticeControl : ServerPanel
{
    public const string notiId = "noticeID";
    private const int PageSize = 5;

    private QVString lastNotiKey;
    private bool lastNotiKeyMade;
    private bool needCheckBadge;

    public static NoticeControl current => Scene.Active.Get<NoticeControl>();

    /// <summary>The notices of the last answer, in the server's order (newest first).</summary>
    public List<JsonObject> ListNoticeData { get; } = [];

    /// <summary>The rows on show, in order.</summary>
    public List<NoticeCell> noticeCells { get; } = [];

    public int _viewNoticeCount { get; private set; }
    public int _maxNoticeCount { get; private set; }
    public bool noticeList { get; private set; }
    public bool badge { get; private set; }

    /// <summary>The detail's text, while the detail is open.</summary>
    public string TextContent { get; private set; } = "";

    public event Action? BadgeChanged;

    private Badge? menuBadge;

    protected override void Start()
    {
        menuBadge = SideMenuNeighbours
            .Hooks.Find()
            ?.AddEntry(TextUnit.GetTextUnit(StringFileName.defaults, "notice"), Art.Icon("notice"), () => Show(true));
        StartRoutine(CheckAtStart());
        // A notice holds its subject in every language: the board writes its rows again in the new one.
        Localize.LocalChangeEvent += () =>
        {
            if (ListNoticeData.Count > 0)
                SetCells();
        };
    }

    private IEnumerable<Wait> CheckAtStart()
    {
        while (!ClockNeighbours.Hooks.StartUpDone())
            yield return Wait.Frame;
        lastNotiKey = new QVString("noti", "last");
        lastNotiKeyMade = true;
        needCheckBadge = true;
        Request();
    }

    public void Show(bool On)
    {
        noticeList = On;
        if (!On)
        {
            HideUI();
            return;
        }
        ShowUI();
        SetBadge(false);
        needCheckBadge = false;
        Request();
    }

    private static void Request()
    {
        var form = new Dictionary<string, string> { [WebKeys._lang] = Localize.getLocaleKey };
        WebAccess.POST(WebKeys.noticeURL, form, current.GetNoticeDataCallback, true);
    }

    public void GetNoticeDataCallback(WebResult result)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        var code = reply.Text(WebKeys._resultCode);
        if (code != WebKeys._RC0092)
        {
            WebAccess.ServerError(code);
            return;
        }
        ListNoticeData.Clear();
        foreach (var notice in reply.Array(WebKeys._notices)?.OfType<JsonObject>() ?? [])
        {
            if (ListNoticeData.Count == 0 && needCheckBadge)
                CheckBadge(notice.Text(notiId));
            ListNoticeData.Add(notice);
        }
        SetCells();
    }

    /// <summary>Lights the badge for a newest notice not seen before, and remembers it at once.</summary>
    public void CheckBadge(string id)
    {
        if (!lastNotiKeyMade)
            return;
        var isNew = id != lastNotiKey.val;
        if (isNew)
            lastNotiKey.val = id;
        SetBadge(isNew);
    }

    private void SetBadge(bool on)
    {
        badge = on;
        BadgeChanged?.Invoke();
        if (menuBadge is not null)
        {
            menuBadge.Active = on;
            SideMenuNeighbours.Hooks.Menu.CheckBadge();
        }
    }

    private void SetCells()
    {
        noticeCells.Clear();
        for (var index = 0; index < PageSize && index < ListNoticeData.Count; index++)
            noticeCells.Add(NoticeCell.From(ListNoticeData[index]));
        _viewNoticeCount = _maxNoticeCount = noticeCells.Count;
        ShowRows();
    }

    /// <summary>Whether more notices wait beyond the rows on show: only then is "More" shown.</summary>
    public bool MoreToShow => _viewNoticeCount >= PageSize && _viewNoticeCount < ListNoticeData.Count;

    public void MoreButtonClicked()
    {
        if (_viewNoticeCount < PageSize)
            return;
        for (var index = _viewNoticeCount; index < ListNoticeData.Count && index <= _maxNoticeCount + 4; index++)
        {
            noticeCells.Add(NoticeCell.From(ListNoticeData[index]));
            _viewNoticeCount++;
        }
        _maxNoticeCount = _viewNoticeCount;
        ShowRows();
    }

    public void ShowNoticeContent(string content)
    {
        ShowUIDrillDown();
        TextContent = content;
        ShowDetail();
    }
}

/// <summary>One row of the board: the category's name, the subject, the date, and the full text behind it.</summary>
public sealed record NoticeCell(string TextCategory, string TextSubject, string TextDate, string _content)
{
    public static NoticeCell From(JsonObject notice)
    {
        var key = Localize.getLocaleKey;
        return new NoticeCell(
            TextUnit.GetText(StringFileName.defaults, notice.Text("category")),
            notice.Text(key + "_subject"),
            DateText(notice.Text("writeDate")),
            notice.Text(key + "_content")
        );
    }

    public void Clicked() => NoticeControl.current.ShowNoticeContent(_content);

    private static string DateText(string written) =>
        DateTime.TryParse(written, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
            ? NumberFormat.DateString(date)
            : "";
}

/// <summary>The pop-in that the chat server raises when a notice is out.</summary>
public sealed class NoticeNotify : Component
{
    public static NoticeNotify current => Scene.Active.Get<NoticeNotify>();

    public bool ObjectNotify { get; private set; }

    public void Open() => ObjectNotify = true;

    public void Close() => ObjectNotify = false;
}
