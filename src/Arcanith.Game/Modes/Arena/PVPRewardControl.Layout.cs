/*
 * Builds the reward window: a line of headings over a scrolling column of tier rows. Awake calls
 * Layout once, which fills window and rows through out arguments; Show later adds one Cell per
 * tier to rows. Headings and cells are separate widgets that line up only because both derive
 * their widths from RewardWide and the same spacing.
 */
namespace Arcanith.Game;

public sealed partial class PVPRewardControl
{
    private Card window = null!;
    /// <summary>
    /// Show fills this only while it has no children, so the rows are built on the first opening
    /// and kept.
    /// </summary>
    private Column rows = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.reward),
            new Column(gap: Space.S)
            {
                // Each heading stands centred over its column and takes the cell's gap on both sides, in as many
                // lines as its language needs.
                new Row(gap: 0)
                {
                    // Takes the width left over, pushing both headings to the right, above the
                    // reward columns.
                    new Widget().Grow(),
                    Heading(TextUnit.defaults.pvpDailyReward),
                    Heading(TextUnit.defaults.pvpSeasonReward),
                }.Padded(new Spacing(0, 0, Space.M - Space.S / 2, 0)),
                new ScrollView(new Column(gap: Space.XS).Into(out rows)).High(820),
            },
            () => HideUI(),
            out window,
            width: 700
        );

    /// <summary>The width of a reward column in a row.</summary>
    private const float RewardWide = 124;

    /// <summary>
    /// The extra Space.S and the header's right padding work together: the season heading's centre
    /// lies Space.M - Space.S / 2 + (124 + Space.S) / 2 = Space.M + 62 from the right edge, just
    /// where the cell's last column has its centre. Change one and the other must follow.
    /// </summary>
    private static Widget Heading(TextUnit.defaults key) =>
        new QVLabel(
            TextStyles.Quiet with
            {
                Size = TextStyle.SmallestSize,
                Align = TextAlign.Center,
            },
            ModeTexts.Unit(key)
        )
        {
            Wrap = true,
        }.Wide(RewardWide + Space.S);

    /// <summary>
    /// The indexes follow the order that Texts writes: 0 name, 1 points, 2 rank, 3 daily, 4 season,
    /// 5 enhancement stones.
    /// </summary>
    private static Widget Cell(int tier, string[] texts)
    {
        var stone = new Row(gap: 2)
        {
            new Image(RewardArt.Of(CurrencyType.gem_enhance_weapon)).Sized(36, 36),
            new Label(texts[5], TextStyles.Body),
        };
        // Texts gives "" and not "---" for no stones, and that hides picture and number together.
        stone.Active = texts[5].Length > 0;
        return new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.S)
            {
                new Image(ArenaLooks.Medal(tier)).Sized(72, 72).Aligned(Align.Center),
                new Column(gap: 0)
                {
                    new Label(texts[0], TextStyles.Body with { Color = Palette.Gold }),
                    new Label(texts[1], TextStyles.Quiet),
                    new Label(texts[2], TextStyles.Quiet),
                }.Grow(),
                new Column(gap: 2)
                {
                    new Row(gap: 2)
                    {
                        new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(36, 36),
                        new Label(texts[3], TextStyles.Body),
                    },
                    stone,
                }
                    .Wide(RewardWide)
                    .Aligned(Align.Center),
                new Row(gap: 2)
                {
                    new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(36, 36),
                    new Label(texts[4], TextStyles.Body),
                }
                    .Wide(RewardWide)
                    .Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.XS)),
        }.High(132);
    }
}
