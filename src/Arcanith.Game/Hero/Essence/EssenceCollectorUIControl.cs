namespace Arcanith.Game;

/// <summary>The collector panel: the rate, the number of collectors and the essence waiting to be received.</summary>
public sealed partial class EssenceCollectorUIControl : UIPanelBack
{
    private const float ReceiveDelay = 0.3f;

    public static EssenceCollectorUIControl current => Scene.Active.Get<EssenceCollectorUIControl>();

    public string TitleText { get; private set; } = "";

    /// <summary>The stored number of collectors and essence, which the panel follows while open.</summary>
    public string CollectorCountText => collectors.Text;
    public string EssenceCountText => essence.Text;

    public event Action? Changed;

    public void Show(int essecePerCount)
    {
        ShowUI();
        TitleText = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.essenceCollectorTitle, essecePerCount);
        Changed?.Invoke();
    }

    public void ReceiveBtnClicked()
    {
        HideUI();
        Invoke(receive, ReceiveDelay);
    }

    private void receive() => EssenceCollectorControl.current.ReceiveAction();
}
