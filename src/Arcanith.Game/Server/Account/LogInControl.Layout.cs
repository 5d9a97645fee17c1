namespace Arcanith.Game;

public sealed partial class LogInControl
{
    private Layer screen = null!;
    private TextButton socialButton = null!;
    private TextButton appleButton = null!;
    private TextButton facebookButton = null!;
    private TextButton guestButton = null!;
    private TextButton startButton = null!;
    private QVLabel standIn = null!;

    // The name stands about where the loading screen had it, its line clear of the towers, and the buttons start at
    // the citadel's foot, each at a place of its own: whichever buttons the login's road shows, nothing else moves.
    private const float TitleTop = 440;
    private const float ButtonsTop = 900;
    private const float ButtonsWidth = Display.UnitsWide - 8 * Space.XL;

    private Layer Layout() =>
        new Layer(opaque: true)
        {
            Logo.Backdrop(),
            new Column(gap: Space.S)
            {
                new Label("ARCANITH", Logo.Wordmark with { Size = 84, OutlineWidth = 10, Shadow = 6 }),
                new QVLabel(
                    TextStyles.Body with
                    {
                        Align = TextAlign.Center,
                        Outline = Palette.Ink,
                        OutlineWidth = 3,
                    },
                    ServerTexts.Unit("loginTagline")
                )
                {
                    Wrap = true,
                },
            }
                .Wide(Display.UnitsWide - 2 * Space.XL)
                .Anchored(0.5f, 0)
                .At(0, TitleTop),
            new Column(gap: Space.M)
            {
                new TextButton(ServerTexts.Unit("gameStart"), Tone.Primary, GameStartBtnClicked)
                    .High(Space.Control + Space.M)
                    .Into(out startButton),
                new TextButton(ServerTexts.Unit("loginGoogle"), Tone.Info, SocialBtnClicked).Into(out socialButton),
                new QVLabel(TextStyles.Quiet with { Align = TextAlign.Center }, ServerTexts.Unit("localProfileStandIn"))
                {
                    Wrap = true,
                }.Into(out standIn),
                new TextButton(ServerTexts.Unit("loginApple"), Tone.Plain, SignInAppleId).Into(out appleButton),
                new TextButton(ServerTexts.Unit("loginFacebook"), Tone.Info, FacebookBtnClicked).Into(
                    out facebookButton
                ),
                new TextButton(ServerTexts.Unit("loginGuest"), Tone.Confirm, GuestBtnClicked).Into(out guestButton),
            }
                .Wide(ButtonsWidth)
                .Anchored(0.5f, 0)
                .At(0, ButtonsTop),
        };

    /// <summary>The screen follows the login's state: its buttons, and whether it covers the game at all.</summary>
    private void ShowScreen()
    {
        screen.Active = LogInPanel;
        startButton.Active = StartBtnObject;
        socialButton.Active = standIn.Active = SocialLogInBtn;
        appleButton.Active = AppleLogInBtn;
        facebookButton.Active = FacebookLogInBtn;
        guestButton.Active = GuestLogInBtn;
    }
}
