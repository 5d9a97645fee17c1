/*
 * Builds the leaderboard window and its rows. Layout runs once from Awake and stacks the empty
 * notice over the scrolling list, so that both share one area. Each successful reply then clears
 * rows, adds a Row for each entry and switches the notice on only when there are none.
 */
namespace Arcanith.Game;

public sealed partial class PvPLeaderboardControl
{
    private Card window = null!;
    private Column rows = null!;
    private QVLabel empty = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.pvpRanking),
            new Layer
            {
                new ScrollView(new Column(gap: Space.XS).Into(out rows)),
                new QVLabel(
                    TextStyles.Quiet with
                    {
                        Align = TextAlign.Center,
                    },
                    TextUnit.GetTextUnit(StringFileName.defaults, Caption.arenaBoardEmpty)
                )
                    .Anchored(0.5f, 0.5f)
                    .Into(out empty),
            }.High(820),
            () => HideUI(),
            out window,
            width: 660
        );

    private static Widget Row(Entry entry)
    {
        // Ranks count from 0 while the pictures count from 1, so rank 0 takes "arena-rank-1" and
        // rank 2 takes "arena-rank-3".
        var medal = new Image(
            entry.Rank < 3
                ? Art.Icon("arena-rank-" + (entry.Rank + 1).ToString(System.Globalization.CultureInfo.InvariantCulture))
                : null
        ).Sized(60, 60);
        medal.Active = entry.Rank < 3;
        return new Box(new BoxStyle(entry.Rank < 3 ? Palette.PanelTop : Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.M)
            {
                new Layer
                {
                    // Medal and text share one spot without clashing, since RankText returns ""
                    // for exactly the ranks that have a medal.
                    medal.Anchored(0.5f, 0.5f),
                    new Label(RankText(entry.Rank), TextStyles.Quiet with { Align = TextAlign.Center }).Anchored(
                        0.5f,
                        0.5f
                    ),
                }.Wide(150),
                new Label(entry.Name, TextStyles.Body).Grow().Aligned(Align.Center),
                new Label(NumberFormat.ToNumString(entry.Score, NumberFormat.Type.Long), TextStyles.Number)
                    .Wide(180)
                    .Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.XS)),
        }.High(90);
    }
}
