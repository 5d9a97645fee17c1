using System.Net.Http;

namespace Arcanith.Game;

/// <summary>
/// Every request to the game server: form posts that go out first in, first out, one at a time, behind a loading
/// indicator. Each ends exactly once in its callback, on the game's thread: with the reply, with a failure (and the
/// server-error dialog), or with a time-out measured in real time.
/// </summary>
public sealed partial class WebAccess : Component
{
    public const string TimeoutKey = "time_out";

    private readonly Queue<QueuedPost> queue = new();
    private HttpClient? client;
    private QueuedPost? inFlight;
    private readonly List<Task> getsInFlight = [];

    public static WebAccess current => Scene.Active.Get<WebAccess>();

    /// <summary>The game server's base address; paths are appended to it as they stand.</summary>
    public string Adress = "";

    /// <summary>The test server's, used while the switchboard's test-server switch is on.</summary>
    public string Adress_test = "";

    /// <summary>Seconds of real time a post may take.</summary>
    public float TimeOut = 15;

    /// <summary>A post is in flight: from its sending to the end of its callback.</summary>
    public bool nowWebAccess { get; private set; }

    public bool useFullLoadingImage { get; private set; }

    /// <summary>The full address of the latest request, for the log.</summary>
    public string httpUrl { get; private set; } = "";

    /// <summary>The base address in use.</summary>
    public string http => GameControl.current.isTestServer ? Adress_test : Adress;

    /// <summary>The notice host, which serves the promotional videos and the ad-roll weights.</summary>
    public string noticeHost => http + "noticehost/";

    /// <summary>The terms host, with its pages "privacyAgreement" and "userAgreement".</summary>
    public string termsHost => http + "terms/";

    /// <summary>The transfer of the post in flight, for a test to wait on instead of letting game time pass.</summary>
    internal Task? Transfer => inFlight?.Transfer;

    /// <summary>
    /// Every transfer not yet finished, the GETs beside the post in flight: a hand-driven clock that waits for them
    /// all lets each reply land at the same step whatever the real network took.
    /// </summary>
    internal IEnumerable<Task> Transfers =>
        getsInFlight.Append(inFlight?.Transfer).OfType<Task>().Where(transfer => !transfer.IsCompleted);

    /// <summary>Posts a form to a path of the game server.</summary>
    public static void POST(
        string url,
        Dictionary<string, string> parm,
        Action<WebResult>? callback,
        bool useFullLoading = false
    ) => current.Enqueue(current.http + url, parm, callback, useFullLoading, isPost: true);

    /// <summary>Posts a form to an absolute address.</summary>
    public static void POST_URL(
        string url,
        Dictionary<string, string> parm,
        Action<WebResult>? callback,
        bool useFullLoading = false
    ) => current.Enqueue(url, parm, callback, useFullLoading, isPost: true);

    /// <summary>A plain GET of a path of the game server, with the indicator and the dialogs of a post.</summary>
    public static void GET(string url, Action<WebResult>? callback, bool useIndicator = false) =>
        current.Enqueue(current.http + url, [], callback, useIndicator, isPost: false);

    public static void GET_URL(string url, Action<WebResult>? callback, bool useIndicator = false) =>
        current.Enqueue(url, [], callback, useIndicator, isPost: false);

    protected override void Awake()
    {
        var options = GameOptions.current;
        Adress = Adress_test = options.ServerUrl;
        TimeOut = (float)options.Settings.Number(ServerSettings.RequestTimeout);
        // The client's own limit only stops a transfer the game has given up on; the time-out is the game's.
        client = new HttpClient { Timeout = TimeSpan.FromSeconds(TimeOut + 30) };
    }

    protected override void Start() => InvokeRepeating(Pump, Wait.Frame, Wait.Frame);

    protected override void OnDestroy() => client?.Dispose();

    protected override void OnQuit() => client?.CancelPendingRequests();

    private void Enqueue(
        string url,
        Dictionary<string, string> form,
        Action<WebResult>? callback,
        bool full,
        bool isPost
    )
    {
        httpUrl = url;
        var request = new QueuedPost(url, form, callback, full, isPost);
        // A GET goes out at once, beside the posts: it neither waits for the one in flight nor holds up the next.
        if (isPost)
            queue.Enqueue(request);
        else
            SendGet(request);
    }

    /// <summary>Once a frame: gives up on a post that took too long, then sends the next.</summary>
    private void Pump()
    {
        if (inFlight is { } late && Clock.Current.RealTime - late.SentAt >= TimeOut)
        {
            Log.Warning($"TimeOut {late.Url}");
            Finish(late, new WebResult(TimeoutKey, WebStatus.timeout), TimeoutKey);
        }
        if (inFlight is null && queue.TryDequeue(out var next))
            Send(next);
    }
}
