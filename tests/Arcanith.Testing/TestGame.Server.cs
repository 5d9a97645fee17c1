namespace Arcanith.Testing;

public sealed partial class TestGame
{
    /// <summary>The server the next launch plays on.</summary>
    public TestServer Server { get; set; } = TestServer.Shared;

    /// <summary>An address that the next launch uses instead of <see cref="Server"/>, as <c>--server</c> does.</summary>
    public string? ServerUrl { get; set; }

    private string ServerAddress => ServerUrl ?? Server.BaseUrl;
}
