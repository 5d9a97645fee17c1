using System.Net;
using System.Text.Json.Nodes;
using Arcanith.LocalServer;

namespace Arcanith.Tests.LocalServer;

/// <summary>A local server of its own on a temporary folder, and a plain HTTP client that speaks its forms.</summary>
internal sealed class ServerRig : IAsyncDisposable
{
    private readonly HttpClient http = new() { Timeout = TimeSpan.FromSeconds(60) };

    private readonly LocalServerOptions options;

    private ServerRig(LocalServerHost host, string folder, LocalServerOptions options)
    {
        Host = host;
        Folder = folder;
        this.options = options;
    }

    public LocalServerHost Host { get; private set; }
    public string Folder { get; }
    public LocalServerOwner Owner => Host.Owner;

    /// <summary>A server on the wall clock, or on a clock of the test's own; <paramref name="log"/> hears its log.</summary>
    public static async Task<ServerRig> StartAsync(TimeProvider? time = null, Action<string>? log = null)
    {
        var folder = Directory.CreateTempSubdirectory("arcanith-server-").FullName;
        var options = new LocalServerOptions { Time = time ?? TimeProvider.System, Log = log };
        return new ServerRig(await LocalServerHost.StartAsync(folder, options), folder, options);
    }

    /// <summary>Stops the server and starts a new one on the same folder.</summary>
    public async Task RestartAsync()
    {
        await Host.DisposeAsync();
        Host = await LocalServerHost.StartAsync(Folder, options);
    }

    public async Task<(HttpStatusCode Status, string Body)> PostAsync(string path, params (string, string)[] fields)
    {
        using var content = new FormUrlEncodedContent(
            fields.Select(f => new KeyValuePair<string, string>(f.Item1, f.Item2))
        );
        return await SendAsync(path, content);
    }

    public async Task<(HttpStatusCode Status, string Body)> SendAsync(string path, HttpContent? content)
    {
        using var response = await http.PostAsync(Host.BaseUrl + path, content);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    public async Task<JsonObject> JsonAsync(string path, params (string, string)[] fields)
    {
        var (status, body) = await PostAsync(path, fields);
        Assert.Equal(HttpStatusCode.OK, status);
        return JsonNode.Parse(body)!.AsObject();
    }

    public async Task<string> SignUpGuestAsync() =>
        (string)(await JsonAsync("signUp", ("platform", "guest")))["userID"]!;

    public async ValueTask DisposeAsync()
    {
        http.Dispose();
        await Host.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }
}

/// <summary>A clock that stands still but for the owner's shifts, so that a moment a reply names can be compared to now.</summary>
internal sealed class StandingClock : TimeProvider
{
    private readonly DateTimeOffset now = System.GetUtcNow();

    public override DateTimeOffset GetUtcNow() => now;
}
