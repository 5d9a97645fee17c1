namespace Arcanith.Game;

/// <summary>The collector panel: the rate, the number of collectors and the essence waiting to be received.</summary>
public sealed partial class EssenceCollectorUIControl : UIPanelBack
{
    private const float ReceiveDelay = 0.3f;

    private bool eventAdded;

    public static EssenceCollectorUIControl current => Scene.Active.Get<EssenceCollectorUIControl>();

    public string TitleText { get; private set; } = "";
    public string CollectorCountText { get; private set; } = "";
    public string EssenceCountText { get; private set; } = "";

    public event Action? Changed;

    public void Show(int essecePerCount, int collectorCount, int essenceCount)
    {
        ShowUI(removeEvent);
        TitleText = TextUnit.GetText(StringFileName.defaults, TextUnit.defaults.essenceCollectorTitle, essecePerCount);
        CollectorCountText = collectorCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        EssenceCountText = NumberFormat.ToNumString(essenceCount, NumberFormat.Type.Dot);
        addEvent();
        Changed?.Invoke();
    }

    public void addEvent()
    {
        if (eventAdded)
            return;
        eventAdded = true;
        EssenceCollectorControl.current.EssenceChangeEvent += setEssenceCount;
    }

    public void removeEvent()
    {
        if (!eventAdded)
            return;
        eventAdded = false;
        EssenceCollectorControl.current.EssenceChangeEvent -= setEssenceCount;
    }

    public void setEssenceCount(int count)
    {
        EssenceCountText = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Changed?.Invoke();
    }

    public void ReceiveBtnClicked()
    {
        HideUI();
        Invoke(receive, ReceiveDelay);
    }

    private void receive() => EssenceCollectorControl.current.ReceiveAction();
}
