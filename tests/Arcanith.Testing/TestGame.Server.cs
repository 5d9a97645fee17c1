namespace Arcanith.Testing;

public sealed partial class TestGame
{
    /// <summary>The server the next launch plays on.</summary>
    public TestServer Server { get; set; } = TestServer.Shared;

    /// <summary>An address that the next launch uses instead of <see cref="Server"/>, as <c>--server</c> does.</summary>
    public string? ServerUrl { get; set; }

    private string ServerAddress => ServerUrl ?? Server.BaseUrl;

    /// <summary>A network between the game and its server that may hold replies back: those are not waited for.</summary>
    public FaultyNetwork? Network { get; set; }

    /// <summary>The transfers waited for that have not finished: a server that does not answer is waited for once.</summary>
    private readonly HashSet<Task> awaited = [];

    /// <summary>
    /// Lets a request in flight land before game time moves on, as if the network were instant, so that a test's
    /// hand-driven clock never times out a server that answers. A server that does not answer is waited for once.
    /// </summary>
    private void AwaitNetwork()
    {
        if (App.Scene.Find<WebAccess>() is not { } web)
            return;
        awaited.RemoveWhere(transfer => transfer.IsCompleted);
        var video = App.Scene.Find<VideoDownload>()?.Transfers ?? [];
        var all = web.Transfers.Concat(video).ToList();
        // Nothing in flight: every transfer waited for before has finished.
        if (all.Count == 0)
        {
            awaited.Clear();
            return;
        }
        var fresh = all.Where(awaited.Add).ToList();
        var patience = System.Diagnostics.Stopwatch.StartNew();
        while (fresh.Where(transfer => !transfer.IsCompleted).ToArray() is { Length: > 0 } open)
        {
            var held = Network?.OnlyHeldWaiting(all.Count(transfer => !transfer.IsCompleted)) == true;
            if (held || patience.Elapsed >= NetworkPatience)
                break;
            Task.WaitAny(open, Network is null ? NetworkPatience : TimeSpan.FromMilliseconds(2));
        }
        foreach (var transfer in fresh.Where(transfer => transfer.IsFaulted))
            transfer.Wait(); // a transfer that broke outside its own handling is the game's fault
    }

    /// <summary>How long a test waits, in real time, for a request that the game has sent.</summary>
    public static readonly TimeSpan NetworkPatience = TimeSpan.FromSeconds(10);
}

public sealed partial class TestGame
{
    /// <summary>The text of the dialog on screen, or null.</summary>
    public string? Dialog
    {
        get
        {
            App.MakeCurrent();
            return PopUp.current.NowThisPanelShow ? PopUp.current.Showing?.context : null;
        }
    }

    /// <summary>Plays until a dialog is on screen, and gives its text.</summary>
    public string WaitForDialog(double withinSeconds = 60)
    {
        PlayUntil(() => Dialog is not null, withinSeconds);
        return Dialog!;
    }

    /// <summary>Answers the dialog on screen with its OK, or its Yes.</summary>
    public void Confirm()
    {
        App.MakeCurrent();
        if (PopUp.current.Showing?.IsOk == true)
            PopUp.current.OKBtnClicked();
        else
            PopUp.current.YESBtnClicked();
        ThrowFaults();
    }

    /// <summary>Plays the login through to the start button, signing up as a guest when the game offers it.</summary>
    public void ReachStartButton(double withinSeconds = 60)
    {
        var login = LogInControl.current;
        var consent = PolicyControl.current;
        PlayUntil(() => login.StartBtnObject || login.GuestLogInBtn || consent.NowThisPanelShow, withinSeconds);
        if (!login.StartBtnObject && !consent.NowThisPanelShow)
        {
            // A player waits for the cover of a request still under way to lift before tapping what it covers.
            var guest = TextUnit.GetText(StringFileName.defaults, "loginGuest");
            PlayUntil(() => Hands.CanTap(guest), withinSeconds);
            Tap(guest);
            PlayUntil(() => login.StartBtnObject || consent.NowThisPanelShow, withinSeconds);
        }
        // A Korean device asks for consent to the terms first: both toggles on, and the sign-in goes on.
        if (consent.NowThisPanelShow)
        {
            Play(0.5);
            Tap(TextUnit.GetText(StringFileName.defaults, "agreeTerms"));
            Tap(TextUnit.GetText(StringFileName.defaults, "agreePrivacy"));
        }
        PlayUntil(() => login.StartBtnObject, withinSeconds);
        var start = TextUnit.GetText(StringFileName.defaults, "gameStart");
        PlayUntil(() => Hands.CanTap(start), withinSeconds);
    }

    /// <summary>Reaches the start button and presses it.</summary>
    public void StartPlaying()
    {
        ReachStartButton();
        Tap(TextUnit.GetText(StringFileName.defaults, "gameStart"));
        if (LogInControl.current.LogInPanel)
            throw new InvalidOperationException("The start button did not start the game.");
    }
}
