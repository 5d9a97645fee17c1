/*
 * Turns the command line into one record for the launcher. Parse declares the options, each with a
 * custom parser that returns a value or adds an error to its argument, so bad input surfaces in
 * the parse result. Errors are checked first, then help and version, and values are read last. An
 * option left out stays null, and the caller picks the default.
 */
using System.CommandLine;
using System.CommandLine.Parsing;

namespace Arcanith.Desktop;

/// <summary>What the command line asked for. Whatever it leaves out takes the usual place or value.</summary>
internal sealed record LaunchOptions
{
    public string? DataFolder { get; init; }
    public string? SettingsFile { get; init; }
    public Uri? Server { get; init; }

    /// <summary>The window's size in desktop units; by default it is fitted to the desktop.</summary>
    public (int Width, int Height)? WindowSize { get; init; }

    /// <summary>Reads the arguments. Answers --help and --version itself and returns null; a mistake is a <see cref="LaunchError"/>.</summary>
    public static LaunchOptions? Parse(IReadOnlyList<string> args, TextWriter output)
    {
        var dataFolder = new Option<string>("--data-dir")
        {
            HelpName = "DIR",
            CustomParser = PathOf,
            Description = "The folder of the save, preferences and log. By default the per-user data folder.",
        };
        var settings = new Option<string>("--settings")
        {
            HelpName = "FILE",
            CustomParser = PathOf,
            Description = "A settings file to use in place of settings.json in the data folder.",
        };
        var server = new Option<Uri?>("--server")
        {
            HelpName = "URL",
            Description = "The game server to play on. By default the game runs its own on this machine.",
            CustomParser = ParseServer,
        };
        // The tuple is nullable so that a missing option reads as null, not as a size of 0 by 0.
        var window = new Option<(int, int)?>("--window")
        {
            HelpName = "WIDTHxHEIGHT",
            Description = "The window's size. By default 9:16, fitted to the desktop.",
            CustomParser = ParseSize,
        };
        var root = new RootCommand("Arcanith, an idle role-playing game.") { dataFolder, settings, server, window };

        var result = root.Parse(args);
        // This comes before the Action test because a failed parse carries an action too. Only the
        // first error is shown.
        if (result.Errors is [var first, ..])
            throw new LaunchError(
                $"{first.Message.TrimEnd('.')}. Run with --help to see the options.",
                LaunchError.Usage
            );
        // The root command has no action of its own, so here one means --help or --version.
        if (result.Action is not null)
        {
            result.Invoke(new InvocationConfiguration { Output = output });
            return null;
        }
        return new LaunchOptions
        {
            DataFolder = result.GetValue(dataFolder),
            SettingsFile = result.GetValue(settings),
            Server = result.GetValue(server),
            WindowSize = result.GetValue(window),
        };
    }

    private static string? PathOf(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        // A blank path is refused; a good one is returned untrimmed, without checking that it
        // exists.
        if (text.Trim().Length > 0 && text.IndexOfAny(Path.GetInvalidPathChars()) < 0)
            return text;
        argument.AddError($"{((OptionResult)argument.Parent!).Option.Name} takes a path, not '{text}'");
        return null;
    }

    private static Uri? ParseServer(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        // Ends the address in one slash, so that relative addresses resolve beneath its path:
        // /game becomes /game/, and without the slash its last segment would be replaced.
        if (Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https")
            return new Uri(url.AbsoluteUri.TrimEnd('/') + "/");
        argument.AddError($"--server takes an http or https address, not '{text}'");
        return null;
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens.Single().Value;
        // Needs two whole numbers around a lower-case x, limits included: 200x8000 passes, while
        // 540X960, 540x960x2 and 199x960 fail.
        if (
            text.Split('x') is [var w, var h]
            && int.TryParse(w, out var width)
            && int.TryParse(h, out var height)
            && width is >= 200 and <= 8000
            && height is >= 200 and <= 8000
        )
            return (width, height);
        argument.AddError($"--window takes a size such as 540x960, from 200 to 8000 each way, not '{text}'");
        return null;
    }
}
