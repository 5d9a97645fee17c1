using System.CommandLine;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev screens DIR</c>: paints screens without a window and writes them as PNG files, at a phone's shape, at
/// a wide window that is barred at the sides, and at a tall one.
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
        var command = new Command("screens", "Paints screens headless and writes them as PNG files.") { folder };
        command.SetAction(result => Run(result.GetValue(folder)!));
        return command;
    }

    private static int Run(string folder)
    {
        Directory.CreateDirectory(folder);
        foreach (var (name, width, height) in Windows)
            Paint(new ShowcaseControl(), Path.Combine(folder, $"showcase-{name}.png"), width, height);
        Paint(new Gallery(), Path.Combine(folder, "gallery.png"), 900, 1600);
        FrameScreens.Paint(folder);
        return 0;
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
        Console.WriteLine(path);
    }
}
