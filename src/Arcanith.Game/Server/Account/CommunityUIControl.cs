namespace Arcanith.Game;

/// <summary>One view of the community screen that the back key closes.</summary>
public interface CommunityBackBtnDelegate
{
    void BackBtnAction();

    string getIdentifier();
}

/// <summary>
/// The community screen, with its suggestion form. While it is shown it owns the back key, which closes its views
/// one by one.
/// </summary>
public sealed partial class CommunityUIControl : Component, CommunityBackBtnDelegate
{
    public static CommunityUIControl current => Scene.Active.Get<CommunityUIControl>();

    private readonly Stack<CommunityBackBtnDelegate> backDelegateStack = new();

    public bool BackgroundObject { get; private set; }
    public bool mainObject { get; private set; }
    public bool DetailViewObject { get; private set; }
    public bool nowShow { get; private set; }

    public CommunityInputControl InputControl => CommunityInputControl.current;

    public IReadOnlyCollection<CommunityBackBtnDelegate> OpenViews => backDelegateStack;

    public void Show()
    {
        nowShow = true;
        (BackgroundObject, mainObject, DetailViewObject) = (true, true, false);
        UIPanelControl.current.StrongBackBtnRestrict = true;
        backDelegateStack.Clear();
        backDelegateStack.Push(this);
        ShowViews();
    }

    /// <summary>The screen watches Escape itself while it is shown, since the panels' back key is held off.</summary>
    protected override void Start()
    {
        Application.Current.Input.KeyPressed += KeyPressed;
        Localize.LocalChangeEvent += WriteHint;
        SideMenuNeighbours
            .Hooks.Find()
            ?.AddEntry(TextUnit.GetTextUnit(StringFileName.defaults, "communityTitle"), Art.Icon("community"), Show);
    }

    protected override void OnDestroy()
    {
        Application.Current.Input.KeyPressed -= KeyPressed;
        if (Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= WriteHint;
    }

    private void KeyPressed(Key key, KeyModifiers modifiers)
    {
        if (key == Key.Escape)
            BackKeyDown();
    }

    /// <summary>The back key, while the screen is shown: it closes the top view.</summary>
    public void BackKeyDown()
    {
        if (nowShow && backDelegateStack.TryPop(out var top))
            top.BackBtnAction();
    }

    public void BackBtnAction()
    {
        nowShow = false;
        BackgroundObject = false;
        UIPanelControl.current.StrongBackBtnRestrict = false;
        ShowViews();
    }

    public string getIdentifier() => nameof(CommunityUIControl);

    public void SuggetionBtnClicked() =>
        InputControl.Show(GameData.userIdentifier, GameData.UserName, "{testinfo}", "suggetion");

    public void CloseBtnAction()
    {
        while (backDelegateStack.TryPop(out var view))
            view.BackBtnAction();
        BackgroundObject = false;
        ShowViews();
    }

    public void ShowDetailView(CommunityBackBtnDelegate view)
    {
        (mainObject, DetailViewObject) = (false, true);
        backDelegateStack.Push(view);
        ShowViews();
    }

    public void BackBtnActionControl(string identifier)
    {
        (mainObject, DetailViewObject) = (true, false);
        if (backDelegateStack.TryPeek(out var top) && top.getIdentifier() == identifier)
            backDelegateStack.Pop();
        ShowViews();
    }
}

/// <summary>The suggestion form: the typed text goes to the server with the player's ids.</summary>
public sealed class CommunityInputControl : Component, CommunityBackBtnDelegate
{
    /// <summary>The form's path on the game server.</summary>
    public string InputURL = "suggestion";

    public int ChacterLimit = 1000;

    private string userId = "";
    private string userName = "";
    private string etcInfo = "";
    private string controlId = "";

    public static CommunityInputControl current => Scene.Active.Get<CommunityInputControl>();

    public bool _gameObject { get; private set; }

    /// <summary>The typed text, cut at the character limit.</summary>
    public string InputField
    {
        get;
        set => field = value.Length > ChacterLimit ? value[..ChacterLimit] : value;
    } = "";

    public void Show(string user, string name, string info, string identifier)
    {
        CommunityUIControl.current.ShowDetailView(this);
        _gameObject = true;
        (userId, userName, etcInfo, controlId) = (user, name, info, identifier);
    }

    public void BackBtnAction()
    {
        _gameObject = false;
        CommunityUIControl.current.BackBtnActionControl(controlId);
    }

    public string getIdentifier() => controlId;

    public void SendBtnClick()
    {
        if (InputField.Trim().Length == 0)
            return;
        var form = new Dictionary<string, string> { [WebKeys._userID] = userId, [WebKeys._content] = InputField };
        if (userName.Length > 0)
            form[WebKeys._userName] = userName;
        if (etcInfo.Length > 0)
            form[WebKeys._etcInfo] = etcInfo;
        WebAccess.POST(InputURL, form, Sent, true);
    }

    /// <summary>A sent suggestion empties the form, which closes with thanks; a refusal says that it was not sent.</summary>
    private void Sent(WebResult result)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        if (reply.Text(WebKeys._result) != WebKeys.complete)
        {
            WebAccess.ServerError(reply.Text(WebKeys._resultCode));
            return;
        }
        InputField = "";
        ToastMessageObject.current.Show(ServerTexts.Get("suggestionSent"));
        if (_gameObject)
        {
            CommunityUIControl.current.BackKeyDown();
        }
    }
}
