using System.Net;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Logging;

namespace Arcanith.LocalServer;

/// <summary>
/// The game's server, running inside another program on a free loopback port, with its data in that program's data
/// folder. The desktop game starts one when it is given no other server.
/// </summary>
public sealed class LocalServerHost : IAsyncDisposable
{
    private readonly WebApplication app;

    private LocalServerHost(WebApplication app, Uri url)
    {
        this.app = app;
        Url = url;
    }

    /// <summary>The base address, such as "http://127.0.0.1:40123/".</summary>
    public Uri Url { get; }

    public static async Task<LocalServerHost> StartAsync(string dataFolder, CancellationToken cancel = default)
    {
        var builder = WebApplication.CreateSlimBuilder(
            new WebApplicationOptions { ContentRootPath = dataFolder, Args = [] }
        );
        builder.Logging.ClearProviders();
        builder.WebHost.UseKestrel(kestrel => kestrel.Listen(IPAddress.Loopback, 0));
        var app = builder.Build();
        // The routes of the game's protocol join here.
        await app.StartAsync(cancel);
        var address = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses;
        return new LocalServerHost(app, new Uri(address.First().TrimEnd('/') + "/"));
    }

    public async ValueTask DisposeAsync()
    {
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(5));
        await app.StopAsync(patience.Token);
        await app.DisposeAsync();
    }
}
