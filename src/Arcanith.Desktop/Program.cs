// Hands the arguments to the launcher and exits with its code.
return Arcanith.Desktop.Launcher.Run(args);
