/*
 * Measures frame costs in three ways and prints a line for each: a synthetic scene at two window
 * sizes, a scrolled item grid, and the real game in battle at the same two sizes. Create wires the
 * command to Run, which does the synthetic scene itself with Build and Paint and then calls
 * ScrollBag and Battle. Each measurement makes its own application or game and renders into an
 * unmanaged pixel buffer that it frees in a finally block. Some work is done before the clock
 * starts, so that first-time costs stay out of the figures.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev bench-frame</c>: the cost of painting a frame like the battle's. Three layers, 200 moving sprites and
/// 40 labels in ten languages, painted at two window sizes; a bag of 550 items scrolled; and the game's own battle.
/// Prints milliseconds and bytes allocated a frame.
/// </summary>
internal static class FrameBench
{
    private static readonly string[] Greetings =
    [
        "Floor 12",
        "Étage 12 · Fácil",
        "Этаж 12",
        "Tầng 12 · Dễ",
        "12층 · 쉬움",
        "12階 · かんたん",
        "第12层 · 简单",
        "第12層 · 簡單",
        "ชั้น 12 · ง่าย",
        "Andar 12 · Fácil",
    ];

    public static Command Create()
    {
        var frames = new Option<int>("--frames")
        {
            Description = "Frames to paint at each size.",
            DefaultValueFactory = _ => 300,
        };
        var command = new Command("bench-frame", "Measures the cost of painting a frame like the battle's.") { frames };
        command.SetAction(result => Run(result.GetValue(frames)));
        return command;
    }

    private static int Run(int frames)
    {
        Console.WriteLine($"{"window", -12} {"ms a frame", 11} {"best ms", 8} {"bytes a frame", 14}");
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
        {
            // A new application for each size, so that nothing built or cached in the scene at one
            // size carries over to the next.
            var app = new Application(ContentPack.Shipped, seed: 1);
            var sprites = Build(app);
            app.Display.Resize(width, height);
            // Four bytes a pixel with no padding between rows, which must match the width * 4
            // stride given to Render: 540 by 960 takes 2,073,600 bytes. Being unmanaged, the
            // buffer does not count towards the allocated bytes and must be freed by hand.
            var pixels = Marshal.AllocHGlobal(width * height * 4);
            try
            {
                // One untimed frame, so that the cost of a first paint does not fall into the
                // average. Its frame number only chooses where the sprites stand.
                Paint(app, sprites, pixels, width, 30);
                // The list gets its full capacity before the allocation counter is read, so its
                // growth is not charged to the frames.
                var times = new List<double>(frames);
                // Counts managed bytes allocated by this thread alone; native memory and work on
                // other threads do not show in the figure.
                var allocated = GC.GetAllocatedBytesForCurrentThread();
                for (var frame = 0; frame < frames; frame++)
                {
                    var watch = Stopwatch.StartNew();
                    Paint(app, sprites, pixels, width, frame);
                    times.Add(watch.Elapsed.TotalMilliseconds);
                }
                var bytes = (GC.GetAllocatedBytesForCurrentThread() - allocated) / frames;
                Console.WriteLine($"{width}x{height, -8} {times.Average(), 11:0.00} {times.Min(), 8:0.00} {bytes, 14}");
            }
            finally
            {
                Marshal.FreeHGlobal(pixels);
            }
        }
        ScrollBag(frames);
        Battle(frames);
        return 0;
    }

    /// <summary>The game itself in battle: a step of play and a painted frame, measured apart.</summary>
    private static void Battle(int frames)
    {
        foreach (var (width, height) in new[] { (540, 960), (1080, 1920) })
            Battle(frames, width, height);
    }

    private static void Battle(int frames, int width, int height)
    {
        using var game = TestGame.Launch(systemLanguage: "en-GB");
        game.App.Display.Resize(width, height);
        game.StartPlaying();
        // Lets the battle get under way before the first measured step.
        game.Play(5);
        var pixels = Marshal.AllocHGlobal(width * height * 4);
        try
        {
            var (stepping, painting) = (new List<double>(frames), new List<double>(frames));
            for (var frame = 0; frame < frames; frame++)
            {
                var watch = Stopwatch.StartNew();
                game.Step();
                stepping.Add(watch.Elapsed.TotalMilliseconds);
                // The watch starts again between the two halves, so painting does not include the
                // step of play before it.
                watch.Restart();
                game.App.Display.Render(pixels, width * 4);
                painting.Add(watch.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine(
                $"{$"battle {width}x{height}", -21} {painting.Average(), 11:0.00} {painting.Min(), 8:0.00} ms painting; "
                    + $"{stepping.Average():0.00} ms a step of play"
            );
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }

    /// <summary>A bag of 550 items scrolled a little every frame, its cells made and bound as they come into sight.</summary>
    private static void ScrollBag(int frames)
    {
        var app = new Application(ContentPack.Shipped, seed: 1);
        var scene = new Scene();
        var grid = new VirtualGrid<ItemFrame>(columns: 6, gap: 10);
        scene.Root.Add(new Card { grid });
        app.Activate(scene);
        app.Step();
        var icons = new[] { "showcase-axe", "showcase-dagger", "showcase-hammer", "showcase-holy-sword" };
        // The callback fills a cell for an item index, and the remainders vary the contents
        // without random numbers: item 9 takes icon 1 and passes 4 as its third argument. Repeated
        // runs therefore bind the same items.
        grid.Show(550, (cell, i) => cell.Show(i % Grades.Count, Art.Icon(icons[i % icons.Length]), i % 5, i % 7 == 0));
        app.Display.Resize(540, 960);
        var pixels = Marshal.AllocHGlobal(540 * 960 * 4);
        try
        {
            // The first render is left untimed, so the cells needed for the opening view are not
            // charged to the first scrolled frame.
            app.Display.Render(pixels, 540 * 4);
            var times = new List<double>(frames);
            for (var frame = 0; frame < frames; frame++)
            {
                var watch = Stopwatch.StartNew();
                // Scrolling lies inside the timed span because the binding of new cells is part of
                // the cost. The offset grows by 47 a frame, and the remainder sends it back
                // towards the top once it would reach MaxOffset.
                grid.ScrollTo((frame * 47) % grid.MaxOffset);
                app.Display.Render(pixels, 540 * 4);
                times.Add(watch.Elapsed.TotalMilliseconds);
            }
            Console.WriteLine(
                $"{"bag of 550 scrolled", -21} {times.Average(), 11:0.00} {times.Min(), 8:0.00} ms; {grid.Made} cells made"
            );
        }
        finally
        {
            Marshal.FreeHGlobal(pixels);
        }
    }

    private static void Paint(Application app, List<SpriteNode> sprites, nint pixels, int width, int frame)
    {
        // Every sprite moves, as figures, drops and effects do in a battle.
        for (var i = 0; i < sprites.Count; i++)
            sprites[i].Position = new Vector2((i * 37 + frame * 3) % 800, 60 + (i * 53) % 1300);
        app.Display.Render(pixels, width * 4);
    }

    private static List<SpriteNode> Build(Application app)
    {
        var scene = new Scene();
        var icons = new[] { "close", "menu", "lock", "gem", "essence", "swords", "armor", "ring", "jewel", "paw" };
        var sprites = new List<SpriteNode>();
        for (var layer = 0; layer < 3; layer++)
        {
            var ground = new Box(new BoxStyle(Color.Hex("#2b2257"), Color.Hex("#6a3f7e")) { Radius = 0 })
            {
                Height = 711,
                Anchor = new Vector2(0, layer / 2f),
            };
            scene.Root.Add(ground);
        }
        var field = scene.Root.AddChild(new Node());
        for (var i = 0; i < 200; i++)
            sprites.Add(field.AddChild(new SpriteNode(Art.Icon(icons[i % icons.Length])) { Size = new Vector2(71) }));
        var labels = new Column(gap: 4);
        for (var i = 0; i < 40; i++)
            labels.Add(new Label(Greetings[i % Greetings.Length], new TextStyle(Face.Display, 28, Color.White)));
        scene.Root.Add(labels);
        // The scene is activated and stepped once before it is handed back, so callers get sprites
        // that already belong to a running scene.
        app.Activate(scene);
        app.Step();
        return sprites;
    }
}
