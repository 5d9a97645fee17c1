using Arcanith.LocalServer.Data;
using Arcanith.LocalServer.Endpoints;
using Arcanith.LocalServer.Sockets;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Http.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Arcanith.LocalServer;

/// <summary>
/// The game's server on this machine, with its database in the folder it is given: inside the game's process on a
/// free loopback port (the desktop game starts one when it is given no other server), inside a test, or by itself.
/// Talk to it at <see cref="BaseUrl"/>, and dispose of it to stop it.
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    /// <summary>The largest request: a save of the longest game, with room to spare.</summary>
    /// <summary>The largest save the server keeps, in characters of its enciphered text.</summary>
    public const int MaxSaveLength = BackupEndpoints.MaxSaveLength;

    internal const long MaxRequestBytes = 48L * 1024 * 1024;

    private readonly WebApplication app;

    private LocalServerHost(WebApplication app, string baseUrl, LocalServerOwner owner, string dataFolder)
    {
        this.app = app;
        BaseUrl = baseUrl;
        Owner = owner;
        DataFolder = dataFolder;
    }

    /// <summary>The address the game appends its paths to, ending in "/", such as "http://127.0.0.1:40123/".</summary>
    public string BaseUrl { get; }

    public Uri Url => new(BaseUrl);

    /// <summary>The owner's powers over this server.</summary>
    public LocalServerOwner Owner { get; }

    public string DataFolder { get; }

    /// <summary>Starts a server on the database in <paramref name="dataFolder"/> (made when missing).</summary>
    public static async Task<LocalServerHost> StartAsync(
        string dataFolder,
        LocalServerOptions? options = null,
        CancellationToken cancellation = default
    )
    {
        options ??= new LocalServerOptions();
        var database = Database.Open(dataFolder);
        var server = new Server(database, new ServerClock(database, options.Time), options);

        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = AppContext.BaseDirectory }
        );
        builder.Logging.ClearProviders();
        if (!options.OwnsConsole)
            builder.Services.AddSingleton<IHostLifetime, QuietLifetime>();
        builder.WebHost.ConfigureKestrel(kestrel =>
        {
            kestrel.Listen(options.Address, options.Port);
            kestrel.Limits.MaxRequestBodySize = MaxRequestBytes;
            kestrel.AddServerHeader = false;
        });
        builder.Services.Configure<FormOptions>(form =>
        {
            form.ValueLengthLimit = (int)MaxRequestBytes;
            form.MultipartBodyLengthLimit = MaxRequestBytes;
            form.KeyLengthLimit = 64;
            form.ValueCountLimit = 64;
        });
        builder.Services.AddSingleton(server);

        var app = builder.Build();
        app.UseSocketEvents(server.Sockets);
        Routes.MapAll(app, server);
        await app.StartAsync(cancellation);

        var address = app
            .Services.GetRequiredService<IServer>()
            .Features.GetRequiredFeature<IServerAddressesFeature>()
            .Addresses.First();
        var baseUrl = address.TrimEnd('/') + "/";
        server.Log($"listening at {baseUrl}");
        return new LocalServerHost(app, baseUrl, new LocalServerOwner(database, options.Time), dataFolder);
    }

    /// <summary>Runs until Ctrl+C or SIGTERM: the server on its own, for several players.</summary>
    internal static async Task RunAsync(string dataFolder, LocalServerOptions options)
    {
        await using var host = await StartAsync(dataFolder, options);
        await host.app.WaitForShutdownAsync();
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }

    /// <summary>Inside the game's process the game owns Ctrl+C; the server only stops when told.</summary>
    private sealed class QuietLifetime : IHostLifetime
    {
        public Task WaitForStartAsync(CancellationToken cancellationToken) => Task.CompletedTask;

        public Task StopAsync(CancellationToken cancellationToken) => Task.CompletedTask;
    }
}
