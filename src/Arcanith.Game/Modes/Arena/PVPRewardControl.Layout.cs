namespace Arcanith.Game;

public sealed partial class PVPRewardControl
{
    private Card window = null!;
    private Column rows = null!;

    private Widget Layout() =>
        PanelWindow.Build(
            ModeTexts.Unit(TextUnit.defaults.reward),
            new Column(gap: Space.S)
            {
                new Row(gap: Space.M)
                {
                    new Widget().Wide(72),
                    new Widget().Grow(),
                    new QVLabel(
                        TextStyles.Quiet with
                        {
                            Align = TextAlign.Center,
                        },
                        ModeTexts.Unit(TextUnit.defaults.pvpDailyReward)
                    )
                    {
                        Wrap = true,
                    }
                        .Wide(130)
                        .High(70),
                    new QVLabel(
                        TextStyles.Quiet with
                        {
                            Align = TextAlign.Center,
                        },
                        ModeTexts.Unit(TextUnit.defaults.pvpSeasonReward)
                    )
                    {
                        Wrap = true,
                    }
                        .Wide(130)
                        .High(70),
                },
                new ScrollView(new Column(gap: Space.XS).Into(out rows)).High(820),
            },
            () => HideUI(),
            out window,
            width: 700
        );

    private static Widget Cell(int tier, string[] texts)
    {
        var stone = new Row(gap: 2)
        {
            new Image(RewardArt.Of(CurrencyType.gem_enhance_weapon)).Sized(36, 36),
            new Label(texts[5], TextStyles.Body),
        };
        stone.Active = texts[5].Length > 0;
        return new Box(new BoxStyle(Palette.Well) { Radius = Space.Corner })
        {
            new Row(gap: Space.M)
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
                    .Wide(130)
                    .Aligned(Align.Center),
                new Row(gap: 2)
                {
                    new Image(RewardArt.Of(CurrencyType.fairystone)).Sized(36, 36),
                    new Label(texts[4], TextStyles.Body),
                }
                    .Wide(130)
                    .Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.XS)),
        }.High(120);
    }
}
