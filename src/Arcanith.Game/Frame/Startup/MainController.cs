namespace Arcanith.Game;

/// <summary>
/// Turns the loaded save into the running game: applies the energy-save frame rate at creation, then runs every
/// component's initialiser in one fixed order, grants the starting items once, then builds the chat's word filter and
/// starts the music.
/// </summary>
public sealed partial class MainController : Component
{
    public const string category = "mainController";

    /// <summary>With energy saving on the game draws at this rate, whatever the switchboard asked.</summary>
    public const int EnergySaveFrameRate = 30;

    private const float MythCompensationDelay = 5;

    public static MainController current => Scene.Active.Get<MainController>();

    public StoreEdition currentStore
    {
        get => BuildEdition.current.Store;
        set => BuildEdition.current.Store = value;
    }

    /// <summary>The client version sent to the server; above the versions that owed a compensation.</summary>
    public float currentVersion
    {
        get => BuildEdition.current.Version;
        set => BuildEdition.current.Version = value;
    }

    public bool clientDataReady { get; private set; }

    /// <summary>The edition label: shown, with its text, only for the three partner editions.</summary>
    public string? TarselText { get; private set; }

    public bool isOnestore => BuildEdition.current.IsOnestore;

    /// <summary>Every step that <see cref="GameDataReady"/> took, in order, for the log and for tests.</summary>
    public List<string> StepsTaken { get; } = [];

    public void GameDataReady()
    {
        StepsTaken.Clear();
        foreach (var step in Startup)
        {
            StepsTaken.Add(step.Call);
            if (step.Run is { } run)
                Application.Current.Guard(run);
        }
    }

    protected override void Awake()
    {
        // After the switchboard, whose 60 the energy-save rate overrides.
        if (GameData.EnergySaveMode)
            ApplyEnergySaveMode();
    }

    /// <summary>The frame rate of the energy-save mode as it stands: 30 when on, else 60.</summary>
    public static void ApplyEnergySaveMode() =>
        Application.Current.TargetFrameRate = GameData.EnergySaveMode ? EnergySaveFrameRate : 60;

    protected override void Start()
    {
        GameDataReady();
        TextFilter.makeChatFilter();
        AudioSourcePool.current.StartMusic();
        TarselText = currentStore switch
        {
            StoreEdition.googlePlayTarsel => "TARSEL",
            StoreEdition.googlePlayBrevo => "BREVO",
            StoreEdition.googlePlayOndrel => "ONDREL",
            _ => null,
        };
    }
}
