namespace Arcanith.Game;

/// <summary>
/// The drill-down depth and the back key: each press closes the topmost panel, then holds still for 0.3 s; with
/// no panel open it asks whether to quit. Also the one way out of the game.
/// </summary>
public sealed class UIPanelControl : Component
{
    /// <summary>How long the back key, and every panel show, waits after a back-key close.</summary>
    public const float BackKeyLock = 0.3f;

    private const float AndroidQuitDelay = 0.5f;

    public static UIPanelControl current => Scene.Active.Get<UIPanelControl>();

    /// <summary>The depth of the topmost drilled panel; 0 with only top-level panels open.</summary>
    public int currentOrder { get; internal set; }

    /// <summary>The scene's panels, gathered once they have all joined.</summary>
    private UIPanelBack[]? gathered;

    /// <summary>
    /// Whether a panel stands over the main screen, one still animating in or out among them: what belongs to the
    /// main screen and would stand in front of one waits while there is one. Asked every frame: nothing allocated.
    /// </summary>
    public bool AnyPanelOnScreen
    {
        get
        {
            gathered ??= [.. panels];
            foreach (var panel in gathered)
                if (panel.Background.ActiveInScene)
                    return true;
            return false;
        }
    }

    /// <summary>A back-key action is in progress: the back key is ignored and no panel opens.</summary>
    public bool NowBackBtnAction { get; set; }

    public bool NowBackBtnRestrict { get; set; }

    /// <summary>Set by screens that own the back key while they run (the tutorial, the community form).</summary>
    public bool StrongBackBtnRestrict { get; set; }

    /// <summary>Every panel of the scene, in the order they joined: the back key looks at them in this order.</summary>
    public IEnumerable<UIPanelBack> panels => Scene.Active.All<UIPanelBack>();

    /// <summary>Raised when the back-key action ends, so that a request it held back can go ahead.</summary>
    public event Action? BackBtnActionEnded;

    /// <summary>The login has shown what it offers, the start button or the ways to sign in.</summary>
    private bool frontShown;

    protected override void Awake() => Application.Current.Input.KeyPressed += KeyPressed;

    /// <summary>
    /// Once the login has shown its start button (or the ways to sign in) and a frame has painted it, the screen
    /// behind the login, the pages behind its tabs and then every panel are made ready to show while the player looks
    /// at it, so that the first frame of play and the first opening of a page or a panel cost no more than the next. Made ready sooner, they would hold
    /// up the login's own replies, and the button with them. A game that is never painted makes nothing ready.
    /// </summary>
    protected override void Start() => StartRoutine(PrepareScreens());

    /// <summary>The login shows its start button or the ways to sign in: what waits to be made ready may follow.</summary>
    public void FrontShown() => frontShown = true;

    private IEnumerable<Wait> PrepareScreens()
    {
        var display = Application.Current.Display;
        while (!frontShown)
            yield return Wait.Frame;
        var painted = display.FramesPainted;
        do yield return Wait.Frame;
        while (display.FramesPainted == painted);
        display.Prepare(Scene.Active.Root);
        // The pages behind the tabs, which the scene's preparation passes over since they are switched off.
        if (MainScreenNeighbours.Hooks.Find() is { } screen)
        {
            foreach (var page in screen.HiddenPagesFilled())
                display.Prepare(page);
        }
        foreach (var panel in Scene.Active.All<UIPanelBack>())
        {
            Application.Current.Guard(panel.OnPrepare);
            display.Prepare(panel.Background);
        }
    }

    protected override void OnDestroy() => Application.Current.Input.KeyPressed -= KeyPressed;

    /// <summary>The back key went down.</summary>
    public void BackKeyDown()
    {
        if (StrongBackBtnRestrict || NowBackBtnRestrict || NowBackBtnAction)
            return;
        if (panels.FirstOrDefault(panel => panel.NowThisPanelShow && panel.DrillDownOrder == currentOrder) is { } top)
        {
            NowBackBtnAction = true;
            top.HideUIForBackAction();
            Invoke(BackBtnReset, BackKeyLock);
            return;
        }
        // A dialog that is about to show comes first; asking to quit now would wait behind it with the key locked.
        if (PopUp.current.Busy)
            return;
        // Then whatever stands open outside the panels (an offer over the field) closes before the game asks to quit.
        if (Application.Current.State<BackKeyClosers>().Any(static close => close()))
            return;
        BackBtnBase();
        NowBackBtnAction = true;
    }

    public void HideCurrentPanelBack() => HideAllExcept(null);

    public void HideAllUIPanelBack() => HideCurrentPanelBack();

    /// <summary>
    /// Something outside the panels that the back key closes while no panel is open: the call closes it and says
    /// true, or says false when it is not showing.
    /// </summary>
    public static void CloseOnBackKey(Func<bool> close) => Application.Current.State<BackKeyClosers>().Add(close);

    private sealed class BackKeyClosers : List<Func<bool>>;

    /// <summary>The bookkeeping of a top-level show, without showing anything.</summary>
    public void AddNewBackBtnAction(UIPanelBack panel)
    {
        NowBackBtnRestrict = false;
        HideAllExcept(panel);
        panel.DrillDownOrder = 0;
    }

    /// <summary>The bookkeeping of a drill-down show, without showing anything.</summary>
    public void AddNewBackBtnDrillDown(UIPanelBack panel)
    {
        NowBackBtnRestrict = false;
        panel.DrillDownOrder = ++currentOrder;
    }

    public void DecreaseDrillDownOrder() => currentOrder = Math.Max(currentOrder - 1, 0);

    /// <summary>The final save, then the end of the game: on Android after half a second, elsewhere at once.</summary>
    public void ApplicationQuit()
    {
        SaveData.current.ApplicationQuit();
        if (GameOptions.current.OperatingSystem == OperatingSystemKind.Android)
            Invoke(quitDelay, AndroidQuitDelay);
        else
            Application.Current.Quit();
    }

    internal void HideAllExcept(UIPanelBack? keep)
    {
        currentOrder = 0;
        foreach (var panel in panels.Where(panel => panel != keep && panel.NowThisPanelShow).ToArray())
        {
            panel.DrillDownOrder = 0;
            panel.HideUIForBackAction();
        }
        currentOrder = 0;
    }

    /// <summary>After a close the depth is that of the highest panel still open, whatever closed first.</summary>
    internal void PanelClosed()
    {
        var open = panels.Where(static panel => panel.NowThisPanelShow).ToArray();
        currentOrder = open.Length == 0 ? 0 : open.Max(static panel => panel.DrillDownOrder);
        // A restriction lasts as long as a restricted panel stays open.
        if (!open.Any(static panel => panel.restirctBackBtn))
            NowBackBtnRestrict = false;
    }

    private void KeyPressed(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
            BackKeyDown();
    }

    private void BackBtnReset()
    {
        NowBackBtnAction = false;
        BackBtnActionEnded?.Invoke();
    }

    private void BackBtnBase() =>
        PopUp.Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.applicationQuit),
            TextUnit.Yes,
            () =>
            {
                BackBtnReset();
                ApplicationQuit();
            },
            TextUnit.No,
            BackBtnReset
        );

    private void quitDelay() => Application.Current.Quit();
}
