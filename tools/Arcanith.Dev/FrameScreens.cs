/*
 * Saves a PNG of each listed screen in each listed language, 32 pictures in one run of Paint.
 * Every picture comes from its own launch: the game is resized, taken past the login by SignIn,
 * sent to its screen by the entry's Open action, played on briefly and then saved. Starting afresh
 * keeps a panel opened for one picture out of the next.
 */
namespace Arcanith.Dev;

/// <summary>The frame's screens in the whole game, in languages of four scripts, at a phone's shape.</summary>
internal static class FrameScreens
{
    private static readonly string[] Languages = ["en-GB", "ko-KR", "th-TH", "ru-RU"];

    /// <summary>
    /// The actions run after SignIn, on the game just launched; an empty one pictures the game as
    /// the sign-in leaves it. The name becomes part of the file name, so it must be unique.
    /// </summary>
    private static readonly (string Name, Action<TestGame> Open)[] Screens =
    [
        ("main", static _ => { }),
        ("menu", static _ => MenuControl.current.Show()),
        ("settings", static _ => SettingControl.current.Show(true)),
        ("languages", static _ => LanguageSelect.current.ShowUIDrillDown()),
        ("tips", static _ => TipControl.current.Show(true)),
        ("tip", static _ => TipControl.current.Cells[0].Clicked()),
        ("quit", static game => game.Press(Key.Escape)),
        ("tutorial", static _ => TutorialControl.current.GameStart()),
    ];

    /// <summary>Past the login; in Korean the sign-in first asks for consent to the terms, which is given.</summary>
    private static void SignIn(TestGame game)
    {
        var login = LogInControl.current;
        game.PlayUntil(() => login.StartBtnObject || login.GuestLogInBtn);
        if (!login.StartBtnObject)
        {
            // The button is found by its text in the game's current language, so the same tap
            // works for each entry of Languages.
            game.Tap(TextUnit.GetText(StringFileName.defaults, "loginGuest"));
            game.PlayUntil(() => login.StartBtnObject || PolicyControl.current.NowThisPanelShow);
            if (PolicyControl.current.NowThisPanelShow)
                PolicyControl.current.OkBtnClicked();
        }
        game.StartPlaying();
    }

    public static void Paint(string folder)
    {
        foreach (var language in Languages)
        {
            foreach (var (name, open) in Screens)
            {
                using var game = TestGame.Launch(systemLanguage: language);
                game.App.Display.Resize(720, 1280);
                SignIn(game);
                open(game);
                game.Play(1);
                // Only the first two letters of the language are kept, as in frame-menu-ko.png, so
                // two variants of one language would write to the same file.
                var path = Path.Combine(folder, $"frame-{name}-{language[..2]}.png");
                game.App.Display.SavePng(path);
                Console.WriteLine(path);
            }
        }
    }
}
