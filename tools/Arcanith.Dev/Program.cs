/*
 * Gathers the tools' subcommands under one root command, which parses the arguments and runs the
 * one named.
 */
using System.CommandLine;
using Arcanith.Dev;

var root = new RootCommand("Arcanith's developer tools. Each of them runs the real game.")
{
    SoundCommand.Create(),
    BenchCommand.Create(),
    ScreensCommand.Create(),
    DropsCommand.Create(),
    ItemSheetCommand.Create(),
    FigureSheets.Create(),
    SimulateCommand.Create(),
    SummonerCheck.Create(),
    ArenaCheck.Create(),
    TortureCommand.Create(),
    PrepareCommand.Create(),
};
// The subcommand's result becomes the exit code, such as prepare's 2 when its folder exists.
return root.Parse(args).Invoke();
