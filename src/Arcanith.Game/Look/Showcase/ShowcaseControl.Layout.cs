/*
 * Builds the widget tree of the bag screen, which Awake adds to the node once. While it is built,
 * Layout fills the grid and capacity fields and CategoryTabs fills the categories group, so Awake
 * must call it before it selects a category or calls Refresh. After that, Refresh redraws only the
 * grid and the capacity gauge; the other figures are literals set here.
 */
namespace Arcanith.Game;

public sealed partial class ShowcaseControl
{
    /// <summary>
    /// The top bar, field, chat strip and tab bar have set heights, 84 + 470 + 56 + 124 = 734
    /// units, and the growing column takes what is left. In it the card grows in turn, so the grid
    /// gets the height that the tabs and the button row leave. With 50 cells in 6 columns the grid
    /// has nine rows, the last holding two.
    /// </summary>
    private Widget Layout() =>
        new Layer
        {
            new Box(Surfaces.Page),
            new Column
            {
                TopBar(),
                Field(),
                new Label($"<color={Palette.Name}>Guest4821:</color> anyone past floor 50 yet?", TextStyles.Quiet)
                    .High(Space.Strip)
                    .Padded(new Spacing(Space.L, 0)),
                new Column(gap: Space.M)
                {
                    CategoryTabs(),
                    new Card { new VirtualGrid<ItemFrame>(columns: 6, gap: Space.S + 2).Into(out grid) }.Grow(),
                    new Row(gap: Space.M)
                    {
                        new TextGauge(Tone.Info).Into(out capacity).Grow(),
                        new TextButton("Expand", Tone.Confirm, ExpandBtnClicked),
                        new TextButton("Extract all", Tone.Primary, ExtractAllBtnClicked),
                    },
                }
                    .Padded(new Spacing(Space.M, 0, Space.M, Space.M))
                    .Grow(),
                Tabs(),
            },
        };

    /// <summary>
    /// The empty growing widget takes the row's spare width, which keeps the menu button at the far
    /// end from the currencies.
    /// </summary>
    private Widget TopBar() =>
        new Box(Surfaces.Bar)
        {
            new Row(gap: Space.M)
            {
                new CurrencyPill(Art.Icon("gem"), "1,250").Aligned(Align.Center),
                new CurrencyPill(Art.Icon("essence"), "48.31K").Aligned(Align.Center),
                new Widget().Grow(),
                new IconButton(Art.Icon("menu"), Tone.Plain, MenuBtnClicked) { new Badge() }.Aligned(Align.Center),
            }.Padded(new Spacing(Space.M, Space.S)),
        }.High(Space.TopBar);

    /// <summary>Where the battle is fought: a still of the field and the floor's banner with its rounds.</summary>
    private static Widget Field() =>
        new Widget
        {
            new Image(Art.Get("showcase/field")),
            Fighter(new SpriteNode(Rig.Get("showcase-knight").Dress()["idle"].Frames[0]), 290, 378, Tone.Confirm, 0.7f),
            Fighter(new SpriteNode(Art.Get("showcase/slime")), 530, 300, Tone.Danger, 0.35f, below: 84),
            new Label("1.284K", TextStyles.Title with { Size = 56, Color = Palette.Gold }).Anchored(0.58f, 0.36f),
            new Label("642", TextStyles.Title).Anchored(0.74f, 0.47f),
            new Card
            {
                new Column(gap: Space.XS)
                {
                    new Label("Easy · Floor 12", TextStyles.Title with { Align = TextAlign.Center }),
                    new Pips(count: 10, last: Tone.Danger).With(rounds => rounds.Show(done: 6)),
                },
            }
                .Padded(new Spacing(Space.XL, Space.S))
                .Anchored(0.5f, 0)
                .With(banner => banner.Position = new Vector2(0, Space.L)),
        }.High(FieldHeight);

    /// <summary>A figure standing on the field with its hit points under its feet.</summary>
    private static Node Fighter(SpriteNode figure, float x, float y, Tone tone, float health, float below = 14) =>
        new Node
        {
            figure,
            new Gauge(TextGauge.Track with { Radius = 8 }, ToneLooks.Face(tone) with { Radius = 8 })
            {
                // A share, not hit points: 0.7 fills 70% of the bar.
                Value = health,
                Position = new Vector2(0, below),
            }
                .Sized(96, 18)
                .Anchored(0.5f, 0),
        }.At(x, y);

    /// <summary>
    /// Select is lazy: each tab is made and joins the group only as the row walks the sequence, so
    /// a second walk would add four more toggles. The group's order is that of Categories, so index
    /// 0 is the swords.
    /// </summary>
    private Widget CategoryTabs() =>
        new Row(gap: Space.S) { Categories.Select(icon => categories.Add(new IconTab(Art.Icon(icon))).Grow()) }.High(
            Space.Tabs
        );

    /// <summary>
    /// No tab is given an action, so choosing one changes only the bar. The first added becomes
    /// current and weighs 2 against 1 for each of the other four, a third of the width.
    /// </summary>
    private static Widget Tabs() =>
        new TabBar().With(bar =>
        {
            bar.Tab("Bag", Art.Icon("swords"));
            // Second in the bar, it gets no divider while its left neighbour is current.
            bar.Tab("Levels", Art.Icon("levels")).Add(new Badge { Position = new Vector2(-24, 18) });
            bar.Tab("Companions", Art.Icon("paw"));
            bar.Tab("Dungeons", Art.Icon("dungeon"));
            bar.Tab("Shop", Art.Icon("shop"));
        });
}
