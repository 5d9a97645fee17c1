using System.Globalization;

namespace Arcanith.Game;

/// <summary>
/// The result of a duel: its picture, the points and the rank with their changes. However it closes (its button, the
/// back key, another panel opening) the match goes on exactly once: to the tier-up screen after a new tier, which
/// opens only once the back key's action is over, else back to the field.
/// </summary>
public sealed partial class PvPResultControl : UIPanelBack
{
    public static PvPResultControl current => Scene.Active.Get<PvPResultControl>();

    public bool isNewTier { get; private set; }
    public int newTier { get; private set; }

    /// <summary>The closing still owes the match its next step.</summary>
    private bool owed;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public string ScoreShown => ScoreLabel.Text;
    public string RankShown => RankLabel.Text;

    public void ShowResult(PvPDuel.Result r, bool isNewTier, int tier)
    {
        var d = PvPData.current;
        this.isNewTier = isNewTier;
        newTier = tier;
        IconImage.Sprite = ArenaLooks.Result(r);
        TitleLabel.Text = ModeTexts.Defaults(
            r switch
            {
                PvPDuel.Result.win => TextUnit.defaults.win,
                PvPDuel.Result.lose => TextUnit.defaults.lose,
                _ => TextUnit.defaults.draw,
            }
        );
        ScoreLabel.Text =
            ModeTexts.Defaults(TextUnit.defaults.victoryScore)
            + "\n"
            + d.Score.ToString(CultureInfo.InvariantCulture)
            + " "
            + ArenaLooks.Change(d.Score - d.b_score, lowerIsBetter: false);
        RankLabel.Text =
            ModeTexts.Defaults(TextUnit.defaults.rank)
            + "\n"
            + d.Rank.ToString(CultureInfo.InvariantCulture)
            + " "
            + ArenaLooks.RankChange(d.b_rank, d.Rank);
        owed = true;
        if (!ShowUIDrillDown(hide))
        {
            hide();
            return;
        }
        if (r == PvPDuel.Result.win)
        {
            IconImage.Scale = Vector2.Zero;
            IconImage.TweenScale(1, 0.2f).Eased(Ease.OutElastic);
        }
        else
            IconImage.Scale = Vector2.One;
    }

    public void OkBtnClicked() => HideUI();

    private void hide()
    {
        if (!owed)
            return;
        owed = false;
        if (!isNewTier)
        {
            PvPUIControl.current.PVPEnd();
            return;
        }
        // Panels cannot open while the back key's action runs: the tier-up screen waits for it to end.
        var panels = UIPanelControl.current;
        if (!panels.NowBackBtnAction)
        {
            PvPRankUpControl.current.SetTier(newTier);
            return;
        }
        void Ended()
        {
            panels.BackBtnActionEnded -= Ended;
            PvPRankUpControl.current.SetTier(newTier);
        }
        panels.BackBtnActionEnded += Ended;
    }
}
