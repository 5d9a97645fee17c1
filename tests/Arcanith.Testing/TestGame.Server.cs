namespace Arcanith.Testing;

public sealed partial class TestGame
{
    /// <summary>The server the next launch plays on.</summary>
    public TestServer Server { get; set; } = TestServer.Shared;

    /// <summary>An address that the next launch uses instead of <see cref="Server"/>, as <c>--server</c> does.</summary>
    public string? ServerUrl { get; set; }

    private string ServerAddress => ServerUrl ?? Server.BaseUrl;

    private Task? awaited;

    /// <summary>
    /// Lets a request in flight land before game time moves on, as if the network were instant, so that a test's
    /// hand-driven clock never times out a server that answers. A server that does not answer is waited for once.
    /// </summary>
    private void AwaitNetwork()
    {
        if (App.Scene.Find<WebAccess>()?.Transfer is not { IsCompleted: false } transfer || transfer == awaited)
            return;
        awaited = transfer;
        transfer.Wait(NetworkPatience);
    }

    /// <summary>How long a test waits, in real time, for a request that the game has sent.</summary>
    public static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(10);
}
