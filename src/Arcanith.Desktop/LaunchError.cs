namespace Arcanith.Desktop;

/// <summary>
/// Why the game cannot start, in one sentence for the player. It ends the program with no stack trace, before
/// anything has been written over.
/// </summary>
internal sealed class LaunchError(string message, int exitCode = LaunchError.Environment) : Exception(message)
{
    /// <summary>A wrong option or setting.</summary>
    public const int Usage = 2;

    /// <summary>The machine cannot run the game as asked: no display, a folder that cannot be written, a save in use.</summary>
    public const int Environment = 1;

    public int ExitCode { get; } = exitCode;
}
