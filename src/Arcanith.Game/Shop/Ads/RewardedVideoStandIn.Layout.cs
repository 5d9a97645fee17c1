namespace Arcanith.Game;

// The stand-in's screen: it covers everything, says what it is, counts down, and has a close button.
public sealed partial class RewardedVideoStandIn
{
    private Box cover = null!;
    private Label countLabel = null!;
    private Label stateLabel = null!;

    protected override void Awake()
    {
        // The cover hangs on the scene's root, not on this component's node, so its visibility is
        // switched through cover itself.
        cover = Scene.Active.Root.AddChild(
            new Box(new BoxStyle(Color.Hex("#0a0710")) { Radius = 0 }) { Touchable = true, Order = 90 }.Hidden()
        );
        var card = cover.AddChild(
            new Box(BattleLooks.Panel)
            {
                Width = 620,
                Anchor = new Vector2(0.5f, 0.45f),
                Padding = new Spacing(32),
            }
        );
        // The title and explanation are read once here as plain strings; the last two labels stay
        // empty until Refresh fills them.
        card.Add(
            new Column(gap: 22)
            {
                new Label(Text(nameof(Caption.adStandInTitle)), BattleArt.Title(40)),
                new Label(Text(nameof(Caption.adStandInExplain)), BattleLooks.Body()) { Wrap = true },
                new Label("", BattleArt.Title(120)).Into(out countLabel),
                new Label("", BattleArt.Subtitle(30)).Into(out stateLabel),
            }
        );
        // Added to the cover instead of the card, so the anchor is a fraction of the cover: 0.95
        // is 95% of its width.
        cover.Add(
            new Button(BattleLooks.Dark, Close)
            {
                Name = "CloseAd",
                Width = 76,
                Height = 76,
                Anchor = new Vector2(0.95f, 0.04f),
            }.With(button =>
                button.Add(new Image(Art.Icon("close")) { NaturalSize = new Vector2(44), Anchor = new Vector2(0.5f) })
            )
        );
    }

    private void Open() => cover.Active = true;

    private void Hide() => cover.Active = false;

    private void Refresh()
    {
        countLabel.Text = SecondsLeft.ToString(System.Globalization.CultureInfo.InvariantCulture);
        // The text is looked up again at each call, so it changes once Finished turns true.
        stateLabel.Text = Text(Finished ? nameof(Caption.adStandInEarned) : nameof(Caption.adStandInClose));
    }

    private static string Text(string key) => TextUnit.GetText(StringFileName.defaults, key);
}
