/*
 * Builds the community screen once, in Awake, and afterwards only switches its parts on and off.
 * Layout makes one card holding both views and keeps the widgets that change in fields. ShowViews
 * copies the state flags onto those widgets, so a method that changes a flag has to call it before
 * anything is seen. The typed text lives in InputControl.InputField: TextChanged writes it there,
 * and ShowViews brings it back to the input.
 */
namespace Arcanith.Game;

public sealed partial class CommunityUIControl
{
    /// <summary>
    /// These fields are filled by the Into calls while Layout runs, so ShowViews and WriteHint may
    /// not be called before Awake has built the screen.
    /// </summary>
    private Layer screen = null!;
    private Widget main = null!;
    private Widget detail = null!;
    private TextInput input = null!;
    private TextButton send = null!;
    private TextButton close = null!;

    protected override void Awake()
    {
        Node.Order = ServerTexts.ScreenOrder + 10;
        screen = Node.AddChild(Layout());
        // The flags all start false, so this first call hides the freshly built screen until Show
        // is called. It also reads InputControl, which the scene must be able to give by then.
        ShowViews();
    }

    private Layer Layout() =>
        new Layer
        {
            new Box(new BoxStyle(Palette.Ink with { A = 180 }) { Radius = 0 }),
            new Card
            {
                new Column(gap: Space.M)
                {
                    new QVText(
                        TextStyles.Title with
                        {
                            Align = TextAlign.Center,
                        },
                        StringFileName.defaults,
                        "communityTitle"
                    ),
                    new Column(gap: Space.M)
                    {
                        new TextButton(
                            TextUnit.GetTextUnit(StringFileName.defaults, "suggestion"),
                            Tone.Primary,
                            SuggetionBtnClicked
                        ),
                    }.Into(out main),
                    new Column(gap: Space.M)
                    {
                        new TextInput(
                            new BoxStyle(Palette.Well) { Radius = Space.Corner },
                            TextStyles.Body,
                            TextStyles.Quiet
                        )
                        {
                            // The same limit at which InputField cuts its text. Were this one
                            // larger, the input could hold more than was stored, and the next
                            // ShowViews would shorten it under the player.
                            MaxLength = InputControl.ChacterLimit,
                            TextChanged = text =>
                            {
                                InputControl.InputField = text;
                                // Text of blanks alone trims to length 0 and keeps the button off,
                                // the same test that SendBtnClick makes again. The send field is
                                // read when the text changes, which is why this handler may be
                                // written ahead of the button it uses.
                                send.Enabled = text.Trim().Length > 0;
                            },
                        }
                            .High(Space.Control)
                            .Named("suggestionInput")
                            .Into(out input),
                        new Row(gap: Space.M)
                        {
                            new Widget().Grow(),
                            new TextButton(
                                TextUnit.GetTextUnit(StringFileName.defaults, TextUnit.defaults.cancel),
                                Tone.Plain,
                                () => CommunityUIControl.current.BackKeyDown()
                            ),
                            new TextButton(ServerTexts.Unit("send"), Tone.Confirm, () =>
                                InputControl.SendBtnClick()
                            ).Into(out send),
                        },
                    }.Into(out detail),
                    // The form has its own way back; the screen's close stands with the list of what can be sent.
                    new TextButton(ServerTexts.Unit("close"), Tone.Plain, CloseBtnAction)
                        .Aligned(Align.End)
                        .Into(out close),
                },
            }
                .Wide(640)
                .Anchored(0.5f, 0.4f),
        };

    /// <summary>The form's hint, in the language of the moment: written as the screen shows and when the language changes.</summary>
    private void WriteHint() => input.Placeholder = ServerTexts.Get("suggestionHint");

    /// <summary>The screen follows its state: shown or not, and which of its two views.</summary>
    private void ShowViews()
    {
        WriteHint();
        // This flag decides for the whole screen: BackBtnAction clears it and leaves mainObject
        // true, so the views' own flags do not tell whether anything is visible.
        screen.Active = BackgroundObject;
        main.Active = mainObject;
        detail.Active = DetailViewObject;
        close.Active = !DetailViewObject;
        // After a successful send InputField is emptied in code, and this line clears the input as
        // the form closes. Going back without sending leaves InputField alone, so a draft is still
        // there when the form is opened again.
        if (input.Text != InputControl.InputField)
            input.Text = InputControl.InputField;
        send.Enabled = InputControl.InputField.Trim().Length > 0;
    }
}
