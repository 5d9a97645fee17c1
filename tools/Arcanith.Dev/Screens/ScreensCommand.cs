using System.CommandLine;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev screens DIR [--language KEY]</c>: plays the real game headless and writes a PNG of every screen, panel,
/// place and boss fight, and sheets of every figure's frames and every item picture. It fails, naming the place,
/// on text cut short, a letter no font draws, a text key shown as text, a missing picture, or a panel never reached.
/// </summary>
internal static class ScreensCommand
{
    private static readonly (string Name, int Width, int Height)[] Windows =
    [
        ("phone", 720, 1280),
        ("wide", 1280, 800),
        ("tall", 1080, 2400),
    ];

    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "Where the PNG files go." };
        var language = new Option<string>("--language")
        {
            Description = "The language's key (kr, en, jp, ch2, ch1, es, th, pt, ru, vi), or all.",
            DefaultValueFactory = _ => "en",
        };
        var readme = new Option<bool>("--readme")
        {
            Description = "Also copies the README's pictures into docs/screens (with --language all).",
        };
        var command = new Command("screens", "Plays the game headless and writes every screen as a PNG file.")
        {
            folder,
            language,
            readme,
        };
        command.SetAction(result => Run(result.GetValue(folder)!, result.GetValue(language)!, result.GetValue(readme)));
        return command;
    }

    private static int Run(string folder, string language, bool readme)
    {
        var keys = Enum.GetNames<Localize.LocaleKey>();
        if (language != "all" && !keys.Contains(language))
        {
            Console.Error.WriteLine($"There is no language '{language}'; the keys are {string.Join(", ", keys)}.");
            return 2;
        }
        Directory.CreateDirectory(folder);
        var faults = new List<string>();
        if (language is "en" or "all")
            faults.AddRange(Sheets(folder));
        var languages = language == "all" ? keys : [language];
        var results = new List<string>[languages.Length];
        Parallel.For(0, languages.Length, i =>
        {
            var screens = new GameScreens(folder, (Local)Enum.Parse<Localize.LocaleKey>(languages[i]));
            try
            {
                screens.Paint();
            }
            catch (Exception failure)
            {
                screens.Faults.Add($"{languages[i]}: the walk stopped: {failure}");
            }
            results[i] = screens.Faults;
        });
        foreach (var result in results)
            faults.AddRange(result);
        Console.WriteLine($"{Directory.GetFiles(folder, "*.png").Length} pictures in {folder}");
        foreach (var fault in faults)
            Console.Error.WriteLine(fault);
        if (faults.Count > 0)
            return 1;
        if (readme)
            ReadmePictures.Copy(folder);
        return 0;
    }

    /// <summary>What does not depend on the language: the look's showcase and gallery, the figures, the items.</summary>
    private static IEnumerable<string> Sheets(string folder)
    {
        foreach (var (name, width, height) in Windows)
            Paint(new ShowcaseControl(), Path.Combine(folder, $"showcase-{name}.png"), width, height);
        Paint(new Gallery(), Path.Combine(folder, "gallery.png"), 900, 1600);
        PaintLoading(Path.Combine(folder, "loading.png"));
        ItemSheetCommand.Paint(Path.Combine(folder, "sheet-items.png"));
        var faults = new List<string>();
        try
        {
            FigureSheets.Paint(folder);
        }
        catch (Exception failure)
        {
            faults.Add($"the figures' sheets: {failure.Message}");
        }
        return faults;
    }

    /// <summary>The first scene, its bar part way, over a main scene that takes its time.</summary>
    private static void PaintLoading(string path)
    {
        var app = new Application(ContentPack.Shipped, seed: 1);
        app.Activate(LoadingSceneControl.Build(() => new Scene()));
        app.Display.Resize(720, 1280);
        for (var step = 0; step < 4; step++)
            app.Step();
        app.Display.SavePng(path);
    }

    /// <summary>Paints one component's screen, alone in a scene, at a window size.</summary>
    private static void Paint(Component screen, string path, int width, int height)
    {
        var app = new Application(ContentPack.Shipped, seed: 1);
        var scene = new Scene();
        scene.Add(screen);
        app.Activate(scene);
        app.Step();
        app.Display.Resize(width, height);
        app.Display.SavePng(path);
    }
}
