namespace Arcanith.Game;

/// <summary>
/// The leaderboards, opened from the settings: a choice of the ranking dungeon's board or the arena's, then the
/// server's rows in its order. A refused board leaves the choice closed until the panel is opened again.
/// </summary>
public sealed partial class RankingShowControl : UIPanelBack
{
    public const float RowHeight = 120;

    public static RankingShowControl current => Scene.Active.Get<RankingShowControl>();

    /// <summary>A board has been asked for since the panel opened.</summary>
    public bool show { get; private set; }

    public List<RankingRow> rankings { get; private set; } = [];

    /// <summary>The board's rows are on screen, in place of the choice.</summary>
    public bool BoardShown => RankingboardObject.Active;

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show(bool On)
    {
        if (!On)
        {
            HideUI();
            return;
        }
        if (!ShowUIDrillDown())
            return;
        show = false;
        RankingboardTitle.textUnit = ModeTexts.Unit(TextUnit.defaults.selectRankboard);
        BtnSelectObject.Active = true;
        RankingboardObject.Active = false;
    }

    public void RankingDungeonBtnClicked() => Ask(TextUnit.defaults.dungeonRanking, WebKeys.rankingShowURL);

    public void PVPBtnClicked() => Ask(TextUnit.defaults.pvpRanking, WebKeys.pvpViewLeaderboard);

    private void Ask(TextUnit.defaults title, string path)
    {
        if (show)
            return;
        show = true;
        RankingboardTitle.textUnit = ModeTexts.Unit(title);
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(path, form, Answered, true);
    }

    private void Answered(WebResult result)
    {
        if (ServerReply.Read(result) is not { } reply)
            return;
        Log.Info($"Ranking Data : {result.results.Length} characters");
        if (RankingData.Leaderboard(reply) is not { } rows)
        {
            WebAccess.ServerError(reply.Text(WebKeys._result));
            return;
        }
        BtnSelectObject.Active = false;
        RankingboardObject.Active = true;
        rankings = rows;
        list.Show(rows.Count, (cell, index) => cell.SetData(rankings[index]));
    }
}
