namespace Arcanith.Game;

/// <summary>A new tier reached: its medal, its stars and its name. Closing it ends the match.</summary>
public sealed partial class PvPRankUpControl : UIPanelBack
{
    public static PvPRankUpControl current => Scene.Active.Get<PvPRankUpControl>();

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public string TierShown => TierFlag.TierName;

    public void SetTier(int tier)
    {
        TierFlag.SetFlag(tier, "");
        // Nothing may hold the player in the duel: a screen that cannot open ends the match at once.
        if (!ShowUIDrillDown(End))
            End();
        else
        {
            TierFlag.Scale = new Vector2(0.3f);
            TierFlag.TweenScale(1, 0.5f).Eased(Ease.OutElastic);
        }
    }

    public void OkBtnClicked() => HideUI();

    private static void End() => PvPUIControl.current.PVPEnd();
}
