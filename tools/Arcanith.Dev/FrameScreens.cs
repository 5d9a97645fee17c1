namespace Arcanith.Dev;

/// <summary>The frame's screens in the whole game, in languages of four scripts, at a phone's shape.</summary>
internal static class FrameScreens
{
    private static readonly string[] Languages = ["en-GB", "ko-KR", "th-TH", "ru-RU"];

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

    public static void Paint(string folder)
    {
        foreach (var language in Languages)
        {
            foreach (var (name, open) in Screens)
            {
                using var game = TestGame.Launch(systemLanguage: language);
                game.App.Display.Resize(720, 1280);
                game.StartPlaying();
                open(game);
                game.Play(1);
                var path = Path.Combine(folder, $"frame-{name}-{language[..2]}.png");
                game.App.Display.SavePng(path);
                Console.WriteLine(path);
            }
        }
    }
}
