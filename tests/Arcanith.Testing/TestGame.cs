using System.Runtime.ExceptionServices;

namespace Arcanith.Testing;

/// <summary>
/// The whole game without a window, on a temporary data folder, with a hand-driven clock and seeded chance. An
/// exception in any callback comes out of the call that was playing.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    private readonly List<Exception> faults = [];
    private readonly ulong seed;
    private ulong launches;

    private TestGame(ulong seed) => this.seed = seed;

    /// <summary>What the next launch is told of its machine.</summary>
    public string SystemLanguage { get; set; } = "en-GB";

    public OperatingSystemKind OperatingSystem { get; set; } = OperatingSystemKind.Desktop;

    /// <summary>The content every launch reads: the shipped pack unless a test gives its own.</summary>
    public ContentPack Content { get; init; } = ContentPack.Shipped;

    /// <summary>The settings file of the next launch.</summary>
    public Dictionary<string, string> Settings { get; } = new() { [SocketController.ConnectSetting] = "false" };

    /// <summary>Runs before the first step of every launch: the place to provide services or fakes.</summary>
    public Action<Application>? BeforeEachLaunch { get; set; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("arcanith-").FullName;

    /// <summary>The stand-ins for the system, which record what the game asked of them over all launches.</summary>
    public FakeLinkOpener Links { get; } = new();
    public FakeClipboard Clipboard { get; } = new();
    public FakeScreenshots Screenshots { get; } = new();

    public Application App { get; private set; } = null!;

    /// <summary>Everything logged, over all launches.</summary>
    public List<(LogLevel Level, string Line)> LogLines { get; } = [];

    /// <summary>
    /// Whether a new game plays the first-run tutorial. Off by default: most tests are about what comes after it,
    /// and a player who has finished it once never sees it again.
    /// </summary>
    public bool FirstRunTutorial { get; set; }

    /// <summary>
    /// Whether the day's login reward is offered once the battle starts. Off by default, as the tutorial is: a test
    /// about anything else would find its popup over the screen.
    /// </summary>
    public bool DailyLoginReward
    {
        get => dailyLoginReward;
        set
        {
            dailyLoginReward = value;
            // Turned on in a running game, the stamp that the launch wrote comes off: the day is due.
            if (value && DailyRewardControl.current.rewardRecieveTime == int.MaxValue)
                SaveData.setInt(0, DailyRewardControl.category, DailyRewardControl._rewardRecieveTime);
        }
    }

    private bool dailyLoginReward;

    /// <summary>
    /// Whether the welcome charm gift is given at the start of play. Off by default, as the login reward is: a test
    /// about anything else would find its popups over the screen.
    /// </summary>
    public bool CharmGift { get; set; }

    /// <summary>Launches a new game and runs its first step.</summary>
    public static TestGame Launch(
        ulong seed = 1,
        string systemLanguage = "en-GB",
        TestServer? server = null,
        string? serverUrl = null,
        bool tutorial = false,
        IReadOnlyDictionary<string, string>? settings = null,
        ContentPack? content = null
    )
    {
        var game = new TestGame(seed)
        {
            Content = content ?? ContentPack.Shipped,
            SystemLanguage = systemLanguage,
            Server = server ?? TestServer.Shared,
            ServerUrl = serverUrl,
            FirstRunTutorial = tutorial,
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string>())
            game.Settings[key] = value;
        game.Boot();
        return game;
    }

    /// <summary>Launches a new game on a device that holds a prepared save.</summary>
    public static TestGame Launch(
        Save save,
        ulong seed = 1,
        Action<Application>? beforeEachLaunch = null,
        string systemLanguage = "en-GB",
        IReadOnlyDictionary<string, string>? settings = null,
        string? serverUrl = null,
        TestServer? server = null
    )
    {
        var game = new TestGame(seed)
        {
            Server = server ?? TestServer.Shared,
            ServerUrl = serverUrl,
            BeforeEachLaunch = beforeEachLaunch,
            SystemLanguage = systemLanguage,
        };
        foreach (var (key, value) in settings ?? new Dictionary<string, string>())
            game.Settings[key] = value;
        save.WriteTo(game.DataFolder);
        game.Boot();
        return game;
    }

    public void Step()
    {
        AwaitNetwork();
        App.Step();
        if (App.QuitRequested)
            App.Shutdown();
        ThrowFaults();
    }

    /// <summary>Lets real time pass, or less if the game ends itself.</summary>
    public void Play(double seconds)
    {
        for (var steps = Math.Round(seconds * Clock.StepsPerSecond); steps > 0 && !App.HasShutDown; steps--)
            Step();
    }

    /// <summary>
    /// Plays until the condition holds. Paced, each step also takes a step's real time: for what waits on the chat's
    /// socket, which runs on the machine's clock, so that a loaded machine is given the seconds the game plays.
    /// </summary>
    public void PlayUntil(
        Func<bool> condition,
        double withinSeconds = 600,
        bool paced = false,
        [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(condition))] string description = ""
    )
    {
        App.MakeCurrent();
        for (var steps = withinSeconds * Clock.StepsPerSecond; !condition(); steps--)
        {
            if (steps <= 0 || App.HasShutDown)
                throw new TimeoutException($"Played {withinSeconds} s without reaching {description}.");
            Step();
            if (paced)
                Thread.Sleep(TimeSpan.FromSeconds(1.0 / Clock.StepsPerSecond));
        }
    }

    /// <summary>Closes the window.</summary>
    public void Quit()
    {
        App.Shutdown();
        ThrowFaults();
    }

    /// <summary>Quits, and launches again on the same data folder.</summary>
    public void Relaunch()
    {
        Quit();
        Boot();
    }

    public void Dispose()
    {
        App.Shutdown();
        Directory.Delete(DataFolder, recursive: true);
        ThrowFaults();
    }

    private void Boot()
    {
        App = new Application(Content, seed + (launches++ << 32));
        App.Faulted += faults.Add;
        App.Logged += (level, line) => LogLines.Add((level, line));
        App.Provide(
            new GameOptions
            {
                DataFolder = DataFolder,
                ServerUrl = ServerAddress,
                Settings = new Dictionary<string, string>(Settings),
                OperatingSystem = OperatingSystem,
                SystemLanguage = SystemLanguage,
            }
        );
        App.Provide<ILinkOpener>(Links);
        App.Provide<IClipboard>(Clipboard);
        App.Provide<IScreenshotStore>(Screenshots);
        BeforeEachLaunch?.Invoke(App);
        App.Activate(MainScene.Build());
        Step();
        if (!FirstRunTutorial && !TutorialData.Finished)
            TutorialData.Complete = true;
        // A login reward stamped as taken at the latest time there is is never due again.
        if (!DailyLoginReward && DailyRewardControl.current.rewardRecieveTime == 0)
            SaveData.setInt(int.MaxValue, DailyRewardControl.category, DailyRewardControl._rewardRecieveTime);
        // A gift already taken is never given again.
        if (!CharmGift && !CharmData.current.rewardReceived)
            SaveData.setBool(true, CharmData.category, "rewardReceive");
    }

    private void ThrowFaults()
    {
        if (faults is not [var first, ..])
            return;
        faults.Clear();
        ExceptionDispatchInfo.Throw(first);
    }
}
