namespace Arcanith.Game;

/// <summary>
/// The ranking panel: today's attempts, the player's rank and total, the day of the season and today's boss, with
/// the start of an attempt. It opens on the server's answer; a start is taken for ten minutes after each opening.
/// </summary>
public sealed partial class RankingUIControl : UIPanelBack
{
    /// <summary>How long after an opening a start is still taken, in seconds of game time.</summary>
    public const float StartWindow = 600;

    public static RankingUIControl current => Scene.Active.Get<RankingUIControl>();

    /// <summary>A start is taken: the panel was opened less than ten minutes ago.</summary>
    public bool canBattle { get; private set; }

    /// <summary>The day cells as shown: each one's status and text.</summary>
    public IReadOnlyList<RankingTodayRecordCell> Cells => cells;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    /// <summary>The dungeons tab's button: a banned player or one without a nickname is told why, no request is made.</summary>
    public void Show()
    {
        if (GameData.isBan && !GameData.banIgnore)
        {
            PlayerNotice.Dialog(null, ModeTexts.Defaults(TextUnit.defaults.banUser), TextUnit.OK);
            return;
        }
        if (string.IsNullOrEmpty(GameData.UserName))
        {
            PlayerNotice.Dialog(null, ModeTexts.Defaults(TextUnit.defaults.needNickname), TextUnit.OK);
            return;
        }
        RequestInfo();
    }

    /// <summary>Asks the server for the day; its answer opens or refreshes the panel.</summary>
    public static void RequestInfo()
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(WebKeys.rankingInfoURL, form, static result => current.GetRankingData(result), true);
    }

    public void GetRankingData(WebResult result)
    {
        // A failed transfer has told the player already; nothing else happens.
        if (ServerReply.Read(result) is not { } reply)
            return;
        switch (RankingData.current.Apply(reply, BuildEdition.current.Version))
        {
            case RankingInfoOutcome.refused:
                WebAccess.ServerError("Ranking data receive fail");
                break;
            case RankingInfoOutcome.needUpdate:
                PlayerNotice.Dialog(null, ModeTexts.Defaults(TextUnit.defaults.needUpdate), TextUnit.OK, HideUI);
                break;
            case RankingInfoOutcome.resting:
                PlayerNotice.Dialog(
                    null,
                    ModeTexts.Defaults(TextUnit.defaults.nowRankingRestTime),
                    TextUnit.OK,
                    HideUI
                );
                break;
            default:
                show();
                break;
        }
    }

    /// <summary>Renders the day; each opening starts the start window anew.</summary>
    public void show()
    {
        if (!NowThisPanelShow && !ShowUIDrillDown())
            return;
        canBattle = true;
        CancelInvoke(canBattleOff);
        Invoke(canBattleOff, StartWindow);
        Refresh();
    }

    public void canBattleOff() => canBattle = false;

    /// <summary>The game was put away (the window minimised, the machine asleep): the panel closes.</summary>
    protected override void OnPause(bool paused)
    {
        if (paused && NowThisPanelShow)
            HideUI();
    }

    /// <summary>Writes the labels, the day cells and the boss from what the server last told.</summary>
    public void Refresh()
    {
        var ranking = RankingData.current;
        CurrentRankingLabel.Text =
            ranking.CurrentRank < 0
                ? ""
                : ModeTexts.Defaults(TextUnit.defaults.currentRank)
                    + " "
                    + NumberFormat.ToNumString(ranking.CurrentRank + 1, NumberFormat.Type.Dot);
        TotalScoreLabel.Text =
            ModeTexts.Defaults(TextUnit.defaults.totalScore)
            + " "
            + NumberFormat.ToNumString(ranking.TotalScore, NumberFormat.Type.Long);
        DayCountLabel.Text = TextUnit.GetText(
            StringFileName.defaults,
            TextUnit.defaults.rankingDayCount,
            NumberFormat.ToNumString(ranking.DayCount, NumberFormat.Type.Dot)
        );
        var statuses = RankingData.CellStatuses(ranking.TodayScores);
        while (cells.Count < statuses.Length)
            AddCell();
        while (cells.Count > statuses.Length)
        {
            cells[^1].Destroy();
            cells.RemoveAt(cells.Count - 1);
        }
        for (var i = 0; i < cells.Count; i++)
            cells[i].SetData(statuses[i], i < ranking.TodayScores.Count ? ranking.TodayScores[i] : 0);
        bossUI.SetBoss();
    }

    /// <summary>Starts an attempt: the battle leads into the ranking dungeon after the current kill.</summary>
    public void BattleStartBtnClicked()
    {
        if (!canBattle)
        {
            PlayerNotice.Dialog(null, ModeTexts.Defaults(TextUnit.defaults.waitTimeOver), TextUnit.OK, HideUI);
            return;
        }
        if (RankingData.current.BattleCount < 1)
        {
            PlayerNotice.Toast(ModeTexts.Defaults(TextUnit.defaults.canNotEnterToday));
            return;
        }
        if (RankingData.current.EnterBattle() == DungeonEntry.entered)
            HideUI();
    }

    public void BossInfoBtnClicked() => RankingBossTextInfoControl.current.Show();
}
