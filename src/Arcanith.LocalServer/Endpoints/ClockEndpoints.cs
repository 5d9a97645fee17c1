using System.Globalization;
using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>The server's time, and the check that it answers at all.</summary>
internal static class ClockEndpoints
{
    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.Post("timestamp", (_, server) =>
            Results.Text(server.Now.ToString(CultureInfo.InvariantCulture), "text/plain")
        );
        routes.Post("onlineCheck", (_, _) => Reply.Result(Words.Complete));
    }
}
