namespace Arcanith.Game;

/// <summary>
/// The login screen that covers the game at start. A player with an account id is logged in at once (maintenance,
/// login, mail, guild) and gets the start button; a new player signs in as a guest or with a platform account, and
/// is either recognised (that account's save is restored and the app ends) or signed up.
/// </summary>
public sealed partial class LogInControl : Component
{
    public enum status
    {
        loading = 0,
        readyToPlay = 1,
        needUserRegist = 2,
    }

    private const float StartDelay = 0.3f;

    public static LogInControl current => Scene.Active.Get<LogInControl>();

    /// <summary>Set when the stored-id road begins; the ad roll and the push check wait for it.</summary>
    public bool LogInComplete { get; private set; }

    public status _status { get; private set; }

    // What the screen shows; its panel draws these.
    public bool LogInPanel { get; private set; }
    public bool SocialLogInBtn { get; private set; }
    public bool AppleLogInBtn { get; private set; }
    public bool FacebookLogInBtn { get; private set; }
    public bool GuestLogInBtn { get; private set; }
    public bool StartBtnObject { get; private set; }

    private SignUpControl signUpControl => SignUpControl.current;

    protected override void Awake()
    {
        Node.Order = ServerTexts.ScreenOrder;
        screen = Node.AddChild(Layout());
    }

    protected override void Start()
    {
        _status = status.loading;
        LogInPanel = true;
        Loading.loadingStart(true);
        HideButtons();
        Invoke(LogInStart, StartDelay);
    }

    private void LogInStart()
    {
        Log.Info(GameData.userIdentifier.Length > 0 ? "userid : stored" : "userid : none");
        if (GameData.userIdentifier.Length > 0)
        {
            gameStart();
            return;
        }
        if (GameControl.current.isDevMode)
            GameData.gameCenterId = GameControl.current.TestGameId;
        AnalyticsControl.SetCustomEvent(AnalyticsKey.FirstGO);
        StartRoutine(OfferSignIn());
    }

    /// <summary>The stored-id road, also taken right after a sign-up so that the guest name and the flag are set.</summary>
    private void gameStart()
    {
        if (GameData.guestName.Length == 0)
            GameData.guestName = ChanceCalculate.generateGuestName();
        LogInComplete = true;
        readyToPlay();
    }

    public void readyToPlay()
    {
        Log.Info("readyToplay");
        CheckMaintenanceNotice();
    }

    /// <summary>Runs start-up again and takes the stored-id road; nothing calls it.</summary>
    public void ReloadData()
    {
        FrameNeighbours.Hooks.GameDataReady();
        Loading.loadingStart(true);
        HideButtons();
        gameStart();
    }

    private IEnumerable<Wait> OfferSignIn()
    {
        Loading.loadingStart(true);
        while (!SocialController.current.gamecenterLoginEnd)
            yield return Wait.Frame;
        Loading.loadingStop();
        _status = status.needUserRegist;
        var iPhone = Platform.System == OperatingSystemKind.IPhone;
        SocialLogInBtn = GameData.gameCenterId.Length > 0 && !iPhone;
        AppleLogInBtn = iPhone;
        if (GameControl.current.isDevMode && GameControl.current.isAppleTest)
            (AppleLogInBtn, SocialLogInBtn) = (true, false);
        // The button of a service that is absent is hidden: on this machine only the stand-in exists.
        FacebookLogInBtn = BuildEdition.current.Store == StoreEdition.googlePlay && FacebookControl.current.IsAvailable;
        GuestLogInBtn = true;
        ShowScreen();
        UIPanelControl.current.FrontShown();
    }

    /// <summary>While the login runs the screen shows no button: nothing is offered before the road is known.</summary>
    private void HideButtons()
    {
        (SocialLogInBtn, AppleLogInBtn, FacebookLogInBtn, GuestLogInBtn, StartBtnObject) = (
            false,
            false,
            false,
            false,
            false
        );
        ShowScreen();
    }

    private void ShowStartButton()
    {
        Loading.loadingStop();
        _status = status.readyToPlay;
        (SocialLogInBtn, AppleLogInBtn, FacebookLogInBtn, GuestLogInBtn) = (false, false, false, false);
        StartBtnObject = true;
        ShowScreen();
        UIPanelControl.current.FrontShown();
        Log.Info("start button shown");
    }

    /// <summary>The changed terms were agreed to: the start button is there.</summary>
    public void ShowStartButtonAfterTerms()
    {
        StartBtnObject = true;
        ShowScreen();
        UIPanelControl.current.FrontShown();
    }

    /// <summary>
    /// The start button: the battle begins, a running speed-up resumes, the ad boxes are armed, the chat follows
    /// the player's switch and, in the season, the snow falls.
    /// </summary>
    public void GameStartBtnClicked()
    {
        if (!StartBtnObject)
            return;
        LogInPanel = false;
        StartBtnObject = false;
        ShowScreen();
        Log.Info("game started");
        HeroControl.current.GameStart();
        SpeedUpAd.current.CheckAndStartSpeedUp();
        ServerNeighbours.Hooks.AdBoxesArmed();
        ServerNeighbours.Hooks.ChatSwitched(GameData.chatOff);
        if (GameData.isXmas)
            BackgroundWeather.current.checkSnow();
    }
}
