using Arcanith.LocalServer;

namespace Arcanith.Testing;

/// <summary>
/// A real local server for test games, on loopback. Test games share one unless a test changes what every player
/// sees (its clock, a maintenance, mail for all): such a test starts one of its own.
/// </summary>
public sealed class TestServer : IDisposable
{
    private static readonly Lazy<TestServer> shared = new(Start, LazyThreadSafetyMode.ExecutionAndPublication);

    private readonly LocalServerHost host;
    private readonly EventHandler stopAtExit;
    private int disposed;

    private TestServer(LocalServerHost host)
    {
        this.host = host;
        stopAtExit = (_, _) => Dispose();
        // A server left running stops with the process; one disposed before leaves the process's list of handlers,
        // or a long torture keeps every server it ever started.
        AppDomain.CurrentDomain.ProcessExit += stopAtExit;
    }

    /// <summary>The server of every test game that is given no other.</summary>
    public static TestServer Shared => shared.Value;

    /// <summary>An address on this machine where nothing listens.</summary>
    public static string Unreachable
    {
        get
        {
            using var probe = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
            probe.Start();
            var port = ((System.Net.IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            return $"http://127.0.0.1:{port}/";
        }
    }

    public string BaseUrl => host.BaseUrl;

    /// <summary>The owner's powers: mail, notices, maintenance, bans, versions, the season and the clock.</summary>
    public LocalServerOwner Owner => host.Owner;

    public static TestServer Start() => Start(TimeProvider.System);

    /// <summary>
    /// A server of its own whose clock is this one, and whose draws among equal choices follow <paramref name="draw"/>
    /// when given: a run that must repeat exactly gives it the game's clock and a seeded draw.
    /// </summary>
    public static TestServer Start(TimeProvider time, Func<int, int>? draw = null)
    {
        var folder = Directory.CreateTempSubdirectory("arcanith-server-").FullName;
        var options = draw is null
            ? new LocalServerOptions { Time = time }
            : new LocalServerOptions { Time = time, Draw = draw };
        return new TestServer(LocalServerHost.StartAsync(folder, options).GetAwaiter().GetResult());
    }

    public void Dispose()
    {
        if (Interlocked.Exchange(ref disposed, 1) == 1)
            return;
        AppDomain.CurrentDomain.ProcessExit -= stopAtExit;
        host.DisposeAsync().AsTask().GetAwaiter().GetResult();
        try
        {
            Directory.Delete(host.DataFolder, recursive: true);
        }
        catch (IOException) { }
    }
}
