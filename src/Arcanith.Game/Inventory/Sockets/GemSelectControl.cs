namespace Arcanith.Game;

/// <summary>While a socket waits for a gem: the options that the new gem will replace, over the bag's gems.</summary>
public sealed partial class GemSelectControl : UIPanelBack
{
    public static GemSelectControl current => Scene.Active.Get<GemSelectControl>();

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(IReadOnlyList<string>? options)
    {
        ShowUIDrillDown(Hide);
        for (var i = 0; i < OptionLabels.Length; i++)
        {
            var shown = options is not null && i < options.Count;
            OptionLabels[i].Active = shown;
            if (shown)
                OptionLabels[i].SetOption(options![i]);
        }
        NoOptionLabel.Active = options is not { Count: > 0 };
    }

    /// <summary>The back action: no socket is chosen any more.</summary>
    public void Hide()
    {
        ItemInfoControl.current.ClearSocketSelection();
        if (GemInfoControl.current.NowThisPanelShow)
            GemInfoControl.current.HideUI();
    }
}
