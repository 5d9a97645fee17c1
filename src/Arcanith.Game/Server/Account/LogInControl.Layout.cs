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

    private Layer Layout() =>
        new Layer(opaque: true)
        {
            Logo.Backdrop(),
            new Column(gap: Space.L)
            {
                new Widget().Grow(),
                new Label("ARCANITH", Logo.Wordmark with { Size = 84, OutlineWidth = 10, Shadow = 6 }),
                new QVLabel(
                    TextStyles.Body with
                    {
                        Align = TextAlign.Center,
                        Outline = Palette.Ink,
                        OutlineWidth = 3,
                    },
                    ServerTexts.Unit("loginTagline")
                ),
                new Widget().Grow(2),
                new Column(gap: Space.M)
                {
                    new TextButton(ServerTexts.Unit("gameStart"), Tone.Primary, GameStartBtnClicked)
                        .High(Space.Control + Space.M)
                        .Into(out startButton),
                    new TextButton(ServerTexts.Unit("loginGoogle"), Tone.Info, SocialBtnClicked).Into(out socialButton),
                    new QVLabel(
                        TextStyles.Quiet with
                        {
                            Align = TextAlign.Center,
                        },
                        ServerTexts.Unit("localProfileStandIn")
                    )
                    {
                        Wrap = true,
                    }.Into(out standIn),
                    new TextButton(ServerTexts.Unit("loginApple"), Tone.Plain, SignInAppleId).Into(out appleButton),
                    new TextButton(ServerTexts.Unit("loginFacebook"), Tone.Info, FacebookBtnClicked).Into(
                        out facebookButton
                    ),
                    new TextButton(ServerTexts.Unit("loginGuest"), Tone.Confirm, GuestBtnClicked).Into(out guestButton),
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
