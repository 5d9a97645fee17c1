using System.CommandLine;
using System.Diagnostics;

namespace Arcanith.Dev;

/// <summary>
/// <c>./dev bench-save</c>: the cost of saving a large store, a category a saved item as the item store keeps
/// them. Prints the time the frame spends taking the save text, the time the writer spends enciphering and writing
/// both copies off the frame, and the time a launch spends reading them back.
/// </summary>
internal static class SaveBench
{
    public static Command Create()
    {
        var items = new Option<int>("--items")
        {
            Description = "Saved items in the store, each a category of its own.",
            DefaultValueFactory = _ => 550,
        };
        var command = new Command("bench-save", "Measures taking, writing and loading a large save.") { items };
        command.SetAction(result => Run(result.GetValue(items)));
        return command;
    }

    private static int Run(int items)
    {
        using var game = TestGame.Launch();
        for (var item = 0; item < items; item++)
        {
            var category = "item" + item.ToString("D6");
            foreach (var key in new[] { "grade", "category", "key", "enhancedLv", "equiped", "lv", "setKey" })
                SaveData.setString("value-" + key + item, category, key);
            var options = SaveData.getArray(category, "options");
            for (var option = 0; option < 6; option++)
                options.Add(
                    new JSONObject
                    {
                        ["option"] = "atp",
                        ["value"] = "1234.5678",
                        ["grade"] = "2",
                    }.ToString()
                );
        }

        var take = Measure(20, () => SaveData.DataToStringNow());
        var text = SaveData.DataToStringNow();
        var write = Measure(20, () =>
        {
            SaveData.current.SaveNow();
            SaveData.current.Writer.WaitUntilIdle();
        });
        var load = Measure(5, game.Relaunch);
        Console.WriteLine($"{items} items, a save text of {text.Length / 1024} KB");
        Console.WriteLine($"taking the text, on the frame: {take:0.0} ms");
        Console.WriteLine($"enciphering and writing both copies, off the frame: {write:0.0} ms");
        Console.WriteLine($"quitting and launching on it: {load:0.0} ms");
        return 0;
    }

    private static double Measure(int times, Action action)
    {
        action();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < times; i++)
            action();
        return watch.Elapsed.TotalMilliseconds / times;
    }
}
