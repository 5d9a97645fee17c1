using System.CommandLine;

var root = new RootCommand("Arcanith's developer tools. Each of them runs the real game.");
return root.Parse(args).Invoke();
