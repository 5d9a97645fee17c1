namespace Arcanith.Game;

public sealed partial class LogInControl
{
    private Layer screen = null!;
    private TextButton socialButton = null!;
    private TextButton appleButton = null!;
    private TextButton facebookButton = null!;
    private TextButton guestButton = null!;
    private TextButton startButton = null!;
    private Label standIn = null!;

    private Layer Layout() =>
        new Layer(opaque: true)
        {
            Logo.Backdrop(),
            new Column(gap: Space.L)
            {
                new Widget().Grow(),
                new Label("ARCANITH", Logo.Wordmark with { Size = 84, OutlineWidth = 10, Shadow = 6 }),
                new Label(
                    ServerTexts.Get("loginTagline"),
                    TextStyles.Body with
                    {
                        Align = TextAlign.Center,
                        Outline = Palette.Ink,
                        OutlineWidth = 3,
                    }
                ),
                new Widget().Grow(2),
                new Column(gap: Space.M)
                {
                    new TextButton(ServerTexts.Get("gameStart"), Tone.Primary, GameStartBtnClicked)
                        .High(Space.Control + Space.M)
                        .Into(out startButton),
                    new TextButton(ServerTexts.Get("loginGoogle"), Tone.Info, SocialBtnClicked).Into(out socialButton),
                    new Label(
                        ServerTexts.Get("localProfileStandIn"),
                        TextStyles.Quiet with
                        {
                            Align = TextAlign.Center,
                        }
                    )
                    {
                        Wrap = true,
                    }.Into(out standIn),
                    new TextButton(ServerTexts.Get("loginApple"), Tone.Plain, SignInAppleId).Into(out appleButton),
                    new TextButton(ServerTexts.Get("loginFacebook"), Tone.Info, FacebookBtnClicked).Into(
                        out facebookButton
                    ),
                    new TextButton(ServerTexts.Get("loginGuest"), Tone.Confirm, GuestBtnClicked).Into(out guestButton),
                }.Padded(new Spacing(Space.XL * 3, 0)),
                new Widget().Grow(),
            }.Padded(Space.XL),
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
