/*
 * Checks the login screen and the sign-in paths by playing a launched game: tapping buttons by
 * their text, or calling a handler where no button can be tapped. Tests of a bad answer or of a
 * post that must not happen put a scripted server or a recording network behind the game, then
 * look at the requests it received. An empty GameData.userIdentifier is the sign that nobody has
 * been signed in. Button and dialog texts are looked up through TextUnit, so they follow the
 * language the game is in at that moment.
 */
using static Arcanith.Tests.Server.ScriptedServer;

namespace Arcanith.Tests.Server;

public class SignInTests
{
    private static string Text(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);

    /// <summary>A server that answers the start-up, and the account check as the test says.</summary>
    private static ScriptedServer Answering(Func<string, Answer> accountCheck) =>
        new(
            (path, _) =>
                path switch
                {
                    "timestamp" => new Ok("1800000000"),
                    "gamecenterCheck" => accountCheck(path),
                    "notice" => new Ok("""{"resultCode":"RC0092","notices":[]}"""),
                    "noticehost/" => new Ok("""{"Items":[]}"""),
                    _ => new Ok("""{"result":"fail","resultCode":"RC0005"}"""),
                }
        );

    /// <summary>
    /// The first two replies carry a plain failure, whose own word must appear in the dialog. The
    /// other two claim an existing account but bring a save that cannot be restored, or no content
    /// at all, and both must end in restoreFail.
    /// </summary>
    [Theory]
    [InlineData("""{"result":"fail"}""", "fail")]
    [InlineData("""{"result":"ERROR"}""", "ERROR")]
    [InlineData(
        """{"result":"exist","content":{"type":"save","data":[110,111,116,32,97,32,115,97,118,101]}}""",
        "restoreFail"
    )]
    [InlineData("""{"result":"exist"}""", "restoreFail")]
    public void An_account_check_that_fails_or_brings_no_usable_save_says_so_and_signs_nobody_up(
        string reply,
        string shown
    )
    {
        // Only the account check varies; the other start-up requests get fixed answers, so the
        // game reaches the login screen in each case.
        using var server = Answering(_ => new Ok(reply));
        using var game = TestGame.Launch(serverUrl: server.BaseUrl);
        game.PlayUntil(() => LogInControl.current.SocialLogInBtn);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGoogle"));

        Assert.Contains(shown, game.WaitForDialog());
        // Plays on after the dialog, so that a sign-up or a shutdown that came late would still be
        // caught by the checks below.
        game.Play(3);
        Assert.False(game.App.HasShutDown);
        Assert.DoesNotContain(server.Requests, request => request.Path == "signUp");
        Assert.Equal("", GameData.userIdentifier);
    }

    [Fact]
    public void A_facebook_sign_in_without_an_id_stops_the_cover_and_posts_nothing()
    {
        // Were the account check posted after all, this answer would let it go on as a new
        // account, and the request list would show it.
        using var server = Answering(_ => new Ok("""{"result":"notExist"}"""));
        using var game = TestGame.Launch(serverUrl: server.BaseUrl);
        game.PlayUntil(() => LogInControl.current.GuestLogInBtn);
        Assert.False(LogInControl.current.FacebookLogInBtn); // no Facebook service on this machine

        // The button is not shown, so it cannot be tapped; the handler is called directly.
        LogInControl.current.FacebookBtnClicked();
        Assert.Equal(Text(TextUnit.defaults.facebookLoginError), game.WaitForDialog());
        Assert.True(FacebookControl.current.Login);
        Assert.False(Loading.current.loadingBack);
        Assert.DoesNotContain(server.Requests, request => request.Path == "gamecenterCheck");
    }

    [Fact]
    public void Linking_facebook_from_the_settings_without_an_id_stops_the_cover_and_posts_nothing()
    {
        // The network stands in front of the shared test server and records what passes, so this
        // test can start a normal game and still prove that no facebookIDSet was posted.
        using var network = FaultyNetwork.Start(TestServer.Shared.BaseUrl);
        using var game = TestGame.Launch(serverUrl: network.BaseUrl);
        game.Network = network;
        game.StartPlaying();

        SettingControl.current.SignUpFacebookBtnClickeked();
        Assert.Equal(Text(TextUnit.defaults.facebookLoginError), game.WaitForDialog(5));
        Assert.False(Loading.current.loadingBack);
        Assert.Equal("", GameData.facebookIDCheck);
        Assert.DoesNotContain(network.Requests, request => request.Path == "facebookIDSet");
    }

    [Fact]
    public void The_login_sends_the_build_key_that_the_settings_name_and_never_logs_it()
    {
        // Differs from the key the server expects, so the login is refused. The refusal shows that
        // the value from the settings was really sent.
        const string key = "SomethingElse12";
        using var game = TestGame.Launch(settings: new Dictionary<string, string> { [ServerSettings.LoginKey] = key });
        game.PlayUntil(() => LogInControl.current.GuestLogInBtn);
        game.Tap(Text(TextUnit.defaults.loginGuest));

        game.WaitForDialog(); // the server knows only its own key
        // The identifier is already set when the refusal arrives, so the login did get as far as
        // the server.
        Assert.NotEqual("", GameData.userIdentifier);
        Assert.DoesNotContain(game.LogLines, line => line.Line.Contains(key));
    }

    [Fact]
    public void On_a_Korean_device_the_sign_in_waits_for_both_agreements()
    {
        using var game = TestGame.Launch(systemLanguage: "ko-KR");
        game.PlayUntil(() => LogInControl.current.GuestLogInBtn);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
        Assert.True(PolicyControl.current.NowThisPanelShow);

        // Cancelling must leave the player signed out and the guest button usable, as the second
        // tap shows.
        PolicyControl.current.CancelBtnClicked();
        game.Play(1);
        Assert.Equal("", GameData.userIdentifier);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
        // One agreement alone must not sign in; only the second one, below, lets the start button
        // appear.
        game.Tap(TextUnit.GetText(StringFileName.defaults, "agreePrivacy"));
        game.Play(1);
        Assert.Equal("", GameData.userIdentifier);
        game.Tap(TextUnit.GetText(StringFileName.defaults, "agreeTerms"));
        game.PlayUntil(() => LogInControl.current.StartBtnObject);
        Assert.True(GameData.NewPolicyCheck);
    }

    [Fact]
    public void Returning_from_the_service_screen_keeps_the_speed_up()
    {
        using var game = TestGame.Launch();
        // A speed of 2 tells a restored speed from a reset to the normal 1. Hiding the game stops
        // the clock at 0, and showing it again must bring back 2.
        GameSpeed.current.Run(2);
        FacebookControl.current.OnHideVelund(isGameShown: false);
        Assert.Equal(0, game.App.Clock.TimeScale);
        FacebookControl.current.OnHideVelund(isGameShown: true);
        Assert.Equal(2, game.App.Clock.TimeScale);
    }

    [Fact]
    public void The_login_screen_follows_a_change_of_language()
    {
        using var game = TestGame.Launch();
        game.PlayUntil(() => LogInControl.current.GuestLogInBtn);
        // Read before the language changes, because the same keys give the Russian texts
        // afterwards.
        var english = (
            Guest: Text(TextUnit.defaults.loginGuest),
            Tagline: TextUnit.GetText(StringFileName.defaults, "loginTagline")
        );

        Localize.LocalChange(Local.Russian);
        game.Play(0.1);
        // Only labels active in the scene count, so a hidden one that still holds the English text
        // does not fail the test.
        var shown = game
            .App.Scene.Root.Descendants()
            .OfType<Label>()
            .Where(static l => l.ActiveInScene)
            .Select(static l => l.Text)
            .ToList();
        Assert.Contains(TextUnit.GetText(StringFileName.defaults, "loginTagline"), shown);
        Assert.DoesNotContain(english.Tagline, shown);
        Assert.DoesNotContain(english.Guest, shown);

        // The text is now the Russian one, so the tap also proves that the button was relabelled
        // and still works. Either the start button or the policy panel may follow.
        game.Tap(Text(TextUnit.defaults.loginGuest));
        game.PlayUntil(() => LogInControl.current.StartBtnObject || PolicyControl.current.NowThisPanelShow);
    }

    [Fact]
    public void The_wordmark_stays_in_place_while_the_login_changes_its_buttons()
    {
        using var game = TestGame.Launch();
        // The screen height of the wordmark's own origin, looked up afresh at each call.
        float Wordmark() => game.Hands.Find("ARCANITH").LocalToScreen(Vector2.Zero).Y;
        game.Play(0.1);
        var waiting = Wordmark();
        game.PlayUntil(() => LogInControl.current.GuestLogInBtn);
        var signIn = Wordmark();
        game.Tap(Text(TextUnit.defaults.loginGuest));
        game.PlayUntil(() => LogInControl.current.StartBtnObject);
        game.Play(0.1);
        // Compares the sign-in and start-button stages with the first measurement in one
        // assertion, so a failure shows both heights.
        Assert.Equal([waiting, waiting], new[] { signIn, Wordmark() });
    }
}
