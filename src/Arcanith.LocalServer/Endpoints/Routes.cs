using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;

namespace Arcanith.LocalServer.Endpoints;

internal static class Routes
{
    /// <summary>
    /// A form post to a path of the protocol. A body that is no readable form is refused before the handler; a
    /// handler that fails on what it was sent is logged by its path and answered with the protocol's refusal, never a
    /// bare error.
    /// </summary>
    public static void Post(this IEndpointRouteBuilder routes, string path, Func<Form, Server, IResult> handler) =>
        routes.MapPost("/" + path, async (HttpContext context, Server server) =>
        {
            if (await Form.ReadAsync(context.Request) is not { } form)
                return Reply.BadForm();
            try
            {
                return handler(form, server);
            }
            catch (Exception exception) when (exception is not OperationCanceledException)
            {
                server.Log($"{path} failed: {exception.GetType().Name}");
                return Reply.Result(Words.Fail, Words.BadRequestCode);
            }
        });

    public static void MapAll(IEndpointRouteBuilder routes, Server server)
    {
        ChatEndpoints.Map(routes, server);
        ClockEndpoints.Map(routes);
        AccountEndpoints.Map(routes);
        BackupEndpoints.Map(routes);
        MailEndpoints.Map(routes);
        NoticeEndpoints.Map(routes);
        NoticeHostEndpoints.Map(routes);
        CommunityEndpoints.Map(routes);
        GuildEndpoints.Map(routes);
        ArenaEndpoints.Map(routes);
    }
}
