namespace Arcanith.Game;

/// <summary>The mail panel's behaviour: opening fetches the box, the badge follows the list, rows claim.</summary>
public sealed partial class MailUIControl : ServerPanel
{
    public static MailUIControl current => Scene.Active.Get<MailUIControl>();

    /// <summary>The menu's mail badge: at least one mail is listed.</summary>
    public bool Badge { get; private set; }

    public bool EmptyMailBox { get; private set; }

    /// <summary>The badge changed; the side menu recomputes its own.</summary>
    public event Action? BadgeChanged;

    private static MailData Mails => MailData.current;

    private Badge? menuBadge;

    protected override void Start()
    {
        Mails.MailsChanged += CheckBadge;
        RewriteOnLanguageChange(ShowRows);
        menuBadge = SideMenuNeighbours
            .Hooks.Find()
            ?.AddEntry(TextUnit.GetTextUnit(StringFileName.defaults, "mailBox"), Art.Icon("mail"), () => Show(true));
    }

    public void Show(bool On)
    {
        if (!On)
        {
            HideUI();
            return;
        }
        ShowUI();
        Mails.getMailData(() =>
        {
            checkMailBoxEmpty();
            CheckBadge();
        });
    }

    /// <summary>The rows are written afresh as the panel opens, in the language of the moment, before the box is fetched.</summary>
    protected override void OnShown() => ShowRows();

    public void CheckBadge()
    {
        Badge = Mails.mailObjects.Count > 0;
        BadgeChanged?.Invoke();
        if (menuBadge is not null)
        {
            menuBadge.Active = Badge;
            SideMenuNeighbours.Hooks.Menu.CheckBadge();
        }
        ShowRows();
    }

    public void checkMailBoxEmpty()
    {
        EmptyMailBox = Mails.mailObjects.Count == 0;
        if (EmptyMailBox && NowThisPanelShow)
            ToastMessageObject.current.Show(TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.emptyMail));
    }

    public void ReceiveAllBtnClicked() => Mails.RemoveAllMails();

    /// <summary>A row's claim button: the mail's title, and OK claims it.</summary>
    public void CellClicked(MailObject mail) =>
        PopUp.Show(null, mail.title, TextUnit.OK, () => Mails.removeMail(mail.key));

    /// <summary>Past this much time left a mail says the day it ends, not a count of days.</summary>
    public const long CountedUpTo = 365L * 86400;

    /// <summary>What a row shows of its mail: the amount, the title and the time left (or, far off, its last day).</summary>
    public static (string Count, string Title, string Left) RowTexts(MailObject mail) =>
        (mail.inAppKey.Length == 0 ? "x " + mail.itemCount : "", mail.title, TimeLeft(mail));

    private static string TimeLeft(MailObject mail)
    {
        var left = (long)Math.Max(0, mail.expireDate - TimeStamp.value);
        if (left <= CountedUpTo)
            return TextUnit.GetText(
                StringFileName.defaults,
                TextUnit.defaults.leftCount,
                NumberFormat.secToStringShort(left)
            );
        var end = (long)mail.expireDate;
        var day = DateTime.UnixEpoch.AddSeconds(end + Platform.UtcOffsetSeconds(end));
        return TextUnit.GetText(StringFileName.defaults, "mailUntil", NumberFormat.DateString(day));
    }
}
