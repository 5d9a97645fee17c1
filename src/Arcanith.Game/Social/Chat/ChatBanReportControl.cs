using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// For a player barred from the chat: the reports that barred them, each "(reason)message", and an appeal by mail
/// to the support address, whose text is shown to copy when nothing on the system writes mail.
/// </summary>
public sealed class ChatBanReportControl : ChatPanel
{
    private Label ContextLabel = null!;

    public static ChatBanReportControl current => Scene.Active.Get<ChatBanReportControl>();

    /// <summary>The history as the panel shows it: a line break before each report.</summary>
    public string History { get; private set; } = "";

    protected override string TitleKey => "chatBanReport";

    protected override Widget Content() =>
        new Column(gap: Space.M)
        {
            new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, "chatBanReportExplain"))
            {
                Wrap = true,
            },
            new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
            {
                new ScrollView(new Label("", TextStyles.Body) { Wrap = true }.Into(out ContextLabel)),
            }
                .Padded(Space.M)
                .High(420),
            new Row(gap: Space.M)
            {
                new Widget().Grow(),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.contactUs),
                    Tone.Primary,
                    SendReportBtnClicked
                ).Named("chatBanAppeal"),
            },
        };

    /// <summary>Asks for the history; a request that fails opens nothing.</summary>
    public void Show() =>
        ChatReport.History(lines =>
        {
            if (lines is null)
                return;
            History = string.Concat(
                lines.Select(line =>
                    "\n(" + TextUnit.GetText(StringFileName.defaults, ReasonKey(line.reason)) + ")" + line.message
                )
            );
            ContextLabel.Text = ChatText.Escape(History);
            ShowUIDrillDown();
        });

    /// <summary>A reason the server names that is none of ours reads as the first.</summary>
    private static string ReasonKey(string reason) =>
        Enum.TryParse<ChatReportReason>(reason, out var known) && Enum.IsDefined(known)
            ? known.ToString()
            : nameof(ChatReportReason.sexual);

    /// <summary>The appeal: a mail to the support address with the account and the history in it.</summary>
    public void SendReportBtnClicked()
    {
        var mail = AppealMail();
        if (Platform.Links.Open(mail.Link))
            return;
        Platform.Clipboard.SetText(mail.Body);
        PopUp.Show("", ChatText.Escape(mail.Address + "\n" + mail.Body), TextUnit.OK);
    }

    public (string Link, string Address, string Body) AppealMail()
    {
        var address = ChatHooks.Hooks.SupportMail();
        var subject = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.contactMailTitle);
        var body =
            TextUnit.GetText(
                StringFileName.defaults,
                TextUnit.defaults.contackMailBody,
                GameData.UserName,
                GameData.userIdentifier,
                BuildEdition.current.Version.ToString(CultureInfo.InvariantCulture),
                Platform.System
            )
            + "\n"
            + History;
        return ($"mailto:{address}?subject={MyEscapeURL(subject)}&body={MyEscapeURL(body)}", address, body);
    }

    /// <summary>Escaped for a mail link: every blank "%20", never "+".</summary>
    public static string MyEscapeURL(string text) => Uri.EscapeDataString(text);
}
