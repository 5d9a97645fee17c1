/*
 * Builds the dungeon menu's page as one scrolling column: the boss and training cards through a
 * shared ticket-card builder, then the ranking, arena and summoner cards, then the difficulty
 * move. The boss and training entries call handlers of this class, while the other three open
 * panels of their own, where the entry is decided. Layout also fills the fields below with the
 * widgets whose text or state can change, so it has to run before any of them is used. It reads
 * the dungeon control while building, so that component must already be in the active scene.
 */
namespace Arcanith.Game;

public sealed partial class DungeonMenuControl
{
    /// <summary>
    /// Written through the out parameter of DungeonCard and built without text, so the count stays
    /// blank until something sets it.
    /// </summary>
    private QVLabel BossChallengeTicketLabel = null!;
    private QVLabel TrainTicketLabel = null!;
    /// <summary>
    /// Takes the chance line's value once, as Layout runs. A later change of BossDungeonChanceText
    /// does not reach this label by itself; the label has to be given the new text too.
    /// </summary>
    private QVLabel BossChanceLabel = null!;
    /// <summary>
    /// Kept as a plain Widget: enough to show, hide or find the button, but its caption is out of
    /// reach through this field.
    /// </summary>
    private Widget BossEnterBtn = null!;
    private Widget SummonerEnterBtn = null!;
    /// <summary>
    /// Created with an empty caption, because the words depend on the automatic battle's state; the
    /// caption has to be set before the button can be read.
    /// </summary>
    private TextButton AutoBossBattleBtn = null!;
    /// <summary>
    /// Starts with an empty caption as well, and needs the same filling for the training's switch.
    /// </summary>
    private TextButton AutoSandbagBtn = null!;

    // The page scrolls: the dungeons are more than its height holds.
    private Widget Layout() =>
        new ScrollView(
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
                        .Grow()
                        .High(76)
                        .Named("auto boss battle")
                        .Into(out AutoBossBattleBtn)
                ),
                new BossTicketPackButton(),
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
                        .Grow()
                        .High(76)
                        .Named("auto training")
                        .Into(out AutoSandbagBtn)
                ),
                RankingCard(),
                ArenaCard(),
                SummonerCard(),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.dificultyMove), Tone.Plain, static () =>
                    DifficultyMoveControl.current.Show()
                )
                    .High(80)
                    .Named("difficulty move"),
            }.Padded(new Spacing(Space.M, Space.S))
        );

    // The summoner dungeon is entered with a summon gem, chosen on its own panel.
    private Card SummonerCard() =>
        new()
        {
            new Row(gap: Space.M)
            {
                // This builder is an instance method, unlike the ranking and arena ones, because
                // it stores its enter button in a field.
                new Image(Art.Icon("currency_summonGem")).Sized(88, 88).Aligned(Align.Center),
                new QVLabel(TextStyles.Title, ModeTexts.Unit(TextUnit.defaults.summonDungeon))
                    .Grow()
                    .Aligned(Align.Center),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.dungeonEnter), Tone.Primary, static () =>
                    SummonerUIControl.current.Show()
                )
                    .Wide(220)
                    .High(76)
                    .Aligned(Align.Center)
                    .Named("summoner open")
                    .Into(out SummonerEnterBtn),
            }.Padded(Space.M),
        };

    // The ranking dungeon has no ticket of the player's: the server counts its attempts.
    private static Card RankingCard() =>
        new()
        {
            new Row(gap: Space.M)
            {
                // The panel is looked up inside the click handler, not while the card is built, so
                // the page can be laid out before that panel exists.
                new Image(Art.Icon("ranking-dungeon")).Sized(88, 88).Aligned(Align.Center),
                new QVLabel(TextStyles.Title, ModeTexts.Unit(TextUnit.defaults.rankingDungeon))
                    .Grow()
                    .Aligned(Align.Center),
                new TextButton(ModeTexts.Unit(TextUnit.defaults.dungeonEnter), Tone.Primary, static () =>
                    RankingUIControl.current.Show()
                )
                    .Wide(220)
                    .High(76)
                    .Aligned(Align.Center)
                    .Named("ranking open"),
            }.Padded(Space.M),
        };

    /// <summary>The arena: its entry opens the arena's panel, which shows its own tickets.</summary>
    private static Card ArenaCard() =>
        new()
        {
            new Row(gap: Space.M)
            {
                // A lower card than its neighbours: a 52 icon beside a 60 high button, where the
                // ranking and summoner cards have 88 and 76.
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

    /// <summary>
    /// The count label goes straight into the caller's field through the out parameter, which lets
    /// this builder stay static. The last three parameters are all of type Widget, so swapping
    /// enter and auto at a call still compiles and only shows on screen. A card with nothing to
    /// note passes a blank widget of height 1, as the training does, and keeps the same three-part
    /// column.
    /// </summary>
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
                // The icon has a fixed size and the text column grows into the rest of the row, so
                // a longer title does not move the icon.
                new Row(gap: Space.M)
                {
                    // Only this picture differs by dungeon; the small ticket icon below is shared,
                    // and the ticket's name beside it tells the two kinds apart.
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
                // The auto switch takes the room the entry leaves: its state word is long in some languages.
                new Row(gap: Space.M) { auto, enter },
            }.Padded(Space.M),
        };
}
