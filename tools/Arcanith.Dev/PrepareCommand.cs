using System.CommandLine;
using System.Net.Http;
using Arcanith.Game;
using Arcanith.Testing;

namespace Arcanith.Dev;

/// <summary>
/// Writes a data folder for the real window to open: a guest signed in on a given server, named, at a player
/// position, with some infinity gems. The game itself plays to the start button and saves through its own store; the
/// folder then holds what the window reads.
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
        };
        command.SetAction(result =>
            Run(
                result.GetValue(folder)!,
                result.GetValue(server)!,
                result.GetValue(position),
                result.GetValue(name),
                result.GetValue(gems)
            )
        );
        return command;
    }

    private static int Run(string folder, string server, int position, string? name, int gems)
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
                http.PostAsync(url + "userNameChange", form).GetAwaiter().GetResult().EnsureSuccessStatusCode();
                GameData.UserName = name;
            }
            BasicData.UserPosition = position;
            CurrencyData.current.enhance_gem_infinity = gems;
            game.Play(1);
            var id = GameData.userIdentifier;
            game.Quit();
            Directory.CreateDirectory(folder);
            foreach (var file in Directory.GetFiles(game.DataFolder))
                if (Path.GetExtension(file) is ".txt" or ".json")
                    File.Copy(file, Path.Combine(folder, Path.GetFileName(file)));
            Console.WriteLine($"{folder}: {name ?? "a guest"} ({id}) at position {position}, {gems} infinity gems");
            return 0;
        }
        finally
        {
            Directory.Delete(game.DataFolder, recursive: true);
        }
    }
}
