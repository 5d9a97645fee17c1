/*
 * Passes each line with its level to the game that Application.Current gives at that moment, and
 * keeps no state itself.
 */
namespace Arcanith.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}

/// <summary>The running game's log.</summary>
public static class Log
{
    public static void Info(string line) => Application.Current.Write(LogLevel.Info, line);

    public static void Warning(string line) => Application.Current.Write(LogLevel.Warning, line);

    public static void Error(string line) => Application.Current.Write(LogLevel.Error, line);
}
