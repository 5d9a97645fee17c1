/*
 * Holds the state behind panels and the back key. A panel's four show methods set the same flag
 * and HideUI clears it, so NowThisPanelShow alone tells whether a panel is up. UIPanelControl and
 * ToastMessageObject are taken from the application's state, while screens such as
 * CommunityUIControl are taken from the active scene.
 */
namespace Arcanith.Game;

public abstract class UIPanelBack : Component
{
    public bool NowThisPanelShow { get; private set; }

    public void ShowUI(Action? backAction = null) => NowThisPanelShow = true;

    public void ShowUIDrillDown(Action? backAction = null) => NowThisPanelShow = true;

    public void ShowUIRestrictBackBtn(Action? backAction = null) => NowThisPanelShow = true;

    public void ShowUIDrillDownRestrictBackBtn(Action? backAction = null) => NowThisPanelShow = true;

    public void HideUI() => NowThisPanelShow = false;
}

public sealed class UIPanelControl : Component
{
    public static UIPanelControl current => Application.Current.State<UIPanelControl>();
    public bool NowBackBtnAction { get; set; }
    public bool NowBackBtnRestrict { get; set; }
    /// <summary>
    /// CommunityUIControl sets this in Show and clears it in its BackBtnAction. The two must stay
    /// paired, or the restriction would outlast the screen that asked for it.
    /// </summary>
    public bool StrongBackBtnRestrict { get; set; }

    public void HideAllUIPanelBack() { }

    public void ApplicationQuit() => Application.Current.Quit();
}

public sealed class PopUp : UIPanelBack
{
    public static void Show(string? title, string context, string OK, Action? callback = null) { }

    public static void Show(
        string? title,
        string context,
        string YES,
        Action? yesCallback,
        string NO,
        Action? noCallback
    ) { }

    public static void ServerError(string errorMessage) { }
}

public sealed class ToastMessageObject : Component
{
    public static ToastMessageObject current => Application.Current.State<ToastMessageObject>();

    public void Show(string text) { }

    public void notEnoughFairystone() { }
}

public sealed class Loading : Component
{
    public static void loadingStart(bool full) { }

    public static void loadingStop() { }
}
