using System.Globalization;
using System.Text.Json.Nodes;

namespace Arcanith.Game;

/// <summary>The arena's board: the players by rank with their points, fetched each time it opens.</summary>
public sealed partial class PvPLeaderboardControl : UIPanelBack
{
    public static PvPLeaderboardControl current => Scene.Active.Get<PvPLeaderboardControl>();

    /// <summary>One row: the rank from 0, the name and the points.</summary>
    public sealed record Entry(int Rank, string Name, long Score);

    public List<Entry> rankings { get; } = [];

    protected override void Awake()
    {
        Node.Add(Layout());
        PanelWindow.Animate(this, window);
        base.Awake();
    }

    public void Show()
    {
        var form = new Dictionary<string, string> { [WebKeys._userID] = GameData.userIdentifier };
        WebAccess.POST(WebKeys.pvpViewLeaderboard, form, Answered, true);
    }

    private void Answered(WebResult result)
    {
        if (!result.IsSuccess)
            return;
        // A reply that does not read is told once, by the reading itself; only a refusal names its word.
        if (ServerReply.Read(result) is not { } reply)
            return;
        if (reply.Text("result") != "complete")
        {
            WebAccess.ServerError(reply.Text("result"));
            return;
        }
        rankings.Clear();
        foreach (var row in reply.Array("leaderboard")?.OfType<JsonObject>() ?? [])
        {
            var damage = row.Number("totalDamage");
            rankings.Add(
                new Entry(
                    (int)Math.Clamp(row.Number("rank"), 0, int.MaxValue),
                    ArenaLooks.Named(row.Text("userName")),
                    damage != 0 ? damage : row.Number(WebKeys._pvpPoint)
                )
            );
        }
        rows.DestroyChildren();
        foreach (var entry in rankings)
            rows.Add(Row(entry));
        empty.Active = rankings.Count == 0;
        if (!NowThisPanelShow)
            ShowUIDrillDown();
    }

    /// <summary>How a rank reads: a medal for the first three, else the place counted from 1.</summary>
    public static string RankText(int rank) =>
        rank < 3
            ? ""
            : ModeTexts.Defaults(TextUnit.defaults.personalRank)
                + " "
                + (rank + 1).ToString(CultureInfo.InvariantCulture);
}
