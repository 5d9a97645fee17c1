/*
 * Builds the leaderboard panel's window and the row that shows one entry. Layout runs from Awake
 * and leaves the title, the pair of board buttons and the list in fields, which the panel's other
 * methods then write to and switch. Buttons and list sit in the same column, and Show and Answered
 * make one of them active as they turn the other off. The list hands its cells back by index, and
 * SetData fills a cell from the row at that index.
 */
namespace Arcanith.Game;

public sealed partial class RankingShowControl
{
    private Card window = null!;
    private QVLabel RankingboardTitle = null!;
    /// <summary>
    /// Holds both board buttons, so one Active switch hides or shows the whole choice.
    /// </summary>
    private Widget BtnSelectObject = null!;
    private Widget RankingboardObject = null!;
    /// <summary>
    /// The same widget as RankingboardObject: this reference is typed for filling the rows, the
    /// other serves to switch the list on and off.
    /// </summary>
    private VirtualList<RankingCell> list = null!;

    /// <summary>
    /// Has to run before Show or an answer touches the panel, since the fields stay null until the
    /// Into calls fill them. Closing the window goes through Show(false), which ends in HideUI.
    /// </summary>
    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.ranking),
            new Column(gap: Space.M)
            {
                new QVLabel(TextStyles.Title with { Align = TextAlign.Center }).Into(out RankingboardTitle),
                new Column(gap: Space.M)
                {
                    new TextButton(
                        ModeTexts.Unit(TextUnit.defaults.dungeonRanking),
                        Tone.Primary,
                        RankingDungeonBtnClicked
                    )
                        .High(96)
                        .Named("ranking board dungeon"),
                    new TextButton(ModeTexts.Unit(TextUnit.defaults.pvpRanking), Tone.Primary, PVPBtnClicked)
                        .High(96)
                        .Named("ranking board arena"),
                }.Into(out BtnSelectObject),
                new VirtualList<RankingCell>(RowHeight, gap: Space.XS)
                    .High(760)
                    .Named("ranking board rows")
                    .Into(out list)
                    .Into(out RankingboardObject),
            },
            () => Show(false),
            out window,
            width: 700
        );
}

/// <summary>A row of a board: the medal or the rank, the player's name and the score.</summary>
public sealed class RankingCell : Card
{
    private readonly Image MedalImage;
    private readonly Label RankingLabel;
    private readonly Label UserNameLabel;
    private readonly Label ScoreLabel;

    public RankingCell()
    {
        Add(
            new Row(gap: Space.M)
            {
                new Layer
                {
                    new Image().Sized(84, 84).Aligned(Align.Center).Into(out MedalImage),
                    new Label("", TextStyles.Button).Aligned(Align.Center).Into(out RankingLabel),
                }.Wide(150),
                new Label("", TextStyles.Body).Grow().Aligned(Align.Center).Into(out UserNameLabel),
                new Label("", TextStyles.Number).Wide(220).Aligned(Align.Center).Into(out ScoreLabel),
            }.Padded(new Spacing(Space.M, Space.XS))
        );
    }

    /// <summary>The medal shown, 1 to 3; 0 for a rank below the third.</summary>
    public int Medal { get; private set; }

    public string RankText => RankingLabel.Text;

    public string UserName => UserNameLabel.Text;

    public void SetData(RankingRow row)
    {
        // Ranks count from zero: rank 0 gets medal 1 and rank 2 gets medal 3, while rank 3 gets
        // none and reads as 4 in the label.
        var medal = row.rank < 3;
        Medal = medal ? row.rank + 1 : 0;
        MedalImage.Active = medal;
        // Without a medal the image is hidden and keeps its last sprite, so no picture is looked
        // up for medal 0.
        if (medal)
            MedalImage.Sprite = Art.Icon("ranking-medal-" + Medal);
        RankingLabel.Active = !medal;
        RankingLabel.Text = medal
            ? ""
            : ModeTexts.Defaults(TextUnit.defaults.personalRank)
                + " "
                + NumberFormat.ToNumString(row.rank + 1, NumberFormat.Type.Dot);
        UserNameLabel.Text = row.userName;
        ScoreLabel.Text = NumberFormat.ToNumString(row.score, NumberFormat.Type.Long);
        Alpha = row.rank < 3 ? 1 : 0.85f;
    }
}
