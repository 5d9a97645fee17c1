/*
 * Creates the nodes that the boss entrance animates, all placed once in Build, which must run
 * before Show. Effects at the boss's spot go into the world, while the banner, name plate and
 * large name go into the hud. The banner, plate and large name start hidden; the entrance code
 * activates them and tweens their scale or alpha.
 */
namespace Arcanith.Game;

// The entrance's pieces: the warning banner with its two stripes, the name plate, and the light and rune.
public sealed partial class BossShowEffect
{
    /// <summary>
    /// Zero height at full width: the banner opens from this scale and folds back to it.
    /// </summary>
    private static readonly Vector2 flat = new(1, 0);
    /// <summary>
    /// Zero width at full height: the name plate unfolds sideways from it.
    /// </summary>
    private static readonly Vector2 vertical = new(0, 1);

    public Node BossAlert { get; private set; } = null!;
    public Node UpLine { get; private set; } = null!;
    public Node DownLine { get; private set; } = null!;
    public Node NameObject { get; private set; } = null!;
    public Label BossNameLabel { get; private set; } = null!;
    public Label BossNameText { get; private set; } = null!;
    public FlashEffect TeleportEffect { get; private set; } = null!;
    public FlashEffect RuneEffect { get; private set; } = null!;
    public FlashEffect LandingEffect { get; private set; } = null!;
    public FlashEffect ShowLightEffect { get; private set; } = null!;

    internal void Build(Node world, Node hud)
    {
        // The 70 matches BossStandOff, which places the boss itself; change both together, or the
        // effects play beside it. Smaller Y is higher, so the offsets of -160 and -200 below lie
        // above its feet.
        var fight = BattleField.EnemyFight + new Vector2(70, 0);
        RuneEffect = world.AddChild(
            new FlashEffect(BattleArt.Effect("rune"), 1.2f, 3) { Position = fight + new Vector2(0, 4) }
        );
        TeleportEffect = world.AddChild(
            new FlashEffect(BattleArt.Effect("glint"), 3, 0.6f) { Position = fight + new Vector2(0, -160) }
        );
        ShowLightEffect = world.AddChild(
            new FlashEffect(BattleArt.Effect("light"), 1.2f, 1.2f) { Position = fight + new Vector2(0, -200) }
        );
        LandingEffect = world.AddChild(
            new FlashEffect(BattleArt.Effect("dust"), 1, 0.6f) { Position = fight + new Vector2(0, -20) }
        );

        // Over the middle of the field for the entrance.
        BossAlert = hud.AddChild(new Node { Name = "BossAlert", Position = new Vector2(400, 262) }.Hidden());
        // Centred on x 400 and 840 wide, the band runs from -20 to 820, past both ends of the
        // 800-wide caption area.
        BossAlert.Add(
            new Box(
                new BoxStyle(Color.Hex("#b3173a"), Color.Hex("#6e0e2a"))
                {
                    Radius = 0,
                    Ink = BattleArt.Ink,
                    InkWidth = 4,
                }
            ).Over(new Rect(-420, -46, 840, 92))
        );
        // Only the Y set here lasts: bossAlertOn resets X to -2000 and 2000 on each showing. As
        // children of BossAlert, the stripes fold with it.
        UpLine = BossAlert.AddChild(new SpriteNode(BattleArt.Effect("stripe")) { Position = new Vector2(0, -52) });
        DownLine = BossAlert.AddChild(new SpriteNode(BattleArt.Effect("stripe")) { Position = new Vector2(0, 52) });
        BossAlert.Add(
            new QVLabel(
                BattleArt.Title(54),
                TextUnit.GetTextUnit(StringFileName.defaults, nameof(Caption.bossAppears))
            ).Over(new Rect(-400, -36, 800, 72))
        );

        // On the ground under the boss's gauge: the tallest bosses reach up to the floor's banner, and the hero's
        // numbers rise over its head below the banner.
        NameObject = hud.AddChild(
            new Node { Name = "BossName", Position = new Vector2(fight.X, BattleField.Size.Y - 25) }.Hidden()
        );
        // Drawn around the node's own centre so that the plate unfolds evenly from its middle. Its
        // lower edge is 25 - 21 = 4 units above the field's bottom.
        NameObject.Add(new Box(BattleArt.Plate with { Radius = 16 }).Over(new Rect(-150, -21, 300, 42)));
        BossNameLabel = NameObject.AddChild(new Label("", BattleArt.Subtitle(30)).Over(new Rect(-140, -19, 280, 38)));
        // Hangs on the hud and not on the plate, so hiding the plate leaves it alone; SetText
        // shows it and TextDeactive hides it.
        BossNameText = hud.AddChild(new Label("", BattleArt.Title(60)).Over(new Rect(0, 170, 800, 80)).Hidden());
    }
}
