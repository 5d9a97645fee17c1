namespace Arcanith.Game;

/// <summary>
/// Consent to the terms of use and the privacy policy before a first sign-in on a Korean device: two documents, two
/// toggles; the moment both are on, the screen closes and the sign-in goes on.
/// </summary>
public sealed partial class PolicyControl : ServerPanel
{
    private Action? totalOkAction;

    public static PolicyControl current => Scene.Active.Get<PolicyControl>();

    public bool policyToggle { get; private set; }
    public bool privacyToggle { get; private set; }

    /// <summary>Which version of the documents the screen shows, by the game's language.</summary>
    public static Local DocumentLanguage =>
        Localize.currentLocal is Local.Korean or Local.Japanese ? Localize.currentLocal : Local.English;

    /// <summary>Asks for consent where the game speaks Korean; elsewhere the sign-in goes on at once.</summary>
    public void Show(Action action)
    {
        if (Localize.currentLocal != Local.Korean)
        {
            action();
            return;
        }
        totalOkAction = action;
        ShowUIDrillDownRestrictBackBtn();
        ShowToggles();
    }

    public void PolicyClicked(bool on)
    {
        policyToggle = on;
        if (on && privacyToggle)
            OkBtnClicked();
    }

    public void privacyClicked(bool on)
    {
        privacyToggle = on;
        if (on && policyToggle)
            OkBtnClicked();
    }

    public void OkBtnClicked()
    {
        HideUI();
        var action = totalOkAction;
        totalOkAction = null;
        action?.Invoke();
        GameData.NewPolicyCheck = true;
    }

    /// <summary>Closes the screen; the sign-in does not go on, and the toggles stay as they were.</summary>
    public void CancelBtnClicked() => HideUI();
}

/// <summary>The notice of changed terms, with one agree button.</summary>
public sealed class PolicyNewControl : Component
{
    public static PolicyNewControl current => Scene.Active.Get<PolicyNewControl>();

    public bool BackgroundObject { get; private set; }

    public void Show() => BackgroundObject = true;

    public void AgreeBtnClicked()
    {
        BackgroundObject = false;
        GameData.NewPolicyCheck = true;
        LogInControl.current.ShowStartButtonAfterTerms();
    }
}
