namespace Arcanith.Dev;

/// <summary>One sheet for every rig: a row for each clip, its frames side by side, in the rig's default dress.</summary>
internal static class FigureSheets
{
    private const float Gap = 12;

    /// <summary>Writes the sheets, and gives the rigs that could not be dressed.</summary>
    public static List<string> Paint(string folder)
    {
        var faults = new List<string>();
        foreach (var rig in RigNames())
        {
            var app = new Application(ContentPack.Shipped, seed: 1);
            var scene = new Scene();
            app.Activate(scene);
            try
            {
                var figure = Rig.Get(rig).Dress();
                var cell = figure.Size + new Vector2(Gap);
                var clips = figure.Clips.ToList();
                var columns = clips.Max(clip => clip.FrameCount);
                for (var row = 0; row < clips.Count; row++)
                {
                    for (var frame = 0; frame < clips[row].FrameCount; frame++)
                        scene.Root.Add(
                            new SpriteNode(clips[row].Frames[frame])
                            {
                                Position = new Vector2(cell.X * frame, cell.Y * row) + figure.Size * figure.Pivot,
                            }
                        );
                }
                app.Step();
                // The sheet keeps the game's 800-unit width: a wide rig's sheet is drawn smaller.
                var size = new Vector2(cell.X * columns, cell.Y * clips.Count);
                var scale = Display.UnitsWide / size.X;
                scene.Root.Scale = new Vector2(scale);
                app.Display.Resize((int)Display.UnitsWide, (int)MathF.Ceiling(size.Y * scale));
                app.Display.SavePng(Path.Combine(folder, $"sheet-figure-{rig}.png"));
            }
            catch (Exception failure)
            {
                faults.Add($"figure {rig}: {failure.Message}");
            }
        }
        return faults;
    }

    private static IEnumerable<string> RigNames() =>
        ContentPack
            .Shipped.Names.Where(name => name.StartsWith("art/rigs/", StringComparison.Ordinal))
            .Select(name => Path.GetFileNameWithoutExtension(name))
            .Order();
}
