namespace Arcanith.Game;

/// <summary>
/// The base of every screen and popup: opened at the top level (closing the others) or drilled down on top of
/// them, closed by its own buttons or the back key. Every panel animates in and out, and a closing panel takes no
/// input.
/// </summary>
public abstract class UIPanelBack : Component
{
    private Action? _backAction;
    private Action? languageRewrite;

    /// <summary>What is shown while the panel is open; the panel's own node when not set.</summary>
    public Node? BackgroundObject;

    /// <summary>The panel's animation; a panel that has none is given the standard one.</summary>
    public UIAnimTween? tween;

    public bool isDrillDown { get; private set; }

    /// <summary>The depth the panel was opened at; 0 for a top-level panel.</summary>
    public int DrillDownOrder { get; internal set; }

    public bool NowThisPanelShow { get; private set; }

    /// <summary>Opened with the back key ignored.</summary>
    public bool restirctBackBtn { get; private set; }

    /// <summary>Open and not closing: the only state in which the panel's controls answer.</summary>
    public bool TakesInput => NowThisPanelShow;

    private UIPanelControl Control => UIPanelControl.current;

    /// <summary>What the panel shows and hides.</summary>
    internal Node Background => BackgroundObject ?? Node;

    /// <summary>
    /// Whenever the language changes while the panel is open, <paramref name="rewrite"/> writes it again in the new
    /// one; a closed panel is written afresh as it opens. The listener goes with the panel.
    /// </summary>
    protected void RewriteOnLanguageChange(Action rewrite)
    {
        languageRewrite = rewrite;
        Localize.LocalChangeEvent += LanguageChanged;
    }

    private void LanguageChanged()
    {
        if (NowThisPanelShow)
            languageRewrite?.Invoke();
    }

    protected override void OnDestroy()
    {
        if (languageRewrite is not null && Scene.Active.Find<Localize>() is not null)
            Localize.LocalChangeEvent -= LanguageChanged;
        base.OnDestroy();
    }

    /// <summary>Opens at the top level, closing every other panel. False when the back key's action refuses it.</summary>
    public bool ShowUI(Action? backAction = null)
    {
        if (Control.NowBackBtnAction)
            return false;
        Control.NowBackBtnRestrict = false;
        Control.HideAllExcept(this);
        restirctBackBtn = false;
        isDrillDown = false;
        DrillDownOrder = 0;
        return Open(backAction);
    }

    /// <summary>Opens with the back key ignored, leaving the other panels alone.</summary>
    public bool ShowUIRestrictBackBtn(Action? backAction = null)
    {
        if (Control.NowBackBtnAction || NowThisPanelShow)
            return false;
        restirctBackBtn = true;
        isDrillDown = false;
        var opened = Open(backAction);
        Control.NowBackBtnRestrict = true;
        return opened;
    }

    /// <summary>Opens on top of the open panels: the usual way.</summary>
    public bool ShowUIDrillDown(Action? backAction = null) => DrillDown(backAction, restrict: false);

    public bool ShowUIDrillDownRestrictBackBtn(Action? backAction = null) => DrillDown(backAction, restrict: true);

    public void HideUI() => HideUIForBackAction();

    /// <summary>Closes the panel, running its back action first; closing a closed panel does nothing.</summary>
    public void HideUIForBackAction()
    {
        if (!NowThisPanelShow)
            return;
        var backAction = _backAction;
        _backAction = null;
        backAction?.Invoke();
        NowThisPanelShow = false;
        // Still on screen while it animates out, but no longer answering: a double tap acts once.
        Background.TakesInput = false;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        // Reversing an opening that is still running drops the listener of that run, so the closing's own listener
        // is set after the reversal: otherwise a panel closed as it opens leaves its shade on screen for good.
        Tween.Play(false);
        Tween.SetOnCompleteEvent(HideBackground, playOnce: true);
        restirctBackBtn = false;
        Control.PanelClosed();
        OnHidden();
    }

    /// <summary>
    /// Before the panel is first shown, while the game starts: fills it with what it would show, so that the texts
    /// made ready are those it opens with. It changes what the panel shows and nothing else.
    /// </summary>
    protected internal virtual void OnPrepare() { }

    /// <summary>After the panel has opened, for the panel to fill itself.</summary>
    protected virtual void OnShown() { }

    protected virtual void OnHidden() { }

    protected override void Awake()
    {
        tween ??= Node.GetComponent<UIAnimTween>() ?? Node.Attach(new UIAnimTween());
        if (!NowThisPanelShow)
            Background.Active = false;
    }

    private UIAnimTween Tween => tween ?? throw new InvalidOperationException($"{GetType().Name} has not woken up.");

    private bool DrillDown(Action? backAction, bool restrict)
    {
        if (Control.NowBackBtnAction)
            return false;
        // Showing a panel that is open already changes nothing, the depth least of all.
        if (NowThisPanelShow)
            return false;
        Control.NowBackBtnRestrict = false;
        DrillDownOrder = ++Control.currentOrder;
        restirctBackBtn = restrict;
        isDrillDown = true;
        var opened = Open(backAction);
        if (restrict)
            Control.NowBackBtnRestrict = true;
        return opened;
    }

    private bool Open(Action? backAction)
    {
        if (NowThisPanelShow)
            return false;
        NowThisPanelShow = true;
        Background.Active = true;
        Background.TakesInput = true;
        _backAction = backAction;
        AudioSourcePool.AudioPlay(SfxEffect.popup);
        Tween.Play(true);
        OnShown();
        return true;
    }

    private void HideBackground() => Background.Active = false;
}
