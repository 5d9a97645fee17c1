namespace Arcanith.Game;

/// <summary>
/// The dialog: a title, a text and either OK or Yes and No, each with its action. Requests made while a dialog is
/// open, closing, or held back by the back key wait their turn, and each is shown once with its own actions.
/// </summary>
public sealed partial class PopUp : UIPanelBack
{
    /// <summary>Between a dialog's close and the next one, so that the two never overlap.</summary>
    private const float HideDelay = 0.3f;

    private readonly Queue<PopUpItem> popupItemQueue = new();
    private PopUpItem? waitingForBackKey;
    private bool closing;

    public delegate void PopUpDelegate();

    public event PopUpDelegate? popUpShowEvent;
    public event PopUpDelegate? popUpHideEvent;

    public static PopUp current => Scene.Active.Get<PopUp>();

    public Action? OkAction { get; private set; }
    public Action? YesAction { get; private set; }
    public Action? NoAction { get; private set; }

    /// <summary>Open the dialog with the back key ignored.</summary>
    public bool restrictBackBtn;

    /// <summary>The request on screen, or the last one shown.</summary>
    public PopUpItem? Showing { get; private set; }

    /// <summary>Blocks touches behind the dialog; shown only while a dialog is really open.</summary>
    public bool RestrictAreaShown { get; private set; }

    /// <summary>The dialog was closed by one of its own buttons.</summary>
    private bool _isBtnClicked;

    /// <summary>How many dialogs have been asked for so far, shown or waiting: a caller can tell whether one came.</summary>
    public int Requested { get; private set; }

    /// <summary>A dialog is open, closing, or about to show.</summary>
    public bool Busy => NowThisPanelShow || closing || waitingForBackKey is not null;

    /// <summary>A one-button dialog; an empty title hides the title line.</summary>
    public static void Show(string? title, string context, string OK, Action? callback = null) =>
        current.Request(PopUpItem.Ok(title, context, OK, callback));

    public static void Show(
        string? title,
        string context,
        string YES,
        Action? yesCallback,
        string NO,
        Action? noCallback
    ) => current.Request(PopUpItem.YesNo(title, context, YES, yesCallback, NO, noCallback));

    /// <summary>A failed server request, with the server's message.</summary>
    public static void ServerError(string errorMessage) =>
        Show(
            null,
            TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.severErrorMessage, errorMessage ?? ""),
            TextUnit.OK
        );

    public void OKBtnClicked() => ButtonClicked(nameof(OKBtnClicked), OkAction);

    public void YESBtnClicked() => ButtonClicked(nameof(YESBtnClicked), YesAction);

    public void NOBtnClicked() => ButtonClicked(nameof(NOBtnClicked), NoAction);

    // The dialog queue and its motion run in real time: a dialog must come and answer while the game stands still.
    protected override void Start()
    {
        UIPanelControl.current.BackBtnActionEnded += TryWaiting;
        if (tween is not null)
            tween.realTime = true;
    }

    private void Request(PopUpItem item)
    {
        Requested++;
        if (Busy)
            popupItemQueue.Enqueue(item);
        else
            Open(item);
    }

    private void Open(PopUpItem item)
    {
        var opened = restrictBackBtn ? ShowUIDrillDownRestrictBackBtn(BackAction) : ShowUIDrillDown(BackAction);
        if (!opened)
        {
            // The back key's short lock: the request waits for it to end, in front of the queue.
            waitingForBackKey = item;
            return;
        }
        Showing = item;
        OkAction = item.IsOk ? item.okBtnAction : null;
        YesAction = item.IsOk ? null : item.yesBtnAction;
        NoAction = item.IsOk ? null : item.noBtnAction;
        Fill(item);
        popUpShowEvent?.Invoke();
        RestrictAreaShown = true;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
    }

    private void ButtonClicked(string handler, Action? action)
    {
        if (!TakesInput)
            return;
        Log.Info(handler);
        _isBtnClicked = true;
        ClearActions();
        action?.Invoke();
        HideUI();
    }

    /// <summary>Every close passes here: the back key answers Yes/No with No and OK with its action.</summary>
    private void BackAction()
    {
        if (!_isBtnClicked)
        {
            var (no, ok) = (NoAction, OkAction);
            ClearActions();
            no?.Invoke();
            ok?.Invoke();
        }
        _isBtnClicked = false;
        ClearActions();
        closing = true;
        Invoke(hide, Wait.RealSeconds(HideDelay));
    }

    private void hide()
    {
        closing = false;
        popUpHideEvent?.Invoke();
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        if (popupItemQueue.TryDequeue(out var next))
            Open(next);
        else if (!NowThisPanelShow)
            Invoke(AnimEnd, Wait.RealSeconds(HideDelay));
    }

    private void AnimEnd()
    {
        if (!NowThisPanelShow)
            RestrictAreaShown = false;
    }

    private void TryWaiting()
    {
        if (waitingForBackKey is not { } item)
            return;
        waitingForBackKey = null;
        Open(item);
    }

    private void ClearActions() => (OkAction, YesAction, NoAction) = (null, null, null);
}

/// <summary>A dialog request: one button fills the OK fields, two buttons the Yes and No fields.</summary>
public sealed record PopUpItem(
    string? title,
    string context,
    string? yesBtnText,
    string? noBtnText,
    string? okBtnText,
    Action? yesBtnAction,
    Action? noBtnAction,
    Action? okBtnAction
)
{
    public bool IsOk => okBtnText is not null;

    public static PopUpItem Ok(string? title, string context, string ok, Action? action) =>
        new(title, context, null, null, ok, null, null, action);

    public static PopUpItem YesNo(string? title, string context, string yes, Action? onYes, string no, Action? onNo) =>
        new(title, context, yes, no, null, onYes, onNo, null);
}
