using System.CommandLine;
using Arcanith.Dev;

var root = new RootCommand("Arcanith's developer tools. Each of them runs the real game.") { SoundCommand.Create() };
return root.Parse(args).Invoke();
