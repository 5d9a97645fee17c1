using System.CommandLine;
using System.Net.Http;
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Writes a data folder for the real window to open: a guest signed in on a given server, named, at a player
/// position, with some infinity gems, and for the later modes at a difficulty and floor, with summoner gems and
/// summon currency. The game itself plays to the start button, climbs and takes the rewards through its own
/// operations and saves through its own store; the folder then holds what the window reads.
/// </summary>
internal static class PrepareCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("DIR") { Description = "The data folder to write; it must not exist yet." };
        var server = new Option<string>("--server") { Description = "The game server to sign in on.", Required = true };
        var position = Options.Valued("--position", "The player's position.", 1);
        var name = new Option<string?>("--name") { Description = "The player's nickname." };
        var gems = Options.Valued("--infinity", "Infinity gems in the wallet.", 0);
        var difficulty = Options.Valued("--difficulty", "The difficulty reached (0 to 7).", 0);
        var floor = Options.Valued("--floor", "The floor reached in that difficulty.", 1);
        var summonGems = Options.Valued("--summon-gems", "Summoner gems in the wallet.", 0);
        var summonCurrency = Options.Valued("--summon-currency", "Summon currency in the wallet.", 0);
        var statLevels = Options.Valued(
            "--stat-levels",
            "The level of each of the hero's four stats, for a hero that holds the floor it stands on (0 keeps a new hero's).",
            0
        );
        var command = new Command(
            "prepare",
            "Writes a data folder of a guest on a server, at a position, for the window."
        )
        {
            folder,
            server,
            position,
            name,
            gems,
            difficulty,
            floor,
            summonGems,
            summonCurrency,
            statLevels,
        };
        command.SetAction(result =>
            Run(
                result.GetValue(folder)!,
                result.GetValue(server)!,
                result.GetValue(position),
                result.GetValue(name),
                result.GetValue(gems),
                new Climb(
                    result.GetValue(difficulty),
                    result.GetValue(floor),
                    result.GetValue(summonGems),
                    result.GetValue(summonCurrency),
                    result.GetValue(statLevels)
                )
            )
        );
        return command;
    }

    /// <summary>Where the hero stands, how strong it is, and what the modes need in the wallet.</summary>
    private sealed record Climb(int Difficulty, int Floor, int SummonGems, int SummonCurrency, int StatLevels);

    private static int Run(string folder, string server, int position, string? name, int gems, Climb climb)
    {
        if (Directory.Exists(folder))
        {
            Console.Error.WriteLine($"{folder} exists already.");
            return 2;
        }
        if (position is < 1 or > BasicData.MaxUserPosition)
        {
            Console.Error.WriteLine($"--position takes 1 to {BasicData.MaxUserPosition}.");
            return 2;
        }
        if (climb.Difficulty is < 0 or > FormulaData.MaxDificulty || climb.Floor < 1)
        {
            Console.Error.WriteLine($"--difficulty takes 0 to {FormulaData.MaxDificulty}, --floor 1 and up.");
            return 2;
        }
        var url = server.EndsWith('/') ? server : server + "/";
        var game = TestGame.Launch(serverUrl: url);
        try
        {
            game.StartPlaying();
            game.App.MakeCurrent();
            if (name is not null)
            {
                using var http = new HttpClient();
                using var form = new FormUrlEncodedContent(
                    new Dictionary<string, string> { ["userID"] = GameData.userIdentifier, ["newUserName"] = name }
                );
                using var reply = http.PostAsync(url + "userNameChange", form).GetAwaiter().GetResult();
                var answer = System.Text.Json.Nodes.JsonNode.Parse(
                    reply.EnsureSuccessStatusCode().Content.ReadAsStringAsync().GetAwaiter().GetResult()
                );
                // The server answers a rename it took with the name as kept; a name taken or refused, with a word.
                if (answer?["userName"]?.GetValue<string>() is not { } kept)
                {
                    Console.Error.WriteLine($"The server refused the nickname {name}: {answer?["result"]}.");
                    return 1;
                }
                GameData.UserName = kept;
            }
            BasicData.UserPosition = position;
            CurrencyData.current.enhance_gem_infinity = gems;
            // Climbed as the floors are cleared: each difficulty reached, then the floor, which unlocks what it opens.
            for (var reached = BasicData.currentDificulty + 1; reached <= climb.Difficulty; reached++)
                BasicData.currentDificulty = reached;
            if (climb.Floor > 1)
                BasicData.currentStage = climb.Floor;
            CurrencyData.current.AddCurrency(climb.SummonGems, CurrencyType.summonGem);
            CurrencyData.current.AddCurrency(climb.SummonCurrency, CurrencyType.summonCurrency);
            if (climb.StatLevels > 0)
            {
                // Set through the switchboard's own way in, which only developer mode opens, and closed again.
                var dev = GameControl.current;
                dev.isDevMode = true;
                foreach (var stat in Enum.GetValues<EssenceLvUpType>())
                    HeroSaveData.current.SetLvForDev(climb.StatLevels, stat);
                dev.isDevMode = false;
            }
            game.Play(1);
            var id = GameData.userIdentifier;
            game.Quit();
            Directory.CreateDirectory(folder);
            foreach (var file in Directory.GetFiles(game.DataFolder))
                if (Path.GetExtension(file) is ".txt" or ".json")
                    File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            Console.WriteLine(
                $"{folder}: {(GameData.UserName.Length > 0 ? GameData.UserName : "a guest")} ({id}) at position {position}, {gems} infinity gems, difficulty "
                    + $"{BasicData.currentDificulty} floor {BasicData.currentStage}, {CurrencyData.current.SummonGem} "
                    + $"summoner gems, {CurrencyData.current.SummonCurrency} summon currency"
            );
            return 0;
        }
        finally
        {
            Directory.Delete(game.DataFolder, recursive: true);
        }
    }
}
