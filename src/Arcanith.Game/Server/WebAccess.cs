using System.Net.Http;

namespace Arcanith.Game;

public enum WebStatus
{
    success = 0,
    fail = 1,
    timeout = 2,
}

/// <summary>The outcome of a request: the reply body, or the error text.</summary>
public struct WebResult
{
    public string results;
    public WebStatus status;
}

/// <summary>The endpoint paths and form keys of the server protocol.</summary>
public static class WebKeys
{
    public const string timestamp = "timestamp";
    public const string TimestampURL = "timestamp";
}

/// <summary>Posts forms to the game server, one at a time; the outcome comes back on the game's thread.</summary>
public sealed class WebAccess : Component
{
    public const string TimeoutKey = "time_out";

    public float TimeOut { get; set; } = 10;

    public static WebAccess current => Scene.Active.Get<WebAccess>();

    public static void POST(
        string url,
        Dictionary<string, string> parm,
        Action<WebResult>? callback,
        bool useFullLoading
    )
    {
        var game = Application.Current;
        var address = new Uri(new Uri(GameOptions.current.ServerUrl), url);
        var form = new Dictionary<string, string>(parm);
        var timeOut = TimeSpan.FromSeconds(Scene.Active.Find<WebAccess>()?.TimeOut ?? 10);
        _ = Send(game, address, form, callback, timeOut);
    }

    private static async Task Send(
        Application game,
        Uri address,
        Dictionary<string, string> form,
        Action<WebResult>? callback,
        TimeSpan timeOut
    )
    {
        var transport = game.FindService<WebTransport>() ?? new WebTransport();
        var result = await transport.Post(address, form, timeOut);
        game.Post(() => callback?.Invoke(result));
    }
}

/// <summary>How a form reaches the server; a test provides its own to answer without one.</summary>
public class WebTransport
{
    private static readonly HttpClient Client = new();

    public virtual async Task<WebResult> Post(Uri address, Dictionary<string, string> form, TimeSpan timeOut)
    {
        WebResult result;
        try
        {
            using var cancel = new CancellationTokenSource(timeOut);
            using var reply = await Client.PostAsync(address, new FormUrlEncodedContent(form), cancel.Token);
            var body = await reply.Content.ReadAsStringAsync(cancel.Token);
            result = new()
            {
                results = reply.IsSuccessStatusCode ? body : "ProtocolError",
                status = reply.IsSuccessStatusCode ? WebStatus.success : WebStatus.fail,
            };
        }
        catch (OperationCanceledException)
        {
            result = new() { results = WebAccess.TimeoutKey, status = WebStatus.timeout };
        }
        catch (HttpRequestException problem)
        {
            result = new() { results = problem.Message, status = WebStatus.fail };
        }
        return result;
    }
}
