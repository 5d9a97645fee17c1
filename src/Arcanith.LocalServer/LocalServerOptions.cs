using System.Net;
using System.Security.Cryptography;

namespace Arcanith.LocalServer;

/// <summary>How a local server is started. The defaults suit a server inside the game's own process.</summary>
public sealed class LocalServerOptions
{
    /// <summary>The build key that the game sends as "loider" unless its settings name another.</summary>
    public const string DefaultLoginKey = "ArcanithDesktop";

    /// <summary>The address to listen on: loopback, so that nobody else on the network reaches anybody's account.</summary>
    public IPAddress Address { get; init; } = IPAddress.Loopback;

    /// <summary>The port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public string LoginKey { get; init; } = DefaultLoginKey;

    /// <summary>Where the server's own lines go (events and sizes, never an id or a save); none by default.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>The machine's clock, which the owner's shift moves; tests may pass their own.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>
    /// The server's draw among equal choices, a number below the one given (which built-in fighter a match meets): the
    /// machine's secure source; a run that must repeat passes a seeded one.
    /// </summary>
    public Func<int, int> Draw { get; init; } = RandomNumberGenerator.GetInt32;

    /// <summary>Whether Ctrl+C and SIGTERM stop the server: only when it runs by itself.</summary>
    internal bool OwnsConsole { get; init; }
}
