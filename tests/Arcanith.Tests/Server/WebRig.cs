/*
 * Runs WebAccess in a small scene so that tests can drive it step by step. The constructor
 * supplies the options, activates the scene, steps once and then creates the game data with a
 * fixed user identifier. Step is the only way time moves, and Play and CloseDialogs are built on
 * it. Faults raised by the application are collected in a list and thrown again from Step, so they
 * surface in the test that caused them.
 */
using System.Runtime.ExceptionServices;

namespace Arcanith.Tests.Server;

/// <summary>The server access with the frame's dialogs and indicators, and nothing else of the game.</summary>
internal sealed class WebRig
{
    /// <summary>
    /// The last transfer Step waited for, so that one that stays unanswered is waited for only
    /// once.
    /// </summary>
    private Task? awaited;

    public WebRig(string serverUrl, float timeOut = 3)
    {
        App.Faulted += Faults.Add;
        App.Provide(
            new GameOptions
            {
                DataFolder = Path.GetTempPath(),
                ServerUrl = serverUrl,
                Settings = new Dictionary<string, string>
                {
                    [ServerSettings.RequestTimeout] = timeOut.ToString(
                        System.Globalization.CultureInfo.InvariantCulture
                    ),
                },
            }
        );
        var scene = new Scene();
        // The frame's hooks, as the game's own scene registers them: the dialog and the loading cover.
        scene.Add(new NeighbourHooks(MainScene.RegisterHooks));
        scene.Add(new GameControl());
        scene.Add(new Localize());
        scene.Add(new AudioSourcePool());
        scene.Add(new UIPanelControl());
        scene.Add(new PopUp());
        scene.Add(new ToastMessageObject());
        scene.Add(new UIToastMessage());
        scene.Add(new Loading());
        scene.Add(new WebAccess());
        scene.Add(new CheckInternetAccess());
        App.Activate(scene);
        Step();
        GameData.MakeData();
        GameData.userIdentifier = "0123456789abcdef01234567";
    }

    public Application App { get; } = new(ContentPack.Shipped, seed: 1);
    public List<Exception> Faults { get; } = [];

    public void Step()
    {
        // Game time runs faster than the network, so a new transfer gets up to 2 real seconds to
        // finish before the step. A silent one uses that up once, and the game's own timeout can
        // then pass quickly.
        if (App.Scene.Find<WebAccess>()?.Transfer is { IsCompleted: false } transfer && transfer != awaited)
        {
            awaited = transfer;
            transfer.Wait(TimeSpan.FromSeconds(2));
        }
        App.Step();
        if (Faults is [var first, ..])
        {
            // Cleared before throwing, so the test can go on stepping after it has caught the
            // first fault; the others are dropped.
            Faults.Clear();
            ExceptionDispatchInfo.Throw(first);
        }
    }

    public void Play(double seconds)
    {
        // Rounds to whole steps, so a product that falls a hair below a whole number does not lose
        // one.
        for (var steps = Math.Round(seconds * Clock.StepsPerSecond); steps > 0; steps--)
            Step();
    }

    /// <summary>Closes every dialog in turn, and says what each one read.</summary>
    public List<string> CloseDialogs()
    {
        var texts = new List<string>();
        for (var guard = 0; guard < 100; guard++)
        {
            // Gives the next waiting dialog time to open before deciding that none is left, so
            // each call also moves game time on.
            Play(0.4);
            if (!PopUp.current.NowThisPanelShow)
                break;
            texts.Add(PopUp.current.Showing!.context);
            PopUp.current.OKBtnClicked();
        }
        return texts;
    }
}
