using System.Net.Http;

namespace Arcanith.Game;

public sealed partial class WebAccess
{
    private void Send(QueuedPost post)
    {
        useFullLoadingImage = post.Full;
        ServerNeighbours.Hooks.WaitStarted(post.Full);
        nowWebAccess = true;
        inFlight = post;
        post.SentAt = Clock.Current.RealTime;
        // The form is read now, not when the post was queued; a bare post still says whose it is.
        if (post.IsPost && post.Form.Count == 0)
            post.Form[WebKeys._userID] = GameData.userIdentifier;
        var content = post.IsPost ? new FormUrlEncodedContent(post.Form.ToList()) : null;
        post.Transfer = TransferAsync(Application.Current, client!, post, content);
    }

    /// <summary>On another thread: the transfer, whose outcome is posted back to the game.</summary>
    private static async Task TransferAsync(Application game, HttpClient client, QueuedPost post, HttpContent? content)
    {
        Outcome outcome;
        try
        {
            using var request = new HttpRequestMessage(post.IsPost ? HttpMethod.Post : HttpMethod.Get, post.Url)
            {
                Content = content,
            };
            using var response = await client.SendAsync(
                request,
                HttpCompletionOption.ResponseHeadersRead,
                post.Cancel.Token
            );
            outcome = response.IsSuccessStatusCode
                ? await ReadBodyAsync(response, post.Cancel.Token)
                : new Outcome(new WebResult($"HTTP {(int)response.StatusCode}", WebStatus.fail), "ProtocolError");
        }
        catch (OperationCanceledException) when (post.Cancel.IsCancellationRequested)
        {
            return; // The game gave up on it.
        }
        catch (Exception error) when (error is HttpRequestException or OperationCanceledException or IOException)
        {
            outcome = new Outcome(new WebResult(error.Message, WebStatus.fail), error.Message);
        }
        finally
        {
            content?.Dispose();
        }
        game.Post(() => game.Scene.Find<WebAccess>()?.Arrived(post, outcome));
    }

    private static async Task<Outcome> ReadBodyAsync(HttpResponseMessage response, CancellationToken cancel)
    {
        try
        {
            return new Outcome(
                new WebResult(await response.Content.ReadAsStringAsync(cancel), WebStatus.success),
                null
            );
        }
        catch (Exception error) when (error is HttpRequestException or IOException or InvalidOperationException)
        {
            // A reply cut short, or one whose text cannot be decoded.
            return new Outcome(new WebResult(error.Message, WebStatus.fail), "DataProcessingError");
        }
    }

    private void SendGet(QueuedPost get)
    {
        ServerNeighbours.Hooks.WaitStarted(get.Full);
        get.Transfer = TransferAsync(Application.Current, client!, get, null);
        getsInFlight.RemoveAll(transfer => transfer.IsCompleted);
        getsInFlight.Add(get.Transfer);
    }

    private void Arrived(QueuedPost post, Outcome outcome)
    {
        if (!post.IsPost)
        {
            FinishGet(post, outcome);
            return;
        }
        // A late answer to a post that timed out belongs to nobody now.
        if (inFlight != post)
            return;
        Finish(post, outcome.Result, outcome.Popup);
    }

    private void FinishGet(QueuedPost get, Outcome outcome)
    {
        get.Cancel.Dispose();
        var dialogs = ServerNeighbours.Hooks.DialogsRequested();
        try
        {
            get.Callback?.Invoke(outcome.Result);
        }
        catch (Exception error)
        {
            Application.Current.Report(error);
        }
        finally
        {
            if (!nowWebAccess)
                ServerNeighbours.Hooks.WaitEnded();
        }
        TellFailure(outcome.Popup, dialogs);
    }

    /// <summary>Ends the post in flight: its callback, once, then the indicator and the busy flag, whatever happens.</summary>
    private void Finish(QueuedPost post, WebResult result, string? popup)
    {
        inFlight = null;
        post.Cancel.Cancel();
        post.Cancel.Dispose();
        Log.Info(
            result.IsSuccess
                ? $"{post.Url} Ok ({result.results.Length} characters)"
                : $"{post.Url} {result.status}: {result.results}"
        );
        var dialogs = ServerNeighbours.Hooks.DialogsRequested();
        try
        {
            post.Callback?.Invoke(result);
        }
        catch (Exception error)
        {
            Application.Current.Report(error);
        }
        finally
        {
            ServerNeighbours.Hooks.WaitEnded();
            nowWebAccess = false;
        }
        TellFailure(popup, dialogs);
    }

    /// <summary>
    /// The server-error dialog for a failure, unless the callback told the player of it with a dialog of its own
    /// since <paramref name="dialogsBefore"/>: one failure shows one dialog.
    /// </summary>
    private static void TellFailure(string? popup, int dialogsBefore)
    {
        if (popup is not null && ServerNeighbours.Hooks.DialogsRequested() == dialogsBefore)
            ServerError(popup);
    }

    private sealed class QueuedPost(
        string url,
        Dictionary<string, string> form,
        Action<WebResult>? callback,
        bool full,
        bool isPost
    )
    {
        public string Url { get; } = url;
        public Dictionary<string, string> Form { get; } = form;
        public Action<WebResult>? Callback { get; } = callback;
        public bool Full { get; } = full;
        public bool IsPost { get; } = isPost;
        public CancellationTokenSource Cancel { get; } = new();
        public double SentAt { get; set; }
        public Task? Transfer { get; set; }
    }

    private readonly record struct Outcome(WebResult Result, string? Popup);
}
