using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

/// <summary>Guilds. Until they are built every player is in none, which the game reads from this refusal.</summary>
internal static class GuildEndpoints
{
    public static void Map(IEndpointRouteBuilder routes) =>
        routes.Post("myGuild", (_, _) => Reply.Result(Words.NotGuildMember));
}
