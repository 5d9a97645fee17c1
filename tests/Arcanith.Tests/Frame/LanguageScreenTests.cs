namespace Arcanith.Tests.Frame;

/// <summary>The frame's screens in each language, painted: every text whole, drawable and written.</summary>
public class LanguageScreenTests
{
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_screen_of_the_frame_reads_whole_in_each_language(Local language)
    {
        // The choice is kept: the next launch opens in it.
        using var game = TestGame.Launch();
        Localize.LocalChange(language);
        game.Relaunch();
        game.StartPlaying();
        var problems = new List<string>();
        void Back()
        {
            game.Press(Key.Escape);
            game.Play(0.4);
        }
        void Look(string screen)
        {
            game.Play(0.4);
            problems.AddRange(ScreenText.Problems(game).Select(problem => $"{screen}: {problem}"));
        }

        Look("main screen");
        game.Tap(TutorialTargets.statusBtn);
        Look("status");
        game.Tap("Close status");
        game.Tap(TutorialTargets.levelTab);
        Look("stat levels");

        game.Tap("menu");
        Look("menu");
        game.Tap(Words(TextUnit.defaults.setting));
        Look("settings");
        game.Tap("language");
        Look("languages");
        Back();
        game.Wheel("music", 10);
        Look("settings, further down");
        game.Tap("language");
        Look("languages");
        Back();
        Back();
        game.Tap(Words(TextUnit.defaults.tip));
        Look("tips");
        foreach (var topic in TipControl.Offered)
        {
            game.Tap(topic.ToString());
            Look("tip " + topic);
            Back();
        }
        for (var i = 0; i < 4 && !PopUp.current.NowThisPanelShow; i++)
            Back();
        Look("quit dialog");
        Assert.Empty(problems);
    }

    public static TheoryData<Local> Languages() => [.. Enum.GetValues<Local>()];

    /// <summary>A system language that the first run turns into each of the ten.</summary>
    public static TheoryData<string> SystemLanguages() =>
        ["ko-KR", "en-US", "ja-JP", "zh-Hans-CN", "zh-Hant-TW", "es-MX", "th-TH", "pt-BR", "ru-RU", "vi-VN"];

    private static string Words(TextUnit.defaults key) => TextUnit.GetText(StringFileName.defaults, key);
}

/// <summary>What a player would see wrong in the texts on screen.</summary>
internal static class ScreenText
{
    /// <summary>Each label on screen that is cut short or broken inside a word, has a letter no font draws, or shows a text key itself.</summary>
    public static IEnumerable<string> Problems(TestGame game)
    {
        using var _ = game.App.Display.Snapshot();
        var keys = TextKeys();
        var language = game.App.Display.Language;
        foreach (var label in game.App.Scene.Root.Descendants().OfType<Label>().Where(static l => l.ActiveInScene))
        {
            var text = label.Plain;
            if (label.Truncated)
                yield return $"cut short: \"{text}\"";
            else if (label.BrokeAWord)
                yield return $"broken inside a word: \"{text}\"";
            if (Glyphs.FirstMissing(text, label.Style.Face, language) is { } missing)
                yield return $"no glyph for U+{missing.Value:X4} in \"{text}\"";
            if (keys.Contains(text.Trim()))
                yield return $"a raw key: \"{text}\"";
        }
    }

    private static HashSet<string> TextKeys()
    {
        var keys = new HashSet<string>();
        var shown = new HashSet<string>();
        foreach (var file in Enum.GetValues<StringFileName>())
        {
            foreach (var (key, texts) in TextParser.getStringData(file).AsObject)
            {
                keys.Add(key);
                foreach (var (_, text) in texts.AsObject)
                    shown.Add(text.Value);
            }
        }
        // A key that is also some language's text (a name such as "OK") is no sign of a missing text.
        keys.ExceptWith(shown);
        return keys;
    }
}
