using System.CommandLine;
using Arcanith.Dev;

var root = new RootCommand("Arcanith's developer tools. Each of them runs the real game.")
{
    SoundCommand.Create(),
    FrameBench.Create(),
    ScreensCommand.Create(),
    DropsCommand.Create(),
    SaveBench.Create(),
    BattleBench.Create(),
    ItemSheetCommand.Create(),
    FigureSheets.Create(),
    SimulateCommand.Create(),
    TortureCommand.Create(),
};
return root.Parse(args).Invoke();
