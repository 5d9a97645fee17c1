/*
 * Builds the arena's main panel: flag and standing at the top, then win, loss and draw counts,
 * tickets, season end, match history and the buttons. Layout creates each widget once and hands
 * the changing ones out through Into, so later updates write to these fields and need not rebuild
 * the panel. Stat and Count make the repeated caption-and-value blocks. The buttons at the bottom
 * lead to the reward list, the leaderboard and the start of a match.
 */
namespace Arcanith.Game;

public sealed partial class PvPUIControl
{
    /// <summary>The history rows the panel holds; the server sends the latest first.</summary>
    public const int HistoryRowCount = 5;

    /// <summary>
    /// These stay null until Layout has run, so nothing may write to them before that.
    /// </summary>
    private Card window = null!;
    private PVPFlag Flag = null!;
    private Label RankText = null!;
    private Label ScoreText = null!;
    private Label WinText = null!;
    private Label LoseText = null!;
    private Label DrawText = null!;
    private Label WinRateText = null!;
    private Label TicketCountText = null!;
    private Label TicketChargeText = null!;
    private Label SeasonEndText = null!;
    private QVLabel NoHistoryText = null!;
    /// <summary>
    /// The array's length sets how many cells Layout makes, so changing HistoryRowCount is enough
    /// to change both.
    /// </summary>
    private readonly PvPRecordCell[] HistoryRows = new PvPRecordCell[HistoryRowCount];

    private static TextUnit Unit(TextUnit.defaults key) => ModeTexts.Unit(key);

    private Widget Layout()
    {
        // Built ahead of the window because the cells need a loop to land in their array; they are
        // named "arena history 0" to "arena history 4".
        var history = new Column(gap: Space.XS);
        for (var i = 0; i < HistoryRows.Length; i++)
            history.Add(new PvPRecordCell().High(60).Named("arena history " + i).Into(out HistoryRows[i]));
        // The notice stands in the same column, below the cells. Layout hides neither, so whoever
        // fills the history has to set which of them show.
        history.Add(
            new QVLabel(
                TextStyles.Quiet with
                {
                    Align = TextAlign.Center,
                },
                TextUnit.GetTextUnit(StringFileName.defaults, Caption.arenaNoHistory)
            )
                .High(60)
                .Into(out NoHistoryText)
        );
        return PanelWindow.Build(
            Unit(TextUnit.defaults.dungeonPVP),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.L)
                {
                    // The flag's picture is 120 wide, but its column gets 220, which leaves the
                    // owner's and tier's names more room than the picture needs.
                    new PVPFlag(120).Wide(220).Into(out Flag),
                    new Column(gap: Space.S)
                    {
                        Stat(TextUnit.defaults.rank, out RankText, "arena rank"),
                        Stat(TextUnit.defaults.victoryScore, out ScoreText, "arena points"),
                        Stat(TextUnit.defaults.winRate, out WinRateText, "arena win rate"),
                    }
                        .Grow()
                        .Aligned(Align.Center),
                },
                new Row(gap: Space.S)
                {
                    Count(TextUnit.defaults.win, out WinText).Grow(),
                    Count(TextUnit.defaults.lose, out LoseText).Grow(),
                    Count(TextUnit.defaults.draw, out DrawText).Grow(),
                },
                new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
                {
                    new Row(gap: Space.M)
                    {
                        new Image(Art.Icon("dungeon-ticket")).Sized(44, 44).Aligned(Align.Center),
                        new QVLabel(TextStyles.Body, Unit(TextUnit.defaults.pvp_ticket)).Grow().Aligned(Align.Center),
                        new Label("", TextStyles.Button).Named("arena tickets").Into(out TicketCountText),
                        new Label("", TextStyles.Number)
                            .Wide(120)
                            .Named("arena ticket charge")
                            .Into(out TicketChargeText),
                    }.Padded(new Spacing(Space.M, Space.S)),
                },
                new Label("", TextStyles.Quiet with { Align = TextAlign.Center })
                    .Named("arena season end")
                    .Into(out SeasonEndText),
                new QVLabel(TextStyles.Title, Unit(TextUnit.defaults.battleRecord)),
                history,
                new Row(gap: Space.M)
                {
                    new IconButton(Art.Icon("arena-rewards"), Tone.Plain, RewardBtnClicked).Named("arena rewards"),
                    new IconButton(Art.Icon("arena-board"), Tone.Plain, LeaderboardBtnClicked).Named(
                        "arena leaderboard"
                    ),
                    new Widget().Grow(),
                    new TextButton(Unit(TextUnit.defaults.pvpStart), Tone.Primary, StartBtnClicked)
                        .Wide(280)
                        .High(84)
                        .Named("arena start"),
                },
            },
            () => HideUI(),
            out window,
            width: 680
        );
    }

    /// <summary>
    /// The value keeps a fixed 150 at the right and the caption grows into the rest, so the values
    /// of stacked rows line up. The name goes on the value's label, not on the row.
    /// </summary>
    private static Widget Stat(TextUnit.defaults caption, out Label value, string name) =>
        new Row(gap: Space.M)
        {
            // A long caption takes two lines rather than being cut.
            new QVLabel(TextStyles.Quiet, Unit(caption)) { Wrap = true }
                .Grow()
                .Aligned(Align.Center),
            new Label("", TextStyles.Number).Wide(150).Aligned(Align.Center).Named(name).Into(out value),
        };

    /// <summary>
    /// Has no width of its own: the caller adds Grow to each box so that the three share their row.
    /// </summary>
    private static Widget Count(TextUnit.defaults caption, out Label value) =>
        new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Column(gap: 2)
            {
                new QVLabel(TextStyles.Quiet with { Align = TextAlign.Center }, Unit(caption)),
                new Label("", TextStyles.Button).Into(out value),
            }.Padded(Space.S),
        };

    /// <summary>
    /// Only forwards, so a change to what starting does belongs in PvPStartBtnClciked.
    /// </summary>
    private void StartBtnClicked() => PvPStartBtnClciked();

    private void RewardBtnClicked() => PVPRewardControl.current.Show();

    /// <summary>
    /// Show only sends the request; the board opens once a complete reply has arrived, and a failed
    /// request leaves this panel as it was.
    /// </summary>
    private void LeaderboardBtnClicked() => PvPLeaderboardControl.current.Show();
}
