/*
 * Builds the ranking panel's window, the cells for the day's attempts and the card for today's
 * boss. Awake calls Layout once, which creates the boss card and an empty row for the cells;
 * Refresh then calls AddCell until there is a cell for each status, fills them through SetData,
 * and ends with SetBoss. The cells get their status and score passed in, whereas the boss card
 * reads RankingData.current itself, so the server's answer has to be applied before a refresh.
 */
namespace Arcanith.Game;

public sealed partial class RankingUIControl
{
    /// <summary>
    /// Filled by Layout and needed right after it, when Awake passes it to PanelWindow.Animate.
    /// </summary>
    private Card window = null!;
    private Label CurrentRankingLabel = null!;
    private Label TotalScoreLabel = null!;
    private Label DayCountLabel = null!;
    private Row rankingTodayGrid = null!;
    /// <summary>
    /// Kept in the same order as the widgets in rankingTodayGrid. Refresh adds and removes at the
    /// end, so an index here is also the attempt's index in the day's scores.
    /// </summary>
    private readonly List<RankingTodayRecordCell> cells = [];
    private RankingBossUIControl bossUI = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.rankingTitle),
            new Column(gap: Space.M)
            {
                new Row(gap: Space.M)
                {
                    new Label("", TextStyles.Body).Grow().Named("ranking rank").Into(out CurrentRankingLabel),
                    new Label("", TextStyles.Body with { Align = TextAlign.Right })
                        .Grow()
                        .Named("ranking total")
                        .Into(out TotalScoreLabel),
                },
                new Label("", TextStyles.Quiet).Named("ranking day").Into(out DayCountLabel),
                new RankingBossUIControl(BossInfoBtnClicked).Into(out bossUI),
                new Row(gap: Space.S).Named("ranking today").Into(out rankingTodayGrid),
                new TextButton(
                    ModeTexts.Unit(TextUnit.defaults.enterRankingBattle),
                    Tone.Primary,
                    BattleStartBtnClicked
                )
                    .High(84)
                    .Named("ranking start"),
            },
            HideUI,
            out window,
            width: 700
        );

    /// <summary>
    /// Adds to the row and to the list together; a cell in just one of them would be shown but
    /// never filled, or filled but never shown.
    /// </summary>
    private void AddCell()
    {
        var cell = new RankingTodayRecordCell().Grow();
        // The count is read before the cell joins the list, so the first cell is named with 1.
        cell.Named("ranking day cell " + (cells.Count + 1));
        rankingTodayGrid.Add(cell);
        cells.Add(cell);
    }
}

/// <summary>A day cell: an attempt's score, greyed unless it is the day's best, which carries its mark.</summary>
public sealed class RankingTodayRecordCell : Card
{
    /// <summary>A cell other than the best is shown at half strength.</summary>
    private const float Greyed = 0.5f;

    /// <summary>
    /// Stands in the score's place while the status is none.
    /// </summary>
    public const string Unused = "–";

    private readonly Label ScoreLabel;
    private readonly Image BestObject;

    public RankingCellStatus Status { get; private set; }

    public string Score => ScoreLabel.Text;

    public bool BestShown => BestObject.Active;

    public RankingTodayRecordCell()
    {
        Add(
            new Column(gap: Space.XS)
            {
                new Image(Art.Icon("ranking-best")).Sized(48, 48).Aligned(Align.Center).Into(out BestObject),
                new Label("", TextStyles.Button).Into(out ScoreLabel),
            }.Padded(Space.S)
        );
        Height = 120;
    }

    /// <summary>
    /// Rewrites the whole cell, so it can be called again on a cell in use. The score is ignored
    /// when the status is none; Refresh passes 0 for a cell that has no score yet.
    /// </summary>
    public void SetData(RankingCellStatus status, long score)
    {
        Status = status;
        // An attempt not made yet shows a dash, not an empty box.
        ScoreLabel.Text =
            status == RankingCellStatus.none ? Unused : NumberFormat.ToNumString(score, NumberFormat.Type.Dot);
        BestObject.Active = status == RankingCellStatus.best;
        // An attempt not made yet is greyed too, as full strength belongs to the best status
        // alone.
        Alpha = status == RankingCellStatus.best ? 1 : Greyed;
    }
}

/// <summary>Today's boss: its kind's picture and name, what it does, and the icons of its kind, states and element.</summary>
public sealed class RankingBossUIControl : Card
{
    private readonly Image BossImage;
    private readonly Label BossNameLabel;
    private readonly Label BossExplainLabel;

    /// <summary>The boss kind, the first and second state and the element.</summary>
    private readonly Image[] bossBuffIcons = new Image[4];

    /// <summary>
    /// The icon row is put together first because the loop fills bossBuffIcons by index, and
    /// SetBoss relies on those positions. Sprites and texts stay empty until SetBoss is called.
    /// </summary>
    public RankingBossUIControl(Action infoClicked)
    {
        var icons = new Row(gap: Space.S);
        for (var i = 0; i < bossBuffIcons.Length; i++)
            icons.Add(new Image().Sized(52, 52).Named("ranking boss icon " + i).Into(out bossBuffIcons[i]));
        // An empty widget that takes up the spare width and so pushes the info button to the row's
        // far end.
        icons.Add(new Widget().Grow());
        icons.Add(
            new Button(ToneLooks.Of(Tone.Plain), infoClicked)
            {
                new Image(Art.Icon("ranking-info")).Sized(44, 44).Aligned(Align.Center),
            }
                .Sized(72, 64)
                .Named("ranking boss info")
        );
        Add(
            new Row(gap: Space.M)
            {
                new Image().Sized(150, 150).Aligned(Align.Center).Into(out BossImage),
                new Column(gap: Space.XS)
                {
                    new Label("", TextStyles.Title).Named("ranking boss name").Into(out BossNameLabel),
                    new Label("", TextStyles.Quiet) { Wrap = true }.Into(out BossExplainLabel),
                    icons,
                }.Grow(),
            }.Padded(Space.M)
        );
    }

    public string BossName => BossNameLabel.Text;

    /// <summary>Which of the four icons are shown.</summary>
    public bool[] IconsShown => [.. bossBuffIcons.Select(icon => icon.Active)];

    /// <summary>
    /// Takes no argument: kind, states and element come from RankingData.current at the time of the
    /// call, so a change there shows after the next call.
    /// </summary>
    public void SetBoss()
    {
        var ranking = RankingData.current;
        var boss = ranking.BossKey;
        BossImage.Sprite = Art.Icon("ranking-boss-" + boss);
        // The first icon repeats the large picture's sprite and is not hidden for any boss.
        bossBuffIcons[0].Sprite = Art.Icon("ranking-boss-" + boss);
        SetState(bossBuffIcons[1], ranking.BossState1);
        SetState(bossBuffIcons[2], ranking.BossState2);
        // The mage has one look for every element: its element is not shown.
        bossBuffIcons[3].Active = boss != RankingBoss.mage;
        bossBuffIcons[3].Sprite = BattleArt.Element(ranking.BossElement);
        BossNameLabel.Text = TextUnit.GetText(StringFileName.rankingBoss, boss.ToString());
        // The explanation sits beside the name in the same text table, under the kind's key with a
        // suffix: mage has its name at "mage" and its explanation at "mage_ex".
        BossExplainLabel.Text = TextUnit.GetText(StringFileName.rankingBoss, boss + "_ex");
    }

    // A state that reads as none has no icon: it is hidden.
    private static void SetState(Image icon, CharacterStateData.state state)
    {
        // The sprite decides whether the icon shows, so a state without a picture leaves a
        // gap-free row instead of an empty square.
        var sprite = BattleArt.State(state);
        icon.Active = sprite is not null;
        icon.Sprite = sprite;
    }
}
