/*
 * Builds two console commands: one soaks the drop system and reports its problems, the other
 * paints the item pictures into a single PNG. Each Create ties the parsed argument to a worker
 * method, and the number that worker returns becomes the exit code. The soak is done by DropSoak,
 * while the sheet is a scene built here and shown through an Application with a fixed seed.
 */
using System.CommandLine;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary><c>./dev drops [KILLS]</c>: kills enemies on all eight difficulties and checks every drop end to end.</summary>
internal static class DropsCommand
{
    public static Command Create()
    {
        var kills = new Argument<int>("KILLS")
        {
            Description = "How many enemies to kill.",
            DefaultValueFactory = _ => 100_000,
        };
        var command = new Command("drops", "Generates, saves, reloads, names and pictures the drops of many kills.")
        {
            kills,
        };
        command.SetAction(result => Run(result.GetValue(kills)));
        return command;
    }

    private static int Run(int kills)
    {
        var result = DropSoak.Run(kills);
        Console.WriteLine(
            $"{result.Kills} kills, {result.Drops} drops, {result.Kept} items kept, in {result.Took.TotalSeconds:0.0} s"
        );
        // Only the first 50 problems are listed, but the closing line and the exit code go by the
        // full count.
        foreach (var problem in result.Problems.Take(50))
            Console.WriteLine("  " + problem);
        Console.WriteLine(result.Problems.Count == 0 ? "no problem" : $"{result.Problems.Count} problems");
        return result.Problems.Count == 0 ? 0 : 1;
    }
}

/// <summary><c>./dev item-sheet FILE</c>: every item picture on one sheet, each in its grade's glow, to look over.</summary>
internal static class ItemSheetCommand
{
    private const int Columns = 10;
    private const float Cell = 80;

    public static Command Create()
    {
        var file = new Argument<string>("FILE") { Description = "The PNG file to write." };
        var command = new Command("item-sheet", "Paints every item picture on one sheet.") { file };
        command.SetAction(result => Paint(result.GetValue(file)!));
        return command;
    }

    internal static int Paint(string file)
    {
        var app = new Application(ContentPack.Shipped, seed: 1);
        var scene = new Scene();
        var pictures = ItemImageContainer.AllPictures.ToList();
        for (var i = 0; i < pictures.Count; i++)
        {
            // The centre of cell i, filled row by row: picture 23 is in column 3 of row 2, so at
            // (280, 200).
            var at = new Vector2(i % Columns * Cell + Cell / 2, i / Columns * Cell + Cell / 2);
            var grade = GradeOf(pictures[i]);
            // The glow goes in before the picture and is 76 wide against its 60, which leaves a
            // rim of 8 on each side inside the cell of 80.
            if (grade != Items.Grade.nomal)
                scene.Root.Add(
                    new SpriteNode(Art.Get("items/glow"))
                    {
                        Position = at,
                        Size = new(76),
                        Tint = GradeColors.Of(grade),
                    }
                );
            scene.Root.Add(new SpriteNode(Art.Icon(pictures[i])) { Position = at, Size = new(60) });
        }
        app.Activate(scene);
        app.Step();
        app.Display.Resize((int)(Columns * Cell), (int)((pictures.Count / Columns + 1) * Cell));
        app.Display.SavePng(file);
        Console.WriteLine($"{pictures.Count} pictures: {file}");
        return 0;
    }

    /// <summary>
    /// The grade is read from the text before the first dash, so "ring-3" counts as magic. A name
    /// with no known prefix falls to nomal, which gets no glow.
    /// </summary>
    private static Items.Grade GradeOf(string picture) =>
        picture.Split('-')[0] switch
        {
            "set" => Items.Grade.set,
            "legend" => Items.Grade.legend,
            "epic" => Items.Grade.epic,
            "myth" => Items.Grade.myth,
            "ring" or "bangle" or "amulet" => Items.Grade.magic,
            _ => Items.Grade.nomal,
        };
}
