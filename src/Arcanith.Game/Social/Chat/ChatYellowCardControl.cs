/*
 * Lets a player report one chat message. Awake builds the form through Content; Show then stores
 * the message in Report, clears what the last report left, and opens the panel. SendReport asks
 * for confirmation, and its Yes button runs _SendReport, which reads the form at that moment and
 * hands it to ChatReport.Send. Answered closes the panel once the player has acknowledged a final
 * answer. Show needs the widgets Content makes, so it must not run before Awake.
 */
namespace Arcanith.Game;

/// <summary>The report of a chat message: the message, a reason, a comment, and the warning before it goes.</summary>
public sealed class ChatYellowCardControl : ChatPanel
{
    /// <summary>
    /// _SendReport casts the selected number straight to ChatReportReason. Content adds the toggles
    /// in enum order, so the enum's values must run from 0 without gaps for the right reason to be
    /// sent.
    /// </summary>
    private readonly ToggleGroup reasons = new();
    private Label reportContext = null!;
    private TextInput etcField = null!;

    public static ChatYellowCardControl current => Scene.Active.Get<ChatYellowCardControl>();

    /// <summary>The report being written: whom, under which name, and the text as shown.</summary>
    public (string reportedID, string reportedName, string chatText) Report { get; private set; } = ("", "", "");

    protected override string TitleKey => "yellowcardReportTitle";

    protected override Widget Content()
    {
        var grid = new Column(gap: Space.S);
        var names = Enum.GetValues<ChatReportReason>();
        // Two reasons share a row, and an odd count leaves one alone in the last: five reasons
        // give rows of 2, 2 and 1, the single one growing over the whole width.
        for (var row = 0; row < names.Length; row += 2)
        {
            var line = new Row(gap: Space.S);
            foreach (var reason in names.Skip(row).Take(2))
                line.Add(
                    reasons
                        .Add(
                            new Toggle(ToneLooks.Of(Tone.Plain), ToneLooks.Of(Tone.Info))
                            {
                                BasePadding = Space.S,
                            }.With(toggle =>
                                toggle.Add(
                                    new QVLabel(
                                        TextStyles.Body with
                                        {
                                            Align = TextAlign.Center,
                                        },
                                        TextUnit.GetTextUnit(StringFileName.defaults, reason.ToString())
                                    )
                                )
                            )
                        )
                        .Grow()
                        .Named("reason-" + reason)
                );
            grid.Add(line.High(Space.Control));
        }
        return new Column(gap: Space.M)
        {
            new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
            {
                new Label("", TextStyles.Body) { Wrap = true }.Into(out reportContext),
            }.Padded(Space.M),
            new QVLabel(TextStyles.Quiet, TextUnit.GetTextUnit(StringFileName.defaults, "yellowcardReport")),
            grid,
            new TextInput(new BoxStyle(Palette.Well) { Radius = Space.Corner }, TextStyles.Body, TextStyles.Quiet)
            {
                MaxLength = 200,
            }
                .High(Space.Control)
                .Into(out etcField)
                .Named("reportComment"),
            new Row(gap: Space.M)
            {
                new Widget().Grow(),
                new TextButton(
                    TextUnit.GetTextUnit(StringFileName.defaults, "yellowcard"),
                    Tone.Danger,
                    SendReport
                ).Named("reportSend"),
            },
        };
    }

    /// <summary>Opens the report of one message; a player barred from the chat may report nothing.</summary>
    public void Show(string reportedID, string reportedName, string chatText)
    {
        // banIgnore lifts the ban for this check. Returning here leaves the previous Report
        // untouched and the panel unopened.
        if (GameData.chatBan && !GameData.banIgnore)
        {
            PopUp.Show("", TextUnit.GetText(StringFileName.defaults, "chatBanAlert"), TextUnit.OK);
            return;
        }
        Report = (reportedID, reportedName, chatText);
        // Only the label gets the escaped text, so tags in the message are drawn as letters.
        // Report keeps the text as it was passed in, and that is what is sent.
        reportContext.Text = ChatText.Escape(chatText);
        etcField.Text = "";
        // The panel is reused for each report, so an earlier choice must be cleared or it would be
        // sent with the next message.
        foreach (var toggle in reasons.Toggles)
            toggle.Show(false);
        ShowUIDrillDown();
    }

    public void SendReport() =>
        PopUp.Show(
            "",
            TextUnit.GetText(StringFileName.defaults, "chatBanReportWarn", Report.chatText),
            TextUnit.Yes,
            _SendReport,
            TextUnit.No,
            null
        );

    private void _SendReport()
    {
        // A negative selection means that no reason was picked; the report still goes out, with
        // null as its reason.
        var chosen = reasons.Selected;
        var (id, name, text) = Report;
        ChatReport.Send(id, name, text, chosen < 0 ? null : (ChatReportReason)chosen, etcField.Text, (outcome, code) =>
        {
            switch (outcome)
            {
                case ChatReportOutcome.Complete:
                    Answered("chatYellowcardComplete");
                    break;
                case ChatReportOutcome.AlreadyReported:
                    Answered("alreadyReport");
                    break;
                // An error does not go through Answered, so the panel stays open with the reason
                // and comment in place for another try.
                case ChatReportOutcome.Error:
                    PopUp.ServerError(code);
                    break;
            }
        });
    }

    /// <summary>
    /// The panel closes in the popup's OK action, not when the answer arrives, and the explain
    /// button of the chat area is turned off in the same step.
    /// </summary>
    private void Answered(string key) =>
        PopUp.Show("", TextUnit.GetText(StringFileName.defaults, key), TextUnit.OK, () =>
        {
            HideUI();
            ChatAreaControl.current.YellowcardExplainBtnOff();
        });
}
