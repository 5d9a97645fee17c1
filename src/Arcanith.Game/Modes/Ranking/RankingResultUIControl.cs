namespace Arcanith.Game;

/// <summary>
/// An attempt's result: its score, the season's total and the rank. The score is sent when the hero falls; the
/// panel opens on the answer, with the old rank when the server refused it or could not be reached, so that the
/// field always comes back. However the panel closes, the battle ends once and the daily mission counts once.
/// </summary>
public sealed partial class RankingResultUIControl : UIPanelBack
{
    /// <summary>What the rank line shows while the player has none.</summary>
    public const string NoRank = "–";

    /// <summary>The closing still owes the end of the battle.</summary>
    private bool endOwed;

    public static RankingResultUIControl current => Scene.Active.Get<RankingResultUIControl>();

    /// <summary>The score last sent.</summary>
    public long currentScore { get; private set; }

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void SendScore(long score)
    {
        currentScore = score;
        endOwed = true;
        var form = new Dictionary<string, string>
        {
            [WebKeys._userID] = GameData.userIdentifier,
            [WebKeys._damage] = score.ToString(System.Globalization.CultureInfo.InvariantCulture),
        };
        WebAccess.POST(WebKeys.rankingScoreSendURL, form, ScoreSent, true);
    }

    private void ScoreSent(WebResult result)
    {
        // A failed transfer has shown its dialog; the result opens all the same, with the rank as it was.
        if (result.IsSuccess && ServerReply.Read(result) is { } reply && !RankingData.current.ApplyScore(reply))
            WebAccess.ServerError("Ranking data send fails");
        Show();
    }

    /// <summary>Shows a score's result with no battle behind it to end: the one the screens' gallery shows.</summary>
    public void Show(long score)
    {
        currentScore = score;
        Show();
    }

    public void Show()
    {
        var ranking = RankingData.current;
        CurrentScoreLabel.Text =
            ModeTexts.Defaults(TextUnit.defaults.rankingScore)
            + " "
            + NumberFormat.ToNumString(currentScore, NumberFormat.Type.Dot);
        TotalScoreLabel.Text = TextUnit.GetText(
            StringFileName.defaults,
            TextUnit.defaults.rankingTotalScore,
            NumberFormat.ToNumString(ranking.ResultTotal(currentScore), NumberFormat.Type.Dot)
        );
        // A player the server has not ranked yet, whose first score it refused or never heard of, has no rank to show.
        CurrentRankLabel.Text =
            ModeTexts.Defaults(TextUnit.defaults.currentRank)
            + " "
            + (
                ranking.CurrentRank < 0
                    ? NoRank
                    : NumberFormat.ToNumString(ranking.CurrentRank + 1, NumberFormat.Type.Dot)
            );
        if (!ShowUIDrillDown(Closed))
        {
            // Another panel's back action holds the panels: the field comes back all the same.
            Closed();
            return;
        }
        if (!GameControl.current.isDevMode)
            BackupRestoreControl.backupData(null, isManual: false, useFullLoading: false);
        RankingUIControl.RequestInfo();
    }

    public void OkBtnClicked() => HideUI();

    private void Closed()
    {
        if (!endOwed)
            return;
        endOwed = false;
        HeroControl.current.RankingBattleEnd();
        DailyMissionData.SetValue(DailyMission.rankingDungeon, 1);
    }
}
