using Arcanith.LocalServer.Protocol;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using Microsoft.Extensions.DependencyInjection;

namespace Arcanith.LocalServer.Endpoints;

internal static class Routes
{
    /// <summary>
    /// A form post to a path of the protocol. A body that is no readable form is refused before the handler; a
    /// handler that fails on what it was sent is logged by its path and answered with the protocol's refusal, never a
    /// bare error. Mapped as a plain request delegate: a handler with parameters to bind would have the framework
    /// build and compile code for each route at start, some megabytes of libraries and code for a server that binds
    /// nothing.
    /// </summary>
    public static void Post(this IEndpointRouteBuilder routes, string path, Func<Form, Server, IResult> handler) =>
        routes.MapPost("/" + path, async context =>
        {
            var server = context.RequestServices.GetRequiredService<Server>();
            IResult reply;
            if (await Form.ReadAsync(context.Request) is not { } form)
                reply = Reply.BadForm();
            else
                try
                {
                    reply = handler(form, server);
                }
                catch (Exception exception) when (exception is not OperationCanceledException)
                {
                    server.Log($"{path} failed: {exception.GetType().Name}");
                    reply = Reply.Result(Words.Fail, Words.BadRequestCode);
                }
            await reply.ExecuteAsync(context);
        });

    /// <summary>A page read by a plain request delegate, given the path's one value, as <see cref="Post"/> maps.</summary>
    public static void Page(
        this IEndpointRouteBuilder routes,
        string pattern,
        string value,
        Func<string, IResult> page
    ) => routes.MapGet(pattern, context => page((string)context.Request.RouteValues[value]!).ExecuteAsync(context));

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
        GuildEndpoints.Map(routes, server);
        ArenaEndpoints.Map(routes);
        RankingEndpoints.Map(routes);
        ReportEndpoints.Map(routes);
    }
}
