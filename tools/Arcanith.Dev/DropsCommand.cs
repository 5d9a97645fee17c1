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
        foreach (var problem in result.Problems.Take(50))
            Console.WriteLine("  " + problem);
        Console.WriteLine(result.Problems.Count == 0 ? "no problem" : $"{result.Problems.Count} problems");
        return result.Problems.Count == 0 ? 0 : 1;
    }
}
