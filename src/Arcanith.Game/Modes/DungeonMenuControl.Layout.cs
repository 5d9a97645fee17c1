namespace Arcanith.Game;

public sealed partial class DungeonMenuControl
{
    private QVLabel BossChallengeTicketLabel = null!;
    private QVLabel TrainTicketLabel = null!;
    private QVLabel BossChanceLabel = null!;
    private Widget BossEnterBtn = null!;
    private TextButton AutoBossBattleBtn = null!;
    private TextButton AutoSandbagBtn = null!;

    private Widget Layout() =>
        new Column(gap: Space.M)
        {
            DungeonCard(
                "boss-dungeon",
                TextUnit.defaults.dungeonBossChallenge,
                TextUnit.defaults.bossChallenge_ticket,
                out BossChallengeTicketLabel,
                new QVLabel(TextStyles.Quiet, ModeTexts.Unit(DungeonControl.current.BossDungeonChanceText)).Into(
                    out BossChanceLabel
                ),
                new TextButton(
                    ModeTexts.Unit(TextUnit.defaults.dungeonEnter),
                    Tone.Primary,
                    BossBattleDungeonEnterBtnClicked
                )
                    .Wide(220)
                    .High(76)
                    .Named("boss dungeon enter")
                    .Into(out BossEnterBtn),
                new TextButton("", Tone.Plain, () => DungeonControl.current.AutoBattleBtnClicked())
                    .Wide(260)
                    .High(76)
                    .Named("auto boss battle")
                    .Into(out AutoBossBattleBtn)
            ),
            DungeonCard(
                "training-dungeon",
                TextUnit.defaults.dungeonTrain,
                TextUnit.defaults.training_ticket,
                out TrainTicketLabel,
                new Widget().High(1),
                new TextButton(
                    ModeTexts.Unit(TextUnit.defaults.dungeonEnter),
                    Tone.Primary,
                    SandBagDungeonEnterBtnClicked
                )
                    .Wide(220)
                    .High(76)
                    .Named("training enter"),
                new TextButton("", Tone.Plain, () => DungeonControl.current.AutoSandbagBtnClicked())
                    .Wide(260)
                    .High(76)
                    .Named("auto training")
                    .Into(out AutoSandbagBtn)
            ),
            ArenaCard(),
        }.Padded(new Spacing(Space.M, Space.S));

    /// <summary>The arena: its entry opens the arena's panel, which shows its own tickets.</summary>
    private static Card ArenaCard() =>
        new()
        {
            new Row(gap: Space.M)
            {
                new Image(Art.Icon("arena")).Sized(52, 52).Aligned(Align.Center),
                new QVLabel(TextStyles.Title, ModeTexts.Unit(TextUnit.defaults.dungeonPVP))
                    .Grow()
                    .Aligned(Align.Center),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.dungeonEnter), Tone.Primary, static () =>
                    PvPUIControl.current.Show()
                )
                    .Wide(220)
                    .High(60)
                    .Aligned(Align.Center)
                    .Named("arena enter"),
            }.Padded(new Spacing(Space.M, Space.XS)),
        };

    private static Card DungeonCard(
        string icon,
        TextUnit.defaults title,
        TextUnit.defaults ticket,
        out QVLabel count,
        Widget note,
        Widget enter,
        Widget auto
    ) =>
        new()
        {
            new Column(gap: Space.S)
            {
                new Row(gap: Space.M)
                {
                    new Image(Art.Icon(icon)).Sized(88, 88).Aligned(Align.Center),
                    new Column(gap: Space.XS)
                    {
                        new QVLabel(TextStyles.Title, ModeTexts.Unit(title)),
                        new Row(gap: Space.S)
                        {
                            new Image(Art.Icon("dungeon-ticket")).Sized(36, 36).Aligned(Align.Center),
                            new QVLabel(TextStyles.Quiet, ModeTexts.Unit(ticket)),
                            new QVLabel(TextStyles.Button).Into(out count),
                        },
                    }.Grow(),
                },
                note,
                new Row(gap: Space.M) { new Widget().Grow(), auto, enter },
            }.Padded(Space.M),
        };
}
